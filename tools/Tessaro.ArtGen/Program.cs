using Tessaro.ArtGen;
using Tessaro.ArtGen.Art;

// Draws every sprite of the game and packs the atlases under resources/:
//   atlas/SD/<family>_<page>.png + .sheet and atlas/HD/... (HD has twice the pixels of SD),
//   label/L_<language>@SD and @HD for the words drawn into images,
//   atlas/sprites.txt, the list of names the game asks for,
//   Backgrounds/blured_bg<N>.png, the blurred pictures behind the levels.
// Usage: dotnet run --project tools/Tessaro.ArtGen -c Release [-- [resources folder] [--contact file.png]]
string? contact = null;
string? root = null;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--contact" && i + 1 < args.Length) contact = args[++i];
    else root = args[i];
}
root ??= FindResources();
Fonts.Load(root);

var report = Generator.Run(root);
foreach (var line in report) Console.WriteLine(line);
if (contact is not null)
{
    ContactSheet.Write(contact);
    Console.WriteLine($"contact sheet: {contact}");
}

static string FindResources()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Tessaro.sln"))) return Path.Combine(dir.FullName, "resources");
    return "resources";
}
