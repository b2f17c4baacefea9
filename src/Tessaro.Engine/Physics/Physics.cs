/*
 * Answers ray and sphere casts by testing registered colliders as flat, axis-aligned rectangles.
 * Colliders enter and leave the list through Register and Unregister as they are enabled, disabled
 * or destroyed. The public overloads all end in Cast, which filters the list, measures with
 * CastMath and leaves sorted candidates in the shared found list; ToHit then turns those into
 * hits. The next cast clears found, so a caller must read it straight after Cast returns.
 */
namespace Tessaro.Engine;

/// <summary>
/// Casts against <see cref="Collider"/>s: every enabled collider on an active object whose rectangle,
/// widened by the cast's radius, holds the ray's point, within the distance and the layer mask;
/// nearest first, and at equal distance the one drawn on top first.
/// </summary>
public static class Physics
{
    /// <summary>
    /// A mask with one bit set, not a layer number: 1 &lt;&lt; 2 is 4 and selects layer 2. Its
    /// complement, -5, selects the other 31 layers.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = -1;

    /// <summary>
    /// The registered flag on a collider mirrors its presence here, so the two must change
    /// together.
    /// </summary>
    internal static readonly List<Collider> colliders = new();
    private static readonly List<CastCandidate> found = new();

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
        => SphereCast(ray, 0f, out hitInfo, maxDistance, layerMask);

    public static bool Raycast(Ray ray, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
        => Cast(ray, 0f, maxDistance, layerMask) > 0;

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
        => SphereCast(new Ray(origin, direction), 0f, out hitInfo, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
        => Cast(new Ray(origin, direction), 0f, maxDistance, layerMask) > 0;

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
        => SphereCastAll(ray, 0f, maxDistance, layerMask);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
        => SphereCastAll(new Ray(origin, direction), 0f, maxDistance, layerMask);

    /// <summary>Fills <paramref name="results"/> nearest first; returns how many were written.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
        => SphereCastNonAlloc(ray, 0f, results, maxDistance, layerMask);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
    {
        if (Cast(ray, radius, maxDistance, layerMask) == 0)
        {
            hitInfo = default;
            return false;
        }
        // The list is sorted, so its first entry is the nearest, or the topmost among equally near
        // ones.
        hitInfo = ToHit(found[0], ray);
        return true;
    }

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
        => SphereCast(new Ray(origin, direction), radius, out hitInfo, maxDistance, layerMask);

    public static RaycastHit[] SphereCastAll(Ray ray, float radius, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
    {
        int n = Cast(ray, radius, maxDistance, layerMask);
        var result = new RaycastHit[n];
        for (int i = 0; i < n; i++) result[i] = ToHit(found[i], ray);
        return result;
    }

    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
        => SphereCastAll(new Ray(origin, direction), radius, maxDistance, layerMask);

    public static int SphereCastNonAlloc(Ray ray, float radius, RaycastHit[] results, float maxDistance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
    {
        // Cast collects and sorts all hits before the cut to the array's length, so a short array
        // still gets the nearest: 5 hits with room for 3 fill entries 0 to 2 and return 3. Slots
        // past the returned count keep their old contents.
        int n = Math.Min(Cast(ray, radius, maxDistance, layerMask), results.Length);
        for (int i = 0; i < n; i++) results[i] = ToHit(found[i], ray);
        return n;
    }

    /// <summary>Every hit of the cast into <see cref="found"/>, in order; returns the count.</summary>
    private static int Cast(Ray ray, float radius, float maxDistance, int layerMask)
    {
        found.Clear();
        // Slab relies on this check: a NaN length never makes its near > far test true, and with a
        // zero direction it does not look at the length at all. Zero passes and finds only what
        // lies at the origin.
        if (maxDistance < 0f || float.IsNaN(maxDistance)) return 0;
        // The rectangle grows by the radius on each side and keeps square corners: radius 0.5
        // turns (0, 0)-(1, 1) into (-0.5, -0.5)-(1.5, 1.5). A negative radius counts as 0, so it
        // cannot shrink the rectangle.
        var widen = new Vector2(MathF.Max(radius, 0f), MathF.Max(radius, 0f));
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.destroyed || !c.isActiveAndEnabled) continue;
            var go = c.gameObject;
            if (!LayerMask.Contains(layerMask, go.layer)) continue;
            c.LocalRect(out var center, out var size);
            CastMath.WorldRect(go.transform, center, size, out var min, out var max, out float z);
            // A ray that crosses the plane is measured to the collider's depth: from z 0 along (0,
            // 0, 1), a rectangle at z 10 is met at distance 10.
            if (!CastMath.RayRect(ray.origin, ray.direction, maxDistance, min - widen, max + widen, z, out float distance, out var point)) continue;
            CastMath.DrawnOnTopKey(go, c, out int layerValue, out int order, out long creation);
            found.Add(new CastCandidate { collider = c, point = point, distance = distance, layerValue = layerValue, order = order, creation = creation });
        }
        found.Sort(CastOrder.Nearest);
        return found.Count;
    }

    /// <summary>
    /// The normal is the ray's direction reversed, not taken from the shape. The type cast holds
    /// because Cast puts only Collider objects into this list.
    /// </summary>
    private static RaycastHit ToHit(in CastCandidate c, Ray ray)
        => new() { collider = (Collider)c.collider, point = c.point, distance = c.distance, normal = -ray.direction };

    internal static void Register(Collider c)
    {
        // A repeated call must not add a second entry, since Unregister removes only one.
        if (c.registered) return;
        c.registered = true;
        colliders.Add(c);
    }

    internal static void Unregister(Collider c)
    {
        // Disabling and destroying both lead here, so a second call finds the flag down and
        // returns.
        if (!c.registered) return;
        c.registered = false;
        for (int i = 0; i < colliders.Count; i++)
            if (ReferenceEquals(colliders[i], c)) { colliders.RemoveAt(i); break; }
    }

    internal static void Reset()
    {
        // A collider that kept its flag after the list was emptied would be turned away by
        // Register from then on.
        foreach (var c in colliders) c.registered = false;
        colliders.Clear();
        found.Clear();
    }
}
