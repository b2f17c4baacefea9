using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The map's section catalogue. At its start it reads every world file of its list and every section file
/// those name, once per run, and fixes the map's geometry: each section file is one tile, <see cref="spawnRange"/>
/// units high, tile k at y = 10·k. The streamer and the map input start after it and read it.
/// </summary>
[ExecutionOrder(-590)]
public partial class SpawnList : Behaviour, ILevelPlaces
{
    public static SpawnList? current;

    public int spawnRange = 10;
    public List<LevelGlobal> levelGlobal = new();
    public int levelGlobalTotalSize;
    public int ForceStartLevel;
    public List<CurrentSetup> spawnSetupList = new();
    public int sectionPointerSize = 3;
    public int loadSectionStartMarker;
    public int loadSectionEndMarker;
    public int maxSecMain;
    public List<string> directoryFilesName = new();
    public string pathLvFolder = SectionFile.WorldFolder;
    public string pathFolder = SectionFile.SectionFolder;
    public int levelToAdd;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
        LevelPlaces.source = this;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
        if (ReferenceEquals(LevelPlaces.source, this)) LevelPlaces.source = null;
    }

    protected override void Start()
    {
        // The mobile folder is the map's only one, whatever the setting says.
        pathFolder = SectionFile.SectionFolder;
        loadSectionStartMarker = 0;
        pathLvFolder = SectionFile.WorldFolder;
        sectionPointerSize = GetMaxLevels();
        SetLoadSectionMarker(ForceStartLevel);
        if (GameTracker.current != null) GameTracker.current.TechEvent("SpawnListInit");
    }

    /// <summary>Loads the worlds from index <paramref name="lv"/> on. A file that cannot be read stops the loading and leaves an empty map.</summary>
    public void SetLoadSectionMarker(int lv)
    {
        loadSectionStartMarker = lv;
        levelToAdd = lv + sectionPointerSize;
        loadSectionEndMarker = Math.Min(levelToAdd, directoryFilesName.Count);
        levelGlobal = new List<LevelGlobal>();
        levelGlobalTotalSize = 0;
        spawnSetupList.Clear();
        try
        {
            maxSecMain = SetMaxSecMain();
            for (int i = loadSectionStartMarker; i < loadSectionEndMarker; i++) levelGlobal.Add(LoadLevel(directoryFilesName[i]));
        }
        catch (SectionFileException e)
        {
            // The map files are part of the build: a broken one is a build fault, shown loudly, not patched over.
            Log.Error("SpawnList: the map cannot be loaded: " + e.Message);
            levelGlobal = new List<LevelGlobal>();
            maxSecMain = 0;
            return;
        }
        foreach (var world in levelGlobal)
        {
            world.totalSectorsSize = 0;
            foreach (var s in world.sections) world.totalSectorsSize += s.size;
            levelGlobalTotalSize += world.totalSectorsSize;
        }
        int p = 0;
        for (int w = 0; w < levelGlobal.Count; w++)
            for (int i = 0; i < levelGlobal[w].sections.Count; i++)
                spawnSetupList.Add(new CurrentSetup { posInList = p++, level = w, section = i, sector = 0, spawned = false });
    }

    private int SetMaxSecMain()
    {
        int sum = 0;
        for (int i = loadSectionStartMarker; i < loadSectionEndMarker; i++) sum += GetMaxSizeSection(pathLvFolder + directoryFilesName[i]);
        return sum;
    }

    private static int GetMaxSizeSection(string path) => SectionFile.ReadWorld(Text(path), path).Count;

    /// <summary>One world: its world file and each section file it names, in order.</summary>
    public LevelGlobal LoadLevel(string type)
    {
        var world = new LevelGlobal { type = type };
        var names = SectionFile.ReadWorld(Text(pathLvFolder + type), pathLvFolder + type);
        world.size = names.Count;
        foreach (var name in names) world.sections.Add(SectionFile.ReadSection(Text(pathFolder + name), name));
        return world;
    }

    private static string Text(string path)
    {
        var asset = Resources.FindFile(path, XmlExtension) is null ? null : Resources.Load<TextAsset>(path);
        if (asset == null) throw new SectionFileException(path + ": missing");
        return asset.text;
    }

    private static readonly string[] XmlExtension = { ".xml" };

    public SetupSection GetElement(CurrentSetup setup) => levelGlobal[setup.level].sections[setup.section].sectors[setup.sector];

    public string GetNameSection(CurrentSetup setup) => levelGlobal[setup.level].sections[setup.section].type;

    /// <summary>The tile whose section holds level <paramref name="num"/>; the first in map order wins, 0 when none does.</summary>
    public int GetStartLevelSection(int num)
    {
        int t = 0;
        foreach (var world in levelGlobal)
            foreach (var s in world.sections)
            {
                if (s.levelsStart <= num && num <= s.levelsEnd) return t;
                t++;
            }
        return 0;
    }

    public int GetMaxLevels() => directoryFilesName.Count;

    public int GetSectionsSize(int level) => (uint)level < (uint)levelGlobal.Count ? levelGlobal[level].size : 0;

    /// <summary>The y of the top tile's origin.</summary>
    public int GetMapEndInMeters() => spawnRange * levelGlobalTotalSize - spawnRange;

    internal static void ResetStatics() => current = null;
}
