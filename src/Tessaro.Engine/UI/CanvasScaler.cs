namespace Tessaro.Engine;

/// <summary>
/// Scales a screen canvas for the device: a constant factor, or the screen's size against a reference
/// resolution, matching its width (0), its height (1) or a blend in between (in log space, so that a
/// screen twice as wide and half as tall keeps the factor 1 at match 0.5).
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public enum ScaleMode
    {
        ConstantPixelSize = 0,
        ScaleWithScreenSize = 1,
        ConstantPhysicalSize = 2,
    }

    public enum ScreenMatchMode
    {
        MatchWidthOrHeight = 0,
        Expand = 1,
        Shrink = 2,
    }

    private ScaleMode mode = ScaleMode.ConstantPixelSize;
    private float constantFactor = 1f;
    private Vector2 reference = new(800f, 600f);
    private ScreenMatchMode matchMode = ScreenMatchMode.MatchWidthOrHeight;
    private float match;
    private float spriteDpi = 96f;

    public ScaleMode uiScaleMode
    {
        get => mode;
        set => Set(ref mode, value);
    }

    /// <summary>The factor of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor
    {
        get => constantFactor;
        set => Set(ref constantFactor, value);
    }

    public Vector2 referenceResolution
    {
        get => reference;
        set => Set(ref reference, value);
    }

    public ScreenMatchMode screenMatchMode
    {
        get => matchMode;
        set => Set(ref matchMode, value);
    }

    /// <summary>0 matches the width, 1 the height.</summary>
    public float matchWidthOrHeight
    {
        get => match;
        set => Set(ref match, value);
    }

    /// <summary>The sprites' intended density for <see cref="ScaleMode.ConstantPhysicalSize"/>.</summary>
    public float defaultSpriteDPI
    {
        get => spriteDpi;
        set => Set(ref spriteDpi, value);
    }

    /// <summary>Sprite pixels per canvas unit when an image is set to its native size.</summary>
    public float referencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The canvas's scale factor on a screen (or camera view) of this many pixels.</summary>
    public float ScaleFactorFor(Vector2 screenSize) => mode switch
    {
        ScaleMode.ScaleWithScreenSize => ScreenSizeFactor(screenSize),
        ScaleMode.ConstantPhysicalSize => spriteDpi > 0f ? Screen.dpi / spriteDpi : 1f,
        _ => constantFactor > 0f ? constantFactor : 1f,
    };

    private float ScreenSizeFactor(Vector2 screen)
    {
        if (reference.x <= 0f || reference.y <= 0f || screen.x <= 0f || screen.y <= 0f) return 1f;
        float wRatio = screen.x / reference.x, hRatio = screen.y / reference.y;
        switch (matchMode)
        {
            case ScreenMatchMode.Expand: return MathF.Min(wRatio, hRatio);
            case ScreenMatchMode.Shrink: return MathF.Max(wRatio, hRatio);
            default:
                float log = Mathf.Lerp(MathF.Log2(wRatio), MathF.Log2(hRatio), Mathf.Clamp01(match));
                return MathF.Pow(2f, log);
        }
    }

    // A change re-places the canvas at once, so positions read before the next frame are right.
    private void Set<T>(ref T field, T value)
    {
        field = value;
        GetComponent<Canvas>()?.PlaceAgain();
    }

    internal override void EngineEnable() => GetComponent<Canvas>()?.PlaceAgain();

    internal override void EngineDisable() => GetComponent<Canvas>()?.PlaceAgain();
}
