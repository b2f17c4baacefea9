using BenchmarkDotNet.Attributes;
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Bench;

/// <summary>
/// Pairing a board's cells and tiles with its grid slots (<c>Map.Create</c>) on square boards of growing
/// side, every slot a cell with a tile: the time should grow with the number of slots (side squared), not
/// with its square. Boards beyond the level format's limit are built here in code, for the scaling alone.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BoardBuildBenchmark
{
    [Params(9, 30, 90)]
    public int Side;

    private HeadlessHost host = null!;
    private Map map = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.StdErrEnabled = false;
        HeadlessHost.Reset();
        host = new HeadlessHost();
        SceneManager.SetBuildList(new[] { new SceneDefinition("board", "scenes/board.scene", _ => Build()) });
        host.Start();
        host.Run(1);
    }

    private void Build()
    {
        var builder = new GameObject("TileBuilder").AddComponent<TileBuilder>();
        builder.SetGrid(Side, Side);
        var manager = new GameObject("Manager");
        map = manager.AddComponent<Map>();
        map.baseLayer = new GameObject("BaseLayer");
        map.blockLayer = new GameObject("BlockLayer");
        for (int r = 0; r < Side; r++)
            for (int c = 0; c < Side; c++)
            {
                var cell = new GameObject($"cell {r} {c}") { tag = "Cell" };
                cell.transform.SetParent(map.baseLayer.transform, false);
                cell.transform.position = builder.GetSpawnPoint(r, c);
                cell.AddComponent<Cell>();
                var tile = new GameObject("Red") { tag = "Red" };
                tile.transform.SetParent(map.blockLayer.transform, false);
                tile.transform.position = builder.GetSpawnPoint(r, c);
                tile.AddComponent<TileObject>();
            }
    }

    [Benchmark]
    public void PairSlots() => map.Create();

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Engine.Quit();
        HeadlessHost.Reset();
    }
}
