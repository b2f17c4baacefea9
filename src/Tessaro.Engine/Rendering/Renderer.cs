namespace Tessaro.Engine;

/// <summary>
/// Base of the components that draw in the world. Sorted by sorting layer, order in layer, distance
/// along the camera's axis (farther first) and creation. Visibility to the cameras is worked out once
/// a frame; a change sends <c>OnBecameVisible</c> or <c>OnBecameInvisible</c> to the object.
/// </summary>
public abstract class Renderer : Behaviour, ISortedDrawable
{
    private int layerId;

    /// <summary>Whether <see cref="RenderSystem"/> holds this renderer.</summary>
    internal bool registered;

    /// <summary>Visibility as last reported to the object.</summary>
    internal bool visibleState;

    public string sortingLayerName
    {
        get => SortingLayer.IDToName(layerId);
        set => layerId = SortingLayer.NameToID(value);
    }

    public int sortingLayerID
    {
        get => layerId;
        set => layerId = SortingLayer.IsValid(value) ? value : 0;
    }

    public int sortingOrder { get; set; }

    /// <summary>Seen by at least one camera, as of the last visibility pass.</summary>
    public bool isVisible => visibleState;

    /// <summary>Its image is still on its way to the GPU, so it draws nothing yet.</summary>
    internal virtual bool ImageLoading => false;

    /// <summary>World-space bounds of what the renderer draws.</summary>
    public abstract Bounds bounds { get; }

    private int buildBoundsStamp = -1;
    private Bounds buildBounds;

    /// <summary>
    /// The bounds, worked out once per <see cref="RenderSystem.BuildFrame"/> however many cameras test them;
    /// nothing moves while the draw lists are built.
    /// </summary>
    internal Bounds BuildBounds
    {
        get
        {
            if (buildBoundsStamp != RenderSystem.buildStamp)
            {
                buildBounds = ComputeBuildBounds();
                buildBoundsStamp = RenderSystem.buildStamp;
            }
            return buildBounds;
        }
    }

    /// <summary>Whether <see cref="BuildBounds"/> was worked out in the build going on now.</summary>
    private protected bool BoundsOfThisBuild => buildBoundsStamp == RenderSystem.buildStamp;

    /// <summary>The bounds for <see cref="BuildBounds"/>; a renderer may keep what it works out on the way for its <see cref="Collect"/>.</summary>
    private protected virtual Bounds ComputeBuildBounds() => bounds;

    /// <summary>Emits the renderer's quads in world space.</summary>
    internal abstract void Collect(DrawList list);

    int ISortedDrawable.SortingLayerValue => SortingLayer.GetLayerValueFromID(layerId);
    int ISortedDrawable.SortingOrder => sortingOrder;
    int ISortedDrawable.ObjectLayer => gameObjectRef.layer;
    bool ISortedDrawable.IsDrawable => registered && !destroyed;
    long ISortedDrawable.CreationOrder => InstanceId;
    void ISortedDrawable.Collect(DrawList list) => Collect(list);

    internal override void EngineEnable() => RenderSystem.Register(this);

    internal override void EngineDisable() => RenderSystem.Unregister(this);

    internal override void EngineDestroy() => RenderSystem.Unregister(this);

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        registered = false;
        visibleState = false;
        buildBoundsStamp = -1;
    }
}
