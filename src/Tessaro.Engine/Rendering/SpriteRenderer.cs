namespace Tessaro.Engine;

public enum SpriteDrawMode
{
    Simple = 0,
    Sliced = 1,
    Tiled = 2,
}

/// <summary>Draws a sprite at the object's transform, tinted by <see cref="color"/>, mirrored around its pivot by the flips.</summary>
public sealed class SpriteRenderer : Renderer, IAlphaTarget, IColorTarget
{
    private Vector2 drawSize = Vector2.one;

    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    /// <summary>The colour's alpha, for fading animations.</summary>
    float IAlphaTarget.alpha
    {
        get => color.a;
        set { var c = color; c.a = value; color = c; }
    }

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    public SpriteDrawMode drawMode { get; set; }

    /// <summary>Drawn size in local units: the sprite's own in Simple mode; set it for Sliced or Tiled, which stretch the sprite to it.</summary>
    public Vector2 size
    {
        get => drawMode == SpriteDrawMode.Simple && sprite is { } s && s ? s.size : drawSize;
        set => drawSize = value;
    }

    // The world matrix the draw-list build's bounds were worked out with; its Collect in the same build reuses it.
    private Matrix4x4 buildMatrix;

    // The bounds last worked out, with what they were worked out from: the transform's world version and
    // the local rectangle. The visibility pass and the draw-list build ask every frame, and most sprites stand still.
    private Bounds keptBounds;
    private int keptVersion;
    private Vector4 keptQuad;
    private bool boundsKept;

    public override Bounds bounds
    {
        get
        {
            var t = transform;
            if (!LocalQuad(out _, out _, out _, out _)) return new Bounds(t.position, Vector3.zero);
            return BoundsWith(t.localToWorldMatrix, t);
        }
    }

    private protected override Bounds ComputeBuildBounds()
    {
        var t = transform;
        if (!LocalQuad(out _, out _, out _, out _)) return new Bounds(t.position, Vector3.zero);
        buildMatrix = t.localToWorldMatrix;
        return BoundsWith(buildMatrix, t);
    }

    /// <summary>The bounds under <paramref name="m"/>, which was just read from <paramref name="t"/>.</summary>
    private Bounds BoundsWith(in Matrix4x4 m, Transform t)
    {
        LocalQuad(out float x0, out float y0, out float x1, out float y1);
        var quad = new Vector4(x0, y0, x1, y1);
        if (boundsKept && keptVersion == t.worldVersion && SameBits(keptQuad, quad)) return keptBounds;
        var a = m.MultiplyPoint3x4(new Vector3(x0, y0, 0f));
        var b = m.MultiplyPoint3x4(new Vector3(x0, y1, 0f));
        var c = m.MultiplyPoint3x4(new Vector3(x1, y1, 0f));
        var d = m.MultiplyPoint3x4(new Vector3(x1, y0, 0f));
        var result = new Bounds(a, Vector3.zero);
        result.SetMinMax(Vector3.Min(Vector3.Min(a, b), Vector3.Min(c, d)), Vector3.Max(Vector3.Max(a, b), Vector3.Max(c, d)));
        keptBounds = result;
        keptVersion = t.worldVersion;
        keptQuad = quad;
        boundsKept = true;
        return result;
    }

    private static bool SameBits(Vector4 a, Vector4 b) =>
        BitConverter.SingleToInt32Bits(a.x) == BitConverter.SingleToInt32Bits(b.x)
        && BitConverter.SingleToInt32Bits(a.y) == BitConverter.SingleToInt32Bits(b.y)
        && BitConverter.SingleToInt32Bits(a.z) == BitConverter.SingleToInt32Bits(b.z)
        && BitConverter.SingleToInt32Bits(a.w) == BitConverter.SingleToInt32Bits(b.w);

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        boundsKept = false;
    }

    internal override bool ImageLoading => sprite is { } s && TextureLoading.IsLoading(s.texture);

    internal override void Collect(DrawList list)
    {
        var s = sprite;
        if (s is null || s.destroyed || !LocalQuad(out float x0, out float y0, out float x1, out float y1)) return;
        // Mirroring around the pivot: the texture's left edge lands where the right one was.
        if (flipX) (x0, x1) = (-x0, -x1);
        if (flipY) (y0, y1) = (-y0, -y1);
        var m = BoundsOfThisBuild ? buildMatrix : transform.localToWorldMatrix;
        list.AddQuad(s.texture, s.rect,
            m.MultiplyPoint3x4(new Vector3(x0, y0, 0f)),
            m.MultiplyPoint3x4(new Vector3(x0, y1, 0f)),
            m.MultiplyPoint3x4(new Vector3(x1, y1, 0f)),
            m.MultiplyPoint3x4(new Vector3(x1, y0, 0f)),
            color);
    }

    /// <summary>The sprite's rectangle around the pivot, in local units; false without a sprite.</summary>
    private bool LocalQuad(out float x0, out float y0, out float x1, out float y1)
    {
        var s = sprite;
        if (s is null || s.destroyed)
        {
            x0 = y0 = x1 = y1 = 0f;
            return false;
        }
        var sz = size;
        x0 = -s.pivot.x * sz.x;
        y0 = -s.pivot.y * sz.y;
        x1 = x0 + sz.x;
        y1 = y0 + sz.y;
        return true;
    }
}
