using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One laid spline: what flies along it, its ends and the spline object.</summary>
public sealed class Spline
{
    public FieldBricksType type = FieldBricksType.Block;
    public BlockColours tag = BlockColours.None;
    public Vector3 startPos;
    public Vector3 endPos;
    public BezierSpline? bezierSpline;
}
