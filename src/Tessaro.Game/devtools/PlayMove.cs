namespace Tessaro.Game;

/// <summary>
/// The simple player's choice of cell for the piece in the tray: on a tutorial step the step's cell; else the
/// first free pair where the piece makes a run of three or more; else the free pair where its tiles lie beside
/// most tiles of their colours (the first of the best). Cells are (row, column) of the piece's first tile.
/// </summary>
public static class PlayMove
{
    public const int RunLength = 3;

    /// <summary>The cell for the piece's first tile, or null when no free pair is left.</summary>
    public static (int row, int column)? Choose(Map board, Block piece, BlocksOrientation orientation)
    {
        var map = board.map;
        var (dr, dc) = orientation == BlocksOrientation.top ? (1, 0) : (0, 1);
        if (board.tutorial)
        {
            int r = TutorialLv1.y, c = TutorialLv1.x;
            return Free(map, r, c) && Free(map, r + dr, c + dc) ? (r, c) : null;
        }
        string first = piece.first != null ? piece.first.tag : "", second = piece.second != null ? piece.second.tag : "";
        (int, int)? best = null;
        int bestValue = -1;
        for (int r = 0; r < map.GetLength(0); r++)
            for (int c = 0; c < map.GetLength(1); c++)
            {
                int r2 = r + dr, c2 = c + dc;
                if (!Free(map, r, c) || !Free(map, r2, c2)) continue;
                var placed = new[] { (r, c, first), (r2, c2, second) };
                int a = Run(map, r, c, placed), b = Run(map, r2, c2, placed);
                if (Math.Max(a, b) >= RunLength) return (r, c);
                if (a + b <= bestValue) continue;
                bestValue = a + b;
                best = (r, c);
            }
        return best;
    }

    private static bool Free(MapCell[,] map, int r, int c) =>
        r >= 0 && c >= 0 && r < map.GetLength(0) && c < map.GetLength(1) && map[r, c].IsCell && map[r, c].cell!.free;

    private static string? Colour(MapCell[,] map, int r, int c, (int r, int c, string tag)[] placed)
    {
        foreach (var p in placed)
            if (p.r == r && p.c == c) return p.tag;
        if (r < 0 || c < 0 || r >= map.GetLength(0) || c >= map.GetLength(1) || !map[r, c].IsCell) return null;
        var block = map[r, c].cell!.block;
        return block == null ? null : block.tag;
    }

    /// <summary>The longest straight run of one colour through (r, c) once the piece lies there.</summary>
    private static int Run(MapCell[,] map, int r, int c, (int r, int c, string tag)[] placed)
    {
        var tag = Colour(map, r, c, placed);
        if (tag is null) return 0;
        int best = 0;
        foreach (var (dr, dc) in new[] { (0, 1), (1, 0) })
        {
            int n = 1;
            for (int k = 1; Colour(map, r + dr * k, c + dc * k, placed) == tag; k++) n++;
            for (int k = 1; Colour(map, r - dr * k, c - dc * k, placed) == tag; k++) n++;
            best = Math.Max(best, n);
        }
        return best;
    }
}
