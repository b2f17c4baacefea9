using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Continue;

/// <summary>How many offers a level makes: the banner's end offers a continue or ends the level.</summary>
public sealed class OfferLimitTests
{
    [Theory]
    // The level's out-of-moves count before the loss (the loss adds one); the fourth time there is no offer,
    // past it (both losses at once raise the count too) there is one again.
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_no_moves_banner_offers_unless_the_moves_ran_out_for_exactly_the_fourth_time(int before, bool offered)
    {
        using var w = new ContinueWorld(coins: 5000);
        GameManager.SetExtraMovesUsedCount(before);

        w.LoseAndOffer(1, offered ? CommonWindows.ContinueExtraMovies : CommonWindows.LostLife);

        Assert.Equal(offered ? GameState.Continue : GameState.GameOver, GameManager.gameState);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_board_full_banner_ends_the_level_after_a_paid_superwand(int superwands, bool offered)
    {
        using var w = new ContinueWorld(coins: 5000);
        GameManager.SetSuperwndUsedCount(superwands);

        w.LoseAndOffer(2, offered ? CommonWindows.ContinueSuperwand : CommonWindows.LostLife);
    }

    [Theory]
    // A first purchase ever is cheaper and starts the level's count again, so it buys one offer more.
    [InlineData(0, new[] { 500, 900, 1300, 1900 })]
    [InlineData(1, new[] { 900, 1300, 1900 })]
    public void Extra_moves_are_offered_at_rising_prices_until_the_moves_run_out_the_fourth_time(int boughtBefore, int[] prices)
    {
        using var w = new ContinueWorld(coins: 10000);
        Storage.discountExtraMoves = boughtBefore;
        var paid = new List<int>();

        foreach (int expected in prices)
        {
            w.LoseAndOffer(1, CommonWindows.ContinueExtraMovies);
            var offer = w.Offer<AddMoves>();
            Assert.Equal(expected.ToString(), offer.price!.text);
            int coins = Storage.GetMoneyBalance();
            w.Press("ButtonBuy");
            w.WaitClosed();
            paid.Add(coins - Storage.GetMoneyBalance());
            Assert.Equal(GlobalVariable.ExtraMoves.additionalMovesAmount, Victory.current!.GamoverTurnCount);
        }

        Assert.Equal(prices, paid);
        Assert.Equal(1, Storage.discountExtraMoves);
        // The first purchase ever is remembered across runs.
        if (boughtBefore == 0) Assert.Equal(1, Prefs.GetInt("discountExtraMoves"));
        // The next time the moves run out no offer is made: the lost-life window ends the level.
        w.LoseAndOffer(1, CommonWindows.LostLife);
        Assert.Equal(4, GameManager.GetExtraMovesUsedCount());
    }
}
