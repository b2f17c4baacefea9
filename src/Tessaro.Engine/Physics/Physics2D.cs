/*
 * Answers 2D ray, circle and point queries, and 3D ray queries against 2D colliders, from its own
 * list of registered colliders. The XY queries go through Cast2D, which tests rectangles with Slab
 * regardless of depth, while GetRayIntersection runs its own loop with RayRect because there the
 * depth matters. Both filter with Eligible, record through Add and leave sorted candidates in
 * found, which the caller reads before the next query clears it. The lists are separate from those
 * of Physics, so casts of the two classes do not overwrite each other.
 */
namespace Tessaro.Engine;

/// <summary>
/// Casts against <see cref="Collider2D"/>s in the XY plane, ordered as <see cref="Physics"/> orders them.
/// A zero direction tests the origin point alone.
/// </summary>
public static class Physics2D
{
    public const int IgnoreRaycastLayer = Physics.IgnoreRaycastLayer;
    public const int DefaultRaycastLayers = Physics.DefaultRaycastLayers;
    public const int AllLayers = Physics.AllLayers;

    internal static readonly List<Collider2D> colliders = new();
    private static readonly List<CastCandidate> found = new();

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
        => CircleCast(origin, 0f, direction, distance, layerMask);

    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
        => CircleCastAll(origin, 0f, direction, distance, layerMask);

    /// <summary>Fills <paramref name="results"/> nearest first; returns how many were written.</summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
    {
        // The cut comes after the sort, so the farthest hits are the ones dropped; an empty array
        // gives 0.
        int n = Math.Min(Cast2D(origin, 0f, direction, distance, layerMask), results.Length);
        for (int i = 0; i < n; i++) results[i] = ToHit(found[i], direction, distance);
        return n;
    }

    /// <summary>A ray cast with the rectangles widened by <paramref name="radius"/>.</summary>
    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
        => Cast2D(origin, radius, direction, distance, layerMask) > 0 ? ToHit(found[0], direction, distance) : default;

    public static RaycastHit2D[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
    {
        // The count sizes the array, so a cast that meets nothing returns an empty array, not
        // null.
        int n = Cast2D(origin, radius, direction, distance, layerMask);
        var result = new RaycastHit2D[n];
        for (int i = 0; i < n; i++) result[i] = ToHit(found[i], direction, distance);
        return result;
    }

    /// <summary>The topmost collider at a point.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
        => Cast2D(point, 0f, Vector2.zero, 0f, layerMask) > 0 ? (Collider2D)found[0].collider : null;

    /// <summary>Every collider at a point, topmost first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        // With a zero direction Slab only checks whether the point is in the rectangle, edges
        // included, and reports distance 0. The first sort key therefore ties for all hits, and
        // layer, order and creation put the topmost first.
        int n = Cast2D(point, 0f, Vector2.zero, 0f, layerMask);
        var result = new Collider2D[n];
        for (int i = 0; i < n; i++) result[i] = (Collider2D)found[i].collider;
        return result;
    }

    /// <summary>A 3D ray (a camera's) against the 2D colliders, each met at its own depth.</summary>
    public static RaycastHit2D GetRayIntersection(Ray ray, float distance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
    {
        found.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Eligible(c, layerMask)) continue;
            c.LocalRect(out var center, out var size);
            CastMath.WorldRect(c.transform, center, size, out var min, out var max, out float z);
            // The distance runs along the 3D ray: from z -10 along (0, 0, 1), a collider at z 0 is
            // met at 10 and sorts before one at z 5, met at 15.
            if (!CastMath.RayRect(ray.origin, ray.direction, distance, min, max, z, out float d, out var point)) continue;
            Add(c, point, d);
        }
        found.Sort(CastOrder.Nearest);
        return found.Count > 0 ? ToHit(found[0], ray.direction, distance) : default;
    }

    private static int Cast2D(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask)
    {
        found.Clear();
        // Zero must pass here, as the point queries use it. Negative and NaN lengths must not:
        // Slab would accept them for a zero direction whose origin lies inside a rectangle.
        if (distance < 0f || float.IsNaN(distance)) return 0;
        // Unit length keeps distances in world units: (3, 4) becomes (0.6, 0.8), so a distance of
        // 10 reaches 10 units, not 50.
        var dir = direction.sqrMagnitude > 0f ? direction.normalized : Vector2.zero;
        var widen = new Vector2(MathF.Max(radius, 0f), MathF.Max(radius, 0f));
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Eligible(c, layerMask)) continue;
            c.LocalRect(out var center, out var size);
            CastMath.WorldRect(c.transform, center, size, out var min, out var max, out float z);
            if (!CastMath.Slab(origin, dir, distance, min - widen, max + widen, out float d)) continue;
            // The point lies on the widened edge, not on the collider's own: from x 0 along +x
            // with radius 1, a rectangle starting at x 5 gives d = 4 and x 4. When the origin is
            // already inside, d is 0 and the point is the origin.
            var p = origin + dir * d;
            Add(c, new Vector3(p.x, p.y, z), d);
        }
        found.Sort(CastOrder.Nearest);
        return found.Count;
    }

    /// <summary>
    /// The layer is read at cast time, so a changed layer counts from the next cast without
    /// registering again.
    /// </summary>
    private static bool Eligible(Collider2D c, int layerMask)
        => !c.destroyed && c.isActiveAndEnabled && LayerMask.Contains(layerMask, c.gameObject.layer);

    private static void Add(Collider2D c, Vector3 point, float distance)
    {
        // The keys are looked up once per candidate here, so the sort's comparisons need no
        // component lookups.
        CastMath.DrawnOnTopKey(c.gameObject, c, out int layerValue, out int order, out long creation);
        found.Add(new CastCandidate { collider = c, point = point, distance = distance, layerValue = layerValue, order = order, creation = creation });
    }

    /// <summary>
    /// A hit at 4 in a cast of length 10 has fraction 0.4; an infinite or zero length gives 0,
    /// which also avoids dividing 0 by 0. Callers pass the direction as they received it, so it is
    /// normalized here for the normal.
    /// </summary>
    private static RaycastHit2D ToHit(in CastCandidate c, Vector2 direction, float maxDistance) => new()
    {
        collider = (Collider2D)c.collider,
        point = new Vector2(c.point.x, c.point.y),
        distance = c.distance,
        fraction = float.IsFinite(maxDistance) && maxDistance > 0f ? c.distance / maxDistance : 0f,
        normal = direction.sqrMagnitude > 0f ? -direction.normalized : Vector2.zero,
    };

    internal static void Register(Collider2D c)
    {
        // The flag keeps the list free of duplicates without searching it.
        if (c.registered) return;
        c.registered = true;
        colliders.Add(c);
    }

    internal static void Unregister(Collider2D c)
    {
        if (!c.registered) return;
        c.registered = false;
        // Stopping at the first match is enough, as the flag allows one entry per collider;
        // RemoveAt keeps the others in order.
        for (int i = 0; i < colliders.Count; i++)
            if (ReferenceEquals(colliders[i], c)) { colliders.RemoveAt(i); break; }
    }

    internal static void Reset()
    {
        // Flags are lowered while the list can still be walked, so these colliders can register
        // again later.
        foreach (var c in colliders) c.registered = false;
        colliders.Clear();
        found.Clear();
    }
}
