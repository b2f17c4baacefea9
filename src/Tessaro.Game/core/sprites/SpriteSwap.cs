using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>What the sprite-swapping components share: the lookups and the names of label images.</summary>
public static class SpriteSwap
{
    public static Sprite? FromAtlas(string name)
    {
        var atlases = AtlasManager.current;
        return atlases == null ? null : atlases.GetSpriteFromAtlas(name);
    }

    public static Sprite? FromLabelAtlas(string name)
    {
        var atlases = AtlasManager.current;
        return atlases == null ? null : atlases.GetSpriteFromLocalizedAtlas(name);
    }

    /// <summary>The player's language code; the atlas service's (English by default) when no language service runs.</summary>
    public static string LanguageCode()
    {
        if (LanguageManager.current != null) return LanguageManager.current.suffix;
        var atlases = AtlasManager.current;
        return atlases != null && atlases.languageSuffix is { } code ? code : "EN";
    }

    /// <summary>
    /// A UI image designed in English or Russian shows the label of the player's language: a name longer than
    /// two characters ending in "EN" or "RU" gets <paramref name="code"/> in their place; other names stay.
    /// </summary>
    public static string GuiImageName(string name, string code)
    {
        if (name.Length <= 2) return name;
        return name.EndsWith("EN", StringComparison.Ordinal) || name.EndsWith("RU", StringComparison.Ordinal)
            ? name[..^2] + code
            : name;
    }

    /// <summary>
    /// A label sprite's name with its last two characters, the language it was designed in, replaced by
    /// <paramref name="code"/>. A name shorter than that has no language part and is kept.
    /// </summary>
    public static string LabelName(string name, string code) => name.Length < 2 ? name : name[..^2] + code;
}
