/*
 * Checks how a wand's position turns into board cells: CheckPositions finds the target cell for a
 * point, and DragSystemHandler.Area spreads from it over the wand's square. The last test joins
 * both in a real drag and looks at the tiles that were hit. A result of (-1, -1) means no target.
 * The board text is also used by other booster tests, so changing it affects them too.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Boosters;

public class BoosterGeometryTests
{
    // Cell (r, c) has its centre at (c − 2, 2 − r); slot (3, 0) is a hole.
    public const string Board = """
        board
        R R G _
        R G _ _
        _ _ _ c
        . _ _ B
        end
        colours Green Blue
        moves 9
        goal CollectColour Red=5
        piece left Green Blue
        piece left Blue Green
        """;

    /// <summary>
    /// An offset of 0.48 from a centre still hits, while 0.49 misses, so neighbouring cells have a
    /// narrow gap between them. For example, x = -1.48 is 0.48 left of the centre of column 1 and
    /// gives (0, 1), but x = -1.5 gives nothing.
    /// </summary>
    [Theory]
    [InlineData(-2f, 2f, 0, 0)]
    [InlineData(-1.52f, 2.48f, 0, 0)]
    [InlineData(-1.48f, 2f, 0, 1)]
    [InlineData(1f, -1f, 3, 3)]
    [InlineData(0.3f, 0.2f, 2, 2)]
    // A range end belongs to neither cell: both tests are strict.
    [InlineData(-1.5f, 2f, -1, -1)]
    [InlineData(-2f, 1.51f, -1, -1)]
    [InlineData(-2.49f, 2f, -1, -1)]
    // Off the board, and on the hole.
    [InlineData(2f, 0f, -1, -1)]
    [InlineData(0f, 3f, -1, -1)]
    [InlineData(-2f, -1f, -1, -1)]
    public void A_position_names_the_cell_strictly_inside_its_ranges(float x, float y, int raw, int column)
    {
        using var w = new BoosterWorld(Board);
        var t = w.Panel.CheckPositions(new Vector3(x, y, 0f));
        Assert.Equal((raw, column), (t.Raw, t.Column));
    }

    /// <summary>
    /// The tutorial cell (1, 2) has its centre at (0, 1). The first point, x = -1.9, lies over
    /// column 0 and would name (1, 0) in normal play, yet it snaps to the tutorial cell; a point
    /// two units above is out of reach.
    /// </summary>
    [Fact]
    public void During_the_wand_tutorial_only_the_tutorial_cell_is_a_target()
    {
        using var w = new BoosterWorld(Board);
        w.Panel.tutorial = true;
        // The wand side reads the tutorial cell as row x, column y.
        TutorialLv1.x = 1;
        TutorialLv1.y = 2;
        var centre = BoosterWorld.Cell(1, 2);
        var near = w.Panel.CheckPositions(centre + new Vector3(-1.9f, 0f, 0f));
        Assert.Equal((1, 2), (near.Raw, near.Column));
        var far = w.Panel.CheckPositions(centre + new Vector3(0f, 2f, 0f));
        Assert.Equal((-1, -1), (far.Raw, far.Column));
    }

    /// <summary>
    /// The target comes first and the row changes fastest, so (1, 1) with size 2 gives 1,1 then 0,1
    /// then 1,0 then 0,0. Area does not clip: cells past the edge keep their negative indices, and
    /// a missed target of (-1, -1) yields only such cells.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, "0,0")]
    [InlineData(1, 1, 2, "1,1 0,1 1,0 0,0")]
    [InlineData(2, 3, 2, "2,3 1,3 2,2 1,2")]
    [InlineData(0, 0, 2, "0,0 -1,0 0,-1 -1,-1")]
    [InlineData(-1, -1, 2, "-1,-1 -2,-1 -1,-2 -2,-2")]
    public void The_area_reaches_from_the_target_towards_row_0_and_column_0(int raw, int column, int size, string expected)
    {
        var area = DragSystemHandler.Area(raw, column, size, size);
        Assert.Equal(expected, string.Join(" ", area.Select(t => t.Raw + "," + t.Column)));
    }

    /// <summary>
    /// From (1, 1) the 3×3 area covers rows and columns 1, 0 and -1. Four of its nine cells are on
    /// the board, and column 2 stays untouched because the square does not extend to that side.
    /// </summary>
    [Fact]
    public void A_square_past_the_top_left_corner_hits_only_its_cells_on_the_board()
    {
        using var w = new BoosterWorld(Board);
        var wand = w.Superwand(Wands.SuperWand_3);
        // Read before the grab, while the wand still rests, because the drag path starts from this
        // point.
        var from = wand.block!.position;
        w.Grab(wand);
        w.DropOn(wand, from, BoosterWorld.Cell(1, 1));

        // Sorted before comparing, so the order in which the cells were matched does not matter.
        Assert.Equal(new[] { (0, 0), (0, 1), (1, 0), (1, 1) }, w.Board.GetMatchPositions()!.Select(m => ((int)m.Raw, (int)m.Column)).OrderBy(p => p));
        Assert.True(w.Board.map[0, 0].cell!.block == null);
        Assert.True(w.Board.map[0, 2].cell!.block != null, "a tile outside the square stays");
    }
}
