/*
 * Paints the boosters, currencies and reward marks, each scaled to the canvas it is given. Wand,
 * Heart and Star take a variant and return a Painter that draws it, while ExtraMoves, Coin and
 * CoinStack draw at once. Shapes builds the outlines and Style colours them, from the back layer
 * to the front. CoinStack reuses Coin through a canvas transform, and ExtraMoves draws text, so
 * Fonts.Load must have run before it.
 */
using SkiaSharp;
using static Tessaro.ArtGen.Art.Palette;

namespace Tessaro.ArtGen.Art;

/// <summary>Boosters and balances: wands, extra moves, coins and hearts.</summary>
public static class Items
{
    /// <summary>A magic wand; the superwands carry more stars and a stronger glow.</summary>
    public static Painter Wand(int power) => (c, w, h) =>
    {
        // Powers other than 1 and 2 share the orange palette, so a higher power changes the number
        // of sparks but not the colours.
        var (light, mid, dark) = power switch
        {
            1 => (new SKColor(0xFF, 0xB8, 0xF0), new SKColor(0xD0, 0x4C, 0xC8), new SKColor(0x70, 0x18, 0x78)),
            2 => (new SKColor(0xA8, 0xE8, 0xFF), new SKColor(0x2E, 0x8C, 0xF0), new SKColor(0x14, 0x3C, 0x90)),
            _ => (new SKColor(0xFF, 0xD8, 0x90), new SKColor(0xF0, 0x70, 0x20), new SKColor(0x90, 0x30, 0x08)),
        };
        float s = Math.Min(w, h);
        // The star's centre, chosen to meet the end of the tilted stick. On a square canvas the
        // stick's top, 0.18 above the middle, turns to about (0.63, 0.37), and the star covers it.
        var tip = new SKPoint(w * 0.66f, h * 0.34f);
        if (power > 1)
        {
            using var halo = Shapes.Circle(tip.X, tip.Y, s * 0.3f);
            // Fades from partly clear to fully clear at the rim, so the circle shows no edge. It
            // is drawn first to stay behind the stick and star.
            Style.Radial(c, halo, tip.X, tip.Y, s * 0.3f, mid.WithAlpha(150), mid.WithAlpha(0));
        }
        c.Save();
        // The stick is laid out upright and the canvas is turned clockwise about the middle, which
        // leans its top to the right.
        c.RotateDegrees(45, w / 2, h / 2);
        using var stick = Shapes.RoundRect(w / 2 - s * 0.06f, h * 0.32f, s * 0.12f, h * 0.6f, s * 0.06f);
        Style.Shadow(c, stick, s * 0.03f, s * 0.03f);
        // Runs across the stick's width. The points are in the turned coordinates, so the shading
        // tilts with the stick.
        using var sg = SKShader.CreateLinearGradient(new SKPoint(w / 2 - s * 0.06f, 0), new SKPoint(w / 2 + s * 0.06f, 0),
            [new SKColor(0x6A, 0x40, 0x98), new SKColor(0x3A, 0x20, 0x60)], null, SKShaderTileMode.Clamp);
        using (var p = new SKPaint { IsAntialias = true, Shader = sg }) c.DrawPath(stick, p);
        using var band = Shapes.RoundRect(w / 2 - s * 0.07f, h * 0.76f, s * 0.14f, s * 0.12f, s * 0.03f);
        Style.Glossy(c, band, GoldLight, Gold, GoldDark, s * 0.02f, shadow: false);
        Style.Stroke(c, stick, Outline, s * 0.025f);
        // Ends the rotation here, because the star and sparks use tip, which is in unturned
        // coordinates.
        c.Restore();
        using var star = Shapes.Star(tip.X, tip.Y, s * 0.24f, s * 0.11f, 5, 8);
        Style.Glossy(c, star, light, mid, dark, s * 0.03f);
        // Draws as many sparks as the power; zero or less gives none.
        for (int i = 1; i < power + 1; i++)
        {
            // Sparks sit 55 degrees apart: 255, 310 and 365 for a power of 3. With y pointing
            // down, that goes from above the star clockwise to its right.
            float a = (200 + i * 55) * MathF.PI / 180;
            using var spark = Shapes.Star(tip.X + MathF.Cos(a) * s * 0.33f, tip.Y + MathF.Sin(a) * s * 0.33f, s * 0.07f, s * 0.025f, 4);
            Style.Fill(c, spark, SKColors.White);
            Style.Stroke(c, spark, mid, s * 0.012f);
        }
    };

    /// <summary>The extra-moves booster: a green badge with a bold plus and a curved arrow.</summary>
    public static void ExtraMoves(SKCanvas c, float w, float h)
    {
        float s = Math.Min(w, h);
        using var badge = Shapes.Circle(w / 2, h / 2, s * 0.42f);
        Style.Glossy(c, badge, new SKColor(0xB8, 0xF5, 0x80), new SKColor(0x44, 0xB8, 0x34), new SKColor(0x1C, 0x64, 0x1C), s * 0.035f);
        using var arrow = new SKPathBuilder();
        // Starts just above the left side and sweeps 250 degrees clockwise to the bottom, leaving
        // the lower left open.
        arrow.AddArc(new SKRect(w / 2 - s * 0.28f, h / 2 - s * 0.28f, w / 2 + s * 0.28f, h / 2 + s * 0.28f), 200, 250);
        Style.Stroke(c, arrow, SKColors.White.WithAlpha(170), s * 0.05f);
        // Passing the face skips the glyph check in Fonts.For. The text is centred by its ink, so
        // it sits in the middle of the badge.
        using var plus = Fonts.TextPath("+5", w / 2, h / 2, s * 0.42f, Fonts.Main);
        Style.Stroke(c, plus, new SKColor(0x1C, 0x64, 0x1C), s * 0.06f);
        Style.Fill(c, plus, SKColors.White);
    }

    /// <summary>A gold coin with a raised rim and an embossed star.</summary>
    public static void Coin(SKCanvas c, float w, float h)
    {
        float s = Math.Min(w, h);
        // Lies lower than the face, so a dark crescent 0.05 s deep shows beneath it as the coin's
        // thickness.
        using var edge = Shapes.Ellipse(w / 2, h / 2 + s * 0.03f, s * 0.42f, s * 0.42f);
        Style.Shadow(c, edge, s * 0.03f, s * 0.03f);
        Style.Fill(c, edge, GoldDark);
        using var face = Shapes.Circle(w / 2, h / 2 - s * 0.01f, s * 0.41f);
        Style.Gradient3(c, face, GoldLight, Gold, new SKColor(0xE8, 0x98, 0x10));
        using var inner = Shapes.Circle(w / 2, h / 2 - s * 0.01f, s * 0.3f);
        Style.Stroke(c, inner, GoldDark.WithAlpha(150), s * 0.03f);
        using var star = Shapes.Star(w / 2, h / 2, s * 0.2f, s * 0.09f);
        Style.Fill(c, star, GoldDark.WithAlpha(200));
        // The lighter star is shifted up and to the left over the dark one. The sliver left at the
        // lower right makes it look raised.
        c.Save(); c.Translate(-s * 0.012f, -s * 0.015f);
        Style.Fill(c, star, new SKColor(0xFF, 0xE4, 0x60));
        c.Restore();
        Style.Highlight(c, face, 0.5f);
        Style.Stroke(c, edge, Mix(GoldDark, Outline, 0.5f), s * 0.03f);
    }

    public static void CoinStack(SKCanvas c, float w, float h)
    {
        float s = Math.Min(w, h);
        for (int i = 3; i >= 0; i--)
        {
            using var disc = Shapes.Ellipse(w * 0.5f, h * 0.78f - i * s * 0.12f, s * 0.36f, s * 0.12f);
            using var side = Shapes.RoundRect(w * 0.5f - s * 0.36f, h * 0.78f - i * s * 0.12f, s * 0.72f, s * 0.1f, s * 0.05f);
            Style.Fill(c, side, GoldDark);
            Style.Gradient(c, disc, GoldLight, Gold);
            Style.Stroke(c, disc, GoldDark, s * 0.02f);
        }
        c.Save();
        // Skia applies the latest transform first: the coin shrinks about the canvas centre and
        // then moves, so its middle lands at (0.64 w, 0.38 h). Strokes shrink along with it.
        c.Translate(w * 0.14f, -h * 0.12f);
        c.Scale(0.55f, 0.55f, w / 2, h / 2);
        Coin(c, w, h);
        c.Restore();
    }

    /// <summary>A life: a glossy red heart; the endless variant shows an infinity loop.</summary>
    public static Painter Heart(bool endless) => (c, w, h) =>
    {
        float s = Math.Min(w, h);
        using var heart = Shapes.Heart(w / 2, h / 2 + s * 0.02f, s * 0.42f);
        Style.Glossy(c, heart, new SKColor(0xFF, 0x9A, 0xA8), new SKColor(0xF0, 0x30, 0x50), new SKColor(0x90, 0x0C, 0x24), s * 0.035f);
        if (!endless) return;
        using var loop = new SKPathBuilder();
        float r = s * 0.1f, cx = w / 2, cy = h / 2;
        // Four curves make the figure eight: right lobe over and under, then left lobe over and
        // under. The control points on either side of each pass through the centre lie in line, so
        // the crossing has no kink. The loop is 4.8 r wide, or 0.48 s.
        loop.MoveTo(cx, cy);
        loop.CubicTo(cx + r, cy - r * 1.4f, cx + r * 2.4f, cy - r * 1.1f, cx + r * 2.4f, cy);
        loop.CubicTo(cx + r * 2.4f, cy + r * 1.1f, cx + r, cy + r * 1.4f, cx, cy);
        loop.CubicTo(cx - r, cy - r * 1.4f, cx - r * 2.4f, cy - r * 1.1f, cx - r * 2.4f, cy);
        loop.CubicTo(cx - r * 2.4f, cy + r * 1.1f, cx - r, cy + r * 1.4f, cx, cy);
        Style.Stroke(c, loop, new SKColor(0x90, 0x0C, 0x24), s * 0.09f);
        Style.Stroke(c, loop, SKColors.White, s * 0.05f);
    };

    /// <summary>A star as a reward or a score mark: gold when earned, a dim socket when not; half-filled for the middle mark.</summary>
    public static Painter Star(int fill) => (c, w, h) =>
    {
        float s = Math.Min(w, h);
        using var star = Shapes.Star(w / 2, h / 2 + s * 0.03f, s * 0.46f, s * 0.22f);
        using var round = Shapes.Rounded(star, s * 0.06f);
        // Fill 0 is the empty socket and 1 the half star; other values give the full gold star.
        if (fill == 0)
        {
            Style.Gradient(c, round, new SKColor(0x50, 0x48, 0x80), new SKColor(0x70, 0x68, 0xA8));
            Style.Stroke(c, round, new SKColor(0x2C, 0x26, 0x50), s * 0.035f);
            return;
        }
        Style.Glossy(c, round, GoldLight, Gold, new SKColor(0xE0, 0x80, 0x00), s * 0.035f);
        if (fill == 1)
        {
            c.Save();
            // Dims the right half by painting a mostly opaque socket colour over the finished gold
            // star.
            c.ClipRect(new SKRect(w / 2, 0, w, h));
            Style.Fill(c, round, new SKColor(0x50, 0x48, 0x80, 200));
            c.Restore();
            // Redrawn after the clip is lifted, since the tint also covered the inner part of the
            // right-hand outline.
            Style.Stroke(c, round, Mix(GoldDark, Outline, 0.5f), s * 0.035f);
        }
    };
}
