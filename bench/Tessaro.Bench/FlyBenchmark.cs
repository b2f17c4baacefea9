using BenchmarkDotNet.Attributes;
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Bench;

/// <summary>
/// 200 objects flying along splines at once, on headless frames. <see cref="Flight"/> is a whole flight
/// of 120 frames (handing the objects out, starting them, flying, arriving, returning), reported per frame;
/// <see cref="MovingFrame"/> is one frame of 200 objects in mid-flight, which must allocate nothing.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FlyBenchmark
{
    public const int Flyers = 200;
    public const int Frames = 120;

    private const int FlightPool = CommonPoolIndex.Coin;
    private const int LoopPool = CommonPoolIndex.WheelSign;

    private HeadlessHost host = null!;
    private SplineManager splines = null!;

    [GlobalSetup(Target = nameof(Flight))]
    public void SetupFlight()
    {
        Setup(FlightPool);
        // Long enough to fly for nearly all of the 120 frames, short enough to be back in the pool at the end.
        SetWalkers(FlightPool, 1.9f, SplineWalkerMode.Once);
    }

    [GlobalSetup(Target = nameof(MovingFrame))]
    public void SetupMoving()
    {
        Setup(LoopPool);
        SetWalkers(LoopPool, 2f, SplineWalkerMode.Loop);
        StartAll(LoopPool);
        host.Run(3);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Flight()
    {
        StartAll(FlightPool);
        for (int i = 0; i < Frames; i++) host.Engine.Tick(HeadlessHost.DefaultStep);
    }

    [Benchmark]
    public void MovingFrame() => host.Engine.Tick(HeadlessHost.DefaultStep);

    [GlobalCleanup]
    public void Cleanup() => host.Engine.Quit();

    private void Setup(int pool)
    {
        Log.StdErrEnabled = false;
        HeadlessHost.Reset();
        host = new HeadlessHost();
        CoreModule.RegisterFx();
        SceneManager.SetBuildList(new[] { new SceneDefinition("Bench", "scenes/Bench.scene", _ => { }) });
        host.Start();
        host.Run(1);

        var entries = CommonPoolTable.BuildEntries();
        entries[pool]!.PoolSize = Flyers;
        var registry = new GameObject("SpawnPoolCommon").AddComponent<ObjectPoolCommon>();
        registry.obj_xp = entries;
        splines = EngineObject.Instantiate(Resources.Load<GameObject>("game/SplineManager")!).GetComponent<SplineManager>()!;
        host.Run(2);

        var template = Resources.Load<GameObject>("fx/splines/Baloon");
        for (int i = 0; i < Flyers; i++)
        {
            float x = (i % 20) * 0.5f - 5f;
            splines.CreateSpline(template, new Spline { startPos = new Vector3(x, -8f, 0f), endPos = new Vector3(-x, 8f, 0f) }, true);
        }
    }

    private static void SetWalkers(int pool, float duration, SplineWalkerMode mode)
    {
        foreach (var obj in ObjectPoolCommon.current!.poolObj_xp[pool]!.ObjectList)
        {
            var walker = obj.GetComponent<SplineWalker>()!;
            walker.duration = duration;
            walker.mode = mode;
        }
    }

    private void StartAll(int pool)
    {
        for (int id = 0; id < Flyers; id++) splines.CreateFlyObject(id, pool);
    }
}
