namespace Tessaro.Engine;

/// <summary>
/// The layout of a UI element: anchors in the parent's rectangle, a pivot, a size and a position from the anchors.
/// It sits beside the object's <see cref="Transform"/> and drives its local position, so the transform's
/// position is the element's place in the world (screen pixels on overlay canvases). Moving the transform
/// directly (a flying effect, an animation track) moves the anchored position with it.
/// </summary>
public sealed partial class RectTransform : Behaviour
{
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Edge
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
    }

    private static readonly Vector2 half = new(0.5f, 0.5f);

    private Vector2 anchorMinValue = half;
    private Vector2 anchorMaxValue = half;
    private Vector2 pivotValue = half;
    private Vector2 sizeDeltaValue = new(100f, 100f);
    private Vector2 anchoredValue;

    /// <summary>Set while a root canvas places this transform itself.</summary>
    internal bool drivenByCanvas;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => ChangeLayout(ref anchorMinValue, value);
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => ChangeLayout(ref anchorMaxValue, value);
    }

    /// <summary>The point (0..1 of the rectangle) that sits at the anchored position and that scale and rotation turn around.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set => ChangeLayout(ref pivotValue, value);
    }

    /// <summary>The size beyond the anchors' rectangle; the whole size when both anchors are one point.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => ChangeLayout(ref sizeDeltaValue, value);
    }

    /// <summary>The pivot's position relative to the anchors' reference point.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            SyncLocal();
            return anchoredValue;
        }
        set
        {
            SyncLocal();
            anchoredValue = value;
            WritePosition();
        }
    }

    public Vector3 anchoredPosition3D
    {
        get
        {
            var a = anchoredPosition;
            return new Vector3(a.x, a.y, transform.localPosition.z);
        }
        set
        {
            anchoredPosition = new Vector2(value.x, value.y);
            var lp = transform.localPosition;
            lp.z = value.z;
            transform.localPosition = lp;
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - Vector2.Scale(sizeDeltaValue, pivotValue);
        set
        {
            var delta = value - offsetMin;
            SetSizeAndPosition(sizeDeltaValue - delta, anchoredPosition + Vector2.Scale(delta, Vector2.one - pivotValue));
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + Vector2.Scale(sizeDeltaValue, Vector2.one - pivotValue);
        set
        {
            var delta = value - offsetMax;
            SetSizeAndPosition(sizeDeltaValue + delta, anchoredPosition + Vector2.Scale(delta, pivotValue));
        }
    }

    /// <summary>The element's rectangle in its own local space (the pivot at the origin).</summary>
    public Rect rect
    {
        get
        {
            var s = Size();
            return new Rect(-pivotValue.x * s.x, -pivotValue.y * s.y, s.x, s.y);
        }
    }

    public Vector3 position
    {
        get
        {
            SyncChain();
            return transform.position;
        }
        set => transform.position = value;
    }

    public Vector3 localPosition
    {
        get
        {
            SyncChain();
            return transform.localPosition;
        }
        set => transform.localPosition = value;
    }

    public Vector3 localScale
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parent = ParentSize();
        int i = (int)axis;
        var sd = sizeDeltaValue;
        sd[i] = size - parent[i] * (anchorMaxValue[i] - anchorMinValue[i]);
        sizeDelta = sd;
    }

    /// <summary>Anchors the element to one edge of its parent, at an inset from it and with a size.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        int axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        bool fromEnd = edge is Edge.Top or Edge.Right;
        float anchor = fromEnd ? 1f : 0f;

        var aMin = anchorMinValue;
        var aMax = anchorMaxValue;
        aMin[axis] = anchor;
        aMax[axis] = anchor;
        var sd = sizeDeltaValue;
        sd[axis] = size;
        var pos = anchoredPosition;
        pos[axis] = fromEnd ? -inset - size * (1f - pivotValue[axis]) : inset + size * pivotValue[axis];

        BeginLayoutChange();
        anchorMinValue = aMin;
        anchorMaxValue = aMax;
        sizeDeltaValue = sd;
        anchoredValue = pos;
        EndLayoutChange();
    }

    /// <summary>Corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Vector3[] fourCornersArray)
    {
        if (fourCornersArray is not { Length: >= 4 })
        {
            Log.Error("RectTransform.GetWorldCorners needs an array of four");
            return;
        }
        SyncChain();
        var r = rect;
        var t = transform;
        fourCornersArray[0] = t.TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
        fourCornersArray[1] = t.TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
        fourCornersArray[2] = t.TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        fourCornersArray[3] = t.TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
    }

    /// <summary>Corners in the element's local space, in the same order as <see cref="GetWorldCorners"/>.</summary>
    public void GetLocalCorners(Vector3[] fourCornersArray)
    {
        if (fourCornersArray is not { Length: >= 4 })
        {
            Log.Error("RectTransform.GetLocalCorners needs an array of four");
            return;
        }
        var r = rect;
        fourCornersArray[0] = new Vector3(r.xMin, r.yMin, 0f);
        fourCornersArray[1] = new Vector3(r.xMin, r.yMax, 0f);
        fourCornersArray[2] = new Vector3(r.xMax, r.yMax, 0f);
        fourCornersArray[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    private void SetSizeAndPosition(Vector2 size, Vector2 anchored)
    {
        BeginLayoutChange();
        sizeDeltaValue = size;
        anchoredValue = anchored;
        EndLayoutChange();
    }
}
