namespace Tessaro.Game;

/// <summary>
/// The ranges of every number a level file holds, in one place. The validator refuses a level outside them;
/// the parser and the scene builder also hold to the ones that decide how much they build (board size, chains,
/// attempts), so that no file, checked or not, can make a level slow or huge to load.
/// </summary>
public static class LevelLimits
{
    /// <summary>What fits a phone's portrait screen at the board's cell size, with the display above and the tray below.</summary>
    public const int MaxRows = 10;
    public const int MaxColumns = 9;

    /// <summary>One chain picture per chain: the art has "chains_0" to "chains_3".</summary>
    public const int MaxChains = 4;

    /// <summary>The highest start of a level that can get scripted pieces of its own.</summary>
    public const int MaxAttempt = 99;

    public static readonly (int Min, int Max) Moves = (1, 999);
    public static readonly (int Min, int Max) StarScore = (1, 1_000_000);
    public static readonly (int Min, int Max) GoalScore = (1, 1_000_000);
    public static readonly (int Min, int Max) GoalCount = (1, 999);
    public static readonly (int Min, int Max) TurnDelay = (0, 99);
    public static readonly (int Min, int Max) TextNumber = (0, 99);
    public static readonly (int Min, int Max) TextCount = (0, 9);

    /// <summary>Why a board of this size is refused, or null when it is within the limits.</summary>
    public static string? BoardProblem(int rows, int columns) =>
        rows <= MaxRows && columns <= MaxColumns
            ? null
            : $"the board has {rows} rows and {columns} columns; a board has at most {MaxRows} rows and {MaxColumns} columns";

    /// <summary>The level's own board size problem: its size as drawn in the file, or as set in code.</summary>
    public static string? BoardProblem(LevelData d) =>
        BoardProblem(Math.Max(d.Rows, d.DrawnRows), Math.Max(d.Columns, d.DrawnColumns));
}
