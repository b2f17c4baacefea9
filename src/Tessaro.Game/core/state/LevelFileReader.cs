/*
 * Turns the bytes of a saved level list into records in two stages. Graph.Parse walks the stream
 * once and files each object under its id; only then do ReadList and ReadLevel follow references,
 * since an object may be written after the record that points to it. Record is the centre of the
 * parse: it branches on the type byte and is called again by Value and Elements for nested
 * records. All Graph readers advance one shared position, so each must consume exactly its own
 * bytes, even those whose value is dropped.
 */
namespace Tessaro.Game;

/// <summary>
/// Reads "levels.dat": an MS-NRBF stream taken apart record by record, loading no types. Only the members
/// of the list (<c>_items</c>, <c>_size</c>) and of the level records are read, by their names and types;
/// the names of libraries and types are read past and never checked, so a file whose names were damaged
/// still gives its records. Object references are resolved by id, bytes after the end record are ignored.
/// Every count in the stream is checked against what is left of it, so no file can make the reader hang
/// or allocate more than a bounded amount.
/// </summary>
internal static class LevelFileReader
{
    /// <summary>Far more than a file of any build holds (a few hundred levels take a few kilobytes).</summary>
    internal const int MaxFileBytes = 16 << 20;

    /// <summary>All array slots of one stream together; null runs make slots cheap, so they are counted.</summary>
    private const int MaxSlots = 1 << 21;

    /// <summary>
    /// Checked before the name and type arrays of a class are allocated.
    /// </summary>
    private const int MaxMembers = 1024;
    /// <summary>
    /// Bounds the recursion, because a stack overflow cannot be caught. Top-level records have
    /// depth 0 and each member value or array element is one deeper.
    /// </summary>
    private const int MaxDepth = 32;

    /// <summary>The records of the stream; throws <see cref="InvalidDataException"/> when it holds no list of level records.</summary>
    public static List<SaveBinaryGameLevels> Read(Stream stream)
    {
        // Stands outside the try, so failures of the stream itself reach the caller unchanged.
        byte[] bytes = ReadAll(stream);
        Graph graph;
        // The parser lets bad reads and arguments surface as they come; wrapping them gives
        // callers one exception type for damaged content, with the cause kept inside.
        try
        {
            graph = new Graph(bytes);
            graph.Parse();
        }
        catch (Exception e) when (e is EndOfStreamException or OverflowException or IndexOutOfRangeException or ArgumentException)
        {
            throw new InvalidDataException($"not a readable record stream ({e.GetType().Name}: {e.Message})", e);
        }
        return ReadList(graph);
    }

    private static byte[] ReadAll(Stream stream)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int n;
        // A read may return fewer bytes than asked for; only 0 marks the end.
        while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            // Tested before the write, so the buffer never passes the limit; exactly 16,777,216
            // bytes are still accepted.
            if (buffer.Length + n > MaxFileBytes) throw new InvalidDataException($"the file is larger than {MaxFileBytes} bytes");
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    private static List<SaveBinaryGameLevels> ReadList(Graph g)
    {
        if (g.Resolve(g.Root) is not ClassNode list) throw new InvalidDataException("the stream's root is no list");
        // Resolve accepts both forms: an array written in place is returned as it is, a reference
        // is looked up.
        if (g.Resolve(list.Member("_items")) is not ArrayNode items) throw new InvalidDataException("the list's items are no array");
        if (list.Member("_size") is not int size) throw new InvalidDataException("the list's size is no Int32");
        // The array may be longer than the list. With 8 slots and a size of 5, slots 5 to 7 are
        // never looked at, so nulls there do no harm.
        if (size < 0 || size > items.Items.Length)
            throw new InvalidDataException($"the list counts {size} records in an array of {items.Items.Length}");
        var result = new List<SaveBinaryGameLevels>(size);
        for (int i = 0; i < size; i++)
        {
            // A null slot, or a reference to an id that was never registered, fails this test as
            // well.
            if (g.Resolve(items.Items[i]) is not ClassNode level) throw new InvalidDataException($"slot {i} holds no level record");
            result.Add(ReadLevel(g, level, i));
        }
        return result;
    }

    /// <summary>
    /// Members are found by name, so their order in the stream does not matter. A missing number or
    /// flag throws; missing stars do not. The slot is used for messages only.
    /// </summary>
    private static SaveBinaryGameLevels ReadLevel(Graph g, ClassNode r, int slot)
    {
        var stars = new bool[3];
        switch (g.Resolve(r.Member("stars")))
        {
            // A null, a missing member and an unresolved reference all arrive here and leave the
            // three stars false.
            case null:
                break;
            case ArrayNode array:
                // An array of 2 leaves the third star false; of an array of 5 the last two are
                // ignored.
                for (int k = 0; k < stars.Length && k < array.Items.Length; k++)
                    stars[k] = array.Items[k] is bool b ? b : throw new InvalidDataException($"record {slot}: stars holds no Boolean");
                break;
            default:
                throw new InvalidDataException($"record {slot}: stars is no array");
        }
        return new SaveBinaryGameLevels
        {
            nm = Int(r, "nm", slot),
            score = Int(r, "score", slot),
            levelStartCount = Int(r, "levelStartCount", slot),
            stars = stars,
            unlocked = Bool(r, "unlocked", slot),
            completed = Bool(r, "completed", slot),
        };
    }

    /// <summary>
    /// Matches a boxed Int32 exactly: a number stored in another width is refused, not converted,
    /// and so is a missing member, which reads as null.
    /// </summary>
    private static int Int(ClassNode r, string name, int slot) =>
        r.Member(name) is int v ? v : throw new InvalidDataException($"record {slot}: {name} is no Int32");

    private static bool Bool(ClassNode r, string name, int slot) =>
        r.Member(name) is bool v ? v : throw new InvalidDataException($"record {slot}: {name} is no Boolean");

    /// <summary>A reference to an object by id, resolved once the whole stream is read.</summary>
    private readonly record struct Ref(int Id);

    /// <summary>A run of null slots in an array.</summary>
    private readonly record struct NullRun(int Count);

    /// <summary>
    /// The two arrays run in parallel. The names belong to the class layout and are shared by every
    /// object of that class, so they must not be changed.
    /// </summary>
    private sealed class ClassNode(string[] names, object?[] values)
    {
        /// <summary>The member's value: a boxed primitive, a string, a node, a <see cref="Ref"/> or null; missing is null.</summary>
        public object? Member(string name)
        {
            int i = Array.IndexOf(names, name);
            return i < 0 ? null : values[i];
        }
    }

    /// <summary>
    /// Null runs keep their slots, so an index here equals the index in the stored array.
    /// </summary>
    private sealed class ArrayNode(object?[] items)
    {
        public object?[] Items { get; } = items;
    }

    /// <summary>
    /// A class layout, kept so that later objects of the class can be written without repeating
    /// their member names.
    /// </summary>
    private sealed class ClassMeta(string[] names, byte[]? types, byte[] primitives)
    {
        public string[] Names { get; } = names;

        /// <summary>The members' binary types, or null for a class record that carries none.</summary>
        public byte[]? Types { get; } = types;

        /// <summary>For a primitive member, its primitive type.</summary>
        public byte[] Primitives { get; } = primitives;
    }

    private sealed class Graph(byte[] bytes)
    {
        /// <summary>
        /// These codes describe members and array elements; record types and primitive types are
        /// two separate numberings.
        /// </summary>
        private const byte TypePrimitive = 0, TypeString = 1, TypeObject = 2, TypeSystemClass = 3, TypeClass = 4,
            TypeObjectArray = 5, TypeStringArray = 6, TypePrimitiveArray = 7;

        /// <summary>
        /// Two tables are needed because one class record uses its id twice, for the object and for
        /// its layout.
        /// </summary>
        private readonly Dictionary<int, object> objects = new();
        private readonly Dictionary<int, ClassMeta> metas = new();
        private int pos;
        /// <summary>
        /// Shrinks over the whole parse and is never refilled, so many arrays of permitted size
        /// cannot add up past the limit.
        /// </summary>
        private int slotsLeft = MaxSlots;
        /// <summary>
        /// Recognised by reference; null could not serve as the end mark, since it is the result of
        /// a null record.
        /// </summary>
        private static readonly object messageEnd = new();

        public int Root { get; private set; }

        /// <summary>
        /// One step is enough, because Register is given nodes and strings, never a Ref.
        /// </summary>
        public object? Resolve(object? value) => value switch
        {
            Ref r => objects.TryGetValue(r.Id, out var o) ? o : null,
            _ => value,
        };

        public object? Resolve(int id) => objects.TryGetValue(id, out var o) ? o : null;

        public void Parse()
        {
            if (Byte() != 0) throw new InvalidDataException("the stream has no header record");
            Root = Int32();
            Int32(); // header id
            int major = Int32(), minor = Int32();
            if (major != 1 || minor != 0) throw new InvalidDataException($"the stream's version is {major}.{minor}, not 1.0");
            // Results are dropped here, as objects with an id have registered themselves on the
            // way.
            while (true)
            {
                object? record = Record(0);
                if (ReferenceEquals(record, messageEnd)) return;
                if (record is NullRun) throw new InvalidDataException("a null run outside an array");
            }
        }

        /// <summary>One record (libraries before it are read past); objects with an id are registered.</summary>
        private object? Record(int depth)
        {
            if (depth > MaxDepth) throw new InvalidDataException("objects nest deeper than " + MaxDepth);
            while (true)
            {
                byte type = Byte();
                switch (type)
                {
                    case 12: // library: its name is not relied upon
                        Int32();
                        String();
                        // Loops instead of returning, because a library record may stand in front
                        // of the record a member or element is waiting for.
                        continue;
                    // In a list of 100 levels the first can carry the names and types and the
                    // other 99 use this short form; the layout must come earlier in the stream.
                    case 1: // class with the members of an earlier one
                    {
                        int id = Int32();
                        int metaId = Int32();
                        if (!metas.TryGetValue(metaId, out var meta)) throw new InvalidDataException($"object {id} refers to unknown class {metaId}");
                        return Class(id, meta, depth);
                    }
                    // Types 2 and 3 carry member names only, 4 and 5 also the member types; 3 and
                    // 5 end with a library id.
                    case 2 or 3 or 4 or 5:
                    {
                        int id = Int32();
                        String(); // the type name: not relied upon
                        int count = Count(Int32(), MaxMembers);
                        var names = new string[count];
                        for (int i = 0; i < count; i++) names[i] = String();
                        byte[]? types = null;
                        var primitives = new byte[count];
                        if (type is 4 or 5)
                        {
                            types = new byte[count];
                            // The stream holds all type bytes first and then all the extra
                            // information, so these two loops cannot be merged.
                            for (int i = 0; i < count; i++) types[i] = Byte();
                            for (int i = 0; i < count; i++) primitives[i] = AdditionalInfo(types[i]);
                        }
                        if (type is 3 or 5) Int32(); // library id
                        var meta = new ClassMeta(names, types, primitives);
                        // Stored before the members are read, since a member may itself be an
                        // object that reuses this layout.
                        if (!metas.TryAdd(id, meta)) throw new InvalidDataException($"class {id} is defined twice");
                        return Class(id, meta, depth);
                    }
                    case 6:
                    {
                        int id = Int32();
                        return Register(id, String());
                    }
                    case 7:
                        return BinaryArray(depth);
                    case 8:
                        return Primitive(Byte());
                    case 9:
                        // Left unresolved, as the target may not have been read yet.
                        return new Ref(Int32());
                    case 10:
                        return null;
                    case 11:
                        return messageEnd;
                    case 13:
                        return new NullRun(Byte());
                    case 14:
                        // Any count that is not negative passes here; Elements compares it with
                        // the slots left.
                        return new NullRun(Count(Int32(), int.MaxValue));
                    case 15:
                    {
                        int id = Int32();
                        // Charged to the budget, then compared with the bytes left, before
                        // anything is allocated: a short stream that claims 2,000,000 elements is
                        // refused first.
                        int length = Slots(Int32());
                        byte primitive = Byte();
                        // Every primitive takes at least a byte.
                        if (length > bytes.Length - pos) throw new EndOfStreamException("an array runs past the end of the stream");
                        var items = new object?[length];
                        for (int i = 0; i < length; i++) items[i] = Primitive(primitive);
                        return Register(id, new ArrayNode(items));
                    }
                    case 16 or 17:
                    {
                        int id = Int32();
                        return Register(id, new ArrayNode(Elements(Slots(Int32()), depth)));
                    }
                    default:
                        throw new InvalidDataException($"record type {type} at byte {pos - 1} is not one a list of records holds");
                }
            }
        }

        private object Class(int id, ClassMeta meta, int depth)
        {
            var values = new object?[meta.Names.Length];
            var node = new ClassNode(meta.Names, values);
            // The node is registered while its values are still null; it holds the same array, so
            // the loop below completes it.
            Register(id, node);
            for (int i = 0; i < values.Length; i++)
            {
                // Primitives stand bare in the stream, without a record type byte. Everything else
                // is a record, and so is every member of a layout without types.
                if (meta.Types is { } types && types[i] == TypePrimitive) values[i] = Primitive(meta.Primitives[i]);
                else values[i] = Value(depth);
            }
            return node;
        }

        /// <summary>A member or element that is written as a record.</summary>
        private object? Value(int depth)
        {
            object? v = Record(depth + 1);
            // A null record is a valid value, but an end mark or a run of nulls cannot stand for
            // one member.
            if (ReferenceEquals(v, messageEnd) || v is NullRun) throw new InvalidDataException("a member value is missing");
            return v;
        }

        /// <summary>
        /// Flattens every shape into one list of items: a 2 by 3 array becomes 6 slots.
        /// </summary>
        private object BinaryArray(int depth)
        {
            int id = Int32();
            byte shape = Byte();
            if (shape > 5) throw new InvalidDataException($"array {id} has an unknown shape {shape}");
            int rank = Count(Int32(), 32);
            if (rank < 1) throw new InvalidDataException($"array {id} has rank {rank}");
            long total = 1;
            for (int i = 0; i < rank; i++)
            {
                // Both factors are at most 2,097,152, because the total is checked after each
                // step, so the long cannot overflow and the later cast to int loses nothing.
                total *= Count(Int32(), MaxSlots);
                if (total > MaxSlots) throw new InvalidDataException($"array {id} is too large");
            }
            // Shapes 3 to 5 carry one lower bound per dimension; they are read to keep the
            // position right, and the items stay zero-based.
            if (shape >= 3)
                for (int i = 0; i < rank; i++) Int32(); // lower bounds
            byte elementType = Byte();
            byte primitive = AdditionalInfo(elementType);
            int length = Slots((int)total);
            object?[] items;
            if (elementType == TypePrimitive)
            {
                if (length > bytes.Length - pos) throw new EndOfStreamException("an array runs past the end of the stream");
                items = new object?[length];
                for (int i = 0; i < length; i++) items[i] = Primitive(primitive);
            }
            else
            {
                items = Elements(length, depth);
            }
            return Register(id, new ArrayNode(items));
        }

        private object?[] Elements(int length, int depth)
        {
            var items = new object?[length];
            for (int i = 0; i < length;)
            {
                object? v = Record(depth + 1);
                if (ReferenceEquals(v, messageEnd)) throw new InvalidDataException("the stream ends inside an array");
                if (v is NullRun run)
                {
                    // Compared with the slots left, not by adding to i, which could overflow for a
                    // huge count.
                    if (run.Count > length - i) throw new InvalidDataException("a null run passes the end of its array");
                    // The skipped slots are null from the allocation. A run of 0 does not move i
                    // but has used up bytes, so the loop still ends.
                    i += run.Count;
                    continue;
                }
                items[i++] = v;
            }
            return items;
        }

        /// <summary>
        /// Reads what follows a type code. Callers use the result only for TypePrimitive; the other
        /// codes matter for the bytes they consume.
        /// </summary>
        private byte AdditionalInfo(byte binaryType)
        {
            switch (binaryType)
            {
                case TypePrimitive or TypePrimitiveArray:
                    return Byte();
                case TypeSystemClass:
                    String();
                    return 0;
                case TypeClass:
                    String();
                    Int32();
                    return 0;
                case TypeString or TypeObject or TypeObjectArray or TypeStringArray:
                    return 0;
                default:
                    throw new InvalidDataException($"unknown member type {binaryType}");
            }
        }

        /// <summary>
        /// The boxed type matters, since the level fields are matched by exact type: code 8 gives
        /// an int, code 15 a uint. An unknown code must throw, because its width is unknown and the
        /// position would be lost.
        /// </summary>
        private object? Primitive(byte type) => type switch
        {
            1 => Byte() != 0,
            2 => Byte(),
            3 => Char(),
            5 => String(), // a decimal, as text
            6 => BitConverter.Int64BitsToDouble(Int64()),
            7 => (short)(Byte() | Byte() << 8),
            8 => Int32(),
            9 => Int64(),
            10 => (sbyte)Byte(),
            11 => BitConverter.Int32BitsToSingle(Int32()),
            12 or 13 => Int64(), // a time span or date, as ticks
            14 => (ushort)(Byte() | Byte() << 8),
            15 => (uint)Int32(),
            16 => (ulong)Int64(),
            18 => String(),
            _ => throw new InvalidDataException($"unknown primitive type {type}"),
        };

        private object Register(int id, object node)
        {
            if (!objects.TryAdd(id, node)) throw new InvalidDataException($"object {id} is defined twice");
            return node;
        }

        /// <summary>Takes <paramref name="n"/> array slots from the stream's budget.</summary>
        private int Slots(int n)
        {
            // The range check comes first, as a negative count would enlarge the budget.
            n = Count(n, MaxSlots);
            slotsLeft -= n;
            if (slotsLeft < 0) throw new InvalidDataException("the stream's arrays hold more than " + MaxSlots + " slots");
            return n;
        }

        private static int Count(int n, int max) =>
            n >= 0 && n <= max ? n : throw new InvalidDataException($"a count of {n} is out of range");

        private byte Byte()
        {
            if (pos >= bytes.Length) throw new EndOfStreamException("the stream ends before its end record");
            return bytes[pos++];
        }

        /// <summary>
        /// Little-endian, relying on operands being evaluated from left to right: 01 02 00 00 gives
        /// 513.
        /// </summary>
        private int Int32() => Byte() | Byte() << 8 | Byte() << 16 | Byte() << 24;

        /// <summary>
        /// The low half passes through uint so that its sign does not fill the high half: FF FF FF
        /// FF 00 00 00 00 gives 4294967295, not -1.
        /// </summary>
        private long Int64() => (uint)Int32() | (long)Int32() << 32;

        /// <summary>A UTF-8 character: one to four bytes.</summary>
        private char Char()
        {
            byte first = Byte();
            // The first byte tells how many follow. E2 82 AC takes all three bytes and yields the
            // replacement character, since only one-byte characters are decoded.
            int extra = first < 0x80 ? 0 : first >= 0xF0 ? 3 : first >= 0xE0 ? 2 : 1;
            for (int i = 0; i < extra; i++) Byte();
            return first < 0x80 ? (char)first : '\uFFFD';
        }

        /// <summary>A length-prefixed UTF-8 string; bad bytes become replacement characters.</summary>
        private string String()
        {
            // The length comes in groups of 7 bits, lowest first, and a set high bit means another
            // byte follows: AC 02 is 44 + 2 * 128 = 300.
            int length = 0;
            for (int shift = 0; ; shift += 7)
            {
                if (shift > 28) throw new InvalidDataException("a string length is malformed");
                byte b = Byte();
                length |= (b & 0x7F) << shift;
                if (b < 0x80) break;
            }
            // A fifth length byte can set the sign bit, hence the test for a negative length.
            if (length < 0 || length > bytes.Length - pos) throw new EndOfStreamException("a string runs past the end of the stream");
            string s = System.Text.Encoding.UTF8.GetString(bytes, pos, length);
            pos += length;
            return s;
        }
    }
}
