namespace Tessaro.Game;

/// <summary>The map's record of one level: what is saved when a level is won. The level list fills in the rest later.</summary>
public class GameLevels
{
    public int level;
    public int score;
    public bool[] stars = new bool[3];
    public bool unlocked;
    public bool completed;
}
