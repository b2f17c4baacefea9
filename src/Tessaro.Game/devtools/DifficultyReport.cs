using System.Globalization;
using System.Security.Cryptography;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// How hard each level is for the level player: from the plays of a headless session (one attempt per level
/// and seed, each in a fresh save, continues declined, no boosters), per level the share won with its 95%
/// Wilson interval, the mean moves left over the won plays, and a hash of the level file, so that a line is
/// known to stand for the file as it is. The same plays give the same text.
/// </summary>
public static class DifficultyReport
{
    public static readonly string[] Columns = { "scene", "level", "goal", "hard", "plays", "won", "win_rate", "low95", "high95", "moves_left_won", "unfinished", "errors", "sha256" };

    /// <summary>The share the first five levels (after the first) are won in at least, and the band of the rest.</summary>
    public const double EasyFloor = 0.80, BandLow = 0.40, BandHigh = 0.95;
    public const int FirstLevels = 5;

    /// <summary>The level file of each scene of the build on <paramref name="resourcesRoot"/>, by build index.</summary>
    public static Dictionary<int, (string Name, string Path)> LevelFiles(string resourcesRoot)
    {
        HeadlessHost.Reset();
        _ = new HeadlessHost(new EngineOptions { ResourcesRoot = resourcesRoot });
        GameModules.ResetAll();
        var list = SceneLayout.BuildList(GlobalVariable._rotationLevelCap);
        var files = new Dictionary<int, (string, string)>();
        for (int i = 1; i < list.Count; i++)
            if (list[i].Path.StartsWith(SceneLayout.LevelFolder + "/", StringComparison.Ordinal))
                files[i] = (list[i].Name, Path.Combine(resourcesRoot, list[i].Path));
        HeadlessHost.Reset();
        GameModules.ResetAll();
        return files;
    }

    public static string Text(IReadOnlyList<PlayResult> results, string resourcesRoot) => Text(results, LevelFiles(resourcesRoot));

    public static string Text(IReadOnlyList<PlayResult> results, IReadOnlyDictionary<int, (string Name, string Path)> files)
    {
        var lines = new List<string>();
        var seeds = results.Select(r => r.Seed).Distinct().OrderBy(s => s).ToList();
        lines.Add($"# Level difficulty: {results.Count} plays, seeds {(seeds.Count == 0 ? "none" : seeds[0] + "-" + seeds[^1])}; " +
                  "one attempt per level and seed, each in a fresh save, continues declined, no boosters.");
        lines.Add("# The player: " + GoalMove.Description + ".");
        lines.Add("# win_rate = won / plays, low95-high95 its Wilson 95% interval; moves_left_won = mean moves left over the won plays; sha256 = the level file's first 12 hex digits.");
        lines.Add(string.Join('\t', Columns));
        var rows = new List<(int scene, string name, bool hard, double rate, int plays, int unfinished)>();
        foreach (var group in results.GroupBy(r => r.Scene).OrderBy(g => g.Key))
        {
            int plays = group.Count(), won = group.Count(r => r.Outcome == PlayOutcome.Won);
            int unfinished = group.Count(r => r.Outcome == PlayOutcome.Unfinished), errors = group.Sum(r => r.Errors.Count);
            double movesLeft = won == 0 ? 0 : group.Where(r => r.Outcome == PlayOutcome.Won).Average(r => r.MovesLeft);
            var (low, high) = Wilson(won, plays);
            string name = "?", goal = "?", hash = "-";
            bool hard = false;
            if (files.TryGetValue(group.Key, out var file))
            {
                name = file.Name;
                if (File.Exists(file.Path))
                {
                    var bytes = File.ReadAllBytes(file.Path);
                    hash = Convert.ToHexStringLower(SHA256.HashData(bytes))[..12];
                    var data = LevelFile.Parse(System.Text.Encoding.UTF8.GetString(bytes), file.Path);
                    goal = data.Goal.ToString();
                    hard = data.Hard;
                }
            }
            rows.Add((group.Key, name, hard, (double)won / plays, plays, unfinished));
            lines.Add(string.Join('\t', N(group.Key), name, goal, hard ? "hard" : "-", N(plays), N(won), F((double)won / plays), F(low), F(high), F(movesLeft), N(unfinished), N(errors), hash));
        }
        lines.AddRange(Findings(rows));
        return string.Join('\n', lines) + "\n";
    }

    /// <summary>The levels outside the targets, each on a "#" line; none when all keep them.</summary>
    private static IEnumerable<string> Findings(List<(int scene, string name, bool hard, double rate, int plays, int unfinished)> rows)
    {
        var found = new List<string>();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            bool ordinary = int.TryParse(row.name, NumberStyles.None, CultureInfo.InvariantCulture, out int level);
            if (row.unfinished > 0) found.Add($"# level {row.name}: {row.unfinished} plays did not end");
            if (ordinary && level >= 2 && level <= FirstLevels && row.rate <= EasyFloor) found.Add($"# level {row.name}: won in {F(row.rate)}, not above {F(EasyFloor)}");
            if ((!ordinary || level > FirstLevels) && (row.rate < BandLow || row.rate > BandHigh)) found.Add($"# level {row.name}: won in {F(row.rate)}, outside {F(BandLow)}-{F(BandHigh)}");
            if (!row.hard) continue;
            foreach (int j in new[] { i - 1, i + 1 })
                if (j >= 0 && j < rows.Count && !rows[j].hard && rows[j].rate <= row.rate)
                    found.Add($"# level {row.name} (hard): won in {F(row.rate)}, not below level {rows[j].name}'s {F(rows[j].rate)}");
        }
        return found.Count == 0 ? new[] { "# Every level keeps the targets." } : found.Prepend($"# {found.Count} findings:");
    }

    /// <summary>The Wilson score interval at 95% of <paramref name="won"/> in <paramref name="plays"/>.</summary>
    public static (double Low, double High) Wilson(int won, int plays)
    {
        if (plays == 0) return (0, 1);
        const double z = 1.959963984540054;
        double p = (double)won / plays, z2 = z * z / plays;
        double centre = (p + z2 / 2) / (1 + z2);
        double half = z * Math.Sqrt(p * (1 - p) / plays + z * z / (4.0 * plays * plays)) / (1 + z2);
        return (Math.Max(0, centre - half), Math.Min(1, centre + half));
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string F(double d) => d.ToString("0.00", CultureInfo.InvariantCulture);
}
