using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The game started again in this process as a new process would start it: every object is destroyed (the
/// lasting services too), then, with nothing left alive that could write its memory back, all saved data is
/// deleted, every static of the game put back, the program's set-up run again and the boot scene loaded.
/// </summary>
public static class GameRestart
{
    private static bool pending;

    public static void AfterDeletingSaves()
    {
        if (pending) return;
        pending = true;
        foreach (var t in EngineObject.FindObjectsOfType<Transform>(includeInactive: true))
            if (t.parent == null) EngineObject.Destroy(t.gameObject);
        // The destroys take effect at the end of this frame; the rest runs at the start of the next one.
        MainThread.Enqueue(Restart);
    }

    private static void Restart()
    {
        GlobalVariable.DeleteAllSave();
        // The run's command-line choices are the program's, not the game's: they survive the reset.
        bool analytics = AnalyticsOption.on;
        GameModules.ResetAll();
        AnalyticsOption.on = analytics;
        EngineHost.Current?.Options.Setup?.Invoke();
        Log.Info("GameRestart:: the game starts again from its boot scene");
        SceneManager.LoadScene(0);
    }

    internal static void ResetStatics() => pending = false;
}
