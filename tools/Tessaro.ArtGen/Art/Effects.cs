/*
 * Draws the effect sprites, each scaled to the width and height it is given. Methods that take a
 * canvas draw at once, while Shard, Line and WandHit take options and return a Painter that draws
 * later. Most are white or pale shapes that fade to zero alpha towards the edge, with soft glows
 * laid down before the sharp shape on top. Apart from Line, which turns the canvas and restores
 * it, they leave the canvas state alone.
 */
using SkiaSharp;
using static Tessaro.ArtGen.Art.Palette;

namespace Tessaro.ArtGen.Art;

/// <summary>Particles, bursts, line-bonus beams, wand hits and the objects that fly to the counters.</summary>
public static class Effects
{
    public static void Dot(SKCanvas c, float w, float h)
    {
        using var dot = Shapes.Circle(w / 2, h / 2, Math.Min(w, h) * 0.45f);
        Style.Radial(c, dot, w / 2, h / 2, Math.Min(w, h) * 0.45f, SKColors.White, SKColors.White.WithAlpha(0));
    }

    public static void Glow(SKCanvas c, float w, float h)
    {
        using var dot = Shapes.Circle(w / 2, h / 2, Math.Min(w, h) * 0.5f);
        // Uses its own shader because three stops are needed: opacity drops quickly from 230 to 90
        // in the first 35% of the radius, then fades slowly to 0. That gives a brighter core and a
        // wider halo than Dot.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), Math.Min(w, h) * 0.5f,
            [SKColors.White.WithAlpha(230), new SKColor(255, 255, 255, 90), SKColors.White.WithAlpha(0)], [0, 0.35f, 1], SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(dot, p);
    }

    public static void Star(SKCanvas c, float w, float h)
    {
        using var star = Shapes.Star(w / 2, h / 2, Math.Min(w, h) * 0.46f, Math.Min(w, h) * 0.2f);
        // The glow goes under the star; drawn afterwards it would wash out the star's edge.
        Style.Glow(c, star, GoldLight.WithAlpha(180), Math.Min(w, h) * 0.05f);
        Style.Gradient(c, star, SKColors.White, GoldLight);
    }

    public static void Spark(SKCanvas c, float w, float h)
    {
        // Four points with an inner radius of only 0.08 against 0.48 outside make thin,
        // needle-like arms.
        using var spark = Shapes.Star(w / 2, h / 2, Math.Min(w, h) * 0.48f, Math.Min(w, h) * 0.08f, 4);
        Style.Glow(c, spark, SKColors.White.WithAlpha(200), Math.Min(w, h) * 0.04f);
        Style.Fill(c, spark, SKColors.White);
    }

    public static void Ring(SKCanvas c, float w, float h)
    {
        using var ring = Shapes.Circle(w / 2, h / 2, Math.Min(w, h) * 0.4f);
        // At size 100 the stroke covers radii 36 to 44, which leaves 6 units for the blur before
        // the picture's edge.
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Min(w, h) * 0.08f, Color = SKColors.White,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Min(w, h) * 0.02f) };
        c.DrawPath(ring, p);
    }

    /// <summary>A chip of a broken tile: an irregular shard.</summary>
    public static Painter Shard(SKColor light, SKColor mid, SKColor dark) => (c, w, h) =>
    {
        float s = Math.Min(w, h);
        // The corners are fractions of width and height separately, so the shard stretches with
        // the picture; only its outline width follows the shorter side.
        using var shard = Shapes.Polygon(new(w * 0.15f, h * 0.3f), new(w * 0.6f, h * 0.08f), new(w * 0.9f, h * 0.5f), new(w * 0.55f, h * 0.92f), new(w * 0.2f, h * 0.75f));
        Style.Glossy(c, shard, light, mid, dark, s * 0.05f, shadow: false);
    };

    /// <summary>The beam that sweeps a row (horizontal) or a column (vertical) for a line bonus.</summary>
    public static Painter Line(bool vertical) => (c, w, h) =>
    {
        c.Save();
        // Turns the canvas so that the horizontal drawing below serves for columns too. The shift
        // must use the old width, before the swap. On a 20 by 100 picture the local corner (0, 0)
        // lands at (20, 0) and (100, 20) at (0, 100), which fills the picture exactly.
        if (vertical) { c.Translate(w, 0); c.RotateDegrees(90); (w, h) = (h, w); }
        using var beam = Shapes.RoundRect(0, h * 0.2f, w, h * 0.6f, h * 0.3f);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
            [SKColors.White.WithAlpha(0), new SKColor(0xFF, 0xF4, 0xA0, 220), SKColors.White, new SKColor(0xFF, 0xF4, 0xA0, 220), SKColors.White.WithAlpha(0)],
            [0, 0.2f, 0.5f, 0.8f, 1], SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h * 0.08f) };
        c.DrawPath(beam, p);
        // A narrower, shorter strip inside the beam, so the middle stays bright while the coloured
        // ends fade out.
        using var core = Shapes.RoundRect(w * 0.1f, h * 0.42f, w * 0.8f, h * 0.16f, h * 0.08f);
        Style.Fill(c, core, SKColors.White.WithAlpha(230));
        c.Restore();
    };

    /// <summary>The flash where a wand strikes; the superwand's is larger and violet.</summary>
    public static Painter WandHit(bool super) => (c, w, h) =>
    {
        float s = Math.Min(w, h);
        // The flag changes only the tint and, below, the number of points, 8 instead of 6. The
        // radii are the same fraction of the picture for both.
        var tint = super ? new SKColor(0xC8, 0x90, 0xFF) : new SKColor(0xFF, 0xA0, 0xE8);
        using var halo = Shapes.Circle(w / 2, h / 2, s * 0.48f);
        Style.Radial(c, halo, w / 2, h / 2, s * 0.48f, tint.WithAlpha(200), tint.WithAlpha(0));
        using var burst = Shapes.Star(w / 2, h / 2, s * 0.46f, s * 0.14f, super ? 8 : 6);
        Style.Glow(c, burst, SKColors.White.WithAlpha(200), s * 0.03f);
        Style.Fill(c, burst, SKColors.White.WithAlpha(235));
    };

    /// <summary>The balloon that carries a goal icon along its flight.</summary>
    public static void Balloon(SKCanvas c, float w, float h)
    {
        float s = Math.Min(w, h);
        using var body = Shapes.Ellipse(w / 2, h * 0.42f, s * 0.4f, s * 0.4f);
        Style.Glossy(c, body, new SKColor(0xFF, 0xC6, 0xEC), new SKColor(0xF4, 0x6C, 0xC4), new SKColor(0xA3, 0x2A, 0x7E), s * 0.03f);
        // The knot's tip starts slightly inside the body, so no gap shows: at size 100 the body
        // ends at y 82 and the knot begins at 80.
        using var knot = Shapes.Polygon(new(w / 2, h * 0.8f), new(w / 2 - s * 0.05f, h * 0.88f), new(w / 2 + s * 0.05f, h * 0.88f));
        Style.Fill(c, knot, new SKColor(0xA3, 0x2A, 0x7E));
    }

    /// <summary>Soft rays behind a prize or a completed level.</summary>
    public static void Rays(SKCanvas c, float w, float h)
    {
        float s = Math.Min(w, h);
        for (int i = 0; i < 12; i++)
        {
            using var ray = new SKPathBuilder();
            // A ray starts every 30 degrees and is 12 wide, leaving gaps of 18: the second one
            // covers 30 to 42 degrees.
            float a0 = i * 30 * MathF.PI / 180, a1 = a0 + 12 * MathF.PI / 180;
            ray.MoveTo(w / 2, h / 2);
            ray.LineTo(w / 2 + MathF.Cos(a0) * s * 0.5f, h / 2 + MathF.Sin(a0) * s * 0.5f);
            ray.LineTo(w / 2 + MathF.Cos(a1) * s * 0.5f, h / 2 + MathF.Sin(a1) * s * 0.5f);
            ray.Close();
            // The gradient is centred on the picture, not on the ray, so all twelve fade evenly
            // and reach zero alpha at their outer corners.
            Style.Radial(c, ray, w / 2, h / 2, s * 0.5f, new SKColor(0xFF, 0xF8, 0xC0, 200), new SKColor(0xFF, 0xF0, 0x90, 0));
        }
    }
}
