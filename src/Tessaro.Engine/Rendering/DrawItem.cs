namespace Tessaro.Engine;

public enum DrawKind : byte
{
    Quad = 0,
    Text = 1,
}

/// <summary>
/// One entry of a <see cref="DrawList"/>. A quad maps the texture region <see cref="source"/> (pixels,
/// origin top-left) onto the four corners: its bottom-left texel goes to <see cref="bl"/> and so on,
/// so mirrored sprites are just swapped corners. A text item points into the list's texts.
/// </summary>
public struct DrawItem
{
    public DrawKind kind;
    public Texture2D? texture;
    public Rect source;
    public Vector3 bl, tl, tr, br;
    public Color color;

    /// <summary>Index into <see cref="DrawList.Texts"/> for a text item.</summary>
    public int textIndex;
}
