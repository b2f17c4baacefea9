using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A look at the level's end windows: level 1 opened as from the map (the level list present), then played to
/// its win by the simple player, or lost for good, so the level-complete window or the lost-life window comes
/// up over it. The build holds this one scene, so the windows' ways on (retry, next level, the map) lead nowhere.
/// </summary>
public static class LevelEndScene
{
    public const string WonName = "levelwon";
    public const string LostName = "levellost";

    public const string LevelPath = SceneLayout.LevelFolder + "/1";

    public static IEnumerable<SceneDefinition> Definitions() => new[]
    {
        new SceneDefinition(WonName, "scenes/" + WonName + ".scene", _ => Build(won: true)),
        new SceneDefinition(LostName, "scenes/" + LostName + ".scene", _ => Build(won: false)),
    };

    private static void Build(bool won)
    {
        if (BuildLevel(LevelPath)) new GameObject("LevelEndDriver").AddComponent<LevelEndDriver>().won = won;
    }

    /// <summary>A shipped level's scene with the level list beside it, as the map leaves a level it opens; false without its file.</summary>
    public static bool BuildLevel(string levelPath)
    {
        var asset = Resources.Load<TextAsset>(levelPath);
        if (asset == null)
        {
            Log.Error("LevelEndScene: no level file " + levelPath);
            return false;
        }
        LevelScene.Build(LevelFile.Parse(asset.text, levelPath));
        foreach (var path in new[] { MapModule.LevelControllerTemplate, MapModule.MapGUITemplate })
        {
            var template = Resources.Load<GameObject>(path);
            if (template != null) EngineObject.Instantiate(template);
        }
        return true;
    }
}

/// <summary>Ends the level once it is ready: a win played by the simple player, or the last loss with no offer.</summary>
public class LevelEndDriver : Behaviour
{
    public bool won;

    protected override void Start() => StartCoroutine(End());

    private IEnumerator End()
    {
        while (!Map.mapIsSet || !BlockSpawn.currentBlockSetted || !Storage.StoragLoaded || LevelController.current == null || Victory.current == null || GameManager.current == null)
            yield return null;
        var levels = LevelController.current;
        // A build of this scene alone has no level records; level 1 gets its own, so the win saves as in the game.
        if (Storage.current != null)
            while (Storage.current.saveBinaryGameLevels.Count <= 1)
                Storage.current.saveBinaryGameLevels.Add(SaveBinaryGameLevels.Fresh(Storage.current.saveBinaryGameLevels.Count));
        levels.UnlockLevel(1);
        levels.SetActiveLevelData(1);
        if (won)
        {
            // Won for real: the simple player plays the level (its tutorial included) to its win, so the window
            // comes up over what a player's win leaves.
            var player = new LevelPlayer();
            while (player.Outcome is null)
            {
                player.Step();
                yield return null;
            }
        }
        else
        {
            // The last time the moves run out nothing is offered: the banner, then the lost-life window.
            GameManager.SetExtraMovesUsedCount(3);
            Victory.current.GamoverTurnCount = 0;
            GameManager.current.CheckGamover();
        }
    }
}
