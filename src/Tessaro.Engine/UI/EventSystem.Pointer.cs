namespace Tessaro.Engine;

/// <summary>
/// The pointer: touch 0 while there is one, else the mouse. Presses and releases are the pointer's own
/// edges, so a frame that reports both a touch and the mouse button counts once. The pointer up goes to
/// the object that took the press; a click needs the release over that same object.
/// </summary>
public sealed partial class EventSystem
{
    private const float DoubleClickSeconds = 0.3f;

    private PointerEventData? pointer;
    private readonly List<RaycastResult> hits = new();
    private readonly List<GameObject> nowHovered = new();
    private bool pointerHeld;

    private void ProcessPointer()
    {
        var e = pointer ??= new PointerEventData(this);
        var position = UIInput.PointerPosition(out bool cancelled);
        bool down = UIInput.PointerDown();
        bool pressed = down && !pointerHeld;
        bool released = !down && pointerHeld;
        pointerHeld = down;

        e.Reset();
        e.delta = position - e.position;
        e.position = position;
        e.pointerCurrentRaycast = default;
        var over = UIRaycaster.TopHit(position, hits, out var top);
        e.pointerCurrentRaycast = top;

        UpdateHover(e, over);
        if (pressed) Press(e, over);
        else if (down) Drag(e);
        if (released) Release(e, over, cancelled);
    }

    private void Press(PointerEventData e, GameObject? over)
    {
        e.eligibleForClick = true;
        e.delta = Vector2.zero;
        e.dragging = false;
        e.pressPosition = e.position;
        e.pointerPressRaycast = e.pointerCurrentRaycast;

        // Pressing something that can't be selected drops the selection; a selectable selects itself on down.
        var selectTarget = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        if (!ReferenceEquals(selectTarget, currentSelectedGameObject)) SetSelectedGameObject(null, e);

        var pressTarget = ExecuteEvents.ExecuteHierarchy(over, e, ExecuteEvents.pointerDownHandler)
                          ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);

        float now = Time.unscaledTime;
        if (pressTarget is not null && ReferenceEquals(pressTarget, e.lastPress) && now - e.clickTime < DoubleClickSeconds) e.clickCount++;
        else e.clickCount = 1;
        e.clickTime = now;

        e.pointerPress = pressTarget;
        e.rawPointerPress = over;
        e.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
    }

    private void Drag(PointerEventData e)
    {
        if (e.pointerDrag is not { } dragTarget || !dragTarget) return;
        if (!e.dragging)
        {
            float threshold = pixelDragThreshold;
            if ((e.position - e.pressPosition).sqrMagnitude < threshold * threshold) return;
            ExecuteEvents.Execute(dragTarget, e, ExecuteEvents.beginDragHandler);
            e.dragging = true;
            // A drag taken by another object ends the press: no click then.
            if (!ReferenceEquals(e.pointerPress, dragTarget))
            {
                ExecuteEvents.Execute(e.pointerPress, e, ExecuteEvents.pointerUpHandler);
                e.eligibleForClick = false;
                e.pointerPress = null;
                e.rawPointerPress = null;
            }
        }
        if (e.delta.sqrMagnitude > 0f) ExecuteEvents.Execute(dragTarget, e, ExecuteEvents.dragHandler);
    }

    private void Release(PointerEventData e, GameObject? over, bool cancelled)
    {
        var pressTarget = e.pointerPress;
        ExecuteEvents.Execute(pressTarget, e, ExecuteEvents.pointerUpHandler);
        var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (!cancelled && pressTarget is not null && e.eligibleForClick && ReferenceEquals(pressTarget, clickTarget))
            ExecuteEvents.Execute(pressTarget, e, ExecuteEvents.pointerClickHandler);
        if (e.dragging && e.pointerDrag is { } dragTarget) ExecuteEvents.Execute(dragTarget, e, ExecuteEvents.endDragHandler);

        e.lastPress = pressTarget;
        e.eligibleForClick = false;
        e.pointerPress = null;
        e.rawPointerPress = null;
        e.pointerDrag = null;
        e.dragging = false;
    }

    /// <summary>
    /// Exit for the objects the pointer left, enter for those it came over, each the top hit and its
    /// parents. Objects gone inactive leave the list quietly and are entered afresh when they come back.
    /// </summary>
    private void UpdateHover(PointerEventData e, GameObject? over)
    {
        var hovered = e.hovered;
        for (int i = hovered.Count - 1; i >= 0; i--)
            if (!hovered[i] || !hovered[i].activeInHierarchy) hovered.RemoveAt(i);

        nowHovered.Clear();
        if (over is not null)
            for (var t = over.transform; t is not null; t = t.parentTransform) nowHovered.Add(t.gameObjectRef);

        for (int i = 0; i < hovered.Count; i++)
            if (!Contains(nowHovered, hovered[i])) ExecuteEvents.Execute(hovered[i], e, ExecuteEvents.pointerExitHandler);
        e.pointerEnter = over;
        for (int i = 0; i < nowHovered.Count; i++)
            if (!Contains(hovered, nowHovered[i])) ExecuteEvents.Execute(nowHovered[i], e, ExecuteEvents.pointerEnterHandler);

        hovered.Clear();
        hovered.AddRange(nowHovered);
        nowHovered.Clear();
    }

    private static bool Contains(List<GameObject> list, GameObject go)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], go)) return true;
        return false;
    }

    /// <summary>Ends a press and the hover when this system stops, so no button stays pressed or highlighted.</summary>
    private void ReleasePointer()
    {
        if (pointer is not { } e) return;
        if (e.pointerPress is not null) ExecuteEvents.Execute(e.pointerPress, e, ExecuteEvents.pointerUpHandler);
        if (e.dragging && e.pointerDrag is not null) ExecuteEvents.Execute(e.pointerDrag, e, ExecuteEvents.endDragHandler);
        foreach (var go in e.hovered.ToArray()) ExecuteEvents.Execute(go, e, ExecuteEvents.pointerExitHandler);
        e.hovered.Clear();
        e.pointerEnter = null;
        e.pointerPress = null;
        e.rawPointerPress = null;
        e.pointerDrag = null;
        e.dragging = false;
        e.eligibleForClick = false;
    }
}
