/*
 * Tests the reward ledger apart from the windows that normally drive it. SetCurrentItem,
 * ChestProgressReward and AddExistingBonus make a reward pending, and AddBonus pays one reward for
 * a chest kind and marks it taken. Both states are stored as lists of ids joined by bars: PayB and
 * PayC hold pending map and royal rewards, Bonus and Chest the taken ones. Tests write these lists
 * directly or call Restart to see what a new run makes of them. Pending rewards read as list key,
 * id, kind and count, for example PayB:1:Coins:30.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>The reward ledger: what becomes pending, what a grant pays, and what the store keeps between runs.</summary>
public sealed class LedgerTests
{
    private static BonusItem Star(string kind, int count) => new() { key = BonusManager.NewStarKey, chestType = ChestId.StarChest, bonus = kind, count = count };

    [Fact]
    public void A_royal_grant_with_only_a_map_bonus_pending_pays_that_map_bonus_and_tells_the_chests()
    {
        using var w = new LedgerWorld();
        int payed = 0;
        BonusManager.BonusItemPayedMethod += () => payed++;
        w.Ledger.SetCurrentItem(w.Ledger.bonusItem[1]);

        // No royal reward is pending, so the grant falls back to the map bonus that is.
        w.Ledger.AddBonus(ChestId.RoyalChest);

        Assert.Equal(30, Storage.coins);
        Assert.Equal(1, payed);
        Assert.Equal("", w.Pending());
        // Paying moves id 1 from the pending list to the taken list.
        Assert.Equal("1", Prefs.GetString("Bonus"));
        Assert.Equal("", Prefs.GetString("PayB"));
    }

    [Fact]
    public void A_star_grant_pays_the_star_chest_behind_a_map_bonus_and_leaves_the_map_bonus()
    {
        using var w = new LedgerWorld();
        w.Ledger.SetCurrentItem(w.Ledger.bonusItem[1]);
        // Added second, so the star grant has to look past the map bonus to find its own kind.
        w.Ledger.SetCurrentItem(Star("InfinityLife", 7200));

        w.Ledger.AddBonus(ChestId.StarChest);

        Assert.Equal(0, Storage.infinityLife);
        Assert.Equal("PayB:1:Coins:30", w.Pending());
    }

    /// <summary>
    /// Kinds are matched exactly, including case: coins in lower case is not Coins. The reward
    /// still leaves the pending list, so a bad kind cannot block those behind it.
    /// </summary>
    [Theory]
    [InlineData("coins")]
    [InlineData("Life")]
    [InlineData("")]
    public void A_kind_that_does_not_grant_is_consumed_without_paying(string kind)
    {
        using var w = new LedgerWorld();
        int clear = 0;
        BonusManager.BonusItemClearMethod += () => clear++;
        w.Ledger.SetCurrentItem(Star(kind, 500));

        w.Ledger.AddBonus(ChestId.StarChest);

        Assert.Equal(0, Storage.coins);
        Assert.Equal(0, Storage.wand);
        Assert.Equal("", w.Pending());
        Assert.Equal(1, clear);
    }

    /// <summary>
    /// Adding does not check for duplicates, so 7 plus 7 gives 7|7, and removing drops all copies.
    /// Empty pieces vanish on rewriting: 5||7 plus 1 becomes 5|7|1.
    /// </summary>
    [Theory]
    [InlineData("7", "add", 7, "7|7")]
    [InlineData("7|3|7", "remove", 7, "3")]
    [InlineData("5||7", "add", 1, "5|7|1")]
    [InlineData("", "add", -2, "-2")]
    [InlineData("3", "remove", 3, "")]
    public void Saved_id_lists_append_without_looking_and_remove_every_copy(string stored, string change, long id, string expected)
    {
        using var w = new LedgerWorld();
        Prefs.SetString("PayB", stored);

        if (change == "add") Storage.AddToArray(id, "PayB");
        else Storage.RemoveFromArray(id, "PayB");

        Assert.Equal(expected, Prefs.GetString("PayB"));
    }

    [Fact]
    public void Two_stored_copies_restore_two_pending_rewards_and_one_grant_removes_both_ids()
    {
        using var w = new LedgerWorld();
        Prefs.SetString("PayB", "2|2");
        w.Restart();

        Assert.Equal("PayB:2:Wand:2 PayB:2:Wand:2", w.Pending());
        // One grant pays a single copy, 2 wands, yet removes both ids from the store. The second
        // copy stays pending in memory only.
        w.Ledger.AddBonus(ChestId.MapChest);

        Assert.Equal(2, Storage.wand);
        Assert.Equal("", Prefs.GetString("PayB"));
        Assert.Equal("PayB:2:Wand:2", w.Pending());
    }

    [Fact]
    public void The_same_reward_earned_twice_is_pending_once_and_paid_once()
    {
        using var w = new LedgerWorld();
        int added = 0;
        BonusManager.BonusItemAddedMethod += () => added++;
        var levels = new GameObject("LevelController").AddComponent<LevelController>();
        // Level 3 is the map level of bonus item 1, which pays 30 coins.
        levels.currentLevel = 3;

        w.Ledger.AddExistingBonus(true);
        w.Ledger.AddExistingBonus(true);
        w.Ledger.SetCurrentItem(w.Ledger.chestItem[0]);
        w.Ledger.SetCurrentItem(w.Ledger.chestItem[0]);

        Assert.Equal("PayB:1:Coins:30 PayC:0:Coins:300", w.Pending());
        // The added event fires once per distinct reward, so the two repeats are silent as well as
        // ignored.
        Assert.Equal(2, added);
        Assert.Equal("1", Prefs.GetString("PayB"));
        w.Ledger.AddBonus(ChestId.MapChest);
        // The map bonus is already paid, so this second call falls back to the royal reward: 30 +
        // 300 = 330.
        w.Ledger.AddBonus(ChestId.MapChest);
        Assert.Equal(330, Storage.coins);
    }

    [Fact]
    public void A_full_royal_chest_is_claimed_and_resets_its_progress_and_the_cycle_starts_again_after_the_last()
    {
        using var w = new LedgerWorld();
        // One short of the total, so the next step fills the chest and AddChestProgress returns
        // true.
        Storage.chestCompleteCount = GlobalVariable.Chests.RoyalChestTotalCount - 1;
        Assert.True(Storage.current!.AddChestProgress());

        w.Ledger.ChestProgressReward(ChestId.RoyalChest, 0);
        w.Ledger.AddBonus(ChestId.RoyalChest);
        Assert.Equal(300, Storage.coins);
        // Claiming the royal chest, not filling it, sets the progress back to zero.
        Assert.Equal(0, Storage.chestCompleteCount);
        Assert.Equal("0", Prefs.GetString("Chest"));

        w.Ledger.ChestProgressReward(ChestId.RoyalChest, 0);
        w.Ledger.AddBonus(ChestId.RoyalChest);
        Assert.Equal(3, Storage.wand);
        Assert.Equal("0|1", Prefs.GetString("Chest"));

        // Both royal items are taken by now. Asking for another clears the taken list and the
        // added flags, then makes item 0 pending again.
        w.Ledger.ChestProgressReward(ChestId.RoyalChest, 0);
        Assert.Equal("", Prefs.GetString("Chest"));
        Assert.All(w.Ledger.chestItem, c => Assert.False(c.added));
        Assert.Equal("PayC:0:Coins:300", w.Pending());
        Assert.Equal("0", Prefs.GetString("PayC"));
    }

    [Fact]
    public void A_pending_royal_reward_survives_a_restart_and_a_taken_one_stays_taken()
    {
        using var w = new LedgerWorld();
        w.Ledger.ChestProgressReward(ChestId.RoyalChest, 0);
        w.Ledger.AddBonus(ChestId.RoyalChest);
        // Item 0 is taken, so this makes item 1 pending; the restart then has one reward of each
        // state to restore.
        w.Ledger.ChestProgressReward(ChestId.RoyalChest, 0);

        w.Restart();

        Assert.True(w.Ledger.chestItem[0].added);
        Assert.Equal("PayC:1:Wand:3", w.Pending());
    }

    /// <summary>
    /// The result is the first untaken chest level at or above the given level: with item 1 taken,
    /// 1 gives 5 and 6 gives 7. When none is left, as from level 8, it is the rotation start of 20.
    /// </summary>
    [Theory]
    [InlineData("", 1, 3)]
    [InlineData("1", 1, 5)]
    [InlineData("1", 6, 7)]
    [InlineData("1|2|3", 1, 20)]
    [InlineData("", 8, 20)]
    public void The_nearest_map_chest_is_the_next_untaken_one_up_to_the_chest_level(string taken, int frontier, int expected)
    {
        using var w = new LedgerWorld();
        Loader.rotationScenesStart = 20;
        Prefs.SetString("Bonus", taken);
        w.Restart();
        // Set again so that the expected 20 does not depend on what the restart does to this
        // static value.
        Loader.rotationScenesStart = 20;

        Assert.Equal(expected, w.Ledger.GetNearestMapLevel(frontier));
        Assert.Equal(taken.Contains('1'), w.Ledger.IfMapChestOpened(3));
    }

    [Fact]
    public void The_doubling_video_doubles_the_reward_of_the_window_kind_not_the_first_pending()
    {
        using var w = new LedgerWorld();
        w.Ledger.SetCurrentItem(w.Ledger.bonusItem[1]);
        w.Ledger.SetCurrentItem(Star("Coins", 100));

        // The map bonus is first in line, so doubling the first pending reward would give 60 coins
        // there and leave the star reward at 100.
        w.Ledger.MultipleCurrentBonus(ChestId.StarChest);
        w.Ledger.AddBonus(ChestId.StarChest);

        Assert.Equal(200, Storage.coins);
        Assert.Equal("PayB:1:Coins:30", w.Pending());
    }

    [Fact]
    public void An_edited_taken_list_loses_only_its_unreadable_pieces_and_is_never_emptied()
    {
        using var w = new LedgerWorld();
        // Holds one piece that is no number and one id, 99, that matches no bonus item.
        Prefs.SetString("Bonus", "1|x|3|99");
        w.Restart();

        Assert.Equal(new[] { false, true, false, true }, w.Ledger.bonusItem.Select(b => b.added));
        Assert.Contains(w.LogLines, l => l.Contains("\"Bonus\"", StringComparison.Ordinal));
        w.Ledger.SetCurrentItem(w.Ledger.bonusItem[2]);
        w.Ledger.AddBonus(ChestId.MapChest);
        // Rewriting drops the unreadable x but keeps the unknown 99, and the newly claimed 2 goes
        // to the end.
        Assert.Equal("1|3|99|2", Prefs.GetString("Bonus"));
    }

    [Fact]
    public void The_free_start_bonus_is_paid_once_without_a_window_and_pending_rewards_get_their_windows_at_each_play_start()
    {
        using var w = new LedgerWorld(windows: true);

        w.Ledger.AddBonusFreeStartBonus();
        Assert.Equal(50, Storage.coins);
        // The start bonus is paid directly, so no window may be queued for it.
        Assert.Equal("", w.Queue());
        w.Ledger.SetCurrentItem(w.Ledger.bonusItem[2]);

        w.Restart();
        // The second play start pays nothing more, but it queues the window for the wand reward
        // still pending from before the restart.
        w.Ledger.AddBonusFreeStartBonus();

        Assert.Equal(50, Storage.coins);
        Assert.Equal("PayB:2:Wand:2", w.Pending());
        Assert.Contains("Chest", w.Queue());
    }

    [Fact]
    public void A_won_map_level_queues_its_chest_for_the_next_map_entry()
    {
        using var w = new LedgerWorld(windows: true);
        var levels = new GameObject("LevelController").AddComponent<LevelController>();
        levels.currentLevel = 5;

        w.Ledger.AddExistingBonus(true);

        Assert.Equal("PayB:2:Wand:2", w.Pending());
        // The chest goes to the delayed queue, which waits for the map, so it does not open over
        // the level just won.
        Assert.Equal("Chest", w.Delayed());
    }

    [Fact]
    public void Welcome_back_groups_are_marked_taken_and_the_last_group_repeats()
    {
        using var w = new LedgerWorld();
        Assert.Equal(0, w.Ledger.GetWelcomeBackId());

        w.Ledger.AddWelcomeBackReward(0);
        Assert.Equal(1, w.Ledger.GetWelcomeBackId());
        w.Ledger.AddWelcomeBackReward(1);
        // There is no group after 1, so the id stays there although the group has been taken.
        Assert.Equal(1, w.Ledger.GetWelcomeBackId());
        w.Ledger.AddDailyReward(0);

        // The sum over both welcome-back groups and the first daily reward.
        Assert.Equal(525, Storage.coins);
        Assert.Equal(2, Storage.wand);
        Assert.Equal("0|1|2", Prefs.GetString("Back"));
        Assert.Equal(2, w.Ledger.GetWelcomeBackItem(1).Count);
    }
}
