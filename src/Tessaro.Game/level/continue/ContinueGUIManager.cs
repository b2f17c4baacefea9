namespace Tessaro.Game;

/// <summary>
/// The superwand offer for a full board (paid, and the variant that also offers a rewarded video): an owned or
/// bought superwand clears a 3×3 square, the video's one a 2×2 square.
/// </summary>
public class ContinueGUIManager : RewardedContinueWindow
{
    /// <summary>The superwand is placed with its pointer; only an owned one gets it.</summary>
    public bool showTutorial = true;

    protected override CommonWindows Window => rewardedWndow ? CommonWindows.ContinueSuperWandRewarded : CommonWindows.ContinueSuperwand;

    protected override CommonWindows PaidWindow => CommonWindows.ContinueSuperwand;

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

    protected override bool Buy()
    {
        // The bought superwand goes into the stock first; the one on the board takes it when it is used.
        if (!OwnsItem() && !Storage.GiveSuperWand()) return false;
        // Counted only once it is had: a failed payment must not use up the level's superwand continue.
        GameManager.SetSuperwndUsedCount(2);
        PlaceSuperwand(Wands.SuperWand_3);
        return true;
    }

    protected override void GrantVideoReward()
    {
        GameManager.SetSuperwndUsedCount(1);
        PlaceSuperwand(Wands.SuperWand_2);
    }

    private void PlaceSuperwand(Wands kind)
    {
        if (BonusScript.current != null) BonusScript.current.InstantiateWand(kind, showTutorial);
    }
}
