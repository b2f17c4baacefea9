/*
 * Paints the board's obstacles and effects as vector art on a Skia canvas, with w and h giving the
 * size of the drawing area in world units. Cover, Chains and Wind take an option and return a
 * Painter that captures it, while the other methods take canvas, width and height directly. Paths
 * come from Shapes and shared colours from Palette, and Style puts them on the canvas. Painting
 * runs back to front, so the order of the calls decides what covers what. Clips and rotations sit
 * between Save and Restore so that they don't leak into later drawing.
 */
using SkiaSharp;
using static Tessaro.ArtGen.Art.Palette;

namespace Tessaro.ArtGen.Art;

/// <summary>Board obstacles and field mechanics: ice covers, crates, bricks, chains, gnomes, bubbles and winds.</summary>
public static class Obstacles
{
    /// <summary>An ice slab lying on the cell; the dark variant is its highlighted look.</summary>
    public static Painter Cover(bool highlighted) => (c, w, h) =>
    {
        // RoundRect takes a size, not a far corner, so an inset of 0.03 on both sides means w -
        // 0.06.
        using var slab = Shapes.RoundRect(0.03f, 0.03f, w - 0.06f, h - 0.06f, 0.13f);
        // The highlighted slab is warm yellow and the plain one pale blue. Both stay slightly
        // translucent (alpha 235 and 225), so the tile below shows through faintly.
        var top = highlighted ? new SKColor(0xFF, 0xF8, 0xD0, 235) : new SKColor(0xE8, 0xFA, 0xFF, 225);
        var bottom = highlighted ? new SKColor(0xF0, 0xC8, 0x70, 235) : new SKColor(0x7C, 0xC8, 0xF0, 225);
        Style.Gradient(c, slab, top, bottom);
        c.Save();
        // The crack ending at x = 0 runs past the slab's left edge at 0.03, and the clip trims it
        // there.
        c.ClipPath(slab, SKClipOperation.Intersect, true);
        // Facets: a few straight cracks meeting off-centre, like a frozen pane.
        var edge = highlighted ? new SKColor(0xB0, 0x80, 0x20, 120) : new SKColor(0x3C, 0x8C, 0xC8, 120);
        var hub = new SKPoint(w * 0.58f, h * 0.44f);
        foreach (var (x, y) in new[] { (0.1f, 0.05f), (0.95f, 0.2f), (0.9f, 0.95f), (0.2f, 0.9f), (0f, 0.5f) })
            Style.Line(c, hub.X, hub.Y, x * w, y * h, edge, 0.018f);
        // The two shine shapes use fixed world units, unlike the cracks, which scale with w and h.
        // They stay at the top left at the same size however large the cell is.
        using var shine = Shapes.Polygon(new(0.12f, 0.1f), new(0.45f, 0.1f), new(0.12f, 0.45f));
        Style.Fill(c, shine, SKColors.White.WithAlpha(120));
        using var shine2 = Shapes.Polygon(new(0.55f, 0.1f), new(0.65f, 0.1f), new(0.12f, 0.62f), new(0.12f, 0.52f));
        Style.Fill(c, shine2, SKColors.White.WithAlpha(90));
        c.Restore();
        // The outline comes after Restore, since the clip would cut away the outer half of its
        // width.
        Style.Stroke(c, slab, SKColors.White.WithAlpha(230), 0.04f);
        using var rim = Shapes.RoundRect(0.07f, 0.07f, w - 0.14f, h - 0.14f, 0.1f);
        Style.Stroke(c, rim, edge, 0.015f);
    };

    /// <summary>A wooden crate: frame, planks and a diagonal brace.</summary>
    public static void Box(SKCanvas c, float w, float h)
    {
        // The body spans y from 0.05 to h - 0.08, which leaves more room below than above for the
        // shadow. The frame further down repeats these numbers, so change both together.
        using var outer = Shapes.RoundRect(0.06f, 0.05f, w - 0.12f, h - 0.13f, 0.07f);
        Style.Shadow(c, outer, 0.04f, 0.035f);
        Style.Gradient(c, outer, WoodLight, Wood);
        c.Save();
        c.ClipPath(outer, SKClipOperation.Intersect, true);
        // Three lines split the body into four equal planks. With h = 1 they fall at 0.2675, 0.485
        // and 0.7025.
        for (int i = 1; i < 4; i++)
            Style.Line(c, 0, 0.05f + i * (h - 0.13f) / 4, w, 0.05f + i * (h - 0.13f) / 4, WoodDark.WithAlpha(110), 0.015f);
        c.Restore();
        // The brace runs from bottom left to top right and stays just inside the frame's opening,
        // which starts at 0.17 and ends at w - 0.17 across and h - 0.19 down.
        using var brace = Shapes.Polygon(new(0.2f, h - 0.28f), new(w - 0.28f, 0.2f), new(w - 0.2f, 0.28f), new(0.28f, h - 0.2f));
        Style.Gradient(c, brace, WoodLight, Mix(Wood, WoodDark, 0.3f));
        Style.Stroke(c, brace, WoodDark, 0.02f);
        using var frame = Shapes.RoundRect(0.06f, 0.05f, w - 0.12f, h - 0.13f, 0.07f);
        using var hole = Shapes.RoundRect(0.17f, 0.16f, w - 0.34f, h - 0.35f, 0.02f);
        // Cutting the hole out of the frame leaves a ring, so the planks and brace painted earlier
        // stay visible in the middle. Op gives null when it fails, and the empty path then draws
        // nothing.
        using var ring = frame.Op(hole, SKPathOp.Difference) ?? new SKPath();
        Style.Gradient(c, ring, Mix(WoodLight, SKColors.White, 0.15f), Mix(Wood, WoodDark, 0.4f));
        Style.Stroke(c, hole, WoodDark, 0.02f);
        Style.Stroke(c, outer, Mix(WoodDark, Outline, 0.5f), 0.035f);
        // Nails sit in the middle of the 0.11 wide frame: 0.06 + 0.055 = 0.115 across, 0.105 at
        // the top and h - 0.135 at the bottom.
        foreach (var (x, y) in new[] { (0.115f, 0.105f), (w - 0.115f, 0.105f), (0.115f, h - 0.135f), (w - 0.115f, h - 0.135f) })
        {
            using var nail = Shapes.Circle(x, y, 0.022f);
            Style.Fill(c, nail, new SKColor(0x60, 0x60, 0x70));
        }
        Style.Highlight(c, outer, 0.3f);
    }

    /// <summary>A block of stone bricks in a running bond.</summary>
    public static void Brick(SKCanvas c, float w, float h)
    {
        using var body = Shapes.RoundRect(0.05f, 0.05f, w - 0.1f, h - 0.12f, 0.1f);
        Style.Shadow(c, body, 0.04f, 0.035f);
        // This flat fill becomes the mortar, as it shows through the 0.03 gaps left between
        // bricks.
        Style.Fill(c, body, new SKColor(0x8A, 0x6A, 0x60));
        c.Save();
        // Rows start and end with bricks that stick out past the body, and the clip cuts them to
        // its rounded outline.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // The divisor matches the row count of the loop, so the four rows fill the body height
        // exactly.
        float rowH = (h - 0.12f) / 4;
        for (int r = 0; r < 4; r++)
        {
            float y = 0.05f + r * rowH;
            // Odd rows shift left by half the 0.44 brick pitch, which staggers the joints. With w
            // = 1 they start bricks at -0.17, 0.27 and 0.71, while even rows start at 0.05, 0.49
            // and 0.93.
            float offset = r % 2 == 0 ? 0 : -0.22f;
            for (float x = 0.05f + offset; x < w; x += 0.44f)
            {
                using var b = Shapes.RoundRect(x + 0.015f, y + 0.015f, 0.41f, rowH - 0.03f, 0.035f);
                Style.Gradient(c, b, new SKColor(0xF0, 0x8A, 0x5C), new SKColor(0xB8, 0x4A, 0x2C));
                using var top = Shapes.RoundRect(x + 0.04f, y + 0.03f, 0.34f, 0.03f, 0.015f);
                Style.Fill(c, top, SKColors.White.WithAlpha(90));
            }
        }
        c.Restore();
        Style.Stroke(c, body, new SKColor(0x4A, 0x22, 0x18), 0.035f);
    }

    /// <summary>Chains over a tile; each number lies differently so stacked chains stay readable.</summary>
    public static Painter Chains(int index) => (c, w, h) =>
    {
        // Indexes 0 and 1 are the two diagonals and 2 is level; any other value, negative ones
        // included, gives the upright chain.
        float angle = index switch { 0 => 45, 1 => -45, 2 => 0, _ => 90 };
        c.Save();
        c.Translate(w / 2, h / 2);
        c.RotateDegrees(angle);
        // Diagonal chains are longer because a unit cell measures about 1.41 from corner to
        // corner. The length ignores w and h, so it suits cells of about 1 by 1.
        float len = index < 2 ? 1.12f : 0.92f;
        // Odd link counts make both ends of the chain a wide, open link, since the narrow ones
        // fall on odd i.
        int links = index < 2 ? 7 : 5;
        float step = len / links;
        for (int i = 0; i < links; i++)
        {
            // Link centres are spaced evenly around the origin, which Translate moved to the cell
            // centre. With seven links the step is 0.16 and the first centre is at -0.48.
            float x = -len / 2 + step * (i + 0.5f);
            bool side = i % 2 == 1;
            // Links alternate between edge-on (0.07 thick) and face-on (0.17 thick). Each is 1.24
            // steps long, so neighbours overlap by 0.24 of a step and look joined.
            using var link = side ? Shapes.RoundRect(x - step * 0.62f, -0.035f, step * 1.24f, 0.07f, 0.035f)
                                  : Shapes.RoundRect(x - step * 0.62f, -0.085f, step * 1.24f, 0.17f, 0.085f);
            Style.Shadow(c, link, 0.02f, 0.015f, 110);
            using var hole = side ? new SKPath() : Shapes.RoundRect(x - step * 0.4f, -0.035f, step * 0.8f, 0.07f, 0.035f);
            // An edge-on link has no opening, so its ring is a copy of the link. The copy gives
            // ring and link separate paths to dispose.
            using var ring = side ? new SKPath(link) : (link.Op(hole, SKPathOp.Difference) ?? new SKPath());
            Style.Gradient3(c, ring, new SKColor(0xF4, 0xF6, 0xFA), new SKColor(0xA8, 0xB0, 0xC0), new SKColor(0x5A, 0x62, 0x74));
            Style.Stroke(c, ring, new SKColor(0x30, 0x34, 0x44), 0.018f);
        }
        c.Restore();
    };

    /// <summary>A gnome to rescue: pointed red hat, white beard, round nose.</summary>
    public static void Gnome(SKCanvas c, float w, float h)
    {
        // Horizontal offsets and radii are fixed units around cx, while vertical positions scale
        // with h, so the proportions hold only when h is close to 1.
        float cx = w / 2;
        using var coat = Shapes.RoundRect(cx - 0.27f, h * 0.62f, 0.54f, 0.32f, 0.16f);
        Style.Glossy(c, coat, new SKColor(0x7E, 0xD0, 0x5A), new SKColor(0x3A, 0x96, 0x36), new SKColor(0x1E, 0x5A, 0x22), 0.03f);
        // The beard is built before the face but painted after it, so its straight top edge at h *
        // 0.5 covers the lower half of the face.
        using var beard = new SKPathBuilder();
        beard.MoveTo(cx - 0.22f, h * 0.5f);
        beard.QuadTo(cx - 0.22f, h * 0.86f, cx, h * 0.9f);
        beard.QuadTo(cx + 0.22f, h * 0.86f, cx + 0.22f, h * 0.5f);
        beard.Close();
        using var face = Shapes.Circle(cx, h * 0.5f, 0.17f);
        Style.Glossy(c, face, new SKColor(0xFF, 0xE0, 0xC8), new SKColor(0xFA, 0xC0, 0x9A), new SKColor(0xD8, 0x8A, 0x66), 0.025f, shadow: false);
        Style.Gradient(c, beard, SKColors.White, new SKColor(0xD8, 0xDC, 0xE8));
        Style.Stroke(c, beard, new SKColor(0x8A, 0x90, 0xA8), 0.022f);
        foreach (float sx in new[] { -1f, 1f })
        {
            using var eye = Shapes.Circle(cx + sx * 0.07f, h * 0.47f, 0.028f);
            Style.Fill(c, eye, Outline);
        }
        using var nose = Shapes.Circle(cx, h * 0.54f, 0.055f);
        Style.Glossy(c, nose, new SKColor(0xFF, 0xA8, 0x98), new SKColor(0xF0, 0x70, 0x66), new SKColor(0xB8, 0x40, 0x3A), 0.018f, shadow: false);
        // The hat's tip leans right, to cx + 0.12. The pompom uses the same offset and has to move
        // with it.
        using var hat = new SKPathBuilder();
        hat.MoveTo(cx - 0.25f, h * 0.42f);
        hat.QuadTo(cx - 0.08f, h * 0.2f, cx + 0.12f, h * 0.04f);
        hat.QuadTo(cx + 0.12f, h * 0.25f, cx + 0.25f, h * 0.42f);
        hat.Close();
        Style.Glossy(c, hat, new SKColor(0xFF, 0x8A, 0x7A), new SKColor(0xE0, 0x2A, 0x2A), new SKColor(0x8A, 0x10, 0x14), 0.03f);
        // Painted after the hat, the brim hides the hat's straight lower edge at h * 0.42.
        using var brim = Shapes.RoundRect(cx - 0.27f, h * 0.39f, 0.54f, 0.07f, 0.035f);
        Style.Glossy(c, brim, SKColors.White, new SKColor(0xF0, 0xF0, 0xF0), new SKColor(0xB8, 0xB8, 0xC8), 0.02f, shadow: false);
        using var pompom = Shapes.Circle(cx + 0.12f, h * 0.05f, 0.045f);
        Style.Glossy(c, pompom, SKColors.White, new SKColor(0xF4, 0xF4, 0xF4), new SKColor(0xC0, 0xC0, 0xD0), 0.015f, shadow: false);
    }

    /// <summary>A soap bubble that carries a tile up the board.</summary>
    public static void Bubble(SKCanvas c, float w, float h)
    {
        using var ball = Shapes.Circle(w / 2, h / 2, 0.46f);
        // Both colours are translucent (alpha 30 and 150), so a tile beneath remains visible.
        Style.Radial(c, ball, w * 0.5f, h * 0.5f, 0.46f, new SKColor(0xC8, 0xF0, 0xFF, 30), new SKColor(0x80, 0xC8, 0xFF, 150));
        Style.Stroke(c, ball, new SKColor(0xFF, 0xFF, 0xFF, 200), 0.025f);
        using var rim = Shapes.Circle(w / 2, h / 2, 0.43f);
        using var rimPaint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.03f };
        // The first and last colours are equal, so the sweep closes without a seam where it meets
        // itself. Null positions spread the four stops evenly around the circle.
        using var sweep = SKShader.CreateSweepGradient(new SKPoint(w / 2, h / 2),
            [new SKColor(255, 120, 200, 90), new SKColor(120, 220, 255, 90), new SKColor(180, 255, 140, 90), new SKColor(255, 120, 200, 90)], null);
        rimPaint.Shader = sweep;
        c.DrawPath(rim, rimPaint);
        using var glint = Shapes.Ellipse(w * 0.36f, h * 0.3f, 0.11f, 0.06f);
        c.Save();
        // Turning about the ellipse's own centre tilts the glint without moving it.
        c.RotateDegrees(-35, w * 0.36f, h * 0.3f);
        Style.Fill(c, glint, SKColors.White.WithAlpha(210));
        c.Restore();
        using var dot = Shapes.Circle(w * 0.64f, h * 0.72f, 0.03f);
        Style.Fill(c, dot, SKColors.White.WithAlpha(160));
    }

    /// <summary>A wind gust: three swept arrows pointing where the wind blows (right by default, turned by angle).</summary>
    public static Painter Wind(float angle) => (c, w, h) =>
    {
        c.Save();
        c.Translate(w / 2, h / 2);
        // Positive angles turn clockwise because y grows downwards: 0 blows right and 90 blows
        // down.
        c.RotateDegrees(angle);
        // Each entry holds the vertical offset, the length and the alpha; the middle arrow is
        // longer and more opaque than the outer two.
        foreach (var (y, len, a) in new[] { (-0.22f, 0.55f, (byte)170), (0f, 0.75f, (byte)235), (0.22f, 0.55f, (byte)170) })
        {
            using var stroke = new SKPathBuilder();
            stroke.MoveTo(-len / 2, y + 0.05f);
            // The shaft stops under the arrow head. For a length of 0.75 it ends at 0.315, while
            // the head reaches from 0.275 to 0.455.
            stroke.QuadTo(0, y - 0.05f, len / 2 - 0.06f, y);
            // The wide dark stroke goes first, so the 0.06 light one on top leaves a dark border
            // of 0.025 on each side.
            Style.Stroke(c, stroke, new SKColor(0x2C, 0x6A, 0xB0, a), 0.11f);
            Style.Stroke(c, stroke, new SKColor(0xE8, 0xFA, 0xFF, a), 0.06f);
            using var head = Shapes.Polygon(new(len / 2 + 0.08f, y), new(len / 2 - 0.1f, y - 0.1f), new(len / 2 - 0.1f, y + 0.1f));
            Style.Fill(c, head, new SKColor(0xE8, 0xFA, 0xFF, a));
            Style.Stroke(c, head, new SKColor(0x2C, 0x6A, 0xB0, a), 0.025f);
        }
        c.Restore();
    };
}
