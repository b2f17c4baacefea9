/*
 * Paints one small PNG per colour theme and writes it to the Backgrounds folder under the given
 * resources path. Write goes through Themes in order, has Paint build a bitmap for each, encodes
 * it and adds a line to the report it returns. Paint lays a vertical gradient and scatters blurred
 * circles over it from a seeded random generator, so a theme gets the same layout on each run.
 */
using SkiaSharp;

namespace Tessaro.ArtGen.Art;

/// <summary>
/// The blurred pictures behind the levels ("Backgrounds/blured_bg&lt;N&gt;"): the map's grounds seen out of focus,
/// soft light patches over a vertical gradient, one per world theme.
/// </summary>
public static class Backgrounds
{
    // Blurred, so a small picture scaled to the screen loses nothing.
    public const int Width = 270, Height = 480;

    /// <summary>
    /// The position sets both the file number and the seed: the first entry becomes blured_bg1 with
    /// seed 3000. Reordering entries would change which picture a number refers to; add new ones at
    /// the end.
    /// </summary>
    static readonly (SKColor top, SKColor bottom, SKColor patch)[] Themes =
    {
        (new SKColor(0x8C, 0xD2, 0x64), new SKColor(0x4E, 0x9C, 0x3C), new SKColor(0xD8, 0xF4, 0xA8)),
        (new SKColor(0xF2, 0xC2, 0x66), new SKColor(0xC8, 0x78, 0x34), new SKColor(0xFF, 0xE8, 0xB0)),
        (new SKColor(0xD8, 0xEC, 0xFF), new SKColor(0x86, 0xAE, 0xDC), new SKColor(0xFF, 0xFF, 0xFF)),
    };

    /// <summary>Writes every picture under the resources folder; returns the report lines.</summary>
    public static List<string> Write(string resources)
    {
        var report = new List<string>();
        string dir = Path.Combine(resources, "Backgrounds");
        Directory.CreateDirectory(dir);
        for (int i = 0; i < Themes.Length; i++)
        {
            string file = Path.Combine(dir, $"blured_bg{i + 1}.png");
            using var bmp = Paint(Themes[i], 3000 + i);
            // The pixmap refers to the bitmap's own pixels, so bmp has to stay alive until
            // encoding is done. A null result from Encode throws before the file is created.
            using (var pix = bmp.PeekPixels())
            using (var data = pix.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9)) ?? throw new InvalidOperationException("PNG encoding failed"))
            using (var stream = File.Create(file))
                data.SaveTo(stream);
            report.Add($"Backgrounds/blured_bg{i + 1} {Width}x{Height}");
        }
        return report;
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    static SKBitmap Paint((SKColor top, SKColor bottom, SKColor patch) theme, int seed)
    {
        var bmp = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), [theme.top, theme.bottom], [0, 1], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader })
            c.DrawRect(new SKRect(0, 0, Width, Height), p);
        var rng = new Random(seed);
        using var blur = SKImageFilter.CreateBlur(19, 19);
        using var paint = new SKPaint { IsAntialias = true, ImageFilter = blur };
        // Every third circle, starting with the first, takes the darker bottom colour: 6 of the
        // 16, against 10 light patches.
        for (int i = 0; i < 16; i++)
        {
            // The draws from rng come in a fixed order: x, y, radius, opacity. Adding, removing or
            // swapping one shifts all later values and changes the pictures. Radii run from 20 up
            // to 75, and opacity from 70 to 149.
            float x = (float)rng.NextDouble() * Width, y = (float)rng.NextDouble() * Height;
            float r = 20 + (float)rng.NextDouble() * 55;
            paint.Color = (i % 3 == 0 ? theme.bottom : theme.patch).WithAlpha((byte)(70 + rng.Next(80)));
            c.DrawCircle(x, y, r, paint);
        }
        c.Flush();
        return bmp;
    }
}
