/*
 * Numbers the balances that a wheel prize can pay into.
 */
namespace Tessaro.Game;

public enum InventoryItems
{
    Life = 0,
    ExtraMovies = 1,
    Wand = 2,
    SuperWand = 3,
    Coins = 4,
}
