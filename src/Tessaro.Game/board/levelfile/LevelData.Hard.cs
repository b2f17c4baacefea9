namespace Tessaro.Game;

public sealed partial class LevelData
{
    /// <summary>A hard level: its first win at the frontier pays extra coins, and the map and the level show it.</summary>
    public bool Hard;

    /// <summary>How many "hard" lines the file has; one is enough.</summary>
    public int HardLines;
}
