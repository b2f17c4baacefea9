using SkiaSharp;
using Tessaro.ArtGen.Art;

namespace Tessaro.ArtGen.Labels;

/// <summary>Draws label words: cream letters with a navy outline for buttons and headers, golden letters for banners.</summary>
public static class LabelPainter
{
    const float WordHeight = 0.75f, BannerHeight = 1.125f, MaxWidth = 6f, Snap = 1f / 80;

    /// <summary>The sprite size in world units for these words, snapped to whole pixels at both densities.</summary>
    public static (float W, float H, float EmSize) Measure(string text, LabelStyle style, SKTypeface face)
    {
        float h = style == LabelStyle.Banner ? BannerHeight : WordHeight;
        float em = h * 0.62f, outline = Outline(style, em);
        using var path = Fonts.TextPath(text, 0, 0, em, face);
        float w = path.Bounds.Width + outline * 2 + 0.1f;
        if (w > MaxWidth)
        {
            em *= (MaxWidth - outline * 2 - 0.1f) / path.Bounds.Width;
            w = MaxWidth;
        }
        return (MathF.Ceiling(w / Snap) * Snap, h, em);
    }

    static float Outline(LabelStyle style, float em) => em * (style == LabelStyle.Banner ? 0.16f : 0.12f);

    /// <summary>The typeface a language's interface uses: the rounded face for Latin scripts, the plain bold face for Cyrillic.</summary>
    public static SKTypeface FaceFor(string language) => language is "RU" or "UA" ? Fonts.Second : Fonts.Main;

    public static Painter For(string text, LabelStyle style, float em, SKTypeface face) => (c, w, h) =>
    {
        using var path = Fonts.TextPath(text, w / 2, h / 2, em, face);
        float outline = Outline(style, em);
        if (style == LabelStyle.Banner)
        {
            Style.Shadow(c, path, outline * 0.5f, outline * 0.3f, 110);
            Style.Stroke(c, path, new SKColor(0x5A, 0x1C, 0x8C), outline * 2);
            Style.Gradient3(c, path, new SKColor(0xFF, 0xFC, 0xD0), new SKColor(0xFF, 0xD8, 0x40), new SKColor(0xFF, 0x9A, 0x10));
            Style.Highlight(c, path, 0.45f);
        }
        else
        {
            Style.Stroke(c, path, Palette.Navy, outline * 2);
            Style.Gradient(c, path, SKColors.White, new SKColor(0xFF, 0xEE, 0xC8));
        }
    };
}
