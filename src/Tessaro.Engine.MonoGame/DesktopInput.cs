namespace Tessaro.Engine.MonoGame;

using Microsoft.Xna.Framework.Input;
using EVector2 = Tessaro.Engine.Vector2;
using XVector2 = Microsoft.Xna.Framework.Vector2;

/// <summary>
/// Feeds the engine's input from the window's devices once per frame: the left mouse button is the one
/// touch (mapped through the letterbox into device pixels, origin bottom-left), keys by their engine
/// codes, the first game pad's buttons as joystick buttons, and the wheel. The mouse comes from the
/// window's own events, in order, so every motion counts and a click inside one frame still clicks;
/// without them it falls back to reading the mouse once a frame.
/// </summary>
internal sealed class DesktopInput(Letterbox letterbox, SdlPointerEvents? pointerEvents, bool pointer = true) : IDisposable
{
    private static readonly (Keys key, KeyCode code)[] keyMap = BuildKeyMap();
    private static readonly Buttons[] padButtons =
    {
        Buttons.A, Buttons.B, Buttons.X, Buttons.Y, Buttons.LeftShoulder, Buttons.RightShoulder,
        Buttons.Back, Buttons.Start, Buttons.LeftStick, Buttons.RightStick,
        Buttons.DPadUp, Buttons.DPadDown, Buttons.DPadLeft, Buttons.DPadRight,
    };

    private readonly SdlPointerEvents.PointerEvent[] events = new SdlPointerEvents.PointerEvent[256];
    private int lastWheel;
    private bool wheelKnown;

    /// <summary>Reads the devices; <paramref name="focused"/> false releases everything (focus went elsewhere).</summary>
    public void Feed(bool focused)
    {
        int pending = pointerEvents?.Drain(events) ?? 0;
        if (!focused)
        {
            if (pointer) InputFeed.ReleaseAll();
            return;
        }
        var mouse = Mouse.GetState();
        // While a session's player drives the pointer, the mouse moves nothing.
        if (pointer && pointerEvents is not null) FeedEvents(pending);
        else if (pointer)
        {
            InputFeed.SetPointer(mouse.LeftButton == ButtonState.Pressed, ToScreen(mouse.X, mouse.Y));
            InputFeed.SetMouseButton(1, mouse.RightButton == ButtonState.Pressed);
            InputFeed.SetMouseButton(2, mouse.MiddleButton == ButtonState.Pressed);
        }
        if (wheelKnown && mouse.ScrollWheelValue != lastWheel)
            InputFeed.AddScroll(new EVector2(0f, (mouse.ScrollWheelValue - lastWheel) / 120f));
        lastWheel = mouse.ScrollWheelValue;
        wheelKnown = true;

        // Keys from the window's events (a tap inside one frame still counts), else read once a frame.
        if (pointerEvents is not null) FeedKeys(pending);
        else
        {
            var keys = Keyboard.GetState();
            foreach (var (key, code) in keyMap) InputFeed.SetKey(code, keys.IsKeyDown(key));
        }

        var pad = GamePad.GetState(0);
        if (pad.IsConnected)
        {
            for (int i = 0; i < padButtons.Length; i++)
                InputFeed.SetKey(KeyCode.JoystickButton0 + i, pad.IsButtonDown(padButtons[i]));
            InputFeed.SetAxis("Horizontal", pad.ThumbSticks.Left.X);
            InputFeed.SetAxis("Vertical", pad.ThumbSticks.Left.Y);
        }
    }

    // SDL numbers the buttons 1 left, 2 middle, 3 right; the engine's mouse buttons are 0 left, 1 right, 2 middle.
    private void FeedEvents(int pending)
    {
        for (int i = 0; i < pending; i++)
        {
            var e = events[i];
            if (e.Button == SdlPointerEvents.KeyEvent) continue;
            var at = ToScreen(e.X, e.Y);
            switch (e.Button)
            {
                case 0: InputFeed.MovePointer(at); break;
                case 1: InputFeed.SetPointer(e.Down, at); break;
                case 2: InputFeed.SetMouseButton(2, e.Down); break;
                case 3: InputFeed.SetMouseButton(1, e.Down); break;
            }
        }
    }

    private void FeedKeys(int pending)
    {
        for (int i = 0; i < pending; i++)
        {
            var e = events[i];
            if (e.Button == SdlPointerEvents.KeyEvent && sdlKeys.TryGetValue(e.X, out var code)) InputFeed.SetKey(code, e.Down);
        }
    }

    private EVector2 ToScreen(int x, int y)
    {
        var p = letterbox.ToScreen(new XVector2(x, y));
        return new EVector2(p.X, letterbox.ScreenHeight - p.Y);
    }

    public void Dispose() => pointerEvents?.Dispose();

    private static readonly Dictionary<int, KeyCode> sdlKeys = BuildSdlKeyMap();

    // SDL's key codes: the character for printable keys, the scan code with bit 30 set for the others.
    private static Dictionary<int, KeyCode> BuildSdlKeyMap()
    {
        const int scan = 1 << 30;
        var map = new Dictionary<int, KeyCode>
        {
            [27] = KeyCode.Escape, [13] = KeyCode.Return, [32] = KeyCode.Space, [8] = KeyCode.Backspace, [9] = KeyCode.Tab,
            [127] = KeyCode.Delete,
            [scan | 0x52] = KeyCode.UpArrow, [scan | 0x51] = KeyCode.DownArrow, [scan | 0x50] = KeyCode.LeftArrow, [scan | 0x4F] = KeyCode.RightArrow,
            [scan | 0xE1] = KeyCode.LeftShift, [scan | 0xE5] = KeyCode.RightShift, [scan | 0xE0] = KeyCode.LeftControl, [scan | 0xE4] = KeyCode.RightControl,
            [scan | 0xE2] = KeyCode.LeftAlt, [scan | 0xE6] = KeyCode.RightAlt,
            [scan | 0x4A] = KeyCode.Home, [scan | 0x4D] = KeyCode.End, [scan | 0x4B] = KeyCode.PageUp, [scan | 0x4E] = KeyCode.PageDown,
        };
        for (int i = 0; i < 26; i++) map['a' + i] = KeyCode.A + i;
        for (int i = 0; i < 10; i++) map['0' + i] = KeyCode.Alpha0 + i;
        for (int i = 0; i < 12; i++) map[scan | (0x3A + i)] = KeyCode.F1 + i;
        return map;
    }

    private static (Keys, KeyCode)[] BuildKeyMap()
    {
        var map = new List<(Keys, KeyCode)>
        {
            (Keys.Escape, KeyCode.Escape), (Keys.Enter, KeyCode.Return), (Keys.Space, KeyCode.Space),
            (Keys.Back, KeyCode.Backspace), (Keys.Tab, KeyCode.Tab), (Keys.Delete, KeyCode.Delete),
            (Keys.Up, KeyCode.UpArrow), (Keys.Down, KeyCode.DownArrow), (Keys.Left, KeyCode.LeftArrow), (Keys.Right, KeyCode.RightArrow),
            (Keys.LeftShift, KeyCode.LeftShift), (Keys.RightShift, KeyCode.RightShift),
            (Keys.LeftControl, KeyCode.LeftControl), (Keys.RightControl, KeyCode.RightControl),
            (Keys.LeftAlt, KeyCode.LeftAlt), (Keys.RightAlt, KeyCode.RightAlt),
            (Keys.Home, KeyCode.Home), (Keys.End, KeyCode.End), (Keys.PageUp, KeyCode.PageUp), (Keys.PageDown, KeyCode.PageDown),
        };
        for (int i = 0; i < 26; i++) map.Add((Keys.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) map.Add((Keys.D0 + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++) map.Add((Keys.F1 + i, KeyCode.F1 + i));
        return map.ToArray();
    }
}
