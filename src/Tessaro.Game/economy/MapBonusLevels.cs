namespace Tessaro.Game;

/// <summary>
/// The levels whose win earns a map bonus, in one list for the ledger's map bonuses and for the map chests
/// the map tool places beside those levels' buttons. Level 0 is the free start bonus, which has no chest.
/// </summary>
public static class MapBonusLevels
{
    public static readonly int[] Levels = { 0, 5, 10, 16, 23, 31, 40, 50, 61, 73, 86, 99 };
}
