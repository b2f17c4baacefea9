using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One entry of a world file: a section file's name and its number of sectors.</summary>
public class CalculateData
{
    public int size;
    public string name = "";
}

/// <summary>A world file the calculator cannot write; the message names the file and what is wrong.</summary>
public sealed class CalcDataException(string message) : Exception(message);

/// <summary>
/// The world-file calculator: placed in a scene named after a world, it reads the world's numbered section files
/// (&lt;world&gt;sec0001 up to its <see cref="size"/>) from the map's section folder in the game's resources and
/// writes the world file into the map's world folder there, through the map's own writer.
/// </summary>
public class CalcData : Behaviour
{
    public List<CalculateData> data = new();
    public List<CalculateData> startdata = new();
    public string pathFolder = "";
    public string pathSaveFolder = "";
    public string nameSections = "";
    public string dataFileName = "";
    public int size;

    /// <summary>Whether the last run wrote its world file.</summary>
    public bool written;

    protected override void Start()
    {
        dataFileName = SceneManager.GetActiveScene().name;
        pathFolder = Path.Combine(Resources.Root, SectionFile.SectionFolder);
        pathSaveFolder = Path.Combine(Resources.Root, SectionFile.WorldFolder);
        nameSections = dataFileName + "sec";
        try
        {
            for (int i = 1; i <= size; i++)
            {
                // Four digits: a number above 9999 has no file name.
                if (i > 9999) continue;
                string number = i.ToString("D4", System.Globalization.CultureInfo.InvariantCulture);
                Load(pathFolder + nameSections + number + ".xml", nameSections + number, data);
            }
            Log.Info("CalcData:: " + pathSaveFolder);
            Save(pathSaveFolder + dataFileName);
            written = true;
        }
        catch (Exception e) when (e is SectionFileException or CalcDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error("CalcData:: " + e.Message + "; no world file written");
        }
    }

    /// <summary>Reads one section file and appends its entry.</summary>
    public static void Load(string filepath, string pathwrite, List<CalculateData> list)
    {
        if (!File.Exists(filepath)) throw new CalcDataException(filepath + ": no such section file");
        var section = SectionFile.ReadSection(File.ReadAllText(filepath), filepath);
        list.Add(new CalculateData { size = section.size, name = pathwrite });
    }

    /// <summary>Writes the world file <paramref name="path"/>.xml from the entries read, replacing any there.</summary>
    public void Save(string path)
    {
        string file = path + ".xml";
        if (File.Exists(file) && WellFormedXml.Problem(File.ReadAllText(file)) is { } problem)
            throw new CalcDataException(file + ": the world file there is not well-formed XML (" + problem + ")");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        AtomicFile.WriteAllText(file, SectionFile.WriteWorld(data.ConvertAll(d => (d.name, d.size))));
    }
}

/// <summary>Lists the names of the map's section files in the game's resources, for a developer to look over.</summary>
public class CalcAllData : Behaviour
{
    public List<CalculateData> data = new();
    public List<CalculateData> startdata = new();
    public string pathFolder = "";
    public string nameSections = "";
    public string dataFileName = "";
    public int size;
    public List<string> directoryFilesName = new();

    protected override void Start()
    {
        dataFileName = SceneManager.GetActiveScene().name;
        pathFolder = Path.Combine(Resources.Root, SectionFile.SectionFolder);
        if (!Directory.Exists(pathFolder)) return;
        foreach (var file in Directory.GetFiles(pathFolder, "*.xml", SearchOption.TopDirectoryOnly))
            directoryFilesName.Add(Path.GetFileName(file));
    }
}
