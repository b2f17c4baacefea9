using System.Formats.Nrbf;

namespace Tessaro.Game;

/// <summary>
/// Reads "levels.dat" with a decoder that loads no types: the stream is taken apart as records, and
/// only the members of the list and of the level records are read. Names of libraries and types are not
/// relied upon; bytes after the end-of-message record are ignored.
/// </summary>
internal static class LevelFileReader
{
    /// <summary>The records of the stream; throws <see cref="InvalidDataException"/> when it holds no list of level records.</summary>
    public static List<SaveBinaryGameLevels> Read(Stream stream)
    {
        SerializationRecord root;
        try
        {
            root = NrbfDecoder.Decode(stream, leaveOpen: true);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"not a readable record stream ({e.GetType().Name}: {e.Message})", e);
        }
        try
        {
            return ReadList(root);
        }
        catch (Exception e) when (e is not InvalidDataException and not OutOfMemoryException)
        {
            throw new InvalidDataException($"the stream's root is no list of level records ({e.GetType().Name}: {e.Message})", e);
        }
    }

    private static List<SaveBinaryGameLevels> ReadList(SerializationRecord root)
    {
        if (root is not ClassRecord list || !list.HasMember("_items") || !list.HasMember("_size"))
            throw new InvalidDataException("the stream's root is no list");
        if (list.GetArrayRecord("_items") is not SZArrayRecord<SerializationRecord> items)
            throw new InvalidDataException("the list's items are no array of records");
        int size = list.GetInt32("_size");
        var slots = items.GetArray(allowNulls: true);
        if (size < 0 || size > slots.Length)
            throw new InvalidDataException($"the list counts {size} records in an array of {slots.Length}");
        var result = new List<SaveBinaryGameLevels>(size);
        for (int i = 0; i < size; i++)
        {
            if (slots[i] is not ClassRecord level)
                throw new InvalidDataException($"slot {i} holds no level record");
            result.Add(ReadLevel(level));
        }
        return result;
    }

    private static SaveBinaryGameLevels ReadLevel(ClassRecord r)
    {
        var stars = new bool[3];
        if (r.GetArrayRecord("stars") is SZArrayRecord<bool> starArray)
        {
            var read = starArray.GetArray();
            Array.Copy(read, stars, Math.Min(read.Length, stars.Length));
        }
        return new SaveBinaryGameLevels
        {
            nm = r.GetInt32("nm"),
            score = r.GetInt32("score"),
            levelStartCount = r.GetInt32("levelStartCount"),
            stars = stars,
            unlocked = r.GetBoolean("unlocked"),
            completed = r.GetBoolean("completed"),
        };
    }
}
