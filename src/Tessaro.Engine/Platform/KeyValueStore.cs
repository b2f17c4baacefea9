namespace Tessaro.Engine;

/// <summary>
/// Typed ints, floats and strings kept in memory and, for a file-backed store, written as one JSON file by
/// <see cref="Flush"/>. Reads see writes at once; a read of the wrong type answers the caller's default.
/// </summary>
public sealed class KeyValueStore
{
    private readonly object gate = new();
    private readonly Dictionary<string, StoreEntry> entries;
    private bool dirty;

    /// <summary>Opens the store kept in <paramref name="path"/>; a missing file is an empty store, a corrupt one is kept aside, bad entries are dropped.</summary>
    public KeyValueStore(string path)
    {
        FilePath = System.IO.Path.GetFullPath(path);
        entries = KeyValueStoreFile.Load(FilePath, out bool damaged);
        // A store read without its bad entries is written back whole at the next flush.
        dirty = damaged;
    }

    private KeyValueStore()
    {
        entries = new Dictionary<string, StoreEntry>(StringComparer.Ordinal);
    }

    /// <summary>A store that lives only in memory; <see cref="Flush"/> writes nothing.</summary>
    public static KeyValueStore InMemory() => new();

    /// <summary>The backing file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>True when there are changes that <see cref="Flush"/> has not written yet.</summary>
    public bool IsDirty
    {
        get
        {
            lock (gate) return dirty;
        }
    }

    /// <summary>The keys the store holds, in no particular order.</summary>
    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (gate) return entries.Keys.ToList();
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoreEntryType.Int, out var e) ? e.Int : defaultValue;

    /// <summary>The int under <paramref name="key"/>; false when there is none or the entry is of another type.</summary>
    public bool TryGetInt(string key, out int value)
    {
        bool found = TryGet(key, StoreEntryType.Int, out var e);
        value = found ? e.Int : 0;
        return found;
    }

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, StoreEntryType.Float, out var e) ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, StoreEntryType.String, out var e) ? e.String ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoreEntry.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoreEntry.Of(value));

    public void SetString(string key, string value) => Set(key, StoreEntry.Of(value ?? ""));

    public bool HasKey(string key)
    {
        lock (gate) return entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (entries.Remove(key)) dirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (entries.Count == 0) return;
            entries.Clear();
            dirty = true;
        }
    }

    /// <summary>
    /// Writes the whole store atomically if anything changed since the last flush. A failed write is logged
    /// and leaves the store dirty, so the next flush tries again.
    /// </summary>
    public void Flush()
    {
        lock (gate)
        {
            if (!dirty) return;
            if (FilePath is null)
            {
                dirty = false;
                return;
            }

            try
            {
                AtomicFile.WriteAllText(FilePath, KeyValueStoreFile.Serialize(entries));
                dirty = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"cannot save {FilePath}: {e.Message}");
            }
        }
    }

    private bool TryGet(string key, StoreEntryType type, out StoreEntry entry)
    {
        lock (gate)
        {
            return entries.TryGetValue(key, out entry) && entry.Type == type;
        }
    }

    private void Set(string key, StoreEntry entry)
    {
        lock (gate)
        {
            if (entries.TryGetValue(key, out var old) && old.Equals(entry)) return;
            entries[key] = entry;
            dirty = true;
        }
    }
}
