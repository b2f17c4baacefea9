using Tessaro.Engine;

namespace Tessaro.Game;

public partial class WindScript
{
    /// <summary>Indices into <see cref="wayList"/> of each collected tile's cell and target, in list order.</summary>
    private readonly List<int> fromIndex = new();
    private readonly List<int> toIndex = new();

    /// <summary>One turn of the wind: plans its moves on the grid and always hands in one list.</summary>
    public void Calculate()
    {
        movingList.Clear();
        if (currentTurn < TurnDelay)
        {
            currentTurn++;
            Move();
            return;
        }
        currentTurn = 0;
        BuildWay();
        if (Map.current != null) map = Map.current.GetMap();
        if (Single) CreateSingle();
        else CreateRow();
    }

    /// <summary>Hands the turn's moves to the controller.</summary>
    public void Move()
    {
        if (TileMovingController.current != null) TileMovingController.current.AddWindToMoveList(movingList);
    }

    /// <summary>
    /// Every tile packs towards the far end in its order along the way; a chained tile stays and the tiles
    /// behind it pack against it. Steps back go along the way's list, which has no holes.
    /// </summary>
    public void CreateRow()
    {
        Collect();
        int last = wayList.Count - 1;
        for (int k = 0; k < movingList.Count; k++)
            toIndex[k] = Power(movingList[k]) <= 0 ? last : fromIndex[k];
        for (int k = 1; k < movingList.Count; k++)
            if (Power(movingList[k]) < 1) toIndex[k] = toIndex[k - 1] - 1;
        for (int k = movingList.Count - 1; k >= 0; k--)
        {
            if (toIndex[k] == fromIndex[k])
            {
                movingList.RemoveAt(k);
                continue;
            }
            Target(movingList[k], toIndex[k]);
        }
        Move();
    }

    /// <summary>Only the tile nearest the wind's side moves: up to the next tile, or to the far end.</summary>
    public void CreateSingle()
    {
        Collect();
        if (movingList.Count > 0)
        {
            int n = movingList.Count - 1;
            int to = n > 0 ? fromIndex[n - 1] - 1 : wayList.Count - 1;
            var nearest = movingList[n];
            movingList.Clear();
            if (to != fromIndex[n])
            {
                Target(nearest, to);
                movingList.Add(nearest);
            }
        }
        Move();
    }

    /// <summary>The tiles on the way, from the far end back to the wind's side.</summary>
    private void Collect()
    {
        fromIndex.Clear();
        toIndex.Clear();
        for (int i = wayList.Count - 1; i >= 0; i--)
        {
            var way = wayList[i];
            var cell = map[way.Row, way.Column].cell;
            if (cell == null || cell.block == null) continue;
            var block = cell.block;
            movingList.Add(new MoveStorage
            {
                block = block,
                tileObject = block.GetComponent<TileObject>(),
                currentPos = block.transform.position,
                currentCell = new CellPosition(way.Column, way.Row),
            });
            fromIndex.Add(i);
            toIndex.Add(i);
        }
    }

    private void Target(MoveStorage move, int index)
    {
        var way = wayList[index];
        move.endCell = new CellPosition(way.Column, way.Row);
        move.endPos = GetEndPosition(move.endCell);
    }

    private static int Power(MoveStorage move) => move.tileObject != null ? move.tileObject.power : 0;
}
