using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;

namespace Tessaro.Tests.Game;

/// <summary>
/// What every game test and fixture stands on: the previous run torn down and every static of the game reset
/// (through the folders' modules) and the saves emptied before and after, the log captured, the random source seeded, the platform
/// services recording, and on request a host with a level built from level-file text.
/// </summary>
public abstract class GameTestBase : IDisposable
{
    private readonly LogCapture capture;
    private readonly int seed;
    private readonly List<string> folders = new();
    private HeadlessHost? host;

    protected GameTestBase(int seed = 1)
    {
        this.seed = seed;
        Log.StdErrEnabled = false;
        ResetGame();
        // Saves start empty in memory, as on a new machine; a fixture with a data folder points the store there.
        Prefs.Reset();
        capture = Log.Capture();
        PlatformServices.Use(analytics: Analytics, notifications: Notifications);
        GameRandom.Seed(seed);
    }

    /// <summary>The run's host; made by <see cref="NewHost"/> or <see cref="StartLevel"/>.</summary>
    public HeadlessHost Host => host ?? throw new InvalidOperationException("no host yet: call NewHost or StartLevel");

    public IReadOnlyList<string> LogLines => capture.Lines;

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingNotifications Notifications { get; } = new();

    /// <summary>Ends the run through the lifecycle, then puts every static of the game back as a new process finds it.</summary>
    public static void ResetGame()
    {
        HeadlessHost.Reset();
        GameModules.ResetAll();
        Log.DebugEnabled = false;
    }

    /// <summary>A fresh run: the previous one ended, the game's statics reset and the random source seeded again, then a new host (not started).</summary>
    protected HeadlessHost NewHost(EngineOptions? options = null)
    {
        ResetGame();
        GameRandom.Seed(seed);
        host = new HeadlessHost(options);
        return host;
    }

    /// <summary>
    /// A fresh run whose build list is <paramref name="scenes"/> level scenes ("1", "2", …) each built from
    /// <paramref name="level"/>, started and run for <paramref name="frames"/> frames.
    /// </summary>
    /// <param name="afterBuild">runs once a level scene's objects exist, before any of them starts</param>
    protected LevelData StartLevel(string level, int frames = 2, int scenes = 1, Action? afterBuild = null, Action? beforeStart = null)
    {
        NewHost();
        var data = LevelFile.Parse(level, "test");
        SceneManager.SetBuildList(Enumerable.Range(1, scenes).Select(i => new SceneDefinition(i.ToString(), $"levels/scenes/{i}.level", _ =>
        {
            LevelScene.Build(data);
            afterBuild?.Invoke();
        })).ToList());
        beforeStart?.Invoke();
        Host.Start();
        Host.Run(frames);
        return data;
    }

    /// <summary>A data folder of the test's own, made now and deleted with the test.</summary>
    protected string NewDataFolder(string name)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tessaro-" + name + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        folders.Add(dir);
        return dir;
    }

    public virtual void Dispose()
    {
        ResetGame();
        Prefs.Reset();
        if (folders.Count > 0) DataFolder.Configure(null);
        foreach (var dir in folders)
        {
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (IOException)
            {
                // Left for the system's temp cleaner.
            }
        }
        PlatformServices.UseNull();
        capture.Dispose();
        Log.StdErrEnabled = true;
        GC.SuppressFinalize(this);
    }
}
