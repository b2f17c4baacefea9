namespace Tessaro.Engine;

/// <summary>Drawing a canvas: its graphics in hierarchy order (later siblings and children on top).</summary>
public sealed partial class Canvas : ISortedDrawable
{
    int ISortedDrawable.SortingLayerValue => LayerValue;

    int ISortedDrawable.SortingOrder => SortingSource.sortingOrder;

    int ISortedDrawable.ObjectLayer => gameObject.layer;

    bool ISortedDrawable.IsDrawable => isActiveAndEnabled && IsDrawRoot;

    /// <summary>Overlay canvases are drawn after every camera, in screen pixels.</summary>
    bool ISortedDrawable.IsScreenOverlay => EffectiveMode == RenderMode.ScreenSpaceOverlay;

    /// <summary>A camera canvas is drawn by its own camera only.</summary>
    Camera? ISortedDrawable.TargetCamera => EffectiveMode == RenderMode.ScreenSpaceCamera ? EventCamera : null;

    long ISortedDrawable.CreationOrder => InstanceId;

    void ISortedDrawable.Collect(DrawList list) => Emit(list);

    /// <summary>Places the canvas and adds its graphics' quads and texts to the list, in world space.</summary>
    internal void Emit(DrawList list)
    {
        if (IsRootCanvas) PlaceRoot();
        else SyncAncestors();
        EmitTree(transform, InheritedAlpha(), list);
    }

    private void SyncAncestors()
    {
        var parent = transform.parentTransform;
        if (parent?.gameObjectRef.GetComponent<RectTransform>() is { } prt) prt.SyncChain();
    }

    /// <summary>The alpha that canvas groups above a nested canvas give it.</summary>
    private float InheritedAlpha()
    {
        float alpha = 1f;
        for (var t = transform.parentTransform; t is not null; t = t.parentTransform)
        {
            var g = t.gameObjectRef.GetComponent<CanvasGroup>();
            if (g is null || !g.isActiveAndEnabled) continue;
            alpha *= g.alpha;
            if (g.ignoreParentGroups) break;
        }
        return alpha;
    }

    private void EmitTree(Transform t, float alpha, DrawList list)
    {
        var go = t.gameObjectRef;
        if (go.destroyed || !go.activeSelfFlag) return;
        var components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas c when !ReferenceEquals(c, this) && (!c.enabled || c.overrideSorting):
                    return; // hidden, or drawn on its own
                case CanvasGroup g when g.isActiveAndEnabled:
                    alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
                    break;
            }
        }
        go.GetComponent<RectTransform>()?.SyncLocal();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic gr && gr.isActiveAndEnabled && !gr.destroyed) gr.Populate(list, alpha);
        var children = t.children;
        for (int i = 0; i < children.Count; i++) EmitTree(children[i], alpha, list);
    }
}
