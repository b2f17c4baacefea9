using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The game names its fonts by these keys; this table maps each to a font file we ship under resources/fonts.
/// Swapping a typeface means changing one line here.
/// </summary>
public static class FontTable
{
    public const string Dimbo = "fonts/Dimbo Regular";
    public const string Jellee = "fonts/Jellee-Roman";
    public const string Exo2Bold = "fonts/Exo2-Bold";

    /// <summary>Resource path of the font used where a language's font does not load: it has every glyph our texts use.</summary>
    public const string Default = "fonts/DejaVuSans-Bold";

    /// <summary>File extensions a font resource may have.</summary>
    public static readonly string[] extensions = { ".ttf", ".otf" };

    private static readonly Dictionary<string, string> files = new(StringComparer.Ordinal)
    {
        // A rounded face for the playful Latin headings; it has Cyrillic too.
        [Dimbo] = "fonts/Comfortaa-Bold",
        // Countdowns and counters need clear digits more than charm.
        [Jellee] = "fonts/DejaVuSans-Bold",
        [Exo2Bold] = "fonts/DejaVuSans-Bold",
    };

    /// <summary>Every font key the game uses.</summary>
    public static IEnumerable<string> keys => files.Keys;

    /// <summary>The resource path of the shipped font for a key; null for a key the table does not know.</summary>
    public static string? ResourcePath(string key) => files.TryGetValue(key, out var path) ? path : null;

    /// <summary>
    /// The font for a key (a key in the table, or a resource path of its own); null, with no log line of its own,
    /// when there is no such font file.
    /// </summary>
    public static Font? Load(string key)
    {
        string path = ResourcePath(key) ?? key;
        return Resources.FindFile(path, extensions) is null ? null : Resources.Load<Font>(path);
    }
}
