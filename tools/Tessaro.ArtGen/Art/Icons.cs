/*
 * Draws the interface icons on a Skia canvas from shapes sized as fractions of the icon, so one
 * drawing serves whatever size is asked for. Of turns an icon name into a Painter, and the drawing
 * runs when that painter is called with a canvas, a width and a height. Plain white icons largely
 * go through Glyph for paths and Bar for straight strokes, coloured ones call Style directly, and
 * Cross and Slash add the marks of the off states. Within a case the order of calls is the
 * stacking order, so later shapes cover earlier ones.
 */
using SkiaSharp;
using static Tessaro.ArtGen.Art.Palette;

namespace Tessaro.ArtGen.Art;

/// <summary>Interface icons: white glyphs with a dark outline, made to sit on buttons or stand alone.</summary>
public static class Icons
{
    /// <summary>
    /// Lays down the shadow, then the dark stroke, then the white to pale blue fill. The fill has
    /// to come last: the stroke straddles the edge of the path and the fill hides its inner half,
    /// so of the 0.09 s width about 0.045 s shows outside the shape. Leave that margin when placing
    /// a path near the icon's edge.
    /// </summary>
    static void Glyph(SKCanvas c, SKPath path, float s)
    {
        Style.Shadow(c, path, s * 0.03f, s * 0.02f, 90);
        Style.Stroke(c, path, Navy, s * 0.09f);
        Style.Gradient(c, path, SKColors.White, new SKColor(0xE4, 0xEC, 0xFF));
    }

    /// <summary>
    /// The straight-line counterpart of Glyph, without shadow or gradient: a wide dark line with a
    /// narrower white one on top. The width is a fraction of s, and the fixed 0.09 added to the
    /// dark line leaves a 0.045 s border on either side, matching Glyph. The default gives 0.20 s
    /// of dark under 0.11 s of white.
    /// </summary>
    static void Bar(SKCanvas c, float x0, float y0, float x1, float y1, float s, float width = 0.11f)
    {
        Style.Line(c, x0, y0, x1, y1, Navy, s * (width + 0.09f));
        Style.Line(c, x0, y0, x1, y1, SKColors.White, s * width);
    }

    /// <summary>
    /// Returns a closure, so the name is looked up when the painter runs and not when Of is called;
    /// a misspelt name passes here and throws at the first paint. Paths are created inside the
    /// closure and disposed when their case ends, so one painter can be run again at other sizes.
    /// </summary>
    public static Painter Of(string kind) => (c, w, h) =>
    {
        // Everything is measured from the centre in units of the shorter side, which keeps an icon
        // undistorted on an oblong canvas: at 200 by 100, s is 100 and the drawing sits in the
        // middle square. Offsets near 0.5 s would touch the edge.
        float s = Math.Min(w, h), cx = w / 2, cy = h / 2;
        switch (kind)
        {
            case "settings":
            {
                using var gear = Shapes.Gear(cx, cy, s * 0.4f, 8);
                using var hole = Shapes.Circle(cx, cy, s * 0.13f);
                // The hole is cut out of the gear instead of being painted over it, so the
                // background shows through and Glyph outlines the inner edge too. Op returns null
                // when the path operation fails; the empty path then draws nothing and avoids a
                // null in Glyph.
                using var ring = gear.Op(hole, SKPathOp.Difference) ?? new SKPath();
                Glyph(c, ring, s);
                break;
            }
            case "sound_on": case "sound_off":
            {
                using var speaker = Shapes.Polygon(new(cx - s * 0.36f, cy - s * 0.12f), new(cx - s * 0.18f, cy - s * 0.12f), new(cx + s * 0.04f, cy - s * 0.32f),
                    new(cx + s * 0.04f, cy + s * 0.32f), new(cx - s * 0.18f, cy + s * 0.12f), new(cx - s * 0.36f, cy + s * 0.12f));
                Glyph(c, speaker, s);
                // Both states share the speaker and differ in what stands to its right: two sound
                // waves, or a red cross centred 0.25 s right of the middle.
                if (kind == "sound_on")
                    foreach (float r in new[] { 0.16f, 0.28f })
                    {
                        using var arc = new SKPathBuilder();
                        // Skia measures angles clockwise from the right, so -45 with a sweep of 90
                        // gives a quarter circle opening towards the speaker, centred on its right
                        // edge. The radii are spaced for the strokes: the white of the 0.16 wave
                        // ends at 0.195 s and the dark of the 0.28 wave starts at 0.205 s, so the
                        // second wave doesn't cover the first.
                        arc.AddArc(new SKRect(cx + s * 0.04f - s * r, cy - s * r, cx + s * 0.04f + s * r, cy + s * r), -45, 90);
                        Style.Stroke(c, arc, Navy, s * 0.15f);
                        Style.Stroke(c, arc, SKColors.White, s * 0.07f);
                    }
                else Cross(c, cx + s * 0.25f, cy, s * 0.12f, s, new SKColor(0xF0, 0x40, 0x40));
                break;
            }
            case "music_on": case "music_off":
            {
                // Two note heads, two stems and a slanted beam, made to overlap. Each stem's right
                // side reaches into or lines up with its head, and the beam starts at the stems'
                // top corners.
                using var note = new SKPathBuilder();
                note.AddOval(new SKRect(cx - s * 0.3f, cy + s * 0.1f, cx - s * 0.06f, cy + s * 0.3f));
                note.AddOval(new SKRect(cx + s * 0.08f, cy + s * 0.02f, cx + s * 0.32f, cy + s * 0.22f));
                note.AddRect(new SKRect(cx - s * 0.1f, cy - s * 0.3f, cx - s * 0.04f, cy + s * 0.2f));
                note.AddRect(new SKRect(cx + s * 0.26f, cy - s * 0.38f, cx + s * 0.32f, cy + s * 0.12f));
                note.AddPoly([new(cx - s * 0.1f, cy - s * 0.3f), new(cx + s * 0.32f, cy - s * 0.38f), new(cx + s * 0.32f, cy - s * 0.26f), new(cx - s * 0.1f, cy - s * 0.18f)]);
                // The parts become one path before Glyph strokes it; stroked separately, they
                // would show dark lines where they overlap.
                using var merged = Shapes.Merge(note);
                Glyph(c, merged, s);
                // The slash goes on after the finished note so that it crosses over it.
                if (kind == "music_off") Slash(c, cx, cy, s);
                break;
            }
            case "close": Cross(c, cx, cy, s * 0.26f, s, SKColors.White); break;
            case "plus": Bar(c, cx - s * 0.28f, cy, cx + s * 0.28f, cy, s, 0.15f); Bar(c, cx, cy - s * 0.28f, cx, cy + s * 0.28f, s, 0.15f); break;
            case "check":
            {
                using var tick = new SKPathBuilder();
                tick.MoveTo(cx - s * 0.3f, cy); tick.LineTo(cx - s * 0.08f, cy + s * 0.24f); tick.LineTo(cx + s * 0.32f, cy - s * 0.26f);
                // This icon has its own green pair of strokes in place of Navy and white. The
                // widths 0.24 and 0.14 leave a 0.05 s border along the open line.
                Style.Stroke(c, tick, new SKColor(0x1C, 0x64, 0x1C), s * 0.24f);
                Style.Stroke(c, tick, new SKColor(0x80, 0xE8, 0x50), s * 0.14f);
                break;
            }
            case "back":
            {
                // The points run from the tip at the left along the upper side and back along the
                // lower one. Upper and lower points mirror each other about cy, so change them in
                // pairs.
                using var arrow = Shapes.Polygon(new(cx - s * 0.34f, cy), new(cx, cy - s * 0.3f), new(cx, cy - s * 0.12f), new(cx + s * 0.32f, cy - s * 0.12f),
                    new(cx + s * 0.32f, cy + s * 0.12f), new(cx, cy + s * 0.12f), new(cx, cy + s * 0.3f));
                Glyph(c, arrow, s);
                break;
            }
            case "play":
            {
                using var tri = Shapes.RegularPolygon(cx + s * 0.05f, cy, s * 0.34f, 3, 90);
                Glyph(c, tri, s);
                break;
            }
            case "menu":
                // Rows lie 0.2 s apart, which equals the dark width of a default Bar (0.11 +
                // 0.09). Neighbouring borders just meet, so a later row doesn't cover the white of
                // the one before; a wider bar would need a larger step.
                for (int i = -1; i <= 1; i++) Bar(c, cx - s * 0.26f, cy + i * s * 0.2f, cx + s * 0.26f, cy + i * s * 0.2f, s);
                break;
            case "lock":
            {
                using var shackle = new SKPathBuilder();
                // Starting at 180 and sweeping 180 goes from the left end over the top to the
                // right end, so the following LineTo carries on down the right leg.
                shackle.AddArc(new SKRect(cx - s * 0.18f, cy - s * 0.38f, cx + s * 0.18f, cy - s * 0.02f), 180, 180);
                shackle.LineTo(cx + s * 0.18f, cy);
                // The left leg needs its own MoveTo, because the pen is now at the foot of the
                // right leg. This point is the arc's left end: the middle of its box is at cy -
                // 0.2 s.
                shackle.MoveTo(cx - s * 0.18f, cy - s * 0.2f);
                shackle.LineTo(cx - s * 0.18f, cy);
                Style.Stroke(c, shackle, Navy, s * 0.16f);
                Style.Stroke(c, shackle, new SKColor(0xC8, 0xD0, 0xE0), s * 0.08f);
                // Drawn after the shackle so that it hides the feet of the legs: they run down to
                // cy, while the body starts 0.06 s higher.
                using var body = Shapes.RoundRect(cx - s * 0.28f, cy - s * 0.06f, s * 0.56f, s * 0.42f, s * 0.08f);
                Style.Glossy(c, body, GoldLight, Gold, GoldDark, s * 0.04f);
                using var key = Shapes.Circle(cx, cy + s * 0.12f, s * 0.06f);
                Style.Fill(c, key, Outline);
                break;
            }
            case "info":
            {
                using var dot = Shapes.Circle(cx, cy - s * 0.26f, s * 0.07f);
                Glyph(c, dot, s);
                Bar(c, cx, cy - s * 0.08f, cx, cy + s * 0.3f, s, 0.13f);
                break;
            }
            case "leaderboard":
            {
                // Three blocks share a base line and touch at 0.12 s either side of the centre.
                // The middle one is highest, then the left, then the right, as on a winners'
                // podium.
                using var podium = new SKPathBuilder();
                podium.AddRect(new SKRect(cx - s * 0.36f, cy - s * 0.02f, cx - s * 0.12f, cy + s * 0.32f));
                podium.AddRect(new SKRect(cx - s * 0.12f, cy - s * 0.22f, cx + s * 0.12f, cy + s * 0.32f));
                podium.AddRect(new SKRect(cx + s * 0.12f, cy + s * 0.06f, cx + s * 0.36f, cy + s * 0.32f));
                // Merging removes the shared sides, so the outline follows the steps and doesn't
                // divide the blocks.
                using var merged = Shapes.Merge(podium);
                Glyph(c, merged, s);
                using var star = Shapes.Star(cx, cy - s * 0.34f, s * 0.1f, s * 0.045f);
                Style.Fill(c, star, Gold);
                break;
            }
            case "achievements":
            {
                using var cup = new SKPathBuilder();
                // Traced clockwise from the top left rim: right side of the bowl, stem, foot, and
                // back up the left. The x offsets are mirrored about cx, so a change on one side
                // needs its twin.
                cup.MoveTo(cx - s * 0.24f, cy - s * 0.32f); cup.LineTo(cx + s * 0.24f, cy - s * 0.32f);
                cup.QuadTo(cx + s * 0.24f, cy + s * 0.05f, cx + s * 0.05f, cy + s * 0.1f);
                cup.LineTo(cx + s * 0.05f, cy + s * 0.22f); cup.LineTo(cx + s * 0.18f, cy + s * 0.32f);
                cup.LineTo(cx - s * 0.18f, cy + s * 0.32f); cup.LineTo(cx - s * 0.05f, cy + s * 0.22f);
                cup.LineTo(cx - s * 0.05f, cy + s * 0.1f); cup.QuadTo(cx - s * 0.24f, cy + s * 0.05f, cx - s * 0.24f, cy - s * 0.32f);
                cup.Close();
                // Handles come before the cup so that the bowl covers whatever part of them falls
                // inside it.
                foreach (float side in new[] { -1f, 1f })
                {
                    using var handle = new SKPathBuilder();
                    // The start angle picks the outer half of the circle. On the left, 90 runs
                    // from the bottom round the left to the top; on the right, -90 runs from the
                    // top round the right to the bottom.
                    handle.AddArc(new SKRect(cx + side * s * 0.22f - s * 0.12f, cy - s * 0.28f, cx + side * s * 0.22f + s * 0.12f, cy - s * 0.04f), side < 0 ? 90 : -90, 180);
                    Style.Stroke(c, handle, Navy, s * 0.12f);
                    Style.Stroke(c, handle, Gold, s * 0.05f);
                }
                Style.Glossy(c, cup, GoldLight, Gold, GoldDark, s * 0.04f);
                break;
            }
            case "rate":
            {
                using var star = Shapes.Star(cx, cy + s * 0.03f, s * 0.4f, s * 0.18f);
                Style.Glossy(c, star, GoldLight, Gold, GoldDark, s * 0.04f);
                break;
            }
            case "feedback":
            {
                using var env = Shapes.RoundRect(cx - s * 0.36f, cy - s * 0.24f, s * 0.72f, s * 0.48f, s * 0.05f);
                Glyph(c, env, s);
                using var flap = new SKPathBuilder();
                // An open V in a single dark stroke, kept 0.03 s inside the envelope's sides so
                // that it doesn't run into the outline.
                flap.MoveTo(cx - s * 0.33f, cy - s * 0.2f); flap.LineTo(cx, cy + s * 0.05f); flap.LineTo(cx + s * 0.33f, cy - s * 0.2f);
                Style.Stroke(c, flap, Navy, s * 0.05f);
                break;
            }
            case "video":
            {
                // The body ends at 0.12 s and the lens tip starts at 0.14 s. That narrow gap
                // disappears under the two outlines, so the parts look joined while each keeps its
                // border.
                using var cam = Shapes.RoundRect(cx - s * 0.38f, cy - s * 0.2f, s * 0.5f, s * 0.4f, s * 0.07f);
                using var lens = Shapes.Polygon(new(cx + s * 0.14f, cy), new(cx + s * 0.38f, cy - s * 0.2f), new(cx + s * 0.38f, cy + s * 0.2f));
                Glyph(c, cam, s); Glyph(c, lens, s);
                using var tri = Shapes.RegularPolygon(cx - s * 0.12f, cy, s * 0.1f, 3, 90);
                Style.Fill(c, tri, new SKColor(0xE5, 0x26, 0x2A));
                break;
            }
            case "clock":
            {
                using var face = Shapes.Circle(cx, cy, s * 0.36f);
                Glyph(c, face, s);
                // The long hand points straight up; the shorter one points right and about 21
                // degrees below level, between three and four on a dial.
                Style.Line(c, cx, cy, cx, cy - s * 0.22f, Navy, s * 0.07f);
                Style.Line(c, cx, cy, cx + s * 0.16f, cy + s * 0.06f, Navy, s * 0.07f);
                break;
            }
            case "gift":
            {
                // The box keeps the default shadow and the pieces stacked on it switch theirs off,
                // so that the lid, ribbon and bow don't darken what lies under them.
                using var box = Shapes.RoundRect(cx - s * 0.32f, cy - s * 0.08f, s * 0.64f, s * 0.42f, s * 0.05f);
                Style.Glossy(c, box, new SKColor(0xFF, 0x9A, 0xC8), new SKColor(0xF0, 0x40, 0x90), new SKColor(0x8A, 0x14, 0x4C), s * 0.04f);
                // The lid overlaps the top of the box by 0.02 s and sticks out 0.04 s on either
                // side.
                using var lid = Shapes.RoundRect(cx - s * 0.36f, cy - s * 0.2f, s * 0.72f, s * 0.14f, s * 0.04f);
                Style.Glossy(c, lid, new SKColor(0xFF, 0xB0, 0xD8), new SKColor(0xF4, 0x5C, 0xA4), new SKColor(0x8A, 0x14, 0x4C), s * 0.04f, shadow: false);
                // Runs from the top of the lid to the bottom of the box: -0.2 + 0.54 = 0.34, the
                // same as -0.08 + 0.42.
                using var ribbon = Shapes.RoundRect(cx - s * 0.06f, cy - s * 0.2f, s * 0.12f, s * 0.54f, s * 0.02f);
                Style.Glossy(c, ribbon, GoldLight, Gold, GoldDark, s * 0.025f, shadow: false);
                foreach (float side in new[] { -1f, 1f })
                {
                    // The loops are 0.12 s from the centre with a radius of 0.12 s, so they meet
                    // exactly in the middle above the ribbon.
                    using var bow = Shapes.Ellipse(cx + side * s * 0.12f, cy - s * 0.28f, s * 0.12f, s * 0.07f);
                    Style.Glossy(c, bow, GoldLight, Gold, GoldDark, s * 0.025f, shadow: false);
                }
                break;
            }
            case "quit":
            {
                using var door = Shapes.RoundRect(cx - s * 0.3f, cy - s * 0.36f, s * 0.4f, s * 0.72f, s * 0.04f);
                Glyph(c, door, s);
                using var knob = Shapes.Circle(cx, cy, s * 0.04f);
                Style.Fill(c, knob, Navy);
                // The arrow's shaft starts on the door and leaves to the right, so it must follow
                // the door. It ends at 0.36 s, inside the head drawn next, whose tip is at 0.42 s.
                Bar(c, cx + s * 0.02f, cy + s * 0.12f, cx + s * 0.36f, cy + s * 0.12f, s, 0.08f);
                using var head = Shapes.Polygon(new(cx + s * 0.42f, cy + s * 0.12f), new(cx + s * 0.28f, cy), new(cx + s * 0.28f, cy + s * 0.24f));
                Glyph(c, head, s);
                break;
            }
            case "home":
            {
                using var house = Shapes.Polygon(new(cx, cy - s * 0.36f), new(cx + s * 0.36f, cy - s * 0.02f), new(cx + s * 0.24f, cy - s * 0.02f),
                    new(cx + s * 0.24f, cy + s * 0.32f), new(cx - s * 0.24f, cy + s * 0.32f), new(cx - s * 0.24f, cy - s * 0.02f), new(cx - s * 0.36f, cy - s * 0.02f));
                Glyph(c, house, s);
                // Ends at 0.32 s, level with the foot of the walls.
                using var doorway = Shapes.RoundRect(cx - s * 0.07f, cy + s * 0.1f, s * 0.14f, s * 0.22f, s * 0.03f);
                Style.Fill(c, doorway, Navy);
                break;
            }
            case "inventory":
            {
                using var bag = new SKPathBuilder();
                bag.MoveTo(cx - s * 0.18f, cy - s * 0.18f);
                // Two mirrored curves form the belly, from the left of the opening down to the
                // bottom centre and up to the right.
                bag.CubicTo(cx - s * 0.5f, cy + s * 0.05f, cx - s * 0.4f, cy + s * 0.36f, cx, cy + s * 0.36f);
                bag.CubicTo(cx + s * 0.4f, cy + s * 0.36f, cx + s * 0.5f, cy + s * 0.05f, cx + s * 0.18f, cy - s * 0.18f);
                bag.Close();
                Style.Glossy(c, bag, WoodLight, Wood, WoodDark, s * 0.04f);
                // Covers the straight closing edge of the bag: the neck reaches down to -0.17 s,
                // just past the opening at -0.18 s, and is slightly wider.
                using var neck = Shapes.RoundRect(cx - s * 0.2f, cy - s * 0.3f, s * 0.4f, s * 0.13f, s * 0.05f);
                Style.Glossy(c, neck, GoldLight, Gold, GoldDark, s * 0.03f, shadow: false);
                break;
            }
            case "shop":
            {
                using var cart = new SKPathBuilder();
                // One open line draws handle and basket. The last point falls on the slanted
                // front: at y -0.16 that side is at x -0.242, so the basket looks closed. Calling
                // Close would instead add a line back to the end of the handle.
                cart.MoveTo(cx - s * 0.4f, cy - s * 0.3f); cart.LineTo(cx - s * 0.28f, cy - s * 0.3f);
                cart.LineTo(cx - s * 0.16f, cy + s * 0.14f); cart.LineTo(cx + s * 0.3f, cy + s * 0.14f);
                cart.LineTo(cx + s * 0.38f, cy - s * 0.16f); cart.LineTo(cx - s * 0.24f, cy - s * 0.16f);
                Style.Stroke(c, cart, Navy, s * 0.15f);
                Style.Stroke(c, cart, SKColors.White, s * 0.07f);
                foreach (float x in new[] { -0.1f, 0.24f })
                {
                    using var wheel = Shapes.Circle(cx + s * x, cy + s * 0.3f, s * 0.07f);
                    Glyph(c, wheel, s);
                }
                break;
            }
            case "hand":
            {
                // Built from overlapping rounded boxes: a raised finger, the palm, two shorter
                // fingers on the right and a thumb on the left. They are merged so that the
                // outline follows the whole hand.
                using var hand = new SKPathBuilder();
                hand.AddRoundRect(new SKRect(cx - s * 0.07f, cy - s * 0.42f, cx + s * 0.07f, cy + s * 0.1f), s * 0.07f, s * 0.07f);
                hand.AddRoundRect(new SKRect(cx - s * 0.22f, cy - s * 0.05f, cx + s * 0.3f, cy + s * 0.42f), s * 0.14f, s * 0.14f);
                hand.AddRoundRect(new SKRect(cx + s * 0.07f, cy - s * 0.18f, cx + s * 0.2f, cy + s * 0.1f), s * 0.065f, s * 0.065f);
                hand.AddRoundRect(new SKRect(cx + s * 0.19f, cy - s * 0.12f, cx + s * 0.32f, cy + s * 0.12f), s * 0.065f, s * 0.065f);
                hand.AddRoundRect(new SKRect(cx - s * 0.34f, cy - s * 0.02f, cx - s * 0.12f, cy + s * 0.2f), s * 0.09f, s * 0.09f);
                using var merged = Shapes.Merge(hand);
                Style.Shadow(c, merged, s * 0.03f, s * 0.03f);
                Style.Stroke(c, merged, new SKColor(0x6A, 0x3A, 0x20), s * 0.06f);
                Style.Gradient(c, merged, new SKColor(0xFF, 0xE4, 0xCC), new SKColor(0xF4, 0xB8, 0x90));
                break;
            }
            case "arrow":
            {
                // Points down, with its tip at cy + 0.38 s, unlike the left-pointing arrow of the
                // back icon.
                using var arrow = Shapes.Polygon(new(cx, cy + s * 0.38f), new(cx - s * 0.32f, cy), new(cx - s * 0.12f, cy), new(cx - s * 0.12f, cy - s * 0.36f),
                    new(cx + s * 0.12f, cy - s * 0.36f), new(cx + s * 0.12f, cy), new(cx + s * 0.32f, cy));
                Style.Glossy(c, arrow, GoldLight, Gold, GoldDark, s * 0.04f);
                break;
            }
            // Reached while painting, after the canvas may already hold other drawing.
            default: throw new ArgumentException($"no icon {kind}");
        }
    };

    /// <summary>
    /// Draws an X whose ends lie r from the centre along both axes. The two dark lines go down
    /// before either coloured one; finishing one diagonal at a time would let the second border cut
    /// through the first fill. The widths 0.22 and 0.12 leave a 0.05 s border.
    /// </summary>
    static void Cross(SKCanvas c, float cx, float cy, float r, float s, SKColor fill)
    {
        foreach (var (dx, dy) in new[] { (1f, 1f), (1f, -1f) })
        {
            Style.Line(c, cx - dx * r, cy - dy * r, cx + dx * r, cy + dy * r, Navy, s * 0.22f);
        }
        foreach (var (dx, dy) in new[] { (1f, 1f), (1f, -1f) })
            Style.Line(c, cx - dx * r, cy - dy * r, cx + dx * r, cy + dy * r, fill, s * 0.12f);
    }

    /// <summary>
    /// A red bar from upper left to lower right, with a 0.045 s dark border that keeps it apart
    /// from the white glyph beneath.
    /// </summary>
    static void Slash(SKCanvas c, float cx, float cy, float s)
    {
        Style.Line(c, cx - s * 0.34f, cy - s * 0.34f, cx + s * 0.34f, cy + s * 0.34f, Navy, s * 0.18f);
        Style.Line(c, cx - s * 0.34f, cy - s * 0.34f, cx + s * 0.34f, cy + s * 0.34f, new SKColor(0xF0, 0x40, 0x40), s * 0.09f);
    }

    /// <summary>
    /// The names that Of accepts, written out by hand beside the switch. Change both together: a
    /// name without a case throws when painted, and a case without a name is missed by code that
    /// walks this list.
    /// </summary>
    public static readonly string[] All =
    [
        "settings", "sound_on", "sound_off", "music_on", "music_off", "close", "plus", "check", "back", "play", "menu", "lock",
        "info", "leaderboard", "achievements", "rate", "feedback", "video", "clock", "gift", "quit", "home", "inventory", "shop", "hand", "arrow",
    ];
}
