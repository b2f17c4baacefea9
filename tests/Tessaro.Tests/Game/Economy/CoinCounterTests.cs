/*
 * Checks the coin counter against the static balance in Storage, and the item that grants coins.
 * Each test creates an EconomyWorld, which sets the balance after loading, and takes the counter
 * from its bar template.
 */
using Tessaro.Engine;
using Tessaro.Game;
using TextElement = Tessaro.Engine.Text;

namespace Tessaro.Tests.Game.Economy;

/// <summary>The coin counter of the top bar: its text follows the balance, shown or hidden.</summary>
public sealed class CoinCounterTests
{
    [Fact]
    public void The_counter_follows_every_change_also_while_its_canvas_is_hidden_and_plays_its_animation()
    {
        using var w = new EconomyWorld(coins: 120);
        var counter = w.Bar<GUICoins>(CommonWindows.CoinTop);
        Assert.Equal("120", counter._text!.text);

        // The money is taken between hiding and showing, and the text is read before another frame
        // runs, so the counter must have updated while hidden.
        counter.ctrl!.DisableCanvas(false);
        Storage.TakeMoney(20);
        counter.ctrl.DisableCanvas(true);
        Assert.Equal("100", counter._text.text);
        // The animator needs one frame to enter the state that the change triggered.
        w.Run();
        Assert.True(counter.anim!.GetCurrentAnimatorStateInfo(0).IsName("got"));

        Storage.GiveMoney(5);
        Assert.Equal("105", counter._text.text);
    }

    [Fact]
    public void Flying_coins_end_at_the_coin_icon()
    {
        using var w = new EconomyWorld();
        var counter = w.Bar<GUICoins>(CommonWindows.CoinTop);

        Assert.Equal(counter.coinImage!.position, counter.GetCoinImagePosition());
        // Guards against returning the counter's own position instead of the icon's.
        Assert.NotEqual(counter.transform.position, counter.GetCoinImagePosition());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewarded_item_grants_its_coins_with_or_without_a_label(bool label)
    {
        using var w = new EconomyWorld(coins: 10);
        var item = new GameObject("Item").AddComponent<ItemRewarded>();
        if (label) item._text = item.gameObject.AddComponent<TextElement>();
        w.Run();

        item.CloseAndAddBonus();

        // 10 coins at the start plus the item's own 200.
        Assert.Equal(210, Storage.coins);
        if (label) Assert.Equal("200", item._text!.text);
    }
}
