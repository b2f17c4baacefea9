namespace Tessaro.Engine;

public enum EventTriggerType
{
    PointerEnter = 0,
    PointerExit = 1,
    PointerDown = 2,
    PointerUp = 3,
    PointerClick = 4,
    Drag = 5,
    Select = 9,
    Deselect = 10,
    BeginDrag = 13,
    EndDrag = 14,
    Submit = 15,
}

/// <summary>
/// Lists of actions per UI event, filled by templates or at run time. Like any handler it takes every
/// pointer event of its object, so events stop here instead of reaching handlers further up.
/// </summary>
public sealed class EventTrigger : Behaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, ISelectHandler, IDeselectHandler, ISubmitHandler
{
    public sealed class Entry
    {
        public EventTriggerType eventID;
        public EventList callback = new();
    }

    public List<Entry> triggers { get; private set; } = new();

    /// <summary>The actions for one event, adding an entry when there is none.</summary>
    public EventList Get(EventTriggerType type)
    {
        foreach (var e in triggers)
            if (e.eventID == type) return e.callback;
        var entry = new Entry { eventID = type };
        triggers.Add(entry);
        return entry.callback;
    }

    /// <summary>The data of the event being delivered, while its actions run.</summary>
    public BaseEventData? currentEventData { get; private set; }

    private void Run(EventTriggerType type, BaseEventData data)
    {
        currentEventData = data;
        try
        {
            // By index: an action may add entries.
            for (int i = 0; i < triggers.Count; i++)
                if (triggers[i].eventID == type) triggers[i].callback.Invoke();
        }
        finally { currentEventData = null; }
    }

    public void OnPointerEnter(PointerEventData eventData) => Run(EventTriggerType.PointerEnter, eventData);
    public void OnPointerExit(PointerEventData eventData) => Run(EventTriggerType.PointerExit, eventData);
    public void OnPointerDown(PointerEventData eventData) => Run(EventTriggerType.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Run(EventTriggerType.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Run(EventTriggerType.PointerClick, eventData);
    public void OnBeginDrag(PointerEventData eventData) => Run(EventTriggerType.BeginDrag, eventData);
    public void OnDrag(PointerEventData eventData) => Run(EventTriggerType.Drag, eventData);
    public void OnEndDrag(PointerEventData eventData) => Run(EventTriggerType.EndDrag, eventData);
    public void OnSelect(BaseEventData eventData) => Run(EventTriggerType.Select, eventData);
    public void OnDeselect(BaseEventData eventData) => Run(EventTriggerType.Deselect, eventData);
    public void OnSubmit(BaseEventData eventData) => Run(EventTriggerType.Submit, eventData);

    /// <summary>A copy gets its own entries and lists, so listeners added to one do not fire for the other.</summary>
    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        var copied = new List<Entry>(triggers.Count);
        foreach (var e in triggers) copied.Add(new Entry { eventID = e.eventID });
        triggers = copied;
        currentEventData = null;
    }
}
