/*
 * Binds template keys to the builders of the map's objects and windows, and puts the map's static
 * state back to its starting values. Both methods walk fixed lists, so a new template or a new
 * class with statics has to be added by hand.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The map's templates and statics: the level list, the map's window manager and the level windows it opens, the map's sections, streaming, input, camera and backgrounds.</summary>
public static class MapModule
{
    public const string LevelControllerTemplate = "game/LevelController";
    public const string MapGUITemplate = "game/MapGUI";

    public static void RegisterTemplates()
    {
        Templates.Register(LevelControllerTemplate, LevelMapTemplates.LevelController);
        Templates.Register(MapGUITemplate, go => go.AddComponent<MapGUI>());
        // A window's key is the canvas's template folder plus the window's name, so changing
        // either one changes the key.
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.LevelComplete, LevelWindowTemplates.LevelComplete);
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.GameStartLevel, LevelWindowTemplates.GameStartLevel);
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.MapStartLevel, LevelWindowTemplates.MapStartLevel);
        LevelMapTemplates.Register();
        MenuTemplates.Register();
        MapSectionTemplates.Register();
    }

    /// <summary>
    /// Static events are emptied along with the singletons: a subscriber left in those of MapGUI or
    /// MapEffects would still be called at the next raise.
    /// </summary>
    public static void ResetStatics()
    {
        LevelController.ResetStatics();
        MapGUI.ResetStatics();
        MapStartLevelGUI.ResetStatics();
        PlayerController.ResetStatics();
        MapEffects.ResetStatics();
        LevelPlaces.ResetStatics();
        MenuGUI.ResetStatics();
        MainMenu.ResetStatics();
        MainMenuGUI.ResetStatics();
        CharChoose.ResetStatics();
        MenuLooks.ResetStatics();
        SpawnList.ResetStatics();
        SpawnScript.ResetStatics();
        InputMap.ResetStatics();
        MapCamera.ResetStatics();
        BackgroundManager.ResetStatics();
        // Statics outlive a scene, so a flag left true here would carry over.
        MapScene.startAtTop = false;
        MapScene.skipTitle = false;
        MapScene.openStartWindow = false;
    }
}
