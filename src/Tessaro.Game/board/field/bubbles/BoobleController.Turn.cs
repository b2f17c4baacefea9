using Tessaro.Engine;

namespace Tessaro.Game;

public partial class BoobleController
{
    /// <summary>One turn: a bubble every <see cref="TurnDelay"/> + 1 turns; always hands in one list.</summary>
    public void Calculate()
    {
        spawnPosList.Clear();
        movingList.Clear();
        if (currentTurn < TurnDelay)
        {
            currentTurn++;
            Move();
            return;
        }
        currentTurn = 0;
        if (Map.current == null)
        {
            Move();
            return;
        }
        map = Map.current.GetMap();
        mapRaw = map.GetLength(0);
        mapColumn = map.GetLength(1);
        if (EnableUp) Move();
        else CalculateDown();
    }

    /// <summary>Makes the bubble in the lowest row with a free cell and plans its rise.</summary>
    public void CalculateDown()
    {
        FindCandidates();
        if (spawnPosList.Count > 0 && HasTemplate())
        {
            Helper.ShuffleList(spawnPosList);
            Helper.ShuffleList(objToInstantiate);
            var spawn = spawnPosList[0];
            var at = map[spawn.Row, spawn.Column].bg!.transform.position;
            var tile = Instantiate(objToInstantiate[0], at, Quaternion.identity);
            tile.SetActive(true);
            var tileObject = tile.GetComponent<TileObject>();
            if (tileObject != null) tileObject.Assign(tile.tag, spawn.Row, spawn.Column);
            var end = GetEndPosition(spawn);
            movingList.Add(new MoveStorage
            {
                block = tile,
                currentPos = tile.transform.position,
                endPos = end,
                endCell = new CellPosition(currentEndPos.Column, currentEndPos.Row),
                currentCell = spawn,
            });
        }
        Move();
    }

    private void FindCandidates()
    {
        for (int r = mapRaw - 1; r >= 0 && spawnPosList.Count == 0; r--)
            for (int c = mapColumn - 1; c >= 0; c--)
                if (IsFreeCell(r, c)) spawnPosList.Add(new CellPosition(c, r));
    }

    // A level whose additional tiles hold no brick gets no bubbles, but its turns still end.
    private bool HasTemplate()
    {
        if (objToInstantiate.Count > 0) return true;
        if (!missingTemplateLogged)
            Log.Warning("BoobleController: \"" + FieldTemplates.BubbleFolder + "\" holds no \"Brick\" template; no bubbles rise");
        missingTemplateLogged = true;
        return false;
    }

    /// <summary>The end of the rise from <paramref name="spawn"/>: the highest free cell below the first obstacle.</summary>
    public Vector3 GetEndPosition(CellPosition spawn)
    {
        currentEndPos.Column = spawn.Column;
        int row = spawn.Row;
        while (row - 1 >= 0 && IsFreeCell(row - 1, spawn.Column)) row--;
        currentEndPos.Row = row;
        return map[row, spawn.Column].bg!.transform.position;
    }

    private bool IsFreeCell(int r, int c) => map[r, c].IsCell && map[r, c].cell!.free;
}
