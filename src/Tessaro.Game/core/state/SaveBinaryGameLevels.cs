namespace Tessaro.Game;

/// <summary>One level's saved result, as kept in "levels.dat"; members in file order.</summary>
public sealed class SaveBinaryGameLevels
{
    public int nm;
    public int score;
    public int levelStartCount;
    public bool[] stars = new bool[3];
    public bool unlocked;
    public bool completed;

    /// <summary>A record of a level not yet played.</summary>
    public static SaveBinaryGameLevels Fresh(int nm) => new() { nm = nm };
}

/// <summary>A level record of the oldest saves, which kept one key per value; only the upgrade uses it.</summary>
public sealed class SaveGameLevels
{
    public int nm;
    public int score;
    public List<long> stars = new();
    public int unlocked;
}
