/*
 * Compares the level's numbers with LevelLimits and appends a message for each breach, through
 * Range where both bounds matter and through Upper where Validate, CheckGoals or CheckStars
 * reports the low side.
 */
namespace Tessaro.Game;

public static partial class LevelValidator
{
    /// <summary>Every number of the format within its range; the lower bounds of moves, stars and goals are checked with their rules.</summary>
    private static void CheckRanges(LevelData d, List<string> p)
    {
        // ReadBoard leaves Rows and Columns unset for an oversized board, so this overload also
        // looks at the drawn size.
        if (LevelLimits.BoardProblem(d) is { } board) p.Add(board);
        // Tile caps Chains but keeps the written count in DrawnChains: "R7" has 4 and 7, and the
        // larger one is tested and reported.
        for (int r = 0; r < d.Rows; r++)
            for (int c = 0; c < d.Columns; c++)
                if (d.Slots[r, c].Tile is { } t && Math.Max(t.Chains, t.DrawnChains) > LevelLimits.MaxChains)
                    p.Add($"the tile at row {r}, column {c} has {Math.Max(t.Chains, t.DrawnChains)} chains; a tile carries at most {LevelLimits.MaxChains}");
        if (d.Moves is { } moves) Upper(p, "the move limit", moves, LevelLimits.Moves);
        foreach (int s in d.Stars) Upper(p, "a star threshold", s, LevelLimits.StarScore);
        foreach (var (tag, count) in d.GoalEntries)
            Upper(p, "goal " + tag, count, d.Goal == Conditions.Score ? LevelLimits.GoalScore : LevelLimits.GoalCount);
        foreach (var w in d.Winds) Range(p, $"the delay of the wind at row {w.Row}, column {w.Column}", w.TurnDelay, LevelLimits.TurnDelay);
        if (d.Bubble is { } b) Range(p, "the bubbles' delay", b.TurnDelay, LevelLimits.TurnDelay);
        // Keys count from zero, "attempt 1" being stored under 0, so one is added back.
        foreach (var n in d.Attempts.Keys) Range(p, "attempt", n + 1, (1, LevelLimits.MaxAttempt));
        for (int i = 0; i < d.Steps.Count; i++)
        {
            Range(p, $"tutorial step {i + 1}'s first text", d.Steps[i].TextOrder, LevelLimits.TextNumber);
            Range(p, $"tutorial step {i + 1}'s text count", d.Steps[i].TextCount, LevelLimits.TextCount);
        }
    }

    private static void Range(List<string> p, string what, int value, (int Min, int Max) range)
    {
        if (value < range.Min || value > range.Max) p.Add($"{what} is {value}, outside {range.Min} to {range.Max}");
    }

    private static void Upper(List<string> p, string what, int value, (int Min, int Max) range)
    {
        if (value > range.Max) p.Add($"{what} is {value}, above {range.Max}");
    }
}
