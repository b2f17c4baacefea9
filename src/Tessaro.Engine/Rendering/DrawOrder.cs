namespace Tessaro.Engine;

/// <summary>A drawable with its sort keys for one camera.</summary>
internal struct DrawEntry
{
    public ISortedDrawable drawable;
    public int layerValue;
    public int order;
    public float depth;
    public long creation;

    /// <summary>Where the drawable stands in the render system's list of drawables.</summary>
    public int slot;
}

/// <summary>
/// The orders the render system sorts by, as cached delegates: sorting with a comparer object would
/// wrap it in a new delegate on every call.
/// </summary>
internal static class DrawOrder
{
    /// <summary>Sorting layer, then order in layer, then farther first along the camera's axis, then creation: a total order, so the result is stable.</summary>
    internal static readonly Comparison<DrawEntry> Entries = static (a, b) => Compare(in a, in b);

    internal static int Compare(in DrawEntry a, in DrawEntry b)
    {
        int c = a.layerValue.CompareTo(b.layerValue);
        if (c != 0) return c;
        c = a.order.CompareTo(b.order);
        if (c != 0) return c;
        c = b.depth.CompareTo(a.depth);
        if (c != 0) return c;
        return a.creation.CompareTo(b.creation);
    }

    /// <summary>
    /// Sorts the entries by <see cref="Compare"/>. They mostly come in last frame's order already (see
    /// <see cref="RenderSystem"/>), so an insertion sort finishes in one pass; when too much has moved it hands
    /// over to the general sort. The order is total, so either gives the same result.
    /// </summary>
    internal static void Sort(List<DrawEntry> entries)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
        int budget = 4 * span.Length + 32;
        for (int i = 1; i < span.Length; i++)
        {
            if (Compare(in span[i - 1], in span[i]) <= 0) continue;
            var e = span[i];
            int j = i - 1;
            while (j >= 0 && Compare(in span[j], in e) > 0)
            {
                span[j + 1] = span[j];
                j--;
                if (--budget < 0)
                {
                    span[j + 1] = e;
                    entries.Sort(Entries);
                    return;
                }
            }
            span[j + 1] = e;
        }
    }

    /// <summary>Cameras by depth, then creation.</summary>
    internal static readonly Comparison<Camera> Cameras = static (a, b) =>
    {
        int c = a.depth.CompareTo(b.depth);
        return c != 0 ? c : a.InstanceId.CompareTo(b.InstanceId);
    };
}
