using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;
using MapInput = Tessaro.Game.InputMap;

namespace Tessaro.Tests.Game.LevelMap;

/// <summary>
/// The game started in one of its map scenes with the shipped resources and a data folder of its own, run
/// headlessly frame by frame. <see cref="Pointer"/> drives the map input as the mouse does.
/// </summary>
public sealed class ShippedMapWorld : GameTestBase
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "tessaro-map-" + Guid.NewGuid().ToString("N"));

    /// <param name="launchRewards">whether the launch offers its daily and welcome-back windows (off: the map as a player who has had them sees it)</param>
    public ShippedMapWorld(string? scene = SceneLayout.MapName, int currentLevel = 0, Action? beforeStart = null, bool launchRewards = false)
    {
        Directory.CreateDirectory(dataDir);
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, StartScene = scene, Setup = GameSetup.Register, DataDir = dataDir });
        EventManager.launchRewards = launchRewards;
        Host.Start(useDataFolder: true);
        if (currentLevel > 0) Prefs.SetInt("currentLevel", currentLevel);
        beforeStart?.Invoke();
        Host.Run(3);
    }

    public static SpawnScript Streamer => SpawnScript.current ?? throw new Xunit.Sdk.XunitException("no streamer");

    public static MapInput Input => MapInput.current ?? throw new Xunit.Sdk.XunitException("no map input");

    public static Transform Camera => Input.camTransform ?? throw new Xunit.Sdk.XunitException("the map input has no camera");

    /// <summary>The numbers of the live tiles, bottom first.</summary>
    public static string LiveTiles() => string.Join(" ", Streamer.spawnObj.Select(t => t.currentSetup.posInList));

    public void Run(int frames = 1) => Host.Run(frames);

    /// <summary>The mouse's button and place in screen pixels, then one frame.</summary>
    public void Pointer(bool down, float x, float y, int frames = 1)
    {
        InputFeed.SetPointer(down, new Vector2(x, y));
        Host.Run(frames);
    }

    /// <summary>The title menu's play button once it shows and takes presses, else none.</summary>
    public static GUIButton? TitlePlayButton() => EngineObject.FindObjectsOfType<GUIButton>()
        .FirstOrDefault(b => b.name == "PlayButton" && b.gameObject.activeInHierarchy && b.ctrl != null);

    /// <summary>A click with the mouse on the title menu's play, then the frames until the menu has given way to the game.</summary>
    public void PlayTitle()
    {
        Assert.True(Host.RunUntil(() => TitlePlayButton() != null, 900), "the title menu did not show");
        Run(2);
        var at = PointerHand.Screen(TitlePlayButton()!.GetComponent<RectTransform>()!);
        Pointer(true, at.x, at.y, 2);
        Pointer(false, at.x, at.y, 2);
        Assert.True(Host.RunUntil(() => GameObject.Find(SetSelectedButton.TitleMenuName) == null, 300), "the title menu did not give way to the game");
    }

    public override void Dispose()
    {
        ResetGame();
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
}
