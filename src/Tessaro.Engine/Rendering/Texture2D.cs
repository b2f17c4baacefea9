namespace Tessaro.Engine;

/// <summary>
/// An image the backend draws from. The engine knows only its size and file; the backend decodes the
/// pixels and keeps its GPU texture in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture2D : EngineObject
{
    private static Texture2D? white;
    private static Texture2D? placeholder;

    public Texture2D(int width, int height, string? filePath = null)
    {
        this.width = width;
        this.height = height;
        FilePath = filePath;
    }

    public int width { get; }

    public int height { get; }

    /// <summary>The PNG on disk; null for a plain white texture of this size.</summary>
    public string? FilePath { get; }

    /// <summary>The backend's own texture for this one, created on first draw.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>A 1x1 white texture, for untextured quads (tinted by their colour).</summary>
    public static Texture2D whiteTexture => white ??= new Texture2D(1, 1) { name = "white" };

    /// <summary>
    /// The image of stand-in sprites, which carry the name of an atlas sprite that replaces them once the atlases
    /// are in: it is never drawn (some stay stand-ins until they are used, such as a tile that flies to its goal).
    /// </summary>
    public static Texture2D placeholderTexture => placeholder ??= new Texture2D(1, 1) { name = "placeholder" };

    /// <summary>Reads the size from the PNG header; the name is the file name without extension.</summary>
    public static Texture2D FromPng(string file)
    {
        var (w, h) = PngHeader.ReadSize(file);
        return new Texture2D(w, h, file) { name = Path.GetFileNameWithoutExtension(file) };
    }
}
