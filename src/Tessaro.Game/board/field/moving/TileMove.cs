using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A walking tile: between turns it may take one step to a free neighbour cell.</summary>
public class TileMove : Behaviour
{
    public TileObject? tileObject;

    /// <summary>The face image of the walking tile; the sprite storages show a face by it.</summary>
    public Sprite? spr;

    /// <summary>The order of the directions tried last time; refilled on every try.</summary>
    public List<Dir> direction = new();

    protected override void Start() => tileObject = GetComponent<TileObject>();

    /// <summary>Tries one step; on success claims the neighbour cell, appends the move and returns true.</summary>
    public bool CanMove(List<MoveStorage> list)
    {
        if (tileObject == null) tileObject = GetComponent<TileObject>();
        var map = Map.current;
        if (tileObject == null || map == null || tileObject.power > 0) return false;
        direction.Clear();
        direction.Add(Dir.Left);
        direction.Add(Dir.Up);
        direction.Add(Dir.Right);
        direction.Add(Dir.Down);
        Helper.ShuffleList(direction);
        foreach (var d in direction)
        {
            int column = tileObject.Column + (d == Dir.Left ? -1 : d == Dir.Right ? 1 : 0);
            int row = tileObject.Row + (d == Dir.Up ? -1 : d == Dir.Down ? 1 : 0);
            if (!map.CheckFreeCell(column, row, gameObject)) continue;
            var end = new CellPosition(column, row);
            list.Add(new MoveStorage
            {
                block = gameObject,
                currentPos = transform.position,
                endCell = end,
                endPos = map.GetCellPosition(end),
                currentCell = new CellPosition(tileObject.Column, tileObject.Row),
            });
            return true;
        }
        return false;
    }
}
