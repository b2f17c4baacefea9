/*
 * Builds the whole level file in memory and returns it as bytes. Write lays the records down in
 * one fixed sequence, and the parts are tied together by integer object ids: the list refers to
 * the items array, the array to the level records, and each level record to its stars array. Ids
 * are computed from index and count rather than handed out while writing, so a reference can be
 * written before the object it names. The writer and the count must therefore agree across all the
 * helper methods.
 */
using System.Text;

namespace Tessaro.Game;

/// <summary>
/// Writes the level records as an MS-NRBF stream with the record layout a standard serialiser gives a
/// generic list of records: header, library, the list with <c>_items</c>, <c>_size</c> and <c>_version</c>,
/// the items array (null runs for the spare capacity), each record, then the star arrays it refers to.
/// Older builds' files have this shape, and so keep loading.
/// </summary>
internal static class LevelFileWriter
{
    internal const string LibraryName = "Tessaro.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    internal const string RecordName = "SaveBinaryGameLevels";

    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int ItemsId = 3;

    /// <summary>
    /// Kept as bytes so that BinaryWriter picks its one-byte overload; an int constant would put
    /// four bytes in the stream and shift everything after it.
    /// </summary>
    private static class Record
    {
        public const byte Header = 0;
        public const byte ClassWithId = 1;
        public const byte SystemClassWithMembersAndTypes = 4;
        public const byte ClassWithMembersAndTypes = 5;
        public const byte BinaryArray = 7;
        public const byte MemberReference = 9;
        public const byte ObjectNull = 10;
        public const byte MessageEnd = 11;
        public const byte BinaryLibrary = 12;
        public const byte ObjectNullMultiple256 = 13;
        public const byte ObjectNullMultiple = 14;
        public const byte ArraySinglePrimitive = 15;
    }

    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeClass = 4;
    private const byte BinaryTypePrimitiveArray = 7;
    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;

    /// <param name="capacity">Length of the items array; slots past the count are null, as in a grown list.</param>
    /// <param name="names">The library and record names recorded in the stream (tests write others).</param>
    public static byte[] Write(IReadOnlyList<SaveBinaryGameLevels> records, int capacity, (string library, string record)? names = null)
    {
        var (libraryName, recordName) = names ?? (LibraryName, RecordName);
        int count = records.Count;
        // A capacity below the count is raised to it, so the null run is never negative and the
        // array has a slot for each record.
        capacity = Math.Max(capacity, count);
        using var buffer = new MemoryStream();
        using (var w = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            WriteHeader(w);
            w.Write(Record.BinaryLibrary);
            w.Write(LibraryId);
            w.Write(libraryName);
            WriteList(w, count, libraryName, recordName);
            WriteItems(w, count, capacity, recordName);
            // Index order matters: the first record carries the class definition that the later
            // ones point back to. With no records, no definition is written.
            for (int i = 0; i < count; i++) WriteLevel(w, records[i], i, count, recordName);
            for (int i = 0; i < count; i++) WriteStars(w, records[i].stars, StarsId(i, count));
            w.Write(Record.MessageEnd);
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Ids run on without gaps from the items array. With five records the levels take 4 to 8 and
    /// their stars 9 to 13.
    /// </summary>
    private static int RecordId(int index) => ItemsId + 1 + index;

    private static int StarsId(int index, int count) => ItemsId + 1 + count + index;

    private static void WriteHeader(BinaryWriter w)
    {
        w.Write(Record.Header);
        w.Write(RootId);
        w.Write(-1);
        w.Write(1);
        w.Write(0);
    }

    private static void WriteList(BinaryWriter w, int count, string libraryName, string recordName)
    {
        w.Write(Record.SystemClassWithMembersAndTypes);
        w.Write(RootId);
        w.Write($"System.Collections.Generic.List`1[[{recordName}, {libraryName}]]");
        w.Write(3);
        w.Write("_items");
        w.Write("_size");
        w.Write("_version");
        w.Write(BinaryTypeClass);
        w.Write(BinaryTypePrimitive);
        w.Write(BinaryTypePrimitive);
        // Extra type details follow in member order: the class member needs its type name and
        // library id, the two integers one byte each.
        w.Write(recordName + "[]");
        w.Write(LibraryId);
        w.Write(PrimitiveInt32);
        w.Write(PrimitiveInt32);
        w.Write(Record.MemberReference);
        w.Write(ItemsId);
        w.Write(count);
        // The list's change counter means nothing to a reader.
        w.Write(0);
    }

    private static void WriteItems(BinaryWriter w, int count, int capacity, string recordName)
    {
        w.Write(Record.BinaryArray);
        w.Write(ItemsId);
        w.Write((byte)0); // single-dimension
        w.Write(1);
        w.Write(capacity);
        w.Write(BinaryTypeClass);
        w.Write(recordName);
        w.Write(LibraryId);
        for (int i = 0; i < count; i++)
        {
            w.Write(Record.MemberReference);
            w.Write(RecordId(i));
        }
        // The null run must fill the array exactly: capacity 8 with five records leaves 3, written
        // as the short form with the count byte 3.
        WriteNulls(w, capacity - count);
    }

    private static void WriteNulls(BinaryWriter w, int nulls)
    {
        // Picks the form by run length: 1 needs no count, 2 to 255 fit a count byte, and from 256
        // on the count is a full int. Zero writes nothing.
        if (nulls == 1)
        {
            w.Write(Record.ObjectNull);
        }
        else if (nulls > 1 && nulls < 256)
        {
            w.Write(Record.ObjectNullMultiple256);
            w.Write((byte)nulls);
        }
        else if (nulls >= 256)
        {
            w.Write(Record.ObjectNullMultiple);
            w.Write(nulls);
        }
    }

    private static void WriteLevel(BinaryWriter w, SaveBinaryGameLevels level, int index, int count, string recordName)
    {
        if (index == 0)
        {
            w.Write(Record.ClassWithMembersAndTypes);
            w.Write(RecordId(0));
            w.Write(recordName);
            w.Write(6);
            // Names, types, type details and the values written below share this order. Values
            // carry no name of their own, so a change to one sequence must be made in all four.
            foreach (var name in new[] { "nm", "score", "levelStartCount", "stars", "unlocked", "completed" }) w.Write(name);
            foreach (var type in new[] { BinaryTypePrimitive, BinaryTypePrimitive, BinaryTypePrimitive, BinaryTypePrimitiveArray, BinaryTypePrimitive, BinaryTypePrimitive })
                w.Write(type);
            foreach (var info in new[] { PrimitiveInt32, PrimitiveInt32, PrimitiveInt32, PrimitiveBoolean, PrimitiveBoolean, PrimitiveBoolean })
                w.Write(info);
            w.Write(LibraryId);
        }
        else
        {
            // Later records reuse the first one's member list.
            w.Write(Record.ClassWithId);
            w.Write(RecordId(index));
            w.Write(RecordId(0));
        }
        w.Write(level.nm);
        w.Write(level.score);
        w.Write(level.levelStartCount);
        // Only the id goes here; the array itself follows after the last level record.
        w.Write(Record.MemberReference);
        w.Write(StarsId(index, count));
        w.Write(level.unlocked);
        w.Write(level.completed);
    }

    private static void WriteStars(BinaryWriter w, bool[]? stars, int id)
    {
        // A null array is written as three false values, so the reference in the level record
        // still finds its target.
        stars ??= new bool[3];
        w.Write(Record.ArraySinglePrimitive);
        w.Write(id);
        w.Write(stars.Length);
        w.Write(PrimitiveBoolean);
        foreach (bool s in stars) w.Write(s);
    }
}
