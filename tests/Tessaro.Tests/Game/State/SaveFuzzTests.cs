/*
 * Feeds damaged files to the readers of the key-value store, the binary level records and the
 * level texts. Each test builds good bytes, damages or varies them, writes them into the fixture's
 * data folder where the reader takes a file, and then checks both what was read and what is left
 * on disk. Rounds share that folder, so files from the round before are deleted or new names used,
 * or the counts of aside copies would be wrong. Each test has its own generator, so the cases do
 * not depend on the order in which tests run.
 */
using System.Text;
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Board;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.State;

/// <summary>
/// Damaged saves and level files, made from good ones by a seeded mutator, pushed through the game's own
/// readers: none may throw or hang, a file that is not read as it stands is kept aside byte for byte, and
/// what the readers promise to keep (the good entries of a store, the records of a level file whatever its
/// names, the records beside a store without a usable version) is kept. Fixed seeds and counts: a failure
/// names its case and repeats.
/// </summary>
public sealed class SaveFuzzTests : IDisposable
{
    private readonly StateFixture f = new();

    public void Dispose() => f.Dispose();

    private static readonly string[] interesting =
    {
        "\u00ff", "\0", "\"", "{", "}", "[", ":", ",", "-1", "0", "99999999999", "2147483648", "1e400", "NaN",
        "\\ud800", "\\u0000", "\"type\":\"int\"", "\"value\":", "currentSaveVersion", "coins", "R1000000", "*R99999999999",
        "attempt 2000000000 left Red Red", "step piece 0 0 text=2147483647", "moves -2147483648",
    };

    /// <summary>One random damage: bits flipped, bytes set, cut, doubled, inserted or a tricky token dropped in.</summary>
    private static byte[] Mutate(Random rng, byte[] good)
    {
        // Edits are made on a copy, because the callers pass the same good bytes in each round.
        var b = new List<byte>(good);
        int edits = 1 + rng.Next(4);
        for (int e = 0; e < edits; e++)
        {
            // The position is always that of an existing byte, or 0 when earlier edits have
            // emptied the list. An edit can also change nothing, such as setting a byte to its old
            // value, so callers must accept a result that is still good.
            int at = b.Count == 0 ? 0 : rng.Next(b.Count);
            switch (rng.Next(7))
            {
                // The guard matters after a cut has removed everything: an empty list has no byte
                // to flip, and the draw then falls through to the default case, which inserts
                // bytes.
                case 0 when b.Count > 0:
                    b[at] ^= (byte)(1 << rng.Next(8));
                    break;
                case 1 when b.Count > 0:
                    b[at] = (byte)rng.Next(256);
                    break;
                case 2:
                    // Takes out 1 to 16 bytes, limited to what is left after the position; on an
                    // empty list it removes nothing.
                    b.RemoveRange(at, Math.Min(b.Count - at, 1 + rng.Next(16)));
                    break;
                case 3:
                    int len = Math.Min(b.Count - at, 1 + rng.Next(64));
                    b.InsertRange(at, b.GetRange(at, len));
                    break;
                case 4:
                    // Cuts the file off at the position, like a write that stopped halfway;
                    // position 0 leaves an empty file.
                    b.RemoveRange(at, b.Count - at);
                    break;
                case 5:
                    b.InsertRange(at, Encoding.UTF8.GetBytes(interesting[rng.Next(interesting.Length)]));
                    break;
                default:
                    // The limit is drawn again on every pass, so between 1 and 8 bytes go in, with
                    // short runs more likely. The number of draws varies too, so rewriting the
                    // loop would shift all later cases of a seed.
                    for (int i = 0; i < 1 + rng.Next(8); i++) b.Insert(Math.Min(at, b.Count), (byte)rng.Next(256));
                    break;
            }
        }
        return b.ToArray();
    }

    private static byte[] GoodStore()
    {
        // Holds ints, strings and a float, so damage can strike each kind of entry. The Cyrillic
        // name takes two bytes a letter in UTF-8, which lets a cut fall inside a character if it
        // is written unescaped.
        var store = KeyValueStore.InMemory();
        store.SetInt("currentSaveVersion", 2);
        store.SetInt("coins", 50);
        store.SetInt("life", 3);
        store.SetString("lastLostLifeTime", "-8584979839000000000");
        store.SetFloat("musicVolume", 0.5f);
        store.SetString("name", "Ёжик");
        return Encoding.UTF8.GetBytes(KeyValueStoreFile.Serialize(Entries(store)));
    }

    private static Dictionary<string, StoreEntry> Entries(KeyValueStore store)
    {
        // The list of keys has to match those set in GoodStore: a key missing here would be left
        // out of the serialized store and out of the comparisons.
        var result = new Dictionary<string, StoreEntry>(StringComparer.Ordinal);
        foreach (var key in new[] { "currentSaveVersion", "coins", "life", "lastLostLifeTime", "musicVolume", "name" })
        {
            // The type is found by trying int, then string, then float. The control character
            // serves as a default that no good entry holds, so a missing string can be told from
            // an empty one. A key that is not there adds no entry.
            if (store.TryGetInt(key, out int i)) result[key] = StoreEntry.Of(i);
            else if (store.GetString(key, "\u0001") is var s && s != "\u0001") result[key] = StoreEntry.Of(s);
            else if (store.HasKey(key)) result[key] = StoreEntry.Of(store.GetFloat(key));
        }
        return result;
    }

    /// <summary>The aside copies in the folder: a file that was not read as it stands is one of them, unchanged.</summary>
    private string[] Asides(string name) =>
        Directory.GetFiles(f.DataDir, name + ".*").Where(p => p.Contains(".corrupt-") || p.Contains(".damaged-")).ToArray();

    [Fact]
    public void Mutated_store_files_never_throw_and_are_kept_aside_when_not_read_as_they_stand()
    {
        var rng = new Random(20);
        byte[] good = GoodStore();
        string path = Path.Combine(f.DataDir, "fuzz.json");
        for (int n = 0; n < 400; n++)
        {
            byte[] bad = Mutate(rng, good);
            // The pattern also matches the aside copies, which must go as well for Assert.Single
            // to speak of this round alone.
            foreach (var old in Directory.GetFiles(f.DataDir, "fuzz.json*")) File.Delete(old);
            File.WriteAllBytes(path, bad);
            using var log = Log.Capture();

            var store = new KeyValueStore(path);
            // Setting a value and flushing makes the store write over the damaged path, so the
            // original bytes survive only if the reader had already put them aside.
            store.SetInt("probe", n);
            store.Flush();

            var asides = Asides("fuzz.json");
            // The log tells which case this is: any line means the file was not taken as it stood,
            // and then exactly one identical copy must exist. A silent read must leave no copy.
            if (log.Lines.Count > 0)
            {
                var aside = Assert.Single(asides);
                Assert.Equal(bad, File.ReadAllBytes(aside));
            }
            else
            {
                Assert.Empty(asides);
            }
            // Whatever was read, the game saves a store it reads back cleanly.
            using var again = Log.Capture();
            Assert.Equal(n, new KeyValueStore(path).GetInt("probe"));
            Assert.Empty(again.Lines);
        }
    }

    [Fact]
    public void A_store_with_one_entry_damaged_keeps_every_other_entry()
    {
        var rng = new Random(21);
        var goodStore = new KeyValueStore(WriteTemp(GoodStore()));
        var expected = Entries(goodStore);
        string[] junk = { "\"5\"", "99999999999", "{}", "[1]", "null", "true", "1.5", "\"\u00ff\"", "\"int\"", "\"\\ud800\"" };
        string text = Encoding.UTF8.GetString(GoodStore());
        var keys = expected.Keys.ToArray();
        for (int n = 0; n < 200; n++)
        {
            string key = keys[rng.Next(keys.Length)];
            // Finds the key, then the first "value" after it, and steps over that name, the colon
            // and one space. This depends on the layout Serialize writes, with the value running
            // to the end of its line; a change of layout would put the junk in the wrong place.
            int valueAt = text.IndexOf("\"value\"", text.IndexOf("\"" + key + "\"", StringComparison.Ordinal), StringComparison.Ordinal) + "\"value\": ".Length;
            int valueEnd = text.IndexOfAny(new[] { '\n', '\r' }, valueAt);
            string damaged = text[..valueAt] + junk[rng.Next(junk.Length)] + text[valueEnd..];
            byte[] bytes = Encoding.UTF8.GetBytes(damaged);
            // In UTF-8 the junk character is the bytes C3 BF. Turning C3 into FF gives a byte that
            // can never occur in valid UTF-8, which a string could not express. The Cyrillic
            // letters begin with D0, so the other entries are not touched.
            if (damaged.Contains('\u00ff')) bytes = bytes.Select(b => b == 0xC3 ? (byte)0xFF : b).ToArray();

            var store = new KeyValueStore(WriteTemp(bytes));

            var kept = Entries(store);
            // The damaged key itself is not compared, because some junk is a legal value for it:
            // "5" in quotes is a good string, for instance.
            foreach (var (k, v) in expected)
                if (k != key) Assert.Equal(v, kept[k]);
        }
    }

    private string WriteTemp(byte[] bytes)
    {
        // A new name for each call keeps the files and aside copies of one round away from the
        // next without any deleting.
        string path = Path.Combine(f.DataDir, "one-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static List<SaveBinaryGameLevels> Records()
    {
        var list = new List<SaveBinaryGameLevels>();
        // Each field follows a pattern of its own, so swapped or shifted fields show up. Record 5,
        // for example, has score 555, start count 1, both flags set and the stars true, false,
        // true.
        for (int i = 0; i < 12; i++)
            list.Add(new SaveBinaryGameLevels
            {
                nm = i, score = i * 111, levelStartCount = i % 4, unlocked = i < 9, completed = i is > 0 and < 8,
                stars = new[] { i % 2 == 1, i % 3 == 1, i == 5 },
            });
        return list;
    }

    [Fact]
    public void Mutated_level_files_are_read_whole_or_kept_aside_unchanged()
    {
        var rng = new Random(22);
        byte[] good = LevelFileWriter.Write(Records(), 16);
        for (int n = 0; n < 1500; n++)
        {
            byte[] bad = Mutate(rng, good);
            foreach (var old in Directory.GetFiles(f.DataDir, "levels.dat*")) File.Delete(old);
            File.WriteAllBytes(f.LevelsFile, bad);

            var read = SaveLoadManager.LoadFile();

            // A null result means the file was moved, not copied: its old path is empty and one
            // aside copy holds the same bytes. For any other result the file must still be in
            // place. The records are not compared, since a flipped bit in a score still gives a
            // readable file.
            if (read is null)
            {
                Assert.False(File.Exists(f.LevelsFile));
                Assert.Equal(bad, File.ReadAllBytes(Assert.Single(Asides("levels.dat"))));
            }
            else
            {
                Assert.True(File.Exists(f.LevelsFile));
                Assert.Empty(Asides("levels.dat"));
            }
        }
    }

    [Fact]
    public void Level_files_with_any_library_and_type_names_give_every_record()
    {
        var rng = new Random(23);
        var records = Records();
        for (int n = 0; n < 300; n++)
        {
            // The second argument runs from 12 to 19 and so is never below the 12 records. It and
            // both names change each round, while the records read back must not.
            File.WriteAllBytes(f.LevelsFile, LevelFileWriter.Write(records, 12 + rng.Next(8), (RandomName(rng), RandomName(rng))));

            var read = SaveLoadManager.LoadFile()!;

            Assert.Equal(records.Count, read.Count);
            for (int i = 0; i < records.Count; i++)
            {
                Assert.Equal(records[i].nm, read[i].nm);
                Assert.Equal(records[i].score, read[i].score);
                Assert.Equal(records[i].levelStartCount, read[i].levelStartCount);
                Assert.Equal(records[i].stars, read[i].stars);
                Assert.Equal(records[i].unlocked, read[i].unlocked);
                Assert.Equal(records[i].completed, read[i].completed);
            }
        }
    }

    private static string RandomName(Random rng)
    {
        var sb = new StringBuilder();
        int len = rng.Next(120);
        // Lengths run from 0 to 119, so empty names occur. The characters stop below the surrogate
        // range at D800, so each is valid alone, and many take two or three bytes in UTF-8, which
        // makes the byte length differ from the character count.
        for (int i = 0; i < len; i++) sb.Append((char)rng.Next(1, 0xD7FF));
        return sb.ToString();
    }

    [Fact]
    public void Mutated_stores_beside_a_good_level_file_never_lose_its_records()
    {
        var rng = new Random(24);
        byte[] good = GoodStore();
        var records = new List<SaveBinaryGameLevels>();
        // 21 records, of which 1 to 13 are completed; that 13 is the number each launch must
        // preserve.
        for (int i = 0; i <= 20; i++) records.Add(new SaveBinaryGameLevels { nm = i, completed = i is >= 1 and <= 13, stars = new[] { i <= 7, i <= 7, i <= 7 } });
        byte[] levels = LevelFileWriter.Write(records, 32);
        for (int n = 0; n < 60; n++)
        {
            // Clears the whole folder, because a launch may leave more behind than the two files
            // written next.
            foreach (var old in Directory.GetFiles(f.DataDir)) File.Delete(old);
            File.WriteAllBytes(f.LevelsFile, levels);
            File.WriteAllBytes(Path.Combine(f.DataDir, "prefs.json"), Mutate(rng, good));

            f.Launch(StateFixture.NumberedBuild(110));

            Assert.True(Storage.StoragLoaded);
            Assert.Equal(13, Storage.current!.saveBinaryGameLevels.Count(r => r.completed));
            // Reads the file again from disk, since a launch could hold the right records in
            // memory and still have saved a poorer set.
            Assert.Equal(13, SaveLoadManager.LoadFile()!.Count(r => r.completed));
            // The coin upgrade belongs to saves that never had a level file.
            Assert.DoesNotContain(f.LogLines, l => l.Contains("Storage::UpgradeFrom0To1"));
            // The session has to end before the next round deletes the files under it.
            f.Quit();
        }
    }

    [Fact]
    public void Mutated_level_texts_are_read_and_checked_without_a_throw_and_load_within_their_limits()
    {
        var rng = new Random(25);
        // The order in which GetFiles returns names is not guaranteed; sorting ties each round to
        // the same level, so a failing number can be repeated.
        var texts = Directory.GetFiles(Path.Combine(RepoResources.Path, "levels", "scenes"), "*.level").Order()
            .Select(File.ReadAllBytes).ToArray();
        for (int n = 0; n < 800; n++)
        {
            byte[] bytes = Mutate(rng, texts[n % texts.Length]);
            // Invalid bytes become replacement characters here instead of an exception, so the
            // parser always gets a string and the test is about its handling of text.
            string text = Encoding.UTF8.GetString(bytes);

            var data = LevelFile.Parse(text, "fuzz " + n);
            LevelValidator.Validate(data);

            Assert.True(data.Rows <= LevelLimits.MaxRows && data.Columns <= LevelLimits.MaxColumns);
            // Slots without a tile pass; the chain limit applies only where there is one.
            Assert.All(data.AllSlots(), s => Assert.True(s.Tile is null || s.Tile.Chains <= LevelLimits.MaxChains));
            Assert.All(data.Attempts.Keys, k => Assert.InRange(k, 0, LevelLimits.MaxAttempt - 1));
            // Only each fortieth text is built, 20 of the 800, since running a board costs far
            // more than parsing. The board is disposed at the end of its round.
            if (n % 40 != 0) continue;
            // Some of them are built and run for a few frames, as the game would load them.
            using var board = new BoardFixture(text, frames: 5);
            Assert.DoesNotContain(board.LogLines, l => l.Contains("building scene") || l.Contains("Exception"));
        }
    }
}
