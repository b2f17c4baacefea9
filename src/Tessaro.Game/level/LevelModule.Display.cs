using Tessaro.Engine;

namespace Tessaro.Game;

public static partial class LevelModule
{
    /// <summary>The level display: its top bar with the goal slots and counters, its banners, the goal widgets and the goals panel.</summary>
    public static void RegisterLevel()
    {
        Templates.Register(GuiManager.HudTemplate, LevelDisplayTemplates.Hud);
        Templates.Register(GuiManager.GoalTemplate, go => LevelDisplayTemplates.Goal(go, "block_Red"));
        Templates.Register(GuiManager.ScoreGoalTemplate, go => LevelDisplayTemplates.Goal(go, "star_full"));
        Templates.Register(CommonCanvasGUI.GoalsTemplate, go =>
        {
            WindowTemplates.Goals(go);
            LevelDisplayTemplates.GoalsPanel(go);
        });
    }
}
