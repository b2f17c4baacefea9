/*
 * Builds painters that draw a reward chest of a given kind, closed or opened, at whatever size
 * they are handed. Chest draws from back to front: the lid and, when opened, the glow and coins
 * come first, then the box, bands and trim shared by both states, and Emblem last. Body supplies
 * the three shades for the lid and box, while the metal parts use the gold colours from Palette.
 * Measures are fractions of the picture size, so the drawing scales as a whole.
 */
using SkiaSharp;
using static Tessaro.ArtGen.Art.Palette;

namespace Tessaro.ArtGen.Art;

/// <summary>The four reward chests, closed and opened; each kind has its own body colour and emblem.</summary>
public static class Chests
{
    public enum Kind { Map, Royal, Star, Wheel }

    /// <summary>
    /// Wheel is handled by the default arm, as it is in Emblem, so a kind added to the enum would
    /// look like a wheel chest until it gets its own cases.
    /// </summary>
    static (SKColor Light, SKColor Mid, SKColor Dark) Body(Kind k) => k switch
    {
        Kind.Map => (WoodLight, Wood, WoodDark),
        Kind.Royal => (new SKColor(0xD8, 0x9C, 0xFF), new SKColor(0x8A, 0x3C, 0xD0), new SKColor(0x48, 0x16, 0x78)),
        Kind.Star => (new SKColor(0x9C, 0xDC, 0xFF), new SKColor(0x2A, 0x84, 0xE0), new SKColor(0x12, 0x3C, 0x88)),
        _ => (new SKColor(0xB0, 0xF0, 0x90), new SKColor(0x3C, 0xAE, 0x3C), new SKColor(0x1A, 0x5C, 0x20)),
    };

    /// <summary>
    /// Returns a function; nothing is drawn until it is called with a canvas and a size.
    /// </summary>
    public static Painter Chest(Kind kind, bool opened) => (c, w, h) =>
    {
        var (light, mid, dark) = Body(kind);
        float s = Math.Min(w, h), line = s * 0.03f, cx = w / 2;
        // On a 100 by 100 picture the chest runs from x 8 to 92, with the lid's top near y 22, the
        // rim at 45 and the base at 88.
        float left = cx - s * 0.42f, right = cx + s * 0.42f, lidTop = h * 0.22f, rimY = h * 0.45f, bottom = h * 0.88f;
        if (opened)
        {
            using var glow = Shapes.Ellipse(cx, rimY, s * 0.5f, s * 0.36f);
            Style.Radial(c, glow, cx, rimY, s * 0.5f, new SKColor(0xFF, 0xF4, 0xA0, 230), new SKColor(0xFF, 0xD0, 0x40, 0));
            using var lid = Shapes.RoundRect(left + s * 0.02f, h * 0.08f, right - left - s * 0.04f, h * 0.2f, s * 0.08f);
            Style.Glossy(c, lid, Mix(light, dark, 0.35f), Mix(mid, dark, 0.4f), dark, line);
            // Reaches from above the rim to a little below it, y 35 to 51 at size 100. The box
            // drawn later covers the lower part, which makes the chest look open from the front.
            using var inside = Shapes.RoundRect(left + s * 0.03f, rimY - s * 0.1f, right - left - s * 0.06f, s * 0.16f, s * 0.05f);
            Style.Fill(c, inside, Mix(dark, Outline, 0.5f));
            for (int i = 0; i < 5; i++)
            {
                // Five coins overlap in a row, at x 24, 37, 50, 63 and 76 for size 100. Odd ones
                // sit 3 lower, and the box hides their bottom edge.
                using var coin = Shapes.Ellipse(left + s * 0.16f + i * s * 0.13f, rimY - s * 0.06f + (i % 2) * s * 0.03f, s * 0.08f, s * 0.05f);
                Style.Gradient(c, coin, GoldLight, Gold);
                Style.Stroke(c, coin, GoldDark, s * 0.015f);
            }
        }
        else
        {
            using var lid = new SKPathBuilder();
            lid.MoveTo(left, rimY);
            lid.LineTo(left, lidTop + s * 0.1f);
            // The control point lies above the lid, since a quadratic curve only gets halfway to
            // it. At size 100 the sides end at y 32, the control is at 10, and the curve peaks at
            // 21.
            lid.QuadTo(cx, lidTop - s * 0.12f, right, lidTop + s * 0.1f);
            lid.LineTo(right, rimY);
            lid.Close();
            Style.Glossy(c, lid, light, mid, dark, line);
        }
        // Has to come after the lid and the contents, because it covers their lower edges in both
        // states.
        using var box = Shapes.RoundRect(left, rimY, right - left, bottom - rimY, s * 0.06f);
        Style.Glossy(c, box, light, mid, dark, line);
        foreach (float x in new[] { left + s * 0.12f, right - s * 0.12f })
        {
            // The gold straps run over the lid on a closed chest, but start at the rim on an
            // opened one, whose lid is tipped back.
            using var band = Shapes.RoundRect(x - s * 0.045f, opened ? rimY : lidTop + s * 0.02f, s * 0.09f, bottom - (opened ? rimY : lidTop + s * 0.02f), s * 0.02f);
            Style.Glossy(c, band, GoldLight, Gold, GoldDark, s * 0.018f, shadow: false);
        }
        // Drawn after the straps, so it covers the seam between lid and box and the top ends of
        // the straps on an opened chest.
        using var trim = Shapes.RoundRect(left - s * 0.02f, rimY - s * 0.035f, right - left + s * 0.04f, s * 0.07f, s * 0.03f);
        Style.Glossy(c, trim, GoldLight, Gold, GoldDark, s * 0.018f, shadow: false);
        // Goes last, because the plate's top edge overlaps the trim: at size 100 the plate starts
        // at y 47 and the trim ends at 48.5.
        Emblem(c, kind, cx, rimY + s * 0.14f, s * 0.12f);
    };

    static void Emblem(SKCanvas c, Kind kind, float cx, float cy, float r)
    {
        using var plate = Shapes.Circle(cx, cy, r);
        Style.Glossy(c, plate, GoldLight, Gold, GoldDark, r * 0.15f, shadow: false);
        switch (kind)
        {
            case Kind.Map:
            {
                using var hole = Shapes.Circle(cx, cy - r * 0.15f, r * 0.3f);
                // The slot starts at the plate's centre, inside the lower part of the hole, so the
                // two shapes merge into one keyhole.
                using var slot = Shapes.Polygon(new(cx - r * 0.15f, cy), new(cx + r * 0.15f, cy), new(cx + r * 0.22f, cy + r * 0.6f), new(cx - r * 0.22f, cy + r * 0.6f));
                Style.Fill(c, hole, Outline); Style.Fill(c, slot, Outline);
                break;
            }
            case Kind.Royal:
            {
                using var crown = Shapes.Polygon(new(cx - r * 0.6f, cy + r * 0.45f), new(cx - r * 0.6f, cy - r * 0.35f), new(cx - r * 0.3f, cy + r * 0.05f),
                    new(cx, cy - r * 0.55f), new(cx + r * 0.3f, cy + r * 0.05f), new(cx + r * 0.6f, cy - r * 0.35f), new(cx + r * 0.6f, cy + r * 0.45f));
                Style.Fill(c, crown, new SKColor(0x8A, 0x3C, 0xD0)); Style.Stroke(c, crown, Outline, r * 0.1f);
                break;
            }
            case Kind.Star:
            {
                using var star = Shapes.Star(cx, cy + r * 0.05f, r * 0.7f, r * 0.32f);
                Style.Fill(c, star, new SKColor(0x2A, 0x84, 0xE0)); Style.Stroke(c, star, Outline, r * 0.1f);
                break;
            }
            default:
            {
                using var rim = Shapes.Circle(cx, cy, r * 0.62f);
                Style.Fill(c, rim, new SKColor(0x3C, 0xAE, 0x3C));
                // Each pass draws a full diameter, so four lines at 0, 45, 90 and 135 degrees make
                // eight spokes. The outline follows after the loop, to cover their ends.
                for (int i = 0; i < 4; i++)
                {
                    float a = i * MathF.PI / 4;
                    Style.Line(c, cx - MathF.Cos(a) * r * 0.6f, cy - MathF.Sin(a) * r * 0.6f, cx + MathF.Cos(a) * r * 0.6f, cy + MathF.Sin(a) * r * 0.6f, SKColors.White, r * 0.1f);
                }
                Style.Stroke(c, rim, Outline, r * 0.1f);
                break;
            }
        }
    }
}
