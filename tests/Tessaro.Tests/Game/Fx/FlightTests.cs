/*
 * Flights from the board to the goal counters are followed from launch to arrival. Level sets up
 * the pools, a small FxLevel and the spline service; a test then notes how many objects are free
 * in the pools it cares about, triggers an action and compares. One object fewer means one was
 * launched from that pool. Running further frames lets the flights land, and the counters show
 * what arrived.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Fx;

public sealed class FlightTests : IDisposable
{
    private readonly FxFixture f = new();

    public void Dispose() => f.Dispose();

    private int Free(ObjectPoolCommon pools, int index) => pools.poolObj_xp[index]!.AvailableObjects.Count;

    private (ObjectPoolCommon pools, SplineManager service, FxLevel level) Level(params (FieldBricksType, BlockColours, int)[] goals)
    {
        var pools = f.CommonPools();
        var level = new FxLevel(2, 2, goals);
        var service = f.Splines();
        // The service's two waiting flags are cleared by hand, and the two frames that follow let
        // it go on from there before a test uses it.
        service.waitMap = false;
        service.waitGoals = false;
        f.Run(2);
        return (pools, service, level);
    }

    [Theory]
    [InlineData(FieldBricksType.Gnome, CommonPoolIndex.GnomeToGoal)]
    [InlineData(FieldBricksType.Block, CommonPoolIndex.TileToGoal)]
    [InlineData(FieldBricksType.Cover, CommonPoolIndex.TileToGoal)]
    public void A_goal_flight_starts_with_the_hit_effect_and_flies_from_its_kinds_pool(FieldBricksType type, int index)
    {
        var (pools, service, _) = Level((type, BlockColours.Red, 5));
        // The counts are taken before the action because the checks are on differences: the hit
        // pool 35 loses one, the pool of the flight's kind loses one, and the other flight pool
        // must stay as it was.
        int hits = Free(pools, 35), gnomes = Free(pools, 34), tiles = Free(pools, 19);

        service.GoalsMapAction(FxLevel.Tile(BlockColours.Red, type: type));

        Assert.Equal(hits - 1, Free(pools, 35));
        Assert.Equal(index == 34 ? gnomes - 1 : gnomes, Free(pools, 34));
        Assert.Equal(index == 19 ? tiles - 1 : tiles, Free(pools, 19));
    }

    [Fact]
    public void A_goal_flight_arrives_at_its_counter_and_lowers_it_by_its_amount()
    {
        var (_, service, level) = Level((FieldBricksType.Block, BlockColours.Red, 5), (FieldBricksType.Block, BlockColours.Blue, 5));

        service.GoalsMapAction(FxLevel.Tile(BlockColours.Red, 1, 1, goalsAmount: 2));
        f.Run(120);

        // One flight carrying an amount of 2 lowers the count from 5 to 3 but counts as a single
        // arrival. The blue counter must not move.
        Assert.Equal((3, 1, "3"), (level.Counters[0].countVisual, level.Counters[0].arrivedCount, level.Counters[0].shownText));
        Assert.Equal((5, 0), (level.Counters[1].countVisual, level.Counters[1].arrivedCount));
    }

    [Fact]
    public void A_runtime_flight_without_kind_and_colour_touches_no_counter()
    {
        // The first goal has neither kind nor colour, so a flight without either would match it if
        // such flights were looked up among the goals. It must still hear of no arrival.
        var (_, service, level) = Level((FieldBricksType.None, BlockColours.None, 500), (FieldBricksType.Block, BlockColours.None, 5));

        service.CreateSplineAndFlyObject(Vector3.zero, new Vector3(0f, 5f, 0f), CommonPoolIndex.Coin, SplinePrefab.Baloon, true);
        f.Run(120);

        Assert.All(level.Counters, c => Assert.Equal(0, c.arrivedCount));
    }

    /// <summary>A balloon of a goal without a kind flies as a plain runtime flight, which no counter hears of.</summary>
    [Theory]
    [InlineData(FieldBricksType.None, CommonPoolIndex.BalloonNoKind, 0)]
    [InlineData(FieldBricksType.Block, CommonPoolIndex.Balloon, 1)]
    public void A_goal_balloon_flies_from_the_pool_of_its_goals_kind(FieldBricksType type, int index, int arrivals)
    {
        var (pools, service, level) = Level((type, BlockColours.None, 7));
        int balloons = Free(pools, 20), plain = Free(pools, 21);

        // Creating the spline returns its id, and the balloon is launched by handing that id back,
        // so the two calls must come in this order.
        int id = service.CreateGoalsToTopGoalsSpline(new Spline { type = type, startPos = Vector3.zero, endPos = FxLevel.CounterPosition(0) });
        service.GoalsBaloonAction(id);

        Assert.Equal(index == 20 ? balloons - 1 : balloons, Free(pools, 20));
        Assert.Equal(index == 21 ? plain - 1 : plain, Free(pools, 21));
        f.Run(120);
        Assert.Equal(arrivals, level.Counters[0].arrivedCount);
        // A balloon's arrival is counted, but the number on the counter stays at 7, unlike a
        // tile's flight, which lowers it.
        Assert.Equal(7, level.Counters[0].countVisual);
    }

    [Fact]
    public void Match_shares_cleared_tiles_among_the_open_goals_and_bursts_the_rest()
    {
        var (pools, service, level) = Level((FieldBricksType.Block, BlockColours.Red, 2), (FieldBricksType.Block, BlockColours.Blue, 1));
        int tiles = Free(pools, 19), redBursts = Free(pools, (int)BlockColours.Red);
        var batch = new MatchDataStorage();
        // Three reds meet a red goal that needs 2, and one blue meets a blue goal that needs 1.
        // The first two reds and the blue fly, three objects from pool 19, while the third red at
        // (1, 0) is left over and bursts in its cell.
        batch.matchObject.AddRange(new[] { FxLevel.Tile(BlockColours.Red), FxLevel.Tile(BlockColours.Red, 0, 1), FxLevel.Tile(BlockColours.Red, 1, 0), FxLevel.Tile(BlockColours.Blue, 1, 1) });

        service.Match(batch);

        Assert.Equal(new[] { BlockColours.Red, BlockColours.Red }, service.toGoalsList[0].matchObject.Select(m => m.tag));
        Assert.Equal(new[] { BlockColours.Blue }, service.toGoalsList[1].matchObject.Select(m => m.tag));
        Assert.Equal((1, 0), (service.toParticleList.Single().Row, service.toParticleList.Single().Column));
        Assert.Equal(tiles - 3, Free(pools, 19));
        Assert.Equal(redBursts - 1, Free(pools, (int)BlockColours.Red));
        f.Run(120);
        // A counter that reaches zero shows "!" instead of a number.
        Assert.Equal((0, "!"), (level.Counters[0].countVisual, level.Counters[0].shownText));
        Assert.Equal("!", level.Counters[1].shownText);
    }

    [Fact]
    public void A_walker_with_a_trail_starts_a_follower_on_its_spline()
    {
        var (pools, service, _) = Level((FieldBricksType.Block, BlockColours.Red, 5));
        int trails = Free(pools, CommonPoolIndex.FlightTrail);

        service.GoalsMapAction(FxLevel.Tile(BlockColours.Red));
        // Ten frames are enough for the trail to have started but not to have ended, so its pool
        // is one short here.
        f.Run(10);

        Assert.Equal(trails - 1, Free(pools, CommonPoolIndex.FlightTrail));
        // The trail must also come back to its pool once its run is over, or the pool would drain
        // flight by flight.
        Assert.True(f.Host.RunUntil(() => Free(pools, CommonPoolIndex.FlightTrail) == trails, 300));
    }
}
