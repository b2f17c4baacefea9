namespace Tessaro.Game;

/// <summary>What each continue offer costs in coins.</summary>
public static class ContinuePrices
{
    /// <summary>
    /// The extra-moves price the store charges: the first purchase ever is cheaper; after it the price rises
    /// with the level's offer count (2 and 3 are the dearer steps, every other count the base step).
    /// </summary>
    public static int ExtraMoves(bool firstPurchaseDone, int offerCount)
    {
        var prices = GlobalVariable.ExtraMoves;
        if (!firstPurchaseDone) return prices.additionalMovesPrice;
        return offerCount switch
        {
            2 => prices.additionalMoves2Price,
            3 => prices.additionalMoves3Price,
            _ => prices.additionalMoves1Price,
        };
    }

    /// <summary>The extra-moves price for the player and level as they are now.</summary>
    public static int ExtraMovesNow() => ExtraMoves(Storage.discountExtraMoves != 0, GameManager.GetExtraMovesUsedCount());
}
