/*
 * Exercises KeyValueStore against real files in a temporary folder: typed values, deletes, change
 * tracking, recovery from damaged files and failed writes. To see what reached the disk, a test
 * flushes one store and opens a second one on the same path, because a store answers its own reads
 * before anything is written. A file that is unreadable as a whole is moved aside, while a file
 * with a single bad entry is copied aside and mended. The log, its stderr switch and the clock are
 * static, so the constructor sets up the log for each test and Dispose puts all of them back.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Platform;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder temp = new();
    private readonly LogCapture log;

    public KeyValueStoreTests()
    {
        Log.StdErrEnabled = false;
        log = Log.Capture();
    }

    /// <summary>
    /// xUnit creates a new instance for each test case and disposes it afterwards, so a clock set
    /// in one test does not carry over to the next.
    /// </summary>
    public void Dispose()
    {
        log.Dispose();
        Log.StdErrEnabled = true;
        Clock.Reset();
        temp.Dispose();
    }

    [Fact]
    public void Values_survive_a_flush_and_reload_through_a_real_file()
    {
        string path = temp.File("prefs.json");
        var store = new KeyValueStore(path);
        // This is int.MinValue, the lower edge of the 32-bit range, so the file format must carry
        // the full range without loss.
        store.SetInt("coins", -2147483648);
        store.SetInt("level", 42);
        store.SetFloat("volume", 0.1f);
        // JSON has no number literal for NaN or the infinities, so these two values show that the
        // store has its own way of writing them.
        store.SetFloat("odd", float.NaN);
        store.SetFloat("far", float.NegativeInfinity);
        store.SetString("name", "Ёжик \"quoted\"\nline");
        store.SetString("empty", "");
        store.Flush();

        // A second store on the same path has nothing in memory from the first, so what it answers
        // must come from the file.
        var reloaded = new KeyValueStore(path);

        Assert.Equal(int.MinValue, reloaded.GetInt("coins"));
        Assert.Equal(42, reloaded.GetInt("level"));
        Assert.Equal(0.1f, reloaded.GetFloat("volume"));
        Assert.True(float.IsNaN(reloaded.GetFloat("odd")));
        Assert.Equal(float.NegativeInfinity, reloaded.GetFloat("far"));
        Assert.Equal("Ёжик \"quoted\"\nline", reloaded.GetString("name"));
        // HasKey tells a stored empty string from a missing key, which a read with a fallback
        // value could not.
        Assert.True(reloaded.HasKey("empty"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Reads_see_writes_at_once_and_deletes_reach_the_file()
    {
        string path = temp.File("prefs.json");
        var store = new KeyValueStore(path);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        // Nothing has been flushed yet, so these answers come from memory.
        Assert.Equal(1, store.GetInt("a"));
        Assert.True(store.HasKey("b"));

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.Equal(7, store.GetInt("a", 7));
        store.Flush();
        var reloaded = new KeyValueStore(path);
        Assert.False(reloaded.HasKey("a"));
        Assert.Equal(2, reloaded.GetInt("b"));

        // DeleteAll changes only the store in memory; the flush after it carries the deletion to
        // the file, which a third store then reads.
        reloaded.DeleteAll();
        reloaded.Flush();
        Assert.False(new KeyValueStore(path).HasKey("b"));
    }

    [Theory]
    [InlineData("int", "float")]
    [InlineData("int", "string")]
    [InlineData("float", "int")]
    [InlineData("float", "string")]
    [InlineData("string", "int")]
    [InlineData("string", "float")]
    public void A_read_of_another_type_answers_the_default(string stored, string read)
    {
        var store = KeyValueStore.InMemory();
        switch (stored)
        {
            case "int": store.SetInt("k", 5); break;
            case "float": store.SetFloat("k", 5f); break;
            // The text "5" would parse as a number, yet a numeric read of it must still give the
            // default: the stored type decides and nothing is converted.
            default: store.SetString("k", "5"); break;
        }

        switch (read)
        {
            case "int": Assert.Equal(-1, store.GetInt("k", -1)); break;
            case "float": Assert.Equal(-1f, store.GetFloat("k", -1f)); break;
            default: Assert.Equal("none", store.GetString("k", "none")); break;
        }
        // A read of the wrong type leaves the entry in place, so only the answer falls back and
        // not the stored data.
        Assert.True(store.HasKey("k"));
    }

    [Fact]
    public void Setting_another_type_replaces_the_entry()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("k", 5);
        store.SetString("k", "five");

        // A key holds one entry whatever its type. After SetString the int 5 is gone, and GetInt
        // falls back to 0 as for any entry of another type.
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("five", store.GetString("k"));
    }

    [Fact]
    public void Flush_writes_only_when_something_changed()
    {
        string path = temp.File("prefs.json");
        var store = new KeyValueStore(path);

        // A new store on a missing file is not dirty, so this flush must not create one.
        store.Flush();
        Assert.False(File.Exists(path));

        store.SetInt("a", 1);
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.True(File.Exists(path));
        Assert.False(store.IsDirty);

        // A second flush, or a write of the same value, must not touch the file.
        File.Delete(path);
        // The file was deleted so that its absence is the evidence: had any of the next calls led
        // to a write, the file would be back.
        store.Flush();
        store.SetInt("a", 1);
        // Deleting a key that is not there changes nothing and so must not mark the store dirty.
        store.DeleteKey("missing");
        store.Flush();
        Assert.False(File.Exists(path));

        // Going from 1 to 2 is a real change, so the flush writes again, even though the file has
        // disappeared since the last one.
        store.SetInt("a", 2);
        store.Flush();
        Assert.Equal(2, new KeyValueStore(path).GetInt("a"));
    }

    [Fact]
    public void Flush_replaces_the_file_and_leaves_no_temporary_file()
    {
        string path = temp.File("prefs.json");
        var store = new KeyValueStore(path);
        // The first flush creates the file and the next two replace it. The last value written is
        // 2, and the folder must list prefs.json alone.
        for (int i = 0; i < 3; i++)
        {
            store.SetInt("n", i);
            store.Flush();
        }

        Assert.Equal(new[] { "prefs.json" }, temp.FileNames());
        Assert.Equal(2, new KeyValueStore(path).GetInt("n"));
    }

    /// <summary>
    /// The cases fail at different depths: text that does not parse, an empty file, a root that is
    /// not an object, a root without entries, and entries of the wrong kind.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"version\":1}")]
    [InlineData("{\"entries\":[]}")]
    public void A_corrupt_file_is_kept_aside_logged_and_replaced_by_defaults(string content)
    {
        // The fixed clock makes the name of the kept file predictable: 2025-03-04 05:06:07 UTC
        // becomes the suffix 20250304050607.
        Clock.Current = new ManualClock(new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc));
        string path = temp.File("prefs.json");
        File.WriteAllText(path, content);

        var store = new KeyValueStore(path);

        Assert.Equal(10, store.GetInt("coins", 10));
        string aside = temp.File("prefs.json.corrupt-20250304050607");
        // Only the renamed file is listed, so loading moved the corrupt file away and did not yet
        // write a new one in its place.
        Assert.Equal(new[] { "prefs.json.corrupt-20250304050607" }, temp.FileNames());
        Assert.Equal(content, File.ReadAllText(aside));
        // Assert.Single also rules out a second message about the same file.
        string line = Assert.Single(log.Lines);
        Assert.StartsWith("[warning] ", line);
        Assert.Contains(path, line);

        // The game goes on with defaults and saves a good file in the old place.
        store.SetInt("coins", 3);
        store.Flush();
        Assert.Equal(3, new KeyValueStore(path).GetInt("coins"));
    }

    /// <summary>
    /// Each case puts one bad entry between the good "life" and "name", so a loader that stopped at
    /// the first error would lose "name". The int case uses 99999999999, above the int maximum of
    /// 2147483647. In the UTF-8 cases an "@" marks the place of the broken byte, once in a value
    /// and once in a key.
    /// </summary>
    public static TheoryData<string, byte[]> BadEntries => new()
    {
        { "another type name", Store("\"coins\":{\"type\":\"long\",\"value\":5}") },
        { "a string where an int belongs", Store("\"coins\":{\"type\":\"int\",\"value\":\"5\"}") },
        { "an int beyond 32 bits", Store("\"coins\":{\"type\":\"int\",\"value\":99999999999}") },
        { "no value", Store("\"coins\":{\"type\":\"int\"}") },
        { "not an object", Store("\"coins\":7") },
        { "invalid UTF-8 in a value", Utf8Broken(Store("\"coins\":{\"type\":\"string\",\"value\":\"a@b\"}")) },
        { "invalid UTF-8 in a key", Utf8Broken(Store("\"co@ins\":{\"type\":\"int\",\"value\":3}")) },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_entry_is_dropped_and_logged_the_good_ones_kept_and_the_original_copied_aside(string kind, byte[] content)
    {
        Clock.Current = new ManualClock(new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc));
        string path = temp.File("prefs.json");
        File.WriteAllBytes(path, content);

        var store = new KeyValueStore(path);

        Assert.Equal(50, store.GetInt("life"));
        Assert.Equal("Ёжик", store.GetString("name"));
        Assert.Equal(10, store.GetInt("coins", 10));
        // The copy is compared byte by byte, because a round trip through text would change the
        // invalid UTF-8 cases.
        Assert.Equal(content, File.ReadAllBytes(temp.File("prefs.json.damaged-20250304050607")));
        Assert.Contains(log.Lines, l => l.StartsWith("[warning] ") && l.Contains("dropped"));
        // Dropping an entry makes memory differ from the file, so the store is dirty without any
        // Set call. The kind is passed as the message shown on failure.
        Assert.True(store.IsDirty, kind);

        // The mended store replaces the damaged file at the next flush, which reads back cleanly.
        store.Flush();
        // The class-wide capture already holds the warning from the first load, so a new one is
        // opened to see just the lines of the second load.
        using var reread = Log.Capture();
        var again = new KeyValueStore(path);
        Assert.Equal(50, again.GetInt("life"));
        Assert.Empty(reread.Lines);
    }

    /// <summary>A store file with two good entries and the given one.</summary>
    private static byte[] Store(string entry) => System.Text.Encoding.UTF8.GetBytes(
        "{\"version\":1,\"entries\":{\"life\":{\"type\":\"int\",\"value\":50}," + entry
        + ",\"name\":{\"type\":\"string\",\"value\":\"Ёжик\"}}}");

    /// <summary>Replaces the "@" by a byte that never occurs in UTF-8.</summary>
    private static byte[] Utf8Broken(byte[] bytes) => bytes.Select(b => b == (byte)'@' ? (byte)0xFF : b).ToArray();

    [Fact]
    public void A_second_corrupt_file_in_the_same_second_does_not_overwrite_the_first_copy()
    {
        // The clock stands still, so both corrupt files ask for the same name and the second must
        // get the suffix "-2".
        Clock.Current = new ManualClock(new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc));
        string path = temp.File("prefs.json");
        File.WriteAllText(path, "first");
        // The store itself is not needed: constructing it loads the file and moves it aside.
        _ = new KeyValueStore(path);
        File.WriteAllText(path, "second");
        _ = new KeyValueStore(path);

        Assert.Equal("first", File.ReadAllText(temp.File("prefs.json.corrupt-20250304050607")));
        Assert.Equal("second", File.ReadAllText(temp.File("prefs.json.corrupt-20250304050607-2")));
    }

    [Fact]
    public void An_unwritable_target_is_logged_and_the_store_stays_dirty()
    {
        // A folder where the file should be makes the rename fail on every platform.
        string path = temp.File("prefs.json");
        Directory.CreateDirectory(path);
        var store = new KeyValueStore(path);
        store.SetInt("a", 1);

        store.Flush();

        // A failed flush must not count as saved: the change stays pending and readable in memory.
        Assert.True(store.IsDirty);
        Assert.Contains(log.Lines, l => l.StartsWith("[error] ") && l.Contains(path));
        Assert.Equal(1, store.GetInt("a"));
        // The folder created at the target path is not among the names listed, so an empty list
        // means the failed flush left no temporary file.
        Assert.Empty(temp.FileNames());
    }
}
