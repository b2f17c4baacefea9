namespace Tessaro.Engine;

/// <summary>A drawable with its sort keys for one camera.</summary>
internal struct DrawEntry
{
    public ISortedDrawable drawable;
    public int layerValue;
    public int order;
    public float depth;
    public long creation;
}

/// <summary>
/// The orders the render system sorts by, as cached delegates: sorting with a comparer object would
/// wrap it in a new delegate on every call.
/// </summary>
internal static class DrawOrder
{
    /// <summary>Sorting layer, then order in layer, then farther first along the camera's axis, then creation: a total order, so the result is stable.</summary>
    internal static readonly Comparison<DrawEntry> Entries = static (a, b) =>
    {
        int c = a.layerValue.CompareTo(b.layerValue);
        if (c != 0) return c;
        c = a.order.CompareTo(b.order);
        if (c != 0) return c;
        c = b.depth.CompareTo(a.depth);
        if (c != 0) return c;
        return a.creation.CompareTo(b.creation);
    };

    /// <summary>Cameras by depth, then creation.</summary>
    internal static readonly Comparison<Camera> Cameras = static (a, b) =>
    {
        int c = a.depth.CompareTo(b.depth);
        return c != 0 ? c : a.InstanceId.CompareTo(b.InstanceId);
    };
}
