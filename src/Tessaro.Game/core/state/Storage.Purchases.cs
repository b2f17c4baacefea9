namespace Tessaro.Game;

/// <summary>Purchases for coins: true on success; false leaves every balance as it was.</summary>
public partial class Storage
{
    /// <summary>Buys one of the three wand packs; the count must be a pack size.</summary>
    public static bool BuyWand(int count)
    {
        int price;
        if (count == GlobalVariable._wandPackSize) price = GlobalVariable._wandPackPrice;
        else if (count == GlobalVariable._wand14PackSize) price = GlobalVariable._wand14PackPrice;
        else if (count == GlobalVariable._wand23PackSize) price = GlobalVariable._wand23PackPrice;
        else return false;
        if (coins < price) return false;
        TakeMoney(price);
        wand += count;
        SaveIntValues("wand", wand);
        UpdateWandPanel();
        return true;
    }

    /// <summary>One superwand for coins, on the continue screen.</summary>
    public static bool GiveSuperWand()
    {
        int price = GlobalVariable._superWandPrice;
        if (coins < price)
        {
            // The offer refreshes its buttons on this.
            SuperWandBalanceChangedEventMethod?.Invoke();
            return false;
        }
        TakeMoney(price);
        ReportMonetisation(price);
        GiveSuperWand(1);
        return true;
    }

    /// <summary>Pays for extra moves; the caller adds the moves. The first purchase ever is cheaper.</summary>
    public static bool GiveExtraMovies()
    {
        var prices = GlobalVariable.ExtraMoves;
        bool first = discountExtraMoves == 0;
        int price = first ? prices.additionalMovesPrice : GameManager.GetExtraMovesUsedCount() switch
        {
            2 => prices.additionalMoves2Price,
            3 => prices.additionalMoves3Price,
            _ => prices.additionalMoves1Price,
        };
        if (coins < price) return false;
        if (first)
        {
            discountExtraMoves = 1;
            SaveIntValues("discountExtraMoves", 1);
            GameManager.ResetExtraMovesUsedCount();
        }
        TakeMoney(price);
        ReportMonetisation(price);
        return true;
    }

    /// <summary>Extra moves with a superwand, for coins.</summary>
    public static bool GiveExtraMoviesSuperwand()
    {
        int price = GlobalVariable._movesSuperWandPrice;
        if (coins < price) return false;
        TakeMoney(price);
        GiveSuperWand(1);
        ReportMonetisation(price);
        return true;
    }
}
