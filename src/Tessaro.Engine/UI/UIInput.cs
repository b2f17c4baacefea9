namespace Tessaro.Engine;

/// <summary>What the event system reads from <see cref="Input"/>: the pointer (touch 0, else the mouse), a direction and Submit.</summary>
internal static class UIInput
{
    private const float AxisDeadZone = 0.5f;

    internal static bool PointerDown()
    {
        if (Input.touchCount > 0)
        {
            var phase = Input.GetTouch(0).phase;
            return phase != TouchPhase.Ended && phase != TouchPhase.Canceled;
        }
        return Input.GetMouseButton(0);
    }

    internal static Vector2 PointerPosition(out bool cancelled)
    {
        cancelled = false;
        if (Input.touchCount > 0)
        {
            var touch = Input.GetTouch(0);
            cancelled = touch.phase == TouchPhase.Canceled;
            return touch.position;
        }
        var m = Input.mousePosition;
        return new Vector2(m.x, m.y);
    }

    /// <summary>The axes' direction, else the arrow keys'; the larger axis wins.</summary>
    internal static MoveDirection Direction(string horizontal, string vertical)
    {
        float h = AxisRaw(horizontal), v = AxisRaw(vertical);
        if (MathF.Abs(h) < AxisDeadZone && MathF.Abs(v) < AxisDeadZone)
        {
            h = (Input.GetKey(KeyCode.RightArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.LeftArrow) ? 1f : 0f);
            v = (Input.GetKey(KeyCode.UpArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.DownArrow) ? 1f : 0f);
            if (h == 0f && v == 0f) return MoveDirection.None;
        }
        if (MathF.Abs(h) >= MathF.Abs(v)) return h > 0f ? MoveDirection.Right : MoveDirection.Left;
        return v > 0f ? MoveDirection.Up : MoveDirection.Down;
    }

    internal static bool SubmitDown(string button) => ButtonDown(button) || Input.GetKeyDown(KeyCode.Return);

    // Names the input map does not know read as idle, so a game without them still runs.
    private static float AxisRaw(string name) => InputMap.Has(name) ? Input.GetAxisRaw(name) : 0f;

    private static bool ButtonDown(string name) => InputMap.Has(name) && Input.GetButtonDown(name);
}
