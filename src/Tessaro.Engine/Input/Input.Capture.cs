namespace Tessaro.Engine;

/// <summary>
/// An overlay that takes all input while it is shown (a full-window ad): the game then reads no pointer,
/// keys or named buttons, and only the overlay sees the frame's input, through <see cref="CapturedInput"/>.
/// </summary>
public static partial class Input
{
    private static object? captureOwner;
    private static CapturedInput captured;

    /// <summary>Whether an overlay holds the input now.</summary>
    public static bool IsCaptured => captureOwner != null;

    /// <summary>The frame's input as the capturing overlay sees it (empty while nothing captures).</summary>
    public static CapturedInput Captured => captured;

    /// <summary>From the next frame on, <paramref name="owner"/> alone gets the input; a press held now is cancelled for the game.</summary>
    public static void Capture(object owner)
    {
        if (captureOwner == null && touchDown) InputFeed.CancelPointer();
        captureOwner = owner;
    }

    /// <summary>
    /// Gives the input back when <paramref name="owner"/> holds it. A press held over the overlay is
    /// cancelled, so the game never sees a touch that did not begin for it.
    /// </summary>
    public static void ReleaseCapture(object owner)
    {
        if (!ReferenceEquals(captureOwner, owner)) return;
        captureOwner = null;
        captured = default;
        if (touchDown) InputFeed.CancelPointer();
    }

    /// <summary>Moves this frame's snapshot to the overlay and leaves the game an empty one.</summary>
    private static void TakeForCapture()
    {
        int m = (int)KeyCode.Mouse0;
        int esc = (int)KeyCode.Escape;
        captured = new CapturedInput(new Vector2(mousePosition.x, mousePosition.y), down[m], up[m], held[m], down[esc]);
        Array.Clear(held);
        Array.Clear(down);
        Array.Clear(up);
        anyDown = anyHeld = false;
        touchCount = 0;
        mouseScrollDelta = default;
        foreach (var e in InputMap.entries)
        {
            e.held = e.down = e.up = false;
            e.value = 0f;
        }
    }

    private static void ResetCapture()
    {
        captureOwner = null;
        captured = default;
    }
}

/// <summary>One frame of input as a capturing overlay sees it: the pointer and the back key.</summary>
public readonly record struct CapturedInput(Vector2 pointer, bool pointerDown, bool pointerUp, bool pointerHeld, bool backDown);
