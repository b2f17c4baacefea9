using Tessaro.Engine;
using Tessaro.Game;
using TextElement = Tessaro.Engine.Text;

namespace Tessaro.Tests.Game.Economy;

/// <summary>The wand shop with the class defaults: 3 wands for 190, 9 for 490, 18 for 880; one purchase per showing.</summary>
public sealed class WandShopTests
{
    private static readonly string[] Packs = { "Pack", "Pack14", "Pack23" };

    private static void PressPack(EconomyWorld w, CanvasControl shop, int pack)
    {
        var row = shop.GetComponentsInChildren<Transform>(true).First(t => t.name == Packs[pack]);
        row.GetComponentInChildren<GUIButton>(true)!.PressUp();
        w.Run();
    }

    [Theory]
    // coins, the packs pressed in one showing → coins and wands after, and whether the shop closed
    [InlineData(500, new[] { 0 }, 310, 3, true)]
    [InlineData(500, new[] { 1 }, 10, 9, true)]
    [InlineData(880, new[] { 2 }, 0, 18, true)]
    // A second press in the same showing does nothing.
    [InlineData(500, new[] { 0, 0 }, 310, 3, true)]
    // Too few coins: nothing changes, the shop stays, and the latch holds for the rest of the showing.
    [InlineData(310, new[] { 1 }, 310, 0, false)]
    [InlineData(310, new[] { 1, 0 }, 310, 0, false)]
    public void A_pack_is_bought_once_per_showing_and_only_with_coins_enough(int coins, int[] presses, int coinsAfter, int wandsAfter, bool closed)
    {
        using var w = new EconomyWorld(coins: coins);
        var shop = w.Open(CommonWindows.WandShop);

        foreach (var pack in presses) PressPack(w, shop, pack);
        w.Run(60);

        Assert.Equal((coinsAfter, wandsAfter), (Storage.coins, Storage.wand));
        Assert.Equal(!closed, shop.CanvasEnabled());
    }

    [Fact]
    public void After_a_purchase_the_reopened_shop_refuses_a_pack_the_rest_does_not_cover()
    {
        using var w = new EconomyWorld(coins: 500);
        var shop = w.Open(CommonWindows.WandShop);
        PressPack(w, shop, 0);
        w.WaitClosed(CommonWindows.WandShop);

        w.Open(CommonWindows.WandShop);
        PressPack(w, shop, 1);
        w.Run(60);

        Assert.Equal((310, 3), (Storage.coins, Storage.wand));
        Assert.True(shop.CanvasEnabled());
    }

    [Fact]
    public void The_shop_shows_the_prices_of_the_settings_and_the_pack_sizes()
    {
        using var w = new EconomyWorld();
        var shop = w.Open(CommonWindows.WandShop);
        var gui = w.Part<ShopWand>(CommonWindows.WandShop);

        Assert.Equal(("190", "490", "880"), (gui.price!.text, gui.price14!.text, gui.price23!.text));
        var sizes = shop.GetComponentsInChildren<TextElement>(true).Where(t => t.name == "Size").Select(t => t.text);
        Assert.Equal(new[] { "x3", "x9", "x18" }, sizes);
    }
}
