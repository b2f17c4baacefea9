using BenchmarkDotNet.Attributes;
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Bench;

/// <summary>
/// The busiest level (scene 13) idle after its opening, headless: one engine frame on its own (what playing
/// levels at many times real time costs), and one frame with its draw lists built (what the window adds
/// before submitting them). Target: an idle frame within 20 µs, and neither allocating.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LevelFrameBenchmark
{
    private HeadlessHost host = null!;
    private string dataDir = null!;

    [Params("13")]
    public string Scene { get; set; } = "13";

    [GlobalSetup]
    public void Setup()
    {
        Log.StdErrEnabled = false;
        HeadlessHost.Reset();
        dataDir = Path.Combine(Path.GetTempPath(), "tessaro-bench-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new EngineOptions
        {
            ResourcesRoot = DemoFrameBenchmark.FindResources(),
            DataDir = dataDir,
            StartScene = Scene,
            Headless = true,
            Setup = GameSetup.Register,
        });
        host.Start(useDataFolder: true);
        // Fifteen seconds of game time: the level's opening is over and it waits for the player.
        host.Run(900);
    }

    [Benchmark]
    public void IdleFrame() => host.Engine.Tick(HeadlessHost.DefaultStep);

    [Benchmark]
    public IReadOnlyList<CameraFrame> IdleFrameWithDrawLists()
    {
        host.Engine.Tick(HeadlessHost.DefaultStep);
        return RenderSystem.BuildFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Engine.Quit();
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }
}
