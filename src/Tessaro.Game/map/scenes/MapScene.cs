using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The two map scenes, the title map and the map entered from levels. Each holds the services the map needs,
/// created from their templates when they are not alive yet (a map opened on its own gets the boot scene's
/// too). Their starts run in the order the map relies on: saved state, level list, pools, catalogue,
/// streamer, then the map input, which places the camera at the first screen's button of the current level.
/// </summary>
public static partial class MapScene
{
    public static readonly (string name, string template)[] Services = BootScene.Services.Concat(new[]
    {
        ("LevelController", MapModule.LevelControllerTemplate),
        ("MapGUI", MapModule.MapGUITemplate),
        ("MapCamera", MapSectionTemplates.MapCameraTemplate),
        ("SpawnPool", MapSectionTemplates.PoolTemplate),
        ("SpawnList", MapSectionTemplates.SpawnListTemplate),
        ("SpawnScript", MapSectionTemplates.SpawnScriptTemplate),
        ("InputMap", MapSectionTemplates.InputMapTemplate),
        ("BackgroundManager", MapSectionTemplates.BackgroundTemplate),
    }).ToArray();

    public static void Build(Scene scene)
    {
        foreach (var (name, template) in Services)
            if (GameObject.Find(name) == null) BootScene.Spawn(name, template);
        if (scene.name == SceneLayout.TitleMapName) new GameObject("TitleMenuHandOver").AddComponent<TitleMenuHandOver>();
        AddObjects(scene);
        if (startAtTop) new GameObject("MapTopProbe").AddComponent<MapTopProbe>();
    }

    /// <summary>The map scenes' further objects (the avatar, the menus), added where those are built.</summary>
    static partial void AddObjects(Scene scene);
}
