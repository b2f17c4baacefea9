using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>What a hand needs to place the piece in the tray: whether the board waits for it, and the screen points of a drag that lands it.</summary>
public static class PieceAim
{
    /// <summary>The board takes a move: a level is in play, no turn runs, nothing pauses it.</summary>
    public static bool BoardIdle(out Map board, out BlockSpawn spawn)
    {
        board = Map.current!;
        spawn = BlockSpawn.current!;
        return board != null && spawn != null && Map.mapIsSet && GameManager.current != null
            && !GameManager.current.turnInProgress && !GameManager.pauseCoroutine;
    }

    /// <summary>The live piece resting in the tray with both its tiles, or null while it is held, flying or not yet dealt.</summary>
    public static Block? RestingPiece(BlockSpawn spawn)
    {
        if (!BlockSpawn.currentBlockSetted || !spawn.HasLivePiece()) return null;
        var piece = spawn.GetCurrentBlock();
        if (piece.first == null || piece.second == null) return null;
        var drag = BlockDrag.current;
        if (drag == null || drag.block == null || drag.snap == null || drag.returnBrick || drag.draggingMode) return null;
        return piece;
    }

    /// <summary>Where a press picks the piece up: its root, so that the piece hangs from the pointer without a sideways offset.</summary>
    public static Vector2 Grab(BlockDrag drag) => PointerHand.Screen(drag.block!.position);

    /// <summary>
    /// Where the pointer must be for the held piece's first tile to snap to the cell. The pick-up lifts the piece
    /// above the pointer; <paramref name="lifted"/> is the snap point's offset from the pointer as it is now
    /// (read each frame while the lift glides).
    /// </summary>
    public static Vector2 Drop(Map board, int row, int column, Vector3 lifted, float z)
    {
        var cell = board.spawnPointsArray[row, column];
        return PointerHand.Screen(new Vector3(cell.x - lifted.x, cell.y - lifted.y, z));
    }

    /// <summary>The snap point's offset from the root while the piece is held now.</summary>
    public static Vector3 LiftNow(BlockDrag drag) => drag.snap!.position - drag.block!.position;

    /// <summary>
    /// The snap point's offset from the root once a pick-up at the root has finished its lift: the resting offset
    /// plus the tray's lift for the piece's orientation (the drag centre glides by it in the root's space).
    /// </summary>
    public static Vector3 LiftDone(BlockDrag drag) =>
        LiftNow(drag) + drag.block!.TransformVector(new Vector3(0f, drag.blockYoffset, 0f));
}
