namespace Tessaro.Game;

/// <summary>Clearing the cells a booster was dropped on.</summary>
public partial class Map
{
    /// <summary>
    /// Clears what lies on each target: the tile (or one of its chains) with the cover under it, or a lone
    /// cover. Targets off the grid, on holes or on empty cells are skipped. True when anything was hit.
    /// </summary>
    public bool DestroyBlocks(List<TargetNumber> arr)
    {
        matchPositions.Clear();
        int hits = 0;
        foreach (var t in arr)
        {
            if (!Inside(t.Raw, t.Column) || !IsCell(t.Raw, t.Column)) continue;
            var cell = map[t.Raw, t.Column].cell!;
            var tileObj = cell.block != null ? cell.block.GetComponent<TileObject>() : null;
            if (tileObj != null)
            {
                matchPositions.Add(new MatchPositions(tileObj.fieldBricksType, tileObj.Row, tileObj.Column));
                if (tileObj.CheckPower())
                {
                    ClearMapCell(tileObj.Row, tileObj.Column);
                    tileObj.DestroyTile(0);
                    HitCoverUnder(t.Raw, t.Column, 0);
                }
                hits++;
            }
            else if (cell.cover != null && cell.coverExist)
            {
                var cover = cell.cover.GetComponent<TileObject>();
                if (cover != null && cover.CheckPower())
                {
                    ClearMapCell(cover.Row, cover.Column);
                    cover.DestroyTile(0);
                }
                hits++;
            }
        }
        if (hits == 0) return false;
        DestroyBlockEventMethod?.Invoke();
        CheckVictoryConditions(false);
        return true;
    }
}
