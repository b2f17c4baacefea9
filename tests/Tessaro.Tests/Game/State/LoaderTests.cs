/*
 * Checks how the scene loader divides the build list into levels, chest levels and map scenes, and
 * what it loads, reports and refuses. Most tests launch a numbered build through the fixture, move
 * between scenes and compare the active scene, the analytics events and the log. Scene 0 boots the
 * services, and the last two scenes are the map and the title. Loads take effect over later
 * frames, so the host is run before a result is read. The analytics service sits in a static slot,
 * which each test fills at construction and clears at the end.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;

namespace Tessaro.Tests.Game.State;

public sealed class LoaderTests : IDisposable
{
    private readonly StateFixture f = new();
    private readonly RecordingAnalytics analytics = new();

    /// <summary>
    /// The field initialisers run before this body, so the fixture already exists when the recorder
    /// is put in place, and every launch in the test reports to it.
    /// </summary>
    public LoaderTests() => PlatformServices.Analytics = analytics;

    public void Dispose()
    {
        // The fixture closes down while the recorder is still in place; only then is the static
        // slot emptied, so that later tests do not report into this one's list.
        f.Dispose();
        PlatformServices.UseNull();
    }

    private List<string> Events() => analytics.TechEvents;

    [Fact]
    public void A_build_of_110_scenes_with_the_cap_at_100()
    {
        // Of the indexes 0 to 109, 0 is the boot scene, 1 to 99 are ordinary levels, 100 to 107
        // are the 8 rotation scenes, and 108 and 109 are the map scenes. That makes 107 level
        // scenes in all.
        f.Launch(StateFixture.NumberedBuild(110), frames: 1);

        Assert.Equal(110, Loader.totalScenes);
        Assert.Equal(100, Loader.GetChestLevel());
        Assert.Equal((1, 99, 99), (Loader.gameScenesStart, Loader.gameScenesEnd, Loader.gameScenesCount));
        Assert.Equal((107, 8, 107), (Loader.rotationScenesEnd, Loader.rotationScenesCount, Loader.totalLevelsScenes));
        Assert.Contains(f.LogLines, l => l.Contains("Loader::Start () total scenes: 110 gameScenesStart: 1 gameScenesEnd: 99 gameScenesCount: 99 rotationScenesStart: 100 rotationScenesEnd: 107 rotationScenesCount: 8 totalLevelsScenes: 107"));
        Assert.Equal(1, Loader.current!.nextSceneIndex);
    }

    [Fact]
    public void The_games_own_build_with_five_levels_keeps_the_layout()
    {
        f.Launch(frames: 1);

        var names = Enumerable.Range(0, SceneManager.sceneCountInBuildSettings).Select(i => SceneManager.GetDefinition(i)!.Name);
        Assert.Equal(new[] { "boot", "1", "2", "3", "4", "5", "chest1", "map", "title" }, names);
        // The chest level comes straight after the five ordinary ones, at index 6, and is the only
        // rotation scene; 5 + 1 gives the 6 level scenes.
        Assert.Equal(6, Loader.GetChestLevel());
        Assert.Equal((6, 1, 5), (Loader.rotationScenesEnd, Loader.rotationScenesCount, Loader.gameScenesEnd));
        Assert.Equal(6, Loader.totalLevelsScenes);
        Assert.Equal("5", Loader.current!.GetLevelIntNameByBuildIndex(5));
        Assert.All(Enumerable.Range(0, 9), i => Assert.Contains('.', SceneManager.GetScenePathByBuildIndex(i)));
    }

    [Fact]
    public void Level_files_make_the_levels_and_numbered_files_past_the_cap_are_chest_levels()
    {
        Directory.CreateDirectory(Path.Combine(f.ResourcesDir, "levels/scenes"));
        // The files are empty because only their names and paths matter to the list. With the cap
        // at 3, file 4 takes the chest place, so no chest1 scene is added.
        for (int i = 1; i <= 4; i++) File.WriteAllText(Path.Combine(f.ResourcesDir, $"levels/scenes/{i}.level"), "");

        var list = SceneLayout.BuildList(3);

        Assert.Equal(new[] { "boot", "1", "2", "3", "4", "map", "title" }, list.Select(d => d.Name));
        Assert.Equal("levels/scenes/3.level", list[3].Path);
    }

    [Fact]
    public void The_boot_run_reports_its_loads_and_arrives_in_the_title_map()
    {
        f.Launch(StateFixture.NumberedBuild(110), settings: g => g.EnableAnalitycs = true, frames: 10);

        Assert.Equal(109, SceneManager.GetActiveScene().buildIndex);
        Assert.Equal(new[] { "SceneMapStartLoadFrom:0", "SceneMapLoaddedFrom:0" }, Events());

        // The number in an event is the scene loaded for a level, but the scene being left for a
        // map. Skip(2) below drops the two events of the boot run.
        f.EnterScene(7);
        Loader.current!.LoadMap();
        f.Host.Run(2);

        Assert.Equal(new[] { "SceneStartLoad:7", "SceneLoaded:7", "SceneMapStartLoadFrom:7", "SceneMapLoaddedFrom:7" }, Events().Skip(2));
        Assert.True(Loader.current.IfMapScene());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(99, false)]
    [InlineData(107, false)]
    [InlineData(108, true)]
    [InlineData(109, true)]
    public void Map_scenes_are_the_boot_scene_and_the_last_two(int index, bool map)
    {
        f.Launch(StateFixture.NumberedBuild(110));
        f.EnterScene(index);

        Assert.Equal(index, Loader.current!.GetCurrentLevelIndex());
        Assert.Equal(map, Loader.current.IfMapScene());
    }

    [Theory]
    [InlineData(110)]
    [InlineData(115)]
    [InlineData(-1)]
    [InlineData(-100)]
    public void Load_scene_outside_the_build_only_logs(int index)
    {
        f.Launch(StateFixture.NumberedBuild(110), settings: g => g.EnableAnalitycs = true, frames: 10);
        // Ten frames have let the boot run settle in the title scene, so its own events are
        // already in this count and any increase would come from the refused load.
        int sent = Events().Count;

        Loader.current!.LoadScene(index);
        f.Host.Run(2);

        Assert.Equal(109, SceneManager.GetActiveScene().buildIndex);
        Assert.Equal(sent, Events().Count);
        Assert.Contains(f.LogLines, l => l.EndsWith("SceneLoader::LevelButtonPress scene with index " + index + "not exist"));
    }

    [Fact]
    public void After_entering_the_last_ordinary_level_the_next_scene_is_the_first_chest_level()
    {
        f.Launch(StateFixture.NumberedBuild(110));

        f.EnterScene(99);

        Assert.Equal(100, Loader.current!.nextSceneIndex);
        Assert.Equal(99, Loader.current.GetCurrentLevelIntName());
        Assert.Equal("99", Loader.current.GetCurrentLevelName());
    }

    [Fact]
    public void A_level_started_on_its_own_has_no_analytics_client_and_still_loads()
    {
        var build = StateFixture.NumberedBuild(12);
        // The boot scene is left empty and scene 4 spawns the services itself, all but
        // GameTracker. The loader and storage must therefore work with GameTracker.current being
        // null.
        build[0] = new SceneDefinition("boot", "scenes/boot.scene", _ => { });
        build[4] = new SceneDefinition("4", "levels/scenes/4.level", _ =>
        {
            foreach (var (name, template) in BootScene.Services.Where(s => s.name != "GameTracker")) BootScene.Spawn(name, template);
        });
        // Launch is not used here, so its steps are done by hand: the templates, the build list
        // and the start scene must all be set before the host starts.
        CoreModule.RegisterCore();
        SceneManager.SetBuildList(build);
        f.Host.Engine.Options.StartScene = "4";

        f.Host.Start();
        f.Host.Run(3);
        // From scene 4 the next is 5, and the restart loads 5 again, which is the index checked
        // below.
        Loader.current!.LoadNextScene();
        f.Host.Run(2);
        Loader.current.RestartCurrentScene();
        f.Host.Run(2);

        Assert.Null(GameTracker.current);
        Assert.Equal(5, SceneManager.GetActiveScene().buildIndex);
        Assert.True(Storage.StoragLoaded);
        Assert.DoesNotContain(f.LogLines, l => l.StartsWith("[error]"));
    }

    [Fact]
    public void The_title_map_waits_for_the_logo_however_long_the_splash_is_over()
    {
        var build = StateFixture.NumberedBuild(12);
        build[0] = new SceneDefinition("boot", "scenes/boot.scene", _ =>
        {
            foreach (var (name, template) in BootScene.Services) BootScene.Spawn(name, template);
            // Nothing sends the visible message by itself in this test, so the 30 frames must
            // leave the game in scene 0. The message sent by hand then releases the load of the
            // last scene, index 11.
            new GameObject("Logo").AddComponent<CheckObjectVisible>();
        });
        f.Launch(build, frames: 30);

        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);

        GameObject.Find("Logo")!.SendMessage("OnBecameVisible");
        f.Host.Run(4);

        Assert.Equal(11, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void A_load_asked_for_before_the_loader_has_its_layout_sends_nothing()
    {
        var build = StateFixture.NumberedBuild(12);
        build[0] = new SceneDefinition("boot", "scenes/boot.scene", _ =>
        {
            foreach (var (name, template) in BootScene.Services) BootScene.Spawn(name, template);
            // The component is added after the services because its Awake uses Loader.current,
            // which has to be set by then. Index 3 is inside this build of 12, so only the early
            // moment can cause the refusal.
            new GameObject("Early").AddComponent<EarlyLoad>();
        });
        f.Launch(build, settings: g => g.EnableAnalitycs = true, frames: 1);
        f.Host.Run(1);

        // Before its start the loader knows no scenes, so the load is refused like any unknown index.
        Assert.Contains(f.LogLines, l => l.EndsWith("scene with index 3not exist"));
        Assert.DoesNotContain(Events(), e => e.StartsWith("SceneStartLoad"));
    }

    /// <summary>Asks for a load while the scene wakes, before any Start.</summary>
    private sealed class EarlyLoad : Behaviour
    {
        protected override void Awake() => Loader.current!.LoadScene(3);
    }

    [Theory]
    [InlineData("a/b/17.x", "17")]
    [InlineData("levels/scenes/chest1.level", "chest1")]
    [InlineData("scenes/v1.2/boot.scene", "boot")]
    public void Scene_names_come_from_their_paths(string path, string name)
    {
        Assert.Equal(name, Loader.GetSceneNameFromScenePath(path));
    }

    [Fact]
    public void The_desktop_setup_registers_the_templates_and_the_build_list()
    {
        GameSetup.Register();

        Assert.True(Templates.Exists("game/Storage"));
        // The four besides the placeholder levels are boot, chest1, map and title.
        Assert.Equal(SceneLayout.PlaceholderLevels + 4, SceneManager.sceneCountInBuildSettings);
    }
}
