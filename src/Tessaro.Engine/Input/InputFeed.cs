namespace Tessaro.Engine;

/// <summary>
/// Where devices, tests and the bot put raw input. Edges are latched, so a press and release that both
/// arrive between two frames still show as a press; <see cref="Input.BeginFrame"/> turns the feed into
/// the frame's snapshot.
/// </summary>
public static class InputFeed
{
    internal const int KeySlots = 512;

    internal static readonly bool[] keyHeld = new bool[KeySlots];
    internal static readonly bool[] keyPressed = new bool[KeySlots];
    internal static readonly bool[] keyReleased = new bool[KeySlots];

    /// <summary>Set by every key change; the frame's key read skips its pass over the slots while nothing changed and nothing is held.</summary>
    internal static bool keysChanged = true;

    internal static bool pointerHeld, pointerPressed, pointerCanceled;
    internal static Vector2 pointerPosition;
    internal static Vector2 scroll;

    /// <summary>The mouse's left button (the one touch) and where the pointer is, in screen pixels.</summary>
    public static void SetPointer(bool down, Vector2 screenPos)
    {
        pointerPosition = screenPos;
        if (down && !pointerHeld) pointerPressed = true;
        pointerHeld = down;
    }

    /// <summary>Moves the pointer without changing the button.</summary>
    public static void MovePointer(Vector2 screenPos) => pointerPosition = screenPos;

    /// <summary>Takes the touch away without a release (focus lost): the frame reports Canceled, not Ended.</summary>
    public static void CancelPointer()
    {
        pointerCanceled = true;
        pointerHeld = false;
        pointerPressed = false;
    }

    public static void SetKey(KeyCode key, bool down)
    {
        int k = (int)key;
        if ((uint)k >= KeySlots) return;
        if (down && !keyHeld[k]) keyPressed[k] = true;
        if (!down && keyHeld[k]) keyReleased[k] = true;
        if (keyHeld[k] != down) keysChanged = true;
        keyHeld[k] = down;
    }

    /// <summary>Mouse buttons other than the left one (1 right, 2 middle).</summary>
    public static void SetMouseButton(int button, bool down)
    {
        if (button == 0) SetPointer(down, pointerPosition);
        else if (button > 0 && button <= 6) SetKey(KeyCode.Mouse0 + button, down);
    }

    /// <summary>A named button fed directly (a game pad or the bot); unknown names become buttons.</summary>
    public static void SetButton(string name, bool down)
    {
        var e = InputMap.GetOrAddButton(name);
        if (down && !e.fedHeld) e.fedPressed = true;
        e.fedHeld = down;
    }

    /// <summary>A named axis fed directly (a stick), added to what its keys give; unknown names become axes.</summary>
    public static void SetAxis(string name, float value) => InputMap.GetOrAddAxis(name).fedValue = value;

    /// <summary>Wheel movement since the last frame; adds up until the frame reads it.</summary>
    public static void AddScroll(Vector2 delta)
    {
        scroll.x += delta.x;
        scroll.y += delta.y;
    }

    /// <summary>Releases everything, as when the window loses focus.</summary>
    public static void ReleaseAll()
    {
        for (int k = 0; k < KeySlots; k++) SetKey((KeyCode)k, false);
        InputMap.ReleaseFed();
        if (pointerHeld) CancelPointer();
    }

    internal static void ClearLatches()
    {
        Array.Clear(keyPressed);
        Array.Clear(keyReleased);
        pointerPressed = false;
        pointerCanceled = false;
        scroll = default;
    }

    internal static void Reset()
    {
        Array.Clear(keyHeld);
        ClearLatches();
        keysChanged = true;
        pointerHeld = false;
        pointerPosition = default;
    }
}
