using System.Collections;
using BenchmarkDotNet.Attributes;
using Tessaro.Engine;

namespace Tessaro.Bench;

/// <summary>
/// One headless frame of a busy scene: 500 objects, each updating and running a routine that waits a frame.
/// A steady frame must allocate nothing, or the game stutters on collections.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameBenchmark
{
    public const int Objects = 500;

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.StdErrEnabled = false;
        HeadlessHost.Reset();
        host = new HeadlessHost();
        SceneManager.SetBuildList(new[]
        {
            new SceneDefinition("Bench", "scenes/Bench.scene", _ =>
            {
                for (int i = 0; i < Objects; i++) new GameObject("object " + i).AddComponent<Ticker>();
            }),
        });
        host.Start();
        // Past the load and the Starts: what is measured is a frame like any other.
        host.Run(3);
    }

    [Benchmark]
    public void Frame() => host.Engine.Tick(HeadlessHost.DefaultStep);

    [GlobalCleanup]
    public void Cleanup() => host.Engine.Quit();
}

/// <summary>The smallest component with a frame's worth of work: an Update and a routine.</summary>
internal sealed class Ticker : Behaviour
{
    private int ticks;

    protected override void Start() => StartCoroutine(Loop());

    protected override void Update() => ticks++;

    private static IEnumerator Loop()
    {
        while (true) yield return null;
    }
}
