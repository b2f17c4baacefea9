/*
 * Checks how gnomes are placed under covers, flash when partly uncovered and are collected once
 * both their cells are open. Most tests build a level with FieldFixture, lift covers with Uncover
 * and then run GnomeTurn or call the controller's wand handler. The gnomes are read from the
 * controller's list, and a collected one is recognised by its pending destruction or by being
 * destroyed. The wand blast and flash position tests use other worlds, and the misplaced gnome
 * needs a board that is not yet revealed.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Board;

namespace Tessaro.Tests.Game.Field;

public class GnomeTests
{
    /// <summary>
    /// Covers lie on (1, 4), (2, 3), (2, 4) and (3, 3), so a gnome at (2, 3) is fully covered
    /// whether it points down or right.
    /// </summary>
    private static string Level(string gnomes, int count = 1) => """
        board
        _  _  _  _  _
        _  _  _  _  c
        _  _  _  c  c
        _  _  _  c  _
        end
        colours Red Green Blue
        moves 20
        """ + "\ngoal CollectGnome Gnome=" + count + "\n" + gnomes;

    private static GnomeController Controller => GameObject.FindWithTag("GnomeController")!.GetComponent<GnomeController>()!;

    private static Gnome First => Controller.gnomeObjects[0];

    /// <summary>
    /// The cell must still have its cover; uncovering the same cell twice would fail on the missing
    /// object.
    /// </summary>
    private static void Uncover(Map map, int r, int c) => map.map[r, c].cell!.cover!.GetComponent<TileObject>()!.DestroyTile(0);

    private static (int, int)[] Cells(Gnome g) => g.cellPosition.Select(p => (p.Row, p.Column)).ToArray();

    [Theory]
    [InlineData("down", 3, 3)]
    [InlineData("right", 2, 4)]
    public void A_gnome_covers_its_own_cell_and_the_one_below_or_to_the_right(string way, int r2, int c2)
    {
        using var f = new FieldFixture(Level("gnome 2 3 " + way));
        Assert.Equal(new[] { (2, 3), (r2, c2) }, Cells(First));
        Assert.True(First.gameObject.activeSelf);
        var tile = First.GetComponent<TileObject>()!;
        Assert.Equal((2, 3), (tile.Row, tile.Column));
    }

    [Theory]
    [InlineData(2, 3, 3, 3, 0f)]
    [InlineData(3, 3, 2, 3, -1f)]
    public void A_gnome_flashes_at_its_first_uncovered_cell_and_is_collected_at_the_second(int r1, int c1, int r2, int c2, float offset)
    {
        // The gnome holds (2, 3) and (3, 3). The rows uncover them in either order, and the offset
        // of -1 means one cell down from the gnome's own cell.
        using var f = new FieldFixture(Level("gnome 2 3 down"));
        var gnome = First;
        f.GnomeTurn();
        Assert.False(gnome.particleAdded);

        Uncover(f.Map, r1, c1);
        // The flash sits over the uncovered cell: shifted down when that is the second one.
        Assert.Equal(new Vector3(0f, offset, 0f), gnome.GetGoalsParticlePosition());
        f.GnomeTurn();
        Assert.True(gnome.particleAdded);
        Assert.NotNull(gnome.GetComponent<BrickFlash>());
        Assert.False(gnome.GetComponent<TileObject>()!.destroyPending);

        Uncover(f.Map, r2, c2);
        f.GnomeTurn();
        // The reference was taken while the gnome lived, so equality with null here means that the
        // engine object has been destroyed.
        Assert.True(gnome == null);
        f.GnomeTurn();
        Assert.Empty(Controller.gnomeObjects);
    }

    [Fact]
    public void A_wand_that_uncovers_both_cells_collects_the_gnome_at_once()
    {
        using var f = new FieldFixture(Level("gnome 2 3 right"));
        var gnome = First;
        Uncover(f.Map, 2, 3);
        Uncover(f.Map, 2, 4);
        // The handler must mark the gnome without ending the turn, so the flag is raised first and
        // must still be up afterwards.
        f.Manager.turnInProgress = true;
        Controller.MagicWand1_Wand1UsedEventMethod();
        Assert.True(gnome.GetComponent<TileObject>()!.destroyPending);
        Assert.True(f.Manager.turnInProgress);
        f.Manager.turnInProgress = false;
    }

    [Theory]
    // The single wand lifts the last cover; the superwand's square, ending at (2, 4), lifts both.
    [InlineData(Wands.Wand_1, true)]
    [InlineData(Wands.SuperWand_2, false)]
    public void A_wand_blast_that_uncovers_the_last_gnome_wins_the_level_at_once(Wands kind, bool firstUncovered)
    {
        using var w = new Boosters.BoosterWorld(Level("gnome 2 3 right"));
        var gnome = First;
        // The single wand lifts only the cover at (2, 4), so the gnome's other cell has to be open
        // beforehand.
        if (firstUncovered) Uncover(w.Board, 2, 3);
        Boosters.WandBlastTests.Blast(w, kind, 2, 4);
        // Depending on the frames already run, the gnome is either gone or still waiting for its
        // destruction; both count as collected.
        Assert.True(gnome == null || gnome.GetComponent<TileObject>()!.destroyPending, "the gnome waits for the next turn");
        Assert.True(w.Level.Game.lvComplete, "the level was not won by the blast");
    }

    [Theory]
    [InlineData(2, 3, 0f)]
    [InlineData(3, 3, -1f)]
    public void The_gnome_s_flash_stands_over_the_cell_uncovered_last(int r, int c, float y)
    {
        using var w = new Tiles.TileWorld(Level("gnome 2 3 down"), tray: false);
        // The cover is lifted only after the gnome has been given its two cells.
        w.Until(() => Map.mapIsSet && First.cellPosition.Count == 2, "the gnome's placing");
        Uncover(w.Map, r, c);
        Controller.MagicWand1_Wand1UsedEventMethod();
        w.Run(1);
        var flash = First.GetComponent<BrickFlash>()!.flashParticlesSystem!;
        Assert.Equal(new Vector3(0f, y, 0f), flash.transform.localPosition);
    }

    [Fact]
    public void A_gnome_whose_second_cell_lies_off_the_board_is_never_collected()
    {
        // The board has columns 0 to 4, so the second cell would be in column 5. Opening the first
        // cell brings the flash, but the second never counts as uncovered.
        using var f = new FieldFixture(Level("gnome 1 4 right"));
        Uncover(f.Map, 1, 4);
        f.GnomeTurn();
        Assert.True(First.particleAdded);
        Assert.False(First.GetComponent<TileObject>()!.destroyPending);
    }

    [Fact]
    public void A_second_board_reveal_places_the_gnomes_again_without_adding_cells()
    {
        using var f = new FieldFixture(Level("gnome 2 3 down"));
        // Creating the map again repeats the placing; the list must still hold two cells, not
        // four.
        f.Map.Create();
        f.Host.Run(60);
        Assert.Equal(new[] { (2, 3), (3, 3) }, Cells(First));
    }

    [Fact]
    public void Game_over_hides_the_remaining_gnomes()
    {
        using var f = new FieldFixture(Level("gnome 2 3 down\ngnome 1 4 down", 2));
        f.Manager.RaiseGameOver();
        Assert.All(Controller.gnomeObjects, g => Assert.False(g.gameObject.activeSelf));
    }

    [Fact]
    public void A_gnome_off_a_cell_centre_is_logged_and_left_out()
    {
        // FieldFixture reveals the board in its constructor, which would place the gnome before it
        // could be moved. BoardFixture leaves that step to the test.
        using var board = new BoardFixture(Level("gnome 2 3 down"), frames: 1);
        board.Host.Run(1);
        var gnome = Controller.gnomeObjects.Single();
        gnome.transform.position += new Vector3(0.3f, 0f, 0f);
        board.Reveal();
        board.Host.Run(2);
        Assert.Contains(board.LogLines, l => l.Contains("lies on no cell centre"));
        Assert.False(gnome.gameObject.activeSelf);
        // With both covers gone a placed gnome would be collected, so the missing mark shows that
        // this one was left out.
        Uncover(board.Map, 2, 3);
        Uncover(board.Map, 3, 3);
        Controller.EndTurnAction();
        Assert.False(gnome.GetComponent<TileObject>()!.destroyPending);
    }
}
