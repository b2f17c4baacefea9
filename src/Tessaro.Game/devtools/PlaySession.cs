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

    /// <summary>Plays the levels and returns their results in order; <paramref name="played"/> hears each as it ends.</summary>
    public static List<PlayResult> Play(string resourcesRoot, string dataDir, PlayRange range, int seeds, Action<PlayResult>? played = null, int maxFrames = LevelRun.MaxFrames)
    {
        var results = new List<PlayResult>();
        foreach (int scene in range.Levels(LevelCount(resourcesRoot)))
            for (int seed = 1; seed <= seeds; seed++)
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
}
