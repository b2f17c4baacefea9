using Tessaro.Game;

namespace Tessaro.Tests.Game.Continue;

/// <summary>The extra-moves price the offer shows is the one the store charges.</summary>
public sealed class ExtraMovesPriceTests
{
    [Theory]
    // bought before, the level's out-of-moves count when the offer opens, price
    [InlineData(false, 1, 500)]
    [InlineData(false, 3, 500)]
    [InlineData(true, 1, 900)]
    [InlineData(true, 2, 1300)]
    [InlineData(true, 3, 1900)]
    [InlineData(true, 5, 900)]
    public void The_price_depends_on_the_first_purchase_ever_and_the_levels_count(bool boughtBefore, int count, int price)
    {
        Assert.Equal(price, ContinuePrices.ExtraMoves(boughtBefore, count));

        using var w = new ContinueWorld(coins: 3000);
        Storage.discountExtraMoves = boughtBefore ? 1 : 0;
        GameManager.SetExtraMovesUsedCount(count - 1);
        w.LoseAndOffer(1, CommonWindows.ContinueExtraMovies);
        Assert.Equal(count, GameManager.GetExtraMovesUsedCount());
        Assert.Equal(price.ToString(), w.Offer<AddMoves>().price!.text);

        w.Press("ButtonBuy");
        w.WaitClosed();

        Assert.Equal(3000 - price, Storage.GetMoneyBalance());
        Assert.Equal(5, Victory.current!.GamoverTurnCount);
    }
}
