/*
 * Covers what start-up makes of the saves it finds: defaults for a new player, upgrades from older
 * versions, padding of the level records and the choice of the current level. Progress lives in
 * two places, the prefs store with its currentSaveVersion and the level file with one record per
 * level, and many tests set them at odds. Each test writes one or both, calls Launch, and compares
 * the Storage statics with what is on disk. Log lines show which upgrade steps ran.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.State;

public sealed class StorageStartupTests : IDisposable
{
    private readonly StateFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void First_launch_stores_the_defaults_and_no_level_file()
    {
        f.Launch();

        Assert.True(Storage.StoragLoaded);
        Assert.Equal(2, Prefs.GetInt("currentSaveVersion"));
        Assert.Equal(1, Prefs.GetInt("rated"));
        Assert.Equal(1, Prefs.GetInt("infinityLife"));
        Assert.Equal(5, Prefs.GetInt("life"));
        Assert.Equal(StoredTime.ToText(f.Clock.Now), Prefs.GetString("starEventTimePoint"));
        Assert.Equal(1, Storage.currentLevel);
        Assert.Equal(5, Storage.GetLifeBalance());
        Assert.Equal(-1, Storage.currentPlayer);
        Assert.Equal(1, Storage.wheelCompleteCount);
        Assert.False(File.Exists(f.LevelsFile));
        // Five placeholder levels and one chest level: records 0 to 6.
        Assert.Equal(Loader.totalLevelsScenes + 1, Storage.current!.saveBinaryGameLevels.Count);
        Assert.Equal(7, Storage.current.saveBinaryGameLevels.Count);
    }

    [Fact]
    public void Settings_start_before_every_reader_whatever_the_scene_order()
    {
        f.Launch(settings: g => g.rotationLevelCap = 3);

        // The 3 is set only on the settings component, so both values depend on that component
        // having started.
        Assert.Equal(3, Loader.GetChestLevel());
        Assert.Equal(3, GlobalVariable._rotationLevelCap);
    }

    [Fact]
    public void Version_0_save_is_upgraded_to_2()
    {
        // No currentSaveVersion is written, which makes this a version 0 save. Such a save keeps
        // its levels in prefs keys: Lv becomes the unlocked flag, Lvsc the score and Lvs the stars
        // of the record with that number.
        Prefs.SetInt("coins", 25);
        Prefs.SetInt("currentLevel", 4);
        Prefs.SetInt("Lv1", 1);
        Prefs.SetInt("Lvsc1", 300);
        Prefs.SetString("Lvs1", "1|1|0");
        Prefs.SetInt("Lv2", 1);
        // A star text may have fewer than three flags. This one adds one star to the two of Lvs1,
        // which makes the 3 in the coin sum: 250 + 30 = 280.
        Prefs.SetString("Lvs2", "1");
        Prefs.SetInt("Lv3", 1);
        Prefs.Save();

        f.Launch();

        // Ten times the old coins plus ten per old star.
        Assert.Equal(25 * 10 + 3 * 10, Storage.coins);
        Assert.Equal(2, Prefs.GetInt("currentSaveVersion"));
        Assert.False(Prefs.HasKey("Lv1"));
        Assert.False(Prefs.HasKey("Lvsc1"));
        Assert.Equal("", Prefs.GetString("Lvs1"));
        var records = Storage.current!.saveBinaryGameLevels;
        Assert.Equal(new[] { true, true, false }, records[1].stars);
        Assert.Equal(300, records[1].score);
        Assert.True(records[1].unlocked);
        // Records below the old current level count as won; record 0 is the placeholder again.
        Assert.All(Enumerable.Range(1, 3), i => Assert.True(records[i].completed));
        Assert.False(records[4].completed);
        Assert.All(Enumerable.Range(0, records.Count), i => Assert.Equal(i, records[i].nm));
        Assert.Equal(4, Storage.currentLevel);
        // Both steps run in the same launch, since a version 0 save passes through version 1 on
        // its way to 2.
        Assert.Contains(f.LogLines, l => l.Contains("Storage::UpgradeFrom0To1 0"));
        Assert.Contains(f.LogLines, l => l.Contains("Storage::UpgradeFrom1To2 0"));
    }

    [Fact]
    public void Version_1_records_are_renumbered_by_their_index()
    {
        var v1 = new List<SaveBinaryGameLevels>();
        // Version 1 numbers its records from 1, so the record at index i has nm i + 1. Record 0 is
        // marked completed here to show that the upgrade clears it back to a placeholder.
        for (int i = 0; i < 4; i++) v1.Add(new SaveBinaryGameLevels { nm = i + 1, score = 100 * i, completed = i < 3 });
        SaveLoadManager.SaveFile(v1);
        Prefs.SetInt("currentSaveVersion", 1);
        Prefs.SetInt("coins", 7);
        Prefs.Save();

        f.Launch();

        var records = Storage.current!.saveBinaryGameLevels;
        Assert.Equal(0, records[0].nm);
        Assert.Equal(0, records[0].score);
        Assert.False(records[0].completed);
        Assert.Equal(1, records[1].nm);
        // The score stays at its index and only nm changes: index 1 had nm 2 and score 100, and
        // ends with nm 1 and score 100.
        Assert.Equal(100, records[1].score);
        Assert.Equal(200, records[2].score);
        Assert.Equal(7, Storage.coins);
        // No current level was stored, so it comes from the records: 1 and 2 are won, and one
        // above the highest is 3.
        Assert.Equal(3, Storage.currentLevel);
        Assert.Equal(2, Prefs.GetInt("currentSaveVersion"));
        Assert.Equal(4, SaveLoadManager.LoadFile()!.Count);
    }

    [Fact]
    public void A_current_level_beyond_the_chest_level_is_clamped_and_stored()
    {
        Prefs.SetInt("currentSaveVersion", 2);
        Prefs.SetInt("currentLevel", 150);
        Prefs.Save();

        // 110 scenes are boot, levels 1 to 107 and two maps, so the chest level of 100 exists and
        // is the limit that 150 is cut down to.
        f.Launch(StateFixture.NumberedBuild(110));

        Assert.Equal(100, Storage.currentLevel);
        Assert.Equal(100, Prefs.GetInt("currentLevel"));
    }

    /// <summary>
    /// With 40 levels won the frontier is 41, whatever the store says. With 100 won it would be
    /// 101, but the chest level caps it at 100. With none won the stored 12 stands.
    /// </summary>
    [Theory]
    [InlineData(40, 12, 41)]
    [InlineData(100, 12, 100)]
    [InlineData(0, 12, 12)]
    public void The_frontier_is_one_above_the_highest_won_level(int wonUpTo, int storedLevel, int expected)
    {
        var records = new List<SaveBinaryGameLevels>();
        // Record 0 is never marked as won, because it is a placeholder and not a level. Records 0
        // to 107 match the build, so no padding takes part.
        for (int i = 0; i <= 107; i++) records.Add(new SaveBinaryGameLevels { nm = i, completed = i <= wonUpTo && i > 0 });
        SaveLoadManager.SaveFile(records);
        Prefs.SetInt("currentSaveVersion", 2);
        Prefs.SetInt("currentLevel", storedLevel);
        Prefs.Save();

        f.Launch(StateFixture.NumberedBuild(110));

        Assert.Equal(expected, Storage.currentLevel);
    }

    [Fact]
    public void Records_are_padded_to_the_scene_count_in_memory_and_written_at_the_next_save()
    {
        var records = new List<SaveBinaryGameLevels>();
        for (int i = 0; i < 150; i++) records.Add(new SaveBinaryGameLevels { nm = i, score = i });
        SaveLoadManager.SaveFile(records);
        Prefs.SetInt("currentSaveVersion", 2);
        Prefs.Save();

        // 210 level scenes: levels 1 to 99, chest scenes 100 to 210.
        f.Launch(StateFixture.NumberedBuild(213));

        Assert.Equal(210, Loader.totalLevelsScenes);
        var list = Storage.current!.saveBinaryGameLevels;
        Assert.Equal(211, list.Count);
        Assert.Equal(149, list[149].score);
        Assert.Equal(200, list[200].nm);
        // Padding adds 61 records to the 150 from the file, but start-up alone does not write
        // them, so the file still has its old length.
        Assert.Equal(150, SaveLoadManager.LoadFile()!.Count);

        // Starting a level serves as the next save: the increment writes the whole list, padded
        // records included.
        f.EnterScene(5);
        Storage.current.IncrementLevelStartCount();

        Assert.Equal(211, SaveLoadManager.LoadFile()!.Count);
    }

    [Fact]
    public void Start_level_setting_overrides_the_frontier()
    {
        f.Launch(settings: g => g.startLevel = 4);

        Assert.Equal(4, Storage.currentLevel);
        Assert.Contains(f.LogLines, l => l.Contains("Storage::Start setted by settings, currentLevel: 4"));
    }

    [Fact]
    public void A_date_time_that_does_not_parse_falls_back_and_start_up_completes()
    {
        // Version 2 keeps the upgrade steps out, so only the two unreadable times are tested.
        // Their fallbacks differ: the last day becomes StoredTime.Never, while the star event
        // starts at the present time, as on a first launch.
        Prefs.SetInt("currentSaveVersion", 2);
        Prefs.SetString("lastDayInGameTime", "yesterday");
        Prefs.SetString("starEventTimePoint", "12|x");
        Prefs.Save();

        f.Launch();

        Assert.True(Storage.StoragLoaded);
        Assert.Equal(StoredTime.Never, Storage.GetLastDayInGameTime());
        Assert.Equal(f.Clock.Now, Storage.GetStarEventTimePoint());
        Assert.Contains(f.LogLines, l => l.Contains("\"lastDayInGameTime\" holds \"yesterday\""));
    }

    /// <summary>Records 0 to 20 of a version-2 file: levels 1 to 13 won, 1 to 7 with all three stars (21 in all).</summary>
    private static List<SaveBinaryGameLevels> ThirteenWon(int nmOffset = 0)
    {
        // The offset changes only nm. Scores, wins and stars still follow the index, so with an
        // offset of 1 the record at index 13 has nm 14 and score 1300.
        var records = new List<SaveBinaryGameLevels>();
        for (int i = 0; i <= 20; i++)
        {
            bool won = i >= 1 && i <= 13;
            records.Add(new SaveBinaryGameLevels
            {
                nm = i + nmOffset, score = won ? 100 * i : 0, unlocked = i <= 14, completed = won,
                stars = i >= 1 && i <= 7 ? new[] { true, true, true } : new bool[3],
            });
        }
        return records;
    }

    /// <summary>
    /// Written as raw JSON in the prefs file's own entry format, so that a row can put a damaged
    /// version entry in front of it that Prefs.SetInt could not produce.
    /// </summary>
    private const string Coins50 = "\"coins\":{\"type\":\"int\",\"value\":50}";

    /// <summary>
    /// In each row the records are already numbered from 0, but the store gives no usable version,
    /// so start-up has to judge by the level file. The value 4294967298 is 2 to the power of 32
    /// plus 2: cut to 32 bits it would pass for a valid 2.
    /// </summary>
    [Theory]
    [InlineData("coins alone", Coins50)]
    [InlineData("version stored as 0", "\"currentSaveVersion\":{\"type\":\"int\",\"value\":0}," + Coins50)]
    [InlineData("version stored as text", "\"currentSaveVersion\":{\"type\":\"string\",\"value\":\"2\"}," + Coins50)]
    // The store drops the damaged entry, which leaves it without a version: the level file must still hold.
    [InlineData("version entry damaged", "\"currentSaveVersion\":{\"type\":\"int\",\"value\":\"2\"}," + Coins50)]
    [InlineData("version beyond 32 bits", "\"currentSaveVersion\":{\"type\":\"int\",\"value\":4294967298}," + Coins50)]
    public void A_level_file_with_records_beside_a_store_without_a_usable_version_loses_nothing(string kind, string entries)
    {
        SaveLoadManager.SaveFile(ThirteenWon());
        File.WriteAllText(Path.Combine(f.DataDir, "prefs.json"), "{\"version\":1,\"entries\":{" + entries + "}}");

        f.Launch(StateFixture.NumberedBuild(110));

        var records = Storage.current!.saveBinaryGameLevels;
        Assert.Equal(13, records.Count(r => r.completed));
        Assert.Equal(21, records.Sum(r => r.stars.Count(s => s)));
        Assert.Equal(1300, records[13].score);
        // The upgrade from version 0 multiplies coins by ten, so an unchanged 50 shows that it did
        // not run on a store that merely lost its version.
        Assert.Equal(50, Storage.coins);
        Assert.Equal(14, Storage.currentLevel);
        Assert.Equal(2, Prefs.GetInt("currentSaveVersion"));
        var onDisk = SaveLoadManager.LoadFile()!;
        Assert.Equal(13, onDisk.Count(r => r.completed));
        Assert.DoesNotContain(f.LogLines, l => l.Contains("Storage::UpgradeFrom0To1"));
        Assert.Contains(f.LogLines, l => l.StartsWith("[warning] Storage::"));
        // The kind takes no part in the set-up; it is the failure message that tells which row
        // broke.
        Assert.True(Storage.StoragLoaded, kind);
    }

    [Fact]
    public void A_level_file_numbered_from_1_beside_a_store_without_version_is_upgraded_from_1_and_kept_aside_first()
    {
        SaveLoadManager.SaveFile(ThirteenWon(nmOffset: 1));
        // Read before Launch because the upgrade rewrites this file. The copy kept aside must
        // match these bytes, which proves it was taken before the renumbering.
        byte[] before = File.ReadAllBytes(f.LevelsFile);
        Prefs.SetInt("coins", 50);
        Prefs.Save();

        f.Launch(StateFixture.NumberedBuild(110));

        // With no version in the store, numbering from 1 is what marks the file as version 1.
        // Running the step from 0 as well would have changed the coins.
        Assert.Contains(f.LogLines, l => l.StartsWith("[warning] Storage::Start") && l.Contains("as version 1"));
        Assert.Contains(f.LogLines, l => l.Contains("Storage::UpgradeFrom1To2 1"));
        Assert.DoesNotContain(f.LogLines, l => l.Contains("Storage::UpgradeFrom0To1"));
        Assert.Equal(50, Storage.coins);
        Assert.All(Enumerable.Range(0, 21), i => Assert.Equal(i, SaveLoadManager.LoadFile()![i].nm));
        var kept = Assert.Single(Directory.GetFiles(f.DataDir, "levels.dat.before-upgrade-*"));
        Assert.Equal(before, File.ReadAllBytes(kept));
    }
}
