using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A continue offer with a paid form and a form that also offers a rewarded video (the extra moves, the
/// superwand): the presses, the video's two outcomes and the choice carried out once the window has closed.
/// </summary>
public abstract class RewardedContinueWindow : ContinueWindow
{
    /// <summary>This is the variant with the rewarded video.</summary>
    public bool rewardedWndow;

    public Vector3 freeImageRewardedOffset = new(4f, -4f, 0f);

    public ContinueChoice state;

    protected override void Awake()
    {
        base.Awake();
        if (rewardedWndow) freeImageOffset = freeImageRewardedOffset;
    }

    protected override bool HideLabelWhenPaying => rewardedWndow;

    /// <summary>The paid form, opened when the video fails.</summary>
    protected abstract CommonWindows PaidWindow { get; }

    /// <summary>Pays for the offer and grants it; false when the payment failed and nothing was granted.</summary>
    protected abstract bool Buy();

    /// <summary>Grants what a watched video gives.</summary>
    protected abstract void GrantVideoReward();

    /// <summary>The video was watched, before the window closes.</summary>
    protected virtual void VideoWatched()
    {
    }

    public override void StartEvent()
    {
        state = ContinueChoice.Open;
        pressed = false;
        CheckFree();
    }

    public override void BuyButtonPress()
    {
        if (TakeBuyPress()) state = ContinueChoice.BuyPressed;
    }

    public override void ExitPress()
    {
        state = ContinueChoice.Declined;
        BlockCounters();
    }

    public void CloseAndAddBonus()
    {
        state = ContinueChoice.VideoWatched;
        VideoWatched();
        BlockCounters();
        if (ctrl != null) ctrl.CloseWindow();
    }

    /// <summary>The video failed: the paid offer follows once this window has closed.</summary>
    public void FiledEvent()
    {
        state = ContinueChoice.VideoFailed;
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenContinueWindow(PaidWindow);
        if (ctrl != null) ctrl.CloseWindow();
    }

    public override void End()
    {
        switch (state)
        {
            case ContinueChoice.BuyPressed:
                if (!Buy())
                {
                    OfferAgain();
                    return;
                }
                break;
            case ContinueChoice.VideoWatched:
                GrantVideoReward();
                break;
            case ContinueChoice.Declined:
                Decline();
                break;
        }
        EndWindow();
    }
}
