namespace Tessaro.Engine.MonoGame;

using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EColor = Tessaro.Engine.Color;
using EVector3 = Tessaro.Engine.Vector3;

/// <summary>
/// The drawing pass: each camera's frame, then the overlay, from the engine's draw lists, in their
/// order, with one sprite batch per pass. Corners are projected through the engine camera, so what is
/// drawn is exactly what the engine's point conversions and hit tests see.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private readonly List<string> lines = new();

    public FrameRenderer(GraphicsDevice device, string fontsFolder)
    {
        this.device = device;
        batch = new SpriteBatch(device);
        textures = new TextureCache(device);
        fonts = new FontCache(fontsFolder);
    }

    /// <summary>Draws the frames onto the current target, which has the device screen's size.</summary>
    public void Draw(IReadOnlyList<CameraFrame> frames, int width, int height)
    {
        device.Clear(Color.Black);
        for (int i = 0; i < frames.Count; i++)
        {
            var frame = frames[i];
            var cam = frame.camera;
            if (cam is not null && frame.clearFlags == CameraClearFlags.SolidColor)
                ClearRect(cam.pixelRect, frame.backgroundColor, width, height);
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            var list = frame.drawList;
            var items = list.Items;
            for (int k = 0; k < items.Length; k++)
            {
                ref readonly var item = ref items[k];
                var tl = Project(cam, item.tl, height);
                var tr = Project(cam, item.tr, height);
                var bl = Project(cam, item.bl, height);
                if (item.kind == DrawKind.Quad && item.texture is not null) DrawQuad(item, tl, tr, bl);
                else if (item.kind == DrawKind.Text) DrawText(list.TextOf(item), tl, tr, bl);
            }
            batch.End();
        }
    }

    // Screen points of the engine have their origin bottom-left; the target's is top-left.
    private static Vector2 Project(Camera? cam, EVector3 p, int height)
    {
        if (cam is null) return new Vector2(p.x, height - p.y);
        var s = cam.WorldToScreenPoint(p);
        return new Vector2(s.x, height - s.y);
    }

    private void ClearRect(Rect r, EColor c, int width, int height)
    {
        var white = textures.Get(Engine.Texture2D.whiteTexture);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque);
        var dest = new Rectangle((int)r.x, (int)(height - r.y - r.height), (int)Math.Ceiling(r.width), (int)Math.Ceiling(r.height));
        batch.Draw(white, dest, new Color(c.r, c.g, c.b, 1f));
        batch.End();
    }

    private void DrawQuad(in DrawItem item, Vector2 tl, Vector2 tr, Vector2 bl)
    {
        var tex = textures.Get(item.texture!);
        var src = item.source;
        var u = tr - tl;
        var v = bl - tl;
        if (src.width <= 0 || src.height <= 0) return;
        var effects = SpriteEffects.None;
        var origin = tl;
        // A mirrored quad has its corners swapped: draw it from the other side with a flip.
        if (u.X * v.Y - u.Y * v.X < 0)
        {
            effects = SpriteEffects.FlipHorizontally;
            origin = tr;
            u = -u;
        }
        float rotation = MathF.Atan2(u.Y, u.X);
        var scale = new Vector2(u.Length() / src.width, v.Length() / src.height);
        var source = new Rectangle((int)src.x, (int)src.y, (int)src.width, (int)src.height);
        if (tex.Width == 1 && tex.Height == 1) source = new Rectangle(0, 0, 1, 1);
        batch.Draw(tex, origin, source, Premultiply(item.color), rotation, Vector2.Zero,
            source.Width == 1 && source.Height == 1 ? new Vector2(u.Length(), v.Length()) : scale, effects, 0f);
    }

    private void DrawText(in TextDraw t, Vector2 tl, Vector2 tr, Vector2 bl)
    {
        if (string.IsNullOrEmpty(t.text)) return;
        var u = tr - tl;
        var v = bl - tl;
        float boxW = u.Length(), boxH = v.Length();
        if (boxW <= 0 || boxH <= 0) return;
        // Font size is given in the corners' units: scale it by the projected height of the box.
        float unitsHigh = (t.tl - t.bl).magnitude;
        float pxPerUnit = unitsHigh > 0 ? boxH / unitsHigh : 1f;
        var font = fonts.Get(t.font, t.fontSize * pxPerUnit);
        float lineH = font.LineHeight * (t.lineSpacing > 0 ? t.lineSpacing : 1f);

        Layout(font, t.text, t.wrap ? boxW : float.MaxValue);
        float totalH = lineH * lines.Count;
        float y0 = Vertical(t.alignment) switch { 0 => 0f, 1 => (boxH - totalH) / 2f, _ => boxH - totalH };
        float rotation = MathF.Atan2(u.Y, u.X);
        var ux = u / boxW;
        var vy = v / boxH;
        var colour = Premultiply(t.color);
        for (int i = 0; i < lines.Count; i++)
        {
            var size = font.MeasureString(lines[i]);
            float x = Horizontal(t.alignment) switch { 0 => 0f, 1 => (boxW - size.X) / 2f, _ => boxW - size.X };
            var at = tl + ux * x + vy * (y0 + i * lineH);
            font.DrawText(batch, lines[i], at, colour, rotation);
        }
    }

    private void Layout(DynamicSpriteFont font, string text, float maxWidth)
    {
        lines.Clear();
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            if (maxWidth == float.MaxValue || font.MeasureString(paragraph).X <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && font.MeasureString(candidate).X > maxWidth)
                {
                    lines.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            lines.Add(current);
        }
    }

    // 0 upper/left, 1 middle/centre, 2 lower/right.
    private static int Vertical(TextAnchor a) => (int)a / 3;
    private static int Horizontal(TextAnchor a) => (int)a % 3;

    private static Color Premultiply(EColor c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new Color(c.r * a, c.g * a, c.b * a, a);
    }

    public void Dispose()
    {
        batch.Dispose();
        textures.Dispose();
        fonts.Dispose();
    }
}
