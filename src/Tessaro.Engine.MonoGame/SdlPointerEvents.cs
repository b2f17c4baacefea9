namespace Tessaro.Engine.MonoGame;

using System.Runtime.InteropServices;

/// <summary>
/// The mouse and the keys as the window receives them: every motion, button and key event SDL delivers to our
/// window, kept in order until the next frame reads them. MonoGame's <c>Mouse.GetState</c> answers SDL's global pointer
/// query, which on X11 stays at the press point while a button is held by injected input (xdotool,
/// remote desktops), and it only reports the buttons' level at the moment it is asked, so a press and
/// release inside one frame are never seen. An event watch sees both.
/// </summary>
internal sealed class SdlPointerEvents : IDisposable
{
    /// <summary>
    /// One event: a motion (<see cref="Button"/> 0) or a mouse button going down or up, in window pixels; or a
    /// key (<see cref="Button"/> <see cref="KeyEvent"/>, its SDL key code in <see cref="X"/>) going down or up.
    /// </summary>
    public readonly record struct PointerEvent(int Button, bool Down, int X, int Y);

    /// <summary>The <see cref="PointerEvent.Button"/> of a key event.</summary>
    public const int KeyEvent = -1;

    private const uint KeyDown = 0x300, KeyUp = 0x301, MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402;

    // Offsets in SDL_KeyboardEvent (SDL 2): type, timestamp, windowID, state, repeat, two pad bytes, then the
    // key symbol's scan code and key code.
    private const int RepeatOffset = 13, KeyCodeOffset = 20;

    // Offsets in SDL_MouseMotionEvent / SDL_MouseButtonEvent (SDL 2): type, timestamp, windowID, which, then
    // the motion's state or the button's button/state/clicks bytes, then x and y.
    private const int WindowIdOffset = 8, ButtonOffset = 16, XOffset = 20, YOffset = 24;

    // Far more than one frame ever receives; a full buffer drops motions first (the last one is kept).
    private const int Capacity = 256;

    private static readonly string[] libraryNames = ["libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib", "SDL2.dll"];

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(IntPtr userdata, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchCall(IntPtr filter, IntPtr userdata);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint WindowIdCall(IntPtr window);

    private readonly PointerEvent[] buffer = new PointerEvent[Capacity];
    private readonly object gate = new();
    private readonly EventFilter filter;
    private readonly IntPtr filterPointer;
    private readonly WatchCall? deleteWatch;
    private readonly uint windowId;
    private int count;
    private bool disposed;

    private SdlPointerEvents(IntPtr library, IntPtr windowHandle)
    {
        filter = OnEvent;
        filterPointer = Marshal.GetFunctionPointerForDelegate(filter);
        var getId = Marshal.GetDelegateForFunctionPointer<WindowIdCall>(NativeLibrary.GetExport(library, "SDL_GetWindowID"));
        windowId = getId(windowHandle);
        var addWatch = Marshal.GetDelegateForFunctionPointer<WatchCall>(NativeLibrary.GetExport(library, "SDL_AddEventWatch"));
        deleteWatch = Marshal.GetDelegateForFunctionPointer<WatchCall>(NativeLibrary.GetExport(library, "SDL_DelEventWatch"));
        addWatch(filterPointer, IntPtr.Zero);
    }

    /// <summary>Watches the window's mouse events; null (with a log line) when SDL cannot be reached.</summary>
    public static SdlPointerEvents? TryCreate(IntPtr windowHandle)
    {
        foreach (var name in libraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(SdlPointerEvents).Assembly, null, out var library)) continue;
            try
            {
                return new SdlPointerEvents(library, windowHandle);
            }
            catch (EntryPointNotFoundException)
            {
            }
        }
        Log.Warning("DesktopInput:: no SDL event watch; the mouse is read once a frame");
        return null;
    }

    /// <summary>Hands this frame's events over in the order they came and forgets them.</summary>
    public int Drain(PointerEvent[] into)
    {
        lock (gate)
        {
            int n = Math.Min(count, into.Length);
            Array.Copy(buffer, into, n);
            count = 0;
            return n;
        }
    }

    // Called by SDL inside its event pump (MonoGame's loop, on the main thread), for every event queued.
    private int OnEvent(IntPtr userdata, IntPtr e)
    {
        uint type = (uint)Marshal.ReadInt32(e);
        if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp or KeyDown or KeyUp)) return 1;
        if ((uint)Marshal.ReadInt32(e, WindowIdOffset) != windowId) return 1;
        PointerEvent ev;
        if (type is KeyDown or KeyUp)
        {
            // A held key's repeats change nothing.
            if (Marshal.ReadByte(e, RepeatOffset) != 0) return 1;
            ev = new PointerEvent(KeyEvent, type == KeyDown, Marshal.ReadInt32(e, KeyCodeOffset), 0);
        }
        else
        {
            int x = Marshal.ReadInt32(e, XOffset), y = Marshal.ReadInt32(e, YOffset);
            ev = type == MouseMotion
                ? new PointerEvent(0, false, x, y)
                : new PointerEvent(Marshal.ReadByte(e, ButtonOffset), type == MouseButtonDown, x, y);
        }
        lock (gate)
        {
            if (count > 0 && ev.Button == 0 && buffer[count - 1].Button == 0) buffer[count - 1] = ev;
            else if (count < Capacity) buffer[count++] = ev;
            else buffer[Capacity - 1] = ev;
        }
        return 1;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        deleteWatch?.Invoke(filterPointer, IntPtr.Zero);
        GC.KeepAlive(filter);
    }
}
