using System.Runtime.CompilerServices;
using Tessaro.Desktop;
using Tessaro.Engine;
using Tessaro.Engine.MonoGame;
using Tessaro.Game;

Options options;
try
{
    options = Options.Parse(args);
}
catch (OptionsException e)
{
    Console.Error.WriteLine($"Tessaro: {e.Message}");
    Console.Error.WriteLine(Options.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(Options.Usage);
    return 0;
}

try
{
    var resources = Path.Combine(AppContext.BaseDirectory, "resources");
    if (!Directory.Exists(resources))
        throw new DirectoryNotFoundException($"resources folder not found at {resources}");
    // The game sees the device's screen and language from its first frame; the window follows the screen.
    if (options.Device is { } device) Screen.Profile = DeviceProfile.ByName(device)!;
    SystemLanguageSource.Apply(options.Language);
    // The platform services, chosen once: the desktop's simulated ads, the remote configuration file and the
    // desktop's link opener; a run with a data folder adds the ones that keep files there (below).
    PlatformServices.Use(ads: new DesktopAds(), remoteConfig: JsonRemoteConfig.ForGame(resources), links: DesktopLinkOpener.ForGame());
    var engine = new EngineOptions
    {
        ResourcesRoot = resources,
        DataDir = options.DataDir,
        StartScene = options.Scene,
        Headless = options.Headless,
        Setup = OrdinarySetup(options),
    };
    if (options.AutoPlay is { } autoRange)
        return AutoPlayRun(resources, options, autoRange);
    if (options.PlayLevels is null)
    {
        // A data folder that cannot be used is told before a window opens.
        DataFolder.Configure(options.DataDir);
        DataFolder.CheckUsable();
        DesktopServices.Use(options.Analytics);
    }
    if (options.PlayLevels is { } range)
        return PlayLevels(resources, options, range);
    if (options.Headless)
        RunHeadless(engine, options.Frames);
    else
        RunWindow(engine, options);
    return 0;
}
catch (StartupException e)
{
    Console.Error.WriteLine($"Tessaro: {e.Message}");
    return 1;
}
catch (Exception e)
{
    Console.Error.WriteLine($"Tessaro: {e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}");
    return 1;
}

// An ordinary run may start its random source from a seed and may have the coach's advice in its log.
static Action OrdinarySetup(Options options)
{
    if (options.PlayLevels is not null || options.AutoPlay is not null) return GameSetup.Register;
    return () =>
    {
        if (options.Seed is { } seed) SeededRun.Register(seed);
        else GameSetup.Register();
        if (options.Coach) MoveCoach.Attach();
    };
}

// Headless runs never load MonoGame: the window code sits in its own method, compiled only when called.
static void RunHeadless(EngineOptions engine, int? frames)
{
    HeadlessHost.Reset();
    var host = new HeadlessHost(engine);
    host.Start(useDataFolder: true);
    host.Run(frames ?? int.MaxValue);
    // Running out of frames ends the run as closing the window does: saved and quit.
    host.Engine.Quit();
}

// Each level in a fresh engine on one data folder (a new temporary one unless given), so the records the
// wins leave can be read afterwards. The per-level log stays in the folder; the errors also go to stderr.
// With several jobs, each level and seed plays in a process of its own and the results are merged.
static int PlayLevels(string resources, Options options, PlayRange range)
{
    var dataDir = options.DataDir ?? Path.Combine(Path.GetTempPath(), "tessaro-play-" + Guid.NewGuid().ToString("N"));
    DataFolder.CheckUsable(dataDir);
    Console.Error.WriteLine($"Tessaro: playing levels {(range.Last is null ? range.First + " to the last" : range.First + "-" + range.Last)} with data folder {dataDir}");
    void Played(PlayResult r)
    {
        Console.Error.WriteLine($"Tessaro: level {r.Scene} seed {r.Seed}: {PlayReport.Result(r.Outcome)} after {r.Frames} frames, score {r.Score}, {r.Stars} stars");
        foreach (var line in r.Errors) Console.Error.WriteLine("  " + line);
    }
    int jobs = options.Jobs ?? Environment.ProcessorCount;
    List<PlayResult> results;
    if (options.Headless && jobs > 1 && options.Seed is null)
        results = ParallelPlay.Play(resources, dataDir, range, options.Seeds ?? 1, jobs, options);
    else
    {
        Log.StdErrEnabled = false;
        results = options.Headless
            ? PlaySession.Play(resources, dataDir, range, options.Seed ?? options.Seeds ?? 1, Played, firstSeed: options.Seed ?? options.FirstSeed)
            : PlayInWindow(resources, dataDir, range, options, Played);
        Log.StdErrEnabled = true;
    }
    var report = PlayReport.Text(results);
    if (options.Report is { } file) AtomicFile.WriteAllText(file, report);
    else Console.Write(report);
    if (options.Difficulty is { } difficulty) AtomicFile.WriteAllText(difficulty, DifficultyReport.Text(results, resources));
    int unclean = results.Count(r => !r.Clean);
    if (results.Count == 0) Console.Error.WriteLine("Tessaro: no level in that range");
    else if (unclean > 0) Console.Error.WriteLine($"Tessaro: {unclean} of {results.Count} plays did not end cleanly");
    return results.Count > 0 && unclean == 0 ? 0 : 1;
}

// The bot on its own data folder (never the player's): headless it plays the range and prints its rows; in
// the window it plays on screen until the range is done or the window is closed.
static int AutoPlayRun(string resources, Options options, PlayRange range)
{
    var dataDir = AutoPlayFolder.Resolve(options.DataDir);
    DataFolder.Configure(dataDir);
    DataFolder.CheckUsable();
    Console.Error.WriteLine($"Tessaro: auto-play of levels {(range.Last is null ? range.First + " to the last" : range.First + "-" + range.Last)} with data folder {dataDir}");
    if (!options.Headless) return AutoPlayInWindow(resources, dataDir, range, options);
    Log.StdErrEnabled = false;
    var result = AutoPlaySession.Run(resources, dataDir, range, options.Seed ?? 1,
        played: row => Console.Error.WriteLine($"Tessaro: level {row.SceneNum}: {row.CompleteTurnCount} moves left, {row.GameOverCount} game overs{(row.CheatComplete ? ", finished with the wand" : "")}{(row.Skipped ? ", skipped" : "")}"));
    Log.StdErrEnabled = true;
    foreach (var level in result.WatchdogLevels) Console.Error.WriteLine($"Tessaro: level {level} made no progress and was left");
    foreach (var line in result.Errors) Console.Error.WriteLine("  " + line);
    Console.Error.WriteLine($"Tessaro: {result.Rows.Count} levels played in {result.Frames} frames; report {CSVManager.GetDirectoryPath()}/{AutoPlayReport.FileName}");
    if (result.Levels.Count == 0) Console.Error.WriteLine("Tessaro: no level in that range");
    return result.Levels.Count > 0 && result.Clean ? 0 : 1;
}

[MethodImpl(MethodImplOptions.NoInlining)]
static int AutoPlayInWindow(string resources, string dataDir, PlayRange range, Options options)
{
    var session = new AutoPlayWindowSession(resources, dataDir, range, options.Seed ?? 1);
    using (var game = new DesktopGame(new EngineOptions { ResourcesRoot = resources }, new DesktopRunOptions
    {
        ScreenshotPath = options.Screenshot,
        VSync = !options.NoVSync,
        Session = session,
    }))
        game.Run();
    return 0;
}

// The same levels in the window, one after another, played through the pointer so that they can be watched;
// --screenshot keeps the last level's end.
[MethodImpl(MethodImplOptions.NoInlining)]
static List<PlayResult> PlayInWindow(string resources, string dataDir, PlayRange range, Options options, Action<PlayResult> played)
{
    var plays = range.Levels(PlaySession.LevelCount(resources)).SelectMany(scene => Enumerable.Range(options.Seed ?? options.FirstSeed, options.Seed is null ? (options.Seeds ?? 1) - options.FirstSeed + 1 : 1).Select(seed => (scene, seed))).ToList();
    HeadlessHost.Reset();
    if (plays.Count == 0) return new List<PlayResult>();
    var session = new WindowPlaySession(resources, dataDir, plays, played);
    using (var game = new DesktopGame(new EngineOptions { ResourcesRoot = resources }, new DesktopRunOptions
    {
        ScreenshotPath = options.Screenshot,
        VSync = !options.NoVSync,
        Session = session,
    }))
        game.Run();
    HeadlessHost.Reset();
    GameModules.ResetAll();
    return session.Results;
}

[MethodImpl(MethodImplOptions.NoInlining)]
static void RunWindow(EngineOptions engine, Options options)
{
    using var game = new DesktopGame(engine, new DesktopRunOptions
    {
        FrameLimit = options.Frames,
        ScreenshotPath = options.Screenshot,
        VSync = !options.NoVSync,
        FrameStatsPath = options.FrameStats,
        CaptureDrawsPath = options.CaptureDraws,
    });
    game.Run();
}
