/*
 * Covers the ways coins and an open offer can fall out of step: too few from the start, the
 * missing coin arriving while the window is open, and coins vanishing after the buy button was
 * pressed. Each test loses into an offer through ContinueWorld, presses its buttons, and checks
 * the balance and what was granted. Payment is tried while the window closes, not at the press,
 * which is how the last case can fail and bring the offer back.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Continue;

/// <summary>An offer the player cannot pay for: nothing is paid or granted, and the window stays with the way to decline.</summary>
public sealed class UnaffordableOfferTests
{
    /// <summary>
    /// The prices are 500, 9 and 99, so each row sits right at the edge where the offer turns
    /// unavailable.
    /// </summary>
    public static TheoryData<int, CommonWindows, int> Short => new()
    {
        // loss, window, coins one short of the price
        { 1, CommonWindows.ContinueExtraMovies, 499 },
        { 2, CommonWindows.ContinueSuperwand, 8 },
        { 3, CommonWindows.ContinueExtraMoviesSuperwand, 98 },
    };

    [Theory]
    [MemberData(nameof(Short))]
    public void The_buy_button_is_unavailable_and_a_press_keeps_the_window_open(int state, CommonWindows window, int coins)
    {
        using var w = new ContinueWorld(coins: coins);
        w.LoseAndOffer(state, window);
        // Looked up as ContinueWindow, a type found in all three windows, so one test body serves
        // every row.
        var offer = w.Window.GetComponentInChildren<ContinueWindow>(true)!;
        int moves = Victory.current!.GamoverTurnCount;

        Assert.False(offer.available);
        Assert.True(offer.buyGUIbutton!.block);
        Assert.False(offer.buy!.interactable);
        Assert.True(offer.noCoinsText!.gameObject.activeSelf);

        w.Press("ButtonBuy");
        // Gives a wrongly accepted press time to close the window or take coins before the checks.
        w.Host.Run(60);

        Assert.Equal(window, w.Shown);
        Assert.True(w.Window.CanvasEnabled());
        Assert.False(offer.pressed);
        Assert.Equal(coins, Storage.GetMoneyBalance());
        Assert.Equal(moves, Victory.current.GamoverTurnCount);
        Assert.Equal(0, Storage.GetSuperWandBalance());
        // The level's superwand continue is not used up by an offer that was not paid.
        Assert.Equal(0, GameManager.GetSuperwndUsedCount());
        Assert.True(EngineObject.FindObjectOfType<MagicWand5>() == null);

        // The close button is still the way on: the level ends with the lost-life window.
        w.Press("Close");
        w.WaitShown(CommonWindows.LostLife);
    }

    [Fact]
    public void Coins_that_arrive_while_the_offer_is_open_make_it_available()
    {
        using var w = new ContinueWorld(coins: 8);
        w.LoseAndOffer(2, CommonWindows.ContinueSuperwand);
        var offer = w.Offer<ContinueGUIManager>();
        Assert.False(offer.available);

        // 8 + 1 is exactly the price of 9, so a balance equal to the price has to be enough, and
        // buying leaves 0.
        Storage.GiveMoney(1);
        w.Host.Run(3);
        // The offer does not react at once: three frames after the coin arrived it is still
        // unavailable, so the test has to wait for the change.
        Assert.False(offer.available);
        Assert.True(w.Host.RunUntil(() => offer.available, 30), "the buy button did not come back");
        Assert.False(offer.buyGUIbutton!.block);
        Assert.False(offer.noCoinsText!.gameObject.activeSelf);

        w.Press("ButtonBuy");
        w.WaitClosed();
        Assert.Equal(0, Storage.GetMoneyBalance());
        Assert.Equal(2, GameManager.GetSuperwndUsedCount());
    }

    [Theory]
    [InlineData(1, CommonWindows.ContinueExtraMovies)]
    [InlineData(2, CommonWindows.ContinueSuperwand)]
    [InlineData(3, CommonWindows.ContinueExtraMoviesSuperwand)]
    public void Coins_gone_while_the_window_closes_bring_the_offer_back_with_nothing_granted(int state, CommonWindows window)
    {
        using var w = new ContinueWorld(coins: 5000);
        w.LoseAndOffer(state, window);
        int moves = Victory.current!.GamoverTurnCount;

        w.Press("ButtonBuy");
        // The press was accepted with 5000 coins in hand. Emptying the balance before the closing
        // reaches its payment makes that payment fail.
        Storage.coins = 0;
        // The log line has to be awaited first: the reopened window is the same kind as the one
        // just closing, so waiting for the window alone could be met by the old one.
        Assert.True(w.Host.RunUntil(() => w.Play.Capture.Lines.Any(l => l.Contains("payment failed, the offer opens again")), 60),
            "the closing did not try the payment");
        w.WaitShown(window);

        Assert.Equal(0, Storage.GetMoneyBalance());
        Assert.Equal(moves, Victory.current.GamoverTurnCount);
        Assert.Equal(0, GameManager.GetSuperwndUsedCount());
        Assert.Equal(0, Storage.GetSuperWandBalance());
        Assert.False(w.Window.GetComponentInChildren<ContinueWindow>(true)!.available);
        Assert.Equal(GameState.Continue, GameManager.gameState);
    }
}
