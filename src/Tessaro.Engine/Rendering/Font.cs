namespace Tessaro.Engine;

/// <summary>A TrueType or OpenType font file; the backend rasterises it and caches its font in <see cref="BackendHandle"/>.</summary>
public sealed class Font : EngineObject
{
    public Font(string filePath)
    {
        FilePath = filePath;
        name = Path.GetFileNameWithoutExtension(filePath);
    }

    public string FilePath { get; }

    public object? BackendHandle { get; set; }
}
