using Tessaro.Engine;
using Tessaro.Game;
using MapInput = Tessaro.Game.InputMap;

namespace Tessaro.Tests.Game.LevelMap;

/// <summary>
/// The map's own services on a map of its own: the map tool's layout for <paramref name="chestLevel"/> buttons
/// written into a resources folder of the test, a loader over boot, two levels and the two maps, started in the
/// title map, with the pools, catalogue, streamer and map input the map scene holds. Nothing else of the game.
/// </summary>
public sealed class StreamWorld : GameTestBase
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "tessaro-stream-" + Guid.NewGuid().ToString("N"));

    /// <summary>Level 18 stands on tile 6, as in the streaming's worked example.</summary>
    public static MapDescription Example => new() { firstTiles = new[] { 3, 4, 3, 4, 2, 1 }, worlds = new[] { ("Low", 5), ("High", 10) } };

    public StreamWorld(int currentLevel = 1, int chestLevel = 40, MapDescription? description = null, Action? beforeStart = null)
    {
        Description = description ?? Example;
        foreach (var (path, text) in MapBuilder.Files(MapBuilder.Build(Description, chestLevel, MapBonusLevels.Levels)))
        {
            string full = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        NewHost(new EngineOptions { ResourcesRoot = root });
        MapModule.RegisterTemplates();
        Storage.currentLevel = currentLevel;
        SceneManager.SetBuildList(new[] { Empty("boot"), Empty("1"), Empty("2"), Empty("map"), new SceneDefinition("title", "scenes/title.scene", Build) });
        building = Description;
        beforeStart?.Invoke();
        Host.Start(useDataFolder: false);
        SceneManager.LoadScene(Title);
        Host.Run(2);
    }

    public const int Title = 4, Level1 = 1;

    public MapDescription Description { get; }


    public static SpawnScript Streamer => SpawnScript.current ?? throw new Xunit.Sdk.XunitException("no streamer");

    public static MapInput Input => MapInput.current ?? throw new Xunit.Sdk.XunitException("no map input");

    public static Transform Camera => Input.camTransform ?? throw new Xunit.Sdk.XunitException("the map input has no camera");

    /// <summary>The numbers of the live tiles, bottom first.</summary>
    public static string LiveTiles() => string.Join(" ", Streamer.spawnObj.Select(t => t.currentSetup.posInList));

    public void Run(int frames = 1) => Host.Run(frames);

    /// <summary>Lets the map input run as after the avatar's first walk.</summary>
    public static void Unblock()
    {
        var input = Input;
        input.firstTimePlayerMoved = false;
        input.blockControl = false;
    }

    /// <summary>The mouse's button and place in screen pixels, then one frame.</summary>
    public void Pointer(bool down, float x, float y, int frames = 1)
    {
        InputFeed.SetPointer(down, new Vector2(x, y));
        Host.Run(frames);
    }

    private static SceneDefinition Empty(string name) => new(name, "scenes/" + name + ".scene", _ => { });

    private static MapDescription? building;

    private static void Build(Scene scene)
    {
        new GameObject("Loader").AddComponent<Loader>();
        foreach (var (name, template) in new[]
        {
            ("MapCamera", MapSectionTemplates.MapCameraTemplate), ("SpawnPool", MapSectionTemplates.PoolTemplate), ("SpawnList", MapSectionTemplates.SpawnListTemplate),
            ("SpawnScript", MapSectionTemplates.SpawnScriptTemplate), ("InputMap", MapSectionTemplates.InputMapTemplate), ("BackgroundManager", MapSectionTemplates.BackgroundTemplate),
        })
            if (GameObject.Find(name) == null && BootScene.Spawn(name, template) is { } go && go.GetComponent<SpawnList>() is { } list)
                list.directoryFilesName = new List<string>(building!.WorldNames());
    }

    public override void Dispose()
    {
        ResetGame();
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner.
        }
        base.Dispose();
    }
}
