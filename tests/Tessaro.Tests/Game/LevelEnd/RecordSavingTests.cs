/*
 * Wins levels in a RecordWorld and checks what is paid and saved. StandAt sets the frontier, the
 * level list is adjusted where needed, and Win takes the level, its score and the indexes of the
 * stars reached. The outcome differs between the frontier level, a replay behind it, a chest level
 * and a list unlocked by cheats. Balances are read before the win, so the checks are on the
 * difference.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelEnd;

/// <summary>What a won level leaves in the saved state: its record, the coins, the frontier, the chest cycle.</summary>
public sealed class RecordSavingTests : IDisposable
{
    private readonly RecordWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void Winning_the_frontier_saves_the_record_once_pays_stars_and_the_hard_level_and_moves_the_frontier()
    {
        w.StandAt(5);
        w.Levels.hard = new[] { 5 };
        int coins = Storage.GetMoneyBalance();
        int saves = 0;
        Storage.SaveLevelStatsEventMethod += () => saves++;

        // The last two arguments are star indexes: the first and second star are reached, the
        // third is not.
        w.Win(5, 2400, 0, 1);

        // 20 for the hard level and 10 for each of two new stars: 40 in all.
        Assert.Equal(coins + 20 + 2 * 10, Storage.GetMoneyBalance());
        Assert.Equal(1, saves);
        Assert.Equal(6, Prefs.GetInt("currentLevel", 0));
        var record = w.Record(5);
        Assert.True(record.completed);
        Assert.Equal(2400, record.score);
        Assert.Equal(new[] { true, true, false }, record.stars);

        // A new process reads the record back from levels.dat.
        w.Launch();
        var entry = w.Levels.levels[5];
        Assert.True(entry.completed);
        Assert.Equal(2400, entry.score);
        Assert.Equal(new[] { true, true, false }, entry.stars);
        Assert.Equal(6, Storage.GetCurrentLevel());
    }

    /// <summary>
    /// Stars are joined and the higher score is kept. In the first row "100" and "111" give two new
    /// stars, so 2 x 10 = 20 coins, and 500 stays above 300. In the second nothing is new, no star
    /// is lost, and 1000 replaces 900.
    /// </summary>
    [Theory]
    // held before, reached now, best before, this score -> coins, stars saved, best saved
    [InlineData("100", "111", 500, 300, 20, "111", 500)]
    [InlineData("111", "100", 900, 1000, 0, "111", 1000)]
    [InlineData("000", "", 0, 10, 0, "000", 10)]
    [InlineData("010", "010", 700, 700, 0, "010", 700)]
    public void A_replay_pays_only_for_stars_it_did_not_hold_and_keeps_the_better_record(
        string held, string reached, int bestBefore, int score, int coins, string saved, int best)
    {
        w.StandAt(8);
        // Level 3 is marked hard although it lies behind the frontier at 8; the rows expect no
        // hard-level coins for it.
        w.Levels.hard = new[] { 3 };
        var entry = w.Levels.levels[3];
        for (int i = 0; i < 3; i++) entry.stars[i] = held[i] == '1';
        entry.score = bestBefore;
        entry.completed = true;
        int before = Storage.GetMoneyBalance();

        // Turns the pattern into star indexes: "111" becomes 0, 1, 2, "010" becomes 1, and an
        // empty text gives no stars.
        w.Win(3, score, reached.Select((c, i) => (c, i)).Where(p => p.c == '1').Select(p => p.i).ToArray());

        Assert.Equal(before + coins, Storage.GetMoneyBalance());
        Assert.Equal(saved.Select(c => c == '1').ToArray(), w.Record(3).stars);
        Assert.Equal(best, w.Record(3).score);
        // A replay moves no frontier.
        Assert.Equal(8, Storage.GetCurrentLevel());
        // Checking for the key itself shows that a replay writes nothing, not merely that it
        // writes the same number.
        Assert.False(Prefs.HasKey("currentLevel"));
    }

    [Fact]
    public void The_active_level_shares_its_stars_with_the_level_and_remembers_what_it_held()
    {
        w.StandAt(4);
        w.Levels.levels[2].stars[0] = true;

        w.Levels.SetActiveLevelData(2);
        var data = w.Levels.GetActiveLevel();

        // The same array, so a star set on the active level is at once set on the list's entry
        // too. That is why the stars held before need tempStars, a separate array.
        Assert.Same(w.Levels.levels[2].stars, data.stars);
        Assert.Equal(new[] { true, false, false }, data.tempStars);
        Assert.Equal(new[] { false, false, false }, data.currentStars);
        // Level 2 lies behind the frontier at 4, so it does not count as progress; level 4 does.
        Assert.False(data.progressLevel);
        w.Levels.SetActiveLevelData(4);
        Assert.True(w.Levels.GetActiveLevel().progressLevel);
    }

    [Fact]
    public void After_all_levels_are_unlocked_a_win_pays_star_coins_but_no_hard_coins_and_saves_no_frontier()
    {
        w.StandAt(5);
        w.Levels.hard = new[] { 5 };
        LevelController.UnlockedByCheats = true;
        w.Levels.unlockedMaxLevel = w.Levels.mapLevelsSize;
        int before = Storage.GetMoneyBalance();

        w.Win(5, 100, 0);

        // Only the one star's 10 coins; the 20 for a hard level are left out although 5 is marked
        // hard.
        Assert.Equal(before + 10, Storage.GetMoneyBalance());
        Assert.False(Prefs.HasKey("currentLevel"));
    }

    [Fact]
    public void Chest_level_wins_walk_the_cycle_and_start_it_again_after_its_last_entry()
    {
        var cycle = w.Levels.rotationLevelsForShuffle;
        Assert.True(cycle.Count >= 1);
        w.StandAt(w.Levels.chestLevel);
        // The last index of the cycle, so the next win has to wrap round to 0. With a single entry
        // it is 0 before and after.
        w.Levels.currentChestLevel = cycle.Count - 1;

        w.Win(w.Levels.GetChestLevel(), 50);

        Assert.Equal(0, w.Levels.currentChestLevel);
        // The default of -1 separates a saved 0 from a key that was never written.
        Assert.Equal(0, Prefs.GetInt(LevelController.ChestLevelKey, -1));
        Assert.Equal(1, Prefs.GetInt("chestCompleteCount", 0));
    }

    [Fact]
    public void Going_on_after_a_frontier_win_unlocks_and_selects_the_next_level()
    {
        w.StandAt(5);
        int ready = 0;
        LevelController.NextLevelReadyEventMethod += () => ready++;
        w.Levels.firstPlayerMoved = false;

        w.Win(5, 100);
        // Called after the win has moved the frontier to 6; it returns that level as the active
        // one, unlocks it and raises the ready event once.
        var next = w.Levels.UnlockNextAndGetActiveLevel();

        Assert.Equal(6, next.level);
        Assert.True(w.Levels.levels[6].unlocked);
        Assert.Equal(6, w.Levels.currentLevel);
        Assert.Equal(1, ready);
    }
}
