/*
 * Turns sprite definitions into bitmaps at a given pixel density and writes them out as packed
 * pages. The order is Render, then Layout, then WritePage. A page refers to its sprites by index,
 * so WritePage must get the same list, in the same order, that Layout got. Padding ties the steps
 * together: Layout adds it to each size, WritePage steps over it and Blit fills it.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Tessaro.ArtGen.Packing;

/// <summary>One rendered sprite waiting to be packed.</summary>
public sealed record Rendered(string Name, SKBitmap Bitmap, float PivotX, float PivotY, int[]? Border = null);

/// <summary>Draws sprites at a pixel density and writes packed pages: a PNG and a text sheet per page.</summary>
public static class Atlas
{
    /// <summary>Empty border around every sprite, filled with copies of its edge pixels so filtering never reads a neighbour.</summary>
    public const int Padding = 2;

    public static Rendered Render(SpriteDef d, float ppu)
    {
        var r = Render(d.Name, d.Width, d.Height, d.Paint, ppu, d.PivotX, d.PivotY);
        if (d.Slices is not { } b) return r;
        // The order left, bottom, right, top is the one the sheet line keeps. Px rounds halves to
        // even, so 12.5 pixels become 12.
        int[] px = [Px(b.Left), Px(b.Bottom), Px(b.Right), Px(b.Top)];
        return r with { Border = px };
        int Px(float v) => (int)MathF.Round(v * ppu);
    }

    public static Rendered Render(string name, float width, float height, Painter paint, float ppu, float pivotX, float pivotY)
    {
        // A very thin sprite still gets one pixel, which Blit relies on when it reads the first
        // and last pixel of a row.
        int pw = Math.Max(1, (int)MathF.Round(width * ppu)), ph = Math.Max(1, (int)MathF.Round(height * ppu));
        var bmp = new SKBitmap(new SKImageInfo(pw, ph, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        // Scales by the rounded pixel size and not by ppu, so the drawing meets the bitmap's edges
        // exactly: 1.01 units at 80 ppu give 81 pixels and a scale of about 80.2.
        canvas.Scale(pw / width, ph / height);
        paint(canvas, width, height);
        canvas.Flush();
        return new Rendered(name, bmp, pivotX, pivotY);
    }

    /// <summary>Splits the sprites into pages of at most maxSize pixels a side.</summary>
    public static List<PageLayout.Page> Layout(IReadOnlyList<Rendered> sprites, int maxSize) =>
        PageLayout.Pack(sprites.Select(s => (s.Bitmap.Width + 2 * Padding, s.Bitmap.Height + 2 * Padding)).ToList(), maxSize);

    /// <summary>Writes one page as path.png and path.sheet.</summary>
    public static void WritePage(string path, IReadOnlyList<Rendered> sprites, PageLayout.Page page, float ppu)
    {
        var pixels = new uint[page.Width * page.Height];
        var sheet = new StringBuilder();
        sheet.Append("ppu ").Append(ppu.ToString(CultureInfo.InvariantCulture)).Append('\n');
        // Sorting by ordinal name makes the order of the sheet's lines independent of packing
        // order and culture.
        foreach (var item in page.Items.OrderBy(i => sprites[i.Index].Name, StringComparer.Ordinal))
        {
            var s = sprites[item.Index];
            // The packed position is the corner of the padded rectangle; the sheet records where
            // the sprite itself starts.
            int x = item.X + Padding, y = item.Y + Padding;
            Blit(s.Bitmap, pixels, page.Width, x, y);
            sheet.Append(CultureInfo.InvariantCulture, $"{s.Name} {x} {y} {s.Bitmap.Width} {s.Bitmap.Height} {F(s.PivotX)} {F(s.PivotY)}");
            if (s.Border is { } b) sheet.Append(CultureInfo.InvariantCulture, $" {b[0]} {b[1]} {b[2]} {b[3]}");
            sheet.Append('\n');
        }
        using var bmp = new SKBitmap(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Marshal.Copy(MemoryMarshal.Cast<uint, int>(pixels).ToArray(), 0, bmp.GetPixels(), pixels.Length);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var pix = bmp.PeekPixels())
        using (var data = pix.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9)) ?? throw new InvalidOperationException("PNG encoding failed"))
        using (var file = File.Create(path + ".png"))
            data.SaveTo(file);
        File.WriteAllText(path + ".sheet", sheet.ToString(), new UTF8Encoding(false));
    }

    static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>Copies the sprite and extrudes its outermost pixels into the padding.</summary>
    static void Blit(SKBitmap src, uint[] dst, int stride, int x0, int y0)
    {
        int w = src.Width, h = src.Height;
        var from = MemoryMarshal.Cast<byte, uint>(src.GetPixelSpan());
        // Rows and columns outside the sprite repeat its nearest edge: y = -2 and -1 both read row
        // 0, and the corners take the corner pixel.
        for (int y = -Padding; y < h + Padding; y++)
        {
            var row = from.Slice(Math.Clamp(y, 0, h - 1) * w, w);
            int o = (y0 + y) * stride + x0;
            for (int x = -Padding; x < 0; x++) dst[o + x] = row[0];
            row.CopyTo(dst.AsSpan(o, w));
            for (int x = w; x < w + Padding; x++) dst[o + x] = row[w - 1];
        }
    }
}
