using Tessaro.Engine;
using Tessaro.Game;

// Writes the level map: every world file under levels/data/ and section file under levels/mobile/, laid out
// from the map's description for the level files that exist, so the map grows with the level set.
//   dotnet run --project tools/Tessaro.MapTool [-- --check] [--resources DIR]
// --check writes nothing and fails when a file is missing, differs or is left over from an older map.
bool check = args.Contains("--check");
int at = Array.IndexOf(args, "--resources");
string resources = at >= 0 && at + 1 < args.Length ? args[at + 1] : FindResources();
Resources.Root = resources;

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

static string FindResources()
{
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Tessaro.sln"))) return Path.Combine(dir.FullName, "resources");
    throw new InvalidOperationException("run inside the repository or pass --resources DIR");
}
