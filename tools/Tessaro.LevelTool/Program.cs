using Tessaro.Engine;
using Tessaro.Game;

// Validates every level file and writes its goal file, so the goals the map shows are the level's own.
//   dotnet run --project tools/Tessaro.LevelTool [-- --check] [--resources DIR]
// --check writes nothing and fails when a goal file is missing or differs.
bool check = args.Contains("--check");
int at = Array.IndexOf(args, "--resources");
string resources = at >= 0 && at + 1 < args.Length ? args[at + 1] : FindResources();
string scenes = Path.Combine(resources, SceneLayout.LevelFolder);
string dataDir = Path.Combine(resources, "levels", "data");
Directory.CreateDirectory(dataDir);

int failures = 0;
foreach (var file in Directory.GetFiles(scenes, "*" + SceneLayout.LevelExtension).Order(StringComparer.Ordinal))
{
    string name = Path.GetFileNameWithoutExtension(file);
    var data = LevelFile.Parse(File.ReadAllText(file), name);
    string goalFile = Path.Combine(dataDir, "Victory" + name + ".xml");
    List<XMLStruct>? existing = check && File.Exists(goalFile) ? XMLSaveLoad.Parse(File.ReadAllText(goalFile), goalFile) : null;
    var problems = LevelValidator.Validate(data, existing);
    if (check && existing is null) problems.Add("no goal file " + goalFile);
    foreach (var p in problems) Console.Error.WriteLine(name + ": " + p);
    if (problems.Count > 0)
    {
        failures++;
        continue;
    }
    if (!check) XMLSaveLoad.Save(goalFile, LevelGoals.GoalTree(data));
    Console.WriteLine(name + ": ok");
}
return failures == 0 ? 0 : 1;

static string FindResources()
{
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Tessaro.sln"))) return Path.Combine(dir.FullName, "resources");
    throw new InvalidOperationException("run inside the repository or pass --resources DIR");
}
