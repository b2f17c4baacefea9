using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One world of the map: its world file's name and its section files in map order.</summary>
public class LevelGlobal
{
    public string type = "";

    /// <summary>Number of section files in the world (the world file's entry count).</summary>
    public int size;

    /// <summary>Sum of the sections' sector counts: the world's number of tiles.</summary>
    public int totalSectorsSize;

    public List<LevelSections> sections = new();
}

/// <summary>One section file: its level range and its sectors (one per file on this map).</summary>
public class LevelSections
{
    public string type = "";
    public int sector;
    public int size;
    public int levelsCount;
    public int levelsStart = -1;
    public int levelsEnd = -1;
    public List<SetupSection> sectors = new();
}

/// <summary>One sector: the objects to place and the moving objects, which the map keeps but never places.</summary>
public class SetupSection
{
    public List<Elements> elements = new();
    public List<Enemy> enemy = new();
}

/// <summary>One object of a section: its pool list and index, its place, rotation, scale, order and level text.</summary>
public class Elements
{
    public int type;
    public int sprite;
    public Vector3 offset;
    public Vector3 rotation;
    public Vector3 scale;
    public int sortLayerOrder;
    public string info = "";
}

/// <summary>A moving object of a section; only its timing and speed are its own.</summary>
public class Enemy : Elements
{
    public float time;
    public float speed;
}

/// <summary>One tile of the map, bottom first: which world, section and sector it shows and whether it is placed now.</summary>
public class CurrentSetup
{
    public int posInList;
    public int level;
    public int section;
    public int sector;
    public bool spawned;
}

/// <summary>Marks a map object with its depth offset; it does nothing else.</summary>
public class SpawnObjData : Behaviour
{
    public float zOffset;
}
