using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tessaro.Engine;

/// <summary>
/// The store's file format: a JSON object of entries, each tagged with its type, e.g.
/// <c>{"version":1,"entries":{"coins":{"type":"int","value":50}}}</c>.
/// </summary>
internal static class KeyValueStoreFile
{
    private const int Version = 1;

    public static string Serialize(IReadOnlyDictionary<string, StoreEntry> entries)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteStartObject("entries");
            // Sorted, so that two saves of the same data are the same file.
            foreach (var (key, entry) in entries.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (entry.Type)
                {
                    case StoreEntryType.Int:
                        w.WriteString("type", "int");
                        w.WriteNumber("value", entry.Int);
                        break;
                    case StoreEntryType.Float:
                        w.WriteString("type", "float");
                        WriteFloat(w, entry.Float);
                        break;
                    default:
                        w.WriteString("type", "string");
                        w.WriteString("value", entry.String ?? "");
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Reads the store at <paramref name="path"/>. A missing file is an empty store. A file that cannot be read
    /// or parsed at all is logged, renamed aside (never deleted) and replaced by an empty store. A file with
    /// some bad entries keeps its good ones: each bad entry is logged and dropped, a copy of the file is kept
    /// aside, and <paramref name="damaged"/> is set so that the next flush writes the mended store.
    /// </summary>
    public static Dictionary<string, StoreEntry> Load(string path, out bool damaged)
    {
        damaged = false;
        if (!File.Exists(path)) return new Dictionary<string, StoreEntry>(StringComparer.Ordinal);

        string? problem;
        try
        {
            var bad = new List<string>();
            var entries = Parse(File.ReadAllBytes(path), bad);
            if (bad.Count == 0) return entries;
            foreach (var line in bad) Log.Warning($"store {path}: {line}; dropped, the other entries are kept");
            string? copy = AtomicFile.CopyAside(path, "damaged");
            Log.Warning(copy is null
                ? $"store {path} had {bad.Count} bad entries and could not be copied aside"
                : $"store {path} had {bad.Count} bad entries; the original is kept as {copy}");
            damaged = true;
            return entries;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever the bytes hold, the game must start: JSON, encoding, format and IO errors alike.
            problem = e.Message;
        }

        string? aside = AtomicFile.KeepAside(path);
        Log.Warning(aside is null
            ? $"store {path} is unreadable ({problem}); starting with defaults"
            : $"store {path} is unreadable ({problem}); kept as {aside}, starting with defaults");
        return new Dictionary<string, StoreEntry>(StringComparer.Ordinal);
    }

    /// <summary>The entries of a store file; an entry that is not well formed is left out and described in <paramref name="bad"/>.</summary>
    internal static Dictionary<string, StoreEntry> Parse(byte[] bytes, List<string> bad)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
        if (!root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Object)
            throw new FormatException("no entries object");

        var result = new Dictionary<string, StoreEntry>(StringComparer.Ordinal);
        int n = 0;
        foreach (var item in list.EnumerateObject())
        {
            n++;
            string key;
            try
            {
                key = item.Name;
            }
            catch (InvalidOperationException)
            {
                // The parser lets invalid UTF-8 through; it shows only when the text is read.
                bad.Add($"entry {n} has a key that is not valid UTF-8");
                continue;
            }
            if (TryParseEntry(item.Value, out var entry, out string why)) result[key] = entry;
            else bad.Add($"entry '{Shorten(key)}' {why}");
        }
        return result;
    }

    private static bool TryParseEntry(JsonElement e, out StoreEntry entry, out string why)
    {
        entry = default;
        why = "";
        if (e.ValueKind != JsonValueKind.Object
            || !e.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !e.TryGetProperty("value", out var value))
        {
            why = "has no type or value";
            return false;
        }
        try
        {
            switch (type.GetString())
            {
                case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i):
                    entry = StoreEntry.Of(i);
                    return true;
                case "float" when TryReadFloat(value, out float f):
                    entry = StoreEntry.Of(f);
                    return true;
                case "string" when value.ValueKind == JsonValueKind.String:
                    entry = StoreEntry.Of(value.GetString() ?? "");
                    return true;
            }
            why = $"has a bad type or value ({Shorten(e.GetRawText())})";
            return false;
        }
        catch (InvalidOperationException)
        {
            why = "holds text that is not valid UTF-8";
            return false;
        }
    }

    private static string Shorten(string raw) => raw.Length <= 80 ? raw : raw[..80] + "...";

    // JSON has no NaN or infinities, so those are written as strings.
    private static void WriteFloat(Utf8JsonWriter w, float f)
    {
        if (float.IsFinite(f)) w.WriteNumber("value", f);
        else w.WriteString("value", f.ToString(CultureInfo.InvariantCulture));
    }

    private static bool TryReadFloat(JsonElement value, out float f)
    {
        if (value.ValueKind == JsonValueKind.Number) return value.TryGetSingle(out f);
        f = 0f;
        return value.ValueKind == JsonValueKind.String
            && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f)
            && !float.IsFinite(f);
    }

}
