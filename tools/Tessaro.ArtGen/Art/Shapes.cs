/*
 * Builds the outlines that the painters fill and stroke, with y growing downwards. Each method
 * returns a new SKPath that the caller owns and must dispose. Most fill a temporary SKPathBuilder
 * and detach the path from it, so disposing the builder leaves the result intact. Symbol picks one
 * of the other shapes for a tile colour, while Rounded and Merge rework outlines that already
 * exist.
 */
using SkiaSharp;

namespace Tessaro.ArtGen.Art;

/// <summary>Paths the painters share, in world units.</summary>
public static class Shapes
{
    /// <summary>
    /// Takes the top left corner and a size, and converts them to the edges that SKRect expects.
    /// Skia scales down a radius larger than half a side, so passing half the height yields a pill.
    /// </summary>
    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        using var p = new SKPathBuilder();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p.Detach();
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        using var p = new SKPathBuilder();
        p.AddCircle(cx, cy, r);
        return p.Detach();
    }

    /// <summary>
    /// rx and ry are half extents: 0.11 and 0.06 give an ellipse of 0.22 by 0.12.
    /// </summary>
    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        using var p = new SKPathBuilder();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p.Detach();
    }

    /// <summary>A star with rounded-looking points; rotation in degrees, 0 puts a point straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotation = 0)
    {
        using var p = new SKPathBuilder();
        // Even steps land on the outer radius and odd ones on the inner. Five points make ten
        // corners, 36 degrees apart, joined by straight lines.
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Angle 0 points right, so subtracting 90 puts the first corner straight up.
            double a = (rotation - 90 + i * 180.0 / points) * Math.PI / 180;
            var pt = new SKPoint(cx + r * (float)Math.Cos(a), cy + r * (float)Math.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p.Detach();
    }

    public static SKPath Polygon(params SKPoint[] pts)
    {
        using var p = new SKPathBuilder();
        p.AddPoly(pts, true);
        return p.Detach();
    }

    /// <summary>
    /// The first corner is at the top. A triangle therefore reaches r above the centre but only r /
    /// 2 below it, which Symbol makes up for by moving it down.
    /// </summary>
    public static SKPath RegularPolygon(float cx, float cy, float r, int sides, float rotation = 0)
    {
        var pts = new SKPoint[sides];
        for (int i = 0; i < sides; i++)
        {
            double a = (rotation - 90 + i * 360.0 / sides) * Math.PI / 180;
            pts[i] = new SKPoint(cx + r * (float)Math.Cos(a), cy + r * (float)Math.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>A heart whose width is about 2·s, centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float s)
    {
        using var p = new SKPathBuilder();
        // Starts at the bottom tip and goes up the left side to the dip at cy - 0.5 * s, then down
        // the right. The right curves mirror the left ones, so change control points in pairs.
        p.MoveTo(cx, cy + s * 0.95f);
        p.CubicTo(cx - s * 0.35f, cy + s * 0.6f, cx - s * 1.05f, cy + s * 0.15f, cx - s * 1.0f, cy - s * 0.35f);
        p.CubicTo(cx - s * 0.95f, cy - s * 0.95f, cx - s * 0.2f, cy - s * 1.05f, cx, cy - s * 0.5f);
        p.CubicTo(cx + s * 0.2f, cy - s * 1.05f, cx + s * 0.95f, cy - s * 0.95f, cx + s * 1.0f, cy - s * 0.35f);
        p.CubicTo(cx + s * 1.05f, cy + s * 0.15f, cx + s * 0.35f, cy + s * 0.6f, cx, cy + s * 0.95f);
        p.Close();
        return p.Detach();
    }

    /// <summary>
    /// Stands 2 * s tall and 1.5 * s wide with its tip at the top. Control points on both sides of
    /// each join lie on one line, which keeps the sides and bottom smooth; only the tip is sharp.
    /// </summary>
    public static SKPath Drop(float cx, float cy, float s)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(cx, cy - s);
        p.CubicTo(cx + s * 0.25f, cy - s * 0.55f, cx + s * 0.75f, cy - s * 0.1f, cx + s * 0.75f, cy + s * 0.3f);
        p.CubicTo(cx + s * 0.75f, cy + s * 0.75f, cx + s * 0.4f, cy + s, cx, cy + s);
        p.CubicTo(cx - s * 0.4f, cy + s, cx - s * 0.75f, cy + s * 0.75f, cx - s * 0.75f, cy + s * 0.3f);
        p.CubicTo(cx - s * 0.75f, cy - s * 0.1f, cx - s * 0.25f, cy - s * 0.55f, cx, cy - s);
        p.Close();
        return p.Detach();
    }

    /// <summary>
    /// Two curves join the lower left end to the upper right tip, and both ends stay pointed.
    /// </summary>
    public static SKPath Leaf(float cx, float cy, float s)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(cx - s * 0.8f, cy + s * 0.8f);
        p.CubicTo(cx - s * 0.9f, cy - s * 0.3f, cx - s * 0.1f, cy - s * 0.95f, cx + s * 0.9f, cy - s * 0.9f);
        p.CubicTo(cx + s * 0.95f, cy + s * 0.1f, cx + s * 0.3f, cy + s * 0.9f, cx - s * 0.8f, cy + s * 0.8f);
        p.Close();
        return p.Detach();
    }

    public static SKPath Moon(float cx, float cy, float s)
    {
        using var outer = Circle(cx, cy, s);
        // The bite sits up and to the right and reaches past the disc's edge, so the cut leaves an
        // open crescent, about 0.83 * s at its thickest.
        using var bite = Circle(cx + s * 0.55f, cy - s * 0.3f, s * 0.8f);
        return outer.Op(bite, SKPathOp.Difference) ?? new SKPath();
    }

    public static SKPath Gear(float cx, float cy, float r, int teeth)
    {
        using var p = new SKPathBuilder();
        float inner = r * 0.78f;
        for (int i = 0; i < teeth * 4; i++)
        {
            // Four corners make a tooth: inner, outer, outer, inner.
            float rr = (i % 4 == 1 || i % 4 == 2) ? r : inner;
            // The extra half step centres a gap between teeth at the top. With 8 teeth the corners
            // are 11.25 degrees apart and the first lies 5.625 degrees past straight up.
            double a = (i * 360.0 / (teeth * 4) - 90 + 360.0 / (teeth * 8)) * Math.PI / 180;
            var pt = new SKPoint(cx + rr * (float)Math.Cos(a), cy + rr * (float)Math.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p.Detach();
    }

    /// <summary>The same outline with its corners rounded off.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var corner = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        using var b = new SKPathBuilder();
        // GetFillPath writes the outline with the corner effect applied into b and leaves the
        // source path unchanged.
        paint.GetFillPath(path, b);
        return b.Detach();
    }

    /// <summary>Several overlapping contours merged into one outline.</summary>
    public static SKPath Merge(SKPathBuilder b)
    {
        using var raw = b.Snapshot();
        // When Simplify fails and gives null, the unmerged outline is returned as a copy, because
        // raw is disposed on the way out. The builder still belongs to the caller.
        return raw.Simplify() ?? new SKPath(raw);
    }

    /// <summary>The symbol that tells a tile colour apart without relying on hue.</summary>
    public static SKPath Symbol(Palette.Symbol s, float cx, float cy, float size) => s switch
    {
        Palette.Symbol.Drop => Drop(cx, cy, size),
        Palette.Symbol.Leaf => Leaf(cx, cy, size * 0.95f),
        Palette.Symbol.Triangle => RegularPolygon(cx, cy + size * 0.15f, size * 1.05f, 3),
        Palette.Symbol.Heart => Heart(cx, cy + size * 0.05f, size * 0.95f),
        Palette.Symbol.Diamond => Polygon(new(cx, cy - size), new(cx + size * 0.72f, cy), new(cx, cy + size), new(cx - size * 0.72f, cy)),
        Palette.Symbol.Circle => Circle(cx, cy, size * 0.72f),
        Palette.Symbol.Moon => Moon(cx, cy, size * 0.85f),
        _ => Circle(cx, cy, size * 0.5f),
    };
}
