using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Level;

namespace Tessaro.Tests.Game.Boosters;

public sealed class WandSceneTests : IDisposable
{
    private readonly LogCapture capture;

    public WandSceneTests()
    {
        Log.StdErrEnabled = false;
        capture = Log.Capture();
    }

    public void Dispose()
    {
        HeadlessHost.Reset();
        LevelWorld.Reset();
        BonusScript.ResetDragEvents();
        DragSystem.ResetStatics();
        foreach (var path in new[] { BonusScript.WandTemplate, BonusScript.WandFolder + Wands.SuperWand_2, BonusScript.WandFolder + Wands.SuperWand_3,
                     DragSystemHandler.MarkerTemplate, BonusScript.SuperwandHintTemplate, BonusPanelTemplate.Path })
            Templates.Unregister(path);
        capture.Dispose();
    }

    [Fact]
    public void The_wand_scene_holds_a_superwand_with_its_markers_on_the_square_under_its_tip()
    {
        HeadlessHost.Reset();
        var host = new HeadlessHost();
        LevelWorld.Reset();
        SceneManager.SetBuildList(new[] { new SceneDefinition(WandScene.Name, "scenes/wands.scene", WandScene.Build) });
        host.Start();
        Assert.True(host.RunUntil(() => EngineObject.FindObjectOfType<WandSceneDriver>()?.wand != null, 3000), "no wand was held");
        host.Run(2);

        var wand = EngineObject.FindObjectOfType<WandSceneDriver>()!.wand!;
        var handler = wand.dragSystemHandler!;
        Assert.True(wand.draggingMode);
        Assert.True(handler.pivot!.activeSelf);
        Assert.Equal(TileBuilder.current!.GetSpawnPoint(WandScene.TargetRow, WandScene.TargetColumn), handler.pivot.transform.position);
        Assert.Equal(9, handler.darkTransform.Count(m => m.activeInHierarchy));
        Assert.NotNull(BonusScript.current);
    }
}
