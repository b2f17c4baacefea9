using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The services a level needs, found by object name or created from their templates, so that a level
/// scene also runs when it is opened without the scenes before it.
/// </summary>
public partial class GameManager
{
    /// <summary>Object name and template of each service, in look-up order.</summary>
    public static readonly (string name, string template)[] LevelServices =
    {
        ("AtlasManager", "game/AtlasManager"),
        ("SpriteStorage", "game/GlobalSpriteStorage"),
        ("Settings", "game/Settings"),
        ("Storage", "game/Storage"),
        ("Loader", "game/loader"),
        ("GUIcanvas", "game/GUIcanvas"),
        ("Language", "game/Language"),
        ("ParticleRenderer", "game/ParticleRenderer"),
        ("TileMovingController", "game/TileMovingController"),
        ("Timer", "game/Timer"),
        ("BrickFlashManager", "game/BrickFlashManager"),
        ("MapScoreManager", "game/MapScoreManager"),
        ("HintManager", "game/HintManager"),
        ("SpawnPoolCommon", "game/SpawnPoolCommon"),
        ("SplineManager", "game/SplineManager"),
    };

    public GameObject? AtlasManager, SpriteStorage, Settings, storage, loader, mainCanvas, language, particleRenderer,
        tileMovingController, timer, brickFlash, MapScoreManager, HintManager, SpawnPoolCommon, SplineManager;

    /// <summary>
    /// Finds or creates every service of the list. Created copies carry their look-up name, so the next
    /// level finds them instead of making more. Safe to run again: what exists is only found.
    /// </summary>
    public static void CreateLevelServices()
    {
        for (int i = 0; i < LevelServices.Length; i++)
        {
            var (name, template) = LevelServices[i];
            // The counters of the level start between the saved state and the loader.
            if (i == 4)
            {
                gameState = GameState.None;
                currentTurn = 0;
            }
            GameObject? found = null;
            if (name != "TileMovingController" || Victory.conditions == Conditions.DestroyFace)
                found = FindOrCreate(name, template);
            if (current != null) current.Keep(i, found);
        }
    }

    private void LookUpServices() => CreateLevelServices();

    private static GameObject? FindOrCreate(string name, string template)
    {
        var found = GameObject.Find(name);
        if (found != null) return found;
        // A template this build does not have leaves the service out; the level goes on without it.
        if (!Templates.Exists(template))
        {
            Log.Debug("GameManager:: no template " + template + " for " + name);
            return null;
        }
        return BootScene.Spawn(name, template);
    }

    private void Keep(int index, GameObject? go)
    {
        switch (index)
        {
            case 0: AtlasManager = go; break;
            case 1: SpriteStorage = go; break;
            case 2: Settings = go; break;
            case 3: storage = go; break;
            case 4: loader = go; break;
            case 5: mainCanvas = go; break;
            case 6: language = go; break;
            case 7: particleRenderer = go; break;
            case 8: tileMovingController = go; break;
            case 9: timer = go; break;
            case 10: brickFlash = go; break;
            case 11: MapScoreManager = go; break;
            case 12: HintManager = go; break;
            case 13: SpawnPoolCommon = go; break;
            case 14: SplineManager = go; break;
        }
    }
}
