using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The superwand offer for a full board (paid, and the variant that also offers a rewarded video): an owned or
/// bought superwand clears a 3×3 square, the video's one a 2×2 square.
/// </summary>
public class ContinueGUIManager : ContinueWindow
{
    /// <summary>This is the variant with the rewarded video.</summary>
    public bool rewardedWndow;

    public Vector3 freeImageRewardedOffset = new(4f, -4f, 0f);

    /// <summary>0 open, 1 declined, 2 buy pressed, 3 video watched, 4 video failed.</summary>
    public int state;

    /// <summary>The superwand is placed with its pointer; only an owned one gets it.</summary>
    public bool showTutorial = true;

    protected override void Awake()
    {
        base.Awake();
        if (rewardedWndow) freeImageOffset = freeImageRewardedOffset;
    }

    protected override CommonWindows Window => rewardedWndow ? CommonWindows.ContinueSuperWandRewarded : CommonWindows.ContinueSuperwand;

    protected override bool HideLabelWhenPaying => rewardedWndow;

    public override bool OwnsItem() => Storage.GetSuperWandBalance() > 0;

    public override int Price() => GlobalVariable._superWandPrice;

    protected override string OfferText(LanguageManager lm) => rewardedWndow ? lm.SuperWandRewarded : lm.SuperWand;

    protected override void ListenToStock(bool listen)
    {
        if (listen) Storage.SuperWandBalanceChangedEventMethod += BalanceChangedLater;
        else Storage.SuperWandBalanceChangedEventMethod -= BalanceChangedLater;
    }

    public override void CheckFree()
    {
        showTutorial = OwnsItem();
        base.CheckFree();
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

    public void CloseAndAddBonus()
    {
        state = 3;
        BlockCounters();
        if (ctrl != null) ctrl.CloseWindow();
    }

    /// <summary>The video failed: the paid offer follows once this window has closed.</summary>
    public void FiledEvent()
    {
        state = 4;
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenContinueWindow(CommonWindows.ContinueSuperwand);
        if (ctrl != null) ctrl.CloseWindow();
    }

    /// <summary>The video button: the ads service reports whether the video was watched.</summary>
    public void WatchVideo() => AdsManager.ShowRewardedVideo(CloseAndAddBonus, FiledEvent);

    public override void End()
    {
        switch (state)
        {
            case 2:
                // The bought superwand goes into the stock first; the one on the board takes it when it is used.
                if (!OwnsItem() && !Storage.GiveSuperWand())
                {
                    OfferAgain();
                    return;
                }
                // Counted only once it is had: a failed payment must not use up the level's superwand continue.
                GameManager.SetSuperwndUsedCount(2);
                PlaceSuperwand(Wands.SuperWand_3);
                break;
            case 3:
                GameManager.SetSuperwndUsedCount(1);
                PlaceSuperwand(Wands.SuperWand_2);
                break;
            case 1:
                Decline();
                break;
        }
        EndWindow();
    }

    private void PlaceSuperwand(Wands kind)
    {
        if (BonusScript.current != null) BonusScript.current.InstantiateWand(kind, showTutorial);
    }
}
