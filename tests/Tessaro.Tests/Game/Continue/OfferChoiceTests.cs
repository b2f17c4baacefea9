using Tessaro.Game;

namespace Tessaro.Tests.Game.Continue;

/// <summary>Which continue window follows a lost turn's banner.</summary>
public sealed class OfferChoiceTests
{
    [Theory]
    // state, video available, extra moves granted before, superwand continues taken, window
    [InlineData(1, false, false, 0, CommonWindows.ContinueExtraMovies)]
    [InlineData(1, true, false, 0, CommonWindows.ContinueExtraMoviesRewarded)]
    [InlineData(1, true, true, 0, CommonWindows.ContinueExtraMovies)]
    [InlineData(2, false, false, 0, CommonWindows.ContinueSuperwand)]
    [InlineData(2, true, false, 0, CommonWindows.ContinueSuperWandRewarded)]
    [InlineData(2, true, false, 1, CommonWindows.ContinueSuperwand)]
    [InlineData(3, false, false, 0, CommonWindows.ContinueExtraMoviesSuperwand)]
    [InlineData(3, true, false, 0, CommonWindows.ContinueExtraMoviesSuperwand)]
    public void The_window_follows_the_loss_the_video_and_what_the_level_has_had(int state, bool video, bool movesGranted, int superwands, CommonWindows window)
    {
        using var w = new ContinueWorld(coins: 5000, video: video);
        if (movesGranted) GameManager.SetFirstExtraMovesUsed();
        GameManager.SetSuperwndUsedCount(superwands);

        w.LoseAndOffer(state, window);

        Assert.Equal(GameState.Continue, GameManager.gameState);
        // Opening the offer clears the loss, so a later blast or move can end or win the level.
        Assert.Equal(0, GameManager.GetGamoverState());
    }

    [Fact]
    public void On_the_desktop_no_video_is_available_so_only_paid_offers_are_made()
    {
        using var w = new ContinueWorld(coins: 5000);
        Assert.False(AdsManager.RewardedVideoReady());
        w.LoseAndOffer(1, CommonWindows.ContinueExtraMovies);
    }
}
