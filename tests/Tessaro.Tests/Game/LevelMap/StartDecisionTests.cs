/*
 * Checks what selecting a level on the map leads to, and what becomes of the choice made in the
 * start window. xUnit builds a new instance for each test case, so every case begins with the
 * constructor's stand at level 5. The first theory goes through SetActiveLevel and reads the
 * window queue and the active scene. The other tests press a button on a hand-made window and then
 * call End, which carries out the recorded choice.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelMap;

/// <summary>What a selected level does, and what the start window's choices do once it has closed.</summary>
public sealed class StartDecisionTests : IDisposable
{
    private const int Frontier = 5;
    private readonly MapRunWorld w = new(windows: true);

    public StartDecisionTests() => w.StandAt(Frontier);

    public void Dispose() => w.Dispose();

    private int ActiveScene => SceneManager.GetActiveScene().buildIndex;

    /// <summary>
    /// Reads the canvas queue, so a window counts as soon as it is requested, whether or not it is
    /// visible yet.
    /// </summary>
    private bool Queued(CommonWindows cw) => w.Windows.canvasQueue.Any(e => e.win == cw);

    [Theory]
    // selected level (0: the chest button), auto-start, lives -> what happens
    [InlineData(2, true, 3, "window")]
    [InlineData(2, false, 3, "nothing")]
    [InlineData(Frontier, true, 3, "load")]
    [InlineData(Frontier, false, 3, "nothing")]
    [InlineData(Frontier, true, 0, "shop")]
    [InlineData(2, true, 0, "window")]
    [InlineData(0, true, 2, "load")]
    public void A_selected_level_opens_the_start_window_loads_or_offers_lives(int level, bool autoStart, int lives, string outcome)
    {
        // The chest button's number is known only at run time, so the row passes 0 and the number
        // is put in here.
        if (level == 0) level = w.Levels.chestLevel;
        Storage.life = lives;
        MapGUI.current!.startlevel = autoStart;
        int scene = ActiveScene;

        w.Levels.SetActiveLevel(level);
        w.Host.Run(3);

        // These checks hold in both directions: "nothing" demands no window, no shop and an
        // unchanged scene. A load shows in the build index, which equals the level's number, so
        // row (5, true, 3) must end in scene 5.
        Assert.Equal(outcome == "window", Queued(CommonWindows.MapStartLevel));
        Assert.Equal(outcome == "shop", Queued(CommonWindows.LifeShop) || Queued(CommonWindows.LifeShopRewarded));
        int expected = level == w.Levels.chestLevel ? w.Levels.GetChestLevel() : level;
        Assert.Equal(outcome == "load" ? expected : scene, ActiveScene);
    }

    private MapStartLevelGUI Window(int state)
    {
        var gui = new GameObject("MapStartLevel").AddComponent<MapStartLevelGUI>();
        gui.activeLevelData = w.Levels.GetActiveLevel();
        gui.ButtonPress(state);
        // Later presses during the closing are ignored.
        gui.ButtonPress(MapStartLevelGUI.StatePlay);
        return gui;
    }

    [Theory]
    // level, the choice -> auto-start afterwards, scene loaded
    [InlineData(2, MapStartLevelGUI.StatePlay, true, 2)]
    [InlineData(2, MapStartLevelGUI.StateClose, false, -1)]
    [InlineData(2, MapStartLevelGUI.StateMap, false, -1)]
    [InlineData(Frontier, MapStartLevelGUI.StateMap, true, -1)]
    [InlineData(2, MapStartLevelGUI.StateNext, false, -1)]
    public void The_windows_choice_is_carried_out_once_it_has_closed(int level, int state, bool autoStart, int loaded)
    {
        // With auto-start off, selecting the level neither loads nor opens anything by itself.
        // Afterwards it is on only for Play, so the row of level 5 with StateMap shows End
        // switching it on.
        MapGUI.current!.startlevel = false;
        w.Levels.SetActiveLevel(level);
        MapGUI.current.startlevel = state == MapStartLevelGUI.StatePlay;
        int scene = ActiveScene;
        var gui = Window(state);

        gui.End();
        w.Host.Run(3);

        // The first press must have survived the extra Play press that Window makes.
        Assert.Equal(state, gui.buttonPressState);
        Assert.Equal(autoStart, MapGUI.current.startlevel);
        Assert.Equal(loaded < 0 ? scene : loaded, ActiveScene);
    }

    [Fact]
    public void Next_after_a_win_goes_back_to_the_map_while_the_star_chest_is_full()
    {
        w.Levels.firstPlayerMoved = false;
        w.Win(Frontier, 100, 0);
        // Adding the chest's whole total in one call fills it, which sends Next back to level 5
        // with auto-start on and leaves level 6 locked.
        Storage.current!.AddStarChestProgress(GlobalVariable.Chests.StarChestTotalCount);
        var gui = Window(MapStartLevelGUI.StateNext);

        gui.End();

        Assert.True(MapGUI.current!.startlevel);
        Assert.Equal(Frontier, w.Levels.GetActiveLevel().level);
        Assert.False(w.Levels.levels[Frontier + 1].unlocked);
    }
}
