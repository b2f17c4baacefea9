namespace Tessaro.Game;

public sealed partial class LevelData
{
    /// <summary>
    /// The board's size as drawn in the file. A board beyond <see cref="LevelLimits"/> is not read into
    /// <see cref="Slots"/> (its rows and columns stay 0); these keep what it was for the message.
    /// </summary>
    public int DrawnRows;
    public int DrawnColumns;
}

public sealed partial record LevelTile
{
    /// <summary>The chain count as written; <see cref="Chains"/> holds at most <see cref="LevelLimits.MaxChains"/>.</summary>
    public int DrawnChains { get; init; }
}
