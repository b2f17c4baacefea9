/*
 * Wins levels in a MapRunWorld fitted with the reward objects and checks what each win leaves for
 * the map: a pending bonus, a delayed chest window and stars to fly to the bar. AddRewards must
 * run before the win, because the handlers it creates receive the result. BonusManager,
 * GUIStartChest and MapEffects are then read through their static current instances.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.LevelMap;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>What a won level hands to the rewards: its map bonus, the star event's stars, a chest-level win's royal progress.</summary>
public sealed class WinRewardTests
{
    /// <summary>
    /// Builds the bonus ledger, the star lists and the star bar by hand, then runs three frames so
    /// that the new components have started before a test uses them.
    /// </summary>
    private static void AddRewards(MapRunWorld w)
    {
        var go = new GameObject("BonusManager");
        var ledger = go.AddComponent<BonusManager>();
        ledger.bonusItem = LedgerWorld.MapBonuses();
        ledger.chestItem = LedgerWorld.RoyalRewards();
        var content = new GameObject("StarContent");
        content.transform.SetParent(go.transform, false);
        content.AddComponent<BonusHandler>().bonusElementsList = LedgerWorld.StarLists();
        var bar = new GameObject("StarChestTop");
        bar.AddComponent<GUIStartChest>().mapManagerHandler = bar.AddComponent<MapManagerHandler>();
        bar.AddComponent<ChestStarProgressBar>();
        w.Host.Run(3);
    }

    private static string Pending() => string.Join(" ", BonusManager.current!.currentItem.Select(b => b.key + ":" + b.id));

    [Fact]
    public void A_won_map_level_with_two_new_stars_counts_them_for_the_star_chest_and_makes_its_map_bonus_wait_for_the_map()
    {
        using var w = new MapRunWorld(windows: true);
        AddRewards(w);
        w.StandAt(3);
        // Star 0 is already held, so winning 0, 1 and 2 adds only two stars. That is why the count
        // is 2 and the active stars read false, true, true.
        w.Levels.levels[3].stars[0] = true;

        w.Win(3, 500, 0, 1, 2);

        Assert.Equal(2, Storage.chestStarCompleteCount);
        Assert.Equal(new[] { false, true, true }, w.Levels.GetLevelActiveStars(3));
        // The level is remembered until FireStarsToTop sends its stars from that button;
        // afterwards it is 0 again.
        Assert.Equal(3, GUIStartChest.current!.currentFiredLevel);
        Assert.Equal("PayB:1", Pending());
        Assert.Contains(w.Windows.canvasDelayedQueue, e => e.win == CommonWindows.Chest);
        ChestStarProgressBar.current!.Calculate();
        // Two of the 20 stars needed give a scale of 0.1.
        Assert.Equal(2f / 20f, ChestStarProgressBar.current.currentScale.x, 4);
    }

    /// <summary>
    /// With star 0 already held, the first case has two new stars to fly and the second has none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 2)]
    [InlineData(new[] { 0 }, 0)]
    public void The_stars_newly_counted_fly_from_the_level_button_to_the_bar_and_none_ends_the_action_at_once(int[] stars, int flying)
    {
        using var w = new MapRunWorld(windows: true, sequencer: true);
        AddRewards(w);
        w.StandAt(3);
        w.Button(3, new Vector3(1f, 2f, 0f));
        w.Levels.levels[3].stars[0] = true;
        w.Win(3, 500, stars);
        // Set by hand so that, when no star flies, the false seen later can only come from
        // FireStarsToTop.
        MapEffects.current!.turnInProgress = true;

        GUIStartChest.current!.FireStarsToTop();

        var batches = MapEffects.current.mapEffectStorageLists;
        Assert.Equal(flying, batches.Sum(b => b.mapEffectStorages.Count));
        Assert.All(batches.SelectMany(b => b.mapEffectStorages), e => Assert.Equal(CommonPoolIndex.MapStar, e.sprite));
        if (flying == 0) Assert.False(MapEffects.current.turnInProgress);
        Assert.Equal(0, GUIStartChest.current.currentFiredLevel);
    }

    [Fact]
    public void A_chest_level_win_that_fills_the_royal_chest_makes_the_royal_reward_wait_for_the_map()
    {
        using var w = new MapRunWorld(windows: true);
        AddRewards(w);
        w.StandAt(MapRunWorld.ChestLevel);
        // One short of the total, so this single win fills the chest. Adding the royal bonus then
        // sets the count back to 0.
        Storage.chestCompleteCount = GlobalVariable.Chests.RoyalChestTotalCount - 1;

        w.Win(MapRunWorld.ChestLevel, 500, 0);

        Assert.Equal("PayC:0", Pending());
        Assert.Contains(w.Windows.canvasDelayedQueue, e => e.win == CommonWindows.ChestRoyal);
        BonusManager.current!.AddBonus(ChestId.RoyalChest);
        Assert.Equal(0, Storage.chestCompleteCount);
    }
}
