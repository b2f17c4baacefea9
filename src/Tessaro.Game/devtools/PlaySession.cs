using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The headless play of a range of levels, each once per seed from 1 to <c>seeds</c>, each in its own fresh
/// state on one data folder: the levels.dat it leaves holds the won levels as completed.
/// </summary>
public static class PlaySession
{
    /// <summary>The level scenes of the build on <paramref name="resourcesRoot"/>: build indices 1 to this.</summary>
    public static int LevelCount(string resourcesRoot)
    {
        HeadlessHost.Reset();
        _ = new HeadlessHost(new EngineOptions { ResourcesRoot = resourcesRoot });
        GameModules.ResetAll();
        var list = SceneLayout.BuildList(GlobalVariable._rotationLevelCap);
        int count = 0;
        while (count + 1 < list.Count && list[count + 1].Path.StartsWith(SceneLayout.LevelFolder + "/", StringComparison.Ordinal)) count++;
        return count;
    }

    /// <summary>Plays the levels (seeds <paramref name="firstSeed"/> to <paramref name="seeds"/>) and returns their results in order; <paramref name="played"/> hears each as it ends.</summary>
    public static List<PlayResult> Play(string resourcesRoot, string dataDir, PlayRange range, int seeds, Action<PlayResult>? played = null, int maxFrames = LevelRun.MaxFrames, int firstSeed = 1)
    {
        var results = new List<PlayResult>();
        foreach (int scene in range.Levels(LevelCount(resourcesRoot)))
            for (int seed = firstSeed; seed <= seeds; seed++)
            {
                var result = LevelRun.Play(resourcesRoot, dataDir, scene, seed, maxFrames);
                results.Add(result);
                played?.Invoke(result);
            }
        // Nothing of the last run is left behind for whoever runs next in this process.
        HeadlessHost.Reset();
        GameModules.ResetAll();
        return results;
    }

    /// <summary>
    /// Plays run side by side each in a data folder of its own; their level records are merged into
    /// <paramref name="targetFolder"/>'s levels.dat afterwards, so that it holds every won level as completed,
    /// as one play on that folder leaves it. A record keeps the best of each: completed or unlocked in any,
    /// the highest score and start count, every star earned. Unreadable files are logged and skipped.
    /// </summary>
    public static void MergeLevelRecords(string targetFolder, IEnumerable<string> sourceFolders)
    {
        var merged = ReadRecords(targetFolder) ?? new List<SaveBinaryGameLevels>();
        foreach (var folder in sourceFolders)
        {
            var records = ReadRecords(folder);
            if (records is null) continue;
            foreach (var r in records)
            {
                var into = merged.Find(m => m.nm == r.nm);
                if (into is null)
                {
                    merged.Add(r);
                    continue;
                }
                into.completed |= r.completed;
                into.unlocked |= r.unlocked;
                into.score = Math.Max(into.score, r.score);
                into.levelStartCount = Math.Max(into.levelStartCount, r.levelStartCount);
                for (int i = 0; i < into.stars.Length && i < r.stars.Length; i++) into.stars[i] |= r.stars[i];
            }
        }
        if (merged.Count == 0) return;
        merged.Sort((a, b) => a.nm.CompareTo(b.nm));
        AtomicFile.WriteAllBytes(Path.Combine(targetFolder, SaveLoadManager.FileName), LevelFileWriter.Write(merged, merged.Count));
    }

    private static List<SaveBinaryGameLevels>? ReadRecords(string folder)
    {
        var path = Path.Combine(folder, SaveLoadManager.FileName);
        if (!File.Exists(path)) return null;
        try
        {
            using var stream = File.OpenRead(path);
            return LevelFileReader.Read(stream);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"PlaySession: the level records in {path} cannot be read ({e.Message}); they are left out of the merge");
            return null;
        }
    }
}
