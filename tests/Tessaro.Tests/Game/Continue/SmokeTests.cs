/*
 * Walks the paid extra-moves offer once from loss to purchase: 2000 coins less the price of 500
 * leave 1500, and 5 moves are granted.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Continue;

public sealed class SmokeTests
{
    [Fact]
    public void Smoke()
    {
        using var w = new ContinueWorld(coins: 2000);
        w.LoseAndOffer(1, CommonWindows.ContinueExtraMovies);
        var offer = w.Offer<AddMoves>();
        Assert.Equal("500", offer.price!.text);

        w.Press("ButtonBuy");
        w.WaitClosed();
        Assert.Equal(5, Victory.current!.GamoverTurnCount);
        Assert.Equal(1500, Storage.GetMoneyBalance());
    }
}
