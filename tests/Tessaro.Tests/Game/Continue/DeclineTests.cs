/*
 * Follows a declined continue offer to the lost-life window and checks what it costs. Each test
 * loses a turn through ContinueWorld, which returns once the offer is open, and then presses
 * buttons or the back key. Closing the offer ends the game but leaves lives and coins alone; the
 * life goes only after ButtonOk. The last two tests cover a buy press followed by another press.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Continue;

/// <summary>Declining an offer ends the level: the lost-life window takes a life.</summary>
public sealed class DeclineTests
{
    [Theory]
    [InlineData(1, CommonWindows.ContinueExtraMovies)]
    [InlineData(2, CommonWindows.ContinueSuperwand)]
    [InlineData(3, CommonWindows.ContinueExtraMoviesSuperwand)]
    public void Declining_takes_one_life_and_saves_it(int state, CommonWindows window)
    {
        using var w = new ContinueWorld(coins: 5000);
        int lives = Storage.GetLifeBalance();
        w.LoseAndOffer(state, window);

        w.Press("Close");
        w.WaitShown(CommonWindows.LostLife);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
        Assert.Equal(lives, Storage.GetLifeBalance());
        Assert.Equal(5000, Storage.GetMoneyBalance());

        w.Press("ButtonOk");
        // The balance may drop some frames after the press, so the test waits for it before it
        // compares the saved value.
        Assert.True(w.Host.RunUntil(() => Storage.GetLifeBalance() == lives - 1, 300), "no life was taken");
        Assert.Equal(lives - 1, Prefs.GetInt("life"));
        // The level's continue counters start again.
        Assert.Equal((0, 0), (GameManager.GetExtraMovesUsedCount(), GameManager.GetSuperwndUsedCount()));
    }

    [Fact]
    public void The_back_key_declines_like_the_close_button()
    {
        using var w = new ContinueWorld(coins: 5000);
        // The back button is activated before the offer opens; the key is then down for a single
        // frame, so it counts as one press.
        AndroidBackButton.current!.ActivateEscapeButton();
        w.LoseAndOffer(1, CommonWindows.ContinueExtraMovies);

        InputFeed.SetKey(KeyCode.Escape, true);
        w.Host.Run(1);
        InputFeed.SetKey(KeyCode.Escape, false);

        w.WaitShown(CommonWindows.LostLife);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
    }

    [Fact]
    public void After_a_buy_press_the_close_button_still_decides_for_the_combined_offer()
    {
        using var w = new ContinueWorld(coins: 5000);
        w.LoseAndOffer(3, CommonWindows.ContinueExtraMoviesSuperwand);

        // Close arrives before the purchase is carried out, so it wins: no coins are taken and no
        // superwand is added.
        w.Press("ButtonBuy");
        w.Press("Close");
        w.WaitShown(CommonWindows.LostLife);

        Assert.True(AddMovesSuperwand.gamover);
        Assert.Equal(5000, Storage.GetMoneyBalance());
        Assert.Equal(0, Storage.GetSuperWandBalance());
    }

    [Fact]
    public void A_second_buy_press_is_ignored()
    {
        using var w = new ContinueWorld(coins: 5000);
        w.LoseAndOffer(1, CommonWindows.ContinueExtraMovies);

        w.Press("ButtonBuy");
        // Calling the handler directly gets the second press past the button's own state. One
        // purchase leaves 5000 − 500 = 4500 coins and 5 moves; a second one would lower the coins
        // further.
        w.Offer<AddMoves>().BuyButtonPress();
        w.WaitClosed();

        Assert.Equal(4500, Storage.GetMoneyBalance());
        Assert.Equal(5, Victory.current!.GamoverTurnCount);
    }
}
