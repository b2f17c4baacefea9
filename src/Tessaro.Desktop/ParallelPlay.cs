using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Desktop;

/// <summary>
/// <c>--play-levels</c> with several jobs: every level and seed is played by a process of its own (this program,
/// headless, with <c>--seed</c>), at most <c>jobs</c> at once, each on a data folder of its own that starts as a
/// copy of the given one. Their progress lines come through as they finish; afterwards their reports are merged
/// into one in level and seed order, their won levels into the given folder's levels.dat, and their logs
/// appended to its log, in the same order.
/// </summary>
internal static class ParallelPlay
{
    public static List<PlayResult> Play(string resources, string dataDir, PlayRange range, int seeds, int jobs, Options options)
    {
        var units = new List<(int scene, int seed)>();
        foreach (int scene in range.Levels(PlaySession.LevelCount(resources)))
            for (int seed = options.FirstSeed; seed <= seeds; seed++) units.Add((scene, seed));
        var root = Path.Combine(Path.GetTempPath(), "tessaro-jobs-" + Guid.NewGuid().ToString("N"));
        var folders = units.Select(u => Path.Combine(root, u.scene + "-" + u.seed)).ToArray();
        var results = new PlayResult[units.Count];
        try
        {
            using var gate = new SemaphoreSlim(jobs);
            var tasks = units.Select((u, i) => Task.Run(async () =>
            {
                await gate.WaitAsync().ConfigureAwait(false);
                try { results[i] = await PlayOne(u.scene, u.seed, dataDir, folders[i], options).ConfigureAwait(false); }
                finally { gate.Release(); }
            })).ToArray();
            Task.WaitAll(tasks);
            PlaySession.MergeLevelRecords(dataDir, folders);
            AppendLogs(dataDir, folders);
        }
        finally
        {
            try { Directory.Delete(root, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return results.ToList();
    }

    private static async Task<PlayResult> PlayOne(int scene, int seed, string dataDir, string folder, Options options)
    {
        CopyFiles(dataDir, folder);
        var report = Path.Combine(folder, "report.tsv");
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        // Run through the dotnet host, the program is its first argument.
        var entry = Assembly.GetEntryAssembly()?.Location;
        if (!string.IsNullOrEmpty(entry) && Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(entry);
        foreach (var a in new[] { "--headless", "--play-levels", N(scene), "--seed", N(seed), "--jobs", "1", "--report", report, "--data-dir", folder })
            start.ArgumentList.Add(a);
        if (options.Device is { } device) { start.ArgumentList.Add("--device"); start.ArgumentList.Add(device); }
        if (options.Language is { } language) { start.ArgumentList.Add("--language"); start.ArgumentList.Add(language); }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the play process did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var lines = new List<string>();
        while (await process.StandardError.ReadLineAsync().ConfigureAwait(false) is { } line)
            if (!line.StartsWith("Tessaro: playing levels", StringComparison.Ordinal)) lines.Add(line);
        await output.ConfigureAwait(false);
        await process.WaitForExitAsync().ConfigureAwait(false);
        lock (Console.Error)
            foreach (var line in lines) Console.Error.WriteLine(line);

        var result = File.Exists(report) ? ReadReport(report, scene, seed) : null;
        if (result is not null) return result;
        var failure = $"[error] the play process of level {scene} seed {seed} ended with exit code {process.ExitCode} and no report";
        lock (Console.Error) Console.Error.WriteLine("Tessaro: " + failure);
        return new PlayResult(scene, seed, PlayOutcome.Unfinished, 0, 0, 0, 0, new[] { failure });
    }

    // The one line of a process's report; its error lines stay in its log, counted here.
    private static PlayResult? ReadReport(string path, int scene, int seed)
    {
        var line = File.ReadLines(path).Skip(1).FirstOrDefault(l => l.Length > 0);
        if (line is null) return null;
        var f = line.Split('\t');
        if (f.Length != PlayReport.Columns.Length) return null;
        int I(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        var outcome = f[2] switch { "won" => PlayOutcome.Won, "lost" => PlayOutcome.Lost, _ => PlayOutcome.Unfinished };
        var errors = Enumerable.Repeat("[error] (in the level's log)", I(7)).ToList();
        return new PlayResult(scene, seed, outcome, I(3), I(4), I(5), I(6), errors);
    }

    // Each play starts from the given folder's saves and settings, as a play on that folder would.
    private static void CopyFiles(string from, string to)
    {
        Directory.CreateDirectory(to);
        if (!Directory.Exists(from)) return;
        foreach (var file in Directory.GetFiles(from))
        {
            var name = Path.GetFileName(file);
            if (name == "log.txt" || name.EndsWith(".tmp", StringComparison.Ordinal)) continue;
            File.Copy(file, Path.Combine(to, name), overwrite: true);
        }
    }

    private static void AppendLogs(string dataDir, IEnumerable<string> folders)
    {
        using var log = new StreamWriter(Path.Combine(dataDir, "log.txt"), append: true);
        foreach (var folder in folders)
        {
            var path = Path.Combine(folder, "log.txt");
            if (File.Exists(path)) log.Write(File.ReadAllText(path));
        }
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
