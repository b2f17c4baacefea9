using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// One level played once in a fresh state: a new engine on the given resources and data folder, every game
/// static reset, full lives, the random source seeded, the level opened as the map opens it (the level list
/// present, so a win saves its record in levels.dat), then played by <see cref="LevelPlayer"/>.
/// </summary>
public static class LevelRun
{
    /// <summary>The frames a level gets to end in: far more than any level's moves need at 60 frames a second.</summary>
    public const int MaxFrames = 60 * 60 * 10;

    /// <summary>Frames after the lost-life window's press, for the life to be taken and saved.</summary>
    public const int LeaveFrames = 600;

    /// <summary>Plays the level; <paramref name="usePointer"/> makes every move through the pointer, as a mouse would.</summary>
    public static PlayResult Play(string resourcesRoot, string dataDir, int scene, int seed, int maxFrames = MaxFrames, bool usePointer = false)
    {
        HeadlessHost.Reset();
        GameModules.ResetAll();
        var host = new HeadlessHost(Options(resourcesRoot, dataDir, scene));
        using var capture = Log.Capture();
        GameRandom.Seed(seed);
        int frames = 0;
        var player = new LevelPlayer(usePointer, seed);
        try
        {
            host.Start(useDataFolder: true);
            host.Run(2);
            OpenAsFromTheMap(host.Run, scene);
            for (; frames < maxFrames && player.Outcome is null && !host.Engine.QuitRequested; frames++)
            {
                host.Engine.Tick(host.Step);
                player.Step();
            }
            if (player.Outcome == PlayOutcome.Lost)
                host.RunUntil(LeftAfterLoss, LeaveFrames);
        }
        catch (Exception e)
        {
            Log.Error("LevelRun: level " + scene + " seed " + seed + ": " + e);
        }
        var result = Result(scene, seed, player, frames, capture.Lines);
        host.Engine.Quit();
        return result;
    }

    /// <summary>How the play went, with the error lines of its log.</summary>
    public static PlayResult Result(int scene, int seed, LevelPlayer player, int frames, IEnumerable<string> log) => new(
        scene, seed, player.Outcome ?? PlayOutcome.Unfinished, player.MovesLeft, PlayerVariable.score, Stars(),
        frames, log.Where(l => l.StartsWith("[error]", StringComparison.Ordinal)).ToList());

    /// <summary>The lost level is over once the map's start window would come up (the life taken and saved).</summary>
    public static bool LeftAfterLoss() =>
        CommonCanvasGUI.current != null && CommonCanvasGUI.current.GetCurrentOpenWindow().win == CommonWindows.GameStartLevel;

    /// <summary>The engine options of a level opened on its own on the data folder.</summary>
    public static EngineOptions Options(string resourcesRoot, string dataDir, int scene) => new()
    {
        ResourcesRoot = resourcesRoot,
        DataDir = dataDir,
        StartScene = scene.ToString(CultureInfo.InvariantCulture),
        Setup = GameSetup.Register,
    };

    /// <summary>
    /// Puts the level list and the map's start decision in place as a press of the level on the map leaves
    /// them, with the player standing at this level and every life there.
    /// </summary>
    public static void OpenAsFromTheMap(Action<int> runFrames, int scene)
    {
        foreach (var path in new[] { MapModule.LevelControllerTemplate, MapModule.MapGUITemplate })
        {
            var template = Resources.Load<GameObject>(path);
            if (template != null) EngineObject.Instantiate(template);
        }
        runFrames(2);
        Storage.GiveLife(GlobalVariable.Lives.maxLife);
        var levels = LevelController.current;
        if (levels == null) return;
        int frontier = Math.Max(Storage.GetCurrentLevel(), Math.Min(scene, levels.chestLevel));
        Storage.currentLevel = frontier;
        levels.currentLevel = Math.Min(scene, levels.chestLevel);
        levels.unlockedMaxLevel = frontier;
        levels.UnlockLevel(frontier);
        levels.SetActiveLevelData(scene);
    }

    private static int Stars() =>
        LevelController.current != null ? LevelController.current.GetActiveLevel().currentStars.Count(s => s) : 0;
}
