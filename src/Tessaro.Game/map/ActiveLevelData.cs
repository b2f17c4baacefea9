namespace Tessaro.Game;

/// <summary>The level being started or played: what it held before this play and what this play earned.</summary>
public class ActiveLevelData
{
    public int level;

    /// <summary>Best score of the level before this play ends.</summary>
    public int score;

    /// <summary>The newest level or a chest level, as opposed to a replay.</summary>
    public bool progressLevel;

    /// <summary>The same array as the level's record: what the level holds.</summary>
    public bool[] stars = new bool[3];

    /// <summary>The stars held before this play.</summary>
    public List<bool> tempStars = new();

    /// <summary>The stars reached in this play.</summary>
    public List<bool> currentStars = new();

    /// <summary>The stars this play counted for the star chest.</summary>
    public List<bool> gainedStars = new();
}
