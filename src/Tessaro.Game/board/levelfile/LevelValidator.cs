/*
 * Runs a level through a series of checks that append plain messages to one shared list, in the
 * order Validate calls them. No check stops the next, so each must cope with data an earlier one
 * has already reported, such as a position off the board or a missing star threshold. That is why
 * bounds are tested before a slot is indexed and why some messages are followed by a skip or a
 * return. Problems found while parsing come first in the result, and an optional goal file is
 * compared last.
 */
namespace Tessaro.Game;

/// <summary>
/// Checks a level file against the rules every shipped level keeps: a board the player can start on, goals
/// that can be met, thresholds that make sense, mechanics that are complete. Pure: it only reads the data.
/// The file format ties tags to kinds and adds the controllers of the mechanics itself, so those rules are
/// checked where the file can still break them: the goal entries' tags and the tiles that need a goal kind.
/// </summary>
public static partial class LevelValidator
{
    public const int MaxGoalEntries = 5;

    /// <summary>The largest score one clear step can give; star thresholds must lie further apart.</summary>
    public const int LargestScoreStep = 50;

    private static readonly string[] colourTags = Enum.GetNames<Blocks>();

    /// <summary>Every rule the level breaks, one line each; empty when it is fine.</summary>
    public static List<string> Validate(LevelData d, List<XMLStruct>? goalFile = null)
    {
        // Starts from a copy of the parser's problems, so the checks add to the result without
        // changing the level's own list.
        var p = new List<string>(d.Problems);
        // A board beyond the limits was never read into slots, so it is kept out of this message;
        // CheckRanges reports its size instead.
        if ((d.Rows == 0 || d.Columns == 0) && LevelLimits.BoardProblem(d) is null) p.Add("the level has no board");
        CheckRanges(d, p);
        CheckSlots(d, p);
        // A missing "moves" line leaves null, which fails this pattern just as 0 or a negative
        // number does.
        if (d.Moves is not > 0) p.Add("the move limit must be above 0");
        // A piece takes two cells, side by side for "left" or stacked for "top", so the board must
        // have room for both.
        if (!HasFreePair(d, horizontal: true) || !HasFreePair(d, horizontal: false))
            p.Add("the board needs a free pair of cells side by side and one above the other");
        if (d.Colours.Count == 0) p.Add("the level allows no colour");
        CheckGoals(d, p);
        CheckStars(d, p);
        CheckMechanics(d, p);
        CheckField(d, p);
        CheckTutorial(d, p);
        CheckHard(d, p);
        foreach (var m in d.Markers)
            if (m.Tag == "WaitSpawnObject") p.Add("marker " + m.Name + " is tagged \"WaitSpawnObject\": no piece would ever be made");
        if (goalFile is not null && LevelGoals.Compare(d, goalFile) is { } diff) p.Add(diff);
        return p;
    }

    private static void CheckSlots(LevelData d, List<string> p)
    {
        for (int r = 0; r < d.Rows; r++)
            for (int c = 0; c < d.Columns; c++)
            {
                var s = d.Slots[r, c];
                string at = $"row {r}, column {c}";
                // Slot puts a tile drawn alone, such as "R", on a cell, but leaves ".R" without
                // one, which is reported here.
                if (s.Tile is not null && !s.Cell) p.Add("a tile lies on the hole at " + at);
                if (s.CellMarks > 1) p.Add("two cells in one slot at " + at);
                if (s.TileMarks > 1) p.Add("two tiles in one slot at " + at);
                if (s.Tile is { Kind: FieldBricksType.Brick } && d.BrickDestroyTypes.Count == 0)
                    p.Add("the brick at " + at + " has no destroy types (a \"bricks\" line)");
            }
    }

    /// <summary>
    /// Looks only to the right of or below each free cell, which still meets every pair, once, from
    /// its left or upper cell.
    /// </summary>
    private static bool HasFreePair(LevelData d, bool horizontal)
    {
        for (int r = 0; r < d.Rows; r++)
            for (int c = 0; c < d.Columns; c++)
            {
                if (!d.Slots[r, c].FreeCell) continue;
                int r2 = horizontal ? r : r + 1, c2 = horizontal ? c + 1 : c;
                if (d.Inside(r2, c2) && d.Slots[r2, c2].FreeCell) return true;
            }
        return false;
    }

    private static void CheckGoals(LevelData d, List<string> p)
    {
        if (d.Goal == Conditions.None) p.Add("the level has no goal kind");
        if (d.GoalEntries.Count == 0) p.Add("the goal has no entries");
        if (d.GoalEntries.Count > MaxGoalEntries) p.Add("more than " + MaxGoalEntries + " goal entries");
        var tiles = d.AllSlots().Where(s => s.Tile is not null).Select(s => s.Tile!).ToList();
        foreach (var (tag, count) in d.GoalEntries)
        {
            if (count <= 0) p.Add("goal " + tag + " counts " + count + ", not above 0");
            if (d.Goal == Conditions.Score)
            {
                if (tag != "score") p.Add("a Score level counts points, not " + tag);
                continue;
            }
            // Null means no single tag is wanted. With a goal kind that is neither listed here nor
            // a colour goal, such as None, each tag differs from null and is reported.
            string? wanted = d.Goal switch
            {
                Conditions.DestroyCover => "Cover",
                Conditions.DestroyBox => "Box",
                Conditions.CollectGnome => "Gnome",
                _ => null,
            };
            bool colourGoal = d.Goal is Conditions.CollectColour or Conditions.Stars or Conditions.DestroyFace;
            if (colourGoal ? !colourTags.Contains(tag) : tag != wanted)
            {
                p.Add("goal entry " + tag + " does not fit a " + d.Goal + " level");
                continue;
            }
            // How many the level holds to meet this entry: "Box=5" with three boxes drawn is
            // reported. CollectColour is not bounded by what is placed, so int.MaxValue keeps the
            // comparison below from failing.
            int placed = d.Goal switch
            {
                Conditions.DestroyCover => d.AllSlots().Count(s => s.Cover),
                Conditions.DestroyBox => tiles.Count(t => t.Kind == FieldBricksType.Box),
                Conditions.CollectGnome => d.Gnomes.Count,
                Conditions.Stars => tiles.Count(t => t.Kind == FieldBricksType.Star && t.Tag == tag),
                Conditions.DestroyFace => tiles.Count(t => t.Kind == FieldBricksType.Walking && t.Tag == tag),
                _ => int.MaxValue,
            };
            if (count > placed) p.Add("goal " + tag + "=" + count + " asks for more than the " + placed + " placed");
            if (d.Goal == Conditions.CollectColour && System.Enum.TryParse<Blocks>(tag, out var b) && !d.Colours.Contains(b))
                p.Add("goal colour " + tag + " is not among the level's colours");
        }
        // The loop above asks whether the goal has its tiles; these lines ask whether the tiles
        // and gnomes have their goal.
        if (tiles.Any(t => t.Kind == FieldBricksType.Star) && d.Goal != Conditions.Stars) p.Add("star tiles in a level whose goal is " + d.Goal);
        if (tiles.Any(t => t.Kind == FieldBricksType.Walking) && d.Goal != Conditions.DestroyFace) p.Add("faces in a level whose goal is " + d.Goal);
        if (d.Gnomes.Count > 0 && d.Goal != Conditions.CollectGnome) p.Add("gnomes in a level whose goal is " + d.Goal);
    }

    private static void CheckStars(LevelData d, List<string> p)
    {
        if (d.Stars.Count != 3)
        {
            p.Add("the level has " + d.Stars.Count + " star thresholds, not 3");
            return;
        }
        if (d.Stars[0] <= 0) p.Add("the first star threshold must be above 0");
        // Thresholds 100 140 400 give one message, since 140 - 100 is 40, under 50; equal
        // neighbours count as not ascending.
        for (int i = 1; i < 3; i++)
        {
            if (d.Stars[i] <= d.Stars[i - 1]) p.Add("star thresholds must ascend");
            else if (d.Stars[i] - d.Stars[i - 1] < LargestScoreStep) p.Add("star thresholds closer than " + LargestScoreStep + " points");
        }
    }

    private static void CheckMechanics(LevelData d, List<string> p)
    {
        foreach (var w in d.Winds)
        {
            if (!d.Inside(w.Row, w.Column) || !d.Slots[w.Row, w.Column].Cell)
            {
                p.Add($"the wind at row {w.Row}, column {w.Column} is not on a cell");
                continue;
            }
            // The whole row or column is scanned, including cells behind the wind's own position,
            // and only the first hole is reported.
            bool alongRow = w.Side is Wind.Left or Wind.Right;
            int n = alongRow ? d.Columns : d.Rows;
            for (int i = 0; i < n; i++)
            {
                int r = alongRow ? w.Row : i, c = alongRow ? i : w.Column;
                if (d.Slots[r, c].Cell) continue;
                p.Add($"the wind at row {w.Row}, column {w.Column} has a hole in its way at row {r}, column {c}");
                break;
            }
        }
        if (d.Bubble is { } b && !b.Templates.Contains("Brick")) p.Add("the bubbles have no \"Brick\" template");
        foreach (var g in d.Gnomes)
        {
            var (r2, c2) = g.Second;
            // Both cells must be inside and covered. The bounds test comes first because a gnome
            // lying "down" from the last row has its second cell off the board.
            foreach (var (r, c) in new[] { (g.Row, g.Column), (r2, c2) })
            {
                if (!d.Inside(r, c)) p.Add($"the gnome at row {g.Row}, column {g.Column} reaches off the board");
                else if (!d.Slots[r, c].Cover) p.Add($"the gnome at row {g.Row}, column {g.Column} lies on row {r}, column {c}, which has no cover");
            }
        }
    }
}
