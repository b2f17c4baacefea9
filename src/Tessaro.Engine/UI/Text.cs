namespace Tessaro.Engine;

/// <summary>
/// A block of text laid out in the element's rectangle; the backend shapes and draws it (any of the
/// game's languages, given a font that has the letters).
/// </summary>
public class Text : Graphic
{
    private string content = "";

    public virtual string text
    {
        get => content;
        set => content = value ?? "";
    }

    public Font? font { get; set; }

    /// <summary>Size of one em in canvas units.</summary>
    public int fontSize { get; set; } = 14;

    public FontStyle fontStyle { get; set; } = FontStyle.Normal;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    public float lineSpacing { get; set; } = 1f;

    public bool supportRichText { get; set; } = true;

    /// <summary>Kept for templates; the size is not fitted to the rectangle.</summary>
    public bool resizeTextForBestFit { get; set; }

    public int resizeTextMinSize { get; set; } = 10;

    public int resizeTextMaxSize { get; set; } = 40;

    internal override void Populate(DrawList list, float groupAlpha)
    {
        if (content.Length == 0) return;
        var c = DrawColor(groupAlpha);
        if (c.a <= 0f) return;
        var m = transform.localToWorldMatrix;
        var r = rectTransform.rect;
        var draw = new TextDraw
        {
            text = content,
            font = font == null ? null : font,
            fontSize = fontSize * m.MultiplyVector(Vector3.up).magnitude,
            color = c,
            bl = m.MultiplyPoint3x4(new Vector3(r.xMin, r.yMin, 0f)),
            tl = m.MultiplyPoint3x4(new Vector3(r.xMin, r.yMax, 0f)),
            tr = m.MultiplyPoint3x4(new Vector3(r.xMax, r.yMax, 0f)),
            br = m.MultiplyPoint3x4(new Vector3(r.xMax, r.yMin, 0f)),
            alignment = alignment,
            wrap = horizontalOverflow == HorizontalWrapMode.Wrap,
            lineSpacing = lineSpacing,
            bold = fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic,
        };
        list.AddText(in draw);
    }
}
