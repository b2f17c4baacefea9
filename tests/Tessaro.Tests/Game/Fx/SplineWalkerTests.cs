/*
 * Tests the walker that carries an object along a spline, first as bare arithmetic through
 * SplineWalker.Advance and then as a component driven by host frames. Flight builds a walker and a
 * straight spline, and StartRuntime registers that spline with the service and starts the walker
 * by its id. Most frame tests fix the host's step beforehand, so that the expected frame follows
 * from step, delay and duration. An arrived walker is recognised by its inactive object.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Fx;

public sealed class SplineWalkerTests : IDisposable
{
    private readonly FxFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Overshoot is handled by mode. From 0.9 a step of 0.3 gives 1.2: PingPong reflects it to 2 -
    /// 1.2 = 0.8 and turns back, Loop wraps it to 0.2, Once stops at 1 and arrives. Going backward,
    /// 0.1 - 0.3 = -0.2 reflects to 0.2. Landing exactly on 1, as 0.75 + 0.25 does, is not yet an
    /// arrival.
    /// </summary>
    [Theory]
    [InlineData(SplineWalkerMode.PingPong, 0.9f, true, 0.3f, 0.8f, false, false)]
    [InlineData(SplineWalkerMode.PingPong, 0.1f, false, 0.3f, 0.2f, true, false)]
    [InlineData(SplineWalkerMode.PingPong, 0.5f, false, 0.3f, 0.2f, false, false)]
    [InlineData(SplineWalkerMode.Loop, 0.9f, true, 0.3f, 0.2f, true, false)]
    [InlineData(SplineWalkerMode.Once, 0.9f, true, 0.3f, 1f, true, true)]
    [InlineData(SplineWalkerMode.Once, 0.75f, true, 0.25f, 1f, true, false)]
    public void One_step_along_the_spline(SplineWalkerMode mode, float progress, bool forward, float step, float after, bool forwardAfter, bool arrived)
    {
        Assert.Equal(arrived, SplineWalker.Advance(ref progress, ref forward, step, mode));

        Assert.Equal(after, progress, 5);
        Assert.Equal(forwardAfter, forward);
    }

    private (SplineWalker walker, BezierSpline spline) Flight(float duration)
    {
        var spline = new GameObject("spline").AddComponent<BezierSpline>();
        // Evenly spaced points on one line make the height a plain 3 * progress, so positions can
        // be worked out by hand.
        spline.points = new[] { Vector3.zero, new Vector3(0f, 1f, 0f), new Vector3(0f, 2f, 0f), new Vector3(0f, 3f, 0f) };
        var go = new GameObject("walker");
        var walker = go.AddComponent<SplineWalker>();
        walker._transform = go.transform;
        walker.duration = duration;
        walker.spline = spline;
        return (walker, spline);
    }

    private void StartRuntime(SplineWalker walker, BezierSpline spline)
    {
        var service = f.Splines();
        int id = service.CreateSpline(null, new Spline(), false);
        // Set receives only the id, so the entry made without a template is given the test's
        // spline before the walker starts.
        service.bezierSplineRuntime[id].bezierSpline = spline;
        walker.Set(id, FieldBricksType.None, BlockColours.None, Vector3.zero);
    }

    /// <summary>
    /// Progress per frame is step / duration, and arrival needs more than 1. With 0.125 / 0.5 =
    /// 0.25 the fourth frame reaches exactly 1 and the fifth arrives; with 0.2 / 0.5 = 0.4 the
    /// third frame passes 1 at 1.2.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.5f, 5)]
    [InlineData(0.25f, 0.5f, 3)]
    [InlineData(0.2f, 0.5f, 3)]
    [InlineData(0.5f, 2f, 5)]
    public void A_once_walker_arrives_in_the_first_frame_past_its_duration(float step, float duration, int frame)
    {
        f.Host.Step = step;
        var (walker, spline) = Flight(duration);
        StartRuntime(walker, spline);

        int frames = 0;
        // The limit of 100 turns a walker that does not arrive into a failed check instead of an
        // endless loop.
        while (walker.gameObject.activeSelf && frames < 100)
        {
            f.Run();
            frames++;
        }

        Assert.Equal(frame, frames);
        Assert.Equal(1f, walker.progress);
    }

    /// <summary>
    /// Three frames of 0.25 s make 0.75 s, past the plain delay of 0.5 s but short of the 0.5 + 0.5
    /// = 1 s in a tutorial; six frames make 1.5 s and pass both.
    /// </summary>
    [Theory]
    [InlineData(false, 3, true)]
    [InlineData(true, 3, false)]
    [InlineData(true, 6, true)]
    public void A_walker_waits_for_its_start_delay_with_the_tutorial_offset_in_a_tutorial(bool tutorial, int frames, bool moving)
    {
        f.Host.Step = 0.25f;
        new GameObject("GameManager").AddComponent<GameManager>().tutorialRunning = tutorial;
        var (walker, spline) = Flight(10f);
        walker.startDelay = 0.5f;
        walker.tutorialDelayOffset = 0.5f;
        StartRuntime(walker, spline);

        f.Run(frames);

        Assert.Equal(moving, walker.learp);
    }

    // The level's end clears a full board through such flights: waiting in their cells they must stay under
    // the banners over the board.
    [Fact]
    public void A_tile_leaving_its_cell_waits_among_the_board_tiles_and_rises_over_everything_as_it_sets_off()
    {
        f.Host.Step = 0.25f;
        var (walker, spline) = Flight(10f);
        walker.spr = walker.gameObject.AddComponent<SpriteRenderer>();
        walker.spr.sortingLayerName = "Flying";
        walker.startDelay = 0.5f;
        walker.Set(new CellPosition(2, 3), BlockColours.Red);
        // Assigned again after Set, so the walk uses the test's spline whatever Set left in the
        // field.
        walker.spline = spline;

        // One frame is 0.25 s, still within the 0.5 s delay; the four that follow bring it to 1.25
        // s, when the sprite is back on the layer it had before Set.
        f.Run(1);
        Assert.False(walker.learp);
        Assert.Equal("BlockLayer", walker.spr.sortingLayerName);

        f.Run(4);
        Assert.True(walker.learp);
        Assert.Equal("Flying", walker.spr.sortingLayerName);
    }

    [Fact]
    public void A_flight_whose_spline_goes_away_arrives_at_once()
    {
        var (walker, spline) = Flight(10f);
        StartRuntime(walker, spline);
        f.Run(3);

        // With a duration of 10 s these few frames cannot finish the flight, so only the loss of
        // the spline can end it.
        EngineObject.Destroy(spline.gameObject);
        f.Run(2);

        Assert.False(walker.gameObject.activeSelf);
    }

    [Fact]
    public void A_walker_moves_its_part_along_the_spline_in_world_space()
    {
        f.Host.Step = 0.25f;
        var (walker, spline) = Flight(1f);
        spline.transform.position = new Vector3(2f, 0f, 0f);
        StartRuntime(walker, spline);

        f.Run(2);

        // Two steps of 0.25 over 1 s give progress 0.5 and height 1.5; the x of 2 comes from the
        // spline's own transform.
        Assert.Equal(new Vector3(2f, 1.5f, 0f), walker.transform.position);
    }
}
