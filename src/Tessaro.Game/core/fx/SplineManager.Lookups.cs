using Tessaro.Engine;

namespace Tessaro.Game;

public partial class SplineManager
{
    /// <summary>
    /// The spline of a cell towards the counter of a colour; on a score level every tile takes its cell's
    /// first spline. None when nothing matches.
    /// </summary>
    public BezierSpline? GetSplineInList(CellPosition cp, BlockColours tag)
    {
        bool score = Victory.conditions == Conditions.Score;
        foreach (var storage in bezierSpline)
        {
            if (storage.cellPos.Row != cp.Row || storage.cellPos.Column != cp.Column) continue;
            foreach (var spline in storage.cellSplines)
                if (score || spline.tag == tag) return spline.bezierSpline;
        }
        return null;
    }

    /// <summary>The runtime spline with that id; none, logged, for an id this scene never gave out.</summary>
    public BezierSpline? GetSplineInRuntimeList(int id)
    {
        if ((uint)id < (uint)bezierSplineRuntime.Count) return bezierSplineRuntime[id].bezierSpline;
        Log.Warning("SplineManager::GetSplineInRuntimeList no runtime spline " + id);
        return null;
    }

    /// <summary>The same spline when it is one of ours, else none.</summary>
    public BezierSpline? GetSplineBySpline(BezierSpline bs)
    {
        foreach (var storage in bezierSpline)
            foreach (var spline in storage.cellSplines)
                if (spline.bezierSpline == bs) return bs;
        foreach (var spline in bezierSplineRuntime)
            if (spline.bezierSpline == bs) return bs;
        return null;
    }
}
