/*
 * Holds compile-time run-length thresholds that rise by one, from 3 to 5.
 */
namespace Tessaro.Game;

/// <summary>The board's run lengths.</summary>
public static class Constants
{
    public const int MinimumMatches = 3;
    public const int MinimumMatchesForLineBonus = 4;
    public const int MinimumMatchesForCrossBonus = 5;
}
