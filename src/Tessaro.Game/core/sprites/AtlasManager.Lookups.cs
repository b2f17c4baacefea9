using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Sprite lookups by name.</summary>
public partial class AtlasManager
{
    /// <summary>
    /// The sprite of that name from the first game atlas that holds it, else from the label atlas; none when
    /// neither has it. Three names of handed-out copies are taken back to their atlas names first.
    /// </summary>
    public Sprite? GetSpriteFromAtlas(string name)
    {
        name = CorrectName(name);
        foreach (var atlas in gameAtlas)
        {
            var sprite = atlas.GetSprite(name);
            if (sprite != null) return sprite;
        }
        return GetSpriteFromLocalizedAtlas(name);
    }

    /// <summary>The sprite of that name from the label atlas alone, or none.</summary>
    public Sprite? GetSpriteFromLocalizedAtlas(string name)
        => languageLabelsAtlas == null ? null : languageLabelsAtlas.GetSprite(name);

    /// <summary>Whether the sprite is one the atlases handed out (it lies on an atlas's texture), not a placeholder.</summary>
    public bool IsAtlasSprite(Sprite sprite)
    {
        if (languageLabelsAtlas != null && ReferenceEquals(sprite.texture, languageLabelsAtlas.texture)) return true;
        foreach (var atlas in gameAtlas)
            if (ReferenceEquals(sprite.texture, atlas.texture)) return true;
        return false;
    }

    /// <summary>
    /// The board's cells and chains look their sprites up again by the names of the copies they were given;
    /// only those copies' names are mapped back.
    /// </summary>
    public static string CorrectName(string name) => name switch
    {
        "bg_tile_0(Clone)" => "bg_tile_0",
        "chains_0(Clone)" => "chains_0",
        "chains_1(Clone)" => "chains_1",
        _ => name,
    };
}
