using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The watchdog: when nothing moves on (no drag, turn, window press, loss or scene change) for
/// <see cref="watchdogFrames"/> frames, the window in front is answered once more (a search request dropped
/// while another ran leaves it waiting); when that does not help either, the level is logged and left, and
/// the run goes on with the next level. On the map the level waited for is the frontier: it is loaded.
/// </summary>
public partial class AutoPlay
{
    /// <summary>Frames without progress before the watchdog acts: far longer than any turn or window takes.</summary>
    public int watchdogFrames = 60 * 60;

    /// <summary>Raised with the level the watchdog left.</summary>
    public static event Action<int>? WatchdogTripped;

    /// <summary>The levels the watchdog left in this run, in order (they have no report row).</summary>
    public readonly List<int> watchdogLevels = new();

    private int watchedLevel, idleFrames;
    private bool watching, nudged;

    private void Progressed()
    {
        idleFrames = 0;
        nudged = false;
    }

    /// <summary>Watches a level scene (its build index) or, with null, the map once the title menu is gone.</summary>
    private void Watch(int? level)
    {
        watchedLevel = level ?? 0;
        Progressed();
    }

    private void WatchdogStep()
    {
        if (!watching) return;
        if (++idleFrames < watchdogFrames) return;
        idleFrames = 0;
        // A completed level is left through its end window: only that window is answered again.
        bool completed = levelComplete && watchedLevel != 0;
        if ((!nudged || completed) && CommonCanvasGUI.current != null && CommonCanvasGUI.current.GetCurrentOpenWindow().win != CommonWindows.None)
        {
            nudged = true;
            Log.Warning($"AutoPlay::Watchdog no progress for {watchdogFrames} frames; answering {CommonCanvasGUI.current.GetCurrentOpenWindow().win} again");
            findProcessStarted = false;
            StartCoroutine(AnswerWindow());
            return;
        }
        if (completed) return;
        if (watchedLevel == 0)
        {
            int frontier = Storage.GetCurrentLevel();
            Log.Warning($"AutoPlay::Watchdog the map made no progress for {watchdogFrames} frames; starting level {frontier}");
            Progressed();
            if (frontier > 0 && frontier < SceneManager.sceneCountInBuildSettings) SceneManager.LoadScene(frontier);
            return;
        }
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
