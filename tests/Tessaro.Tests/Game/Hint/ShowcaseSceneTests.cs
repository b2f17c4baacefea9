/*
 * Runs the two showcase scenes headlessly and checks that their subject becomes visible. Both
 * tests go through Run, which sets up the host, loads the one scene and polls a condition for up
 * to 5000 steps. The conditions test for null first, because they are polled before the objects
 * need exist.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Board;

namespace Tessaro.Tests.Game.Hint;

/// <summary>The scenes the screenshots are taken of: the hint's ghost and the first tutorial step are on screen.</summary>
public class ShowcaseSceneTests : GameTestBase
{
    private void Run(SceneDefinition scene, Func<bool> shown, string what)
    {
        NewHost();
        HintTemplates.Register();
        var oldRoot = Resources.Root;
        // Points resource loading at the repository's resources folder. The root is static, so the
        // finally block puts it back even when the assertion fails, along with quitting the engine
        // and unregistering the hint templates.
        Resources.Root = TutorialDataTests.Root;
        try
        {
            SceneManager.SetBuildList(new[] { scene });
            Host.Start();
            Host.Run(2);
            AtlasManager.loaded = true;
            Assert.True(Host.RunUntil(shown, 5000), what + " was not shown: " + string.Join(" / ", LogLines.Take(5)));
        }
        finally
        {
            Resources.Root = oldRoot;
            Host.Engine.Quit();
            HeadlessHost.Reset();
            foreach (var path in new[] { HintManager.Template, HintManager.LeftTemplate, HintManager.TopTemplate }) Templates.Unregister(path);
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
