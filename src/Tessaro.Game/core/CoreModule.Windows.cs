using Tessaro.Engine;

namespace Tessaro.Game;

public static partial class CoreModule
{
    public const string WindowManagerTemplate = "game/GUIcanvas";

    /// <summary>Every window and top bar under "CommonCanvas/" (the level module fills in the continue offers), the goals panel and the window manager's object.</summary>
    public static void RegisterWindows()
    {
        foreach (var spec in WindowCatalog.Windows)
            Templates.Register(CommonCanvasGUI.TemplateFolder + spec.Id, go => WindowTemplates.Window(go, spec));
        foreach (var spec in WindowCatalog.Bars)
            Templates.Register(CommonCanvasGUI.TemplateFolder + spec.Id, go => WindowTemplates.Bar(go, spec));
        Templates.Register(CommonCanvasGUI.GoalsTemplate, WindowTemplates.Goals);
        Templates.Register(WindowManagerTemplate, WindowTemplates.Manager);
    }
}
