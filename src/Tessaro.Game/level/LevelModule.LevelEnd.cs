using Tessaro.Engine;

namespace Tessaro.Game;

public static partial class LevelModule
{
    public const string MapScoreManagerTemplate = "game/MapScoreManager";

    /// <summary>
    /// The level's end: the level-complete sequence, the level display with its star bar and banners, and the
    /// in-level windows over their skeletons.
    /// </summary>
    public static void RegisterLevelEnd()
    {
        Templates.Register(MapScoreManagerTemplate, go => go.AddComponent<MapScoreManager>());
        Templates.Register(GuiManager.HudTemplate, HudLevelEnd.Hud);
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.LostLife, InLevelWindowTemplates.LostLife);
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.Quit, InLevelWindowTemplates.Quit);
    }
}
