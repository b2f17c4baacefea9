using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>What the program calls before it starts the engine: the templates and the build list.</summary>
public static class GameSetup
{
    public static void Register()
    {
        GameTemplates.RegisterCore();
        GameTemplates.RegisterTiles();
        FieldTemplates.Register();
        GameTemplates.RegisterWindows();
        GameTemplates.RegisterSprites();
        GameTemplates.RegisterAudio();
        GameTemplates.RegisterScreen();
        GameTemplates.RegisterFx();
        GameTemplates.RegisterLevel();
        GameTemplates.RegisterBoosters();
        GameTemplates.RegisterHint();
        GameTemplates.RegisterLevelEnd();
        SceneManager.SetBuildList(SceneLayout.BuildList(GlobalVariable._rotationLevelCap));
        ToolScenes.ApplyStartScene(EngineHost.Current?.Options.StartScene);
    }
}
