namespace Tessaro.Engine;

/// <summary>Teaches <see cref="Resources"/> to load textures, sprites, atlases and fonts.</summary>
internal static class RenderingAssets
{
    private static readonly string[] Png = [".png"];
    private static readonly string[] Sheet = [".sheet"];
    private static readonly string[] Fonts = [".ttf", ".otf"];
    private static int registered;

    internal static void EnsureRegistered()
    {
        if (Interlocked.Exchange(ref registered, 1) == 1) return;
        Resources.RegisterLoader<Texture2D>(Png, static (file, _) => Texture2D.FromPng(file));
        Resources.RegisterLoader<Sprite>(Png, static (file, res) => LoadSprite(file, res));
        Resources.RegisterLoader<SpriteAtlas>(Sheet, static (file, res) => SpriteAtlas.Load(file, res));
        Resources.RegisterLoader<Font>(Fonts, static (file, _) => new Font(file));
    }

    /// <summary>A single PNG as one sprite: the whole image, pivot in the centre, named after the file.</summary>
    private static Sprite LoadSprite(string file, string resourcePath)
    {
        var texture = Resources.LoadQuiet(typeof(Texture2D), resourcePath) as Texture2D ?? Texture2D.FromPng(file);
        var s = Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f));
        s.name = Path.GetFileNameWithoutExtension(file);
        return s;
    }
}
