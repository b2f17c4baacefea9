using System.Runtime.CompilerServices;
using Tessaro.Desktop;
using Tessaro.Engine;
using Tessaro.Engine.MonoGame;
using Tessaro.Game;

Options options;
try
{
    options = Options.Parse(args);
}
catch (OptionsException e)
{
    Console.Error.WriteLine($"Tessaro: {e.Message}");
    Console.Error.WriteLine(Options.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(Options.Usage);
    return 0;
}

try
{
    var resources = Path.Combine(AppContext.BaseDirectory, "resources");
    if (!Directory.Exists(resources))
        throw new DirectoryNotFoundException($"resources folder not found at {resources}");
    // The game sees the device's screen and language from its first frame; the window follows the screen.
    if (options.Device is { } device) Screen.Profile = DeviceProfile.ByName(device)!;
    SystemLanguageSource.Apply(options.Language);
    var engine = new EngineOptions
    {
        ResourcesRoot = resources,
        DataDir = options.DataDir,
        StartScene = options.Scene,
        Headless = options.Headless,
        Setup = GameSetup.Register,
    };
    if (options.Headless)
        RunHeadless(engine, options.Frames);
    else
        RunWindow(engine, options);
    return 0;
}
catch (Exception e)
{
    Console.Error.WriteLine($"Tessaro: {e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}");
    return 1;
}

// Headless runs never load MonoGame: the window code sits in its own method, compiled only when called.
static void RunHeadless(EngineOptions engine, int? frames)
{
    var host = new HeadlessHost(engine);
    host.Start(useDataFolder: true);
    host.Run(frames ?? int.MaxValue);
    // Running out of frames ends the run as closing the window does: saved and quit.
    host.Engine.Quit();
}

[MethodImpl(MethodImplOptions.NoInlining)]
static void RunWindow(EngineOptions engine, Options options)
{
    using var game = new DesktopGame(engine, new DesktopRunOptions
    {
        FrameLimit = options.Frames,
        ScreenshotPath = options.Screenshot,
    });
    game.Run();
}
