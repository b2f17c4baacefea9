using Tessaro.Engine;
using Tessaro.Engine.MonoGame;
using Tessaro.Game;

namespace Tessaro.Desktop;

/// <summary>
/// The levels of a play range shown in the window one after another, each in a fresh state as the headless
/// play has it, played by the simple player through the pointer (the path the mouse takes), so a whole level
/// can be watched. Each level's end stays on screen for a moment before the next one starts.
/// </summary>
public sealed class WindowPlaySession(string resources, string dataDir, IReadOnlyList<(int scene, int seed)> plays, Action<PlayResult> played) : IWindowSession
{
    /// <summary>Frames the level's end window stays on screen before the next level (or the end of the run).</summary>
    public const int ShowEndFrames = 120;

    private int next;
    private (int scene, int seed) current;
    private EngineHost? host;
    private LevelPlayer? player;
    private LogCapture? capture;
    private int frames, leaving, shown;

    public List<PlayResult> Results { get; } = new();

    public EngineOptions? NextRun()
    {
        if (next >= plays.Count) return null;
        current = plays[next++];
        GameModules.ResetAll();
        GameRandom.Seed(current.seed);
        return LevelRun.Options(resources, dataDir, current.scene);
    }

    public void Started(EngineHost engine)
    {
        host = engine;
        capture = Log.Capture();
        player = new LevelPlayer(usePointer: true, seed: current.seed);
        frames = leaving = shown = 0;
        // The set-up frames are run at once, as the headless play runs them.
        void Run(int n)
        {
            for (int i = 0; i < n; i++) engine.Tick(HeadlessHost.DefaultStep);
        }
        Run(2);
        LevelRun.OpenAsFromTheMap(Run, current.scene);
    }

    public bool AfterFrame()
    {
        if (player is null || host is null) return true;
        if (player.Outcome is null && frames < LevelRun.MaxFrames && !host.QuitRequested)
        {
            frames++;
            player.Step();
            return false;
        }
        // The end is shown; a lost level goes on until the life is taken and saved.
        leaving++;
        bool settled = player.Outcome != PlayOutcome.Lost || LevelRun.LeftAfterLoss() || leaving >= LevelRun.LeaveFrames;
        if (!settled || ++shown < ShowEndFrames) return false;
        var result = LevelRun.Result(current.scene, current.seed, player, frames, capture!.Lines);
        capture.Dispose();
        capture = null;
        Results.Add(result);
        played(result);
        return true;
    }
}
