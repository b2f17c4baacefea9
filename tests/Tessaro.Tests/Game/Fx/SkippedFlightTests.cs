/*
 * Runs flights and score labels against pools that have nothing to give, and checks that goals,
 * arrivals and the map queue still come out right. EmptyFlightPools sets up the registry first;
 * then a test makes the level or effects object it needs and calls the action that would normally
 * show something. The results are read from the level's counters, from the queue and from the log.
 * One test uses filled pools instead, to show which pool a score label comes from.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Fx;

/// <summary>A pool that hands out nothing loses the picture of a flight, never its bookkeeping.</summary>
public sealed class SkippedFlightTests : IDisposable
{
    private readonly FxFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>The common registry with every flight pool made from its template but empty and fixed in size.</summary>
    private ObjectPoolCommon EmptyFlightPools(params int[] working)
    {
        // Places that the table does not mention stay null; the others get their real template, so
        // the pool exists and it is only its objects that are missing.
        var entries = new TemplateClass?[CommonPoolIndex.Count];
        foreach (var e in CommonPoolTable.Entries)
        {
            // Both settings are needed for a pool to stay empty: size 0 leaves it without objects,
            // and AutoResize off keeps it from growing on request. An index listed in working
            // keeps its table size, though it cannot grow either.
            bool works = working.Contains(e.Index);
            entries[e.Index] = new TemplateClass
            {
                Template = Resources.Load<GameObject>(e.Template),
                PoolSize = works ? e.Size : 0,
                AutoResize = false,
                InstantiateOnAwake = true,
            };
        }
        return f.CommonPools(entries);
    }

    [Fact]
    public void A_skipped_goal_flight_still_counts_its_goal()
    {
        EmptyFlightPools();
        var level = new FxLevel(1, 1, new[] { (FieldBricksType.Block, BlockColours.Red, 4) });
        var service = f.Splines();

        service.GoalsMapAction(FxLevel.Tile(BlockColours.Red, goalsAmount: 3));

        // The goal of 4 drops by the tile's amount, 4 - 3 = 1, while the arrival counts once,
        // whatever the amount.
        Assert.Equal((1, 1), (level.Counters[0].countVisual, level.Counters[0].arrivedCount));
        Assert.Equal(1, f.LinesContaining("SplineManager::GoalsMapAction no fly object from pool index 19"));
    }

    [Fact]
    public void Skipped_tiles_of_a_match_still_count_their_goals()
    {
        EmptyFlightPools();
        var level = new FxLevel(1, 2, new[] { (FieldBricksType.Block, BlockColours.Red, 2) });
        var service = f.Splines();
        var batch = new MatchDataStorage();
        batch.matchObject.AddRange(new[] { FxLevel.Tile(BlockColours.Red), FxLevel.Tile(BlockColours.Red, 0, 1) });

        service.Match(batch);

        // Shown as done: the counting side, not the flight, decides that the goal is met.
        Assert.Equal((0, "!"), (level.Counters[0].countVisual, level.Counters[0].shownText));
    }

    [Fact]
    public void A_skipped_balloon_still_reaches_its_counter()
    {
        EmptyFlightPools();
        var level = new FxLevel(1, 1, new[] { (FieldBricksType.Block, BlockColours.Blue, 4) });
        var service = f.Splines();

        service.GoalsBaloonAction(service.CreateGoalsToTopGoalsSpline(new Spline { tag = BlockColours.Blue, endPos = Vector3.one }));

        // Unlike the goal flight above, the balloon adds its arrival and leaves the shown count at
        // 4.
        Assert.Equal((4, 1), (level.Counters[0].countVisual, level.Counters[0].arrivedCount));
    }

    /// <summary>
    /// The first case skips both flights; the second skips the star but lets the coin fly, so the
    /// batch has to end with a mix of the two. An int[] is not an object[], so it reaches the test
    /// as one argument.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { CommonPoolIndex.Coin })]
    public void A_map_batch_with_skipped_flights_still_ends(int[] working)
    {
        EmptyFlightPools(working);
        var service = f.Splines();
        var effects = new GameObject("MapEffects").AddComponent<MapEffects>();
        var batch = new MapEffectStorageList();
        batch.mapEffectStorages.Add(new MapEffectStorage { endPos = new Vector3(0f, 4f, 0f), sprite = CommonPoolIndex.MapStar, prefab = (int)SplinePrefab.StarEvent });
        batch.mapEffectStorages.Add(new MapEffectStorage { endPos = new Vector3(3f, 4f, 0f), sprite = CommonPoolIndex.Coin });
        // Set by hand so that the end of the batch has a flag to clear, which is checked below.
        effects.turnInProgress = true;

        effects.AddToQueue(batch);

        // The ids are there as soon as the batch is queued, before a frame runs: a skipped flight
        // still gets its spline, which is why two runtime splines remain at the end.
        Assert.Equal(new[] { 0, 1 }, batch.id);
        Assert.True(f.Host.RunUntil(() => !effects.inProgress, 200));
        Assert.Empty(effects.mapEffectStorageLists);
        Assert.False(effects.turnInProgress);
        Assert.Equal(2, service.bezierSplineRuntime.Count);
    }

    [Theory]
    [InlineData(FieldBricksType.Block, CommonPoolIndex.ScoreLabel)]
    [InlineData(FieldBricksType.Cover, CommonPoolIndex.CoverScoreLabel)]
    public void A_score_label_shows_its_amount_from_the_pool_of_its_kind(FieldBricksType type, int index)
    {
        var pools = f.CommonPools();
        var scores = new GameObject("MapScoreManager").AddComponent<MapScoreManager>();
        // Read before spawning, so the check rests on one label leaving the pool and not on the
        // size the table gives it.
        int free = pools.poolObj_xp[index]!.AvailableObjects.Count;

        scores.SpawnScore(120, new Vector3(1f, 1f, 0f), type);

        Assert.Equal(free - 1, pools.poolObj_xp[index]!.AvailableObjects.Count);
        var label = pools.poolObj_xp[index]!.ObjectList.Single(o => o.activeSelf);
        Assert.Equal("120", label.GetComponentInChildren<Tessaro.Engine.Text>()!.text);
    }

    [Fact]
    public void A_score_label_that_cannot_be_had_is_logged_and_skipped()
    {
        EmptyFlightPools();
        var scores = new GameObject("MapScoreManager").AddComponent<MapScoreManager>();

        scores.SpawnScore(40, Vector3.zero, FieldBricksType.Block);

        Assert.Equal(1, f.LinesContaining("MapScoreManager::SpawnScore no score label from pool index 0"));
    }
}
