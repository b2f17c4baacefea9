namespace Tessaro.Engine.MonoGame;

using System.Globalization;
using System.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Tessaro.Engine.Texture2D;

/// <summary>
/// Writes down one drawn frame's sprite-batch calls (textures by file, quads, texts, cleared rectangles), so
/// a bare program can replay exactly that frame for comparison. One line per call, tab-separated:
/// <c>size W H</c>, <c>pass</c> (a sprite batch begins), <c>rect x y w h rgba</c>,
/// <c>quad file x y sx sy sw sh rgba rotation scaleX scaleY flip</c>, <c>text file size x y rgba rotation text</c>.
/// Files are relative to the resources folder; "-" is the plain white texture or the fallback font.
/// </summary>
public sealed class DrawRecorder(string path, string resourcesRoot)
{
    private readonly StringBuilder lines = new();
    private bool armed;

    /// <summary>True once the frame was written.</summary>
    public bool Written { get; private set; }

    /// <summary>Records the next frame drawn into a target of this size.</summary>
    public void Arm(int width, int height)
    {
        if (Written) return;
        armed = true;
        lines.Clear();
        Line("size", I(width), I(height));
    }

    internal void Pass() { if (armed) Line("pass"); }

    internal void Rect(Rectangle r, Color c)
    {
        if (armed) Line("rect", I(r.X), I(r.Y), I(r.Width), I(r.Height), Rgba(c));
    }

    internal void Quad(EngineTexture texture, Vector2 at, Rectangle source, Color c, float rotation, Vector2 scale, SpriteEffects effects)
    {
        if (!armed) return;
        Line("quad", File(texture.FilePath), F(at.X), F(at.Y), I(source.X), I(source.Y), I(source.Width), I(source.Height),
            Rgba(c), F(rotation), F(scale.X), F(scale.Y), effects == SpriteEffects.None ? "0" : "1");
    }

    internal void Text(string? fontFile, float size, string text, Vector2 at, Color c, float rotation)
    {
        if (armed) Line("text", File(fontFile), F(size), F(at.X), F(at.Y), Rgba(c), F(rotation), text.Replace('\t', ' ').Replace('\n', ' '));
    }

    /// <summary>Writes the recorded frame, if one is being recorded.</summary>
    public void Finish()
    {
        if (!armed) return;
        armed = false;
        Written = true;
        AtomicFile.WriteAllText(path, lines.ToString());
    }

    private string File(string? file) => file is null ? "-" : Path.GetRelativePath(resourcesRoot, file);

    private void Line(params string[] fields) => lines.Append(string.Join('\t', fields)).Append('\n');

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
    private static string F(float v) => v.ToString("R", CultureInfo.InvariantCulture);
    private static string Rgba(Color c) => c.PackedValue.ToString("x8", CultureInfo.InvariantCulture);
}
