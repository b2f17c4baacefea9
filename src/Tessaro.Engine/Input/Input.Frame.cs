namespace Tessaro.Engine;

/// <summary>Turning the feed into the frame's snapshot: key edges, the pointer's touch phases, named buttons.</summary>
public static partial class Input
{
    private static Touch touch;

    /// <summary>The touch was down at the end of last frame (Began, Moved or Stationary).</summary>
    private static bool touchDown;

    /// <summary>A press and release between two frames: Began now, Ended next frame.</summary>
    private static bool endNextFrame;

    /// <summary>A press that arrived while a touch was ending; it begins next frame.</summary>
    private static bool beginNextFrame;

    /// <summary>Takes this frame's input from the feed; the frame loop calls it once, in the input phase.</summary>
    public static void BeginFrame()
    {
        ReadKeys();
        ReadPointer();
        var scroll = InputFeed.scroll;
        mouseScrollDelta = scroll;
        ReadNamed(scroll);
        InputFeed.ClearLatches();
        if (captureOwner != null) TakeForCapture();
    }

    /// <summary>Whether the last pass left any key held, down or up, so that the next one must run to clear it.</summary>
    private static bool keysLive = true;

    private static void ReadKeys()
    {
        anyDown = anyHeld = false;
        // Nothing fed since the last pass and nothing left set by it: every slot would come out as it is, all clear.
        if (!InputFeed.keysChanged && !keysLive) return;
        InputFeed.keysChanged = false;
        bool anyUp = false;
        for (int k = 1; k < InputFeed.KeySlots; k++)
        {
            bool pressed = InputFeed.keyPressed[k];
            // A key tapped between two frames is held for this one frame.
            bool h = InputFeed.keyHeld[k] || pressed;
            bool released = InputFeed.keyReleased[k];
            held[k] = h;
            down[k] = pressed;
            up[k] = released;
            anyDown |= pressed;
            anyHeld |= h;
            anyUp |= released;
        }
        keysLive = anyDown || anyHeld || anyUp;
    }

    private static void ReadPointer()
    {
        var position = InputFeed.pointerPosition;
        mousePosition = new Vector3(position.x, position.y, 0f);
        float dt = Time.unscaledDeltaTime;
        int m = (int)KeyCode.Mouse0;
        bool pressDown = false, pressUp = false;

        if (endNextFrame)
        {
            endNextFrame = false;
            SetTouch(TouchPhase.Ended, position, dt);
            touchDown = false;
            pressUp = true;
            beginNextFrame = InputFeed.pointerPressed;
        }
        else if (InputFeed.pointerCanceled)
        {
            if (touchDown) SetTouch(TouchPhase.Canceled, position, dt);
            else touchCount = 0;
            touchDown = false;
            beginNextFrame = false;
        }
        else if (touchDown)
        {
            if (!InputFeed.pointerHeld || InputFeed.pointerPressed)
            {
                SetTouch(TouchPhase.Ended, position, dt);
                touchDown = false;
                pressUp = true;
                beginNextFrame = InputFeed.pointerPressed;
            }
            else
            {
                bool moved = position.x != touch.position.x || position.y != touch.position.y;
                SetTouch(moved ? TouchPhase.Moved : TouchPhase.Stationary, position, dt);
            }
        }
        else if (beginNextFrame || InputFeed.pointerPressed || InputFeed.pointerHeld)
        {
            beginNextFrame = false;
            SetTouch(TouchPhase.Began, position, dt);
            touch.deltaPosition = Vector2.zero;
            touchDown = true;
            pressDown = true;
            if (!InputFeed.pointerHeld) endNextFrame = true;
        }
        else touchCount = 0;

        held[m] = touchDown;
        down[m] = pressDown;
        up[m] = pressUp;
        anyDown |= pressDown;
        anyHeld |= held[m];
    }

    private static void SetTouch(TouchPhase phase, Vector2 position, float dt)
    {
        touch.deltaPosition = touchCount > 0 ? position - touch.position : Vector2.zero;
        touch.fingerId = 0;
        touch.position = position;
        touch.rawPosition = position;
        touch.deltaTime = dt;
        touch.tapCount = 1;
        touch.phase = phase;
        touchCount = 1;
    }

    private static void ReadNamed(Vector2 scroll)
    {
        var entries = InputMap.entries;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            bool was = e.held;
            bool h;
            if (e.isAxis)
            {
                float v = e.fedValue;
                if (AnyHeld(e.positive)) v += 1f;
                if (AnyHeld(e.negative)) v -= 1f;
                if (e.scrollWheel) v += scroll.y;
                e.value = Mathf.Clamp(v, -1f, 1f);
                h = MathF.Abs(e.value) >= InputMap.ButtonThreshold;
            }
            else
            {
                h = e.fedHeld || e.fedPressed || AnyHeld(e.keys);
                e.value = h ? 1f : 0f;
            }
            e.fedPressed = false;
            e.held = h;
            e.down = h && !was;
            e.up = !h && was;
        }
    }

    private static bool AnyHeld(KeyCode[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
            if (Read(held, keys[i])) return true;
        return false;
    }

    internal static void Reset()
    {
        Array.Clear(held);
        Array.Clear(down);
        Array.Clear(up);
        anyDown = anyHeld = false;
        keysLive = true;
        touch = default;
        touchCount = 0;
        touchDown = endNextFrame = beginNextFrame = false;
        mousePosition = default;
        mouseScrollDelta = default;
        multiTouchEnabled = false;
        InputFeed.Reset();
        InputMap.Reset();
        ResetCapture();
    }
}
