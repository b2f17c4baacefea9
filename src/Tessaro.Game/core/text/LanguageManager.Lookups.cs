using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Lookups in the chosen language's Common and Levels files.</summary>
public partial class LanguageManager
{
    /// <summary>
    /// <paramref name="t"/> becomes <paramref name="old"/>, then the value of every attribute <paramref name="value"/> of every
    /// Common-file element <paramref name="tag"/>, in document order: the last one found wins, an empty one included.
    /// </summary>
    public void SetLocalizedText(string tag, string value, ref string t, string old)
    {
        t = old;
        foreach (var node in globalLocalizations)
        {
            if (node.node != tag) continue;
            if (node.atribute is null)
            {
                ReportNested(tag);
                continue;
            }
            foreach (var a in node.atribute)
                if (a.name == value) t = a.value;
        }
    }

    /// <summary>The first non-empty value among the first attribute <paramref name="value"/> of each Common-file element <paramref name="tag"/>; "" when there is none.</summary>
    public string GetLocalizedText(string tag, string value)
    {
        foreach (var node in globalLocalizations)
        {
            if (node.node != tag) continue;
            if (node.atribute is null)
            {
                ReportNested(tag);
                continue;
            }
            foreach (var a in node.atribute)
            {
                if (a.name != value) continue;
                if (a.value.Length > 0) return a.value;
                break;
            }
        }
        return "";
    }

    /// <summary>
    /// The text <paramref name="value"/> of the Levels-file element "Level" + <paramref name="level"/>: from the first such element
    /// that has the attribute; "" when none has it.
    /// </summary>
    public string GetLocalization(string level, string value)
    {
        string name = "Level" + level;
        foreach (var node in levelLocalizations)
        {
            if (node.node != name) continue;
            if (node.atribute is null)
            {
                Log.Warning("GetLocalization not exist");
                return "";
            }
            foreach (var a in node.atribute)
                if (a.name == value) return a.value;
        }
        return "";
    }

    /// <summary>A Common-file text element must be childless; one with children has no text to read, so the caller's text stands.</summary>
    private void ReportNested(string tag)
    {
        if (reportedTags.Contains(tag)) return;
        reportedTags.Add(tag);
        Log.Warning($"LanguageManager: \"{tag}\" in {filepathGlobal} has child nodes instead of a text; keeping the built-in text");
    }
}
