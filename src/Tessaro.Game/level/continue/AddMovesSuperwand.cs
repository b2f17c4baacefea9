using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The offer when the moves ran out and the board is full at once: extra moves with a superwand, for an owned
/// pair of items or for coins.
/// </summary>
public class AddMovesSuperwand : ContinueWindow
{
    /// <summary>The player declined (the last press decides).</summary>
    public static bool gamover;

    public bool showTutorial = true;

    /// <summary>The offer is paid with owned items: an extra-moves item and a superwand.</summary>
    public bool free;

    public AddMovesSuperwand() => freeImageOffset = new Vector3(75f, 12f, 0f);

    protected override CommonWindows Window => CommonWindows.ContinueExtraMoviesSuperwand;

    public override bool OwnsItem() => Storage.GetExtraMoviesBalance() > 0 && Storage.GetSuperWandBalance() > 0;

    public override int Price() => GlobalVariable._movesSuperWandPrice;

    protected override string OfferText(LanguageManager lm) => lm.ExtraMovesSuperwand;

    protected override void ListenToStock(bool listen)
    {
        if (listen)
        {
            Storage.ExtraMoviesBalanceChangedEventMethod += BalanceChangedLater;
            Storage.SuperWandBalanceChangedEventMethod += BalanceChangedLater;
        }
        else
        {
            Storage.ExtraMoviesBalanceChangedEventMethod -= BalanceChangedLater;
            Storage.SuperWandBalanceChangedEventMethod -= BalanceChangedLater;
        }
    }

    public override void CheckFree()
    {
        free = OwnsItem();
        base.CheckFree();
    }

    public override void StartEvent()
    {
        gamover = false;
        free = false;
        pressed = false;
        CheckFree();
    }

    public override void BuyButtonPress()
    {
        if (TakeBuyPress()) gamover = false;
    }

    public override void ExitPress()
    {
        gamover = true;
        BlockCounters();
    }

    public override void End()
    {
        if (gamover)
        {
            EndWindow();
            Decline();
            return;
        }
        if (pressed)
        {
            // Owned items are checked again: the stock may have changed while the window closed.
            if (OwnsItem()) Storage.TakeExtraMovies();
            else if (!Storage.GiveExtraMoviesSuperwand())
            {
                OfferAgain();
                return;
            }
            Bonus();
        }
        EndWindow();
    }

    private void Bonus()
    {
        gamover = false;
        free = false;
        if (Victory.current != null) Victory.current.AddExtraMovies(GlobalVariable.ExtraMoves.additionalMovesAmount);
        if (BonusScript.current != null) BonusScript.current.InstantiateWand(Wands.SuperWand_3, showTutorial);
    }

    internal static void ResetStatics() => gamover = false;
}
