using System.Globalization;

namespace Tessaro.Engine;

/// <summary>
/// Our atlas sheet: a text file beside the PNG. A header line <c>ppu 100</c> sets the pixels per unit;
/// every other line is <c>name x y w h [pivotX pivotY [left bottom right top]]</c> with x, y from the
/// PNG's top-left and the pivot normalised from the sprite's bottom-left. Blank lines and lines
/// starting with '#' are skipped. Names have no spaces.
/// </summary>
internal static class AtlasSheet
{
    internal readonly record struct Entry(string name, Rect rect, Vector2 pivot, Vector4 border);

    internal static (float ppu, List<Entry> entries) Parse(string text, string source)
    {
        float ppu = 100f;
        var entries = new List<Entry>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts[0] == "ppu")
            {
                if (parts.Length != 2 || !TryNumber(parts[1], out ppu) || ppu <= 0f)
                    throw new InvalidDataException($"{source}:{lineNo}: 'ppu' needs one positive number");
                continue;
            }
            if (parts.Length != 5 && parts.Length != 7 && parts.Length != 11)
                throw new InvalidDataException($"{source}:{lineNo}: expected 'name x y w h [pivotX pivotY [left bottom right top]]'");
            var n = new float[parts.Length - 1];
            for (int i = 1; i < parts.Length; i++)
                if (!TryNumber(parts[i], out n[i - 1]))
                    throw new InvalidDataException($"{source}:{lineNo}: '{parts[i]}' is not a number");
            if (n[2] <= 0f || n[3] <= 0f) throw new InvalidDataException($"{source}:{lineNo}: sprite '{parts[0]}' has no area");
            if (!seen.Add(parts[0])) throw new InvalidDataException($"{source}:{lineNo}: sprite '{parts[0]}' appears twice");
            var pivot = n.Length >= 6 ? new Vector2(n[4], n[5]) : new Vector2(0.5f, 0.5f);
            var border = n.Length == 10 ? new Vector4(n[6], n[7], n[8], n[9]) : default;
            entries.Add(new Entry(parts[0], new Rect(n[0], n[1], n[2], n[3]), pivot, border));
        }
        return (ppu, entries);
    }

    private static bool TryNumber(string s, out float value)
        => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
