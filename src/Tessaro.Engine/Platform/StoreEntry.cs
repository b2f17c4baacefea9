/*
 * Tags a stored value with its type and leaves the unused fields zero or null, so record equality
 * can detect unchanged writes.
 */
namespace Tessaro.Engine;

internal enum StoreEntryType
{
    Int,
    Float,
    String,
}

/// <summary>One typed value of a <see cref="KeyValueStore"/>.</summary>
internal readonly record struct StoreEntry(StoreEntryType Type, int Int, float Float, string? String)
{
    public static StoreEntry Of(int value) => new(StoreEntryType.Int, value, 0f, null);

    /// <summary>
    /// Record equality treats NaN as equal to NaN, so setting it again does not dirty the store.
    /// </summary>
    public static StoreEntry Of(float value) => new(StoreEntryType.Float, 0, value, null);

    public static StoreEntry Of(string value) => new(StoreEntryType.String, 0, 0f, value);
}
