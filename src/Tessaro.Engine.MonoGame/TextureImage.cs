namespace Tessaro.Engine.MonoGame;

using Microsoft.Xna.Framework.Graphics;
using XnaTexture = Microsoft.Xna.Framework.Graphics.Texture2D;

/// <summary>
/// A texture's pixels on the CPU, premultiplied, with its whole chain of smaller levels: art drawn below its
/// atlas size (a window smaller than the device screen) is filtered from the nearest level instead of
/// sparkling. Made on any thread; uploaded on the main thread, after which the pixels are dropped.
/// </summary>
internal sealed class TextureImage
{
    private byte[][] levels;

    private TextureImage(int width, int height, byte[][] levels)
    {
        Width = width;
        Height = height;
        this.levels = levels;
    }

    public int Width { get; }
    public int Height { get; }

    public static TextureImage Decode(string path)
    {
        var (width, height, rgba) = PngDecoder.Decode(path);
        Premultiply(rgba);
        return WithLevels(width, height, rgba);
    }

    public static TextureImage WithLevels(int width, int height, byte[] rgba)
    {
        int count = LevelCount(width, height);
        var levels = new byte[count][];
        levels[0] = rgba;
        int w = width, h = height;
        for (int i = 1; i < count; i++)
        {
            int nw = Math.Max(1, w >> 1), nh = Math.Max(1, h >> 1);
            levels[i] = Halve(levels[i - 1], w, h, nw, nh);
            w = nw;
            h = nh;
        }
        return new TextureImage(width, height, levels);
    }

    /// <summary>Levels down to one pixel, as the graphics device counts them.</summary>
    public static int LevelCount(int width, int height)
    {
        int count = 1, size = Math.Max(width, height);
        while (size > 1) { size >>= 1; count++; }
        return count;
    }

    /// <summary>Creates the GPU texture and lets go of the pixels.</summary>
    public XnaTexture Upload(GraphicsDevice device)
    {
        var texture = new XnaTexture(device, Width, Height, levels.Length > 1, SurfaceFormat.Color);
        int count = Math.Min(levels.Length, texture.LevelCount);
        for (int i = 0; i < count; i++) texture.SetData(i, null, levels[i], 0, levels[i].Length);
        levels = [];
        return texture;
    }

    private static void Premultiply(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    // Each pixel of the smaller level averages the two by two it covers (one by two at an odd edge).
    private static byte[] Halve(byte[] src, int w, int h, int nw, int nh)
    {
        var dst = new byte[nw * nh * 4];
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
            int r0 = y0 * w * 4, r1 = y1 * w * 4, d = y * nw * 4;
            for (int x = 0; x < nw; x++, d += 4)
            {
                int x0 = Math.Min(2 * x, w - 1) * 4, x1 = Math.Min(2 * x + 1, w - 1) * 4;
                for (int c = 0; c < 4; c++)
                    dst[d + c] = (byte)((src[r0 + x0 + c] + src[r0 + x1 + c] + src[r1 + x0 + c] + src[r1 + x1 + c] + 2) >> 2);
            }
        }
        return dst;
    }
}
