/*
 * Drives the life shop through its window and checks what a press costs and gives. A test starts
 * an EconomyWorld with chosen coins, lives and inventory lives, asks the manager to open the life
 * shop, then takes the window from Open and presses a button by name. Frames must run, by Run or
 * WaitClosed, before the result is read from the static Storage values. The refused refill at the
 * end needs no window and calls Storage.RefillLife itself.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;
using Tessaro.Tests.Game.Services;

namespace Tessaro.Tests.Game.Economy;

/// <summary>The life shop with the class defaults: a refill costs 9 coins and fills 5 lives; a video gives 3.</summary>
public sealed class LifeShopTests
{
    /// <summary>
    /// Reads the object's own active flag, so a hidden parent does not count; a missing part counts
    /// as not shown.
    /// </summary>
    private static bool Shown(Component? c) => c != null && c.gameObject.activeSelf;

    private static bool Shown(GameObject? go) => go != null && go.activeSelf;

    [Theory]
    // inventory lives, coins → lives, inventory lives and coins after one press, and whether the shop closed
    [InlineData(2, 0, 1, 1, 0, true)]
    [InlineData(0, 9, 5, 0, 0, true)]
    [InlineData(0, 30, 5, 0, 21, true)]
    [InlineData(0, 8, 0, 0, 8, false)]
    // An inventory life is used first, even with coins enough for a refill.
    [InlineData(1, 50, 1, 0, 50, true)]
    public void The_refill_button_uses_an_inventory_life_or_coins_and_a_life_closes_the_shop(int inventoryLives, int coins,
        int livesAfter, int inventoryAfter, int coinsAfter, bool closed)
    {
        using var w = new EconomyWorld(coins: coins, lives: 0, inventoryLives: inventoryLives);
        w.Manager.OpenLifeShop();
        var shop = w.Open(CommonWindows.LifeShop);

        w.Press(shop, "ButtonRefill");
        // A fixed run of frames serves both outcomes, since the shop stays open at 8 coins, one
        // short of the price.
        w.Run(60);

        Assert.Equal((livesAfter, inventoryAfter, coinsAfter), (Storage.life, Storage.lifeInventory, Storage.coins));
        Assert.Equal(!closed, shop.CanvasEnabled());
    }

    [Theory]
    [InlineData(0, 18)]
    [InlineData(2, 0)]
    public void A_second_press_while_the_shop_closes_buys_nothing(int inventoryLives, int coins)
    {
        using var w = new EconomyWorld(coins: coins, lives: 0, inventoryLives: inventoryLives);
        w.Manager.OpenLifeShop();
        var shop = w.Open(CommonWindows.LifeShop);

        w.Press(shop, "ButtonRefill");
        // Pressed again before the shop has closed. Both starting amounts, 18 coins or 2 inventory
        // lives, would cover two purchases, so half must be left over.
        w.Press(shop, "ButtonRefill");
        w.WaitClosed(CommonWindows.LifeShop);

        Assert.Equal(inventoryLives > 0 ? (1, 1, 0) : (5, 0, 9), (Storage.life, Storage.lifeInventory, Storage.coins));
    }

    [Fact]
    public void Each_showing_allows_one_refill_again()
    {
        using var w = new EconomyWorld(coins: 100, lives: 0);
        w.Manager.OpenLifeShop();
        var shop = w.Open(CommonWindows.LifeShop);
        w.Press(shop, "ButtonRefill");
        w.WaitClosed(CommonWindows.LifeShop);

        // RefillLife refuses at full lives, so the 5 lives of the first refill are spent before
        // the second. The coins go 100, 91, 82.
        for (int i = 0; i < 5; i++) Storage.TakeLife("test");
        w.Manager.OpenLifeShop();
        w.Open(CommonWindows.LifeShop);
        w.Press(shop, "ButtonRefill");
        w.WaitClosed(CommonWindows.LifeShop);

        Assert.Equal((5, 82), (Storage.life, Storage.coins));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    [InlineData(true, 2)]
    public void The_refill_button_shows_the_price_and_the_full_badge_or_the_use_item_label_and_the_single_life(bool rewarded, int inventoryLives)
    {
        using var w = new EconomyWorld(coins: 0, lives: 0, inventoryLives: inventoryLives);
        // Ad availability decides which of the two shop windows opens, so the ads start before
        // OpenLifeShop.
        AdsRun.Start(w.Windows.Host, new FakeAds { Available = rewarded });
        w.Manager.OpenLifeShop();
        var window = rewarded ? CommonWindows.LifeShopRewarded : CommonWindows.LifeShop;
        w.Open(window);
        var shop = w.Part<ShopLife>(window);

        bool item = inventoryLives > 0;
        Assert.Equal(item, shop.free);
        Assert.Equal(item, Shown(shop.freeImage));
        Assert.Equal(item, Shown(shop.plusLifeCount1));
        Assert.Equal(!item, Shown(shop.plusLifeCount5));
        Assert.Equal(!item, Shown(shop.PriceText));
        Assert.Equal(!item, Shown(shop.coinImage));
        // The rewarded window's refill button shows the price alone.
        Assert.Equal(!item && !rewarded, Shown(shop.Buy));
        // Both texts hold in all four cases: the price is set even while its label is hidden, and
        // the heart count stays 0 although 2 lives lie in the inventory.
        Assert.Equal("9", shop.PriceText!.text);
        Assert.Equal("0", shop.HeartCountText!.text);
    }

    [Fact]
    public void A_watched_video_in_the_rewarded_shop_gives_its_lives_and_closes_it()
    {
        using var w = new EconomyWorld(coins: 0, lives: 0);
        AdsRun.Start(w.Windows.Host, new FakeAds { Available = true, Watches = true });
        w.Manager.OpenLifeShop();
        var shop = w.Open(CommonWindows.LifeShopRewarded);

        w.Press(shop, "ButtonVideo");
        w.WaitClosed(CommonWindows.LifeShopRewarded);

        Assert.Equal(3, Storage.life);
    }

    [Fact]
    public void A_life_from_the_refill_timer_closes_the_shop_and_the_counter_works_again()
    {
        using var w = new EconomyWorld(coins: 0, lives: 0);
        var counter = w.Bar<GUILife>(CommonWindows.LifeTop);
        w.Manager.OpenLifeShop();
        w.Open(CommonWindows.LifeShop);
        Assert.False(counter._button!.interactable);

        // Ends the refill countdown by a direct call instead of waiting for it; the life it gives
        // is what closes the shop.
        w.Storage.CountDownOver();
        w.WaitClosed(CommonWindows.LifeShop);

        Assert.Equal(1, Storage.life);
        Assert.True(counter._button.interactable);
    }

    [Theory]
    // lives, endless period, coins → refused, nothing changed
    [InlineData(5, false, 100)]
    [InlineData(2, true, 100)]
    [InlineData(0, false, 8)]
    public void A_refill_is_refused_at_full_lives_and_with_too_few_coins(int lives, bool endless, int coins)
    {
        using var w = new EconomyWorld(coins: coins, lives: lives);
        // The value 0 marks a running endless period and 1 marks none. In the second row the lives
        // are not full and 100 coins would pay, so the endless period alone causes the refusal.
        Storage.infinityLife = endless ? 0 : 1;

        Assert.False(Storage.RefillLife());

        Assert.Equal((lives, coins), (Storage.life, Storage.coins));
    }
}
