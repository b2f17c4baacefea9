namespace Tessaro.Engine;

/// <summary>
/// Named buttons and axes and the keys behind them. Game pads come in as joystick-button keys and fed
/// axes (the left stick on "Horizontal"/"Vertical"). The game may add its own names.
/// </summary>
public static class InputMap
{
    internal sealed class Entry(string name, bool isAxis)
    {
        public readonly string name = name;
        public readonly bool isAxis = isAxis;
        public KeyCode[] keys = [];
        public KeyCode[] negative = [];
        public KeyCode[] positive = [];
        public bool scrollWheel;

        // Fed directly by a device or the bot.
        public bool fedHeld, fedPressed;
        public float fedValue;

        // This frame's result.
        public bool held, down, up;
        public float value;
    }

    /// <summary>An axis pushed at least this far counts as its button held.</summary>
    internal const float ButtonThreshold = 0.5f;

    internal static readonly List<Entry> entries = new();
    private static readonly Dictionary<string, Entry> byName = new(StringComparer.Ordinal);

    static InputMap() => Reset();

    /// <summary>Defines (or redefines) a button held while any of its keys is.</summary>
    public static void SetButton(string name, params KeyCode[] keys) => GetOrAddButton(name).keys = keys;

    /// <summary>Defines (or redefines) an axis: -1 while a negative key is held, +1 for a positive one.</summary>
    public static void SetAxis(string name, KeyCode[] negative, KeyCode[] positive)
    {
        var e = GetOrAddAxis(name);
        e.negative = negative;
        e.positive = positive;
    }

    public static bool Has(string name) => byName.ContainsKey(name);

    internal static Entry? Find(string name) => byName.GetValueOrDefault(name);

    internal static Entry GetOrAddButton(string name) => GetOrAdd(name, isAxis: false);

    internal static Entry GetOrAddAxis(string name) => GetOrAdd(name, isAxis: true);

    private static Entry GetOrAdd(string name, bool isAxis)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (byName.TryGetValue(name, out var e)) return e;
        e = new Entry(name, isAxis);
        entries.Add(e);
        byName[name] = e;
        return e;
    }

    internal static void ReleaseFed()
    {
        foreach (var e in entries)
        {
            e.fedHeld = e.fedPressed = false;
            e.fedValue = 0f;
        }
    }

    internal static void Reset()
    {
        entries.Clear();
        byName.Clear();
        SetButton("Submit", KeyCode.Return, KeyCode.KeypadEnter, KeyCode.Space, KeyCode.JoystickButton0);
        SetButton("Cancel", KeyCode.Escape, KeyCode.JoystickButton1);
        SetButton("Fire1", KeyCode.LeftControl, KeyCode.JoystickButton0);
        SetButton("Fire2", KeyCode.LeftAlt, KeyCode.JoystickButton1);
        SetButton("Jump", KeyCode.Space, KeyCode.JoystickButton3);
        SetButton("Pause", KeyCode.Pause, KeyCode.JoystickButton7);
        SetAxis("Horizontal", [KeyCode.LeftArrow, KeyCode.A], [KeyCode.RightArrow, KeyCode.D]);
        SetAxis("Vertical", [KeyCode.DownArrow, KeyCode.S], [KeyCode.UpArrow, KeyCode.W]);
        GetOrAddAxis("Mouse ScrollWheel").scrollWheel = true;
    }
}
