/*
 * Checks what leaving through the quit window costs, which depends on GameManager.currentTurn: at
 * 0 the map loads and the lives stay, from 1 on the level is lost and the lost-life window
 * follows. OpenAndQuit covers the plain path of opening the window, waiting for it and pressing
 * ButtonQuit. Each test builds its own PlayWorld, since one of them needs a world without the
 * map's objects.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelEnd;

/// <summary>The quit window in a level: before the first completed turn back to the map for free, after it the level is lost.</summary>
public sealed class QuitWindowTests
{
    private static void OpenAndQuit(PlayWorld w)
    {
        w.Windows.OpenQuit();
        w.RunUntilShown(CommonWindows.Quit);
        w.Press("ButtonQuit");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quitting_before_the_first_turn_returns_to_the_map_without_losing_a_life(bool startedFromTheMap)
    {
        // With false, no LevelController or MapGUI is created beforehand, so quitting must also
        // work for a level that was opened directly.
        using var w = new PlayWorld(withMap: startedFromTheMap);
        int lives = Storage.GetLifeBalance();
        // The free way out depends on this, so it is checked before the window is opened.
        Assert.Equal(0, GameManager.currentTurn);

        OpenAndQuit(w);

        Assert.True(w.Host.RunUntil(() => SceneManager.GetActiveScene().name == "map", 600), "the map did not load");
        Assert.Equal(lives, Storage.GetLifeBalance());
        // The map must not go on to start a level by itself after a quit.
        if (startedFromTheMap) Assert.False(MapGUI.current!.startlevel);
        Assert.DoesNotContain(w.Capture.Lines, l => l.StartsWith("[error]"));
    }

    [Fact]
    public void Quitting_after_a_completed_turn_loses_the_level_and_the_lost_life_window_takes_a_life()
    {
        using var w = new PlayWorld();
        int lives = Storage.GetLifeBalance();
        // Setting the counter stands in for playing a turn; no piece is placed.
        GameManager.currentTurn = 1;
        GameManager.gameState = GameState.GameStart;

        w.Windows.OpenQuit();
        w.RunUntilShown(CommonWindows.Quit);
        // The warning has to be on screen before the player confirms, so it is read ahead of the
        // press.
        Assert.Equal(LanguageManager.current!.ExitConfirmLostLife, EngineObject.FindObjectsOfType<QuitGUI>().Single()._text!.text);
        w.Press("ButtonQuit");
        w.RunUntilShown(CommonWindows.LostLife);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
        w.Press("ButtonOk");
        w.RunUntilShown(CommonWindows.GameStartLevel);

        Assert.Equal(lives - 1, Storage.GetLifeBalance());
    }

    [Fact]
    public void In_a_level_the_settings_gear_is_out_of_sight_while_a_window_is_up()
    {
        using var w = new PlayWorld();
        // The settings bar, as the top bars are made when play starts from the title menu.
        EngineObject.Instantiate(Resources.Load<GameObject>(CommonCanvasGUI.TemplateFolder + CommonWindows.Menu)!);
        var gear = MenuGUI.current!.openButton!.gameObject;
        w.Host.Run(2);
        // Makes sure the gear was visible to begin with, otherwise the check for its absence would
        // prove nothing. activeInHierarchy also covers a gear hidden through one of its parents.
        Assert.True(gear.activeInHierarchy, "no gear in the level");

        w.Windows.OpenQuit();
        w.RunUntilShown(CommonWindows.Quit);
        // The window's close button lies where the gear sits.
        Assert.False(gear.activeInHierarchy, "the gear shows under the window's close button");

        w.Press("ButtonResume");
        // The gear may return only once no window is left, so the closing is waited out first.
        Assert.True(w.Host.RunUntil(() => w.Shown == CommonWindows.None, 600), "the quit window stayed");
        w.Host.Run(2);
        Assert.True(gear.activeInHierarchy, "the gear did not come back");
    }

    [Fact]
    public void Resuming_keeps_the_level_going()
    {
        using var w = new PlayWorld();
        GameManager.currentTurn = 1;
        w.Windows.OpenQuit();
        w.RunUntilShown(CommonWindows.Quit);

        w.Press("ButtonResume");
        // Gives a scene change or a late game over time to show up before the checks.
        w.Host.Run(60);

        Assert.Equal("1", SceneManager.GetActiveScene().name);
        Assert.NotEqual(GameState.GameOver, GameManager.gameState);
        Assert.Equal(CommonWindows.None, w.Shown);
    }
}
