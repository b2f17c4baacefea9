/*
 * Drops each kind of wand on the shared test board and checks what the blast changes: cells,
 * score, goals, stocks, used events, panel and tray. Blast makes the whole gesture; tests that
 * look at the wand before or during the hold make the steps themselves. A single wand is picked
 * from the panel and can be dropped straight away, while a superwand starts at the tray and is
 * grabbed first. Much of the result is read from statics such as Storage and Victory, so the
 * BoosterWorld has to be created first.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Boosters;

public class WandBlastTests
{
    /// <summary>Drops a wand of <paramref name="kind"/> with its tip on cell (r, c); the single wand comes from the panel.</summary>
    internal static void Blast(BoosterWorld w, Wands kind, int r, int c)
    {
        if (kind == Wands.Wand_1)
        {
            var start = BoosterWorld.Cell(3, 1);
            var wand = w.PickWand(start);
            w.DropOn(wand, start, BoosterWorld.Cell(r, c));
            return;
        }
        var super = w.Superwand(kind);
        var from = super.block!.position;
        w.Grab(super);
        w.DropOn(super, from, BoosterWorld.Cell(r, c));
    }

    /// <summary>
    /// The area reaches from the tip towards row 0 and column 0: a 2×2 at (1, 1) covers rows and
    /// columns 0 to 1, a 3×3 at (2, 2) covers 0 to 2. Only filled cells clear, for one point each,
    /// so the 3×3 gains 5 and not 9. Three of those are red, which takes the goal from 5 to 2.
    /// </summary>
    [Theory]
    // Kind, target, the cells cleared, the score gained, red left of 5, wands left of 3, superwands left of 2.
    [InlineData(Wands.Wand_1, 0, 0, "0,0", 1, 4, 2, 2)]
    [InlineData(Wands.Wand_1, 1, 1, "1,1", 1, 5, 2, 2)]
    [InlineData(Wands.SuperWand_2, 1, 1, "0,0 0,1 1,0 1,1", 4, 2, 3, 2)]
    [InlineData(Wands.SuperWand_3, 2, 2, "0,0 0,1 0,2 1,0 1,1", 5, 2, 3, 1)]
    public void Each_wand_clears_its_cells_and_they_count_for_goals_and_score(
        Wands kind, int r, int c, string cleared, int score, int redLeft, int wands, int superwands)
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        int before = PlayerVariable.score;
        int used1 = 0, used5 = 0;
        MagicWand1.Wand1UsedEventMethod += () => used1++;
        MagicWand5.Wand5UsedEventMethod += () => used5++;

        Blast(w, kind, r, c);

        // Sorting the texts keeps the check independent of the order in which the board reports
        // its cells.
        Assert.Equal(cleared, string.Join(" ", w.Board.GetMatchPositions()!.Select(m => (int)m.Raw + "," + (int)m.Column).OrderBy(s => s)));
        Assert.Equal(score, PlayerVariable.score - before);
        Assert.Equal(redLeft, Victory.current!.goalLeft[0]);
        // Wand_1 lowers only the wand stock and SuperWand_3 only the superwand stock; SuperWand_2
        // leaves both as they were.
        Assert.Equal((wands, superwands), (Storage.wand, Storage.superwand));
        // Both superwand sizes raise Wand5UsedEventMethod, once per blast.
        Assert.Equal(kind == Wands.Wand_1 ? (1, 0) : (0, 1), (used1, used5));
        // A booster does not spend a move.
        Assert.Equal(9, Victory.current.GamoverTurnCount);
    }

    [Fact]
    public void The_single_wand_goes_back_into_the_panel_after_its_blast()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        Blast(w, Wands.Wand_1, 0, 0);
        w.Run(1);
        Assert.False(w.Panel.bonusObject!.activeSelf);
        Assert.True(w.Panel.main!.activeSelf);
        Assert.False(w.Panel.wandInUse);
        Assert.Equal(2, w.Panel.wand1Count);
    }

    [Fact]
    public void A_superwand_is_spent_by_its_blast_and_gives_the_tray_back()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        var tray = BlockSpawn.current!.spawnPoint!;
        var wand = w.Superwand(Wands.SuperWand_3);
        // While a superwand is out the tray is hidden and blockControl is set; the asserts after
        // the blast check that both are undone.
        Assert.False(tray.activeSelf);
        Assert.True(w.Panel.wand5Active);
        Assert.True(BonusScript.blockControl);

        var from = wand.block!.position;
        w.Grab(wand);
        w.DropOn(wand, from, BoosterWorld.Cell(2, 2));

        // The local was dereferenced above and is not reassigned, so only the engine's own == can
        // make this true for a destroyed object. Assert.Null would test the bare reference and
        // fail.
        Assert.True(wand == null, "the superwand is gone after its blast");
        Assert.True(tray.activeSelf);
        Assert.False(w.Panel.wand5Active);
        Assert.False(BonusScript.blockControl);
    }

    [Fact]
    public void The_marker_grid_shows_the_cells_of_the_area_that_lie_on_the_board()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        var wand = w.Superwand(Wands.SuperWand_2);
        var from = wand.block!.position;
        w.Grab(wand);
        w.MoveTo(BoosterWorld.FingerFor(BoosterWorld.Cell(0, 0)), from);

        var handler = wand.dragSystemHandler!;
        Assert.True(handler.pivot!.activeSelf);
        Assert.Equal(BoosterWorld.Cell(0, 0), handler.pivot.transform.position);
        // Of the 2×2 markers only the one on (0, 0) lies on the board.
        Assert.Equal(1, handler.darkTransform.Count(m => m.activeSelf));

        // A tip at (5, 5) is off the board, so the pivot that carries the grid is switched off,
        // not just single markers.
        w.MoveTo(BoosterWorld.FingerFor(new Vector3(5f, 5f, 0f)), BoosterWorld.FingerFor(BoosterWorld.Cell(0, 0)));
        Assert.False(handler.pivot.activeSelf);
    }
}
