namespace Tessaro.Engine;

/// <summary>
/// Something a canvas draws: a colour, whether it takes pointer hits, and a fade colour on top of the
/// colour (what buttons tint and <see cref="CrossFadeAlpha"/> animates) that leaves <see cref="color"/> alone.
/// </summary>
public abstract partial class Graphic : Behaviour, IAlphaTarget, IColorTarget
{
    private Color colorValue = Color.white;
    private ColorFade rgbFade = ColorFade.Still(Color.white);
    private ColorFade alphaFade = ColorFade.Still(Color.white);

    public virtual Color color
    {
        get => colorValue;
        set => colorValue = value;
    }

    /// <summary>The colour's alpha, for fading animations.</summary>
    float IAlphaTarget.alpha
    {
        get => color.a;
        set { var c = color; c.a = value; color = c; }
    }

    /// <summary>Whether pointer hits stop at this graphic (a hit one blocks everything below it).</summary>
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The nearest canvas this graphic is drawn by.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>(true);

    /// <summary>Fades the tint towards a colour over a time (0: at once).</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha, bool useRGB = true)
    {
        if (useRGB) rgbFade = rgbFade.To(targetColor, duration, ignoreTimeScale);
        if (useAlpha) alphaFade = alphaFade.To(targetColor, duration, ignoreTimeScale);
    }

    /// <summary>Fades the tint's alpha towards a value over a time (0: at once).</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
        => alphaFade = alphaFade.To(new Color(1f, 1f, 1f, alpha), duration, ignoreTimeScale);

    /// <summary>Compatibility no-ops: graphics are rebuilt every frame.</summary>
    public virtual void SetAllDirty() { }
    public virtual void SetVerticesDirty() { }
    public virtual void SetLayoutDirty() { }

    /// <summary>The selectable that tints this graphic for its state.</summary>
    internal Selectable? tintOwner;

    /// <summary>The colour drawn: colour times tint, its alpha times the canvas groups' alpha.</summary>
    internal Color DrawColor(float groupAlpha)
    {
        if (tintOwner is { } owner && !owner.destroyed) owner.RefreshState(instant: false);
        var rgb = rgbFade.Value();
        float a = alphaFade.Value().a;
        var c = colorValue;
        return new Color(c.r * rgb.r, c.g * rgb.g, c.b * rgb.b, c.a * a * groupAlpha);
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        tintOwner = null;
    }

    /// <summary>Adds this graphic's items to the list, in world space.</summary>
    internal abstract void Populate(DrawList list, float groupAlpha);

    /// <summary>Whether a point in this element's local space hits it.</summary>
    internal virtual bool ContainsLocal(Vector2 local) => rectTransform.rect.Contains(local);

    /// <summary>A colour moving from one value to another over a time.</summary>
    private readonly struct ColorFade
    {
        private readonly Color from, to;
        private readonly float start, duration;
        private readonly bool unscaled;

        private ColorFade(Color from, Color to, float start, float duration, bool unscaled)
        {
            this.from = from;
            this.to = to;
            this.start = start;
            this.duration = duration;
            this.unscaled = unscaled;
        }

        internal static ColorFade Still(Color c) => new(c, c, 0f, 0f, true);

        internal ColorFade To(Color target, float seconds, bool ignoreTimeScale)
        {
            float now = ignoreTimeScale ? Time.unscaledTime : Time.time;
            return new ColorFade(Value(), target, now, MathF.Max(0f, seconds), ignoreTimeScale);
        }

        internal Color Value()
        {
            if (duration <= 0f) return to;
            float now = unscaled ? Time.unscaledTime : Time.time;
            float k = (now - start) / duration;
            return k >= 1f ? to : Color.LerpUnclamped(from, to, MathF.Max(0f, k));
        }
    }
}
