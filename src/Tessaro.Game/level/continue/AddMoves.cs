using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The extra-moves offer (paid, and the variant that also offers a rewarded video): an owned extra-moves item
/// or coins buy five moves, a watched video gives three.
/// </summary>
public class AddMoves : ContinueWindow
{
    /// <summary>This is the variant with the rewarded video.</summary>
    public bool rewardedWndow;

    public Vector3 freeImageRewardedOffset = new(4f, -4f, 0f);

    /// <summary>0 open, 1 declined, 2 buy pressed, 3 video watched, 4 video failed.</summary>
    public int state;

    protected override void Awake()
    {
        base.Awake();
        if (rewardedWndow) freeImageOffset = freeImageRewardedOffset;
    }

    protected override CommonWindows Window => rewardedWndow ? CommonWindows.ContinueExtraMoviesRewarded : CommonWindows.ContinueExtraMovies;

    protected override bool HideLabelWhenPaying => rewardedWndow;

    public override bool OwnsItem() => Storage.GetExtraMoviesBalance() > 0;

    /// <summary>The price the store will charge, so the one shown is the one paid.</summary>
    public override int Price() => ContinuePrices.ExtraMovesNow();

    protected override string OfferText(LanguageManager lm) => lm.ExtraMoves;

    protected override void ListenToStock(bool listen)
    {
        if (listen) Storage.ExtraMoviesBalanceChangedEventMethod += BalanceChangedLater;
        else Storage.ExtraMoviesBalanceChangedEventMethod -= BalanceChangedLater;
    }

    public override void StartEvent()
    {
        state = 0;
        pressed = false;
        CheckFree();
    }

    public override void BuyButtonPress()
    {
        if (TakeBuyPress()) state = 2;
    }

    public override void ExitPress()
    {
        state = 1;
        BlockCounters();
    }

    /// <summary>The video was watched to the end: it does not count as a spent offer.</summary>
    public void CloseAndAddBonus()
    {
        state = 3;
        GameManager.DecrementExtraMovesUsedCount();
        BlockCounters();
        if (ctrl != null) ctrl.CloseWindow();
    }

    /// <summary>The video failed: the paid offer follows once this window has closed.</summary>
    public void FiledEvent()
    {
        state = 4;
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenContinueWindow(CommonWindows.ContinueExtraMovies);
        if (ctrl != null) ctrl.CloseWindow();
    }

    /// <summary>The video button: the ads service reports whether the video was watched.</summary>
    public void WatchVideo() => AdsManager.ShowRewardedVideo(CloseAndAddBonus, FiledEvent);

    public override void End()
    {
        var moves = GlobalVariable.ExtraMoves;
        switch (state)
        {
            case 2:
                bool paid;
                if (OwnsItem())
                {
                    Storage.TakeExtraMovies();
                    paid = true;
                }
                else paid = Storage.GiveExtraMovies();
                if (!paid)
                {
                    OfferAgain();
                    return;
                }
                if (Victory.current != null) Victory.current.AddExtraMovies(moves.additionalMovesAmount);
                break;
            case 3:
                if (Victory.current != null) Victory.current.AddExtraMovies(moves.additionalMovesRewardedVideoAmount);
                break;
            case 1:
                Decline();
                break;
        }
        EndWindow();
    }
}
