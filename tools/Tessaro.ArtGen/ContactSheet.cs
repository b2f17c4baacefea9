/*
 * Renders the catalogue's sprites and the labels of three languages into one PNG grid for checking
 * by eye. Write first collects all bitmaps, because their number decides the height of the sheet,
 * then draws each into its cell with its name below. It encodes the sheet, saves it and disposes
 * the collected bitmaps.
 */
using SkiaSharp;
using Tessaro.ArtGen.Art;
using Tessaro.ArtGen.Labels;
using Tessaro.ArtGen.Packing;

namespace Tessaro.ArtGen;

/// <summary>A proof sheet of every sprite on a checkerboard with its name, for looking the art over.</summary>
public static class ContactSheet
{
    public static void Write(string file)
    {
        const int cell = 150, cols = 12;
        // ToList renders each sprite once here; a lazy query would render again on every pass.
        var items = Catalogue.All.Select(d => Atlas.Render(d.Name, d.Width, d.Height, d.Paint, Generator.SdPpu, 0.5f, 0.5f)).ToList();
        foreach (var lang in new[] { "EN", "RU", "DE" })
            items.AddRange(LabelTable.All.Select(l =>
            {
                var face = LabelPainter.FaceFor(lang);
                var (w, h, em) = LabelPainter.Measure(l.For(lang), l.Style, face);
                // Labels are drawn at half the SD density, 40 px per unit.
                return Atlas.Render(l.Prefix + lang, w, h, LabelPainter.For(l.For(lang), l.Style, em, face), Generator.SdPpu * 0.5f, 0.5f, 0.5f);
            }));
        // Rounds up, so 25 items in 12 columns take 3 rows.
        int rows = (items.Count + cols - 1) / cols;
        using var bmp = new SKBitmap(cols * cell, rows * cell);
        using var c = new SKCanvas(bmp);
        c.Clear(new SKColor(0x40, 0x48, 0x70));
        using var font = new SKFont(Fonts.Second, 11);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var check = new SKPaint { Color = new SKColor(0x4C, 0x56, 0x84) };
        using var sampling = new SKPaint { IsAntialias = true };
        for (int i = 0; i < items.Count; i++)
        {
            // Item 14 lands in column 2 of row 1, at x 300 and y 150.
            int x = i % cols * cell, y = i / cols * cell;
            // The pattern stops 20 px above the cell's bottom to leave a plain strip for the name.
            // Every second row starts 10 px further right.
            for (int cy = 0; cy < cell - 20; cy += 10)
                for (int cx = (cy / 10 % 2) * 10; cx < cell; cx += 20) c.DrawRect(x + cx, y + cy, 10, 10, check);
            var b = items[i].Bitmap;
            // Fits the picture into 142×122 px and never enlarges it: a 480×480 bitmap is scaled
            // by 122/480, about 0.25.
            float scale = Math.Min(1f, Math.Min((cell - 8f) / b.Width, (cell - 28f) / b.Height));
            var dst = SKRect.Create(x + (cell - b.Width * scale) / 2, y + (cell - 20 - b.Height * scale) / 2, b.Width * scale, b.Height * scale);
            using var img = SKImage.FromBitmap(b);
            c.DrawImage(img, dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), sampling);
            c.DrawText(items[i].Name, x + cell / 2f, y + cell - 6, SKTextAlign.Center, font, text);
        }
        using var pix = bmp.PeekPixels();
        // Encoding comes before File.Create, so a failure here leaves an existing file as it was.
        using var data = pix.Encode(SKEncodedImageFormat.Png, 100) ?? throw new InvalidOperationException("PNG encoding failed");
        using var f = File.Create(file);
        data.SaveTo(f);
        foreach (var r in items) r.Bitmap.Dispose();
    }
}
