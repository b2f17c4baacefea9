using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A section scene the exporter cannot turn into a section file; the message says what is missing.</summary>
public sealed class SectionExportException(string message) : Exception(message);

/// <summary>
/// The section exporter: placed in a section scene laid out with the map's templates, <see cref="Proceed"/> finds
/// the scene's map objects by their tags, measures them from the section's start marker and writes the section
/// file through the map's own writer, so the map reads exactly what was laid out. Run by hand while the scene plays.
/// </summary>
public class SectipnSetup : Behaviour
{
    public List<EditSetupSection> editsetupSection = new();
    public List<StartSections> startSecObjList = new();
    public EditSetupSection[]? LoadList;
    public int sizeOfSpawnSection = 2;
    public string filepath = "";
    public string pathFolder = "";
    public bool load;
    public float startObjPos;
    public float endObjPos;
    public GameObject[] allObjInScene = Array.Empty<GameObject>();
    public List<GameObject> levelButtons = new();
    public List<int> dl = new();
    public GameObject? go;

    /// <summary>Where the file goes: empty for the working directory, as the editor's export does.</summary>
    public string saveFolder = "";

    protected override void Start()
    {
        // The map's writer formats every number in the invariant culture, whatever the thread's.
        pathFolder = DataFolder.Path + "/Resources/Levels/";
        Log.Info("SectipnSetup::Start () " + pathFolder);
        MapLayers.Ensure();
        filepath = Path.Combine(saveFolder, SceneManager.GetActiveScene().name);
        go = GameObject.FindWithTag(SectionTags.PcLayer);
        if (!load) return;
        int size = GetSizeSection(filepath);
        editsetupSection = new List<EditSetupSection>();
        LoadList = new EditSetupSection[size];
        for (int i = 0; i < size; i++) LoadList[i] = new EditSetupSection();
    }

    /// <summary>The export; false (and no file written) when the scene lacks what a section file needs.</summary>
    public bool Proceed()
    {
        try
        {
            Export();
            return true;
        }
        catch (Exception e) when (e is SectionExportException or SectionFileException or IOException or UnauthorizedAccessException)
        {
            Log.Error("SectipnSetup::Proceed " + e.Message);
            return false;
        }
    }

    private void Export()
    {
        var record = new EditSetupSection();
        foreach (var marker in GameObject.FindGameObjectsWithTag(SectionTags.StartSection))
        {
            record.obj = marker;
            record.offset = marker.transform.position.y;
            if (!editsetupSection.Contains(record)) editsetupSection.Add(record);
        }
        var start = editsetupSection.Count > 0 ? editsetupSection[0].obj : null;
        var end = GameObject.FindWithTag(SectionTags.EndSection);
        if (start == null) throw new SectionExportException("the scene has no object tagged " + SectionTags.StartSection);
        if (end == null) throw new SectionExportException("the scene has no object tagged " + SectionTags.EndSection);
        var scan = editsetupSection[0];
        foreach (var decor in GameObject.FindGameObjectsWithTag(SectionTags.Decor))
        {
            Log.Info(decor.name);
            scan.bgElements.Add(Element(decor, start, SortOrder(decor)));
        }
        foreach (var particle in GameObject.FindGameObjectsWithTag(SectionTags.MapParticle))
            scan.bgElements.Add(Element(particle, start, 0f));
        // Stable: equal heights keep the scan's order.
        scan.bgElements = scan.bgElements.OrderBy(e => e.offset.y).ToList();
        scan.editEnemy = scan.editEnemy.OrderBy(e => e.offset.y).ToList();

        float startY = start.transform.position.y;
        int objects = scan.bgElements.Count + scan.editEnemy.Count;
        Log.Info("sizeSec " + 1);
        Log.Info("sizeElements " + objects);
        Log.Info("sizeInOneSector " + objects);
        var sector = new StartSections { pos = new Vector3(0f, startY, 0f), range = new Vector2(startY - 1f, startY + 1f) };
        // The offsets are already measured from the start marker: the map adds them to its tile's origin as they are.
        sector.bgElements.AddRange(scan.bgElements);
        sector.editEnemy.AddRange(scan.editEnemy);

        int buttonLayer = LayerMask.NameToLayer(SectionTags.LevelButtonLayer);
        allObjInScene = EngineObject.FindObjectsOfType<Transform>().Select(t => t.gameObject).ToArray();
        var buttons = new List<GameObject>();
        var numbers = new List<int>();
        foreach (var obj in allObjInScene)
        {
            if (obj.layer != buttonLayer || obj.tag != SectionTags.Decor) continue;
            var data = obj.GetComponent<Data>()!;
            if (!int.TryParse(data.info, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int level))
                throw new SectionExportException("level button " + obj.name + " has info \"" + data.info + "\", not a level number");
            buttons.Add(obj);
            numbers.Add(level);
        }
        // Checked in full before anything is kept, so a failed export leaves the tool as it was.
        startSecObjList.Add(sector);
        levelButtons.AddRange(buttons);
        dl.AddRange(numbers);
        dl.Sort();
        SaveData(filepath);
    }

    private static EditBgElements Element(GameObject obj, GameObject start, float sort)
    {
        var data = obj.GetComponent<Data>() ?? throw new SectionExportException(obj.name + " has no Data marker");
        return new EditBgElements
        {
            type = data.type,
            sprite = data.sprite,
            offset = GetOffset(start, obj),
            rotation = GetRotation(start, obj),
            scale = obj.transform.localScale,
            sortLayerOrder = sort,
            info = data.info,
        };
    }

    private static float SortOrder(GameObject obj)
    {
        var renderer = obj.GetComponent<SpriteRenderer>();
        if (renderer != null) return renderer.sortingOrder;
        var button = obj.GetComponent<LevelButton>();
        if (button != null && button._spriteRenderer != null) return button._spriteRenderer.sortingOrder;
        return 0f;
    }

    public static Vector3 GetOffset(GameObject parent, GameObject child) => child.transform.position - parent.transform.position;

    public static Vector3 GetRotation(GameObject parent, GameObject child) => child.transform.eulerAngles;

    /// <summary>Writes the section file of every sector exported so far; an existing file must be well-formed XML.</summary>
    public void SaveData(string path)
    {
        if (File.Exists(path) && WellFormedXml.Problem(File.ReadAllText(path)) is { } problem)
            throw new SectionExportException(path + ": the file there is not well-formed XML (" + problem + ")");
        var sectors = startSecObjList.Select(s => new SetupSection
        {
            elements = s.bgElements.Select(Record).ToList(),
            enemy = s.editEnemy.Select(e => { var r = new Enemy { time = e.time, speed = e.speed }; Fill(r, e); return r; }).ToList(),
        }).ToList();
        string text = SectionFile.WriteSection(dl, sectors);
        AtomicFile.WriteAllText(path, text);
        Log.Info("SectipnSetup::SaveData " + path);
    }

    private static Elements Record(EditBgElements e)
    {
        var r = new Elements();
        Fill(r, e);
        return r;
    }

    private static void Fill(Elements r, EditBgElements e)
    {
        r.type = e.type;
        r.sprite = e.sprite;
        r.offset = e.offset;
        r.rotation = e.rotation;
        r.scale = e.scale;
        r.sortLayerOrder = (int)MathF.Round(e.sortLayerOrder);
        r.info = e.info;
    }

    /// <summary>The number of sectors of an existing section file.</summary>
    public static int GetSizeSection(string path) =>
        SectionFile.ReadSection(File.ReadAllText(path), path).size;
}
