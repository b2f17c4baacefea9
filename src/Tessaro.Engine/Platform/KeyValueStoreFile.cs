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
    /// Reads the store at <paramref name="path"/>. A missing file is an empty store; a file that cannot be read
    /// or parsed is logged once, renamed aside (never deleted) and replaced by an empty store.
    /// </summary>
    public static Dictionary<string, StoreEntry> Load(string path)
    {
        if (!File.Exists(path)) return new Dictionary<string, StoreEntry>(StringComparer.Ordinal);

        string? problem;
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        catch (FormatException e)
        {
            problem = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }

        string? aside = AtomicFile.KeepAside(path);
        Log.Warning(aside is null
            ? $"store {path} is unreadable ({problem}); starting with defaults"
            : $"store {path} is unreadable ({problem}); kept as {aside}, starting with defaults");
        return new Dictionary<string, StoreEntry>(StringComparer.Ordinal);
    }

    internal static Dictionary<string, StoreEntry> Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("not a JSON object");
        if (!root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Object)
            throw new FormatException("no entries object");

        var result = new Dictionary<string, StoreEntry>(StringComparer.Ordinal);
        foreach (var item in list.EnumerateObject())
        {
            result[item.Name] = ParseEntry(item.Name, item.Value);
        }
        return result;
    }

    private static StoreEntry ParseEntry(string key, JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object
            || !e.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String
            || !e.TryGetProperty("value", out var value))
            throw new FormatException($"entry '{key}' has no type or value");

        switch (type.GetString())
        {
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int i):
                return StoreEntry.Of(i);
            case "float" when TryReadFloat(value, out float f):
                return StoreEntry.Of(f);
            case "string" when value.ValueKind == JsonValueKind.String:
                return StoreEntry.Of(value.GetString() ?? "");
            default:
                throw new FormatException($"entry '{key}' has a bad type or value");
        }
    }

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
