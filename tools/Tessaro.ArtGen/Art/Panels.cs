/*
 * Paints the window panels, ribbon, buttons, progress bar parts and move counter of the user
 * interface. Members that need colours or a flag return a Painter that captures them, and the
 * others paint straight away or hand out a fixed Painter. Shapes are layered back to front: shadow
 * and base first, then the face, then outlines. Rectangular pieces use fixed insets so that
 * borders keep their width at any size, while the round ones scale with the shorter side.
 */
using SkiaSharp;
using static Tessaro.ArtGen.Art.Palette;

namespace Tessaro.ArtGen.Art;

/// <summary>Window panels and buttons. Panels are plain rounded boxes with even borders so they stretch well in nine slices.</summary>
public static class Panels
{
    /// <summary>
    /// Lays an inner box over a larger outer one, so the border is whatever part of the outer stays
    /// uncovered. The area must be wider than 0.08 and taller than 0.1, plus twice borderWidth, or
    /// the inner box gets a negative size.
    /// </summary>
    public static Painter Panel(SKColor border, SKColor top, SKColor bottom, float radius, float borderWidth) => (c, w, h) =>
    {
        using var outer = Shapes.RoundRect(0.04f, 0.03f, w - 0.08f, h - 0.1f, radius);
        Style.Shadow(c, outer, 0.04f, 0.03f, 80);
        Style.Gradient(c, outer, Mix(border, SKColors.White, 0.25f), border);
        // The inner radius shrinks by only 0.6 of the border width. For Window that gives 0.24
        // inside 0.3, which makes the border about 0.117 wide at the corners against 0.1 along the
        // sides.
        using var inner = Shapes.RoundRect(0.04f + borderWidth, 0.03f + borderWidth, w - 0.08f - 2 * borderWidth, h - 0.1f - 2 * borderWidth, radius - borderWidth * 0.6f);
        Style.Gradient(c, inner, top, bottom);
        Style.Stroke(c, inner, Mix(border, Outline, 0.4f).WithAlpha(160), 0.02f);
        Style.Stroke(c, outer, Mix(border, Outline, 0.6f), 0.025f);
    };

    /// <summary>
    /// Each read calls Panel and builds a new Painter, so keep the result if you need the same
    /// instance twice.
    /// </summary>
    public static Painter Window => Panel(new SKColor(0x3C, 0x7C, 0xE0), new SKColor(0xFF, 0xFB, 0xF0), new SKColor(0xFF, 0xEC, 0xC8), 0.3f, 0.1f);
    public static Painter Inner => (c, w, h) =>
    {
        using var box = Shapes.RoundRect(0.03f, 0.03f, w - 0.06f, h - 0.06f, 0.2f);
        // The gradient goes from darker to lighter, the reverse of Window's, which makes the box
        // look sunk into the panel.
        Style.Gradient(c, box, new SKColor(0xF0, 0xDC, 0xB4), new SKColor(0xFA, 0xEC, 0xD0));
        Style.Stroke(c, box, new SKColor(0xC8, 0xA8, 0x78), 0.03f);
    };
    public static Painter Dark => (c, w, h) =>
    {
        using var box = Shapes.RoundRect(0.02f, 0.02f, w - 0.04f, h - 0.04f, 0.25f);
        // Alpha 190 covers about three quarters, so the scene behind stays visible but dimmed.
        Style.Fill(c, box, new SKColor(0x14, 0x18, 0x3C, 190));
        Style.Stroke(c, box, new SKColor(0xFF, 0xFF, 0xFF, 60), 0.025f);
    };

    /// <summary>A header ribbon with folded ends.</summary>
    public static void Ribbon(SKCanvas c, float w, float h)
    {
        var dark = new SKColor(0x9A, 0x14, 0x30);
        // One formula draws both tails: side is -1 at the left and 1 at the right, and side *
        // -0.55f always points towards the middle. The left tail spans x from 0.05 to 0.6, with
        // its notch reaching in to 0.25.
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side < 0 ? 0.05f : w - 0.05f;
            using var tail = Shapes.Polygon(new(x, h * 0.3f), new(x + side * -0.55f, h * 0.3f), new(x + side * -0.55f, h * 0.85f), new(x, h * 0.85f), new(x + side * -0.2f, h * 0.575f));
            Style.Gradient(c, tail, new SKColor(0xE0, 0x40, 0x58), dark);
            Style.Stroke(c, tail, Outline, 0.025f);
        }
        // The band starts at 0.35 and is painted last, so it covers the inner ends of the tails.
        // Its lower edge at h * 0.74 lets them hang out down to h * 0.85. The width must exceed
        // 0.7 for the band to exist.
        using var band = Shapes.RoundRect(0.35f, h * 0.12f, w - 0.7f, h * 0.62f, 0.08f);
        Style.Glossy(c, band, new SKColor(0xFF, 0x88, 0x98), new SKColor(0xF0, 0x3C, 0x5A), dark, 0.03f);
    }

    public static Painter Button(SKColor light, SKColor mid, SKColor dark) => (c, w, h) =>
    {
        // Half the height of the base gives it fully round ends. The face is 0.04 lower in height,
        // and Skia scales a radius that is too large down to fit.
        float r = (h - 0.16f) / 2;
        using var baseShape = Shapes.RoundRect(0.05f, 0.1f, w - 0.1f, h - 0.16f, r);
        Style.Shadow(c, baseShape, 0.02f, 0.025f);
        Style.Fill(c, baseShape, Mix(dark, Outline, 0.3f));
        // The face ends at h - 0.15 and the base at h - 0.06, so a dark lip of 0.09 shows below
        // and gives the button its depth.
        using var face = Shapes.RoundRect(0.05f, 0.05f, w - 0.1f, h - 0.2f, r);
        Style.Gradient3(c, face, light, mid, Mix(mid, dark, 0.4f));
        Style.Highlight(c, face, 0.6f, 0.55f);
        Style.Stroke(c, baseShape, Mix(dark, Outline, 0.6f), 0.03f);
        Style.Stroke(c, face, SKColors.White.WithAlpha(90), 0.02f);
    };

    public static Painter RoundButton(SKColor light, SKColor mid, SKColor dark, Action<SKCanvas, float, float>? glyph = null) => (c, w, h) =>
    {
        // Sizing by the shorter side keeps the button round and centred in an area that isn't
        // square.
        float s = Math.Min(w, h);
        using var baseShape = Shapes.Circle(w / 2, h / 2 + s * 0.03f, s * 0.44f);
        Style.Shadow(c, baseShape, s * 0.02f, s * 0.025f);
        Style.Fill(c, baseShape, Mix(dark, Outline, 0.3f));
        // The face sits slightly higher than the base: it reaches 0.41 * s below the centre and
        // the base 0.47 * s, which leaves a lip of 0.06 * s.
        using var face = Shapes.Circle(w / 2, h / 2 - s * 0.01f, s * 0.42f);
        Style.Gradient3(c, face, light, mid, Mix(mid, dark, 0.4f));
        Style.Highlight(c, face, 0.6f, 0.55f);
        Style.Stroke(c, baseShape, Mix(dark, Outline, 0.6f), s * 0.035f);
        // The glyph goes on top of everything and receives the full w and h, not s. Null leaves
        // the button blank.
        glyph?.Invoke(c, w, h);
    };

    /// <summary>
    /// The colours follow the parameter order of Button and RoundButton, so an entry can be passed
    /// on as it stands.
    /// </summary>
    public static readonly (string Name, SKColor Light, SKColor Mid, SKColor Dark)[] ButtonColours =
    [
        ("green", new SKColor(0xB8, 0xF5, 0x80), new SKColor(0x4C, 0xC0, 0x38), new SKColor(0x1C, 0x64, 0x1C)),
        ("blue", new SKColor(0xA8, 0xE0, 0xFF), new SKColor(0x34, 0x90, 0xF0), new SKColor(0x14, 0x40, 0x94)),
        ("orange", new SKColor(0xFF, 0xDC, 0x88), new SKColor(0xFF, 0x98, 0x20), new SKColor(0xA0, 0x48, 0x06)),
        ("red", new SKColor(0xFF, 0xA8, 0x98), new SKColor(0xEC, 0x3C, 0x38), new SKColor(0x88, 0x10, 0x14)),
        ("purple", new SKColor(0xE0, 0xB8, 0xFF), new SKColor(0x9A, 0x54, 0xE8), new SKColor(0x4A, 0x1C, 0x8C)),
    ];

    /// <summary>A thin bar frame and its fill, for the star bar and other progress bars.</summary>
    public static void BarFrame(SKCanvas c, float w, float h)
    {
        using var frame = Shapes.RoundRect(0.03f, 0.03f, w - 0.06f, h - 0.06f, (h - 0.06f) / 2);
        Style.Gradient(c, frame, new SKColor(0x1E, 0x24, 0x58, 230), new SKColor(0x34, 0x3C, 0x80, 230));
        Style.Stroke(c, frame, new SKColor(0xFF, 0xFF, 0xFF, 200), 0.03f);
    }

    /// <summary>
    /// Knows nothing of progress: it fills the width it is given, so the caller sets the amount
    /// through w. The width must be more than 0.04.
    /// </summary>
    public static void BarFill(SKCanvas c, float w, float h)
    {
        using var fill = Shapes.RoundRect(0.02f, 0.02f, w - 0.04f, h - 0.04f, (h - 0.04f) / 2);
        Style.Gradient3(c, fill, new SKColor(0xFF, 0xF4, 0x9A), new SKColor(0xFF, 0xC8, 0x2E), new SKColor(0xF0, 0x8A, 0x10));
        Style.Highlight(c, fill, 0.6f, 0.5f);
    }

    /// <summary>A notch on the star bar where a star is earned; the full one lights up.</summary>
    public static Painter BarStroke(bool full) => (c, w, h) =>
    {
        // The mark takes the middle 40% of the width, and a radius of half that gives it round
        // ends.
        using var mark = Shapes.RoundRect(w * 0.3f, 0.02f, w * 0.4f, h - 0.04f, w * 0.2f);
        if (full) Style.Glossy(c, mark, SKColors.White, GoldLight, Gold, 0.015f, shadow: false);
        else Style.Fill(c, mark, new SKColor(0xFF, 0xFF, 0xFF, 110));
    };

    /// <summary>The round counter behind the moves number; red when few moves are left.</summary>
    public static Painter Counter(bool red) => (c, w, h) =>
    {
        float s = Math.Min(w, h);
        using var ring = Shapes.Circle(w / 2, h / 2, s * 0.45f);
        // The gold disc is painted whole, and the smaller face then covers its middle, leaving a
        // ring of 0.09 * s.
        Style.Glossy(c, ring, GoldLight, Gold, GoldDark, s * 0.03f);
        using var face = Shapes.Circle(w / 2, h / 2, s * 0.36f);
        if (red) Style.Gradient(c, face, new SKColor(0xFF, 0x80, 0x70), new SKColor(0xC8, 0x18, 0x20));
        else Style.Gradient(c, face, new SKColor(0x70, 0xB8, 0xFF), new SKColor(0x20, 0x58, 0xC0));
        Style.Stroke(c, face, Mix(GoldDark, Outline, 0.4f), s * 0.02f);
    };
}
