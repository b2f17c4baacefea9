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

    /// <summary>
    /// The texture was announced and is not on the GPU yet (never so without a window). A texture the backend has
    /// never heard of is decoded where it is first drawn, so it is not loading.
    /// </summary>
    public static bool IsLoading(Texture2D texture) => Backend is { } backend && !backend.IsReady(texture);

    internal static void Reset() => Backend = null;
}

/// <summary>What a window host does with announced textures.</summary>
public interface ITextureLoader
{
    /// <summary>Begins loading; the function answers true once every one of them is ready to draw (or failed, logged).</summary>
    Func<bool> Load(IReadOnlyList<Texture2D> textures);

    /// <summary>False while the texture was announced and is not ready to draw yet; main thread only.</summary>
    bool IsReady(Texture2D texture);
}
