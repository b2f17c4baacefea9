namespace Tessaro.Engine;

/// <summary>
/// The engine's drawing state: the enabled cameras and the drawables they sort, the once-a-frame
/// visibility pass and the frame the backend draws. All lists are kept between frames.
/// </summary>
public static partial class RenderSystem
{
    internal static readonly List<Camera> cameras = new();
    private static readonly List<Camera> sortedCameras = new();

    /// <summary>Everything the cameras or the overlay may draw, renderers included.</summary>
    private static readonly List<ISortedDrawable> drawables = new();

    /// <summary>Drawables registered as screen overlays explicitly.</summary>
    private static readonly List<ISortedDrawable> overlays = new();

    /// <summary>Renderers, for the visibility pass.</summary>
    private static readonly List<Renderer> renderers = new();

    /// <summary>Adds a drawable (a canvas drawn by the cameras, or one that reports <see cref="ISortedDrawable.IsScreenOverlay"/>); adding twice changes nothing.</summary>
    public static void Register(ISortedDrawable drawable)
    {
        ArgumentNullException.ThrowIfNull(drawable);
        if (drawable is Renderer r)
        {
            if (r.registered) return;
            r.registered = true;
            renderers.Add(r);
            drawables.Add(r);
            return;
        }
        if (IndexOf(drawables, drawable) < 0) drawables.Add(drawable);
    }

    public static void Unregister(ISortedDrawable drawable)
    {
        if (drawable is Renderer r)
        {
            if (!r.registered) return;
            r.registered = false;
            RemoveFrom(renderers, r);
            RemoveFrom(drawables, r);
            if (r.visibleState) lostWhileVisible.Add(r);
            return;
        }
        RemoveFrom(drawables, drawable);
    }

    /// <summary>Adds a drawable that emits in screen pixels and is drawn after every camera.</summary>
    public static void RegisterOverlay(ISortedDrawable drawable)
    {
        ArgumentNullException.ThrowIfNull(drawable);
        if (IndexOf(overlays, drawable) < 0) overlays.Add(drawable);
    }

    public static void UnregisterOverlay(ISortedDrawable drawable) => RemoveFrom(overlays, drawable);

    internal static void RegisterCamera(Camera cam)
    {
        if (cam.registered) return;
        cam.registered = true;
        cameras.Add(cam);
    }

    internal static void UnregisterCamera(Camera cam)
    {
        if (!cam.registered) return;
        cam.registered = false;
        RemoveFrom(cameras, cam);
    }

    internal static Camera? MainCamera()
    {
        Camera? best = null;
        for (int i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (c.destroyed || c.gameObjectRef.tag != "MainCamera") continue;
            if (best is null || c.InstanceId < best.InstanceId) best = c;
        }
        return best;
    }

    /// <summary>The enabled cameras in drawing order, in a list reused by the next call.</summary>
    internal static List<Camera> SortedCameras()
    {
        sortedCameras.Clear();
        for (int i = 0; i < cameras.Count; i++) sortedCameras.Add(cameras[i]);
        sortedCameras.Sort(DrawOrder.Cameras);
        return sortedCameras;
    }

    private static int IndexOf<T>(List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }

    // By reference: destroyed engine objects compare equal to each other.
    private static void RemoveFrom<T>(List<T> list, T item) where T : class
    {
        int i = IndexOf(list, item);
        if (i >= 0) list.RemoveAt(i);
    }

    /// <summary>Forgets every camera and drawable and restores the layer tables; a new run starts empty.</summary>
    internal static void Reset()
    {
        foreach (var c in cameras) c.registered = false;
        foreach (var r in renderers) r.registered = false;
        cameras.Clear();
        sortedCameras.Clear();
        drawables.Clear();
        overlays.Clear();
        renderers.Clear();
        lostWhileVisible.Clear();
        changed.Clear();
        frames.Clear();
        cameraFrames.Clear();
        entries.Clear();
        overlayFrame.Begin(null);
        SortingLayer.Reset();
        LayerMask.Reset();
        Physics.Reset();
        Physics2D.Reset();
    }
}
