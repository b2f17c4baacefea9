using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The hard levels, from the "hard" line of each level's file: one source for the map, the level and the coins.</summary>
public static class HardLevels
{
    /// <summary>The numbers of the level scenes 1 … <paramref name="lastScene"/> whose file says "hard".</summary>
    public static int[] FromLevelFiles(int lastScene)
    {
        var hard = new List<int>();
        for (int i = 1; i <= lastScene; i++)
        {
            var definition = SceneManager.GetDefinition(i);
            if (definition == null) continue;
            string path = definition.Path;
            int dot = path.LastIndexOf('.');
            if (dot <= 0 || !path.StartsWith(SceneLayout.LevelFolder + "/", StringComparison.Ordinal)) continue;
            // A build with placeholder levels has no files for them: nothing to read, nothing to warn about.
            if (Resources.FindFile(path[..dot], new[] { path[dot..] }) == null) continue;
            var asset = Resources.Load<TextAsset>(path[..dot]);
            if (asset != null && LevelFile.IsHard(asset.text)) hard.Add(i);
        }
        return hard.ToArray();
    }
}
