namespace Tessaro.Engine;

/// <summary>One block of text to draw: the rectangle's corners (world space, or screen pixels in an overlay) and how to lay it out.</summary>
public struct TextDraw
{
    public string text;
    public Font? font;

    /// <summary>Size of one em in the units of the corners.</summary>
    public float fontSize;

    public Color color;
    public Vector3 bl, tl, tr, br;
    public TextAnchor alignment;
    public bool wrap;

    /// <summary>Line height as a multiple of the font's own (1 = the font's).</summary>
    public float lineSpacing;

    public bool bold;
}
