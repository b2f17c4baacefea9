using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>What the program calls before it starts the engine: the templates and the build list.</summary>
public static class GameSetup
{
    public static void Register()
    {
        GameModules.RegisterTemplates();
        SceneManager.SetBuildList(SceneLayout.BuildList(GlobalVariable._rotationLevelCap));
        MapScene.ApplyStartOption(EngineHost.Current?.Options);
        MapScene.ApplyLookOption(EngineHost.Current?.Options);
        MenuLooks.Apply(EngineHost.Current?.Options);
        CheatsLook.Apply(EngineHost.Current?.Options);
        ToolScenes.ApplyStartScene(EngineHost.Current?.Options.StartScene);
    }
}
