namespace Tessaro.Game;

/// <summary>
/// The extra-moves offer (paid, and the variant that also offers a rewarded video): an owned extra-moves item
/// or coins buy five moves, a watched video gives three.
/// </summary>
public class AddMoves : RewardedContinueWindow
{
    protected override CommonWindows Window => rewardedWndow ? CommonWindows.ContinueExtraMoviesRewarded : CommonWindows.ContinueExtraMovies;

    protected override CommonWindows PaidWindow => CommonWindows.ContinueExtraMovies;

    public override bool OwnsItem() => Storage.GetExtraMoviesBalance() > 0;

    /// <summary>The price the store will charge, so the one shown is the one paid.</summary>
    public override int Price() => ContinuePrices.ExtraMovesNow();

    protected override string OfferText(LanguageManager lm) => lm.ExtraMoves;

    protected override void ListenToStock(bool listen)
    {
        if (listen) Storage.ExtraMoviesBalanceChangedEventMethod += BalanceChangedLater;
        else Storage.ExtraMoviesBalanceChangedEventMethod -= BalanceChangedLater;
    }

    /// <summary>A watched video does not count as a spent offer.</summary>
    protected override void VideoWatched() => GameManager.DecrementExtraMovesUsedCount();

    protected override bool Buy()
    {
        bool paid;
        if (OwnsItem())
        {
            Storage.TakeExtraMovies();
            paid = true;
        }
        else paid = Storage.GiveExtraMovies();
        if (paid && Victory.current != null) Victory.current.AddExtraMovies(GlobalVariable.ExtraMoves.additionalMovesAmount);
        return paid;
    }

    protected override void GrantVideoReward()
    {
        if (Victory.current != null) Victory.current.AddExtraMovies(GlobalVariable.ExtraMoves.additionalMovesRewardedVideoAmount);
    }
}
