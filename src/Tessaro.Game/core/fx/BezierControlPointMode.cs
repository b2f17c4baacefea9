namespace Tessaro.Game;

/// <summary>How the control points around a joint relate while a spline is authored.</summary>
public enum BezierControlPointMode
{
    Free = 0,
    Aligned = 1,
    Mirrored = 2,
}
