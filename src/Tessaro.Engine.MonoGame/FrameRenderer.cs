namespace Tessaro.Engine.MonoGame;

using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EColor = Tessaro.Engine.Color;
using EVector3 = Tessaro.Engine.Vector3;

/// <summary>
/// The drawing pass: each camera's frame, then the overlay, from the engine's draw lists, in their
/// order, with one sprite batch per pass, straight onto the current target at its own size. Corners are
/// projected through the engine camera onto the device screen, then placed where that screen lands on the
/// target, so what is drawn is exactly what the engine's point conversions and hit tests see.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    // Nothing is drawn outside the screen's rectangle, so the letterbox bars stay black.
    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private readonly TextLayoutCache layouts = new();
    private readonly DrawRecorder? recorder;
    private ScreenPlacement place;

    public FrameRenderer(GraphicsDevice device, string fontsFolder, TextureCache textures, DrawRecorder? recorder = null)
    {
        this.device = device;
        this.textures = textures;
        this.recorder = recorder;
        batch = new SpriteBatch(device);
        fonts = new FontCache(fontsFolder);
    }

    /// <summary>Text layouts held between frames (for tests).</summary>
    internal TextLayoutCache Layouts => layouts;

    /// <summary>
    /// Draws the frames onto the current target, the device screen placed by <paramref name="placement"/>;
    /// the target was cleared by the caller.
    /// </summary>
    public void Draw(IReadOnlyList<CameraFrame> frames, in ScreenPlacement placement)
    {
        place = placement;
        device.ScissorRectangle = placement.Clip;
        layouts.NextFrame();
        for (int i = 0; i < frames.Count; i++)
        {
            var frame = frames[i];
            var cam = frame.camera;
            if (cam is not null && frame.clearFlags == CameraClearFlags.SolidColor)
                ClearRect(cam.pixelRect, frame.backgroundColor);
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, Clipped);
            recorder?.Pass();
            var list = frame.drawList;
            var items = list.Items;
            var map = CameraMap.Of(cam);
            for (int k = 0; k < items.Length; k++)
            {
                ref readonly var item = ref items[k];
                var tl = Project(cam, map, item.tl);
                var tr = Project(cam, map, item.tr);
                var bl = Project(cam, map, item.bl);
                if (item.kind == DrawKind.Quad && item.texture is not null) DrawQuad(item, tl, tr, bl);
                else if (item.kind == DrawKind.Text) DrawText(list.TextOf(item), tl, tr, bl);
            }
            batch.End();
        }
    }

    private Vector2 Project(Camera? cam, in CameraMap map, EVector3 p)
    {
        if (cam is null) return place.ToTarget(p.x, p.y);
        if (map.Affine) return place.ToTarget(map.X(p), map.Y(p));
        var s = cam.WorldToScreenPoint(p);
        return place.ToTarget(s.x, s.y);
    }

    /// <summary>
    /// An orthographic camera maps world points to screen points affinely, so four points projected once per
    /// frame give every corner's projection in a few multiplications, exactly as the camera's own conversion.
    /// A perspective camera is asked point by point.
    /// </summary>
    private readonly struct CameraMap
    {
        // Probed at the camera's own position, so points far from the world's origin (the map) keep their precision.
        private readonly EVector3 at, origin, ex, ey, ez;

        private CameraMap(EVector3 at, EVector3 origin, EVector3 ex, EVector3 ey, EVector3 ez)
        {
            this.at = at;
            this.origin = origin;
            this.ex = ex;
            this.ey = ey;
            this.ez = ez;
            Affine = true;
        }

        public bool Affine { get; }

        public static CameraMap Of(Camera? cam)
        {
            if (cam is null || !cam.orthographic) return default;
            var at = cam.transform.position;
            var o = cam.WorldToScreenPoint(at);
            return new CameraMap(at, o, cam.WorldToScreenPoint(at + new EVector3(1f, 0f, 0f)) - o,
                cam.WorldToScreenPoint(at + new EVector3(0f, 1f, 0f)) - o, cam.WorldToScreenPoint(at + new EVector3(0f, 0f, 1f)) - o);
        }

        public float X(EVector3 p) => origin.x + ex.x * (p.x - at.x) + ey.x * (p.y - at.y) + ez.x * (p.z - at.z);

        public float Y(EVector3 p) => origin.y + ex.y * (p.x - at.x) + ey.y * (p.y - at.y) + ez.y * (p.z - at.z);
    }

    private void ClearRect(Rect r, EColor c)
    {
        var white = textures.White();
        var topLeft = place.ToTarget(r.x, r.y + r.height);
        var bottomRight = place.ToTarget(r.x + r.width, r.y);
        var x = (int)MathF.Floor(topLeft.X);
        var y = (int)MathF.Floor(topLeft.Y);
        var dest = new Rectangle(x, y, (int)MathF.Ceiling(bottomRight.X) - x, (int)MathF.Ceiling(bottomRight.Y) - y);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, Clipped);
        var colour = new Color(c.r, c.g, c.b, 1f);
        batch.Draw(white, dest, colour);
        recorder?.Rect(dest, colour);
        batch.End();
    }

    private void DrawQuad(in DrawItem item, Vector2 tl, Vector2 tr, Vector2 bl)
    {
        var src = item.source;
        if (src.width <= 0 || src.height <= 0) return;
        // An atlas still on its way to the GPU draws nothing rather than stalling the frame.
        var tex = textures.Get(item.texture!);
        if (tex is null) return;
        var u = tr - tl;
        var v = bl - tl;
        var effects = SpriteEffects.None;
        var origin = tl;
        // A mirrored quad has its corners swapped: draw it from the other side with a flip.
        if (u.X * v.Y - u.Y * v.X < 0)
        {
            effects = SpriteEffects.FlipHorizontally;
            origin = tr;
            u = -u;
        }
        // Most quads are upright: no angle or square roots to work out for them.
        bool upright = u.Y == 0f && v.X == 0f && u.X > 0f;
        float rotation = upright ? 0f : MathF.Atan2(u.Y, u.X);
        float uLength = upright ? u.X : u.Length();
        float vLength = upright ? MathF.Abs(v.Y) : v.Length();
        var source = new Rectangle((int)src.x, (int)src.y, (int)src.width, (int)src.height);
        if (tex.Width == 1 && tex.Height == 1) source = new Rectangle(0, 0, 1, 1);
        var scale = source.Width == 1 && source.Height == 1
            ? new Vector2(uLength, vLength)
            : new Vector2(uLength / src.width, vLength / src.height);
        var colour = Premultiply(item.color);
        batch.Draw(tex, origin, source, colour, rotation, Vector2.Zero, scale, effects, 0f);
        recorder?.Quad(item.texture!, origin, source, colour, rotation, scale, effects);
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
        var font = fonts.Get(t.font, t.fontSize * pxPerUnit, out var fontFile);
        float lineH = font.LineHeight * (t.lineSpacing > 0 ? t.lineSpacing : 1f);

        // The wrap width goes by whole pixels, so a box that wobbles by a fraction keeps its layout.
        var layout = layouts.Get(font, t.text, t.wrap ? MathF.Ceiling(boxW) : float.MaxValue);
        var lines = layout.Lines;
        float totalH = lineH * lines.Length;
        float y0 = Vertical(t.alignment) switch { 0 => 0f, 1 => (boxH - totalH) / 2f, _ => boxH - totalH };
        float rotation = MathF.Atan2(u.Y, u.X);
        var ux = u / boxW;
        var vy = v / boxH;
        var colour = Premultiply(t.color);
        for (int i = 0; i < lines.Length; i++)
        {
            var width = layout.Widths[i];
            float x = Horizontal(t.alignment) switch { 0 => 0f, 1 => (boxW - width) / 2f, _ => boxW - width };
            var at = tl + ux * x + vy * (y0 + i * lineH);
            font.DrawText(batch, lines[i], at, colour, rotation);
            recorder?.Text(fontFile, font.FontSize, lines[i], at, colour, rotation);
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
        fonts.Dispose();
    }
}
