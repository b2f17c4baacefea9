using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The level-start event the board sends when its reveal has ended.</summary>
public partial class GameTracker
{
    /// <summary>Levels started so far in this run.</summary>
    public int levelsStarted;

    public void LevelStarted()
    {
        levelsStarted++;
        if (GlobalVariable._EnableAnalitycs) Log.Debug("GameTracker::LevelStarted");
    }
}
