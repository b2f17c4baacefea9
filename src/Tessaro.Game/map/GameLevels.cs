using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The map's record of one level: its best score, the stars ever earned and whether it was won.</summary>
public class GameLevels
{
    public int level;
    public int score;

    /// <summary>Shared by reference with the saved record and, while the level is played, with the active level's stars.</summary>
    public bool[] stars = new bool[3];

    public bool unlocked;
    public bool completed;

    /// <summary>Where the level's button stands on the map; meaningful only while <see cref="worldPosKnown"/>.</summary>
    public Vector3 worldPos;

    /// <summary>
    /// The button's place is known: from a spawned button or from the map's catalogue. A zero position is a
    /// real place, so the position alone cannot tell.
    /// </summary>
    public bool worldPosKnown;

    /// <summary>The spawned button that shows this level now; none while no button shows it.</summary>
    public LevelButton? levelButton;
}
