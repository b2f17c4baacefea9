/*
 * Paints the pieces of the level map: buttons, avatars, path dots, scenery, ground tiles and the
 * title plate. The methods that take a variant return a Painter, which chooses colours and shapes
 * when it runs; PathDot and Logo draw straight to the canvas. Pieces are layered from back to
 * front with Shapes and Style, and transforms or clips are put back before a painter ends. Most
 * sizes are fractions of the canvas, but Ground and Logo also use fixed lengths in canvas units,
 * so their look depends on the scale they are painted at.
 */
using SkiaSharp;
using static Tessaro.ArtGen.Art.Palette;

namespace Tessaro.ArtGen.Art;

/// <summary>The level map: level buttons, the avatar, decor and the ground the sections are laid on.</summary>
public static class MapArt
{
    /// <summary>
    /// Selects the palette and any extra drawn on top of a level button; Normal adds nothing.
    /// </summary>
    public enum ButtonKind { Normal, Hard, Chest }

    /// <summary>
    /// Draws the shared button first and then the extra for its kind, so a skull or chest lies over
    /// the finished button.
    /// </summary>
    public static Painter LevelButton(ButtonKind kind) => (c, w, h) =>
    {
        float s = Math.Min(w, h), cx = w / 2, cy = h / 2;
        // Chest takes the last arm, as would a value outside the enum, so a new kind comes out
        // gold until it gets an arm of its own.
        var (light, mid, dark) = kind switch
        {
            ButtonKind.Normal => (new SKColor(0xA8, 0xE0, 0xFF), new SKColor(0x34, 0x90, 0xF0), new SKColor(0x14, 0x40, 0x94)),
            ButtonKind.Hard => (new SKColor(0xFF, 0xA8, 0x98), new SKColor(0xE0, 0x34, 0x38), new SKColor(0x7A, 0x0E, 0x14)),
            _ => (GoldLight, Gold, GoldDark),
        };
        // Same size as the top face but 0.12 s lower, so its lower edge shows as the button's
        // thickness. It takes the shadow for the whole button.
        using var plinth = Shapes.Ellipse(cx, cy + s * 0.1f, s * 0.44f, s * 0.36f);
        Style.Shadow(c, plinth, s * 0.03f, s * 0.03f);
        Style.Fill(c, plinth, Mix(dark, Outline, 0.35f));
        using var top = Shapes.Ellipse(cx, cy - s * 0.02f, s * 0.44f, s * 0.36f);
        Style.Gradient3(c, top, light, mid, Mix(mid, dark, 0.3f));
        using var inner = Shapes.Ellipse(cx, cy - s * 0.02f, s * 0.32f, s * 0.25f);
        Style.Stroke(c, inner, SKColors.White.WithAlpha(110), s * 0.03f);
        Style.Highlight(c, top, 0.55f);
        Style.Stroke(c, plinth, Mix(dark, Outline, 0.6f), s * 0.03f);
        if (kind == ButtonKind.Hard)
        {
            // A pale disc over the upper rim, which the two dark eyes turn into a skull.
            using var skull = Shapes.Circle(cx, cy - s * 0.31f, s * 0.1f);
            Style.Glossy(c, skull, SKColors.White, new SKColor(0xEE, 0xEE, 0xF4), new SKColor(0xA8, 0xA8, 0xB8), s * 0.02f);
            foreach (float sx in new[] { -1f, 1f })
            {
                using var eye = Shapes.Circle(cx + sx * s * 0.035f, cy - s * 0.315f, s * 0.022f);
                Style.Fill(c, eye, Outline);
            }
        }
        if (kind == ButtonKind.Chest)
        {
            c.Save();
            // Puts the chest, at 60 percent size, in the middle across the button and slightly
            // high: it covers 0.2 to 0.8 of the width and 0.16 to 0.76 of the height. The chest
            // painter still gets the full w and h, because the canvas does the scaling.
            c.Translate(cx - w * 0.3f, cy - h * 0.34f);
            c.Scale(0.6f);
            Chests.Chest(Chests.Kind.Royal, false)(c, w, h);
            c.Restore();
        }
    };

    /// <summary>The player's character: a round head with its own hair colour, used on the map and in the character choice.</summary>
    public static Painter Avatar(int index) => (c, w, h) =>
    {
        float s = Math.Min(w, h), cx = w / 2;
        // Indexes other than 0 and 1, negative ones included, get the dark hair and green shirt.
        var (hair, shirt) = index switch
        {
            0 => (new SKColor(0x7A, 0x44, 0x1C), new SKColor(0x34, 0x90, 0xF0)),
            1 => (new SKColor(0xF0, 0xB8, 0x30), new SKColor(0xF0, 0x40, 0x90)),
            _ => (new SKColor(0x2A, 0x1E, 0x3A), new SKColor(0x4C, 0xC0, 0x38)),
        };
        // A map pin traced from its tip at the bottom centre, up the left side, over the top and
        // down the right. The tip at 0.98 h marks the spot the avatar stands on. Left and right
        // control points mirror each other.
        using var pin = new SKPathBuilder();
        pin.MoveTo(cx, h * 0.98f);
        pin.CubicTo(cx - s * 0.2f, h * 0.82f, cx - s * 0.46f, h * 0.62f, cx - s * 0.46f, h * 0.42f);
        pin.CubicTo(cx - s * 0.46f, h * 0.14f, cx - s * 0.24f, h * 0.02f, cx, h * 0.02f);
        pin.CubicTo(cx + s * 0.24f, h * 0.02f, cx + s * 0.46f, h * 0.14f, cx + s * 0.46f, h * 0.42f);
        pin.CubicTo(cx + s * 0.46f, h * 0.62f, cx + s * 0.2f, h * 0.82f, cx, h * 0.98f);
        pin.Close();
        Style.Glossy(c, pin, SKColors.White, new SKColor(0xF4, 0xF0, 0xE8), new SKColor(0xC0, 0xB8, 0xA8), s * 0.03f);
        using var disc = Shapes.Circle(cx, h * 0.4f, s * 0.36f);
        c.Save();
        // Keeps the portrait inside the round window. The body is an ellipse reaching down to 0.96
        // h, and on a square canvas the window cuts it at 0.76 h, which leaves a pair of
        // shoulders.
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        Style.Gradient(c, disc, new SKColor(0xB8, 0xE8, 0xFF), new SKColor(0x70, 0xC0, 0xF0));
        using var body = Shapes.Ellipse(cx, h * 0.76f, s * 0.3f, s * 0.2f);
        Style.Gradient(c, body, Mix(shirt, SKColors.White, 0.3f), shirt);
        using var head = Shapes.Circle(cx, h * 0.42f, s * 0.19f);
        Style.Glossy(c, head, new SKColor(0xFF, 0xE4, 0xCC), new SKColor(0xF8, 0xC8, 0xA0), new SKColor(0xD0, 0x90, 0x68), s * 0.02f, shadow: false);
        using var hairCap = new SKPathBuilder();
        // The upper half of an ellipse, closed by a straight fringe at 0.42 h - 0.04 s, above the
        // eyes. At 0.2 s it is a little wider than the head's 0.19 s, so the sides of the head are
        // covered too.
        hairCap.AddArc(new SKRect(cx - s * 0.2f, h * 0.42f - s * 0.21f, cx + s * 0.2f, h * 0.42f + s * 0.13f), 180, 180);
        hairCap.Close();
        Style.Gradient(c, hairCap, Mix(hair, SKColors.White, 0.25f), hair);
        foreach (float sx in new[] { -1f, 1f })
        {
            using var eye = Shapes.Circle(cx + sx * s * 0.07f, h * 0.45f, s * 0.025f);
            Style.Fill(c, eye, Outline);
        }
        using var smile = new SKPathBuilder();
        smile.MoveTo(cx - s * 0.06f, h * 0.5f);
        // The curve reaches half way to its control point, so the mouth dips 0.02 h.
        smile.QuadTo(cx, h * 0.54f, cx + s * 0.06f, h * 0.5f);
        Style.Stroke(c, smile, Outline, s * 0.02f);
        c.Restore();
        // Drawn after the clip is lifted; inside it the outer half of the ring would be cut off.
        // The ring also covers the cut edges of the portrait.
        Style.Stroke(c, disc, new SKColor(0xC0, 0xB8, 0xA8), s * 0.025f);
    };

    /// <summary>
    /// Width and height scale separately here, so the dot takes on the proportions of its canvas.
    /// The shadow follows the height and the outline the width.
    /// </summary>
    public static void PathDot(SKCanvas c, float w, float h)
    {
        using var dot = Shapes.Ellipse(w / 2, h / 2, w * 0.4f, h * 0.3f);
        Style.Shadow(c, dot, h * 0.06f, h * 0.05f, 60);
        Style.Gradient(c, dot, new SKColor(0xFF, 0xF4, 0xD8), new SKColor(0xE8, 0xC8, 0x90));
        Style.Stroke(c, dot, new SKColor(0xA8, 0x80, 0x50), w * 0.05f);
    }

    /// <summary>
    /// As with the icons, the name is checked when the painter runs. Pieces that use s keep round
    /// parts round on an oblong canvas, while h still sets their vertical place; rock, house,
    /// fence, cloud and pond stretch more freely.
    /// </summary>
    public static Painter Decor(string kind) => (c, w, h) =>
    {
        float s = Math.Min(w, h), cx = w / 2;
        switch (kind)
        {
            case "tree_round":
            {
                using var trunk = Shapes.RoundRect(cx - s * 0.07f, h * 0.55f, s * 0.14f, h * 0.4f, s * 0.04f);
                Style.Glossy(c, trunk, WoodLight, Wood, WoodDark, s * 0.025f);
                // The two side clumps come first and the larger top one last, so it overlaps both.
                // They also hide the upper end of the trunk.
                foreach (var (dx, dy, r) in new[] { (-0.18f, 0.45f, 0.2f), (0.18f, 0.45f, 0.2f), (0f, 0.28f, 0.26f) })
                {
                    using var blob = Shapes.Circle(cx + dx * s, h * dy, r * s);
                    Style.Glossy(c, blob, new SKColor(0xA8, 0xEC, 0x70), new SKColor(0x4C, 0xB0, 0x38), new SKColor(0x1E, 0x62, 0x1E), s * 0.025f);
                }
                break;
            }
            case "tree_pine":
            {
                using var trunk = Shapes.RoundRect(cx - s * 0.06f, h * 0.78f, s * 0.12f, h * 0.18f, s * 0.03f);
                Style.Glossy(c, trunk, WoodLight, Wood, WoodDark, s * 0.025f);
                // Counts down so that the widest, lowest tier is painted first and each tier above
                // covers the tip of the one below.
                for (int i = 2; i >= 0; i--)
                {
                    // For i = 2 the tier spans 0.44 h to 0.82 h with a half width of 0.38 s; for i
                    // = 0 it spans 0.04 h to 0.42 h with 0.22 s. Neighbouring tiers overlap by
                    // 0.18 h.
                    float top = h * (0.04f + i * 0.2f), bottom = h * (0.42f + i * 0.2f), half = s * (0.22f + i * 0.08f);
                    using var tier = Shapes.Polygon(new(cx, top), new(cx + half, bottom), new(cx - half, bottom));
                    Style.Glossy(c, tier, new SKColor(0x78, 0xD0, 0x88), new SKColor(0x2A, 0x90, 0x50), new SKColor(0x10, 0x4A, 0x2A), s * 0.025f);
                }
                break;
            }
            case "bush":
                foreach (var (dx, dy, r) in new[] { (-0.22f, 0.62f, 0.2f), (0.22f, 0.62f, 0.2f), (0f, 0.5f, 0.26f) })
                {
                    using var blob = Shapes.Circle(cx + dx * s, h * dy, r * s);
                    Style.Glossy(c, blob, new SKColor(0xB8, 0xF0, 0x80), new SKColor(0x5C, 0xBC, 0x40), new SKColor(0x24, 0x6A, 0x20), s * 0.025f);
                }
                // The berries are placed by hand to fall on the clumps above; move them together
                // with the clumps.
                foreach (var (dx, dy) in new[] { (-0.1f, 0.45f), (0.15f, 0.55f), (-0.25f, 0.6f) })
                {
                    using var berry = Shapes.Circle(cx + dx * s, h * dy, s * 0.04f);
                    Style.Fill(c, berry, new SKColor(0xE5, 0x26, 0x2A));
                }
                break;
            case "rock":
            {
                using var rock = Shapes.Polygon(new(w * 0.1f, h * 0.85f), new(w * 0.2f, h * 0.45f), new(w * 0.45f, h * 0.25f), new(w * 0.75f, h * 0.35f), new(w * 0.92f, h * 0.85f));
                // Rounds off the corners of the rough five-sided outline before it is shaded.
                using var round = Shapes.Rounded(rock, s * 0.1f);
                Style.Glossy(c, round, new SKColor(0xD8, 0xDC, 0xE8), new SKColor(0x98, 0xA0, 0xB4), new SKColor(0x54, 0x5C, 0x70), s * 0.03f);
                break;
            }
            case "flowers":
                foreach (var (dx, dy, col) in new[] { (-0.25f, 0.55f, new SKColor(0xF4, 0x6C, 0xC4)), (0.05f, 0.4f, new SKColor(0xFF, 0xD4, 0x1C)), (0.28f, 0.6f, new SKColor(0x8A, 0x44, 0xE0)) })
                {
                    // The stalk goes first, from the flower's centre to the ground, so that petals
                    // hide its upper end.
                    Style.Line(c, cx + dx * s, h * dy, cx + dx * s, h * 0.92f, new SKColor(0x3C, 0x9A, 0x30), s * 0.04f);
                    for (int i = 0; i < 5; i++)
                    {
                        // Five petals, 72 degrees apart. They sit 0.08 s out with a radius of 0.07
                        // s, so neighbours overlap and a small opening stays in the middle.
                        float a = i * MathF.PI * 2 / 5;
                        using var petal = Shapes.Circle(cx + dx * s + MathF.Cos(a) * s * 0.08f, h * dy + MathF.Sin(a) * s * 0.08f, s * 0.07f);
                        Style.Fill(c, petal, col);
                        Style.Stroke(c, petal, Mix(col, Outline, 0.5f), s * 0.012f);
                    }
                    // The flower's yellow centre, painted after the petals to cover that opening
                    // and their inner outlines.
                    using var heart = Shapes.Circle(cx + dx * s, h * dy, s * 0.05f);
                    Style.Fill(c, heart, new SKColor(0xFF, 0xF4, 0xA0));
                }
                break;
            case "mushroom":
            {
                using var stem = Shapes.RoundRect(cx - s * 0.12f, h * 0.5f, s * 0.24f, h * 0.42f, s * 0.1f);
                Style.Glossy(c, stem, SKColors.White, new SKColor(0xF4, 0xEC, 0xE0), new SKColor(0xC8, 0xB8, 0xA0), s * 0.025f);
                using var cap = new SKPathBuilder();
                cap.AddArc(new SKRect(cx - s * 0.4f, h * 0.12f, cx + s * 0.4f, h * 0.78f), 180, 180);
                cap.Close();
                Style.Glossy(c, cap, new SKColor(0xFF, 0x8A, 0x7A), new SKColor(0xE0, 0x2A, 0x2A), new SKColor(0x8A, 0x10, 0x14), s * 0.03f);
                // The spots stay inside the cap, whose flat edge is at 0.45 h: on a square canvas
                // the lowest one ends at 0.43 h.
                foreach (var (dx, dy, r) in new[] { (-0.2f, 0.34f, 0.06f), (0.08f, 0.24f, 0.07f), (0.24f, 0.38f, 0.05f) })
                {
                    using var spot = Shapes.Circle(cx + dx * s, h * dy, r * s);
                    Style.Fill(c, spot, SKColors.White);
                }
                break;
            }
            case "house":
            {
                using var wall = Shapes.RoundRect(w * 0.18f, h * 0.45f, w * 0.64f, h * 0.48f, s * 0.04f);
                Style.Glossy(c, wall, Cream, new SKColor(0xF4, 0xE0, 0xC0), new SKColor(0xC8, 0xA8, 0x80), s * 0.025f);
                // Painted after the wall and overlapping it by 0.05 h, so the roof hides the
                // wall's top edge and juts out on both sides.
                using var roof = Shapes.Polygon(new(w * 0.5f, h * 0.08f), new(w * 0.95f, h * 0.5f), new(w * 0.05f, h * 0.5f));
                Style.Glossy(c, roof, new SKColor(0xFF, 0x9A, 0x8C), new SKColor(0xD0, 0x3C, 0x30), new SKColor(0x7A, 0x14, 0x10), s * 0.03f);
                // Ends at 0.93 h like the wall, so the door stands on the ground line.
                using var door = Shapes.RoundRect(w * 0.42f, h * 0.66f, w * 0.16f, h * 0.27f, s * 0.04f);
                Style.Glossy(c, door, WoodLight, Wood, WoodDark, s * 0.02f, shadow: false);
                using var window = Shapes.RoundRect(w * 0.24f, h * 0.56f, w * 0.12f, h * 0.12f, s * 0.02f);
                Style.Gradient(c, window, new SKColor(0xFF, 0xF4, 0xA0), new SKColor(0xFF, 0xC8, 0x40));
                Style.Stroke(c, window, WoodDark, s * 0.02f);
                break;
            }
            case "fence":
            {
                // The rail is a dark line under a narrower light one, and it comes first so that
                // the posts stand in front of it.
                Style.Line(c, w * 0.05f, h * 0.45f, w * 0.95f, h * 0.45f, WoodDark, s * 0.1f);
                Style.Line(c, w * 0.05f, h * 0.45f, w * 0.95f, h * 0.45f, WoodLight, s * 0.06f);
                for (int i = 0; i < 4; i++)
                {
                    // Post centres fall at 0.12, 0.37, 0.62 and 0.87 of the width. Each post is
                    // 0.12 w wide, so they span 0.06 w to 0.93 w, within the rail.
                    float x = w * (0.12f + i * 0.25f);
                    using var post = Shapes.Polygon(new(x - w * 0.06f, h * 0.9f), new(x - w * 0.06f, h * 0.25f), new(x, h * 0.12f), new(x + w * 0.06f, h * 0.25f), new(x + w * 0.06f, h * 0.9f));
                    Style.Glossy(c, post, WoodLight, Wood, WoodDark, s * 0.025f);
                }
                break;
            }
            case "cloud":
                // Sideways offsets and radii follow the width, and the height only places the
                // puffs. The tallest one stays inside the canvas while 0.24 w is at most 0.45 h,
                // that is up to a width of about 1.87 times the height.
                foreach (var (dx, dy, r) in new[] { (-0.28f, 0.58f, 0.18f), (0.28f, 0.58f, 0.18f), (-0.08f, 0.45f, 0.24f), (0.14f, 0.5f, 0.2f) })
                {
                    using var puff = Shapes.Circle(cx + dx * w, h * dy, r * w);
                    Style.Gradient(c, puff, SKColors.White.WithAlpha(240), new SKColor(0xDC, 0xEC, 0xFF, 240));
                }
                break;
            case "pond":
            {
                // This larger ellipse is painted green and becomes the bank; the blue one on top
                // leaves a rim of 0.04 w at the sides and 0.06 h above and below.
                using var water = Shapes.Ellipse(cx, h / 2, w * 0.46f, h * 0.4f);
                Style.Fill(c, water, new SKColor(0x6A, 0x9A, 0x50));
                using var inner = Shapes.Ellipse(cx, h / 2, w * 0.42f, h * 0.34f);
                Style.Gradient(c, inner, new SKColor(0x8C, 0xD8, 0xFF), new SKColor(0x30, 0x8C, 0xE0));
                using var glint = Shapes.Ellipse(cx - w * 0.15f, h * 0.4f, w * 0.12f, h * 0.04f);
                Style.Fill(c, glint, SKColors.White.WithAlpha(170));
                using var pad = Shapes.Ellipse(cx + w * 0.18f, h * 0.55f, w * 0.08f, h * 0.05f);
                Style.Fill(c, pad, new SKColor(0x4C, 0xB0, 0x38));
                break;
            }
            case "signpost":
            {
                using var pole = Shapes.RoundRect(cx - s * 0.05f, h * 0.3f, s * 0.1f, h * 0.65f, s * 0.03f);
                Style.Glossy(c, pole, WoodLight, Wood, WoodDark, s * 0.02f);
                // A board with its point to the right at 0.9 w. It covers the top of the pole,
                // which starts at 0.3 h behind it.
                using var board = Shapes.Polygon(new(w * 0.12f, h * 0.15f), new(w * 0.75f, h * 0.15f), new(w * 0.9f, h * 0.28f), new(w * 0.75f, h * 0.42f), new(w * 0.12f, h * 0.42f));
                Style.Glossy(c, board, WoodLight, Wood, WoodDark, s * 0.025f);
                break;
            }
            default: throw new ArgumentException($"no decor {kind}");
        }
    };

    /// <summary>
    /// Lists the names Decor has cases for. Keep the two in step, because a name without a case
    /// throws when it is painted.
    /// </summary>
    public static readonly string[] DecorKinds = ["tree_round", "tree_pine", "bush", "rock", "flowers", "mushroom", "house", "fence", "cloud", "pond", "signpost"];

    /// <summary>A map ground tile that repeats vertically: soft meadow, autumn field or snow, with a few painted patches.</summary>
    public static Painter Ground(int theme) => (c, w, h) =>
    {
        // Themes other than 0 and 1 use the snow colours.
        var (top, bottom, patch) = theme switch
        {
            0 => (new SKColor(0x9C, 0xDC, 0x6A), new SKColor(0x7C, 0xC8, 0x54), new SKColor(0xB4, 0xE8, 0x7C)),
            1 => (new SKColor(0xF0, 0xC8, 0x70), new SKColor(0xE0, 0xA8, 0x50), new SKColor(0xF8, 0xDA, 0x8C)),
            _ => (new SKColor(0xE8, 0xF4, 0xFF), new SKColor(0xC8, 0xE0, 0xF8), new SKColor(0xFF, 0xFF, 0xFF)),
        };
        // The same colour at the top and bottom edge so tiles stack without a seam.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [top, bottom, top], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        using (var p = new SKPaint { Shader = shader }) c.DrawRect(new SKRect(0, 0, w, h), p);
        // The fixed seed gives a theme the same pattern on each run, and the added theme number
        // gives each its own. Patches and tufts draw from one sequence, so an extra NextDouble
        // call or a changed patch count shifts everything that follows.
        var rng = new Random(1000 + theme);
        for (int i = 0; i < 14; i++)
        {
            // The middle of a patch stays a tenth of the height away from the top and bottom, to
            // keep patches off the edges where tiles meet. Across the width there is no such
            // margin.
            float x = (float)rng.NextDouble() * w, y = h * 0.1f + (float)rng.NextDouble() * h * 0.8f;
            // A radius from 0.3 up to 0.9 in canvas units, not a share of the tile. The half
            // height is at most about 0.4, so a tile 10 units high, with its margin of 1 unit, has
            // room for it.
            float rx = 0.3f + (float)rng.NextDouble() * 0.6f;
            using var blob = Shapes.Ellipse(x, y, rx, rx * 0.45f);
            Style.Glow(c, blob, patch.WithAlpha(150), 0.12f);
        }
        for (int i = 0; i < 40; i++)
        {
            // Tufts are just 0.09 units high, so they may come closer to the edges than the
            // patches, down to a twentieth of the height.
            float x = (float)rng.NextDouble() * w, y = h * 0.05f + (float)rng.NextDouble() * h * 0.9f;
            using var tuft = new SKPathBuilder();
            tuft.MoveTo(x - 0.05f, y); tuft.LineTo(x, y - 0.09f); tuft.LineTo(x + 0.05f, y);
            Style.Stroke(c, tuft, Mix(bottom, Outline, 0.25f).WithAlpha(120), 0.02f);
        }
    };

    /// <summary>The title logo: the game's name in rounded letters over a glossy plate.</summary>
    public static void Logo(SKCanvas c, float w, float h)
    {
        // The side margins are 0.1 canvas units, while the plate's height follows the canvas; the
        // width must be well above 0.2 for a plate to remain.
        using var plate = Shapes.RoundRect(0.1f, h * 0.18f, w - 0.2f, h * 0.64f, h * 0.3f);
        Style.Glossy(c, plate, new SKColor(0xA8, 0xE0, 0xFF), new SKColor(0x34, 0x90, 0xF0), new SKColor(0x14, 0x40, 0x94), 0.05f);
        string name = "Tessaro";
        // Splits the middle 72 percent of the width into equal cells, one per letter. With seven
        // letters a step is about 0.103 w, and the centres run from about 0.19 w to 0.81 w, with
        // the fourth letter exactly in the middle.
        float x = w * 0.14f, step = (w * 0.72f) / name.Length;
        for (int i = 0; i < name.Length; i++)
        {
            // The remainder starts the palette again if there are more letters than colours.
            var tc = Colours[i % Colours.Length];
            // Each letter is its own path, centred in its cell by its ink, so tall and short
            // letters share a middle line and not a baseline. Even positions move up by 0.04 and
            // odd ones down, for a bouncing look. Fonts.Load must have run, or Fonts.Main throws.
            using var letter = Fonts.TextPath(name[i].ToString(), x + step * (i + 0.5f), h * 0.5f + (i % 2 == 0 ? -0.04f : 0.04f), h * 0.55f, Fonts.Main);
            // The outline goes under the fill, so it thickens the letter outwards without
            // narrowing its strokes.
            Style.Stroke(c, letter, Outline, 0.12f);
            Style.Gradient(c, letter, tc.Light, tc.Base);
            Style.Highlight(c, letter, 0.5f);
        }
    }
}
