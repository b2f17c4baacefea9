/*
 * Drives a headless host through the title menu, the map and level 1, with pointer and escape key
 * input. Each test starts with Launch and ClaimLaunchWindows, directly or through
 * PlayLevelOneFromTheTitle, because the launch windows come before the title menu. Every step then
 * waits with RunUntil for a visible state, fails with a message when its step limit runs out, and
 * only then clicks. Shown decides which window counts as open, and Button searches that window
 * first. The data folder outlives a host within a test, which lets the restart test launch twice
 * on the same save.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;
using MapInput = Tessaro.Game.InputMap;

namespace Tessaro.Tests.Game.Menus;

/// <summary>
/// The game from its first command, played only with the mouse through the input feed: the title menu, the
/// map, level 1 played to its win, back to the map, and a restart on the same data folder.
/// </summary>
public sealed class TitleRoadTests : GameTestBase
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case gets its own folder,
    /// while both launches inside one case share it.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "tessaro-road-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Works for a first start and for a restart: CreateDirectory leaves an existing folder and its
    /// files alone, so a second call comes up on what the first run saved.
    /// </summary>
    private void Launch()
    {
        Directory.CreateDirectory(dataDir);
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, Setup = GameSetup.Register, DataDir = dataDir });
        Host.Start(useDataFolder: true);
    }

    /// <summary>
    /// The pointer goes down and up in separate runs of two steps. Without the run in between, the
    /// game would never have a step in which the pointer is down.
    /// </summary>
    private void Click(Vector2 at)
    {
        InputFeed.SetPointer(true, at);
        Host.Run(2);
        InputFeed.SetPointer(false, at);
        Host.Run(2);
    }

    /// <summary>The named button of the window or menu on screen, once it takes presses.</summary>
    private static GUIButton? Button(string name) =>
        (Shown() is { } window ? window.GetComponentsInChildren<GUIButton>() : EngineObject.FindObjectsOfType<GUIButton>())
        .FirstOrDefault(b => b.name == name && b.gameObject.activeInHierarchy && b.ctrl != null && b.ctrl.CanvasEnabled());

    /// <summary>
    /// Waits up to 1200 steps for the button to take presses, then 30 more, and looks it up again
    /// so that the click uses its position after the wait. While a window is shown only that
    /// window's buttons are searched, so a button behind it is not found.
    /// </summary>
    private void ClickButton(string name, string what)
    {
        Assert.True(Host.RunUntil(() => Button(name) != null, 1200), what + " did not show; log: " + string.Join(" | ", LogLines.TakeLast(6)));
        Host.Run(30);
        Click(PointerHand.Screen(Button(name)!.GetComponent<RectTransform>()!));
    }

    /// <summary>The launch windows (the daily reward) come before the title menu: each is claimed, or closed, with the mouse.</summary>
    private void ClaimLaunchWindows()
    {
        // The title is checked at the top of a pass, so five passes allow for four windows at
        // most: passes 0 to 3 each dismiss one and pass 4 returns. A fifth window ends in the
        // failure below.
        for (int i = 0; i < 5; i++)
        {
            Assert.True(Host.RunUntil(() => TitleShown() || Shown() != null, 900), "neither the title menu nor a window showed");
            if (TitleShown()) return;
            var window = Shown()!;
            // The claim button is preferred and Close is the fallback. A window with neither makes
            // First throw, which ends the test.
            var button = window.GetComponentsInChildren<GUIButton>().FirstOrDefault(b => b.name == "ButtonClaim")
                ?? window.GetComponentsInChildren<GUIButton>().First(b => b.name == "Close");
            Host.Run(40);
            Click(PointerHand.Screen(button.GetComponent<RectTransform>()!));
            // Gives the dismissed window time to go; otherwise the next pass could find it still
            // shown and click it again.
            Host.Run(60);
        }
        Assert.Fail("the launch windows did not end");
    }

    /// <summary>
    /// Null when there is no GUI, no open window, a disabled canvas, or a window already being
    /// disabled. A window on its way out therefore counts as gone, and Button then searches the
    /// whole scene.
    /// </summary>
    private static CanvasControl? Shown()
    {
        var shown = CommonCanvasGUI.current?.GetCurrentOpenWindow();
        return shown?.cc != null && shown.cc.CanvasEnabled() && !shown.cc.disableInProgress ? shown.cc : null;
    }

    /// <summary>
    /// Finding the menu object is not enough: its GUI must be active too.
    /// </summary>
    private static bool TitleShown() => GameObject.Find(SetSelectedButton.TitleMenuName) is { } menu && menu != null
        && menu.GetComponent<MainMenu>()!.mainMenuGUI!.activeInHierarchy;

    /// <summary>
    /// Null when no active button carries the number, as when the map is not loaded.
    /// </summary>
    private static LevelButton? MapButton(int level) => EngineObject.FindObjectsOfType<LevelButton>()
        .FirstOrDefault(b => b.gameObject.activeInHierarchy && b.buttonNumber == level);

    /// <summary>
    /// The tests take unblocked map input as the sign that the avatar has arrived and a level
    /// button can be clicked.
    /// </summary>
    private static bool MapTakesTouches() => MapInput.current != null && !MapInput.current.blockControl;

    /// <summary>
    /// Level buttons sit in the world, so their position goes through the map camera to become a
    /// screen point. The map must be up and the button present, or this throws.
    /// </summary>
    private void ClickMapButton(int level)
    {
        var cam = MapCamera.current!.cam!;
        var p = cam.WorldToScreenPoint(MapButton(level)!.transform.position);
        Click(new Vector2(p.x, p.y));
    }

    /// <summary>Level 1 waits for the first move: loaded, the piece dealt, no window up.</summary>
    private static bool LevelOneReady() => SceneManager.GetActiveScene().name == "1" && GameManager.gameState == GameState.GameStart
        && BlockSpawn.currentBlockSetted && Shown() == null;

    /// <summary>A fresh launch walked with the mouse to level 1, ready for its first move.</summary>
    private void PlayLevelOneFromTheTitle()
    {
        Launch();
        ClaimLaunchWindows();
        ClickButton("PlayButton", "the title menu's play");
        Assert.True(Host.RunUntil(MapTakesTouches, 1200), "the avatar did not arrive at level 1");
        ClickMapButton(1);
        Assert.True(Host.RunUntil(LevelOneReady, 1200), "level 1 did not get ready");
    }

    /// <summary>
    /// Counts the star objects switched on and skips empty slots, so the result can be compared
    /// with the number of stars in the level's record.
    /// </summary>
    private static int StarsShown(LevelButton button) => button.stars.Count(s => s != null && s.activeSelf);

    [Fact]
    public void From_the_title_menu_level_one_is_won_with_the_mouse_and_a_restart_goes_on_at_level_two()
    {
        Launch();
        ClaimLaunchWindows();
        Assert.True(TitleShown(), "the title menu did not show over the title map");
        Assert.Equal(SceneLayout.TitleMapName, SceneManager.GetActiveScene().name);
        Assert.Null(PlayerController.current!.playerSkin);

        ClickButton("PlayButton", "the title menu's play");
        // Map input alone is not enough here; the title menu object must be gone as well.
        Assert.True(Host.RunUntil(() => GameObject.Find(SetSelectedButton.TitleMenuName) == null && MapTakesTouches(), 1200),
            "the avatar did not arrive at level 1; log: " + string.Join(" | ", LogLines.TakeLast(6)));
        Assert.True(LevelController.current!.levels[1].unlocked);

        ClickMapButton(1);
        // The map click may load the level at once or open a start window first. If the scene has
        // not changed after 120 steps, the window's play button is pressed.
        if (!Host.RunUntil(() => SceneManager.GetActiveScene().name == "1", 120)) ClickButton("ButtonPlay", "the start window's play");
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == "1", 600), "level 1 did not load");

        var player = new LevelPlayer(usePointer: true);
        // The player is stepped inside the condition, so it moves on each time RunUntil checks,
        // until it reports an outcome or the limit is reached.
        Assert.True(Host.RunUntil(() => { player.Step(); return player.Outcome is not null; }, 20000), "level 1 did not end");
        Assert.Equal(PlayOutcome.Won, player.Outcome);
        // Taken before leaving the level, to be compared later with the stars drawn on the map
        // button.
        int stars = LevelController.current.levels[1].stars.Count(s => s);
        Assert.InRange(stars, 1, 3);

        // The window's home button goes back to the map, where the avatar walks on and unlocks level 2.
        ClickButton("Close", "the level-complete window's way to the map");
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == SceneLayout.MapName && MapButton(2) is { unlocked: true }, 1200),
            "the map did not come back with level 2 unlocked; scene " + SceneManager.GetActiveScene().name + " window " + CommonCanvasGUI.current?.GetCurrentOpenWindow().win + " log: " + string.Join(" | ", LogLines.TakeLast(10)));
        Assert.Equal(stars, StarsShown(MapButton(1)!));
        Assert.Equal(2, Storage.GetCurrentLevel());

        // The first host quits before the second starts on the same folder, so the progress
        // checked below has to come from the save.
        Host.Engine.Quit();
        Launch();
        ClaimLaunchWindows();
        Assert.True(TitleShown(), "the title menu did not show after the restart");
        ClickButton("PlayButton", "the title menu's play after the restart");
        Assert.True(Host.RunUntil(() => GameObject.Find(SetSelectedButton.TitleMenuName) == null && MapTakesTouches(), 1200), "the avatar did not arrive after the restart");
        // The avatar must stand exactly at level 2's position plus its button offset, which shows
        // that the restart resumed at level 2 and not at level 1.
        Assert.True(LevelController.current!.TryGetLevelPosition(2, out var level2));
        Assert.Equal(level2 + PlayerController.current!.playerButtonOffset, PlayerController.current.transform.position);
    }

    [Fact]
    public void In_a_level_escape_asks_the_quit_question_and_escape_on_it_closes_it()
    {
        PlayLevelOneFromTheTitle();
        Host.Run(30);

        PressEscape();
        Assert.True(Host.RunUntil(() => Shown() is { commonWindows: CommonWindows.Quit }, 120), "escape did not open the quit question");
        Host.Run(30);
        PressEscape();
        Assert.True(Host.RunUntil(() => CommonCanvasGUI.current!.IfAllWindowsIsClosed(), 120), "escape did not close the quit question");
        // Closing the question must leave the level as it was: same scene, still waiting for the
        // first move.
        Assert.Equal("1", SceneManager.GetActiveScene().name);
        Assert.Equal(GameState.GameStart, GameManager.gameState);
    }

    [Fact]
    public void In_the_tutorial_level_the_quit_question_is_drawn_over_the_tutorial_hand_and_banner()
    {
        PlayLevelOneFromTheTitle();
        Host.Run(30);

        PressEscape();
        Assert.True(Host.RunUntil(() => Shown() is { commonWindows: CommonWindows.Quit }, 120), "escape did not open the quit question");
        Host.Run(30);
        // The dimming behind the window is the lowest piece of it: a banner above the dimming stands out bright.
        ISortedDrawable window = GameObject.Find("DarkPanel")!.GetComponent<Canvas>()!;
        Assert.True(window.IsDrawable, "the quit question has no dimming behind it");
        // The comparison below goes by camera, layer and order, so the dimming itself must be
        // drawn by a camera and not as an overlay.
        Assert.False(window.IsScreenOverlay);

        // Everything of the tutorial that draws must draw in the window's camera pass and sort below its dimming.
        var drawn = EngineObject.FindObjectsOfType<TutorialLv1>().SelectMany(t => t.GetComponentsInChildren<Component>())
            .Where(c => c is ISortedDrawable d && d.IsDrawable).Cast<ISortedDrawable>().ToList();
        // These two checks keep the last assertion from passing on an empty list: the tutorial
        // must be drawing at least one sprite and one canvas.
        Assert.Contains(drawn, d => d is SpriteRenderer);
        Assert.Contains(drawn, d => d is Canvas);
        // A drawable counts as over the window if it is an overlay, has another camera, has a
        // higher layer, or has the same layer with an equal or higher order. With the dimming at
        // order 10, a banner at 10 is reported and one at 9 is not.
        var over = drawn.Where(d => d.IsScreenOverlay
                || (d.TargetCamera != null && !ReferenceEquals(d.TargetCamera, window.TargetCamera))
                || d.SortingLayerValue > window.SortingLayerValue
                || (d.SortingLayerValue == window.SortingLayerValue && d.SortingOrder >= window.SortingOrder))
            .Select(d => ((Component)d).name + " layer " + d.SortingLayerValue + " order " + d.SortingOrder + " overlay " + d.IsScreenOverlay);
        Assert.Empty(over);
    }

    [Theory]
    [InlineData("ButtonQuit")]
    [InlineData("ButtonResume")]
    public void In_a_level_restarted_after_a_loss_the_quit_question_answers_the_mouse(string answer)
    {
        PlayLevelOneFromTheTitle();

        // Lost for good: no continue offer, the lost-life window, then the try-again window's way home.
        GameManager.SetExtraMovesUsedCount(3);
        // The loss is set up in the game's state instead of being played: the turn count must be 0
        // before CheckGamover looks at it.
        Victory.current!.GamoverTurnCount = 0;
        GameManager.current!.CheckGamover();
        ClickButton("ButtonOk", "the lost-life window's OK");
        Assert.True(Host.RunUntil(() => Shown() is { commonWindows: CommonWindows.GameStartLevel }, 1200), "the try-again window did not show");
        ClickButton("Close", "the try-again window's way to the map");
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == SceneLayout.MapName, 1200), "the map did not load");
        // LevelOneReady asks for scene "1", so the map just reached cannot satisfy it; no click is
        // made while waiting.
        Assert.True(Host.RunUntil(LevelOneReady, 3000), "the level did not start again by itself; scene " + SceneManager.GetActiveScene().name
            + " window " + CommonCanvasGUI.current?.GetCurrentOpenWindow().win + " log: " + string.Join(" | ", LogLines.TakeLast(10)));
        Host.Run(30);

        PressEscape();
        Assert.True(Host.RunUntil(() => Shown() is { commonWindows: CommonWindows.Quit }, 120), "escape did not open the quit question");
        ClickButton(answer, "the quit question's " + answer);
        // Quit must lead to the map, while resume must leave the same level waiting for its first
        // move.
        if (answer == "ButtonQuit")
            Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().name == SceneLayout.MapName, 1200), "quit did not go to the map; window "
                + CommonCanvasGUI.current?.GetCurrentOpenWindow().win + " log: " + string.Join(" | ", LogLines.TakeLast(10)));
        else
        {
            Assert.True(Host.RunUntil(() => CommonCanvasGUI.current!.IfAllWindowsIsClosed(), 300), "resume did not close the quit question; log: " + string.Join(" | ", LogLines.TakeLast(10)));
            Assert.Equal("1", SceneManager.GetActiveScene().name);
            Assert.Equal(GameState.GameStart, GameManager.gameState);
        }
    }

    /// <summary>
    /// The key is released and run for a step as well, so that a second call is a new press and not
    /// one long hold.
    /// </summary>
    private void PressEscape()
    {
        InputFeed.SetKey(KeyCode.Escape, true);
        Host.Run(1);
        InputFeed.SetKey(KeyCode.Escape, false);
        Host.Run(1);
    }

    /// <summary>
    /// A failed assertion can leave the pointer or a key held, so input is released first. The
    /// folder goes last, after the base class has cleaned up. IOException also covers a folder that
    /// was never created.
    /// </summary>
    public override void Dispose()
    {
        InputFeed.ReleaseAll();
        base.Dispose();
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner.
        }
    }
}
