using BenchmarkDotNet.Attributes;
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Bench;

/// <summary>
/// A level opened from the map, headless, as the start window's play button opens it: from the load call to
/// the first frame on which a press on the piece would pick it up (the piece is there and not locked, no
/// window is open, the board is set and no turn is running). Each opening starts on the map, settled, with
/// every life: what it costs is the load of the level scene and the frames of its opening.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 4, iterationCount: 15, invocationCount: 1)]
public class LevelOpenBenchmark
{
    /// <summary>More frames than any level's opening takes before it is playable.</summary>
    private const int MaxFrames = 600;

    private HeadlessHost host = null!;
    private string dataDir = null!;

    [Params(2, 13)]
    public int Level { get; set; }

    /// <summary>Frames from the load call to the playable one, in the last opening.</summary>
    public int FramesToPlayable { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.StdErrEnabled = false;
        HeadlessHost.Reset();
        GameModules.ResetAll();
        dataDir = Path.Combine(Path.GetTempPath(), "tessaro-bench-open-" + Guid.NewGuid().ToString("N"));
        host = new HeadlessHost(new EngineOptions
        {
            ResourcesRoot = DemoFrameBenchmark.FindResources(),
            DataDir = dataDir,
            Headless = true,
            Setup = GameSetup.Register,
        });
        host.Start(useDataFolder: true);
        host.Run(600);
        SettleOnMap();
    }

    [IterationSetup]
    public void BackToMap()
    {
        if (Loader.current == null) throw new InvalidOperationException("no loader");
        if (MapGUI.current == null)
        {
            Loader.current.LoadMap();
            host.Run(300);
        }
        SettleOnMap();
        Storage.RefillLife();
    }

    [Benchmark]
    public int OpenUntilPlayable()
    {
        Loader.current!.LoadScene(Level);
        int frames = 0;
        while (frames < MaxFrames)
        {
            host.Engine.Tick(host.Step);
            frames++;
            if (SceneManager.GetActiveScene().buildIndex == Level && Playable()) break;
        }
        if (frames == MaxFrames) throw new InvalidOperationException($"level {Level} was not playable after {MaxFrames} frames");
        FramesToPlayable = frames;
        return frames;
    }

    /// <summary>What the piece's drag needs of a press, and what the board needs to take the drop.</summary>
    private static bool Playable()
    {
        var drag = BlockDrag.current;
        if (drag == null || drag.block == null || drag.blockControl || drag.draggingMode) return false;
        if (CommonCanvasGUI.current != null && CommonCanvasGUI.current.CheckOpenWindowExist()) return false;
        if (!Map.mapIsSet || !BlockSpawn.currentBlockSetted || GameManager.current == null) return false;
        if (GameManager.current.turnInProgress || GameManager.pauseCoroutine || GameManager.gameState != GameState.GameStart) return false;
        var cam = Camera.main;
        if (cam == null) return false;
        var ray = cam.ScreenPointToRay(cam.WorldToScreenPoint(drag.block.position));
        return Physics.SphereCast(ray, BlockDrag.TouchRadius, out var hit) && hit.collider != null && hit.collider.CompareTag(BlockDrag.TouchTag);
    }

    /// <summary>Answers the map's windows (the daily reward first of all) as the bot does, until none is open.</summary>
    private void SettleOnMap()
    {
        for (int i = 0; i < 40; i++)
        {
            var windows = CommonCanvasGUI.current;
            if (windows == null || !windows.CheckOpenWindowExist()) return;
            var open = windows.GetCurrentOpenWindow();
            var name = AutoPlayButtons.For(open.win);
            var button = open.cc != null && name != null
                ? open.cc.transform.GetComponentsInChildren<GUIButton>(true).FirstOrDefault(b => b.name == name && b.gameObject.activeInHierarchy)
                : null;
            if (button != null) button.AutoPlayPress();
            host.Run(90);
        }
        throw new InvalidOperationException("the map's windows did not close");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Engine.Quit();
        HeadlessHost.Reset();
        GameModules.ResetAll();
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }
}
