using Tessaro.Engine;
using Tessaro.Engine.MonoGame;
using Tessaro.Game;

namespace Tessaro.Desktop;

/// <summary>The auto-play bot in the window: one run of the game from its start, the bot put in as it starts, until the range is done.</summary>
public sealed class AutoPlayWindowSession(string resources, string dataDir, PlayRange range, int seed) : IWindowSession
{
    /// <summary>A watchable speed in the window; the headless run goes faster.</summary>
    public const float WindowTimeScale = 4f;

    private bool started, finished;
    private int last;

    public EngineOptions? NextRun()
    {
        if (started) return null;
        started = true;
        last = range.Levels(PlaySession.LevelCount(resources)).DefaultIfEmpty(0).Last();
        HeadlessHost.Reset();
        GameModules.ResetAll();
        GameRandom.Seed(seed);
        AutoPlay.RowFinished += Row;
        AutoPlay.WatchdogTripped += Left;
        return new EngineOptions { ResourcesRoot = resources, DataDir = dataDir, Setup = GameSetup.Register };
    }

    public void Started(EngineHost host)
    {
        var bot = AutoPlaySession.Start(range.First, WindowTimeScale);
        if (bot != null) bot.answerInRealTime = true;
    }

    public bool AfterFrame() => finished;

    private void Row(AutoPlayReport row) => finished |= row.SceneNum == last.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void Left(int level) => finished |= level >= last;
}

/// <summary>The bot's data folder: given, or "Tessaro-AutoPlay" beside the player's; never the player's own.</summary>
public static class AutoPlayFolder
{
    public static string Resolve(string? given)
    {
        string share = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        string player = Path.GetFullPath(Path.Combine(share, "Tessaro"));
        if (given is null) return Path.Combine(share, "Tessaro-AutoPlay");
        if (string.Equals(Path.GetFullPath(given).TrimEnd('/'), player.TrimEnd('/'), StringComparison.Ordinal))
            throw new StartupException($"--autoplay must not play on the player's data folder {player}: give another --data-dir");
        return given;
    }
}
