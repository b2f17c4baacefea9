namespace Tessaro.Engine;

/// <summary>What every UI event carries.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem? eventSystem) => this.eventSystem = eventSystem;

    public EventSystem? eventSystem { get; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool used { get; private set; }

    public GameObject? selectedObject
    {
        get => eventSystem?.currentSelectedGameObject;
        set => eventSystem?.SetSelectedGameObject(value);
    }

    public void Use() => used = true;

    public void Reset() => used = false;
}

/// <summary>The pointer's state for one event: where it is, where it was pressed, and what it is over and pressing.</summary>
public sealed class PointerEventData : BaseEventData
{
    public enum InputButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    public PointerEventData(EventSystem? eventSystem) : base(eventSystem) { }

    public int pointerId { get; set; }

    public InputButton button { get; set; } = InputButton.Left;

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 position { get; set; }

    public Vector2 delta { get; set; }

    public Vector2 pressPosition { get; set; }

    /// <summary>The object under the pointer (the top hit).</summary>
    public GameObject? pointerEnter { get; set; }

    /// <summary>The object that took the current press; pointer up goes to it.</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>The object hit by the press, whether or not it handles it.</summary>
    public GameObject? rawPointerPress { get; set; }

    public GameObject? lastPress { get; set; }

    public GameObject? pointerDrag { get; set; }

    public bool dragging { get; set; }

    /// <summary>Cleared when the press turns into a drag; a click needs it.</summary>
    public bool eligibleForClick { get; set; }

    public int clickCount { get; set; }

    public float clickTime { get; set; }

    public RaycastResult pointerCurrentRaycast { get; set; }

    public RaycastResult pointerPressRaycast { get; set; }

    /// <summary>The objects the pointer is over: the top hit and its parents.</summary>
    public List<GameObject> hovered { get; } = new();

    public Camera? enterEventCamera => pointerCurrentRaycast.eventCamera;

    public Camera? pressEventCamera => pointerPressRaycast.eventCamera;

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;
}

/// <summary>One graphic under a screen point.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;

    /// <summary>The canvas the graphic was hit on.</summary>
    public Canvas? canvas;

    /// <summary>The camera that saw it; none for an overlay canvas.</summary>
    public Camera? eventCamera;

    /// <summary>Distance from the camera along the ray (0 on overlays).</summary>
    public float distance;

    /// <summary>Position in the list of all hits, top first.</summary>
    public int index;

    /// <summary>Drawing position within its canvas: higher is on top.</summary>
    public int depth;

    public int sortingLayer;
    public int sortingOrder;
    public Vector3 worldPosition;
    public Vector2 screenPosition;

    public readonly bool isValid => gameObject is not null && !gameObject.destroyed;

    public void Clear() => this = default;
}
