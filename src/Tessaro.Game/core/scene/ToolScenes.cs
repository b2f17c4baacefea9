using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Scenes for looking at parts of the game on their own, outside the game's scene layout. A run that starts
/// with one of them by name gets a build list of that scene alone, so the layout of the levels and maps,
/// which the loader derives from the list's length, is never touched by them.
/// </summary>
public static class ToolScenes
{
    private static readonly SceneDefinition[] scenes = new SceneDefinition[]
    {
        new(LanguagesScene.Name, "scenes/" + LanguagesScene.Name + ".scene", LanguagesScene.Build),
        new(SpritesScene.Name, "scenes/" + SpritesScene.Name + ".scene", SpritesScene.Build),
        new(DemoScene.Name, "scenes/" + DemoScene.Name + ".scene", DemoScene.Build),
        new(WindowsScene.Name, "scenes/" + WindowsScene.Name + ".scene", WindowsScene.Build),
        new(HintScene.Name, "scenes/" + HintScene.Name + ".scene", HintScene.Build),
        new(TutorialScene.Name, "scenes/" + TutorialScene.Name + ".scene", TutorialScene.Build),
        new(WandScene.Name, "scenes/" + WandScene.Name + ".scene", WandScene.Build),
        AdsScene.Definition(),
    }.Concat(ContinueScene.Definitions()).Concat(EconomyScene.Definitions()).Concat(RewardScene.Definitions()).Concat(ChestScene.Definitions()).Concat(LevelEndScene.Definitions()).Concat(ServicesScene.Definitions()).ToArray();

    /// <summary>The tool scene of that name, or null when the name is not one.</summary>
    public static SceneDefinition? Find(string? name)
    {
        foreach (var s in scenes)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>When the run starts with a tool scene, makes it the whole build list; true when it did.</summary>
    public static bool ApplyStartScene(string? startScene)
    {
        if (Find(startScene) is not { } scene) return false;
        SceneManager.SetBuildList(new[] { scene });
        return true;
    }
}
