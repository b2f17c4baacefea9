namespace Tessaro.Engine.MonoGame;

using FontStashSharp;

/// <summary>One font system per font file; sizes are rasterised on demand by FontStashSharp.</summary>
internal sealed class FontCache(string fallbackFolder) : IDisposable
{
    private readonly Dictionary<string, FontSystem> systems = new(StringComparer.Ordinal);
    private FontSystem? fallback;

    public DynamicSpriteFont Get(Engine.Font? font, float pixelSize) => Get(font, pixelSize, out _);

    /// <summary>The font at a whole pixel size; <paramref name="file"/> names the face asked for (null: the fallback).</summary>
    public DynamicSpriteFont Get(Engine.Font? font, float pixelSize, out string? file)
    {
        file = font?.FilePath;
        // The font's own handle saves looking its file up by name for every text of every frame.
        FontSystem system;
        if (font is null) system = Fallback();
        else if (font.BackendHandle is FontSystem held) system = held;
        else font.BackendHandle = system = System(font.FilePath);
        // Whole pixel sizes keep the glyph cache small while text animates its scale.
        return system.GetFont(Math.Clamp(MathF.Round(pixelSize), 4f, 400f));
    }

    private FontSystem System(string path)
    {
        if (systems.TryGetValue(path, out var s)) return s;
        try
        {
            s = new FontSystem();
            s.AddFont(File.ReadAllBytes(path));
            // Glyphs a font lacks (Cyrillic in a Latin-only face) come from the fallback.
            var back = Path.Combine(fallbackFolder, "DejaVuSans.ttf");
            if (File.Exists(back) && !path.EndsWith("DejaVuSans.ttf", StringComparison.Ordinal)) s.AddFont(File.ReadAllBytes(back));
        }
        catch (Exception e)
        {
            Log.Error($"Font {path} could not be read: {e.Message}");
            s = Fallback();
        }
        systems[path] = s;
        return s;
    }

    private FontSystem Fallback()
    {
        if (fallback is not null) return fallback;
        fallback = new FontSystem();
        var path = Path.Combine(fallbackFolder, "DejaVuSans.ttf");
        if (File.Exists(path)) fallback.AddFont(File.ReadAllBytes(path));
        return fallback;
    }

    public void Dispose()
    {
        foreach (var s in systems.Values) s.Dispose();
        fallback?.Dispose();
    }
}
