namespace Tessaro.Engine;

/// <summary>
/// The game's preferences: a static view over one <see cref="KeyValueStore"/>. Until <see cref="Use"/> is
/// called the store lives in memory only.
/// </summary>
public static class Prefs
{
    private static KeyValueStore store = KeyValueStore.InMemory();

    /// <summary>The store the calls go to.</summary>
    public static KeyValueStore Store => Volatile.Read(ref store);

    /// <summary>Sets the backing store (the host passes the prefs file in the data folder; tests a temporary one).</summary>
    public static void Use(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        Volatile.Write(ref Prefs.store, store);
    }

    /// <summary>Back to a fresh in-memory store; for tests.</summary>
    internal static void Reset() => Use(KeyValueStore.InMemory());

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes pending changes to disk (the host also does this on pause and quit).</summary>
    public static void Save() => Store.Flush();
}
