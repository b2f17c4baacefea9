namespace Tessaro.Engine;

/// <summary>
/// The device the game believes it runs on: the game sees this screen, never the desktop monitor's.
/// The default is a portrait phone.
/// </summary>
public sealed partial class DeviceProfile
{
    private Rect? safeArea;

    public string Name { get; set; } = "phone";

    public int Width { get; set; } = 1080;

    public int Height { get; set; } = 1920;

    public float Dpi { get; set; } = 480f;

    /// <summary>The part of the screen free of notches and rounded corners, in pixels; the full screen unless set.</summary>
    public Rect SafeArea
    {
        get => safeArea ?? new Rect(0f, 0f, Width, Height);
        set => safeArea = value;
    }

    /// <summary>Back to the full screen, following later size changes.</summary>
    public void ResetSafeArea() => safeArea = null;

    /// <summary>Why this profile cannot be used, or null when it can.</summary>
    internal string? Problem()
    {
        if (Width <= 0 || Height <= 0) return $"size {Width}x{Height} is not positive";
        if (!(Dpi > 0f) || !float.IsFinite(Dpi)) return $"DPI {Dpi} is not positive";
        var s = SafeArea;
        if (!(s.width >= 0f && s.height >= 0f && s.x >= 0f && s.y >= 0f && s.x + s.width <= Width && s.y + s.height <= Height))
            return $"safe area {s} is not inside the screen";
        return null;
    }
}
