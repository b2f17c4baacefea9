namespace Tessaro.Engine;

/// <summary>The geometry the casts share: collider rectangles in the XY plane and where a ray meets them.</summary>
internal static class CastMath
{
    private const float Parallel = 1e-7f;

    /// <summary>The XY extent of a local rectangle under the transform (rotation included), and the depth of its centre.</summary>
    internal static void WorldRect(Transform t, Vector2 center, Vector2 size, out Vector2 min, out Vector2 max, out float z)
    {
        var m = t.localToWorldMatrix;
        float hx = size.x * 0.5f, hy = size.y * 0.5f;
        var a = m.MultiplyPoint3x4(new Vector3(center.x - hx, center.y - hy, 0f));
        var b = m.MultiplyPoint3x4(new Vector3(center.x - hx, center.y + hy, 0f));
        var c = m.MultiplyPoint3x4(new Vector3(center.x + hx, center.y + hy, 0f));
        var d = m.MultiplyPoint3x4(new Vector3(center.x + hx, center.y - hy, 0f));
        min = new Vector2(MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x)), MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y)));
        max = new Vector2(MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x)), MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y)));
        z = m.MultiplyPoint3x4(new Vector3(center.x, center.y, 0f)).z;
    }

    /// <summary>
    /// Where a ray meets a rectangle lying at depth <paramref name="z"/>: at the rectangle's plane for a ray
    /// that crosses it, else (a ray along the plane) where it enters the rectangle in XY.
    /// </summary>
    internal static bool RayRect(Vector3 origin, Vector3 dir, float maxDistance, Vector2 min, Vector2 max, float z, out float distance, out Vector3 point)
    {
        if (MathF.Abs(dir.z) > Parallel)
        {
            distance = (z - origin.z) / dir.z;
            point = origin + dir * distance;
            return distance >= 0f && distance <= maxDistance
                && point.x >= min.x && point.x <= max.x && point.y >= min.y && point.y <= max.y;
        }
        bool hit = Slab(new Vector2(origin.x, origin.y), new Vector2(dir.x, dir.y), maxDistance, min, max, out distance);
        point = origin + dir * distance;
        return hit;
    }

    /// <summary>Entry distance of a 2D ray into a rectangle (0 when it starts inside); a zero direction tests the origin only.</summary>
    internal static bool Slab(Vector2 origin, Vector2 dir, float maxDistance, Vector2 min, Vector2 max, out float distance)
    {
        float near = 0f, far = maxDistance;
        distance = 0f;
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? origin.x : origin.y;
            float d = axis == 0 ? dir.x : dir.y;
            float lo = axis == 0 ? min.x : min.y;
            float hi = axis == 0 ? max.x : max.y;
            if (MathF.Abs(d) <= Parallel)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > near) near = t1;
            if (t2 < far) far = t2;
            if (near > far) return false;
        }
        distance = near;
        return true;
    }

    /// <summary>How high the object's drawing sits: its renderer's layer and order, else the Default layer; later creation on top.</summary>
    internal static void DrawnOnTopKey(GameObject go, EngineObject collider, out int layerValue, out int order, out long creation)
    {
        var r = go.GetComponent<Renderer>();
        if (r is not null)
        {
            layerValue = SortingLayer.GetLayerValueFromID(r.sortingLayerID);
            order = r.sortingOrder;
            creation = r.InstanceId;
            return;
        }
        layerValue = SortingLayer.GetLayerValueFromID(0);
        order = 0;
        creation = collider.InstanceId;
    }
}

/// <summary>One collider a cast met, with what orders it among the others.</summary>
internal struct CastCandidate
{
    public Behaviour collider;
    public Vector3 point;
    public float distance;
    public int layerValue;
    public int order;
    public long creation;
}

/// <summary>Nearest first; at equal distance the one drawn on top first (a cached delegate, so sorting allocates nothing).</summary>
internal static class CastOrder
{
    internal static readonly Comparison<CastCandidate> Nearest = static (a, b) =>
    {
        int c = a.distance.CompareTo(b.distance);
        if (c != 0) return c;
        c = b.layerValue.CompareTo(a.layerValue);
        if (c != 0) return c;
        c = b.order.CompareTo(a.order);
        if (c != 0) return c;
        return b.creation.CompareTo(a.creation);
    };
}
