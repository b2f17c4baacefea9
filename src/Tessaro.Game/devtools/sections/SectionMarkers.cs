using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>On every object a section scene exports: its pool list and template index, and the level number of a button or chest.</summary>
public class Data : Behaviour
{
    public int type;
    public int sprite;
    public string info = "";
}

/// <summary>A section's name on a scene object; nothing reads it.</summary>
public class SectionName : Behaviour
{
    public string sec = "";
}

/// <summary>The tags and layer a section scene marks its objects with.</summary>
public static class SectionTags
{
    public const string StartSection = "StartSection";
    public const string EndSection = "EndSection";
    public const string Decor = "Decor";
    public const string MapParticle = "MapParticle";
    public const string PcLayer = "PC_layer";
    public const string LevelButtonLayer = MapLayers.LevelButton;
}

/// <summary>One exported object: pool indices, place relative to the section's origin, rotation, scale, order and level text.</summary>
public class EditBgElements
{
    public int type;
    public int sprite;
    public Vector3 offset;
    public Vector3 rotation;
    public Vector3 scale;
    public float sortLayerOrder;
    public string info = "";
}

/// <summary>A moving object of a section; an export makes none.</summary>
public class EditEnemy : EditBgElements
{
    public float time;
    public float speed;
}

public class EditElements : EditBgElements
{
    public float time;
    public float speed;
}

/// <summary>The scan of a section scene: its start marker and the objects found.</summary>
public class EditSetupSection
{
    public int type;
    public int sprite;
    public float offset;
    public GameObject? obj;
    public List<EditBgElements> bgElements = new();
    public List<EditEnemy> editEnemy = new();
}

/// <summary>One exported sector.</summary>
public class StartSections
{
    public Vector3 pos;
    public Vector2 range;
    public List<EditBgElements> bgElements = new();
    public List<EditEnemy> editEnemy = new();
}
