using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Where the windows' sprites and font come from: the atlas manager once it has loaded, else the game
/// atlases read directly, else none (the pieces then show their plain colours).
/// </summary>
public static class WindowLook
{
    public const string FontPath = "fonts/Comfortaa-Bold";

    private static List<SpriteAtlas>? atlases;
    private static Font? font;
    private static bool fontLooked;
    private static EngineHost? loadedFor;

    public static Sprite? Sprite(string name)
    {
        if (AtlasManager.loaded && AtlasManager.current != null) return AtlasManager.current.GetSpriteFromAtlas(name);
        Refresh();
        atlases ??= new List<SpriteAtlas>(Resources.LoadAll<SpriteAtlas>(AtlasFolder()));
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

    /// <summary>
    /// The game atlases of the resolution the atlas manager chose (or would choose, before it has started), so a
    /// window shown early draws from the same images as the rest of the run and no atlas is read at two sizes.
    /// </summary>
    public static string AtlasFolder()
    {
        var manager = AtlasManager.current;
        var suffix = manager != null && AtlasManager.preloaded
            ? manager.atlasSuffix
            : AtlasManager.ChooseAtlasSuffix(Screen.width, SystemInfo.maxTextureSize, manager != null ? manager.HD_X : AtlasManager.DefaultHdMinWidth);
        return AtlasManager.GameAtlasFolder(suffix);
    }

    /// <summary>Assets belong to one engine run; a new run looks them up again.</summary>
    private static void Refresh()
    {
        if (ReferenceEquals(loadedFor, EngineHost.Current)) return;
        ResetStatics();
        loadedFor = EngineHost.Current;
    }

    internal static void ResetStatics()
    {
        loadedFor = null;
        atlases = null;
        font = null;
        fontLooked = false;
    }
}
