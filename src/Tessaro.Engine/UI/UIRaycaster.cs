/*
 * Collects the graphics under a screen point by walking each canvas's object tree with a ray.
 * RaycastAll takes the canvases in the registry's order, brings their layout up to date, lets Walk
 * gather hits in drawing order, sorts them topmost first and appends them to the results. TopHit
 * keeps just the first. The static lists are working space shared between calls, so a raycast must
 * not start inside another.
 */
namespace Tessaro.Engine;

/// <summary>
/// Pointer hit testing over every canvas with an enabled raycaster: canvases top first, and within a
/// canvas the graphics drawn last first. Every raycast-target graphic under the point is a hit; the
/// first one is what the pointer is over, and it hides everything below it.
/// </summary>
internal static class UIRaycaster
{
    private static readonly List<Canvas> canvases = new();
    private static readonly List<RaycastResult> canvasHits = new();

    internal static void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        CanvasRegistry.HitOrder(canvases);
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var cam = canvas.EventCamera;
            // Without a camera the ray helper would treat the point as an overlay's, so a camera
            // or world canvas lacking one is skipped.
            if (canvas.EffectiveMode != RenderMode.ScreenSpaceOverlay && cam is null) continue;
            // PlaneHit assumes current layout. A nested canvas needs the rectangles above it
            // synced here; its own is synced in Walk.
            if (canvas.IsRootCanvas) canvas.PlaceRoot();
            else if (canvas.transform.parentTransform?.gameObjectRef.GetComponent<RectTransform>() is { } prt) prt.SyncChain();

            var raycaster = canvas.GetComponent<GraphicRaycaster>()!;
            var query = new Query(canvas, cam, RectTransformUtility.ScreenPointToRay(cam, screenPoint), screenPoint, raycaster.ignoreReversedGraphics);
            canvasHits.Clear();
            int depth = 0;
            Walk(canvas.transform, in query, InheritedBlocking(canvas), ref depth);
            SortTopFirst(canvasHits);
            for (int h = 0; h < canvasHits.Count; h++)
            {
                var hit = canvasHits[h];
                // The index counts across canvases: after two hits on the first canvas, the next
                // canvas's top hit gets 2.
                hit.index = results.Count;
                results.Add(hit);
            }
        }
        canvasHits.Clear();
        canvases.Clear();
    }

    /// <summary>The object the pointer is over at a screen point, or none.</summary>
    internal static GameObject? TopHit(Vector2 screenPoint, List<RaycastResult> scratch, out RaycastResult top)
    {
        RaycastAll(screenPoint, scratch);
        // With no hit, top is the default value and the returned object is null.
        top = scratch.Count > 0 ? scratch[0] : default;
        scratch.Clear();
        return top.gameObject;
    }

    private readonly struct Query(Canvas canvas, Camera? cam, Ray ray, Vector2 screen, bool ignoreReversed)
    {
        public readonly Canvas canvas = canvas;
        public readonly Camera? cam = cam;
        public readonly Ray ray = ray;
        public readonly Vector2 screen = screen;
        public readonly bool ignoreReversed = ignoreReversed;
    }

    /// <summary>
    /// Visits parents before children and siblings in order, so depth rises in drawing order.
    /// blocks is passed by value: a group affects its own subtree, not its siblings.
    /// </summary>
    private static void Walk(Transform t, in Query q, bool blocks, ref int depth)
    {
        var go = t.gameObjectRef;
        if (go.destroyed || !go.activeSelfFlag) return;
        var components = go.components;
        // Groups are read in a pass of their own, so one listed after a graphic on the same object
        // still applies to it.
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas c when !ReferenceEquals(c, q.canvas) && (!c.enabled || c.overrideSorting):
                    return; // hidden, or hit-tested on its own
                case CanvasGroup g when g.isActiveAndEnabled:
                    // With blocking off above, a group that blocks still yields false, unless it
                    // ignores its parents, which yields true.
                    blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
                    break;
            }
        }
        go.GetComponent<RectTransform>()?.SyncLocal();
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic g || !g.isActiveAndEnabled || g.destroyed) continue;
            // Counted before the hit test, so graphics that take no raycasts still use up a depth.
            depth++;
            if (blocks && g.raycastTarget && Hits(g, in q, out var world))
            {
                canvasHits.Add(new RaycastResult
                {
                    gameObject = go,
                    canvas = q.canvas,
                    eventCamera = q.cam,
                    distance = q.cam is null ? 0f : (world - q.ray.origin).magnitude,
                    depth = depth,
                    sortingLayer = q.canvas.LayerValue,
                    sortingOrder = q.canvas.SortingSource.sortingOrder,
                    worldPosition = world,
                    screenPosition = q.screen,
                });
            }
        }
        var children = t.children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], in q, blocks, ref depth);
    }

    private static bool Hits(Graphic g, in Query q, out Vector3 world)
    {
        var t = g.transform;
        // A graphic faces the viewer when its forward axis runs along the ray: unrotated under a
        // forward ray the dot product is 1, turned half round it is -1. Edge-on, at 0, is rejected
        // too.
        if (q.ignoreReversed && Vector3.Dot(t.rotation * Vector3.forward, q.ray.direction) <= 0f)
        {
            world = Vector3.zero;
            return false;
        }
        if (!RectTransformUtility.PlaneHit(t, q.ray, q.cam is not null, out world)) return false;
        var local = t.InverseTransformPoint(world);
        return g.ContainsLocal(new Vector2(local.x, local.y));
    }

    /// <summary>Whether canvas groups above a nested canvas let its graphics take hits.</summary>
    private static bool InheritedBlocking(Canvas canvas)
    {
        // Starts at the parent because Walk reads the canvas's own group. Going upwards, the
        // nearest group that blocks nothing or ignores its parents settles the answer.
        for (var t = canvas.transform.parentTransform; t is not null; t = t.parentTransform)
        {
            var g = t.gameObjectRef.GetComponent<CanvasGroup>();
            if (g is null || !g.isActiveAndEnabled) continue;
            if (!g.blocksRaycasts) return false;
            if (g.ignoreParentGroups) return true;
        }
        return true;
    }

    /// <summary>
    /// Insertion sort by falling depth. Hits arrive in rising order, so depths 2, 5, 9 become 9, 5,
    /// 2.
    /// </summary>
    private static void SortTopFirst(List<RaycastResult> hits)
    {
        for (int i = 1; i < hits.Count; i++)
        {
            var item = hits[i];
            int j = i - 1;
            while (j >= 0 && hits[j].depth < item.depth)
            {
                hits[j + 1] = hits[j];
                j--;
            }
            hits[j + 1] = item;
        }
    }
}
