/*
 * Checks how a single tile slides from one cell to a neighbour: when the grid changes, which frame
 * ends the slide, and how a match made on arrival is counted. Each test builds a board from level
 * text without a tray, waits for the reveal, puts a MoveToCell on a tile and steps frames until
 * its learping flag drops. MoveToPosition has to come before Move: it sets the target and moves
 * the tile in the grid, while Move starts the visible slide.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Tiles;

public class MoveToCellTests
{
    private const string Level = """
        board
        R R _ G
        _ _ R _
        end
        goal CollectColour Red=6
        moves 20
        colours Red Green Blue
        """;

    [Fact]
    public void The_grid_moves_at_once_and_the_tile_arrives_on_the_cell_after_the_slide()
    {
        using var w = new TileWorld(Level, tray: false);
        w.Until(() => Map.mapIsSet, "the reveal");
        var go = w.TileAt(0, 3)!;
        var move = go.AddComponent<MoveToCell>();
        var target = w.Map.spawnPointsArray[1, 3];
        // CellPosition takes the column first, while the map, spawnPointsArray and TileAt take the
        // row first. So (3, 0) to (3, 1) is column 3 going from row 0 down to row 1, the cell read
        // as [1, 3].
        move.MoveToPosition(target, new CellPosition(3, 0), new CellPosition(3, 1));
        Assert.True(w.Map.map[0, 3].cell!.free);
        Assert.Same(go, w.TileAt(1, 3));
        move.Move();
        int frames = 0;
        while (move.learping && frames < 100)
        {
            w.Run(1);
            frames++;
        }
        // 0.4 s at the host's fixed step: the first frame past it is the arrival.
        // The first frame in which more than 0.4 s have passed is the arrival.
        float t = 0f;
        int expected = 0;
        // The sum is built by repeated float addition, so rounding can decide the last frame, and
        // a total exactly equal to lerpTime still needs one more.
        while (t <= move.lerpTime)
        {
            t += Time.deltaTime;
            expected++;
        }
        Assert.Equal(expected, frames);
        Assert.Equal(target, go.transform.position);
    }

    [Fact]
    public void A_tile_completing_a_run_on_arrival_clears_in_that_frame()
    {
        using var w = new TileWorld(Level, tray: false);
        w.Until(() => Map.mapIsSet, "the reveal");
        var go = w.TileAt(1, 2)!;
        var move = go.AddComponent<MoveToCell>();
        // The red of row 1 moves up into column 2 of row 0, beside the two reds there, and makes a
        // run of three.
        move.MoveToPosition(w.Map.spawnPointsArray[0, 2], new CellPosition(2, 1), new CellPosition(2, 0));
        move.Move();
        var tile = go.GetComponent<TileObject>()!;
        w.Until(() => !move.learping, "the arrival", 100);
        Assert.True(tile.destroyPending);
        // The goal starts at 6, so three cleared reds leave 3 and the difference is 3.
        Assert.Equal(3, 6 - Victory.current!.goalLeft[0]);
    }

    [Fact]
    public void Two_tiles_arriving_in_one_frame_count_each_tile_once()
    {
        using var w = new TileWorld("""
            board
            _ R R _ R
            R _ _ R _
            _ _ _ R _
            end
            goal CollectColour Red=9
            moves 20
            colours Red Green
            """, tray: false);
        w.Until(() => Map.mapIsSet, "the reveal");
        var a = w.TileAt(1, 0)!.AddComponent<MoveToCell>();
        var b = w.TileAt(0, 4)!.AddComponent<MoveToCell>();
        // Both grid moves are made before either slide starts, so row 0 already reads R R R R when
        // the first tile arrives.
        a.MoveToPosition(w.Map.spawnPointsArray[0, 0], new CellPosition(0, 1), new CellPosition(0, 0));
        b.MoveToPosition(w.Map.spawnPointsArray[0, 3], new CellPosition(4, 0), new CellPosition(3, 0));
        a.Move();
        b.Move();
        w.Until(() => !a.learping && !b.learping, "the arrivals", 100);
        // The first arrival clears the run of four; the second, already cleared, does not arrive again,
        // though the two reds below its cell would make a run with it.
        Assert.Equal(4, 9 - Victory.current!.goalLeft[0]);
        Assert.NotNull(w.TileAt(1, 3));
        Assert.NotNull(w.TileAt(2, 3));
    }
}
