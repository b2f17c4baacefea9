using BenchmarkDotNet.Attributes;
using Tessaro.Engine;
using Tessaro.Game;
using InputMap = Tessaro.Game.InputMap;

namespace Tessaro.Bench;

/// <summary>
/// One frame of the level map while the camera glides, as the window host runs it: the game in its title
/// map with the shipped map files, the map input gliding up and down the whole map (so tiles stream in,
/// fill and empty as they would under a fast swipe), and every camera's sorted draw list built.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class MapGlideBenchmark
{
    private HeadlessHost host = null!;
    private InputMap input = null!;
    private int direction = -1;

    [GlobalSetup]
    public void Setup()
    {
        Log.StdErrEnabled = false;
        HeadlessHost.Reset();
        string data = Path.Combine(Path.GetTempPath(), "tessaro-bench-map-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new EngineOptions { ResourcesRoot = FindResources(), StartScene = SceneLayout.TitleMapName, Setup = GameSetup.Register, DataDir = data });
        GameModules.ResetAll();
        host.Engine.DrawPhase = () => RenderSystem.BuildFrame();
        host.Start(useDataFolder: true);
        host.Run(10);
        input = InputMap.current ?? throw new InvalidOperationException("the title map has no map input");
        input.firstTimePlayerMoved = false;
        input.blockControl = false;
        Glide();
    }

    [Benchmark]
    public void GlidingFrame()
    {
        // A new swipe the other way whenever the last glide has run out or reached an end of the map.
        if (!input._underInertia || input.moveState == 0)
        {
            direction = -direction;
            Glide();
        }
        host.Engine.Tick(HeadlessHost.DefaultStep);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Engine.Quit();

    private void Glide()
    {
        input._velocity = input.speed = 30f;
        input.moveState = direction;
        input._inertiaStartedTime = Time.time;
        input._underInertia = true;
    }

    private static string FindResources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tessaro.sln"))) return Path.Combine(dir.FullName, "resources");
        return "resources";
    }
}
