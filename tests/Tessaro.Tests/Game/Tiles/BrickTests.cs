/*
 * Tests bricks and boxes, which break when tiles are cleared in a neighbouring cell. Most tests
 * build a small board with one brick through `Board`, then hand `MatchFound` a made-up list of
 * cleared cells from `Cleared`. Others let `CheckMatches` find a real run, so that the notice
 * travels from the board to the brick. The level's `bricks` line lists the kinds of clear that
 * count.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Tiles;

public class BrickTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it. The last brick found in the layer is
    /// returned, so a board passed in should hold just one W.
    /// </summary>
    private static (TileWorld w, Brick brick) Board(string rows, string bricks = "bricks Block")
    {
        var w = new TileWorld($"""
            board
            {rows}
            end
            goal CollectColour Red=3
            moves 20
            colours Red Green Blue
            {bricks}
            """, tray: false);
        // Tiles are looked up after the reveal, when the map is reported as set.
        w.Until(() => Map.mapIsSet, "the reveal");
        Brick? brick = null;
        foreach (Transform t in w.Map.blockLayer!.transform)
            if (t.GetComponent<Brick>() is { } b && b != null) brick = b;
        return (w, brick!);
    }

    private static List<MatchPositions> Cleared(params (FieldBricksType kind, int r, int c)[] at) =>
        at.Select(a => new MatchPositions(a.kind, a.r, a.c)).ToList();

    /// <summary>
    /// The brick sits at row 1, column 1. Below and left hit it; the diagonal (2,2) and its own
    /// cell do not. The Star at (1,2) is a true neighbour but is not a listed kind.
    /// </summary>
    [Theory]
    [InlineData(FieldBricksType.Block, 2, 1, true)]
    [InlineData(FieldBricksType.Block, 1, 0, true)]
    [InlineData(FieldBricksType.Block, 2, 2, false)]
    [InlineData(FieldBricksType.Star, 1, 2, false)]
    [InlineData(FieldBricksType.Block, 1, 1, false)]
    public void A_brick_breaks_from_a_listed_kind_cleared_beside_it(FieldBricksType kind, int r, int c, bool hit)
    {
        var (w, brick) = Board("_ _ _\n_ W _\n_ _ _");
        using (w)
        {
            Assert.Equal(hit, brick.MatchFound(Cleared((kind, r, c))));
            Assert.Equal(hit, w.Map.map[1, 1].cell!.free);
        }
    }

    [Theory]
    [InlineData("bricks Block", true)]
    [InlineData("", false)]
    public void A_box_breaks_from_a_run_beside_it_only_where_the_level_lists_the_kinds(string bricks, bool breaks)
    {
        using var w = new TileWorld($"""
            board
            R R R #
            _ _ _ _
            end
            goal DestroyBox Box=1
            moves 20
            colours Red Green Blue
            {bricks}
            """, tray: false);
        w.Until(() => Map.mapIsSet, "the reveal");
        var box = w.TileAt(0, 3)!;
        // The run covers columns 0 to 2 of row 0, so its last tile touches the box in column 3.
        // Without the listed kinds the run leaves the box whole and the goal open.
        w.Map.CheckMatches(w.TileAt(0, 0)!);
        Assert.Equal(breaks, box.GetComponent<TileObject>()!.destroyPending);
        Assert.Equal(breaks, Victory.current!.goalComplete[0]);
    }

    [Fact]
    public void A_brick_at_the_left_edge_has_no_neighbour_in_column_minus_one()
    {
        var (w, brick) = Board("W _ _\n_ _ _");
        using (w)
        {
            // Left, above, right, below: the first two lie off the board, where nothing is ever cleared.
            Assert.Equal(new[] { (-1, 0), (0, -1), (1, 0), (0, 1) }, brick.destroyPositions.Select(p => (p.Column, p.Raw)));
        }
    }

    [Fact]
    public void Two_clears_beside_a_brick_hit_it_once()
    {
        var (w, brick) = Board("_ _ _\n_ W2 _\n_ _ _");
        using (w)
        {
            var tile = brick.GetComponent<TileObject>()!;
            // Both cells touch the brick, yet one list is one hit: W2 is left with power 1 and
            // still holds its cell.
            Assert.True(brick.MatchFound(Cleared((FieldBricksType.Block, 1, 0), (FieldBricksType.Block, 1, 2))));
            Assert.Equal(1, tile.GetPower());
            Assert.False(w.Map.map[1, 1].cell!.free);
        }
    }

    [Fact]
    public void A_chained_brick_loses_its_chain_then_breaks_on_a_later_clear()
    {
        var (w, brick) = Board("_ _ _\n_ W1 _\n_ _ _");
        using (w)
        {
            var tile = brick.GetComponent<TileObject>()!;
            int before = PlayerVariable.score;
            // `MatchFound` returns true for the chain as well, so true means "hit", not "broken";
            // `destroyPending` tells the two apart.
            Assert.True(brick.MatchFound(Cleared((FieldBricksType.Block, 0, 1))));
            Assert.False(tile.destroyPending);
            Assert.True(brick.MatchFound(Cleared((FieldBricksType.Block, 2, 1))));
            Assert.True(tile.destroyPending);
            // Measured over both hits, so the two steps together give one point.
            Assert.Equal(1, PlayerVariable.score - before);
        }
    }

    [Fact]
    public void A_run_cleared_beside_a_brick_breaks_it_through_the_board_event()
    {
        var (w, brick) = Board("R R R\n_ W _\n_ _ _");
        using (w)
        {
            // The middle tile of the run, at (0,1), lies right above the brick. `MatchFound` is
            // not called here, so the hit must arrive through the board.
            w.Map.CheckMatches(w.TileAt(0, 0)!);
            Assert.True(brick.GetComponent<TileObject>()!.destroyPending);
        }
    }

    [Fact]
    public void A_moved_brick_listens_around_its_new_cell()
    {
        var (w, brick) = Board("_ _ _ _\n_ W _ _\n_ _ _ _");
        using (w)
        {
            var move = brick.gameObject.AddComponent<MoveToCell>();
            // Mind the order: `spawnPointsArray` takes row then column, while `CellPosition` takes
            // column then row. [1, 2] and (2, 1) are the same target cell.
            move.MoveToPosition(w.Map.spawnPointsArray[1, 2], new CellPosition(1, 1), new CellPosition(2, 1));
            move.Move();
            w.Run(40);
            Assert.False(move.learping);
            // Column 0 was beside the old cell (1,1) but is two away from the new one (1,2);
            // column 3 is beside the new one only.
            Assert.False(brick.MatchFound(Cleared((FieldBricksType.Block, 1, 0))));
            Assert.True(brick.MatchFound(Cleared((FieldBricksType.Block, 1, 3))));
        }
    }
}
