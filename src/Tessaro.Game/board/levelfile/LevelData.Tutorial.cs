namespace Tessaro.Game;

/// <summary>
/// One tutorial step of a level file: its cell by row and column, whether the next scripted piece or the wand
/// serves it, and what it shows.
/// </summary>
public sealed record LevelTutorialStep(bool Wand, int Row, int Column, bool StartOnEnable, int TextOrder, int TextCount, bool Pointer)
{
    /// <summary>
    /// The step's cell as the step component holds it: the piece side reads x as the column and y as the row,
    /// the wand side x as the row and y as the column.
    /// </summary>
    public (int xUse, int yUse) Use => Wand ? (Row, Column) : (Column, Row);
}

public sealed partial class LevelData
{
    /// <summary>The tutorial's steps in the order they run; empty for a level without a tutorial.</summary>
    public List<LevelTutorialStep> Steps = new();
}
