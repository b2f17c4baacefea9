using Tessaro.Engine;

namespace Tessaro.Game;

public static partial class GameTemplates
{
    public const string MapScoreManagerTemplate = "game/MapScoreManager";
    public const string LevelControllerTemplate = "game/LevelController";
    public const string MapGUITemplate = "game/MapGUI";

    /// <summary>
    /// The level's end: the level-complete sequence, the level list and the map's start decision, the level
    /// display with its star bar and banners, and the level-end windows over their skeletons.
    /// </summary>
    public static void RegisterLevelEnd()
    {
        Templates.Register(MapScoreManagerTemplate, go => go.AddComponent<MapScoreManager>());
        Templates.Register(LevelControllerTemplate, go => go.AddComponent<LevelController>());
        Templates.Register(MapGUITemplate, go => go.AddComponent<MapGUI>());
        Templates.Register(GuiManager.HudTemplate, HudLevelEnd.Hud);
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.LevelComplete, LevelWindowTemplates.LevelComplete);
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.GameStartLevel, LevelWindowTemplates.GameStartLevel);
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.MapStartLevel, LevelWindowTemplates.MapStartLevel);
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.LostLife, InLevelWindowTemplates.LostLife);
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.Quit, InLevelWindowTemplates.Quit);
    }
}
