using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Where the windows' sprites and font come from: the atlas manager once it has loaded, else the game
/// atlases read directly, else none (the pieces then show their plain colours).
/// </summary>
public static class WindowLook
{
    public const string AtlasFolder = "atlas/SD";
    public const string FontPath = "fonts/Comfortaa-Bold";

    private static List<SpriteAtlas>? atlases;
    private static Font? font;
    private static bool fontLooked;
    private static EngineHost? loadedFor;

    public static Sprite? Sprite(string name)
    {
        if (AtlasManager.loaded && AtlasManager.current != null) return AtlasManager.current.GetSpriteFromAtlas(name);
        Refresh();
        atlases ??= new List<SpriteAtlas>(Resources.LoadAll<SpriteAtlas>(AtlasFolder));
        foreach (var atlas in atlases)
        {
            var sprite = atlas.GetSprite(name);
            if (sprite != null) return sprite;
        }
        return null;
    }

    public static Font? Font()
    {
        if (LanguageManager.loaded && LanguageManager.current != null && LanguageManager.current.mainFont != null)
            return LanguageManager.current.mainFont;
        Refresh();
        if (!fontLooked)
        {
            fontLooked = true;
            font = Resources.Load<Font>(FontPath);
        }
        return font;
    }

    /// <summary>Assets belong to one engine run; a new run looks them up again.</summary>
    private static void Refresh()
    {
        if (ReferenceEquals(loadedFor, EngineHost.Current)) return;
        loadedFor = EngineHost.Current;
        atlases = null;
        font = null;
        fontLooked = false;
    }
}
