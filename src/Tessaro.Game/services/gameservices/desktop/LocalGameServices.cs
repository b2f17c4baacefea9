/*
 * Answers the game-services calls from two dictionaries, best scores by leaderboard id and
 * percentages by achievement id, backed by one JSON file. Activate has to come before any report,
 * because Save writes the dictionaries as they stand and would replace a file that had not been
 * read. Sign-in, loading, reports and screens are queued through Answer, so their checks and
 * lookups see the state at the time the queued work runs, not at the call. Both reports keep the
 * higher value and then rewrite the whole file.
 */
using System.Globalization;
using System.Text.Json;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Game services kept on this machine: sign-in always succeeds for the local player (named by a setting, not
/// the system account), the leaderboard keeps the best score reported and the achievements their progress,
/// all in one JSON file in the data folder. Every answer arrives on the main thread in the next frame; the
/// two screens are overlays over the game.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    private readonly string? path;
    private readonly string playerName;
    private readonly Dictionary<string, long> scores = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> achievements = new(StringComparer.Ordinal);
    private bool loaded;

    /// <param name="path">the store file; none keeps it in memory</param>
    public LocalGameServices(string? path, string playerName)
    {
        this.path = path;
        this.playerName = playerName;
    }

    public bool Authenticated { get; private set; }

    public string UserId => Authenticated ? GameServicesValues.LocalPlayerId : "";

    public string UserName => Authenticated ? playerName : "";

    public IReadOnlyDictionary<string, long> Scores => scores;

    public IReadOnlyDictionary<string, double> AchievementProgress => achievements;

    public void Activate() => Load();

    public void Authenticate(Action<bool> done) => Answer(() =>
    {
        // Set before the callback, which may read Authenticated or UserName at once, as GameCenter
        // does.
        Authenticated = true;
        done(true);
    });

    public void LoadScores(string leaderboardId, Action<bool, LeaderboardEntry> done) => Answer(() =>
    {
        if (!Authenticated)
        {
            done(false, default);
            return;
        }
        // A leaderboard with no score yet is still a success, with value 0. The rank is 1 because
        // the local player is the only entry.
        long value = scores.TryGetValue(leaderboardId, out var v) ? v : 0;
        done(true, new LeaderboardEntry(1, value));
    });

    public void ReportScore(long score, string leaderboardId, Action<bool> done) => Answer(() =>
    {
        if (!Authenticated)
        {
            done(false);
            return;
        }
        // A first report is stored whatever its value; after that only a higher one replaces it,
        // so 9 after 12 leaves 12. The file is written in either case, and the caller is told
        // whether that worked.
        if (!scores.TryGetValue(leaderboardId, out var best) || score > best) scores[leaderboardId] = score;
        done(Save());
    });

    public void ReportProgress(string achievementId, double progress, Action<bool> done) => Answer(() =>
    {
        if (!Authenticated)
        {
            done(false);
            return;
        }
        // Progress never goes down: 40 reported after 60 leaves 60.
        if (!achievements.TryGetValue(achievementId, out var old) || progress > old) achievements[achievementId] = progress;
        done(Save());
    });

    public void ShowLeaderboardUI(string leaderboardId) => Answer(() =>
    {
        long value = scores.TryGetValue(leaderboardId, out var v) ? v : 0;
        GameServicesScreen.OpenLeaderboard(playerName, value);
    });

    public void ShowAchievementsUI() => Answer(() =>
    {
        var lines = new List<(string id, bool done)>();
        // Lists the ids in their fixed order, including those never reported, which show as not
        // earned; 99.5 is not earned, 100 is.
        foreach (var id in GameServicesValues.AchievementIds)
            lines.Add((id, achievements.TryGetValue(id, out var p) && p >= 100));
        GameServicesScreen.OpenAchievements(lines);
    });

    private static void Answer(Action work) => MainThread.Enqueue(work);

    private void Load()
    {
        if (loaded) return;
        // Set before reading, so a failed read is not tried again and a second Activate cannot put
        // the file's older values over newer reports.
        loaded = true;
        if (path == null || !File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // A missing section is skipped, and so is a score that is a number but not a whole
            // one, such as 12.5. A value of another kind, such as a string, throws
            // InvalidOperationException and ends in the catch below.
            if (doc.RootElement.TryGetProperty("scores", out var s))
                foreach (var p in s.EnumerateObject())
                    if (p.Value.TryGetInt64(out var v)) scores[p.Name] = v;
            if (doc.RootElement.TryGetProperty("achievements", out var a))
                foreach (var p in a.EnumerateObject())
                    if (p.Value.TryGetDouble(out var v)) achievements[p.Name] = v;
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException or UnauthorizedAccessException)
        {
            Log.Warning("LocalGameServices: the store " + path + " cannot be read (" + e.Message + "); starting empty");
            // Entries read before the failure are dropped too, so the store starts empty and not
            // half filled.
            scores.Clear();
            achievements.Clear();
        }
    }

    private bool Save()
    {
        // With no file the dictionaries are the store, so a report counts as saved.
        if (path == null) return true;
        try
        {
            using var stream = new MemoryStream();
            // The inner using must end before ToArray: disposing the writer flushes its buffered
            // JSON into the stream.
            using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteStartObject("scores");
                foreach (var (k, v) in scores) w.WriteNumber(k, v);
                w.WriteEndObject();
                w.WriteStartObject("achievements");
                foreach (var (k, v) in achievements) w.WriteNumber(k, v);
                w.WriteEndObject();
                w.WriteEndObject();
            }
            AtomicFile.WriteAllBytes(path, stream.ToArray());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("LocalGameServices: the store " + path + " cannot be written (" + e.Message + ")");
            // The dictionaries keep the new value, so the next save that works writes it as well.
            return false;
        }
    }

    /// <summary>The achievement's title in the game's language (its name's text node), or its name.</summary>
    internal static string Title(string achievementId)
    {
        // Ids and AchievementValues.List are matched by position, so their order must agree:
        // "tessaro.ach.3" is index 2 and takes the name of List[2]. An unknown id, or one past the
        // list's end, stands in as its own name.
        int i = Array.IndexOf(GameServicesValues.AchievementIds, achievementId);
        string name = i >= 0 && i < AchievementValues.List.Length ? AchievementValues.List[i].name : achievementId;
        string text = LanguageManager.current != null ? LanguageManager.current.GetLocalizedText(name, "Text") : "";
        return text.Length > 0 ? text : name;
    }

    /// <summary>
    /// The invariant culture gives plain digits without group separators on every system: 12345
    /// becomes "12345".
    /// </summary>
    internal static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
