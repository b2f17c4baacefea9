namespace Tessaro.Game;

/// <summary>The board's two end-of-turn actions and the question whether the current piece still fits.</summary>
public partial class Map
{
    /// <summary>The clear step after a placement; it reports its own end.</summary>
    public void EndTurnAction() => Match();

    public void EndTurnActionCheckVictoryConditions() => CheckVictoryConditions(true);

    /// <summary>Completes the level when every goal is met; otherwise lets the queue go on when asked to.</summary>
    public void CheckVictoryConditions(bool needEndTurn)
    {
        if (Victory.current != null && Victory.current.IsVictory())
        {
            // Completing the level stops the queue for good: no end is reported.
            if (GameManager.current != null) GameManager.current.LevelComplete("CheckVictoryConditions");
            return;
        }
        if (needEndTurn && GameManager.current != null) GameManager.current.EndTurn();
    }

    /// <summary>True when the current piece fits on some pair of free cells; only holes and free flags matter.</summary>
    public bool EmptyTileExist()
    {
        var o = BlockSpawn.current != null ? BlockSpawn.current.GetCurrentBlockOrientation("Map::EmptyTileExist") : BlocksOrientation.left;
        bool found = false;
        for (int r = 0; r < mapRaw; r++)
            for (int c = 0; c < mapColumn; c++)
            {
                if (!IsFree(r, c)) continue;
                if (o == BlocksOrientation.left && c + 1 <= mapColumn - 1 && IsFree(r, c + 1)) found = true;
                else if (o == BlocksOrientation.top && r + 1 <= mapRaw - 1 && IsFree(r + 1, c)) found = true;
            }
        return found;
    }

    private bool IsFree(int r, int c) => IsCell(r, c) && map[r, c].cell!.free;
}
