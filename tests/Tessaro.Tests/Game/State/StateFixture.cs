using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.State;

/// <summary>
/// One test's world: a fresh engine, a manual clock, a data folder and a prefs file of its own, every
/// static of the game reset. <see cref="Launch"/> starts the game like a new process on the
/// same saves, so a test can quit and come back later.
/// </summary>
public sealed class StateFixture : GameTestBase
{
    /// <summary>Monday 2025-03-10 12:00 in the clock's zone.</summary>
    public static readonly DateTime StartLocal = new(2025, 3, 10, 12, 0, 0);

    private readonly string root = Path.Combine(Path.GetTempPath(), "tessaro-state-" + Guid.NewGuid().ToString("N"));

    public StateFixture()
    {
        Directory.CreateDirectory(DataDir);
        Directory.CreateDirectory(ResourcesDir);
        Clock = new ManualClock(zone: TimeZoneInfo.CreateCustomTimeZone("Test+3", TimeSpan.FromHours(3), "Test+3", "Test+3"));
        Clock.SetLocalTime(StartLocal);
        Tessaro.Engine.Clock.Current = Clock;
        DataFolder.Configure(DataDir);
        Fresh();
    }

    public ManualClock Clock { get; }

    public string DataDir => Path.Combine(root, "data");

    /// <summary>A resources folder with no level files unless a test adds some.</summary>
    public string ResourcesDir => Path.Combine(root, "resources");

    public string LevelsFile => Path.Combine(DataDir, "levels.dat");

    /// <summary>
    /// Starts a run on the saves in the data folder: the build list of <paramref name="scenes"/> (default:
    /// the game's own layout with placeholder levels), the boot scene's services, a few frames.
    /// </summary>
    public void Launch(IEnumerable<SceneDefinition>? scenes = null, Action<GlobalVariable>? settings = null, int frames = 3)
    {
        Fresh();
        CoreModule.RegisterCore();
        if (settings is not null)
            Templates.Register("game/Settings", go => settings(go.AddComponent<GlobalVariable>()));
        SceneManager.SetBuildList(scenes ?? SceneLayout.BuildList(GlobalVariable._rotationLevelCap));
        Host.Start();
        Host.Run(frames);
    }

    /// <summary>Quits the run as closing the window does: pause and quit handlers, then the store is flushed.</summary>
    public void Quit() => Host.Engine.Quit();

    /// <summary>A build of <paramref name="total"/> scenes: boot, levels named by their number, then the two maps.</summary>
    public static List<SceneDefinition> NumberedBuild(int total)
    {
        var list = new List<SceneDefinition> { new("boot", "scenes/boot.scene", BootScene.Build) };
        for (int i = 1; i < total - 2; i++) list.Add(new SceneDefinition(i.ToString(), $"levels/scenes/{i}.level", _ => { }));
        list.Add(new SceneDefinition("map", "scenes/map.scene", _ => { }));
        list.Add(new SceneDefinition("title", "scenes/title.scene", _ => { }));
        return list;
    }

    /// <summary>Loads a scene through the loader and runs the frame that builds it.</summary>
    public void EnterScene(int index)
    {
        Loader.current!.LoadScene(index);
        Host.Run(2);
    }

    public override void Dispose()
    {
        Host.Engine.Quit();
        ResetGame();
        Prefs.Reset();
        Tessaro.Engine.Clock.Reset();
        DataFolder.Configure(null);
        foreach (var path in new[] { "game/Settings", "game/Storage", "game/loader", "game/Timer", "game/GameTracker" })
            Templates.Unregister(path);
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner.
        }
        base.Dispose();
    }

    private void Fresh()
    {
        NewHost(new EngineOptions { ResourcesRoot = ResourcesDir, DataDir = DataDir });
        // A new process reads the prefs file again.
        Prefs.Use(new KeyValueStore(Path.Combine(DataDir, "prefs.json")));
    }
}
