namespace Tessaro.Engine;

/// <summary>
/// Turns the frame's pointer and keys into UI events: hit testing top-down over the canvases, pointer
/// enter, exit, down, up and click, dragging, the selected element, key and game-pad navigation and
/// Submit. It runs before the game's components, so their Update sees this frame's UI result
/// (<see cref="IsPointerOverGameObject()"/>). With several enabled, the first is <see cref="current"/>.
/// </summary>
[ExecutionOrder(-1000)]
public sealed partial class EventSystem : Behaviour
{
    private static readonly List<EventSystem> systems = new();
    private static EventSystem? currentSystem;

    private GameObject? selected;
    private BaseEventData? selectionData;

    public static EventSystem? current
    {
        get => currentSystem == null ? null : currentSystem;
        set => currentSystem = value;
    }

    internal static void ResetRegistry()
    {
        systems.Clear();
        currentSystem = null;
    }

    /// <summary>Selected when navigation starts with nothing selected.</summary>
    public GameObject? firstSelectedGameObject { get; set; }

    /// <summary>Whether keys and game pads move the selection and submit.</summary>
    public bool sendNavigationEvents { get; set; } = true;

    /// <summary>How far (pixels) a press moves before it becomes a drag.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    /// <summary>True while a selection change is being announced; selecting again then is refused.</summary>
    public bool alreadySelecting { get; private set; }

    public GameObject? currentSelectedGameObject => selected == null ? null : selected;

    public void SetSelectedGameObject(GameObject? selection) => SetSelectedGameObject(selection, null);

    /// <summary>Deselects the old element and selects the new one, telling both.</summary>
    public void SetSelectedGameObject(GameObject? selection, BaseEventData? pointer)
    {
        if (alreadySelecting)
        {
            Log.Error($"SetSelectedGameObject({selection?.name}) while already selecting");
            return;
        }
        var old = currentSelectedGameObject;
        var next = selection == null ? null : selection;
        if (ReferenceEquals(old, next)) return;
        alreadySelecting = true;
        try
        {
            var data = pointer ?? (selectionData ??= new BaseEventData(this));
            ExecuteEvents.Execute(old, data, ExecuteEvents.deselectHandler);
            selected = next;
            ExecuteEvents.Execute(next, data, ExecuteEvents.selectHandler);
        }
        finally { alreadySelecting = false; }
    }

    /// <summary>Whether the pointer is over a UI element that takes hits (this frame's result).</summary>
    public bool IsPointerOverGameObject() => pointer?.pointerEnter is { } go && go;

    public bool IsPointerOverGameObject(int pointerId) => IsPointerOverGameObject();

    /// <summary>Every UI graphic under the event's position, top first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
        => UIRaycaster.RaycastAll(eventData.position, raycastResults);

    /// <summary>Every UI graphic under a screen point, top first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        UIRaycaster.RaycastAll(screenPoint, results);
        return results;
    }

    protected override void OnEnable()
    {
        if (!systems.Contains(this)) systems.Add(this);
        if (current is null) currentSystem = this;
        pointerHeld = UIInput.PointerDown();
    }

    protected override void OnDisable()
    {
        ReleasePointer();
        systems.Remove(this);
        if (ReferenceEquals(currentSystem, this)) currentSystem = systems.Count > 0 ? systems[0] : null;
    }

    protected override void Update()
    {
        if (!ReferenceEquals(current, this)) return;
        CanvasRegistry.PlaceAll();
        ProcessPointer();
        ProcessNavigation();
    }
}
