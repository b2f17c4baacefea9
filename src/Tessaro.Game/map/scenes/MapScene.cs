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
        // The map's flights (the wheel's sign, stars and coins to the bars) come from the common pool.
        ("SpawnPoolCommon", "game/SpawnPoolCommon"),
        ("SplineManager", "game/SplineManager"),
    }).ToArray();

    public static void Build(Scene scene)
    {
        foreach (var (name, template) in Services)
            if (GameObject.Find(name) == null) BootScene.Spawn(name, template);
        AddObjects(scene);
        // The title menu stands over the title map; a map opened on its own, before any play, gets it too.
        if (scene.name == SceneLayout.TitleMapName || !MainMenuGUI.played) AddTitleMenu();
        if (startAtTop) new GameObject("MapTopProbe").AddComponent<MapTopProbe>();
    }

    private static void AddTitleMenu()
    {
        var menu = BootScene.Spawn(SetSelectedButton.TitleMenuName, MenuTemplates.TitleMenuTemplate);
        // The map takes no touches while the title menu is there.
        if (menu != null && InputMap.current != null) InputMap.current.mainMenu = menu;
        if (menu != null && skipTitle) menu.AddComponent<TitlePlayProbe>();
        if (MenuLooks.openMenu) new GameObject("MenuOpenProbe").AddComponent<MenuOpenProbe>();
    }

    /// <summary>The map scenes' further objects (the avatar, the menus), added where those are built.</summary>
    static partial void AddObjects(Scene scene);
}
