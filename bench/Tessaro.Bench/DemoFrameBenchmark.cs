using BenchmarkDotNet.Attributes;
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Bench;

/// <summary>
/// One frame of the demo scene with 300 sprites and a window open, as the window host runs it: the
/// engine's frame plus building every camera's sorted draw list (what the backend then only submits).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class DemoFrameBenchmark
{
    // The demo's own board has 66 sprites; the rest are scattered stars.
    private const int ExtraSprites = 234;

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.StdErrEnabled = false;
        HeadlessHost.Reset();
        host = new HeadlessHost(new EngineOptions { ResourcesRoot = FindResources() });
        SceneManager.SetBuildList(new[] { new SceneDefinition("demo", "scenes/demo.scene", s => DemoScene.Build(s, ExtraSprites)) });
        host.Engine.DrawPhase = () => RenderSystem.BuildFrame();
        host.Start();
        host.Run(10);
    }

    [Benchmark]
    public void DrawnFrame() => host.Engine.Tick(HeadlessHost.DefaultStep);

    [GlobalCleanup]
    public void Cleanup() => host.Engine.Quit();

    internal static string FindResources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tessaro.sln"))) return Path.Combine(dir.FullName, "resources");
        return "resources";
    }
}
