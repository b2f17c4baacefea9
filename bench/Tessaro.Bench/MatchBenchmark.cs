using BenchmarkDotNet.Attributes;
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Bench;

/// <summary>
/// Placing pieces on the largest board (9 rows, 8 columns) at random free pairs: each placement collects the
/// runs through both tiles, runs the turn (clear step, victory check, next piece) and one frame, in which
/// the cleared tiles go. A nearly full board is emptied by a wand hit, so play never stops.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class MatchBenchmark
{
    public const int Placements = 1000;

    private const string Level = """
        board
        _ _ _ _ _ _ _ _
        _ _ _ _ _ _ _ _
        _ _ _ _ _ _ _ _
        _ _ _ _ _ _ _ _
        _ _ _ _ _ _ _ _
        _ _ _ _ _ _ _ _
        _ _ _ _ _ _ _ _
        _ _ _ _ _ _ _ _
        _ _ _ _ _ _ _ _
        end
        goal Score 100000000
        moves 100000000
        stars 1 100 200
        colours Red Green Blue Yellow
        """;

    private HeadlessHost host = null!;
    private Random random = null!;
    private readonly List<(int r, int c)> pairs = new();
    private List<TargetNumber> everything = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.StdErrEnabled = false;
        HeadlessHost.Reset();
        host = new HeadlessHost();
        GameRandom.Seed(7);
        random = new Random(7);
        var data = LevelFile.Parse(Level, "bench");
        SceneManager.SetBuildList(new[] { new SceneDefinition("bench", "levels/scenes/bench.level", _ => LevelScene.Build(data)) });
        host.Start();
        host.RunUntil(() => Map.mapIsSet && BlockSpawn.current!.currentBlock.Count == 2, 10_000);
        everything = new List<TargetNumber>();
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 8; c++) everything.Add(new TargetNumber(c, r));
    }

    [Benchmark(OperationsPerInvoke = Placements)]
    public void PlaceAndClear()
    {
        var map = Map.current!;
        for (int i = 0; i < Placements; i++)
        {
            var orientation = BlockSpawn.current!.GetCurrentBlockOrientation("bench");
            // Emptied before it fills, so the turn never ends in the continue state.
            if (!FreePairs(map, orientation) || pairs.Count < 8)
            {
                map.DestroyBlocks(everything);
                FreePairs(map, orientation);
            }
            var (r, c) = pairs[random.Next(pairs.Count)];
            map.Snap(Vector3.zero, new CellPosition(c, r));
            map.AddToMap();
            host.Engine.Tick(HeadlessHost.DefaultStep);
        }
    }

    private bool FreePairs(Map map, BlocksOrientation o)
    {
        pairs.Clear();
        for (int r = 0; r < map.mapRaw; r++)
            for (int c = 0; c < map.mapColumn; c++)
            {
                int r2 = o == BlocksOrientation.top ? r + 1 : r, c2 = o == BlocksOrientation.left ? c + 1 : c;
                if (r2 < map.mapRaw && c2 < map.mapColumn && map.map[r, c].cell!.free && map.map[r2, c2].cell!.free) pairs.Add((r, c));
            }
        return pairs.Count > 0;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Engine.Quit();
}
