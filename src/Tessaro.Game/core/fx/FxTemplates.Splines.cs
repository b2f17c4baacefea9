using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The spline templates. Points are in the spline's own space with its up axis towards the target; the
/// turned and snapped kinds end on x = z = 0, so snapping puts their end on the target whatever the distance.
/// </summary>
internal static partial class FxTemplates
{
    internal static readonly Vector3[] CellToGoalPoints = { new(0f, 0f, 0f), new(-1.5f, 1.5f, 0f), new(1f, 4.5f, 0f), new(0f, 7f, 0f) };

    internal static readonly Vector3[] BalloonPoints =
    {
        new(0f, 0f, 0f), new(1.2f, 1f, 0f), new(1.5f, 3f, 0f), new(0f, 4f, 0f),
        new(-1.5f, 5f, 0f), new(-0.8f, 7f, 0f), new(0f, 8f, 0f),
    };

    internal static readonly Vector3[] WheelPoints = { new(0f, 0f, 0f), new(2.5f, 1.5f, 0f), new(2.5f, 5f, 0f), new(0f, 7f, 0f) };

    internal static readonly Vector3[] StarPoints = { new(0f, 0f, 0f), new(-2f, 1f, 0f), new(-1.5f, 4f, 0f), new(0f, 6f, 0f) };

    /// <summary>Laid as they are, without turning or snapping: the wheel sign's far jumps up and down the map.</summary>
    internal static readonly Vector3[] WheelTopPoints = { new(0f, 0f, 0f), new(3f, 2f, 0f), new(3f, 9f, 0f), new(0f, 12f, 0f) };

    internal static readonly Vector3[] WheelBotPoints = { new(0f, 0f, 0f), new(3f, -2f, 0f), new(3f, -9f, 0f), new(0f, -12f, 0f) };

    internal static readonly Vector3[] WheelInventoryPoints = { new(0f, 0f, 0f), new(-2f, 2f, 0f), new(-1f, 5f, 0f), new(0f, 7f, 0f) };

    internal const string CellToGoal = "fx/splines/CellToGoal";
    internal const string BalloonSpline = "fx/splines/Baloon";
    internal const string WheelSpline = "fx/splines/Wheel";
    internal const string StarSpline = "fx/splines/StarEvent";
    internal const string WheelTopSpline = "fx/splines/WheelTop";
    internal const string WheelBotSpline = "fx/splines/WheelBot";
    internal const string WheelInventorySpline = "fx/splines/WheelInventory";

    internal static void RegisterSplines()
    {
        RegisterSpline(CellToGoal, CellToGoalPoints);
        RegisterSpline(BalloonSpline, BalloonPoints);
        RegisterSpline(WheelSpline, WheelPoints);
        RegisterSpline(StarSpline, StarPoints);
        RegisterSpline(WheelTopSpline, WheelTopPoints);
        RegisterSpline(WheelBotSpline, WheelBotPoints);
        RegisterSpline(WheelInventorySpline, WheelInventoryPoints);
    }

    private static void RegisterSpline(string path, Vector3[] points) => Templates.Register(path, go =>
    {
        var spline = go.AddComponent<BezierSpline>();
        // Every copy gets its own points: snapping changes them.
        spline.points = (Vector3[])points.Clone();
        spline.modes = new BezierControlPointMode[spline.CurveCount + 1];
        Array.Fill(spline.modes, BezierControlPointMode.Aligned);
    });
}
