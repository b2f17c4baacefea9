using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A chain of cubic Bezier curves in the object's own space (3n + 1 points, neighbours share their end
/// point), so one spline can be placed, turned and stretched towards any target.
/// </summary>
public class BezierSpline : Behaviour
{
    public Vector3[] points = Array.Empty<Vector3>();
    public BezierControlPointMode[] modes = Array.Empty<BezierControlPointMode>();
    public bool loop;

    public int CurveCount => (points.Length - 1) / 3;

    /// <summary>The world position at <paramref name="t"/> along the whole spline (clamped to its ends).</summary>
    public Vector3 GetPoint(float t)
    {
        if (points.Length < 4) return transform.TransformPoint(points.Length > 0 ? points[0] : Vector3.zero);
        int i = SelectCurve(ref t);
        return transform.TransformPoint(Bezier.GetPoint(points[i], points[i + 1], points[i + 2], points[i + 3], t));
    }

    /// <summary>The world-space tangent at <paramref name="t"/>.</summary>
    public Vector3 GetVelocity(float t)
    {
        if (points.Length < 4) return Vector3.zero;
        int i = SelectCurve(ref t);
        return transform.TransformPoint(Bezier.GetFirstDerivative(points[i], points[i + 1], points[i + 2], points[i + 3], t)) - transform.position;
    }

    public Vector3 GetDirection(float t) => GetVelocity(t).normalized;

    /// <summary>Stretches the spline so that it ends at the target's distance along its own up axis.</summary>
    public void SnapLastPointToTarget(Vector3 target)
    {
        if (points.Length == 0) return;
        float d = Vector3.Distance(transform.position, target);
        var last = points[^1];
        last.y = d;
        points[^1] = last;
    }

    /// <summary>Turns <paramref name="t"/> into the first point of its curve and the parameter on that curve.</summary>
    private int SelectCurve(ref float t)
    {
        int i;
        if (t >= 1f)
        {
            t = 1f;
            i = points.Length - 4;
        }
        else
        {
            t = Mathf.Clamp01(t) * CurveCount;
            i = (int)t;
            t -= i;
            i *= 3;
        }
        t = Mathf.Clamp01(t);
        return i;
    }
}
