/*
 * Checks how the editor settings reach the game's statics at start-up and how a finished level's
 * score becomes the stored best. A test seeds Prefs or the level file, calls Launch to start the
 * services on those saves, then drives GlobalVariable, PlayerVariable or a GameManager by hand and
 * reads the statics. Seeds are saved before Launch, because it puts a new store, read from the
 * prefs file, in place of the old one.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.State;

public sealed class SettingsAndScoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// clock, folder or statics.
    /// </summary>
    private readonly StateFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Delete_save_empties_the_store_and_the_level_file_before_storage_loads()
    {
        Prefs.SetInt("currentSaveVersion", 2);
        Prefs.SetInt("coins", 900);
        Prefs.SetInt("currentLevel", 30);
        Prefs.Save();
        // Record 1 carries a score of 50, so the zero scores checked later can only come from a
        // wiped file.
        SaveLoadManager.SaveFile(new List<SaveBinaryGameLevels> { new(), new() { nm = 1, completed = true, score = 50 } });

        f.Launch(settings: g => g.DeleteSave = true);

        Assert.Equal(0, Storage.coins);
        Assert.Equal(1, Storage.currentLevel);
        Assert.All(Storage.current!.saveBinaryGameLevels, r => Assert.Equal(0, r.score));
        Assert.False(File.Exists(f.LevelsFile));
        Assert.Contains(f.LogLines, l => l == "[warning] Settings::Delete data");
    }

    [Fact]
    public void A_release_build_clears_the_screen_simulations_and_keeps_the_editor_statics()
    {
        f.Launch(settings: g =>
        {
            g.RelaseState = true;
            g.simulateNotch = true;
            g.simulatePad = true;
            g.startLevel = 3;
        });

        Assert.False(GlobalVariable._simulateNotch);
        Assert.False(GlobalVariable._simulatePad);
        // In a release build the static keeps the 3 while the component's own field goes back to
        // 0, so the two differ on purpose after start-up.
        Assert.Equal(3, GlobalVariable._startLevel);
        Assert.Equal(0, GlobalVariable.current!.startLevel);
    }

    [Fact]
    public void Statics_hold_their_own_defaults_until_the_copy_and_the_objects_after()
    {
        Assert.Equal(0f, GlobalVariable._iPhone10TopYOffset);
        Assert.Null(GlobalVariable._wheelSettings);

        f.Launch();

        Assert.Equal(-138f, GlobalVariable._iPhone10TopYOffset);
        Assert.Same(GlobalVariable.current!.wheelSettings, GlobalVariable._wheelSettings);
        Assert.Equal(GlobalVariable.RateUsStore + GlobalVariable.ApplicationIdentifier, GlobalVariable.rateURL);
        Assert.Equal(120, Application.targetFrameRate);
    }

    [Fact]
    public void The_development_game_over_does_nothing_in_the_boot_scene()
    {
        // A single frame keeps the run in the boot scene, build index 0, which the next line
        // confirms before GameOver is called.
        f.Launch(StateFixture.NumberedBuild(12), frames: 1);
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);

        GlobalVariable.current!.GameOver();

        Assert.False(GlobalVariable.current.useGamoverAtRuntime);
    }

    [Fact]
    public void The_development_level_complete_completes_a_running_level_once()
    {
        f.Launch(StateFixture.NumberedBuild(12));
        f.EnterScene(4);
        new GameObject("Manager").AddComponent<GameManager>();

        GlobalVariable.current!.LevelComplete();
        // The second call finds the level already completed and must not count it again, so the
        // total stays at 1.
        GlobalVariable.current.LevelComplete();

        Assert.Equal(1, Storage.totalLevelCompleteCount);
    }

    [Theory]
    [InlineData(1500, 1200, 1500)]
    [InlineData(1500, 1800, 1800)]
    public void Level_complete_keeps_the_best_level_score(int best, int score, int after)
    {
        Prefs.SetInt("bestscore", best);
        Prefs.Save();
        f.Launch();
        int changed = 0;
        PlayerVariable.ScoreChangedEventMethod += () => changed++;

        PlayerVariable.SetScore(score);
        new GameObject("Manager").AddComponent<GameManager>().LevelComplete("test");

        Assert.Equal(after, PlayerVariable.bestscore);
        Assert.Equal(after, Prefs.GetInt("bestscore"));
        // SetScore raises one event and the other has arrived once LevelComplete returns. Both
        // rows expect 2, so listeners are told even when 1200 fails to beat 1500.
        Assert.Equal(2, changed);
    }

    [Fact]
    public void The_moves_left_bonus_can_raise_the_best_again_and_a_lost_level_changes_nothing()
    {
        f.Launch();
        var manager = new GameObject("Manager").AddComponent<GameManager>();
        var bonus = new GameObject("MapScoreManager").AddComponent<MapScoreManager>();
        PlayerVariable.SetScore(1800);
        manager.LevelComplete("test");

        PlayerVariable.AddScore(250);
        // The bonus end compares again after the level was won: 1800 + 250 = 2050 replaces the
        // best of 1800. The 5000 below ends in a game over instead, so it is never stored.
        bonus.DestroyActionEnd();
        Assert.Equal(2050, PlayerVariable.bestscore);

        PlayerVariable.SetScore(5000);
        manager.RaiseGameOver();
        Assert.Equal(2050, PlayerVariable.bestscore);
    }

    [Fact]
    public void Setting_the_same_score_still_raises_the_event()
    {
        f.Launch();
        int changed = 0;
        PlayerVariable.ScoreChangedEventMethod += () => changed++;

        PlayerVariable.SetScore(0);
        PlayerVariable.SetScore(0);

        Assert.Equal(2, changed);
    }

    [Fact]
    public void Duplicate_services_destroy_themselves_and_the_first_ones_stay()
    {
        f.Launch(StateFixture.NumberedBuild(12));
        var storage = Storage.current;
        var loader = Loader.current;

        // Spawns the boot services a second time into the running game. The frames after it let
        // the copies remove themselves before the objects are counted.
        foreach (var (name, template) in BootScene.Services) BootScene.Spawn(name, template);
        f.Host.Run(2);

        Assert.Same(storage, Storage.current);
        Assert.Same(loader, Loader.current);
        Assert.Single(EngineObject.FindObjectsOfType<Storage>());
        Assert.Single(EngineObject.FindObjectsOfType<GlobalVariable>());
    }
}
