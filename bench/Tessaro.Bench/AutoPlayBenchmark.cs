using BenchmarkDotNet.Attributes;
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Bench;

/// <summary>
/// The auto-play bot's headless run: the game from its boot scene and title menu through the map and levels
/// 1 to <see cref="Levels"/>, on a fresh data folder each time, at the headless time scale. Levels played per
/// second is <see cref="Levels"/> divided by the mean.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class AutoPlayBenchmark
{
    public const int Levels = 5;

    private string resources = null!;
    private string dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.StdErrEnabled = false;
        resources = DemoFrameBenchmark.FindResources();
    }

    [IterationSetup]
    public void NewFolder()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "tessaro-bench-autoplay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
    }

    [Benchmark]
    public AutoPlayResult PlayFiveLevels() => AutoPlaySession.Run(resources, dataDir, new PlayRange(1, Levels), seed: 1);

    [IterationCleanup]
    public void DeleteFolder()
    {
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        HeadlessHost.Reset();
        GameModules.ResetAll();
        DataFolder.Configure(null);
    }
}
