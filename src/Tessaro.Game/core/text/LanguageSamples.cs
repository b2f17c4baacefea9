namespace Tessaro.Game;

/// <summary>One text in each of the seven languages, read straight from their Common files: for showing the fonts and texts side by side.</summary>
public static class LanguageSamples
{
    /// <summary>The code and the text of <paramref name="tag"/> for every language, in table order; "" where a file lacks it.</summary>
    public static IReadOnlyList<(string code, string text)> Lines(string tag = "LikeGameAsk")
    {
        var lines = new List<(string, string)>();
        foreach (var entry in LanguageTable.entries)
        {
            string text = "";
            foreach (var node in XMLSaveLoad.Load(LanguageTable.CommonFile(entry.code)))
            {
                if (node.node != tag || node.atribute is null) continue;
                text = node.atribute.FirstOrDefault(a => a.name == "Text")?.value ?? "";
                if (text.Length > 0) break;
            }
            lines.Add((entry.code, text));
        }
        return lines;
    }
}
