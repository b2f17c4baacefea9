using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The map files the map tool writes for the level files under the resources root, and the old ones it removes.</summary>
public static class MapFiles
{
    /// <summary>Every world and section file of the map, by path under the resources root (with extension).</summary>
    public static SortedDictionary<string, string> Expected()
    {
        int chestLevel = SceneLayout.FirstChestLevel(GlobalVariable._rotationLevelCap);
        return MapBuilder.Files(MapBuilder.Build(MapDescription.Default, chestLevel, MapBonusLevels.Levels));
    }

    /// <summary>Files of the map's worlds that the map no longer has (a world's sections beyond its new count).</summary>
    public static List<string> Stale(string resources, IDictionary<string, string> expected)
    {
        var stale = new List<string>();
        foreach (var world in MapDescription.Default.WorldNames())
        {
            foreach (var (folder, pattern) in new[] { (SectionFile.SectionFolder, world + "sec*.xml"), (SectionFile.WorldFolder, world + ".xml") })
            {
                string dir = Path.Combine(resources, folder);
                if (!Directory.Exists(dir)) continue;
                foreach (var file in Directory.GetFiles(dir, pattern))
                {
                    string path = folder + Path.GetFileName(file);
                    if (!expected.ContainsKey(path)) stale.Add(path);
                }
            }
        }
        stale.Sort(StringComparer.Ordinal);
        return stale;
    }
}
