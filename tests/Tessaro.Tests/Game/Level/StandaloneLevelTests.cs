using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.State;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Level;

/// <summary>A level scene of the game's own build list opened directly, as "--scene 1" does.</summary>
public sealed class StandaloneLevelTests : GameTestBase
{
    private static readonly string[] Services = { "AtlasManager", "SpriteStorage", "Settings", "Storage", "Loader", "GUIcanvas", "Language", "Timer", "SpawnPoolCommon", "SplineManager" };

    public StandaloneLevelTests()
    {
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, StartScene = "1", Setup = Setup });
        Host.Start(useDataFolder: false);
        Host.Run(2);
    }

    public override void Dispose()
    {
        Host.Engine.Quit();
        // Later tests build levels without the game's services; the look-up must not find these templates.
        foreach (var (_, template) in GameManager.LevelServices.Concat(BootScene.Services)) Templates.Unregister(template);
        LevelWorld.UnregisterDisplay();
        base.Dispose();
    }

    private static void Setup()
    {
        GameSetup.Register();
        // A tile-moving template the look-up may use only in face levels.
        Templates.Register("game/TileMovingController", go => go.AddComponent<TileMovingController>());
    }

    private static float LuminanceGap(Color a, Color b) =>
        Math.Abs((0.2126f * a.r + 0.7152f * a.g + 0.0722f * a.b) - (0.2126f * b.r + 0.7152f * b.g + 0.0722f * b.b));

    private static int Named(string name) => EngineObject.FindObjectsOfType<Transform>().Count(t => t.name == name && t.parent == null);

    [Fact]
    public void A_level_opened_on_its_own_creates_its_services_under_their_names_once()
    {
        Assert.Equal("1", SceneManager.GetActiveScene().name);
        foreach (var name in Services) Assert.True(GameObject.Find(name) != null, name + " was not created");
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Transform>(), t => t.parent == null && t.name.EndsWith("(Clone)") && Services.Any(s => t.name.StartsWith(s)));
        // Level 1 counts score, so no tile-moving controller is made for it although the template exists.
        Assert.True(GameObject.Find("TileMovingController") == null);
        Assert.True(GameManager.current!.storage != null);

        SceneManager.LoadScene(2);
        Host.Run(3);

        Assert.Equal("2", SceneManager.GetActiveScene().name);
        foreach (var name in Services) Assert.Equal(1, Named(name));
    }

    [Fact]
    public void The_level_starts_once_per_load_with_one_widget_per_goal()
    {
        int created = 0, boards = 0;
        GuiManager.GuiManagerCreatedEventMethod += () => created++;
        Map.MapCreatedEventMethod += () => boards++;
        Assert.True(Host.RunUntil(() => Map.mapIsSet, 3000));
        Host.Run(5);

        var goals = Victory.current!.GetVictoryStorageList();
        Assert.Single(goals);
        Assert.Single(GuiManager.current!.GetGoalsTopPosition());
        // The display of the first load was built before the first frame, ahead of these listeners.
        Assert.Equal((0, 1), (created, boards));

        // The scene-loaded notice of its own scene, or a second start, adds nothing.
        GuiManager.current.MySceneLoaded(SceneManager.GetActiveScene(), LoadSceneMode.Single);
        GuiManager.current.Play();
        Assert.Single(Victory.current.GetVictoryStorageList());
        Assert.Single(GuiManager.current.GetGoalsTopPosition());
        Assert.Equal(0, created);

        Loader.current!.RestartCurrentScene();
        Assert.True(Host.RunUntil(() => boards == 2, 3000), "the restarted level built no board");
        Host.Run(5);
        Assert.Single(Victory.current!.GetVictoryStorageList());
        Assert.Single(GuiManager.current!.GetGoalsTopPosition());
        Assert.Equal(1, created);
    }

    [Fact]
    public void Pausing_stores_the_life_flag_only_after_a_completed_turn_of_a_level_in_play()
    {
        Host.Engine.SetPaused(true);
        Host.Engine.SetPaused(false);
        Assert.True(Prefs.HasKey("closeGameTime") == false);

        GameManager.currentTurn = 1;
        GameManager.gameState = GameState.Continue;
        Host.Engine.SetPaused(true);
        Assert.True(Prefs.HasKey("closeGameTime"));
        Host.Engine.SetPaused(false);
        Assert.False(Prefs.HasKey("closeGameTime"));

        GameManager.gameState = GameState.LevelComplete;
        Host.Engine.SetPaused(true);
        Assert.False(Prefs.HasKey("closeGameTime"));
    }

    [Fact]
    public void The_goals_panel_waits_for_a_tutorial_and_otherwise_shows_the_goals_then_hides()
    {
        // The first level teaches; its panel opens when the tutorial ends.
        Assert.True(GameObject.Find("tutorial") != null);
        Assert.Empty(EngineObject.FindObjectsOfType<Goals>());

        SceneManager.LoadScene(2);
        Host.Run(2);
        var panel = Assert.Single(EngineObject.FindObjectsOfType<Goals>());
        Assert.True(Host.RunUntil(() => panel.instatiatedBlocks.Count == 2, 60), "the panel did not show both goals");
        Assert.Equal(new[] { "12", "10" }, panel.instatiatedBlocks.Select(b => b.GetComponentInChildren<GuiWinCondBlock>()!.countText!.text));
        // The widgets are the top bar's, made for its dark bar: on the light panel their counts must still read.
        Assert.All(panel.instatiatedBlocks, b =>
            Assert.True(LuminanceGap(b.GetComponentInChildren<GuiWinCondBlock>()!.countText!.color, WindowPieces.PanelColour) > 0.5f, "a goal count hardly shows on the panel"));

        Assert.True(Host.RunUntil(() => !panel.gameObject.activeSelf, 600), "the panel stayed");
        Assert.Empty(panel.instatiatedBlocks);
    }

    [Fact]
    public void The_goals_panel_at_a_tutorials_end_shows_its_title_at_once_and_a_readable_score_target()
    {
        // Level 1's panel was made hidden for its tutorial; the tutorial's last drop shows it in the middle of a frame,
        // and that frame draws it before any of its Starts.
        var goals = CommonCanvasGUI.current!.goals!;
        Assert.False(goals.activeSelf);
        CommonCanvasGUI.current.ShowGoals(true);
        var panel = goals.GetComponent<Goals>()!;
        Assert.True(panel.goalsImage!.sprite != null && panel.goalsImage.color.a > 0.9f, "the panel showed an empty title");

        Assert.True(Host.RunUntil(() => panel.instatiatedBlocks.Count == 1, 60), "the panel did not show the score goal");
        var target = panel.instatiatedBlocks[0].GetComponentInChildren<GuiWinCondBlock>()!.countText!;
        Assert.Equal("50", target.text);
        Assert.True(LuminanceGap(target.color, WindowPieces.PanelColour) > 0.5f, "the score target hardly shows on the panel");
    }

    [Fact]
    public void A_loss_shows_its_banner_and_then_hands_on_to_the_windows()
    {
        Assert.True(Host.RunUntil(() => Map.mapIsSet, 3000));
        Victory.current!.GamoverTurnCount = 0;

        GameManager.current!.CheckGamover();

        Assert.True(GuiManager.current!.levelMenuGUI.movesOverEvent!.activeSelf);
        Assert.Equal(GameState.Continue, GameManager.gameState);
        Assert.Equal(1, GuiManager.current.levelMenuGUI.nextScene);
        // The banner's end chooses between a continue offer and the lost level.
        Assert.True(Host.RunUntil(() => CommonCanvasGUI.current!.CheckOpenWindowExist(), 600), "no window followed the banner");
        Assert.Contains(CommonCanvasGUI.current!.GetCurrentOpenWindow().win,
            new[] { CommonWindows.ContinueExtraMovies, CommonWindows.ContinueExtraMoviesRewarded, CommonWindows.LostLife });
    }
}
