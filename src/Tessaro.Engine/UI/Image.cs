namespace Tessaro.Engine;

/// <summary>
/// A sprite (or a plain colour when there is none) stretched over the element's rectangle. A filled
/// image shows the part <see cref="fillAmount"/> of it from its fill origin; radial fills are drawn as a
/// horizontal fill. A sliced image with a bordered sprite keeps its corners unstretched.
/// </summary>
public partial class Image : Graphic
{
    private float fill = 1f;

    public Sprite? sprite { get; set; }

    /// <summary>Shown instead of <see cref="sprite"/> while set.</summary>
    public Sprite? overrideSprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>For horizontal fills 0 = left, 1 = right; for vertical ones 0 = bottom, 1 = top.</summary>
    public int fillOrigin { get; set; }

    public bool fillClockwise { get; set; } = true;

    public float fillAmount
    {
        get => fill;
        set => fill = Mathf.Clamp01(value);
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle instead of stretching it.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>The sprite drawn now.</summary>
    public Sprite? activeSprite => overrideSprite == null ? (sprite == null ? null : sprite) : overrideSprite;

    /// <summary>Sizes the element to the sprite's pixels (in canvas units).</summary>
    public void SetNativeSize()
    {
        var s = activeSprite;
        if (s is null) return;
        float ppuRatio = (canvas?.referencePixelsPerUnit ?? 100f) / s.pixelsPerUnit;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(s.rect.width * ppuRatio, s.rect.height * ppuRatio);
    }

    internal override void Populate(DrawList list, float groupAlpha)
    {
        var c = DrawColor(groupAlpha);
        if (c.a <= 0f) return;
        var s = activeSprite;
        var r = rectTransform.rect;
        Texture2D tex;
        Rect src;
        if (s is null)
        {
            tex = Texture2D.whiteTexture;
            src = new Rect(0f, 0f, 1f, 1f);
        }
        else
        {
            tex = s.texture;
            src = s.rect;
            if (preserveAspect) r = FitAspect(r, src, rectTransform.pivot);
        }
        if (type == ImageType.Filled && !ApplyFill(ref r, ref src)) return;

        if (type == ImageType.Sliced && s is not null && s.border != Vector4.zero)
        {
            AddSliced(list, tex, src, s.border, r, c);
            return;
        }
        var m = transform.localToWorldMatrix;
        list.AddQuad(tex, src,
            m.MultiplyPoint3x4(new Vector3(r.xMin, r.yMin, 0f)),
            m.MultiplyPoint3x4(new Vector3(r.xMin, r.yMax, 0f)),
            m.MultiplyPoint3x4(new Vector3(r.xMax, r.yMax, 0f)),
            m.MultiplyPoint3x4(new Vector3(r.xMax, r.yMin, 0f)),
            c);
    }

    /// <summary>Shrinks the rectangle to the sprite's proportions, keeping the pivot's place.</summary>
    private static Rect FitAspect(Rect r, Rect src, Vector2 pivot)
    {
        if (src.height <= 0f || r.height <= 0f) return r;
        float spriteAspect = src.width / src.height;
        float rectAspect = r.width / r.height;
        if (rectAspect > spriteAspect)
        {
            float w = r.height * spriteAspect;
            r.x += (r.width - w) * pivot.x;
            r.width = w;
        }
        else
        {
            float h = spriteAspect > 0f ? r.width / spriteAspect : r.height;
            r.y += (r.height - h) * pivot.y;
            r.height = h;
        }
        return r;
    }

    /// <summary>Cuts the drawn rectangle and the texture region to the filled part; false when nothing shows.</summary>
    private bool ApplyFill(ref Rect r, ref Rect src)
    {
        if (fill <= 0f) return false;
        if (fill >= 1f) return true;
        if (fillMethod == FillMethod.Vertical)
        {
            float h = r.height * fill, sh = src.height * fill;
            // The texture region's origin is its top-left: the sprite's bottom is at src.yMax.
            if (fillOrigin == (int)OriginVertical.Top) r.y = r.yMax - h;
            else src.y = src.yMax - sh;
            r.height = h;
            src.height = sh;
            return true;
        }
        float w = r.width * fill, sw = src.width * fill;
        if (fillMethod == FillMethod.Horizontal && fillOrigin == (int)OriginHorizontal.Right)
        {
            r.x = r.xMax - w;
            src.x = src.xMax - sw;
        }
        r.width = w;
        src.width = sw;
        return true;
    }
}
