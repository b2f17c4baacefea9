using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The level player's choice as a casual player makes it, looking at the goal. Every free pair is tried with
/// the piece on it, and the runs it makes are cleared in the mind as the board clears them (a run of four
/// sweeps its line, five or more its row and column). Then, in this order of preference:
///   1. the pair that does most for the goal still open: goal colours collected, goal stars or faces cleared,
///      covers lifted (those over a gnome first on a gnome level), boxes broken; ties go to the bigger clear;
///   2. else the pair that clears most (it only scores);
///   3. else the pair that lays the piece's tiles beside most tiles of their colour, goal tiles and covered
///      cells counting double, so the next piece can finish the run.
/// A seeded share of the moves (<see cref="PlainShare"/>) is a plain move instead, as a person makes one
/// without looking: the first run found, else the tiles beside their colours (<see cref="PlayMove"/>).
/// Boosters are never used, apart from the free wand the wand tutorial hands over.
/// </summary>
public static class GoalMove
{
    /// <summary>The share of moves made without looking at the goal.</summary>
    public const double PlainShare = 0.25;

    /// <summary>One line on how the player chooses, for the reports.</summary>
    public const string Description =
        "the goal first (the free pair doing most for the open goal: goal colours, stars, faces, covers, gnome covers, boxes; ties to the bigger clear), " +
        "else the biggest clear, else tiles laid beside their colours (goal tiles and covers counting double); " +
        "25% of moves plain (the first run found, else beside their colours), drawn from the seed; no boosters";

    private sealed class Snapshot
    {
        public int Rows, Columns;
        public bool[,] Cell = new bool[0, 0];
        public string?[,] Tag = new string?[0, 0];
        public FieldBricksType[,] Kind = new FieldBricksType[0, 0];
        public bool[,] Cover = new bool[0, 0];
        public bool[,] GnomeCell = new bool[0, 0];
        public FieldBricksType[]?[,] BreaksOn = new FieldBricksType[]?[0, 0];
        public Conditions Goal;
        public HashSet<string> OpenTags = new();
    }

    /// <summary>The cell for the piece's first tile, or null when no free pair is left.</summary>
    public static (int row, int column)? Choose(Map board, Block piece, BlocksOrientation orientation, Random chance)
    {
        if (board.tutorial || chance.NextDouble() < PlainShare) return PlayMove.Choose(board, piece, orientation);
        return ForGoal(board, piece, orientation);
    }

    /// <summary>The goal-minded choice alone, without the share of plain moves.</summary>
    public static (int row, int column)? ForGoal(Map board, Block piece, BlocksOrientation orientation)
    {
        var s = Read(board);
        var (dr, dc) = orientation == BlocksOrientation.top ? (1, 0) : (0, 1);
        string first = piece.first != null ? piece.first.tag : "", second = piece.second != null ? piece.second.tag : "";
        (int, int)? best = null;
        (int tier, int a, int b) bestValue = (-1, 0, 0);
        for (int r = 0; r < s.Rows; r++)
            for (int c = 0; c < s.Columns; c++)
            {
                int r2 = r + dr, c2 = c + dc;
                if (!Free(s, r, c) || !Free(s, r2, c2)) continue;
                var value = Value(s, r, c, first, r2, c2, second);
                if (value.CompareTo(bestValue) <= 0) continue;
                bestValue = value;
                best = (r, c);
            }
        return best;
    }

    private static Snapshot Read(Map board)
    {
        var map = board.map;
        int rows = map.GetLength(0), columns = map.GetLength(1);
        var s = new Snapshot
        {
            Rows = rows, Columns = columns,
            Cell = new bool[rows, columns], Tag = new string?[rows, columns], Kind = new FieldBricksType[rows, columns],
            Cover = new bool[rows, columns], GnomeCell = new bool[rows, columns], BreaksOn = new FieldBricksType[]?[rows, columns],
            Goal = Victory.conditions,
        };
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                s.Kind[r, c] = FieldBricksType.None;
                if (!map[r, c].IsCell) continue;
                var cell = map[r, c].cell!;
                s.Cell[r, c] = true;
                s.Cover[r, c] = cell.coverExist;
                if (cell.block == null) continue;
                var tile = cell.block.GetComponent<TileObject>();
                if (tile == null) continue;
                s.Kind[r, c] = tile.fieldBricksType;
                // Only tiles with a colour make runs; bricks and boxes only break beside them.
                if (tile.fieldBrickColour != BlockColours.None) s.Tag[r, c] = cell.block.tag;
                var brick = cell.block.GetComponent<Brick>();
                if (brick != null) s.BreaksOn[r, c] = brick.destroyTypes;
            }
        if (s.Goal == Conditions.CollectGnome)
            foreach (var gnome in EngineObject.FindObjectsOfType<Gnome>())
                foreach (var cp in gnome.cellPosition)
                    if (cp.Row >= 0 && cp.Column >= 0 && cp.Row < rows && cp.Column < columns) s.GnomeCell[cp.Row, cp.Column] = true;
        var victory = Victory.current;
        if (victory != null)
        {
            var left = victory.goalLeft;
            var list = victory.GetVictoryStorageList();
            for (int i = 0; i < list.Count && i < left.Count; i++)
                if (left[i] > 0) s.OpenTags.Add(list[i].block);
        }
        return s;
    }

    private static bool Free(Snapshot s, int r, int c) =>
        r >= 0 && c >= 0 && r < s.Rows && c < s.Columns && s.Cell[r, c] && s.Kind[r, c] == FieldBricksType.None;

    /// <summary>(tier, goal or clear, tie-break): higher is better.</summary>
    private static (int tier, int a, int b) Value(Snapshot s, int r1, int c1, string t1, int r2, int c2, string t2)
    {
        string? TagAt(int r, int c) => r == r1 && c == c1 ? t1 : r == r2 && c == c2 ? t2 : s.Tag[r, c];
        bool Occupied(int r, int c) => (r == r1 && c == c1) || (r == r2 && c == c2) || s.Kind[r, c] != FieldBricksType.None;
        var cleared = new HashSet<(int, int)>();
        var coversHit = new HashSet<(int, int)>();
        foreach (var (r, c, tag) in new[] { (r1, c1, t1), (r2, c2, t2) })
            foreach (var (dr, dc) in new[] { (0, 1), (1, 0) })
            {
                var run = new List<(int, int)> { (r, c) };
                for (int k = 1; Inside(s, r + dr * k, c + dc * k) && TagAt(r + dr * k, c + dc * k) == tag; k++) run.Add((r + dr * k, c + dc * k));
                for (int k = 1; Inside(s, r - dr * k, c - dc * k) && TagAt(r - dr * k, c - dc * k) == tag; k++) run.Add((r - dr * k, c - dc * k));
                if (run.Count < PlayMove.RunLength) continue;
                if (run.Count == 3)
                {
                    cleared.UnionWith(run);
                    continue;
                }
                // A line bonus sweeps the run's line (a cross bonus both lines) of tiles and bare covers alike.
                bool row = dr == 0 || run.Count >= 5, column = dc == 0 || run.Count >= 5;
                for (int k = 0; row && k < s.Columns; k++) Sweep(r, k);
                for (int k = 0; column && k < s.Rows; k++) Sweep(k, c);
            }
        void Sweep(int r, int c)
        {
            if (!s.Cell[r, c]) return;
            if (Occupied(r, c)) cleared.Add((r, c));
            else if (s.Cover[r, c]) coversHit.Add((r, c));
        }
        foreach (var (r, c) in cleared)
            if (s.Cover[r, c]) coversHit.Add((r, c));
        if (cleared.Count == 0) return (0, Setup(s, r1, c1, t1, r2, c2, t2, TagAt), 0);
        int goal = 0;
        switch (s.Goal)
        {
            case Conditions.CollectColour:
                foreach (var (r, c) in cleared)
                    if (s.Kind[r, c] is FieldBricksType.Block or FieldBricksType.None && TagAt(r, c) is { } tag && s.OpenTags.Contains(tag)) goal++;
                break;
            case Conditions.Stars:
            case Conditions.DestroyFace:
                var kind = s.Goal == Conditions.Stars ? FieldBricksType.Star : FieldBricksType.Walking;
                foreach (var (r, c) in cleared)
                    if (s.Kind[r, c] == kind && s.Tag[r, c] is { } tag && s.OpenTags.Contains(tag)) goal += 3;
                break;
            case Conditions.DestroyCover:
                goal = coversHit.Count;
                break;
            case Conditions.CollectGnome:
                foreach (var (r, c) in coversHit) goal += s.GnomeCell[r, c] ? 3 : 0;
                break;
            case Conditions.DestroyBox:
                for (int r = 0; r < s.Rows; r++)
                    for (int c = 0; c < s.Columns; c++)
                        if (s.Kind[r, c] == FieldBricksType.Box && (cleared.Contains((r, c)) || BreaksBeside(s, cleared, r, c))) goal++;
                break;
            default:
                goal = cleared.Count;
                break;
        }
        return goal > 0 ? (2, goal, cleared.Count) : (1, cleared.Count, 0);
    }

    private static bool BreaksBeside(Snapshot s, HashSet<(int, int)> cleared, int r, int c)
    {
        var on = s.BreaksOn[r, c];
        if (on is null) return false;
        foreach (var (nr, nc) in new[] { (r, c - 1), (r - 1, c), (r, c + 1), (r + 1, c) })
        {
            if (!cleared.Contains((nr, nc))) continue;
            var kind = s.Kind[nr, nc] == FieldBricksType.None ? FieldBricksType.Block : s.Kind[nr, nc];
            if (Array.IndexOf(on, kind) >= 0) return true;
        }
        return false;
    }

    /// <summary>How well the tiles lie for a later run: neighbours of their colour, goal tiles and covered cells counting double.</summary>
    private static int Setup(Snapshot s, int r1, int c1, string t1, int r2, int c2, string t2, Func<int, int, string?> tagAt)
    {
        int value = 0;
        foreach (var (r, c, tag) in new[] { (r1, c1, t1), (r2, c2, t2) })
        {
            bool goalColour = s.OpenTags.Contains(tag);
            foreach (var (nr, nc) in new[] { (r, c - 1), (r - 1, c), (r, c + 1), (r + 1, c), (r, c - 2), (r - 2, c), (r, c + 2), (r + 2, c) })
            {
                if (!Inside(s, nr, nc) || tagAt(nr, nc) != tag) continue;
                bool near = Math.Abs(nr - r) + Math.Abs(nc - c) == 1;
                int w = near ? 2 : 1;
                if (s.Kind[nr, nc] is FieldBricksType.Star or FieldBricksType.Walking && goalColour) w *= 2;
                if (s.Goal == Conditions.CollectColour && goalColour) w *= 2;
                value += w;
            }
            if (s.Cover[r, c] && s.Goal is Conditions.DestroyCover or Conditions.CollectGnome) value += s.GnomeCell[r, c] || s.Goal == Conditions.DestroyCover ? 2 : 1;
            if (s.Goal == Conditions.DestroyBox && BesideBox(s, r, c)) value += 2;
        }
        return value;
    }

    private static bool BesideBox(Snapshot s, int r, int c)
    {
        foreach (var (nr, nc) in new[] { (r, c - 1), (r - 1, c), (r, c + 1), (r + 1, c) })
            if (Inside(s, nr, nc) && s.Kind[nr, nc] == FieldBricksType.Box) return true;
        return false;
    }

    private static bool Inside(Snapshot s, int r, int c) => r >= 0 && c >= 0 && r < s.Rows && c < s.Columns;
}
