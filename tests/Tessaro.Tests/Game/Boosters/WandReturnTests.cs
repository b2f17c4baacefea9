/*
 * Covers the ways a held wand goes back without being spent: a drop off the board, a drop over an
 * empty cell, the back key and a resume after a pause. A drop that hits nothing sets returnBrick
 * and starts a flight of many frames, so the tests run the host before they look at the end state.
 * A single wand flies to where it was picked and its object is switched off on arrival. A
 * superwand flies to the tray and stays there, ready for another grab.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Boosters;

public class WandReturnTests
{
    /// <summary>
    /// Lies above the board, so a wand dropped here hits nothing.
    /// </summary>
    private static readonly Vector3 OffBoard = new(0f, 6f, 0f);

    [Fact]
    public void A_single_wand_dropped_off_the_board_flies_home_and_the_panel_takes_it_back()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        var home = BoosterWorld.Cell(3, 1);
        var wand = w.PickWand(home);
        w.DropOn(wand, home, OffBoard);
        Assert.True(wand.returnBrick);
        Assert.True(wand.gameObject.activeSelf);

        // 0.54 s of flight at the host's fixed step.
        w.Run(20);
        // Two samples bracket the landing: after 20 frames the wand must still be active, after 50
        // it must be switched off.
        Assert.True(wand.gameObject.activeSelf, "still flying");
        w.Run(30);
        Assert.False(wand.gameObject.activeSelf);
        Assert.True(Vector3.Distance(home, wand.startPos) < 0.01f);
        Assert.True(w.Panel.main!.activeSelf);
        Assert.Equal(3, Storage.wand);
    }

    /// <summary>
    /// Cell (2, 1) holds nothing to clear, so the drop counts as a miss and the stock stays at 3.
    /// </summary>
    [Fact]
    public void A_single_wand_released_over_an_empty_cell_spends_nothing()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        var home = BoosterWorld.Cell(3, 1);
        var wand = w.PickWand(home);
        w.DropOn(wand, home, BoosterWorld.Cell(2, 1));
        Assert.True(wand.returnBrick);
        w.Run(60);
        Assert.Equal(3, Storage.wand);
        Assert.False(wand.gameObject.activeSelf);
    }

    [Fact]
    public void A_superwand_dropped_over_nothing_flies_back_to_the_tray_and_can_be_grabbed_again()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        var wand = w.Superwand(Wands.SuperWand_3);
        var tray = BlockSpawn.current!.GetSpawnPointPosition();
        Assert.Equal(tray, wand.block!.position);

        w.Grab(wand);
        w.DropOn(wand, tray, OffBoard);
        w.Run(60);
        // Back at the tray, up to the float error of the flight.
        Assert.True(tray == wand.block.position, $"{wand.block.position} is not the tray's {tray}");
        Assert.Equal(2, Storage.superwand);

        // The second grab works only if the landed wand takes touches again.
        w.Grab(wand);
        Assert.True(wand.draggingMode);
    }

    [Fact]
    public void A_touch_on_the_flying_wand_catches_it_and_one_elsewhere_does_not()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        var wand = w.Superwand(Wands.SuperWand_3);
        var tray = wand.block!.position;
        w.Grab(wand);
        w.DropOn(wand, tray, OffBoard);
        // The catch has to be tried in mid-flight, so only five frames run here.
        w.Run(5);

        // A press three units to the right of the wand must miss it and let the flight go on.
        InputFeed.SetPointer(true, BoosterWorld.Screen(wand.block.position + new Vector3(3f, 0f, 0f)));
        w.Run(1);
        Assert.False(wand.draggingMode);
        Assert.True(wand.returnBrick);
        // The missed press is released for a frame, so that the next one counts as a new touch.
        InputFeed.SetPointer(false, BoosterWorld.Screen(wand.block.position + new Vector3(3f, 0f, 0f)));
        w.Run(1);

        // The wand has moved on meanwhile, so its position is read again for this press.
        InputFeed.SetPointer(true, BoosterWorld.Screen(wand.block.position));
        w.Run(1);
        Assert.True(wand.draggingMode);
        Assert.False(wand.returnBrick);
    }

    [Fact]
    public void The_back_key_during_a_hold_hides_the_markers_and_puts_the_single_wand_back_at_once()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        var home = BoosterWorld.Cell(3, 1);
        var wand = w.PickWand(home);
        w.MoveTo(BoosterWorld.FingerFor(BoosterWorld.Cell(0, 0)), home);
        var handler = wand.dragSystemHandler!;
        Assert.True(handler.pivot!.activeSelf);

        // No frame runs between this call and the asserts: unlike a missed drop, the return has to
        // be complete when the call ends.
        handler.BackPressed();

        Assert.DoesNotContain(handler.darkTransform, m => m.activeSelf);
        Assert.False(wand.gameObject.activeSelf);
        Assert.True(Vector3.Distance(home, wand.block!.position) < 0.01f);
        Assert.False(w.Panel.wandInUse);
    }

    [Fact]
    public void A_resume_during_a_hold_sends_the_wand_home()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        var wand = w.Superwand(Wands.SuperWand_3);
        var tray = wand.block!.position;
        w.Grab(wand);
        w.MoveTo(BoosterWorld.FingerFor(BoosterWorld.Cell(1, 1)), tray);
        // The tip is over cell (1, 1), which a wand could clear, and the pointer is not released.
        // The resume must still end the hold as a miss, not as a blast.
        w.Level.Host.Engine.SetPaused(true);
        w.Level.Host.Engine.SetPaused(false);
        Assert.True(wand.returnBrick);
        Assert.False(wand.draggingMode);
    }
}
