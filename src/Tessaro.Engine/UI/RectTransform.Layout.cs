namespace Tessaro.Engine;

/// <summary>
/// Keeping the transform's local position and the anchored position in step. The transform holds the
/// truth for where the element is; the anchored position is re-derived when someone else moved the
/// transform, and re-applied when the parent's rectangle changes size.
/// </summary>
public sealed partial class RectTransform
{
    /// <summary>The local x/y this component last wrote (NaN until the first sync adopts the transform's).</summary>
    private float writtenX = float.NaN;
    private float writtenY = float.NaN;

    internal RectTransform? ParentRect()
    {
        var p = transform.parentTransform;
        return p is null ? null : p.gameObjectRef.GetComponent<RectTransform>();
    }

    internal Vector2 Size()
    {
        // A screen canvas is as big as the screen says now, even before it is placed again.
        if (drivenByCanvas && GetComponent<Canvas>() is { } canvas && canvas.EffectiveMode != RenderMode.WorldSpace) return canvas.ScreenCanvasSize();
        if (anchorMinValue.x == anchorMaxValue.x && anchorMinValue.y == anchorMaxValue.y) return sizeDeltaValue;
        var p = ParentSize();
        return new Vector2(
            p.x * (anchorMaxValue.x - anchorMinValue.x) + sizeDeltaValue.x,
            p.y * (anchorMaxValue.y - anchorMinValue.y) + sizeDeltaValue.y);
    }

    private Vector2 ParentSize() => ParentRect() is { } p ? p.Size() : Vector2.zero;

    /// <summary>Where the anchored position is measured from, in the parent's local space.</summary>
    private Vector2 AnchorReference()
    {
        var parent = ParentRect();
        if (parent is null) return Vector2.zero;
        var pr = parent.rect;
        float fx = anchorMinValue.x + (anchorMaxValue.x - anchorMinValue.x) * pivotValue.x;
        float fy = anchorMinValue.y + (anchorMaxValue.y - anchorMinValue.y) * pivotValue.y;
        return new Vector2(pr.x + pr.width * fx, pr.y + pr.height * fy);
    }

    /// <summary>Brings this element's local position up to date; assumes the parent's rectangle is current.</summary>
    internal void SyncLocal()
    {
        if (drivenByCanvas) return;
        var t = transform;
        var lp = t.localPosition;
        var reference = AnchorReference();
        if (lp.x != writtenX || lp.y != writtenY)
        {
            // Moved by someone else (or never placed): the transform wins.
            anchoredValue = new Vector2(lp.x - reference.x, lp.y - reference.y);
            writtenX = lp.x;
            writtenY = lp.y;
            return;
        }
        float nx = reference.x + anchoredValue.x, ny = reference.y + anchoredValue.y;
        if (nx != lp.x || ny != lp.y) t.localPosition = new Vector3(nx, ny, lp.z);
        writtenX = nx;
        writtenY = ny;
    }

    /// <summary>Brings the ancestors (and the root canvas's placement) up to date, then this element.</summary>
    internal void SyncChain()
    {
        var parent = ParentRect();
        if (parent is not null) parent.SyncChain();
        else if (GetComponent<Canvas>() is { } canvas) canvas.PlaceRoot();
        SyncLocal();
    }

    private void WritePosition()
    {
        if (drivenByCanvas) return;
        var reference = AnchorReference();
        var t = transform;
        var lp = t.localPosition;
        float nx = reference.x + anchoredValue.x, ny = reference.y + anchoredValue.y;
        t.localPosition = new Vector3(nx, ny, lp.z);
        writtenX = nx;
        writtenY = ny;
    }

    private void ChangeLayout(ref Vector2 field, Vector2 value)
    {
        if (field.x == value.x && field.y == value.y) return;
        BeginLayoutChange();
        field = value;
        EndLayoutChange();
    }

    /// <summary>Takes in outside moves of this element and its subtree under the old layout.</summary>
    internal void BeginLayoutChange()
    {
        SyncLocal();
        SyncChildren(transform, adoptOnly: true);
    }

    /// <summary>Re-places this element and its subtree under the new layout.</summary>
    internal void EndLayoutChange()
    {
        WritePosition();
        SyncChildren(transform, adoptOnly: false);
    }

    private static void SyncChildren(Transform t, bool adoptOnly)
    {
        var children = t.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.destroyed) continue;
            var rt = child.gameObjectRef.GetComponent<RectTransform>();
            if (rt is not null)
            {
                if (adoptOnly) rt.Adopt();
                else rt.SyncLocal();
            }
            SyncChildren(child, adoptOnly);
        }
    }

    /// <summary>Records an outside move, without writing anything.</summary>
    private void Adopt()
    {
        if (drivenByCanvas) return;
        var lp = transform.localPosition;
        if (lp.x == writtenX && lp.y == writtenY) return;
        var reference = AnchorReference();
        anchoredValue = new Vector2(lp.x - reference.x, lp.y - reference.y);
        writtenX = lp.x;
        writtenY = lp.y;
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        drivenByCanvas = false;
    }
}
