using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The drop test under a dragged piece, its snap on release, and placing a piece or a moved tile.</summary>
public partial class Map
{
    /// <summary>Sets the two targets under the piece at <paramref name="pos"/> and highlights them when both are free cells.</summary>
    public void CheckPositions(Vector3 pos, BlocksOrientation bo)
    {
        var t0 = targetNumber[0];
        t0.Clear();
        if (tutorial)
        {
            if (TutorialCellExists() && Vector3.Distance(pos, map[TutorialLv1.y, TutorialLv1.x].cell!.worldPos) < GlobalVariable._tutorialDetectDistance)
            {
                t0.Column = TutorialLv1.x;
                t0.Raw = TutorialLv1.y;
            }
        }
        else
        {
            // Columns are told by the boxes of row 0, rows by those of column 0; the bounds are open.
            for (int c = 0; c < mapColumn; c++)
                if (checkMap[0, c].Xrange.x < pos.x && pos.x < checkMap[0, c].Xrange.y)
                {
                    t0.Column = c;
                    break;
                }
            for (int r = 0; r < mapRaw; r++)
                if (checkMap[r, 0].Yrange.x < pos.y && pos.y < checkMap[r, 0].Yrange.y)
                {
                    t0.Raw = r;
                    break;
                }
        }

        ClearSpriteMapCellAll();
        if (!Inside(t0.Raw, t0.Column)) return;

        var t1 = targetNumber[1];
        t1.Clear();
        switch (bo)
        {
            case BlocksOrientation.top:
                if (t0.Raw + 1 >= mapRaw) return;
                t1.Column = t0.Column;
                t1.Raw = t0.Raw + 1;
                break;
            case BlocksOrientation.left:
                if (t0.Column + 1 >= mapColumn) return;
                t1.Column = t0.Column + 1;
                t1.Raw = t0.Raw;
                break;
            default:
                return;
        }
        if (tutorial && !IsTutorialCell(t0)) return;
        if (IsFreeCell(t0) && IsFreeCell(t1))
        {
            map[t0.Raw, t0.Column].cell!.OverrideSprite();
            map[t1.Raw, t1.Column].cell!.OverrideSprite();
        }
    }

    /// <summary>Removes every highlight.</summary>
    public void ClearSpriteMapCellAll()
    {
        for (int r = 0; r < mapRaw; r++)
            for (int c = 0; c < mapColumn; c++)
                if (IsCell(r, c) && map[r, c].cell!.free) map[r, c].cell!.ClearSprite();
    }

    /// <summary>The centre of the first target when the piece fits there; <paramref name="startPos"/> when it does not.</summary>
    public Vector3 Snap(Vector3 pos, Vector3 startPos)
    {
        var t0 = targetNumber[0];
        var t1 = targetNumber[1];
        // In a tutorial only the tutorial cell is a target, but the second tile must still land on a free
        // cell: accepting it unseen would overwrite a tile in the grid.
        if (tutorial && !IsTutorialCell(t0)) return startPos;
        if (IsFreeCell(t0) && IsFreeCell(t1)) return spawnPointsArray[t0.Raw, t0.Column];
        return startPos;
    }

    /// <summary>Auto-play: targets <paramref name="cp"/> and its pair by the current piece's orientation, untested.</summary>
    public Vector3 Snap(Vector3 pos, CellPosition cp)
    {
        targetNumber[0].Column = cp.Column;
        targetNumber[0].Raw = cp.Row;
        var bo = BlockSpawn.current!.GetCurrentBlockOrientation("Map snap");
        if (bo == BlocksOrientation.top)
        {
            targetNumber[1].Column = cp.Column;
            targetNumber[1].Raw = cp.Row + 1;
        }
        else if (bo == BlocksOrientation.left)
        {
            targetNumber[1].Column = cp.Column + 1;
            targetNumber[1].Raw = cp.Row;
        }
        return spawnPointsArray[cp.Row, cp.Column];
    }

    /// <summary>Places the current piece on the two targets, spends a move, collects its runs and starts the turn.</summary>
    public void AddToMap()
    {
        if (Victory.current != null) Victory.current.SetTurnCount();
        if (AudioManager.current != null) AudioManager.current.Play_piece_placedSfx();
        var piece = BlockSpawn.current!.GetCurrentBlock();
        var first = piece.first!;
        var second = piece.second!;
        var t0 = targetNumber[0];
        var t1 = targetNumber[1];

        var firstTile = first.GetComponent<TileObject>()!;
        var secondTile = second.GetComponent<TileObject>()!;
        firstTile.Assign(first.tag, t0.Raw, t0.Column);
        secondTile.Assign(second.tag, t1.Raw, t1.Column);
        firstTile.SetSortingLayer(0);
        secondTile.SetSortingLayer(0);

        var cell0 = map[t0.Raw, t0.Column];
        var cell1 = map[t1.Raw, t1.Column];
        first.transform.position = cell0.bg!.transform.position;
        second.transform.position = cell1.bg!.transform.position;
        cell0.cell!.ClearSprite();
        cell1.cell!.ClearSprite();
        TakeTile(cell0.cell!, first, firstTile);
        TakeTile(cell1.cell!, second, secondTile);

        matchesList.Clear();
        bonusMatch = false;
        matchesList.AddRange(GetMatchesHorizontally(first));
        matchesList.AddRange(GetMatchesHorizontally(second));
        matchesList.AddRange(GetMatchesVertically(first));
        matchesList.AddRange(GetMatchesVertically(second));

        // The root lives to the end of the frame; the generator must not take it for a live piece.
        piece.placed = true;
        if (piece.nullObj != null) Destroy(piece.nullObj);
        if (GameManager.current != null) GameManager.current.StartTurn();
        ClearTargetNumbers();
    }

    private void TakeTile(Cell cell, GameObject go, TileObject tile)
    {
        cell.block = go;
        tile.SetBlockLayer();
        go.transform.SetParent(blockLayer != null ? blockLayer.transform : null, true);
        cell.free = false;
    }

    /// <summary>Puts a tile that moved between turns into cell (<paramref name="Raw"/>, <paramref name="Column"/>).</summary>
    public void AddToMap(int Raw, int Column, GameObject go)
    {
        var cell = map[Raw, Column].cell!;
        cell.free = false;
        cell.block = go;
        go.transform.SetParent(blockLayer != null ? blockLayer.transform : null, true);
        ClearTargetNumbers();
    }

    public void ClearTargetNumbers()
    {
        targetNumber[0].Clear();
        targetNumber[1].Clear();
    }

    private bool IsFreeCell(TargetNumber t) => Inside(t.Raw, t.Column) && IsCell(t.Raw, t.Column) && map[t.Raw, t.Column].cell!.free;

    /// <summary>The piece side reads the tutorial cell as column <c>TutorialLv1.x</c>, row <c>TutorialLv1.y</c>.</summary>
    private static bool IsTutorialCell(TargetNumber t) => t.Column == TutorialLv1.x && t.Raw == TutorialLv1.y;

    private bool TutorialCellExists() => Inside(TutorialLv1.y, TutorialLv1.x) && IsCell(TutorialLv1.y, TutorialLv1.x);
}
