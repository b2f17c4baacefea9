/*
 * Checks the player's balances in Storage: coins, wands, superwands, extra moves and lives, along
 * with the Prefs keys some of them are mirrored to. Each test gets its own StateFixture, launched
 * on a build of 20 numbered scenes, and works on Storage's static state, so the fixture has to be
 * disposed before another test starts. Purchases are checked by the coins left over, while lent
 * wands are followed across a scene change or a quit and relaunch.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.State;

public sealed class BalancesTests : IDisposable
{
    private readonly StateFixture f = new();

    public BalancesTests() => f.Launch(StateFixture.NumberedBuild(20));

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Reaches an exact balance by giving the difference, which is negative when the target is
    /// lower: from 100 coins, SetCoins(8) gives -92.
    /// </summary>
    private static void SetCoins(int coins) => Storage.GiveMoney(coins - Storage.coins);

    /// <summary>
    /// A count of 4 is no pack, so 1000 coins stay untouched. Three wands cost 190, so 189 is one
    /// coin short; nine cost 490; eighteen cost 880, leaving 120 of 1000.
    /// </summary>
    [Theory]
    [InlineData(4, 1000, false, 1000, 0)]
    [InlineData(3, 189, false, 189, 0)]
    [InlineData(3, 190, true, 0, 3)]
    [InlineData(9, 490, true, 0, 9)]
    [InlineData(18, 1000, true, 120, 18)]
    public void Wand_packs_sell_only_their_sizes_for_their_prices(int count, int coins, bool bought, int coinsAfter, int wands)
    {
        SetCoins(coins);

        Assert.Equal(bought, Storage.BuyWand(count));

        Assert.Equal(coinsAfter, Storage.coins);
        Assert.Equal(wands, Storage.wand);
        Assert.Equal(wands, Prefs.GetInt("wand"));
    }

    /// <summary>
    /// The first purchase costs 500 (5000 to 4500) although three offers were counted, sets the
    /// discount flag and clears the offer count. The second, at one offer, costs 900 and leaves
    /// 3600.
    /// </summary>
    [Fact]
    public void The_first_extra_moves_purchase_ever_is_discounted_whatever_the_offer_count()
    {
        SetCoins(5000);
        GameManager.SetExtraMovesUsedCount(3);

        Assert.True(Storage.GiveExtraMovies());
        Assert.Equal(4500, Storage.coins);
        Assert.Equal(1, Prefs.GetInt("discountExtraMoves"));
        Assert.Equal(0, GameManager.GetExtraMovesUsedCount());

        GameManager.SetExtraMovesUsedCount(1);
        Assert.True(Storage.GiveExtraMovies());
        Assert.Equal(3600, Storage.coins);
    }

    /// <summary>
    /// Setting the discount flag beforehand rules out the 500 price. The balance equals the
    /// expected price exactly, so success down to zero proves the amount, and the second attempt
    /// fails for lack of coins.
    /// </summary>
    [Theory]
    [InlineData(2, 1300)]
    [InlineData(3, 1900)]
    [InlineData(4, 900)]
    public void Later_extra_moves_are_priced_by_the_levels_offer_count(int offers, int price)
    {
        Storage.discountExtraMoves = 1;
        SetCoins(price);
        GameManager.SetExtraMovesUsedCount(offers);

        Assert.True(Storage.GiveExtraMovies());
        Assert.Equal(0, Storage.coins);
        Assert.False(Storage.GiveExtraMovies());
    }

    [Fact]
    public void A_refused_superwand_purchase_raises_the_event_and_changes_nothing()
    {
        SetCoins(8);
        int raised = 0;
        Storage.SuperWandBalanceChangedEventMethod += () => raised++;

        Assert.False(Storage.GiveSuperWand());

        // The event count is 1 even though coins and superwands stay the same, so listeners are
        // called on a refusal too.
        Assert.Equal((8, 0, 1), (Storage.coins, Storage.superwand, raised));
    }

    [Fact]
    public void Take_superwand_at_zero_raises_the_event_and_stores_zero()
    {
        int raised = 0;
        Storage.SuperWandBalanceChangedEventMethod += () => raised++;

        Storage.TakeSuperWand();

        Assert.Equal(1, raised);
        // The default of -1 tells a stored zero from a key that was never written.
        Assert.Equal(0, Prefs.GetInt("superwand", -1));
    }

    /// <summary>
    /// Two owned wands plus one lent make 3; entering the next scene takes the loan back, leaving 2
    /// in memory and in Prefs.
    /// </summary>
    [Fact]
    public void An_unused_lent_wand_is_gone_after_the_next_scene_change()
    {
        Storage.GiveWand(2);
        Storage.GiveFreeWand(1);
        Assert.Equal(3, Storage.wand);

        f.EnterScene(5);

        Assert.Equal(2, Storage.wand);
        Assert.Equal(2, Prefs.GetInt("wand"));
        Assert.False(Storage.freeWandAdded);
    }

    [Fact]
    public void A_lent_wand_used_in_the_level_is_not_taken_back()
    {
        Storage.GiveWand(2);
        Storage.GiveFreeWand(1);
        // Using one of the three wands settles the loan, so the scene change must not subtract
        // another and leave 1.
        Assert.True(Storage.TakeWand());

        f.EnterScene(5);

        Assert.Equal(2, Storage.wand);
        Assert.Equal(2, Prefs.GetInt("wand"));
    }

    /// <summary>
    /// Three ways to change the wand balance while a loan is in it. Each could write the lent wand
    /// to Prefs as if it were owned.
    /// </summary>
    public static TheoryData<string, Action> StoresWithTheLoan => new()
    {
        { "BuyWand", () => Storage.BuyWand(3) },
        { "GiveWand", () => Storage.GiveWand(1) },
        { "wheel prize", () => Storage.current!.AddToInventory(new WheelItem { item = InventoryItems.Wand, count = 1 }) },
    };

    [Theory]
    [MemberData(nameof(StoresWithTheLoan))]
    public void A_lent_wand_does_not_survive_a_quit_after_a_change_stored_the_balance_with_it(string change, Action store)
    {
        SetCoins(1000);
        Storage.GiveFreeWand(1);
        store();
        // Taken after the change, so it holds whatever that change added: BuyWand(3) on top of the
        // loan gives 4, and 3 must survive the relaunch.
        int withoutLoan = Storage.wand - 1;

        f.Quit();
        f.Launch();

        Assert.Equal(withoutLoan, Storage.wand);
        Assert.False(string.IsNullOrEmpty(change));
    }

    [Fact]
    public void A_life_prize_of_the_wheel_goes_to_the_inventory()
    {
        // One life is taken first so that a prize added to the lives directly would show; they
        // stay at 4 and both prize lives land in the inventory.
        Storage.TakeLife("test");

        Storage.current!.AddToInventory(new WheelItem { item = InventoryItems.Life, count = 2 });

        Assert.Equal(2, Storage.lifeInventory);
        Assert.Equal(4, Storage.life);
        Assert.Equal(2, Storage.current.GetInventoryItem(InventoryItems.Life)!.count);
    }

    /// <summary>
    /// Distinct counts 1 to 4 expose a swapped line: the order is lives, wands, superwands, extra
    /// moves. Coins have no line, so asking for them gives null.
    /// </summary>
    [Fact]
    public void Inventory_lines_are_refreshed_by_position()
    {
        Storage.GiveInventoryLife(1);
        Storage.GiveWand(2);
        Storage.GiveSuperWand(3);
        Storage.GiveExtraMovies(4);

        var lines = Storage.current!.GetInventoryStorage();

        Assert.Equal(new[] { 1, 2, 3, 4 }, lines.Select(l => l.count));
        Assert.Null(Storage.current.GetInventoryItem(InventoryItems.Coins));
    }

    /// <summary>
    /// Lives stay at 5 while the inventory drops from 1 to 0, so the pushed life is used up without
    /// effect.
    /// </summary>
    [Fact]
    public void Pushing_an_inventory_life_at_full_lives_still_takes_it()
    {
        Storage.GiveInventoryLife(1);

        Storage.PushInventoryLife();

        Assert.Equal((0, 5), (Storage.lifeInventory, Storage.life));
    }

    [Fact]
    public void Takes_stop_at_zero()
    {
        Storage.TakeExtraMovies();
        Storage.TakeInventoryLife();

        Assert.False(Storage.TakeWand());
        Assert.Equal((0, 0, 0), (Storage.extraMovies, Storage.lifeInventory, Storage.wand));
    }
}
