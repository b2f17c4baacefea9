/*
 * Checks the geometry and bookkeeping of the board grid: where TileBuilder puts cell centres and
 * bounds, and how Map pairs cells, tiles, covers and holes with their slots. Arrays are indexed
 * row first, but CheckFreeCell and TargetNumber take the column first, so the order of arguments
 * matters throughout. Most tests build the small Holes board through BoardFixture and query its
 * Map directly.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Board;

public class GridTests
{
    /// <summary>
    /// Three rows of four, with holes at (0, 0) and (1, 3), a covered red tile at (1, 1) and a
    /// green one at (2, 2).
    /// </summary>
    private const string Holes = """
        board
        .  _  _  _
        _  cR _  .
        _  _  G  _
        end
        colours Red
        """;

    /// <summary>
    /// A centre is x = c - columns / 2 and y = rows / 2 - r in whole-number division. With 8 rows
    /// and 6 columns, x runs from -3 to 2 and y from 4 to -3, so an even grid sits half a cell off
    /// the origin.
    /// </summary>
    [Theory]
    [InlineData(9, 7, 0, 0, -3f, 4f)]
    [InlineData(9, 7, 8, 6, 3f, -4f)]
    [InlineData(8, 6, 0, 0, -3f, 4f)]
    [InlineData(8, 6, 7, 5, 2f, -3f)]
    [InlineData(1, 1, 0, 0, 0f, 0f)]
    public void Centres_follow_the_truncated_halves(int rows, int columns, int r, int c, float x, float y)
    {
        var p = TileBuilder.CentreOf(rows, columns, r, c);
        Assert.Equal(new Vector3(x, y, 0f), p);
    }

    [Theory]
    [InlineData(9, 7, -3.5f, 3.5f, 4.5f, -4.5f)]
    [InlineData(8, 6, -3.5f, 2.5f, 4.5f, -3.5f)]
    public void Bounds_lie_half_a_cell_beyond_the_outer_centres(int rows, int columns, float left, float right, float top, float bot)
    {
        using var f = new BoardFixture("board\n_\nend");
        var b = new GameObject("b").AddComponent<TileBuilder>();
        b.SetGrid(rows, columns);
        Assert.Equal((left, right, top, bot), (b.mapBounds.left, b.mapBounds.right, b.mapBounds.top, b.mapBounds.bot));
        Assert.Equal(b.mapBounds.bot, b.mapBounds.bot_start);
        Assert.Equal(b.mapBounds.right, b.mapBounds.right_start);
        // Spawn points lie row by row in one flat array: with 7 columns, cell (2, 3) has index 2 *
        // 7 + 3 = 17.
        Assert.Equal(b.spawnPointsArray[2 * columns + 3], b.GetSpawnPoint(2, 3));
    }

    [Fact]
    public void Pairing_gives_cells_and_tiles_their_slot_and_leaves_holes()
    {
        using var f = new BoardFixture(Holes);
        var map = f.Map;
        Assert.Equal((3, 4), (map.mapRaw, map.mapColumn));
        Assert.Null(map.map[0, 0].bg);
        Assert.Null(map.map[1, 3].bg);
        // A hole has no background in map, yet checkMap still holds an entry for its slot.
        Assert.NotNull(map.checkMap[1, 3]);
        var cell = map.map[1, 1].cell!;
        Assert.Equal((1, 1), (cell.Row, cell.Column));
        Assert.False(cell.free);
        var red = cell.block!.GetComponent<TileObject>()!;
        Assert.Equal(("Red", 1, 1), (red.Type, red.Row, red.Column));
        var cover = cell.cover!.GetComponent<TileObject>()!;
        Assert.Equal((1, 1), (cover.Row, cover.Column));
        Assert.True(cell.coverExist);
        // In a grid of 3 by 4 the centre of (0, 0) is (-2, 1), and each range reaches half a cell
        // to both sides of it. The slot is a hole, so the ranges do not depend on a cell being
        // there.
        Assert.Equal(new Vector2(-2.5f, -1.5f), map.checkMap[0, 0].Xrange);
        Assert.Equal(new Vector2(0.5f, 1.5f), map.checkMap[0, 0].Yrange);
    }

    [Fact]
    public void Free_cell_claims_take_the_column_first()
    {
        var rows = new List<string>();
        for (int r = 0; r < 9; r++) rows.Add(string.Join(' ', Enumerable.Repeat("_", 7)));
        using var f = new BoardFixture("board\n" + string.Join('\n', rows) + "\nend\ncolours Red");
        var go = new GameObject("t");
        // On 9 rows by 7 columns, column 8 is outside while column 6, row 8 is the last cell.
        // Swapped arguments would turn these two answers round.
        Assert.False(f.Map.CheckFreeCell(8, 6, go));
        Assert.True(f.Map.CheckFreeCell(6, 8, go));
        Assert.Same(go, f.Map.map[8, 6].cell!.block);
        // A successful check also claims the cell by storing the object as its block, so the same
        // question gets false the second time.
        Assert.False(f.Map.CheckFreeCell(6, 8, go));
        Assert.False(f.Map.CheckFreeCell(-1, 0, go));
    }

    [Theory]
    [InlineData(0.000001f, true)]
    [InlineData(0.01f, false)]
    public void Cell_lookup_by_position_uses_the_engine_equality(float dx, bool found)
    {
        using var f = new BoardFixture(Holes);
        var centre = f.Map.map[2, 1].cell!.worldPos;
        // Positions match by the vector type's approximate equality: an offset of a millionth
        // still finds the cell, while a hundredth of a unit gives null rather than the nearest
        // cell.
        var cp = f.Map.GetCellPosition(centre + new Vector3(dx, 0f, 0f));
        Assert.Equal(found, cp != null);
        if (cp != null) Assert.Equal((2, 1), (cp.Row, cp.Column));
    }

    [Fact]
    public void Cover_queries_tell_covered_holes_and_outside()
    {
        using var f = new BoardFixture(Holes);
        // True means that a cell exists and has no cover. False therefore does not prove a cover:
        // a hole and a position outside the board give it too.
        Assert.True(f.Map.CheckFreeCoverCell(new CellPosition(0, 2)));
        Assert.False(f.Map.CheckFreeCoverCell(new CellPosition(1, 1)));
        Assert.False(f.Map.CheckFreeCoverCell(new CellPosition(0, 0)));
        Assert.False(f.Map.CheckFreeCoverCell(new CellPosition(9, 9)));
        f.Map.DeleteCoverFlag(1, 1);
        Assert.True(f.Map.CheckFreeCoverCell(new CellPosition(1, 1)));
        // Column 0, row 0 is a hole and column -1 lies outside; both count as no base, and neither
        // throws.
        Assert.False(f.Map.BaseExist(new TargetNumber(0, 0)));
        Assert.True(f.Map.BaseExist(new TargetNumber(1, 0)));
        Assert.False(f.Map.BaseExist(new TargetNumber(-1, 1)));
    }

    [Fact]
    public void A_tile_drawn_on_a_hole_is_left_out_with_a_log_line()
    {
        using var f = new BoardFixture("board\n.R _ _\n_ _ _\nend\ncolours Red");
        Assert.Null(f.Map.map[0, 0].bg);
        Assert.Contains(f.LogLines, l => l.Contains("lies on a hole", StringComparison.Ordinal));
        // The search includes inactive children, so a tile still waiting to be revealed would be
        // found as well.
        Assert.Null(GameObject.Find("BlockLayer")!.GetComponentInChildren<TileObject>(true));
    }
}
