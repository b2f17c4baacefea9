/*
 * Spline positions, directions and end snapping are checked against control points whose results
 * can be worked out by hand. Each test builds a spline on a moved, turned or scaled object, so
 * that a result left in local space would show up as wrong. Near then compares the vectors with a
 * small tolerance.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Fx;

public sealed class BezierSplineTests : IDisposable
{
    private readonly FxFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Seven points make two cubic curves, because the point at index 3 ends the first and starts
    /// the second.
    /// </summary>
    private static readonly Vector3[] TwoCurves =
    {
        new(0f, 0f, 0f), new(1f, 1f, 0f), new(2f, 1f, 0f), new(3f, 0f, 0f),
        new(4f, -1f, 0f), new(5f, -1f, 0f), new(6f, 0f, 0f),
    };

    private static BezierSpline Spline(Vector3[] points, Vector3 position, float turn = 0f, float scale = 1f)
    {
        var go = new GameObject("spline");
        go.transform.position = position;
        go.transform.rotation = Quaternion.Euler(0f, 0f, turn);
        go.transform.localScale = new Vector3(scale, scale, scale);
        var spline = go.AddComponent<BezierSpline>();
        // The copy keeps a spline that changes its own points from altering the array shared by
        // the tests.
        spline.points = (Vector3[])points.Clone();
        return spline;
    }

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Values outside 0 to 1 are held at the ends: 7 gives the last point and -1 the first.
    /// Halfway, at 0.5, lies the joint, index 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 6)]
    [InlineData(7f, 6)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(0.5f, 3)]
    public void The_ends_and_the_joint_are_control_points_in_world_space(float t, int point)
    {
        var spline = Spline(TwoCurves, new Vector3(10f, 5f, 0f), turn: 90f, scale: 2f);

        Near(spline.transform.TransformPoint(TwoCurves[point]), spline.GetPoint(t));
    }

    [Fact]
    public void A_quarter_of_two_curves_is_the_middle_of_the_first()
    {
        var spline = Spline(TwoCurves, Vector3.zero);

        // Over two curves, 0.25 * 2 = 0.5, which is curve 0 at its own half.
        Near(Bezier.GetPoint(TwoCurves[0], TwoCurves[1], TwoCurves[2], TwoCurves[3], 0.5f), spline.GetPoint(0.25f));
    }

    [Fact]
    public void The_direction_is_the_world_tangent()
    {
        // Evenly spaced points give a constant speed of three times one step, here (0, 3, 0). The
        // turn of -90 degrees makes it (3, 0, 0), the direction is that vector at length 1, and
        // the object's position must not be added to either.
        var straight = new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(0f, 2f, 0f), new Vector3(0f, 3f, 0f) };
        var spline = Spline(straight, new Vector3(4f, 4f, 0f), turn: -90f);

        Near(new Vector3(1f, 0f, 0f), spline.GetDirection(0.5f));
        Near(new Vector3(3f, 0f, 0f), spline.GetVelocity(0.5f));
    }

    [Theory]
    [InlineData(3f, 4f)]
    [InlineData(-6f, 1f)]
    [InlineData(0.5f, -9f)]
    public void A_spline_turned_towards_a_target_and_snapped_ends_on_it(float x, float y)
    {
        var spline = Spline(new[] { Vector3.zero, new Vector3(-1.5f, 1.5f, 0f), new Vector3(1f, 4.5f, 0f), new Vector3(0f, 7f, 0f) }, new Vector3(1f, 1f, 0f));
        var target = new Vector3(x, y, 0f);
        // The last point lies on the local up axis, so turning up towards the target points the
        // spline's end at it; snapping then makes up the difference in distance, and the start
        // must stay put.
        spline.transform.rotation = Quaternion.FromToRotation(spline.transform.up, target - spline.transform.position) * spline.transform.rotation;

        spline.SnapLastPointToTarget(target);

        Near(target, spline.GetPoint(1f));
        Near(new Vector3(1f, 1f, 0f), spline.GetPoint(0f));
    }
}
