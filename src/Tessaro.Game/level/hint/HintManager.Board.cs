using System.Text;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The board tests of the searches, read on the grid taken at the start of the last search.</summary>
public partial class HintManager
{
    /// <summary>Whether the piece fits with its first tile (<paramref name="first"/>) or its second tile at (Row, Column).</summary>
    public bool CheckFree(int Row, int Column, bool first)
    {
        if (currentBlock == null) return false;
        int dr, dc;
        switch (currentBlock.orientation)
        {
            case BlocksOrientation.left: dr = 0; dc = 1; break;
            case BlocksOrientation.top: dr = 1; dc = 0; break;
            default: return false;
        }
        int r1 = first ? Row : Row - dr, c1 = first ? Column : Column - dc;
        return IsFreeCell(r1, c1) && IsFreeCell(r1 + dr, c1 + dc);
    }

    /// <summary>The tiles of colour <paramref name="tg"/> in the row that a tile at (Row, Column) would join, with <paramref name="go"/>; empty below a run.</summary>
    public List<GameObject> GetMatchesHorizontally(GameObject? go, string tg, int Column, int Row) => Walk(go, tg, Row, Column, 0, 1);

    /// <summary>The same along the column.</summary>
    public List<GameObject> GetMatchesVertically(GameObject? go, string tg, int Column, int Row) => Walk(go, tg, Row, Column, 1, 0);

    private List<GameObject> Walk(GameObject? go, string tg, int row, int column, int dr, int dc)
    {
        var list = new List<GameObject>();
        if (go != null) list.Add(go);
        int count = 1;
        foreach (int dir in new[] { -1, 1 })
        {
            int r = row + dir * dr, c = column + dir * dc;
            while (TileOf(r, c) is { } tile && tile.CompareTag(tg))
            {
                list.Add(tile);
                count++;
                r += dir * dr;
                c += dir * dc;
            }
        }
        // The piece's own tile counts even when its object is gone.
        if (count < Constants.MinimumMatches) list.Clear();
        return list;
    }

    private bool Inside(int r, int c) => map != null && r >= 0 && c >= 0 && r < mapRaw && c < mapColumn;

    private bool IsCell(int r, int c) => Inside(r, c) && map![r, c] is { } slot && slot.bg != null && slot.cell != null;

    private bool IsFreeCell(int r, int c) => IsCell(r, c) && map![r, c].cell!.free;

    private GameObject? TileOf(int r, int c) => IsCell(r, c) && !map![r, c].cell!.free ? map[r, c].cell!.block : null;

    private bool HoldsColour(int r, int c, string colour) => TileOf(r, c) is { } tile && tile.CompareTag(colour);

    /// <summary>Writes the grid to the debug log, one line per row.</summary>
    public void DebugMap()
    {
        var m = Map.current != null ? Map.current.GetMap() : map;
        if (m == null) return;
        var sb = new StringBuilder();
        for (int r = 0; r < m.GetLength(0); r++)
        {
            for (int c = 0; c < m.GetLength(1); c++)
            {
                var slot = m[r, c];
                if (slot == null || slot.bg == null || slot.cell == null) sb.Append("      X    | ");
                else if (slot.cell.free) sb.Append("  free    | ");
                else sb.Append(slot.cell.block != null ? slot.cell.block.tag : "").Append(" | ");
            }
            sb.Append('\n');
        }
        Log.Debug(sb.ToString());
    }
}
