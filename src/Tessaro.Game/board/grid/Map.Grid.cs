using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Simple queries and updates of the grid. Several take their coordinates in an unusual order; each says which is the row.</summary>
public partial class Map
{
    public MapCell[,] GetMap() => map;

    /// <summary>The current world position of the cell object at (<c>cell.Row</c>, <c>cell.Column</c>).</summary>
    public Vector3 GetCellPosition(CellPosition cell) => map[cell.Row, cell.Column].bg!.transform.position;

    /// <summary>The cell whose centre equals <paramref name="pos"/>, scanning rows from the top; null when none.</summary>
    public CellPosition? GetCellPosition(Vector3 pos)
    {
        for (int r = 0; r < mapRaw; r++)
            for (int c = 0; c < mapColumn; c++)
                if (IsCell(r, c) && map[r, c].cell!.worldPos == pos) return map[r, c].cell!.cellPosition;
        return null;
    }

    /// <summary>Claims cell (row <paramref name="c"/>, column <paramref name="r"/>) for <paramref name="go"/> when it is a free cell.</summary>
    public bool CheckFreeCell(int r, int c, GameObject go)
    {
        if (r < 0 || c < 0 || c >= mapRaw || r >= mapColumn) return false;
        if (!IsCell(c, r) || !map[c, r].cell!.free) return false;
        map[c, r].cell!.block = go;
        map[c, r].cell!.free = false;
        return true;
    }

    /// <summary>Empties cell (row <paramref name="x"/>, column <paramref name="y"/>).</summary>
    public void ClearMapCell(int x, int y)
    {
        var cell = map[x, y].cell;
        if (cell == null) return;
        cell.block = null;
        cell.free = true;
    }

    /// <summary>Empties cell (row <paramref name="c"/>, column <paramref name="r"/>).</summary>
    public void ClearCell(int r, int c) => ClearMapCell(c, r);

    /// <summary>The cover of cell (row <paramref name="r"/>, column <paramref name="c"/>) has been cleared.</summary>
    public void DeleteCoverFlag(int c, int r)
    {
        if (!Inside(r, c) || map[r, c].cell == null) return;
        map[r, c].cell!.coverExist = false;
    }

    /// <summary>True for a cell inside the grid whose cover is gone or never was.</summary>
    public bool CheckFreeCoverCell(CellPosition cp) =>
        Inside(cp.Row, cp.Column) && IsCell(cp.Row, cp.Column) && !map[cp.Row, cp.Column].cell!.coverExist;

    /// <summary>The background object of cell (row <paramref name="r"/>, column <paramref name="c"/>); null for a hole.</summary>
    public GameObject? GetObjectByTarget(int r, int c) => map[r, c].bg;

    /// <summary>Whether the wand may target the slot: a cell whose <c>use</c> flag is set.</summary>
    public bool BaseExist(TargetNumber tn)
    {
        if (tn.Column < 0 || tn.Raw < 0) return false;
        if (!Inside(tn.Raw, tn.Column) || !IsCell(tn.Raw, tn.Column)) return false;
        return map[tn.Raw, tn.Column].cell!.use;
    }

    /// <summary>The tile in slot (r, c), when the slot is a cell holding one.</summary>
    private GameObject? TileAt(int r, int c)
    {
        var cell = map[r, c].cell;
        if (cell == null || map[r, c].bg == null) return null;
        return cell.block;
    }
}
