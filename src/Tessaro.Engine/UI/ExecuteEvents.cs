namespace Tessaro.Engine;

/// <summary>
/// Sends a UI event to the handlers on an object, or to the nearest object up the hierarchy that has one.
/// Only enabled components on active objects handle events; a handler that throws is logged.
/// </summary>
public static class ExecuteEvents
{
    public delegate void EventFunction<in T>(T handler, BaseEventData eventData);

    public static EventFunction<IPointerEnterHandler> pointerEnterHandler { get; } = static (h, d) => h.OnPointerEnter((PointerEventData)d);
    public static EventFunction<IPointerExitHandler> pointerExitHandler { get; } = static (h, d) => h.OnPointerExit((PointerEventData)d);
    public static EventFunction<IPointerDownHandler> pointerDownHandler { get; } = static (h, d) => h.OnPointerDown((PointerEventData)d);
    public static EventFunction<IPointerUpHandler> pointerUpHandler { get; } = static (h, d) => h.OnPointerUp((PointerEventData)d);
    public static EventFunction<IPointerClickHandler> pointerClickHandler { get; } = static (h, d) => h.OnPointerClick((PointerEventData)d);
    public static EventFunction<IBeginDragHandler> beginDragHandler { get; } = static (h, d) => h.OnBeginDrag((PointerEventData)d);
    public static EventFunction<IDragHandler> dragHandler { get; } = static (h, d) => h.OnDrag((PointerEventData)d);
    public static EventFunction<IEndDragHandler> endDragHandler { get; } = static (h, d) => h.OnEndDrag((PointerEventData)d);
    public static EventFunction<ISelectHandler> selectHandler { get; } = static (h, d) => h.OnSelect(d);
    public static EventFunction<IDeselectHandler> deselectHandler { get; } = static (h, d) => h.OnDeselect(d);
    public static EventFunction<ISubmitHandler> submitHandler { get; } = static (h, d) => h.OnSubmit(d);

    /// <summary>Calls every handler of type <typeparamref name="T"/> on the object; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData eventData, EventFunction<T> functor) where T : class, IEventSystemHandler
    {
        if (!IsLive(target)) return false;
        bool any = false;
        var components = target!.components;
        // By index: a handler may add or remove components.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !Handles(components[i])) continue;
            any = true;
            try { functor(handler, eventData); }
            catch (Exception e) { Log.Error($"{components[i].GetType().Name} ({target.name}) handling {typeof(T).Name}: {e}"); }
        }
        return any;
    }

    /// <summary>Sends the event to the nearest object from <paramref name="root"/> up that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData eventData, EventFunction<T> callbackFunction) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(root);
        if (target is null) return null;
        Execute(target, eventData, callbackFunction);
        return target;
    }

    /// <summary>The nearest object from <paramref name="root"/> up with a handler of type <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (!IsLive(root)) return null;
        for (var t = root!.transform; t is not null; t = t.parentTransform)
            if (CanHandleEvent<T>(t.gameObjectRef)) return t.gameObjectRef;
        return null;
    }

    public static bool CanHandleEvent<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        if (!IsLive(go)) return false;
        var components = go!.components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && Handles(components[i])) return true;
        return false;
    }

    private static bool IsLive(GameObject? go) => go is not null && !go.destroyed && go.activeInHierarchy;

    private static bool Handles(Component c) => !c.destroyed && (c is not Behaviour b || b.isActiveAndEnabled);
}
