namespace Tessaro.Engine;

/// <summary>
/// This frame's input, as game code reads it. The snapshot changes only in <see cref="BeginFrame"/>,
/// so every component sees the same presses during a frame.
/// </summary>
public static partial class Input
{
    private static readonly bool[] held = new bool[InputFeed.KeySlots];
    private static readonly bool[] down = new bool[InputFeed.KeySlots];
    private static readonly bool[] up = new bool[InputFeed.KeySlots];
    private static bool anyDown;
    private static bool anyHeld;

    public static int touchCount { get; private set; }

    public static bool touchSupported => true;

    /// <summary>Kept for game code that sets it; the mouse is one touch either way.</summary>
    public static bool multiTouchEnabled { get; set; }

    /// <summary>Where the pointer is, in screen pixels (z is 0), also while no button is down.</summary>
    public static Vector3 mousePosition { get; private set; }

    /// <summary>Wheel movement this frame (y up is away from the user).</summary>
    public static Vector2 mouseScrollDelta { get; private set; }

    public static bool mousePresent => true;

    public static bool anyKey => anyHeld;

    public static bool anyKeyDown => anyDown;

    public static Touch GetTouch(int index)
    {
        if (index != 0 || touchCount == 0) throw new ArgumentOutOfRangeException(nameof(index), "No touch with that index this frame");
        return touch;
    }

    public static bool GetKey(KeyCode key) => Read(held, key);

    /// <summary>True only in the frame the key went down.</summary>
    public static bool GetKeyDown(KeyCode key) => Read(down, key);

    /// <summary>True only in the frame the key went up.</summary>
    public static bool GetKeyUp(KeyCode key) => Read(up, key);

    public static bool GetMouseButton(int button) => Read(held, MouseKey(button));

    public static bool GetMouseButtonDown(int button) => Read(down, MouseKey(button));

    public static bool GetMouseButtonUp(int button) => Read(up, MouseKey(button));

    public static bool GetButton(string buttonName) => Entry(buttonName).held;

    public static bool GetButtonDown(string buttonName) => Entry(buttonName).down;

    public static bool GetButtonUp(string buttonName) => Entry(buttonName).up;

    /// <summary>The axis in -1..1. Not smoothed: keys jump straight to their value.</summary>
    public static float GetAxis(string axisName) => Entry(axisName).value;

    public static float GetAxisRaw(string axisName)
    {
        float v = Entry(axisName).value;
        return v > 0f ? 1f : v < 0f ? -1f : 0f;
    }

    private static InputMap.Entry Entry(string name)
        => InputMap.Find(name) ?? throw new ArgumentException($"Input button or axis \"{name}\" is not set up", nameof(name));

    private static KeyCode MouseKey(int button) => button is >= 0 and <= 6 ? KeyCode.Mouse0 + button : KeyCode.None;

    private static bool Read(bool[] table, KeyCode key)
    {
        int k = (int)key;
        return k > 0 && k < table.Length && table[k];
    }
}
