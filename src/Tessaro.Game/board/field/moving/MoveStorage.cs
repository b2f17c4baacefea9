using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One planned tile move between turns, handed to the tile-moving controller by its mover.</summary>
public class MoveStorage
{
    public GameObject? block;

    /// <summary>The tile's mover; the controller fills it in when it plans the move.</summary>
    public MoveToCell? mc;

    /// <summary>Filled by winds only.</summary>
    public TileObject? tileObject;

    public Vector3 endPos;
    public Vector3 currentPos;
    public CellPosition endCell = new();
    public CellPosition currentCell = new();
}
