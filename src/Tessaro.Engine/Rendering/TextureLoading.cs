namespace Tessaro.Engine;

/// <summary>
/// Textures announced before they are first drawn, so that a window host can decode them off the main
/// thread while something else is on screen and upload them before the game relies on them. Without a
/// window (tests, tools, the headless host) there is nothing to decode and every load is done at once.
/// </summary>
public static class TextureLoading
{
    private static readonly Func<bool> Done = static () => true;

    /// <summary>The window host's loader; none headless.</summary>
    public static ITextureLoader? Backend { get; set; }

    /// <summary>Starts loading the textures; the answer tells when all of them can be drawn.</summary>
    public static Func<bool> Load(IReadOnlyList<Texture2D> textures)
        => Backend is { } backend && textures.Count > 0 ? backend.Load(textures) : Done;

    internal static void Reset() => Backend = null;
}

/// <summary>What a window host does with announced textures.</summary>
public interface ITextureLoader
{
    /// <summary>Begins loading; the function answers true once every one of them is ready to draw (or failed, logged).</summary>
    Func<bool> Load(IReadOnlyList<Texture2D> textures);
}
