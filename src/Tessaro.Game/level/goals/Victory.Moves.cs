namespace Tessaro.Game;

/// <summary>The move counter: spending moves, the moves-out signal and extra moves from the continue offers.</summary>
public partial class Victory
{
    /// <summary>Spends one move; the tray's counter never shows less than 0.</summary>
    public void SetTurnCount()
    {
        int old = GamoverTurnCount;
        GamoverTurnCount = old - 1;
        if (SpawnPoint.current != null) SpawnPoint.current.SetTurnCount(old > 1 ? old - 1 : 0);
        if (GamoverTurnCount <= 0) ZeroTurnEventMethod?.Invoke();
    }

    public bool TurnCountExist() => GamoverTurnCount > 0;

    /// <summary>The continue offer granted <paramref name="n"/> moves: shown at once, with the wand panel back.</summary>
    public void AddExtraMovies(int n)
    {
        GamoverTurnCount += n;
        GameManager.SetFirstExtraMovesUsed();
        if (SpawnPoint.current != null) SpawnPoint.current.SetTurnCount(GamoverTurnCount);
        if (GuiManager.current != null) GuiManager.current.ShowWandGUI();
    }
}
