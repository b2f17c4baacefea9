namespace Tessaro.Game;

/// <summary>The board and the level's counters at the arrival of one piece.</summary>
public class UndoStruct
{
    public int turn;
    public int score;
    public SpawnBlocks? spawnBlock;

    /// <summary>The goal records themselves, shared with the goal counting: they show the current counts.</summary>
    public List<VictoryStorage> victoryStorage = new();

    public UndoData[,] map = new UndoData[0, 0];
}
