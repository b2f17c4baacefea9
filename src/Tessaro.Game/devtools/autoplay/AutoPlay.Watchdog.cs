using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The watchdog: a level in which nothing moves on (no drag, turn, window press or loss) for
/// <see cref="watchdogFrames"/> frames is logged and left; the run goes on with the next level.
/// </summary>
public partial class AutoPlay
{
    /// <summary>Frames without progress before a level is left: far longer than any turn or window takes.</summary>
    public int watchdogFrames = 60 * 60;

    /// <summary>Raised with the level the watchdog left.</summary>
    public static event Action<int>? WatchdogTripped;

    /// <summary>The levels the watchdog left in this run, in order (they have no report row).</summary>
    public readonly List<int> watchdogLevels = new();

    private int watchedLevel, idleFrames;

    private void Progressed() => idleFrames = 0;

    private void Watch(int? level)
    {
        watchedLevel = level ?? 0;
        idleFrames = 0;
    }

    private void WatchdogStep()
    {
        if (watchedLevel == 0 || levelComplete) return;
        if (++idleFrames < watchdogFrames) return;
        int stuck = watchedLevel;
        Watch(null);
        watchdogLevels.Add(stuck);
        autoPlayLevelItem = null;
        Log.Warning($"AutoPlay::Watchdog level {stuck} made no progress for {watchdogFrames} frames (state {GameManager.gameState}); going on with level {stuck + 1}");
        WatchdogTripped?.Invoke(stuck);
        // The next level as the map would start it: the frontier moved on, the scene loaded.
        Storage.SaveCurrentLevel(stuck + 1);
        if (stuck + 1 < SceneManager.sceneCountInBuildSettings) SceneManager.LoadScene(stuck + 1);
    }
}
