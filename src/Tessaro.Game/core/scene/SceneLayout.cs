using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The build list: boot scene 0, the ordinary levels 1 to cap − 1 from the level files
/// "levels/scenes/&lt;n&gt;.level", the chest levels, the map scene entered from levels and the title map last.
/// With fewer level files than the cap the chest levels start right after the last one, so the layout
/// holds with any number of levels.
/// </summary>
public static class SceneLayout
{
    public const string LevelFolder = "levels/scenes";
    public const string LevelExtension = ".level";

    /// <summary>Ordinary levels a build without level files gets, as placeholders.</summary>
    public const int PlaceholderLevels = 5;

    public const string BootName = "boot";
    public const string MapName = "map";
    public const string TitleMapName = "title";
    public const string ChestPrefix = "chest";

    public static List<SceneDefinition> BuildList(int chestLevelCap)
    {
        int numbered = NumberedLevels();
        int cap = FirstChestLevel(chestLevelCap);
        var list = new List<SceneDefinition> { new(BootName, "scenes/" + BootName + ".scene", BootScene.Build) };
        for (int n = 1; n < cap; n++) list.Add(Level(n.ToString(CultureInfo.InvariantCulture)));
        // Numbered files from the cap on are chest levels, as are the named chest files.
        for (int n = cap; n <= numbered; n++) list.Add(Level(n.ToString(CultureInfo.InvariantCulture)));
        int chests = Math.Max(ConsecutiveFiles(k => ChestPrefix + k.ToString(CultureInfo.InvariantCulture)), numbered >= cap ? 0 : 1);
        for (int k = 1; k <= chests; k++) list.Add(Level(ChestPrefix + k.ToString(CultureInfo.InvariantCulture)));
        list.Add(new SceneDefinition(MapName, "scenes/" + MapName + ".scene", MapScene.Build));
        list.Add(new SceneDefinition(TitleMapName, "scenes/" + TitleMapName + ".scene", MapScene.Build));
        return list;
    }

    /// <summary>
    /// The first chest level of the build the level files make: the setting, lowered to one above the last
    /// numbered level file. The map's level buttons are 1 to this number, the last being the chest button.
    /// </summary>
    public static int FirstChestLevel(int setting) => Math.Clamp(setting, 1, NumberedLevels() + 1);

    private static int NumberedLevels()
    {
        int numbered = ConsecutiveFiles(n => n.ToString(CultureInfo.InvariantCulture));
        return numbered == 0 ? PlaceholderLevels : numbered;
    }

    /// <summary>
    /// The first chest level of the running build: the setting, lowered to one above the last ordinary
    /// level when the build has fewer, and leaving room for at least one chest level before the maps.
    /// </summary>
    public static int ChestLevelCap(int setting)
    {
        int total = SceneManager.sceneCountInBuildSettings;
        int ordinary = 0;
        while (ordinary + 1 < total && SceneManager.GetDefinition(ordinary + 1)?.Name == (ordinary + 1).ToString(CultureInfo.InvariantCulture))
            ordinary++;
        int cap = Math.Min(setting, ordinary + 1);
        return Math.Max(1, Math.Min(cap, total - 3));
    }

    private static SceneDefinition Level(string name) =>
        new(name, LevelFolder + "/" + name + LevelExtension, LevelScene.Build);

    /// <summary>How many files name(1), name(2), … exist without a gap.</summary>
    private static int ConsecutiveFiles(Func<int, string> name)
    {
        int n = 0;
        while (Resources.FindFile(LevelFolder + "/" + name(n + 1), new[] { LevelExtension }) is not null) n++;
        return n;
    }
}
