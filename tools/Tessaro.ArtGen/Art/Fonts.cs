using SkiaSharp;

namespace Tessaro.ArtGen.Art;

/// <summary>The game's own fonts, read from resources/fonts so labels look like the rest of the interface.</summary>
public static class Fonts
{
    static SKTypeface? main, second;

    public static void Load(string resources)
    {
        main = SKTypeface.FromFile(Path.Combine(resources, "fonts", "Comfortaa-Bold.ttf"))
            ?? throw new FileNotFoundException("Comfortaa-Bold.ttf missing");
        second = SKTypeface.FromFile(Path.Combine(resources, "fonts", "DejaVuSans-Bold.ttf"))
            ?? throw new FileNotFoundException("DejaVuSans-Bold.ttf missing");
    }

    /// <summary>The rounded display face; falls back to the sans face for texts it cannot draw.</summary>
    public static SKTypeface Main => main ?? throw new InvalidOperationException("fonts not loaded");
    public static SKTypeface Second => second ?? throw new InvalidOperationException("fonts not loaded");

    public static SKTypeface For(string text)
    {
        using var font = new SKFont(Main, 10);
        return font.ContainsGlyphs(text.Replace(" ", "")) ? Main : Second;
    }

    /// <summary>Text as a path, centred on (cx, cy) by its ink bounds, at the given em size.</summary>
    public static SKPath TextPath(string text, float cx, float cy, float size, SKTypeface? face = null)
    {
        // Outlines come from a large em and are scaled down: at sizes of a unit or less the font rounds its advances.
        const float Em = 200;
        using var font = new SKFont(face ?? For(text), Em) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };
        using var raw = font.GetTextPath(text, new SKPoint(0, 0));
        var b = raw.Bounds;
        float k = size / Em;
        var m = SKMatrix.CreateScale(k, k).PostConcat(SKMatrix.CreateTranslation(cx - b.MidX * k, cy - b.MidY * k));
        using var builder = new SKPathBuilder();
        builder.AddPath(raw, in m, SKPathAddMode.Append);
        return builder.Detach();
    }
}
