/*
 * Draws the prize wheel from concentric layers around the centre of the given area. Disc paints
 * the rim first, then the segments, the shine, the bulbs and the outer edge, each over the last.
 * Pointer and Hub are separate drawings with their own sizes, and Sign combines Disc with a
 * shrunken Hub. The methods match the painter signature, so the catalogue passes them directly.
 */
using SkiaSharp;
using static Tessaro.ArtGen.Art.Palette;

namespace Tessaro.ArtGen.Art;

/// <summary>The prize wheel: the disc with eight segments, its pointer, its hub and the small wheel sign of the top bar.</summary>
public static class Wheel
{
    /// <summary>
    /// Disc derives its angles and bulb count from this number, but its cream segment is picked by
    /// the literal index 7, so the two have to be changed together.
    /// </summary>
    public const int Segments = 8;

    public static void Disc(SKCanvas c, float w, float h)
    {
        float s = Math.Min(w, h), cx = w / 2, cy = h / 2, r = s * 0.47f;
        using var rim = Shapes.Circle(cx, cy, r);
        Style.Shadow(c, rim, s * 0.012f, s * 0.012f);
        Style.Gradient3(c, rim, GoldLight, Gold, GoldDark);
        float inner = r * 0.88f;
        var rect = new SKRect(cx - inner, cy - inner, cx + inner, cy + inner);
        for (int i = 0; i < Segments; i++)
        {
            // The modulo reuses palette colours from the start if there are fewer of them than
            // segments.
            var tc = Colours[i % Colours.Length];
            var tint = i % 2 == 0 ? tc.Base : Mix(tc.Light, SKColors.White, 0.35f);
            // Replaces the palette tint of the last of the eight segments.
            if (i == 7) tint = new SKColor(0xFF, 0xF0, 0xD0);
            using var seg = new SKPathBuilder();
            seg.MoveTo(cx, cy);
            // Angles start at the right and grow clockwise, so -90 is the top. Going back half a
            // segment centres segment 0 there: it spans -112.5 to -67.5, and segment 1 starts at
            // -67.5. Passing false joins the arc to the centre with a line.
            seg.ArcTo(rect, -90 - 180f / Segments + i * 360f / Segments, 360f / Segments, false);
            seg.Close();
            Style.Radial(c, seg, cx, cy, inner, Mix(tint, SKColors.White, 0.25f), tint);
            Style.Stroke(c, seg, GoldDark, s * 0.008f);
        }
        using var shine = Shapes.Circle(cx, cy, inner);
        Style.Highlight(c, shine, 0.25f, 0.6f);
        for (int i = 0; i < Segments * 2; i++)
        {
            // Sixteen bulbs stand 22.5 degrees apart, the first at the top. Even ones sit at
            // segment middles, odd ones at the borders. Radius 0.94 r is halfway between the
            // segments' edge at 0.88 r and the rim.
            float a = (i * 360f / (Segments * 2) - 90) * MathF.PI / 180;
            using var bulb = Shapes.Circle(cx + MathF.Cos(a) * r * 0.94f, cy + MathF.Sin(a) * r * 0.94f, s * 0.012f);
            Style.Fill(c, bulb, i % 2 == 0 ? SKColors.White : new SKColor(0xFF, 0xF4, 0xA0));
        }
        Style.Stroke(c, rim, Mix(GoldDark, Outline, 0.5f), s * 0.01f);
    }

    public static void Pointer(SKCanvas c, float w, float h)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(w / 2, h * 0.95f);
        // The two curves mirror each other around the middle, meeting in the tip at the bottom.
        p.CubicTo(w * 0.2f, h * 0.5f, w * 0.1f, h * 0.28f, w * 0.5f, h * 0.08f);
        p.CubicTo(w * 0.9f, h * 0.28f, w * 0.8f, h * 0.5f, w / 2, h * 0.95f);
        p.Close();
        Style.Glossy(c, p, new SKColor(0xFF, 0x9A, 0x8C), new SKColor(0xE5, 0x26, 0x2A), new SKColor(0x85, 0x0E, 0x14), Math.Min(w, h) * 0.05f);
        using var dot = Shapes.Circle(w / 2, h * 0.34f, Math.Min(w, h) * 0.12f);
        Style.Glossy(c, dot, GoldLight, Gold, GoldDark, Math.Min(w, h) * 0.03f, shadow: false);
    }

    public static void Hub(SKCanvas c, float w, float h)
    {
        float s = Math.Min(w, h);
        using var hub = Shapes.Circle(w / 2, h / 2, s * 0.44f);
        Style.Glossy(c, hub, GoldLight, Gold, GoldDark, s * 0.05f);
        using var star = Shapes.Star(w / 2, h / 2, s * 0.26f, s * 0.12f);
        Style.Fill(c, star, SKColors.White.WithAlpha(220));
        Style.Stroke(c, star, GoldDark, s * 0.03f);
    }

    /// <summary>A small wheel for the top bar and the wheel's fly object.</summary>
    public static void Sign(SKCanvas c, float w, float h)
    {
        Disc(c, w, h);
        c.Save();
        // Scaling around the centre keeps the hub in the middle; its radius becomes 0.44 × 0.3,
        // about 0.13 of the smaller side.
        c.Scale(0.3f, 0.3f, w / 2, h / 2);
        Hub(c, w, h);
        c.Restore();
    }
}
