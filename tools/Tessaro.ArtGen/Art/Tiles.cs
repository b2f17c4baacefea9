/*
 * Builds painters for the square pieces of the board and for the slots they lie in. The methods
 * taking a colour return a closure over it, and nothing is drawn until that closure gets a canvas
 * and a size, so one painter can be run again at another density. Bodies go through Style.Glossy,
 * and DrawSymbol then puts the colour's mark on top. Positions follow w and h, but most radii and
 * line widths are fixed numbers meant for a 1×1 cell, so a larger size would spread the parts
 * without enlarging them.
 */
using SkiaSharp;
using static Tessaro.ArtGen.Art.Palette;

namespace Tessaro.ArtGen.Art;

/// <summary>Board cells and the coloured tiles: plain blocks, star tiles and walking faces.</summary>
public static class Tiles
{
    /// <summary>
    /// Outline width in world units: 2.8 px at 80 px per unit and 5.6 px at 160.
    /// </summary>
    const float Line = 0.035f;

    static void DrawSymbol(SKCanvas c, TileColour tc, float cx, float cy, float size)
    {
        using var sym = Shapes.Symbol(tc.Symbol, cx, cy, size);
        Style.Shadow(c, sym, size * 0.08f, size * 0.06f, 70);
        Style.Gradient(c, sym, SKColors.White, Mix(tc.Light, SKColors.White, 0.4f));
        // The edge scales with the symbol, so a size of 0.2 gets 0.028 and the face's 0.085 gets
        // about 0.012.
        Style.Stroke(c, sym, tc.Dark, size * 0.14f);
    }

    public static Painter Block(TileColour tc) => (c, w, h) =>
    {
        using var body = Shapes.RoundRect(0.07f, 0.06f, w - 0.14f, h - 0.15f, 0.2f);
        Style.Glossy(c, body, tc.Light, tc.Base, tc.Dark, Line);
        DrawSymbol(c, tc, w / 2, h * 0.48f, 0.2f);
    };

    public static Painter StarTile(TileColour tc) => (c, w, h) =>
    {
        using var star = Shapes.Star(w / 2, h * 0.52f, 0.47f, 0.24f);
        using var rounded = Shapes.Rounded(star, 0.06f);
        // The glow goes under the body, so just its blurred fringe shows around the star.
        Style.Glow(c, rounded, GoldLight.WithAlpha(150), 0.04f);
        Style.Glossy(c, rounded, tc.Light, tc.Base, tc.Dark, Line);
        using var inner = Shapes.Star(w / 2, h * 0.54f, 0.25f, 0.13f);
        Style.Fill(c, inner, SKColors.White.WithAlpha(60));
        DrawSymbol(c, tc, w / 2, h * 0.55f, 0.12f);
    };

    public static Painter Face(TileColour tc) => (c, w, h) =>
    {
        using var body = Shapes.Ellipse(w / 2, h * 0.52f, 0.43f, 0.41f);
        Style.Glossy(c, body, tc.Light, tc.Base, tc.Dark, Line);
        // Cheeks, eyes with a glint, and a smile.
        foreach (float sx in new[] { -1f, 1f })
        {
            using var cheek = Shapes.Ellipse(w / 2 + sx * 0.25f, h * 0.62f, 0.07f, 0.045f);
            Style.Fill(c, cheek, new SKColor(255, 120, 140, 110));
            using var eye = Shapes.Ellipse(w / 2 + sx * 0.14f, h * 0.47f, 0.1f, 0.12f);
            Style.Fill(c, eye, SKColors.White);
            Style.Stroke(c, eye, tc.Dark, 0.025f);
            // The 0.02 shift is not multiplied by sx, so both pupils move to the right and the
            // eyes look the same way instead of squinting.
            using var pupil = Shapes.Circle(w / 2 + sx * 0.14f + 0.02f, h * 0.49f, 0.055f);
            Style.Fill(c, pupil, Outline);
            using var glint = Shapes.Circle(w / 2 + sx * 0.14f + 0.04f, h * 0.465f, 0.02f);
            Style.Fill(c, glint, SKColors.White);
        }
        using var mouth = new SKPathBuilder();
        mouth.MoveTo(w / 2 - 0.1f, h * 0.64f);
        // The control point at 0.74 pulls the curve only halfway down, so the smile's lowest point
        // is at 0.69 of a cell 1 unit high.
        mouth.QuadTo(w / 2, h * 0.74f, w / 2 + 0.1f, h * 0.64f);
        Style.Stroke(c, mouth, Outline, 0.03f);
        DrawSymbol(c, tc, w / 2, h * 0.25f, 0.085f);
    };

    /// <summary>The cell background: a recessed slot of the board; the highlighted look glows where a piece would land.</summary>
    public static Painter Cell(bool highlighted) => (c, w, h) =>
    {
        using var slot = Shapes.RoundRect(0.02f, 0.02f, w - 0.04f, h - 0.04f, 0.12f);
        if (highlighted)
        {
            Style.Gradient(c, slot, new SKColor(0xFF, 0xF4, 0xB0, 235), new SKColor(0xFF, 0xC8, 0x50, 235));
            Style.Stroke(c, slot, new SKColor(0xFF, 0xFF, 0xFF, 220), 0.04f);
        }
        else
        {
            // Alpha 200 lets what lies behind the board show through a little; the highlighted
            // slot is denser at 235.
            Style.Gradient(c, slot, new SKColor(0x3A, 0x4C, 0x9A, 200), new SKColor(0x4E, 0x64, 0xBC, 200));
            using var inner = Shapes.RoundRect(0.06f, 0.06f, w - 0.12f, h - 0.12f, 0.1f);
            Style.Stroke(c, inner, new SKColor(0x20, 0x2A, 0x60, 90), 0.03f);
            Style.Stroke(c, slot, new SKColor(0x9C, 0xB0, 0xFF, 120), 0.025f);
        }
    };
}
