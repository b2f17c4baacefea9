using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Hint;

/// <summary>The wand tutorial level: the free wand, the hand, the blast on the tutorial cell and the pieces after it.</summary>
public class WandTutorialTests
{
    [Fact]
    public void The_wand_tutorial_runs_from_the_free_wand_to_its_use()
    {
        int starts = 0, overs = 0;
        using var w = new HintWorld(TutorialDataTests.LevelText("12"), panel: true, wandTutorial: true, afterBuild: () =>
        {
            // The test's level scene has build index 0.
            GlobalVariable._freeWandTutorialLevel = 0;
            TutorialLv1.TutorialStartEventMethod += () => starts++;
            TutorialLv1.TutorialOverEventMethod += () => overs++;
        });
        Assert.True(w.Host.RunUntil(() => Map.mapIsSet, 5000), "the board reveal did not end");
        w.Host.Run(2);
        var panel = w.Panel!;
        Assert.Equal(1, starts);
        Assert.True(panel.tutorial);
        Assert.True(Storage.wand >= 1);
        // The wand side reads the cell as row x, column y; only that cell may be hit.
        Assert.Equal((3, 3), (TutorialLv1.x, TutorialLv1.y));
        Assert.True(w.Board.map[3, 3].cell!.use);
        Assert.False(w.Board.map[3, 2].cell!.use);
        // No piece until the wand was used.
        Assert.Empty(BlockSpawn.current!.currentBlock);
        Assert.Equal(new[] { (3, 3) }, w.Hint.GetTargetPositionList().Select(HintWorld.Cell));
        var hand = TutorialWandAnimation.current!;
        Assert.True(hand.learping);
        Assert.True(hand.obj!.gameObject.activeSelf);
        // The slide ends on the tutorial cell as the board's camera shows it, off the centre too.
        var cam = Camera.main!;
        var canvas = hand.CanvasRect!.GetComponent<Canvas>()!;
        // Without the window manager the canvas takes the level's camera.
        if (canvas.worldCamera == null) canvas.worldCamera = cam;
        foreach (var (r, c) in new[] { (1, 5), (3, 3) })
        {
            (TutorialLv1.x, TutorialLv1.y) = (r, c);
            hand.Create();
            hand.learping = false;
            hand.obj.anchoredPosition = hand.endPos;
            w.Host.Run(2);
            var handScreen = canvas.worldCamera!.WorldToScreenPoint(hand.obj.transform.position);
            var cellScreen = cam.WorldToScreenPoint(w.Board.GetCellPosition(new CellPosition(c, r)));
            Assert.True(Mathf.Abs(handScreen.x - cellScreen.x) < 2f && Mathf.Abs(handScreen.y - cellScreen.y) < 2f, $"hand at {handScreen}, cell at {cellScreen}");
        }
        hand.Restart();

        int wands = Storage.wand;
        panel.AutoPlayActivate();
        var drag = panel.bonusObject!.GetComponent<DragSystem>()!;
        drag.AutoPlayBlockDragMove(w.Board.GetCellPosition(new CellPosition(3, 3)));
        w.Host.Run(1);
        drag.AutoPlayBlockDragEnd(new CellPosition(3, 3));
        Assert.True(w.Host.RunUntil(() => overs > 0 && BlockSpawn.current!.currentBlock.Count > 0, 2000), "the blast did not end the tutorial");
        w.Host.Run(10);
        Assert.Equal(1, starts);
        Assert.Equal(1, overs);
        Assert.True(w.Board.map[3, 3].cell!.free);
        Assert.Equal(wands - 1, Storage.wand);
        Assert.True(panel.level12passed);
        Assert.False(w.Board.tutorial);
        Assert.True(w.Board.map[3, 2].cell!.use);
        Assert.False(hand.obj.gameObject.activeSelf);
    }
}
