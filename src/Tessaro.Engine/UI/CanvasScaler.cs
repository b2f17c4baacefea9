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

    public ScaleMode uiScaleMode { get; set; } = ScaleMode.ConstantPixelSize;

    /// <summary>The factor of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor { get; set; } = 1f;

    public Vector2 referenceResolution { get; set; } = new(800f, 600f);

    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height.</summary>
    public float matchWidthOrHeight { get; set; }

    public float referencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The sprites' intended density for <see cref="ScaleMode.ConstantPhysicalSize"/>.</summary>
    public float defaultSpriteDPI { get; set; } = 96f;

    /// <summary>The canvas's scale factor on a screen (or camera view) of this many pixels.</summary>
    public float ScaleFactorFor(Vector2 screenSize) => uiScaleMode switch
    {
        ScaleMode.ScaleWithScreenSize => ScreenSizeFactor(screenSize),
        ScaleMode.ConstantPhysicalSize => defaultSpriteDPI > 0f ? Screen.dpi / defaultSpriteDPI : 1f,
        _ => scaleFactor > 0f ? scaleFactor : 1f,
    };

    internal float ScaleFactorFor(Vector2 screenSize, Canvas canvas)
    {
        canvas.referencePixelsPerUnit = referencePixelsPerUnit;
        return ScaleFactorFor(screenSize);
    }

    private float ScreenSizeFactor(Vector2 screen)
    {
        var reference = referenceResolution;
        if (reference.x <= 0f || reference.y <= 0f || screen.x <= 0f || screen.y <= 0f) return 1f;
        float wRatio = screen.x / reference.x, hRatio = screen.y / reference.y;
        switch (screenMatchMode)
        {
            case ScreenMatchMode.Expand: return MathF.Min(wRatio, hRatio);
            case ScreenMatchMode.Shrink: return MathF.Max(wRatio, hRatio);
            default:
                float match = Mathf.Clamp01(matchWidthOrHeight);
                float log = Mathf.Lerp(MathF.Log2(wRatio), MathF.Log2(hRatio), match);
                return MathF.Pow(2f, log);
        }
    }
}
