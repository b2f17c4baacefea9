/*
 * Checks when the wand panel is locked, as seen through the static flag BonusScript.blockControl,
 * and what opens it again. Piece drags, windows, superwands and an empty stock lock it; the end of
 * the turn, a returned piece, closing windows, a superwand blast or new stock can release it.
 * Tests raise these events by hand or drag a wand through BoosterWorld, then read the flag or see
 * whether Activate takes effect. The last tests cover the levels at and below the wand tutorial.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Boosters;

public class PanelLockTests
{
    [Fact]
    public void No_wand_can_be_picked_up_from_the_piece_drag_until_the_turn_has_ended()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        int endTurns = 0;
        GameManager.EndTurnEventMethod += () => endTurns++;

        BlockDrag.RaiseStartDraggin();
        Assert.True(BonusScript.blockControl);
        // The drop ends the drag, but the turn it starts still runs.
        BlockDrag.RaiseEndDraggin();
        // Hold the turn mid-way, as a slow clear or a sliding tile would.
        w.Level.Game.queueHeld = true;
        w.Level.Place(3, 1);
        w.Run(5);
        Assert.True(BonusScript.blockControl);
        // Activate is refused quietly while the lock holds: it does not throw, and activated
        // simply stays false.
        w.Panel.Activate();
        Assert.False(w.Panel.activated);
        Assert.Equal(0, endTurns);

        w.Level.Game.queueHeld = false;
        // The frame limit turns a turn that never ends into a failure instead of an endless loop.
        Assert.True(w.Level.Host.RunUntil(() => endTurns > 0, 2000), "the turn did not end");
        Assert.False(BonusScript.blockControl);
        w.Panel.Activate();
        Assert.True(w.Panel.activated);
    }

    /// <summary>
    /// A returned piece starts no turn, so there will be no turn end to wait for and the return
    /// itself has to release the lock.
    /// </summary>
    [Fact]
    public void A_piece_sent_back_without_a_turn_unlocks_at_once()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        BlockDrag.RaiseStartDraggin();
        BlockDrag.RaiseReturnDrag();
        Assert.False(BonusScript.blockControl);
    }

    [Fact]
    public void A_window_opening_while_a_wand_is_held_puts_it_away_until_all_windows_have_closed()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        var wand = w.PickWand(BoosterWorld.Cell(3, 1));
        Assert.True(wand.gameObject.activeSelf);

        // Stands in for a window opening. The held wand is hidden and no longer in use, and a new
        // pick-up is refused until WindowsClosed.
        w.Panel.BlockControl();
        Assert.False(wand.gameObject.activeSelf);
        Assert.False(w.Panel.wandInUse);
        w.Panel.Activate();
        Assert.False(w.Panel.activated);

        w.Panel.WindowsClosed();
        w.Panel.Activate();
        Assert.True(w.Panel.activated);
    }

    [Fact]
    public void With_a_superwand_on_the_board_neither_windows_nor_pieces_unlock_the_panel()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        var wand = w.Superwand(Wands.SuperWand_3);
        // Both of these would normally release the lock, but the superwand keeps it until its own
        // blast further down.
        w.Panel.WindowsClosed();
        BlockDrag.RaiseReturnDrag();
        Assert.True(BonusScript.blockControl);

        var from = wand.block!.position;
        w.Grab(wand);
        w.DropOn(wand, from, BoosterWorld.Cell(1, 1));
        Assert.False(BonusScript.blockControl);
    }

    [Theory]
    // Wands in stock, moves left: whether the blast's unlock lets wands be picked up again.
    [InlineData(3, 9, false)]
    [InlineData(0, 9, true)]
    [InlineData(3, 0, true)]
    public void A_superwand_blast_unlocks_only_with_moves_left_and_wands_in_stock(int wands, int moves, bool locked)
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board, wands);
        var wand = w.Superwand(Wands.SuperWand_3);
        // Set after the superwand exists and before the blast, since the blast is where the moves
        // are checked. With 3 wands and 9 moves the lock opens; a zero in either keeps it closed.
        Victory.current!.GamoverTurnCount = moves;
        var from = wand.block!.position;
        w.Grab(wand);
        w.DropOn(wand, from, BoosterWorld.Cell(1, 1));
        Assert.Equal(locked, BonusScript.blockControl);
    }

    [Fact]
    public void Spending_the_last_wand_locks_the_pick_up_and_a_shop_visit_gives_the_buttons_back_when_it_closes()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board, wands: 1);
        // BoosterWorld gives its panel only the pick-up button, so the two add-wand buttons are
        // supplied here.
        var add = new GameObject("add").AddComponent<Button>();
        var add1 = new GameObject("add1").AddComponent<Button>();
        w.Panel.add1wandButton = add;
        w.Panel.add1wandButton1 = add1;
        w.Panel.dragButton!.interactable = true;

        // Uses up the single wand in stock, which leaves the panel locked and its pick-up button
        // disabled.
        WandBlastTests.Blast(w, Wands.Wand_1, 0, 0);
        Assert.Equal(0, Storage.wand);
        Assert.True(BonusScript.blockControl);
        Assert.False(w.Panel.dragButton.interactable);

        // Going to the shop disables both add-wand buttons until it closes.
        w.Panel.BuyWand();
        Assert.False(add.interactable || add1.interactable);
        // The shop sells wands: the balance change clears the lock; its closing gives the buttons back.
        Storage.GiveWand(3);
        Assert.False(BonusScript.blockControl);
        w.Panel.WindowsClosed();
        Assert.True(add.interactable && add1.interactable && w.Panel.dragButton.interactable);
    }

    [Fact]
    public void Below_the_wand_tutorial_level_the_lock_changes_nothing()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        // One below the tutorial level, which BoosterWorld has set to -1, so the panel's level is
        // -2. The flag is then preset to the opposite of what each call would write, which makes a
        // wrong change visible.
        w.Panel.level = GlobalVariable._freeWandTutorialLevel - 1;
        BonusScript.blockControl = false;
        w.Panel.BlockControl();
        Assert.False(BonusScript.blockControl);
        BonusScript.blockControl = true;
        w.Panel.UnBlockControl();
        Assert.True(BonusScript.blockControl);
    }

    [Fact]
    public void On_the_wand_tutorial_level_a_player_without_wands_gets_one_to_learn_with()
    {
        // The tutorial level is set to 0 here, equal to the scene's build index. The empty stock
        // is what makes the panel grant a wand, and freeWandAdded records that it did.
        using var w = new BoosterWorld(BoosterGeometryTests.Board, wands: 0, levelIsTutorial: true);
        Assert.Equal(1, w.Panel.wand1Count);
        Assert.True(w.Panel.tutorial);
        Assert.False(BonusScript.blockControl);
        Assert.True(Storage.freeWandAdded);
    }

    [Fact]
    public void A_wand_use_ends_the_tutorial_step_that_runs_not_the_one_made_last()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board, wands: 0, levelIsTutorial: true);
        var running = new GameObject("step 1").AddComponent<StepProbe>();
        var later = new GameObject("step 2").AddComponent<StepProbe>();
        // Points at the first step although the second was made later, so code that picks the
        // newest step would end the wrong one.
        TutorialLv1.running = running.GetComponent<TutorialLv1>();

        w.Panel.UseWand();
        // The second use must not end the step again, hence the expected count of 1.
        w.Panel.UseWand();

        Assert.Equal((1, 0), (running.ended, later.ended));
        Assert.True(w.Panel.level12passed);
    }
}

/// <summary>A tutorial step that counts its manual ends.</summary>
public class StepProbe : Behaviour
{
    public int ended;

    /// <summary>
    /// Puts a TutorialLv1 on the same object, so that the probe can be reached from the step that
    /// TutorialLv1.running refers to.
    /// </summary>
    protected override void Awake() => gameObject.AddComponent<TutorialLv1>();

    /// <summary>
    /// Has to keep this name and stay on the step's object: the panel does not know the probe's
    /// type, so it can only be reached by method name.
    /// </summary>
    public void ManualEnd() => ended++;
}
