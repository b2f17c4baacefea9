namespace Tessaro.Engine;

/// <summary>
/// A named region of a texture. <see cref="rect"/> is in texture pixels with its origin at the top-left
/// of the PNG (as in an atlas sheet); <see cref="pivot"/> is normalised with (0,0) the sprite's
/// bottom-left, so world y points up. The name is what game code compares.
/// </summary>
public sealed class Sprite : EngineObject
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 100f;
        this.border = border;
    }

    public Texture2D texture { get; }

    /// <summary>Region in texture pixels, origin top-left.</summary>
    public Rect rect { get; }

    public Rect textureRect => rect;

    /// <summary>Normalised pivot, (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    /// <summary>Local bounds in world units, around the pivot.</summary>
    public Bounds bounds
    {
        get
        {
            var s = size;
            return new Bounds(new Vector3((0.5f - pivot.x) * s.x, (0.5f - pivot.y) * s.y, 0f), new Vector3(s.x, s.y, 0f));
        }
    }

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
        => Create(texture, rect, pivot, pixelsPerUnit, default);

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture, rect, pivot, pixelsPerUnit, border) { name = texture.name };
    }

    /// <summary>A stand-in named for the atlas sprite that will replace it; it draws nothing until then.</summary>
    public static Sprite Placeholder(string name)
        => new(Texture2D.placeholderTexture, new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f, 0.5f), 1f, default) { name = name };

    /// <summary>The same region under another name (atlas lookups hand out such copies).</summary>
    internal Sprite CopyNamed(string copyName) => new(texture, rect, pivot, pixelsPerUnit, border) { name = copyName };
}
