using Tessaro.Engine;
using Tessaro.Game;

// Writes the level map: every world file under levels/data/ and section file under levels/mobile/, laid out
// from the map's description for the level files that exist, so the map grows with the level set.
//   dotnet run --project tools/Tessaro.MapTool [-- --check] [--resources DIR]
// --check writes nothing and fails when a file is missing, differs or is left over from an older map.
// --world NAME rebuilds only that world's file from the section files under levels/mobile/ as they stand
// (after a section was edited or exported by hand), through the world-file calculator.
bool check = args.Contains("--check");
int at = Array.IndexOf(args, "--resources");
string resources = at >= 0 && at + 1 < args.Length ? args[at + 1] : FindResources();
Resources.Root = resources;
int worldAt = Array.IndexOf(args, "--world");
if (worldAt >= 0)
{
    if (worldAt + 1 >= args.Length) { Console.Error.WriteLine("--world needs a world's name"); return 2; }
    return CalcWorld(args[worldAt + 1], resources);
}

var files = MapFiles.Expected();
int problems = 0;
foreach (var (path, text) in files)
{
    string full = Path.Combine(resources, path);
    bool same = File.Exists(full) && File.ReadAllText(full) == text;
    if (same) continue;
    if (check)
    {
        Console.Error.WriteLine(path + (File.Exists(full) ? ": differs" : ": missing"));
        problems++;
        continue;
    }
    Directory.CreateDirectory(Path.GetDirectoryName(full)!);
    File.WriteAllText(full, text);
    Console.WriteLine(path + ": written");
}
foreach (var stale in MapFiles.Stale(resources, files))
{
    if (check)
    {
        Console.Error.WriteLine(stale + ": left over from an older map");
        problems++;
        continue;
    }
    File.Delete(Path.Combine(resources, stale));
    Console.WriteLine(stale + ": removed");
}
Console.WriteLine(files.Count + " map files" + (problems > 0 ? ", " + problems + " problem(s)" : ", ok"));
return problems == 0 ? 0 : 1;

// The calculator in a scene named after the world, sized by the world's section files that exist.
static int CalcWorld(string world, string resources)
{
    // Only the map's own worlds: a mistyped name would leave a world file the map never reads.
    if (!MapDescription.Default.WorldNames().Contains(world))
    {
        Console.Error.WriteLine(world + " is not a world of the map (" + string.Join(", ", MapDescription.Default.WorldNames()) + ")");
        return 2;
    }
    string folder = Path.Combine(resources, SectionFile.SectionFolder);
    int size = Directory.Exists(folder) ? Directory.GetFiles(folder, world + "sec????.xml").Length : 0;
    HeadlessHost.Reset();
    var host = new HeadlessHost(new EngineOptions { ResourcesRoot = resources });
    SceneManager.SetBuildList(new[]
    {
        new SceneDefinition(world, "worlds/" + world + ".scene", _ => new GameObject("CalcData").AddComponent<CalcData>().size = size),
    });
    host.Start(useDataFolder: false);
    host.Run(2);
    bool written = EngineObject.FindObjectOfType<CalcData>()?.written == true;
    HeadlessHost.Reset();
    Console.WriteLine(SectionFile.WorldFolder + world + ".xml: " + (written ? "written with " + size + " section(s)" : "not written"));
    return written ? 0 : 1;
}

static string FindResources()
{
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Tessaro.sln"))) return Path.Combine(dir.FullName, "resources");
    throw new InvalidOperationException("run inside the repository or pass --resources DIR");
}
