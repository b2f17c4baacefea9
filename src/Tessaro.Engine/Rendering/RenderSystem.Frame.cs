namespace Tessaro.Engine;

public static partial class RenderSystem
{
    private static readonly List<CameraFrame> frames = new();
    private static readonly List<CameraFrame> cameraFrames = new();
    private static readonly OverlayFrame overlayFrame = new();
    private static readonly List<DrawEntry> entries = new();

    /// <summary>Counts the builds, so a renderer's bounds are worked out once per build (<see cref="Renderer.BuildBounds"/>).</summary>
    internal static int buildStamp;

    /// <summary>The overlay pass of the last <see cref="BuildFrame"/> (also the last element of its result).</summary>
    public static OverlayFrame overlay => overlayFrame;

    /// <summary>
    /// Fills one frame per enabled camera, in depth order, with what that camera sees in sorting order,
    /// then the overlay pass last. The lists and frames are reused: the result is valid until the next call,
    /// and a steady scene builds it without allocating.
    /// </summary>
    public static IReadOnlyList<CameraFrame> BuildFrame()
    {
        frames.Clear();
        buildStamp++;
        var cams = SortedCameras();
        for (int ci = 0; ci < cams.Count; ci++)
        {
            if (ci == cameraFrames.Count) cameraFrames.Add(new CameraFrame());
            var frame = cameraFrames[ci];
            frame.Begin(cams[ci]);
            FillCameraFrame(cams[ci], frame.drawList);
            frames.Add(frame);
        }
        overlayFrame.Begin(null);
        FillOverlay(overlayFrame.drawList);
        frames.Add(overlayFrame);
        return frames;
    }

    private static void FillCameraFrame(Camera cam, DrawList list)
    {
        var view = new CameraView(cam);
        entries.Clear();
        for (int i = 0; i < drawables.Count; i++)
        {
            var d = drawables[i];
            if (!d.IsDrawable || d.IsScreenOverlay || !view.Draws(d.ObjectLayer)) continue;
            var target = d.TargetCamera;
            if (target is not null && !ReferenceEquals(target, cam)) continue;
            float depth = 0f;
            if (d is Renderer r)
            {
                if (!view.Sees(r.BuildBounds)) continue;
                depth = view.Depth(r.transform.position);
            }
            else if (d is Component c)
                depth = view.Depth(c.transform.position);
            var entry = Entry(d, depth);
            entry.slot = i;
            entries.Add(entry);
        }
        CollectSorted(list, keepOrder: true);
    }

    private static void FillOverlay(DrawList list)
    {
        entries.Clear();
        for (int i = 0; i < drawables.Count; i++)
        {
            var d = drawables[i];
            if (d.IsScreenOverlay && d.IsDrawable) entries.Add(Entry(d, 0f));
        }
        for (int i = 0; i < overlays.Count; i++)
        {
            var d = overlays[i];
            if (d.IsDrawable && IndexOf(drawables, d) < 0) entries.Add(Entry(d, 0f));
        }
        CollectSorted(list, keepOrder: false);
    }

    private static DrawEntry Entry(ISortedDrawable d, float depth) => new()
    {
        drawable = d,
        layerValue = d.SortingLayerValue,
        order = d.SortingOrder,
        depth = depth,
        creation = d.CreationOrder,
    };

    private static void CollectSorted(DrawList list, bool keepOrder)
    {
        if (keepOrder) SortKeepingOrder();
        else entries.Sort(DrawOrder.Entries);
        for (int i = 0; i < entries.Count; i++)
        {
            var d = entries[i].drawable;
            try { d.Collect(list); }
            catch (Exception e) { Log.Error($"Drawing {d}: {e.Message}"); }
        }
        entries.Clear();
    }

    private static int[] slots = new int[64];

    /// <summary>
    /// Sorts a camera's entries and puts their drawables into the places they took in the list in sorted
    /// order, so that next frame they come in this order and the sort has nothing to move. Done before any
    /// drawable runs, so the list cannot have changed meanwhile; the list's order means nothing else.
    /// </summary>
    private static void SortKeepingOrder()
    {
        int n = entries.Count;
        if (slots.Length < n) slots = new int[Math.Max(n, slots.Length * 2)];
        // Collected in list order: the slots are ascending.
        for (int k = 0; k < n; k++) slots[k] = entries[k].slot;
        DrawOrder.Sort(entries);
        for (int k = 0; k < n; k++) drawables[slots[k]] = entries[k].drawable;
    }
}
