namespace Tessaro.Engine;

/// <summary>The enabled canvases, for placing and hit testing (drawing goes through <see cref="RenderSystem"/>).</summary>
internal static class CanvasRegistry
{
    private static readonly List<Canvas> canvases = new();

    internal static IReadOnlyList<Canvas> All => canvases;

    internal static void Add(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal static void Remove(Canvas c) => canvases.Remove(c);

    internal static void Reset()
    {
        canvases.Clear();
    }

    /// <summary>Places every root canvas (screen size, scaler, camera) and brings layouts up to date.</summary>
    internal static void PlaceAll()
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.destroyed && c.isActiveAndEnabled && c.IsRootCanvas) c.PlaceRoot();
        }
    }

    /// <summary>The canvases that take pointer hits, top first.</summary>
    internal static void HitOrder(List<Canvas> into)
    {
        into.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.destroyed || !c.isActiveAndEnabled || !c.IsDrawRoot) continue;
            var raycaster = c.GetComponent<GraphicRaycaster>();
            if (raycaster is null || !raycaster.isActiveAndEnabled) continue;
            into.Add(c);
        }
        InsertionSort(into, TopFirst);
    }

    /// <summary>Drawing order: lower sorting layer, then lower order, then older first.</summary>
    internal static int DrawOrder(Canvas a, Canvas b)
    {
        int c = a.LayerValue.CompareTo(b.LayerValue);
        if (c != 0) return c;
        c = a.SortingSource.sortingOrder.CompareTo(b.SortingSource.sortingOrder);
        return c != 0 ? c : a.InstanceId.CompareTo(b.InstanceId);
    }

    /// <summary>
    /// Hit order: overlays above camera and world canvases; among those, the later-drawn camera first;
    /// then the drawing order reversed.
    /// </summary>
    internal static int TopFirst(Canvas a, Canvas b)
    {
        bool ao = a.EffectiveMode == RenderMode.ScreenSpaceOverlay, bo = b.EffectiveMode == RenderMode.ScreenSpaceOverlay;
        if (ao != bo) return ao ? -1 : 1;
        if (!ao)
        {
            var ca = a.EventCamera;
            var cb = b.EventCamera;
            if (ca is not null && cb is not null && !ReferenceEquals(ca, cb))
            {
                int d = cb.depth.CompareTo(ca.depth);
                if (d != 0) return d;
            }
        }
        return DrawOrder(b, a);
    }

    /// <summary>Stable and allocation-free; the lists are a handful of canvases.</summary>
    private static void InsertionSort(List<Canvas> list, Func<Canvas, Canvas, int> compare)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
