using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Level;
using Tessaro.Tests.Game.State;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.LevelEnd;

/// <summary>
/// The game's own build opened at level 1, with the level list and the map's start decision created as the
/// map would have left them, so a level can be played to its end and its windows pressed.
/// </summary>
public sealed class PlayWorld : GameTestBase
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "tessaro-levelend-" + Guid.NewGuid().ToString("N"));

    public PlayWorld(bool withMap = true)
    {
        Capture = Log.Capture();
        // Saves of its own: levels.dat and the store start empty and are gone afterwards.
        Directory.CreateDirectory(dataDir);
        DataFolder.Configure(dataDir);
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, StartScene = "1", Setup = GameSetup.Register, DataDir = dataDir });
        Prefs.Use(new KeyValueStore(Path.Combine(dataDir, "prefs.json")));
        Host.Start(useDataFolder: false);
        Host.Run(2);
        if (withMap)
        {
            new GameObject("LevelController").AddComponent<LevelController>();
            new GameObject("MapGUI").AddComponent<MapGUI>();
            Host.Run(2);
            // As the avatar's first arrival on the map and the press of level 1 leave them.
            Levels.UnlockLevel(Storage.GetCurrentLevel());
            Levels.SetActiveLevelData(1);
        }
        Assert.True(Host.RunUntil(() => Map.mapIsSet && BlockSpawn.currentBlockSetted, 3000), "level 1 did not get ready");
    }

    public LogCapture Capture { get; }
    public LevelController Levels => LevelController.current!;
    public CommonCanvasGUI Windows => CommonCanvasGUI.current!;

    /// <summary>The window on screen, or none.</summary>
    public CommonWindows Shown => Windows.GetCurrentOpenWindow().win;

    /// <summary>Clears the board's tiles, so only the move bonus changes the score.</summary>
    public void EmptyBoard()
    {
        foreach (var tile in EngineObject.FindObjectsOfType<TileObject>()) EngineObject.Destroy(tile.gameObject);
        Host.Run(1);
    }

    public void RunUntilShown(CommonWindows window, int frames = 2000) =>
        Assert.True(Host.RunUntil(() => Shown == window && Windows.GetCurrentOpenWindow().cc!.CanvasEnabled(), frames), window + " did not open; shown: " + Shown);

    /// <summary>Presses a button of the window on screen as a touch would.</summary>
    public void Press(string button)
    {
        var root = Windows.GetCurrentOpenWindow().cc!.transform;
        var found = root.GetComponentsInChildren<GUIButton>(true).FirstOrDefault(b => b.name == button);
        Assert.True(found != null, "no button " + button);
        Host.RunUntil(() => found!.ctrl != null, 10);
        found!.PressUp();
    }

    public override void Dispose()
    {
        Host.Engine.Quit();
        foreach (var (_, template) in GameManager.LevelServices.Concat(BootScene.Services)) Templates.Unregister(template);
        foreach (var path in new[] { LevelModule.MapScoreManagerTemplate, MapModule.LevelControllerTemplate, MapModule.MapGUITemplate }) Templates.Unregister(path);
        LevelWorld.UnregisterDisplay();
        Capture.Dispose();
        Prefs.Reset();
        DataFolder.Configure(null);
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner.
        }
        base.Dispose();
    }

    public string LevelsFile => Path.Combine(dataDir, "levels.dat");
}
