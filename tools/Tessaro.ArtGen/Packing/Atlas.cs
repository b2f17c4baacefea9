using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Tessaro.ArtGen.Packing;

/// <summary>One rendered sprite waiting to be packed.</summary>
public sealed record Rendered(string Name, SKBitmap Bitmap, float PivotX, float PivotY);

/// <summary>Draws sprites at a pixel density and writes packed pages: a PNG and a text sheet per page.</summary>
public static class Atlas
{
    /// <summary>Empty border around every sprite, filled with copies of its edge pixels so filtering never reads a neighbour.</summary>
    public const int Padding = 2;

    public static Rendered Render(string name, float width, float height, Painter paint, float ppu, float pivotX, float pivotY)
    {
        int pw = Math.Max(1, (int)MathF.Round(width * ppu)), ph = Math.Max(1, (int)MathF.Round(height * ppu));
        var bmp = new SKBitmap(new SKImageInfo(pw, ph, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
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
        using var bmp = new SKBitmap(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bmp.Erase(SKColors.Transparent);
        var sheet = new StringBuilder();
        sheet.Append("ppu ").Append(ppu.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var item in page.Items.OrderBy(i => sprites[i.Index].Name, StringComparer.Ordinal))
        {
            var s = sprites[item.Index];
            int x = item.X + Padding, y = item.Y + Padding;
            Blit(s.Bitmap, bmp, x, y);
            sheet.Append(CultureInfo.InvariantCulture,
                $"{s.Name} {x} {y} {s.Bitmap.Width} {s.Bitmap.Height} {F(s.PivotX)} {F(s.PivotY)}\n");
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var pix = bmp.PeekPixels())
        using (var data = pix.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9)) ?? throw new InvalidOperationException("PNG encoding failed"))
        using (var file = File.Create(path + ".png"))
            data.SaveTo(file);
        File.WriteAllText(path + ".sheet", sheet.ToString(), new UTF8Encoding(false));
    }

    static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>Copies the sprite (un-premultiplied) and extrudes its outermost pixels into the padding.</summary>
    static void Blit(SKBitmap src, SKBitmap dst, int x0, int y0)
    {
        int w = src.Width, h = src.Height;
        for (int y = -Padding; y < h + Padding; y++)
        {
            int sy = Math.Clamp(y, 0, h - 1);
            for (int x = -Padding; x < w + Padding; x++)
            {
                int sx = Math.Clamp(x, 0, w - 1);
                dst.SetPixel(x0 + x, y0 + y, src.GetPixel(sx, sy));
            }
        }
    }
}
