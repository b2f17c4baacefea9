using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Coins, wands, superwands, extra moves and inventory lives: every change is stored and flushed at once.</summary>
public partial class Storage
{
    public static int GetMoneyBalance() => coins;

    public static int GetWandBalance() => wand;

    public static int GetSuperWandBalance() => superwand;

    public static int GetExtraMoviesBalance() => extraMovies;

    public static int GetInventoryLifeBalance() => lifeInventory;

    public static void GiveMoney(int value)
    {
        coins += value;
        SaveIntValues("coins", coins);
        CoinsBalanceChangedEventMethod?.Invoke();
    }

    /// <summary>No balance check: every caller checks the coins first.</summary>
    public static void TakeMoney(int value)
    {
        Log.Info("Storage::TakeMoney " + value);
        coins -= value;
        SaveIntValues("coins", coins);
        CoinsBalanceChangedEventMethod?.Invoke();
    }

    public static void GiveWand(int count)
    {
        wand += count;
        SaveIntValues("wand", wand);
        UpdateWandPanel();
    }

    /// <summary>Uses one wand (a lent one included, which ends the loan); false when there is none.</summary>
    public static bool TakeWand()
    {
        if (wand <= 0) return false;
        freeWandAdded = false;
        wand--;
        SaveIntValues("wand", wand);
        ReportMonetisation(GlobalVariable.ItemPrices.wand);
        return true;
    }

    /// <summary>Lends tutorial wands: counted but not stored, and taken back at the next scene change or quit.</summary>
    public static void GiveFreeWand(int count)
    {
        freeWandAdded = true;
        wand += count;
        UpdateWandPanel();
    }

    public static void GiveSuperWand(int count)
    {
        superwand += count;
        SaveIntValues("superwand", superwand);
        SuperWandBalanceChangedEventMethod?.Invoke();
    }

    public static void TakeSuperWand()
    {
        superwand = Math.Max(0, superwand - 1);
        SuperWandBalanceChangedEventMethod?.Invoke();
        SaveIntValues("superwand", superwand);
    }

    public static void GiveExtraMovies(int count)
    {
        extraMovies += count;
        SaveIntValues("extraMovies", extraMovies);
        ExtraMoviesBalanceChangedEventMethod?.Invoke();
    }

    public static void TakeExtraMovies()
    {
        extraMovies = Math.Max(0, extraMovies - 1);
        SaveIntValues("extraMovies", extraMovies);
        ExtraMoviesBalanceChangedEventMethod?.Invoke();
    }

    public static void GiveInventoryLife(int count)
    {
        lifeInventory += count;
        SaveIntValues("lifeInventory", lifeInventory);
    }

    public static void TakeInventoryLife()
    {
        lifeInventory = Math.Max(0, lifeInventory - 1);
        SaveIntValues("lifeInventory", lifeInventory);
    }

    /// <summary>Moves one inventory life to the lives (taken from the inventory even when the lives are full).</summary>
    public static void PushInventoryLife()
    {
        TakeInventoryLife();
        GiveLife();
    }

    private static void UpdateWandPanel()
    {
        if (BonusScript.current != null) BonusScript.current.UpdateWandText(wand);
    }

    private static void ReportMonetisation(float amount)
    {
        if (GameTracker.current != null) GameTracker.current.MonetisationEvent(amount);
    }
}
