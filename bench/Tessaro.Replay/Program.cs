using System.Globalization;
using Tessaro.Replay;

// The bare reference for the window's speed: a plain MonoGame program that draws, every frame, the sprite-batch
// calls the game recorded with --capture-draws (the same textures, quads and texts), straight into the back
// buffer. Usage: Tessaro.Replay DRAWS_FILE --resources DIR [--frames N] [--no-vsync] [--frame-stats FILE]
// (DIR: the game's resources folder, whose files the recording names).
if (args.Length == 0 || args[0].StartsWith("--", StringComparison.Ordinal))
{
    Console.Error.WriteLine("usage: Tessaro.Replay DRAWS_FILE --resources DIR [--frames N] [--no-vsync] [--frame-stats FILE]");
    return 2;
}
int frames = 600;
bool vsync = true;
string? stats = null;
string resources = "resources";
for (int i = 1; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--no-vsync": vsync = false; break;
        case "--frame-stats": stats = args[++i]; break;
        case "--resources": resources = args[++i]; break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}
using var game = new ReplayGame(DrawScript.Read(args[0]), resources, frames, vsync, stats);
game.Run();
return 0;
