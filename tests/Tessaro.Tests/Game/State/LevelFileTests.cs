/*
 * Checks the level records file from writing to recovery: its binary layout, reading it back, and
 * what happens when it is damaged or can't be written. SaveLoadManager writes and reads a list of
 * SaveBinaryGameLevels at the fixture's LevelsFile, and Storage holds the same records in memory
 * after a launch. Several tests prepare the file before calling Launch because loading happens
 * there; others call SaveLoadManager directly and need no launch. The binary form is .NET's record
 * stream (NRBF), so the platform's own decoder serves as an independent reader.
 */
using System.Formats.Nrbf;
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.State;

public sealed class LevelFileTests : IDisposable
{
    private readonly StateFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Values follow from the index so that a shifted or swapped record shows: record 3 has score
    /// 30, start count 0, stars false, true, false, is unlocked but not completed.
    /// </summary>
    private static List<SaveBinaryGameLevels> Records(int count)
    {
        var list = new List<SaveBinaryGameLevels>();
        for (int i = 0; i < count; i++)
            list.Add(new SaveBinaryGameLevels
            {
                nm = i, score = i * 10, levelStartCount = i % 3, stars = new[] { i % 2 == 0, i % 3 == 0, false },
                unlocked = i < 4, completed = i < 3,
            });
        return list;
    }

    /// <summary>
    /// Decodes with the platform's reader instead of LoadFile, so a mistake made in the same way by
    /// writer and reader can't hide. Names, order and types of members are part of the file form;
    /// renaming a field of the record would break reading existing files.
    /// </summary>
    [Fact]
    public void What_the_game_writes_decodes_as_a_list_of_level_records_with_their_member_names_and_types()
    {
        var written = Records(5);
        SaveLoadManager.SaveFile(written);

        using var stream = File.OpenRead(f.LevelsFile);
        var root = (ClassRecord)NrbfDecoder.Decode(stream);

        Assert.Equal(new[] { "_items", "_size", "_version" }, root.MemberNames);
        Assert.StartsWith("System.Collections.Generic.List`1", root.TypeName.FullName);
        Assert.Equal(5, root.GetInt32("_size"));
        var items = (SZArrayRecord<SerializationRecord>)root.GetArrayRecord("_items")!;
        var slots = items.GetArray(allowNulls: true);
        // The list's whole backing array is written, not just its used part. Five Adds grow the
        // capacity to 8, so the last three slots are null.
        Assert.Equal(written.Capacity, slots.Length);
        Assert.All(slots.Skip(5), Assert.Null);
        for (int i = 0; i < 5; i++)
        {
            var r = (ClassRecord)slots[i]!;
            Assert.Equal("SaveBinaryGameLevels", r.TypeName.FullName);
            Assert.Equal(new[] { "nm", "score", "levelStartCount", "stars", "unlocked", "completed" }, r.MemberNames);
            Assert.Equal(i, r.GetInt32("nm"));
            Assert.Equal(i * 10, r.GetInt32("score"));
            Assert.Equal(i % 3, r.GetInt32("levelStartCount"));
            Assert.Equal(written[i].stars, ((SZArrayRecord<bool>)r.GetArrayRecord("stars")!).GetArray());
            Assert.Equal(i < 4, r.GetBoolean("unlocked"));
            Assert.Equal(i < 3, r.GetBoolean("completed"));
        }
    }

    /// <summary>
    /// Unused capacity becomes a run of nulls in the file: none at 1 of 1, one at 3 of 4, 56 at 200
    /// of 256, none again at 300 of 300. None of them may come back as a record.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 4)]
    [InlineData(200, 256)]
    [InlineData(300, 300)]
    public void Null_runs_of_any_length_read_back_as_the_records_alone(int count, int capacity)
    {
        var list = Records(count);
        list.Capacity = capacity;

        SaveLoadManager.SaveFile(list);
        var read = SaveLoadManager.LoadFile()!;

        Assert.Equal(count, read.Count);
        Assert.Equal(list[count - 1].score, read[count - 1].score);
    }

    /// <summary>
    /// 300 records make a much longer file than 2, so writing over the start without cutting the
    /// rest would leave old bytes behind.
    /// </summary>
    [Fact]
    public void A_rewrite_with_fewer_records_leaves_no_stale_bytes()
    {
        SaveLoadManager.SaveFile(Records(300));
        SaveLoadManager.SaveFile(Records(2));

        var read = SaveLoadManager.LoadFile()!;

        Assert.Equal(2, read.Count);
        Assert.Equal(10, read[1].score);
    }

    /// <summary>
    /// The stream has its own end record, and reading stops there instead of at the end of the
    /// file.
    /// </summary>
    [Fact]
    public void Bytes_after_the_end_record_are_ignored()
    {
        SaveLoadManager.SaveFile(Records(3));
        File.AppendAllText(f.LevelsFile, "left over from an older, longer file");

        Assert.Equal(3, SaveLoadManager.LoadFile()!.Count);
    }

    /// <summary>
    /// Each entry turns the bytes of a valid file into an unreadable one. The last is a well-formed
    /// stream that simply holds no list, so checking the format alone is not enough to reject it.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> BadFiles => new()
    {
        { "truncated", bytes => bytes[..(bytes.Length / 2)] },
        { "garbage", _ => "this is no record stream"u8.ToArray() },
        { "empty", _ => Array.Empty<byte>() },
        { "another root", _ => NrbfStringRoot() },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unreadable_file_starts_the_game_with_fresh_records_and_is_kept_aside(string kind, Func<byte[], byte[]> damage)
    {
        SaveLoadManager.SaveFile(Records(4));
        var bad = damage(File.ReadAllBytes(f.LevelsFile));
        File.WriteAllBytes(f.LevelsFile, bad);
        Prefs.SetInt("currentSaveVersion", 2);
        // Saved before the launch, so the starting game finds the version along with the damaged
        // file.
        Prefs.Save();

        f.Launch();

        Assert.True(Storage.StoragLoaded, kind);
        // The four records written had scores 0, 10, 20 and 30, so all zeros means none of them
        // was taken over.
        Assert.All(Storage.current!.saveBinaryGameLevels, r => Assert.Equal(0, r.score));
        Assert.False(File.Exists(f.LevelsFile));
        // The file is moved rather than deleted: gone from its usual place, present once under the
        // new name, with the same bytes.
        var aside = Assert.Single(Directory.GetFiles(f.DataDir, "levels.dat.corrupt-*"));
        Assert.Equal(bad, File.ReadAllBytes(aside));
        Assert.Contains(f.LogLines, l => l.StartsWith("[error] SaveLoadManager:") && l.Contains("unreadable"));
    }

    /// <summary>
    /// The library and type names in the stream are only labels for the reader: wrong versions, odd
    /// characters, brackets or empty names must not cost the player any progress. Members still
    /// identify the data.
    /// </summary>
    [Theory]
    [InlineData("Tessaro.Game, Version=0.0.0.x, Culture=neutral, PublicKeyToken=null", "SaveBinaryGameLevels")]
    [InlineData("Tessaro.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=\u00ff\u00fenull", "SaveBinaryGameLevels")]
    [InlineData("Tessaro.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", "Save]Binary,Game=Levels[[")]
    [InlineData("", "")]
    [InlineData("\u0000", "S\ufffdve")]
    public void Damaged_library_or_type_names_lose_no_record(string library, string record)
    {
        var written = Records(6);
        File.WriteAllBytes(f.LevelsFile, LevelFileWriter.Write(written, 8, (library, record)));
        Prefs.SetInt("currentSaveVersion", 2);
        Prefs.Save();

        f.Launch();

        var records = Storage.current!.saveBinaryGameLevels;
        // Goes by the written records, since the launched game may hold more records than the file
        // did.
        for (int i = 0; i < written.Count; i++)
        {
            Assert.Equal(written[i].score, records[i].score);
            Assert.Equal(written[i].levelStartCount, records[i].levelStartCount);
            Assert.Equal(written[i].stars, records[i].stars);
            Assert.Equal(written[i].completed, records[i].completed);
            Assert.Equal(written[i].unlocked, records[i].unlocked);
        }
        // Such a file counts as readable, so it is neither set aside nor mentioned in the log.
        Assert.Empty(Directory.GetFiles(f.DataDir, "levels.dat.corrupt-*"));
        Assert.DoesNotContain(f.LogLines, l => l.Contains("SaveLoadManager"));
    }

    /// <summary>
    /// An empty list is a valid result, distinct from the damaged case, and the file stays where it
    /// is.
    /// </summary>
    [Fact]
    public void A_readable_file_without_records_is_not_unreadable()
    {
        SaveLoadManager.SaveFile(new List<SaveBinaryGameLevels>());

        Assert.Empty(SaveLoadManager.LoadFile()!);
        Assert.True(File.Exists(f.LevelsFile));
    }

    [Fact]
    public void A_failed_write_logs_leaves_what_was_there_and_does_not_throw()
    {
        // Something that is no file stands where the file goes, so the rename fails.
        Directory.CreateDirectory(Path.Combine(f.LevelsFile, "kept"));

        bool saved = SaveLoadManager.SaveFile(Records(5));

        Assert.False(saved);
        Assert.True(Directory.Exists(Path.Combine(f.LevelsFile, "kept")));
        Assert.Contains(f.LogLines, l => l.StartsWith("[error] SaveLoadManager: writing") && l.Contains("failed"));
        // The data goes to a temporary file first and is then renamed; after a failed rename that
        // file must be cleaned up.
        Assert.Empty(Directory.GetFiles(f.DataDir, "*.tmp"));
    }

    [Fact]
    public void Save_level_stats_keeps_number_and_start_count_and_raises_its_event()
    {
        f.Launch();
        var record = Storage.current!.GetSaveLevelStats(2)!;
        // Set only in memory. GameLevels is passed without a start count, so finding 4 in the file
        // shows that saving updates the existing record instead of building a new one.
        record.levelStartCount = 4;
        int raised = 0;
        Storage.SaveLevelStatsEventMethod += () => raised++;

        Storage.current.SaveLevelStats(new GameLevels { level = 2, score = 900, stars = new[] { true, true, false }, unlocked = true, completed = true });

        // Records are stored by level number, so level 2 is at index 2.
        var saved = SaveLoadManager.LoadFile()![2];
        Assert.Equal(2, saved.nm);
        Assert.Equal(4, saved.levelStartCount);
        Assert.Equal(900, saved.score);
        Assert.Equal(new[] { true, true, false }, saved.stars);
        Assert.True(saved.completed);
        Assert.Equal(1, raised);
    }

    /// <summary>
    /// Covers a negative index, 7 and a far larger one. All must be refused without growing the
    /// list, raising the event or writing the file.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    [InlineData(500)]
    public void Save_level_stats_outside_the_records_logs_and_changes_nothing(int level)
    {
        f.Launch();
        var tracker = GameTracker.current!;
        // Switched on so that the missing tracker line below can't be explained by tracking being
        // off.
        GlobalVariable._EnableAnalitycs = true;
        int raised = 0;
        Storage.SaveLevelStatsEventMethod += () => raised++;
        int count = Storage.current!.saveBinaryGameLevels.Count;

        Storage.current.SaveLevelStats(new GameLevels { level = level, score = 5, completed = true });

        Assert.Equal(count, Storage.current.saveBinaryGameLevels.Count);
        Assert.Equal(0, raised);
        Assert.False(File.Exists(f.LevelsFile));
        Assert.Contains(f.LogLines, l => l.Contains("Storage::SaveLevelStats level " + level));
        Assert.DoesNotContain(f.LogLines, l => l.Contains("GameTracker::Complete"));
        Assert.NotNull(tracker);
    }

    /// <summary>
    /// Scene 3 has a record and counts one start. Scene 11 has none: the call does nothing, and its
    /// count reads 0 like that of level 99, which is no scene of this build.
    /// </summary>
    [Fact]
    public void Level_starts_are_counted_only_for_scenes_with_a_record()
    {
        f.Launch(StateFixture.NumberedBuild(12));
        int records = Storage.current!.saveBinaryGameLevels.Count;

        f.EnterScene(3);
        Storage.current.IncrementLevelStartCount();
        f.EnterScene(11);
        Storage.current.IncrementLevelStartCount();

        Assert.Equal(1, Storage.current.GetLevelStartCount(3));
        Assert.Equal(0, Storage.current.GetLevelStartCount(11));
        Assert.Equal(0, Storage.current.GetLevelStartCount(99));
        Assert.Equal(records, Storage.current.saveBinaryGameLevels.Count);
        // The record count is one past the last index, the first level number without a record.
        Assert.Null(Storage.current.GetSaveLevelStats(records));
    }

    /// <summary>A valid stream whose root is a string, not a list.</summary>
    private static byte[] NrbfStringRoot()
    {
        using var ms = new MemoryStream();
        // The writer is disposed before the bytes are taken, so everything is flushed; ToArray
        // also works on a closed MemoryStream.
        using (var w = new BinaryWriter(ms))
        {
            // Stream header: record type 0, root id 1, header id -1, then format version 1.0.
            w.Write((byte)0);
            w.Write(1);
            w.Write(-1);
            w.Write(1);
            w.Write(0);
            // Record type 6 is a string object; its id 1 matches the root id in the header, which
            // makes the string the root.
            w.Write((byte)6);
            w.Write(1);
            w.Write("levels");
            // Record type 11 ends the message, so the stream is complete and fails only because of
            // its root.
            w.Write((byte)11);
        }
        return ms.ToArray();
    }
}
