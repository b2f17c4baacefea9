/*
 * Checks how a dragged piece finds its two target cells and whether it may be dropped there.
 * CheckPositions turns a position and an orientation into targetNumber, Snap answers with the
 * cell's centre or with the start position it was given, and AddToMap places the piece on the
 * current targets. The calls build on each other through targetNumber, so CheckPositions has to
 * come first. The tutorial tests add the static TutorialLv1.x and y, which narrow the choice to
 * one cell.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Board;

public class DropTests
{
    // 3 x 3 around the origin: column c at x = c − 1, row r at y = 1 − r.
    private const string Board = """
        board
        _  _  _
        _  R  .
        _  _  _
        end
        colours Green
        piece left Green Green
        piece top Green Green
        """;

    /// <summary>
    /// Takes row, then column, while the targets are compared as column, then row. Centre(2, 0) is
    /// the bottom left cell at (-1, -1).
    /// </summary>
    private static Vector3 Centre(int r, int c) => new(c - 1, 1 - r, 0);

    /// <summary>
    /// A hit box reaches half a unit to each side, and its edge does not belong to it: at x = -0.5,
    /// between columns 0 and 1, the column is -1. Column and row are found separately, so one can
    /// be -1 while the other is valid.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1, 1)]
    [InlineData(-1.49f, 1.49f, 0, 0)]
    [InlineData(-0.5f, 0f, -1, 1)]
    [InlineData(0f, 0.5f, 1, -1)]
    [InlineData(5f, 0f, -1, 1)]
    public void The_first_target_comes_from_open_hit_boxes(float x, float y, int column, int row)
    {
        // The centre cell holds the red tile and is still reported as a target in the first case.
        // Whether a cell is free is decided later, by Snap.
        using var f = new BoardFixture(Board);
        f.Map.CheckPositions(new Vector3(x, y, 0), BlocksOrientation.left);
        Assert.Equal((column, row), (f.Map.targetNumber[0].Column, f.Map.targetNumber[0].Raw));
    }

    /// <summary>
    /// The orientation tells where the second tile goes: one column to the right for left, one row
    /// down for top. So a top piece at row 0, column 2 needs row 1, column 2, which is a hole.
    /// </summary>
    [Theory]
    [InlineData(0, 0, BlocksOrientation.left, true)]
    [InlineData(0, 2, BlocksOrientation.left, false)]   // the second tile would leave the board
    [InlineData(1, 0, BlocksOrientation.left, false)]   // next to a tile
    [InlineData(0, 1, BlocksOrientation.top, false)]    // above a tile
    [InlineData(0, 2, BlocksOrientation.top, false)]    // above a hole
    [InlineData(2, 0, BlocksOrientation.top, false)]    // the last row
    [InlineData(2, 1, BlocksOrientation.left, true)]
    public void A_piece_fits_only_on_two_free_cells(int r, int c, BlocksOrientation o, bool fits)
    {
        using var f = new BoardFixture(Board);
        // This point is no cell's centre, so getting it back can only mean that the drop was
        // refused.
        var start = new Vector3(9, 9, 0);
        f.Map.CheckPositions(Centre(r, c), o);
        Assert.Equal(fits ? Centre(r, c) : start, f.Map.Snap(Vector3.zero, start));
        var cell = f.Map.map[r, c].cell!;
        // The cell must show its dark sprite exactly when the piece fits. If the cell has no dark
        // sprite the first part is false, and the second makes the comparison hold for a fitting
        // piece.
        Assert.Equal(fits, cell.spr!.sprite == cell.dark && cell.dark != null || fits && cell.dark == null);
    }

    [Fact]
    public void Leaving_the_board_keeps_the_second_target_but_refuses_the_drop()
    {
        using var f = new BoardFixture(Board);
        f.Map.CheckPositions(Centre(0, 0), BlocksOrientation.left);
        f.Map.CheckPositions(new Vector3(7, 7, 0), BlocksOrientation.left);
        // The second target is left over from the call before and proves nothing by itself. The
        // refusal below comes from the first target, which the position off the board has cleared.
        Assert.Equal((1, 0), (f.Map.targetNumber[1].Column, f.Map.targetNumber[1].Raw));
        Assert.Equal(Vector3.one, f.Map.Snap(Vector3.zero, Vector3.one));
    }

    [Fact]
    public void Placing_takes_both_tiles_and_clears_the_targets()
    {
        using var f = new BoardFixture(Board);
        var piece = f.Spawn.GetCurrentBlock();
        // The root is kept here because it is needed after the placing, when the test checks that
        // it was destroyed.
        var root = piece.nullObj!;
        f.Map.CheckPositions(Centre(0, 0), BlocksOrientation.left);
        f.Map.AddToMap();
        Assert.Same(piece.first, f.TileAt(0, 0));
        Assert.Same(piece.second, f.TileAt(0, 1));
        Assert.False(f.Map.map[0, 0].cell!.free);
        Assert.Same(f.Map.blockLayer!.transform, piece.first!.transform.parent);
        Assert.Equal((-1, -1, -1, -1), (f.Map.targetNumber[0].Column, f.Map.targetNumber[0].Raw, f.Map.targetNumber[1].Column, f.Map.targetNumber[1].Raw));
        Assert.Equal(-2, Victory.current!.GamoverTurnCount);
        // The root goes only once a frame has run. Its tiles survive because they were moved to
        // the block layer first.
        f.Host.Run(1);
        Assert.True(root == null);
    }

    private const string Tutorial = """
        board
        _  _  _
        _  R  _
        _  _  _
        end
        colours Green
        piece left Green Green
        marker tutorial
        """;

    [Theory]
    [InlineData(1.99f, true)]
    [InlineData(2.0f, false)]
    public void In_a_tutorial_only_the_tutorial_cell_is_a_target(float distance, bool targeted)
    {
        // x is the column and y the row here, so (0, 2) is the bottom left cell. The limit is a
        // distance below 2, far wider than a hit box: at 1.99 the point lies over row 0 and still
        // targets row 2.
        using var f = new BoardFixture(Tutorial, afterBuild: () => (TutorialLv1.x, TutorialLv1.y) = (0, 2));
        f.Map.CheckPositions(Centre(2, 0) + new Vector3(0, distance, 0), BlocksOrientation.left);
        Assert.Equal(targeted ? (0, 2) : (-1, -1), (f.Map.targetNumber[0].Column, f.Map.targetNumber[0].Raw));
        // The centre of cell (0, 0) is exactly 2 away from the tutorial cell, so it is refused
        // although the cell is free.
        f.Map.CheckPositions(Centre(0, 0), BlocksOrientation.left);
        Assert.Equal(-1, f.Map.targetNumber[0].Column);
    }

    [Fact]
    public void A_tutorial_snap_still_tests_the_second_cell()
    {
        using var f = new BoardFixture(Tutorial);
        // Set after the scene was built, which works because CheckPositions reads the two values
        // at each call.
        TutorialLv1.x = 0;
        TutorialLv1.y = 1;
        var start = new Vector3(9, 9, 0);
        // The second tile would land on the red tile at row 1, column 1.
        f.Map.CheckPositions(Centre(1, 0), BlocksOrientation.left);
        Assert.Equal(start, f.Map.Snap(Vector3.zero, start));
        TutorialLv1.y = 2;
        f.Map.CheckPositions(Centre(2, 0), BlocksOrientation.left);
        Assert.Equal(Centre(2, 0), f.Map.Snap(Vector3.zero, start));
    }

    [Fact]
    public void The_tutorial_restricts_the_wand_cells_until_it_is_over()
    {
        using var f = new BoardFixture(Tutorial, afterBuild: () => (TutorialLv1.x, TutorialLv1.y) = (2, 0));
        Assert.True(f.Map.tutorial);
        // For the wand cells x is the row and y the column, the other way round from the drop
        // targets: with (2, 0) the usable cell is map[2, 0].
        Assert.True(f.Map.map[2, 0].cell!.use);
        Assert.False(f.Map.map[0, 2].cell!.use);
        // The event lifts the restriction at once, with no frame run in between.
        TutorialLv1.RaiseTutorialOver();
        Assert.False(f.Map.tutorial);
        Assert.True(f.Map.map[0, 2].cell!.use);
    }
}
