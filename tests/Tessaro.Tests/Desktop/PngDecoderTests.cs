/*
 * Tests the PNG decoder against files built in memory by a small encoder, so the expected pixels
 * are known exactly and no image files are needed. Picture makes the pixels, Encode filters,
 * compresses and wraps them in chunks, and the tests decode the result and compare bytes. A second
 * test damages or replaces such a file and checks which exception is thrown. Encoder and decoder
 * must follow the PNG standard independently, since a mistake shared by both would go unnoticed.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Tessaro.Engine.MonoGame;

namespace Tessaro.Tests.Desktop;

public class PngDecoderTests
{
    // A picture with edges and gradients in every channel, so each filter has real differences to undo.
    private static byte[] Picture(int width, int height, int channels)
    {
        var pixels = new byte[width * height * channels];
        // The fixed seed gives the same picture on each run, so a failure can be repeated.
        var random = new Random(7);
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i % 5 == 0 ? random.Next(256) : (i * 37 / 11) & 255);
        return pixels;
    }

    /// <summary>
    /// Colour type 6 is RGBA with four channels, type 2 is RGB with three.
    /// </summary>
    [Theory]
    [InlineData(6, 4)]
    [InlineData(2, 3)]
    public void ReadsEveryRowFilterInRgbAndRgba(int colourType, int channels)
    {
        // Eleven rows run through the five filters twice and start a third round, so filter 0 is
        // also met below a row of filter 4.
        const int width = 13, height = 11;
        var pixels = Picture(width, height, channels);
        var file = Encode(width, height, colourType, channels, pixels, splitData: true);

        var (w, h, rgba) = PngDecoder.Decode(new MemoryStream(file));

        Assert.Equal((width, height), (w, h));
        for (int p = 0; p < width * height; p++)
        {
            for (int c = 0; c < 3; c++) Assert.Equal(pixels[p * channels + c], rgba[p * 4 + c]);
            // The decoder returns RGBA in both cases; a picture without alpha must come out
            // opaque.
            Assert.Equal(channels == 4 ? pixels[p * 4 + 3] : (byte)255, rgba[p * 4 + 3]);
        }
    }

    [Fact]
    public void RefusesWhatIsNotAWholeSupportedPng()
    {
        var good = Encode(4, 4, 6, 4, Picture(4, 4, 4), splitData: false);
        // Thirty bytes remove the 12-byte end chunk and the last 18 bytes of the image data chunk,
        // so the compressed data is cut short too.
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(new MemoryStream(good[..^30])));
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(new MemoryStream("GIF89a.."u8.ToArray())));
        var palette = (byte[])good.Clone();
        // The offset is 8 signature bytes, 8 for the chunk's length and type, then byte 9 of the
        // header.
        palette[8 + 8 + 9] = 3; // colour type: palette
        Assert.Throws<NotSupportedException>(() => PngDecoder.Decode(new MemoryStream(palette)));
    }

    // Row y uses filter y % 5, so every filter appears, next to rows of each other filter.
    private static byte[] Encode(int width, int height, int colourType, int bpp, byte[] pixels, bool splitData)
    {
        // Each stored row is one byte longer than its pixels, for the filter number in front.
        int stride = width * bpp;
        var raw = new byte[(stride + 1) * height];
        for (int y = 0; y < height; y++)
        {
            byte filter = (byte)(y % 5);
            raw[y * (stride + 1)] = filter;
            for (int i = 0; i < stride; i++)
            {
                int x = pixels[y * stride + i];
                // a is the same channel one pixel to the left, b the byte above, c the one above
                // a; outside the picture they count as 0. They come from the unfiltered pixels,
                // which is what a decoder has restored by then.
                int a = i >= bpp ? pixels[y * stride + i - bpp] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = i >= bpp && y > 0 ? pixels[(y - 1) * stride + i - bpp] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    _ => Paeth(a, b, c),
                };
                // The difference wraps modulo 256: 5 minus a predictor of 10 is stored as 251, and
                // adding 10 back gives 5 again.
                raw[y * (stride + 1) + 1 + i] = (byte)(x - predictor);
            }
        }
        var compressed = new MemoryStream();
        // The stream must be closed before the bytes are taken, or the end of the compressed data
        // would be missing.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);
        var data = compressed.ToArray();

        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = (byte)colourType;
        Chunk(png, "IHDR", header);
        // An optional chunk between header and data, which the decoder has to step over.
        Chunk(png, "tEXt", "Comment\0made by the test"u8.ToArray());
        // The image data may come in several chunks; the decoder must join them.
        int half = splitData ? data.Length / 2 : data.Length;
        Chunk(png, "IDAT", data[..half]);
        if (splitData) Chunk(png, "IDAT", data[half..]);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a 10, b 20,
        // c 12 the estimate is 18, the distances are 8, 2 and 6, and b wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    // The checksum is not checked by the decoder, so zeros stand in for it.
    private static void Chunk(Stream png, string kind, byte[] body)
    {
        var length = new byte[4];
        // The length counts the body alone, without the type or the checksum.
        BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
        png.Write(length);
        png.Write(System.Text.Encoding.ASCII.GetBytes(kind));
        png.Write(body);
        png.Write(new byte[4]);
    }
}
