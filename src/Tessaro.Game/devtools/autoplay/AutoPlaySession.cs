using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>What a headless auto-play run did: the report rows, the levels the watchdog left, the frames, the error lines.</summary>
public sealed record AutoPlayResult(IReadOnlyList<int> Levels, IReadOnlyList<AutoPlayReport> Rows, IReadOnlyList<int> WatchdogLevels, int Frames, IReadOnlyList<string> Errors, bool Finished)
{
    /// <summary>Every level of the range has its row, in order, and nothing was logged as an error.</summary>
    public bool Clean => Finished && Errors.Count == 0 &&
        Rows.Select(r => r.SceneNum).SequenceEqual(Levels.Select(l => l.ToString(System.Globalization.CultureInfo.InvariantCulture)));
}

/// <summary>
/// The bot played headlessly from the start of the game (boot, title menu, map) on its own data folder, from
/// the first level of a range to its last: the frontier is set to the range's first level before the title map
/// comes up, and the run ends once the last level has its row (or was left by the watchdog).
/// </summary>
public static class AutoPlaySession
{
    /// <summary>Frames per level the run allows in all, beyond which it stops unfinished.</summary>
    public const int FramesPerLevel = 60 * 60 * 3;

    /// <summary>The time scale of a headless run: fast, within the bot's cap.</summary>
    public const float HeadlessTimeScale = 20f;

    public static AutoPlayResult Run(string resourcesRoot, string dataDir, PlayRange range, int seed, float timeScale = HeadlessTimeScale, Action<AutoPlayReport>? played = null)
    {
        var levels = range.Levels(PlaySession.LevelCount(resourcesRoot)).ToList();
        HeadlessHost.Reset();
        GameModules.ResetAll();
        if (levels.Count == 0) return new AutoPlayResult(levels, Array.Empty<AutoPlayReport>(), Array.Empty<int>(), 0, Array.Empty<string>(), true);
        DataFolder.Configure(dataDir);
        var host = new HeadlessHost(new EngineOptions { ResourcesRoot = resourcesRoot, DataDir = dataDir, Setup = GameSetup.Register, Headless = true });
        using var capture = Log.Capture();
        GameRandom.Seed(seed);
        int last = levels[^1], frames = 0, maxFrames = FramesPerLevel * levels.Count;
        bool finished = false;
        void Row(AutoPlayReport row)
        {
            played?.Invoke(row);
            if (row.SceneNum == last.ToString(System.Globalization.CultureInfo.InvariantCulture)) finished = true;
        }
        void Left(int level)
        {
            if (level >= last) finished = true;
        }
        AutoPlay.RowFinished += Row;
        AutoPlay.WatchdogTripped += Left;
        AutoPlay? bot = null;
        try
        {
            host.Start(useDataFolder: true);
            Start(levels[0], timeScale);
            bot = AutoPlay.current;
            for (; frames < maxFrames && !finished && !host.Engine.QuitRequested; frames++) host.Engine.Tick(host.Step);
        }
        catch (Exception e)
        {
            Log.Error("AutoPlaySession: " + e);
        }
        finally
        {
            AutoPlay.RowFinished -= Row;
            AutoPlay.WatchdogTripped -= Left;
        }
        var rows = bot?.autoPlayReports.ToList() ?? new List<AutoPlayReport>();
        var watchdog = bot?.watchdogLevels.ToList() ?? new List<int>();
        var errors = capture.Lines.Where(l => l.StartsWith("[error]", StringComparison.Ordinal)).ToList();
        host.Engine.Quit();
        HeadlessHost.Reset();
        GameModules.ResetAll();
        return new AutoPlayResult(levels, rows, watchdog, frames, errors, finished);
    }

    /// <summary>
    /// Puts the bot into the running game (before the title menu shows) with the frontier at
    /// <paramref name="firstLevel"/>; the window program calls this too.
    /// </summary>
    public static AutoPlay? Start(int firstLevel, float timeScale)
    {
        if (firstLevel > 1) Storage.SaveCurrentLevel(firstLevel);
        var template = Resources.Load<GameObject>(DevtoolsModule.AutoPlayTemplate);
        if (template == null) return null;
        var bot = EngineObject.Instantiate(template).GetComponent<AutoPlay>();
        if (bot == null) return null;
        bot.gameObject.name = AutoPlay.ObjectName;
        bot.TimeScale = timeScale;
        return bot;
    }
}
