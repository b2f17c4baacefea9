using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The services a level needs, found by object name or created from their templates, so that a level
/// scene also runs when it is opened without the scenes before it.
/// </summary>
public partial class GameManager
{
    /// <summary>
    /// One service of the level: its object name, its template, the field that keeps it, and what its
    /// look-up needs. The table's order is the start order the services' own Awake calls rely on.
    /// </summary>
    private sealed record LevelService(string Name, string Template, Action<GameManager, GameObject?> Keep)
    {
        /// <summary>The counters of the level start are reset just before this one (between the saved state and the loader).</summary>
        public bool ResetsLevelCounters { get; init; }

        /// <summary>Only levels with faces to destroy get this one.</summary>
        public bool FaceLevelsOnly { get; init; }
    }

    private static readonly LevelService[] Services =
    {
        new("AtlasManager", "game/AtlasManager", static (g, o) => g.AtlasManager = o),
        new("SpriteStorage", "game/GlobalSpriteStorage", static (g, o) => g.SpriteStorage = o),
        new("Settings", "game/Settings", static (g, o) => g.Settings = o),
        new("Storage", "game/Storage", static (g, o) => g.storage = o),
        new("Loader", "game/loader", static (g, o) => g.loader = o) { ResetsLevelCounters = true },
        new("GUIcanvas", "game/GUIcanvas", static (g, o) => g.mainCanvas = o),
        new("Language", "game/Language", static (g, o) => g.language = o),
        new("ParticleRenderer", "game/ParticleRenderer", static (g, o) => g.particleRenderer = o),
        new("TileMovingController", "game/TileMovingController", static (g, o) => g.tileMovingController = o) { FaceLevelsOnly = true },
        new("Timer", "game/Timer", static (g, o) => g.timer = o),
        new("BrickFlashManager", "game/BrickFlashManager", static (g, o) => g.brickFlash = o),
        new("MapScoreManager", "game/MapScoreManager", static (g, o) => g.MapScoreManager = o),
        new("HintManager", "game/HintManager", static (g, o) => g.HintManager = o),
        new("SpawnPoolCommon", "game/SpawnPoolCommon", static (g, o) => g.SpawnPoolCommon = o),
        new("SplineManager", "game/SplineManager", static (g, o) => g.SplineManager = o),
    };

    /// <summary>Object name and template of each service, in look-up order.</summary>
    public static readonly (string name, string template)[] LevelServices = Services.Select(s => (s.Name, s.Template)).ToArray();

    public GameObject? AtlasManager, SpriteStorage, Settings, storage, loader, mainCanvas, language, particleRenderer,
        tileMovingController, timer, brickFlash, MapScoreManager, HintManager, SpawnPoolCommon, SplineManager;

    /// <summary>
    /// Finds or creates every service of the list. Created copies carry their look-up name, so the next
    /// level finds them instead of making more. Safe to run again: what exists is only found.
    /// </summary>
    public static void CreateLevelServices()
    {
        foreach (var service in Services)
        {
            if (service.ResetsLevelCounters)
            {
                gameState = GameState.None;
                currentTurn = 0;
            }
            GameObject? found = null;
            if (!service.FaceLevelsOnly || Victory.conditions == Conditions.DestroyFace)
                found = FindOrCreate(service.Name, service.Template);
            if (current != null) service.Keep(current, found);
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
}
