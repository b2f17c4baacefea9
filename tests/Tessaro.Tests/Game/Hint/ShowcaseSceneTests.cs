using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Board;

namespace Tessaro.Tests.Game.Hint;

/// <summary>The scenes the screenshots are taken of: the hint's ghost and the first tutorial step are on screen.</summary>
public class ShowcaseSceneTests
{
    private static void Run(SceneDefinition scene, Func<bool> shown, string what)
    {
        Log.StdErrEnabled = false;
        using var capture = Log.Capture();
        HeadlessHost.Reset();
        var host = new HeadlessHost();
        HintWorld.Reset();
        GameRandom.Seed(1);
        HintTemplates.Register();
        var oldRoot = Resources.Root;
        Resources.Root = TutorialDataTests.Root;
        try
        {
            SceneManager.SetBuildList(new[] { scene });
            host.Start();
            host.Run(2);
            AtlasManager.loaded = true;
            Assert.True(host.RunUntil(shown, 5000), what + " was not shown: " + string.Join(" / ", capture.Lines.Take(5)));
        }
        finally
        {
            Resources.Root = oldRoot;
            host.Engine.Quit();
            HeadlessHost.Reset();
            foreach (var path in new[] { HintManager.Template, HintManager.LeftTemplate, HintManager.TopTemplate }) Templates.Unregister(path);
            HintWorld.Reset();
        }
    }

    [Fact]
    public void The_hint_scene_shows_its_ghost_at_once()
    {
        Run(new SceneDefinition(HintScene.Name, "scenes/hint.scene", HintScene.Build),
            () => HintManager.current != null && HintManager.current.hintTileTop != null && HintManager.current.hintTileTop.activeSelf, "the ghost");
    }

    [Fact]
    public void The_tutorial_scene_shows_its_first_step()
    {
        Run(new SceneDefinition(TutorialScene.Name, "scenes/tutorialstep.scene", TutorialScene.Build),
            () => TutorialLv1.current != null && TutorialLv1.current.transform.Find("pointer") is { } p && p.gameObject.activeSelf, "the first step");
    }
}
