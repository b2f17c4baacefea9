using Tessaro.SoundGen;

// Writes every sound of the game into resources/sounds (effects) and resources/sounds/music (loops).
// Usage: dotnet run --project tools/Tessaro.SoundGen [-- <resources folder>]
string root = args.Length > 0 ? args[0] : FindResources();
string sfx = Path.Combine(root, "sounds");
string music = Path.Combine(sfx, "music");
Directory.CreateDirectory(music);
foreach (var (name, make) in Effects.All) Wav.Write(Path.Combine(sfx, name + ".wav"), make());
foreach (var (name, make) in Music.All) Wav.Write(Path.Combine(music, name + ".wav"), make());
Console.WriteLine($"wrote {Effects.All.Length} effects and {Music.All.Length} music loops to {sfx}");

static string FindResources()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Tessaro.sln"))) return Path.Combine(dir.FullName, "resources");
    return "resources";
}
