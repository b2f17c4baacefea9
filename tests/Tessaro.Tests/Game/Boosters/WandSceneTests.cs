/*
 * Runs the wand scene in a headless host and checks the state it settles in: a superwand held by
 * WandSceneDriver, with its marker grid on the target square. Templates are registered by path in
 * a static registry, so Dispose removes them before the base class cleans up.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Level;

namespace Tessaro.Tests.Game.Boosters;

public sealed class WandSceneTests : GameTestBase
{
    public override void Dispose()
    {
        foreach (var path in new[] { BonusScript.WandTemplate, BonusScript.WandFolder + Wands.SuperWand_2, BonusScript.WandFolder + Wands.SuperWand_3,
                     DragSystemHandler.MarkerTemplate, BonusScript.SuperwandHintTemplate, BonusPanelTemplate.Path })
            Templates.Unregister(path);
        base.Dispose();
    }

    [Fact]
    public void The_wand_scene_holds_a_superwand_with_its_markers_on_the_square_under_its_tip()
    {
        NewHost();
        SceneManager.SetBuildList(new[] { new SceneDefinition(WandScene.Name, "scenes/wands.scene", WandScene.Build) });
        Host.Start();
        // The driver holds no wand at first, so the test waits up to 3000 frames for one.
        Assert.True(Host.RunUntil(() => EngineObject.FindObjectOfType<WandSceneDriver>()?.wand != null, 3000), "no wand was held");
        Host.Run(2);

        var wand = EngineObject.FindObjectOfType<WandSceneDriver>()!.wand!;
        var handler = wand.dragSystemHandler!;
        Assert.True(wand.draggingMode);
        Assert.True(handler.pivot!.activeSelf);
        Assert.Equal(TileBuilder.current!.GetSpawnPoint(WandScene.TargetRow, WandScene.TargetColumn), handler.pivot.transform.position);
        // Nine active markers make up a full 3×3, so the target must keep the whole area on the
        // board.
        Assert.Equal(9, handler.darkTransform.Count(m => m.activeInHierarchy));
        Assert.NotNull(BonusScript.current);
    }
}
