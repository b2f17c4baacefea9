using BenchmarkDotNet.Attributes;
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Bench;

/// <summary>
/// The headless play harness: one whole level played by the simple player in a fresh state, as
/// <c>--play-levels</c> runs it (new engine, level load, opening, moves, end). Level 1 takes about 640 frames,
/// some eleven seconds of game time: that over the mean is the harness's speed against real time.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LevelPlayBenchmark
{
    private string resources = null!;
    private string dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.StdErrEnabled = false;
        resources = DemoFrameBenchmark.FindResources();
        dataDir = Path.Combine(Path.GetTempPath(), "tessaro-bench-play-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
    }

    [Benchmark]
    public PlayResult PlayLevel1() => LevelRun.Play(resources, dataDir, 1, 1);

    [GlobalCleanup]
    public void Cleanup()
    {
        HeadlessHost.Reset();
        GameModules.ResetAll();
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }
}
