/*
 * Plays the rewarded-video continue offers through their outcomes: video watched, video failed,
 * and offer merely shown. Each test builds a ContinueWorld with 5000 coins and video on, loses
 * into a rewarded window, and then reads the window or the counters of GameManager, Storage and
 * Victory. A watched video is simulated by calling CloseAndAddBonus directly, while the failure
 * goes through the button itself.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Continue;

/// <summary>The variants with a rewarded video, as the ads service reports back.</summary>
public sealed class RewardedVideoTests
{
    [Fact]
    public void A_watched_video_gives_three_moves_does_not_count_as_an_offer_and_is_not_offered_again()
    {
        using var w = new ContinueWorld(coins: 5000, video: true);
        w.LoseAndOffer(1, CommonWindows.ContinueExtraMoviesRewarded);
        // The open offer already counts as 1; the reward takes that back, so the same counter
        // reads 0 below.
        Assert.Equal(1, GameManager.GetExtraMovesUsedCount());

        w.Offer<AddMoves>().CloseAndAddBonus();
        w.WaitClosed();

        Assert.Equal(3, Victory.current!.GamoverTurnCount);
        Assert.Equal(0, GameManager.GetExtraMovesUsedCount());
        Assert.Equal(5000, Storage.GetMoneyBalance());
        // Extra moves have been granted in this level: next time only the paid offer.
        w.LoseAndOffer(1, CommonWindows.ContinueExtraMovies);
    }

    [Theory]
    [InlineData(1, CommonWindows.ContinueExtraMoviesRewarded, CommonWindows.ContinueExtraMovies)]
    [InlineData(2, CommonWindows.ContinueSuperWandRewarded, CommonWindows.ContinueSuperwand)]
    public void A_failed_video_brings_the_paid_offer_once_the_window_has_closed(int state, CommonWindows rewarded, CommonWindows paid)
    {
        using var w = new ContinueWorld(coins: 5000, video: true);
        w.LoseAndOffer(state, rewarded);
        // Read before the press, so the comparison below shows that the failed video granted no
        // moves.
        int moves = Victory.current!.GamoverTurnCount;

        // The video button: no video service plays videos on the desktop, so the video fails.
        w.Press("ButtonVideo");
        w.WaitShown(paid);

        Assert.Equal(moves, Victory.current.GamoverTurnCount);
        Assert.Equal(0, GameManager.GetSuperwndUsedCount());
        Assert.Equal(GameState.Continue, GameManager.gameState);
        Assert.DoesNotContain(rewarded.ToString(), Queue(w));
    }

    [Fact]
    public void The_rewarded_variant_shows_the_coin_price_alone_on_its_buy_button()
    {
        using var w = new ContinueWorld(coins: 5000, video: true);
        w.LoseAndOffer(2, CommonWindows.ContinueSuperWandRewarded);
        var offer = w.Offer<ContinueGUIManager>();

        Assert.False(offer.mainbuyImage!.gameObject.activeSelf);
        Assert.True(offer.price!.gameObject.activeSelf);
        Assert.Equal("9", offer.price.text);
        Assert.Equal(LanguageManager.current!.SuperWandRewarded, offer.SuperWandText!.text);
        Assert.Equal(ContinueTexts.WatchVideo, offer.videoText!.text);
    }

    /// <summary>
    /// Joins the queued window names into one text. The search for the rewarded name is a substring
    /// search, and the paid name is the shorter one, so a queued paid offer does not match it.
    /// </summary>
    private static string Queue(ContinueWorld w) => string.Join(" ", w.Play.Windows.canvasQueue.Select(e => e.win));
}
