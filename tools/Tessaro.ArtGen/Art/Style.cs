/*
 * Draws Skia paths in a set of reusable looks, from flat fills and strokes to gradients, blurs and
 * the layered raised look that Glossy puts together from the others. The drawing methods create
 * their paint for the call and dispose it, so no state is kept here between calls. Order matters
 * to callers, since later layers cover earlier ones. Overloads for SKPathBuilder take a snapshot
 * and hand it to the SKPath version, so both kinds of input look the same. Methods that move or
 * clip the canvas restore it before they return.
 */
using SkiaSharp;

namespace Tessaro.ArtGen.Art;

/// <summary>The common look: a soft vertical gradient, a glossy highlight on the upper half, a dark outline and a soft shadow.</summary>
public static class Style
{
    /// <summary>
    /// The caller owns the returned paint and must dispose it, as Fill does with using.
    /// </summary>
    public static SKPaint FillPaint(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>
    /// Round joins keep sharp corners, such as star points, from growing miter spikes. Round caps
    /// lengthen an open line by half its width at both ends. The caller disposes the paint.
    /// </summary>
    public static SKPaint StrokePaint(SKColor color, float width) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    public static void Fill(SKCanvas c, SKPath path, SKColor color)
    {
        using var p = FillPaint(color);
        c.DrawPath(path, p);
    }

    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var p = StrokePaint(color, width);
        c.DrawPath(path, p);
    }

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var p = StrokePaint(color, width);
        c.DrawLine(x0, y0, x1, y1, p);
    }

    /// <summary>Fills with a top-to-bottom gradient over the path's bounds.</summary>
    public static void Gradient(SKCanvas c, SKPath path, SKColor top, SKColor bottom)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
            [top, bottom], null, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, p);
    }

    public static void Gradient3(SKCanvas c, SKPath path, SKColor top, SKColor mid, SKColor bottom)
    {
        var b = path.Bounds;
        // The middle colour sits at 55% of the height, so on a shape 1 unit high the upper blend
        // takes 0.55 and the lower one 0.45.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
            [top, mid, bottom], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, p);
    }

    public static void Radial(SKCanvas c, SKPath path, float cx, float cy, float r, SKColor inner, SKColor outer)
    {
        // Clamp keeps the outer colour for parts of the path farther than r from the centre.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [inner, outer], null, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, p);
    }

    /// <summary>A soft dark shadow under the shape, offset downwards.</summary>
    public static void Shadow(SKCanvas c, SKPath path, float dy, float blur, byte alpha = 90)
    {
        using var p = new SKPaint
        {
            IsAntialias = true, Color = new SKColor(0, 0, 0, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        // The offset is a canvas translation, so the path stays unchanged for the layers drawn
        // after it.
        c.Save();
        c.Translate(0, dy);
        c.DrawPath(path, p);
        c.Restore();
    }

    /// <summary>
    /// The blurred shape is drawn in place, without an offset. Draw the body afterwards, or the
    /// glow lies over it.
    /// </summary>
    public static void Glow(SKCanvas c, SKPath path, SKColor color, float blur)
    {
        using var p = new SKPaint { IsAntialias = true, Color = color, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) };
        c.DrawPath(path, p);
    }

    /// <summary>A glossy highlight: a white band over the upper part of the shape, fading downwards.</summary>
    public static void Highlight(SKCanvas c, SKPath path, float strength = 0.55f, float cover = 0.5f)
    {
        var b = path.Bounds;
        c.Save();
        // The clip cuts off whatever part of the ellipse sticks out of the shape; antialiasing
        // keeps that edge smooth.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        // With cover 0.5 and a height of 1 the ellipse is centred 0.225 below the top with a
        // vertical radius of 0.25, so it ends at 0.475.
        using var hl = Shapes.Ellipse(b.MidX, b.Top + b.Height * cover * 0.45f, b.Width * 0.42f, b.Height * cover * 0.5f);
        // Strength has to stay within 0 to 1 because it is scaled to a byte: 0.55 gives alpha 140.
        // The fade reaches zero at cover times the height, just below the end of the ellipse.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Top + b.Height * cover),
            [new SKColor(255, 255, 255, (byte)(255 * strength)), new SKColor(255, 255, 255, 0)], null, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(hl, p);
        c.Restore();
    }

    /// <summary>The full treatment for a raised shape: shadow, gradient body, inner rim, highlight and outline.</summary>
    public static void Glossy(SKCanvas c, SKPath path, SKColor light, SKColor mid, SKColor dark, float outline, bool shadow = true)
    {
        // Offset and blur follow the outline width: 0.035 gives about 0.042 and 0.039.
        if (shadow) Shadow(c, path, outline * 1.2f, outline * 1.1f);
        Gradient3(c, path, light, mid, dark);
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        // The clip hides the outer half of this stroke, leaving a rim 1.1 outlines wide inside the
        // edge. The final outline covers 0.5 of that, so about 0.6 stays visible.
        Stroke(c, path, new SKColor(255, 255, 255, 70), outline * 2.2f);
        c.Restore();
        Highlight(c, path);
        // Comes last so that it covers the clipped edges of the gradient, rim and highlight.
        Stroke(c, path, Palette.Mix(dark, Palette.Outline, 0.55f), outline);
    }

    // Builders are drawn through a snapshot of their current outline.
    public static void Fill(SKCanvas c, SKPathBuilder b, SKColor color) { using var p = b.Snapshot(); Fill(c, p, color); }
    public static void Stroke(SKCanvas c, SKPathBuilder b, SKColor color, float width) { using var p = b.Snapshot(); Stroke(c, p, color, width); }
    public static void Gradient(SKCanvas c, SKPathBuilder b, SKColor top, SKColor bottom) { using var p = b.Snapshot(); Gradient(c, p, top, bottom); }
    public static void Radial(SKCanvas c, SKPathBuilder b, float cx, float cy, float r, SKColor inner, SKColor outer) { using var p = b.Snapshot(); Radial(c, p, cx, cy, r, inner, outer); }
    public static void Glossy(SKCanvas c, SKPathBuilder b, SKColor light, SKColor mid, SKColor dark, float outline, bool shadow = true)
    { using var p = b.Snapshot(); Glossy(c, p, light, mid, dark, outline, shadow); }

    public static SKColor WithAlpha(this SKColor c, byte a) => new(c.Red, c.Green, c.Blue, a);
}
