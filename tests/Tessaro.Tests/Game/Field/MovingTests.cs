/*
 * Checks the movers' part of a turn: walking tiles step, winds push tiles along and bubbles rise,
 * after which the action must report its end once. Most tests run that action alone through
 * FieldFixture.MoverTurn, or through Action when a slide has to be disturbed midway. Walking tiles
 * are found in the controller's tileObj list, and tilePointer holds indices into it in the order
 * of their turns. The last test plays whole turns by placing pieces and waits for the end-of-turn
 * event.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Field;

public class MovingTests
{
    /// <summary>
    /// The extra text follows the goal line and carries the wind and bubble settings.
    /// </summary>
    private static string Level(string board, string more = "") =>
        "board\n" + board + "\nend\ncolours Red Green Blue\nmoves 20\ngoal DestroyFace Blue=1\n" + more;

    /// <summary>
    /// Reads the position the tile itself records, not the grid; AssertTilesOnTheirCells checks
    /// that the two agree.
    /// </summary>
    private static (int, int) CellOf(GameObject go)
    {
        var t = go.GetComponent<TileObject>()!;
        return (t.Row, t.Column);
    }

    [Fact]
    public void Without_movers_the_action_reports_at_the_end_of_its_first_frame()
    {
        using var f = new FieldFixture("board\n_ _\n_ _\nend\ncolours Red\nmoves 5\ngoal Score 100");
        Assert.Null(TileMovingController.current);
        // A level without movers gets no controller, so one is added by hand to run its empty
        // action.
        new GameObject("TileMovingController").AddComponent<TileMovingController>().Create();
        Assert.Equal(1, f.MoverTurn());
    }

    [Fact]
    public void One_walking_tile_steps_per_turn_and_goes_to_the_back_of_the_order()
    {
        using var f = new FieldFixture(Level("@B _ _ @K\n_ _ _ _\n_ _ _ _"));
        var first = f.Movers.tileObj[0];
        var second = f.Movers.tileObj[1];
        f.MoverTurn();
        Assert.NotEqual((0, 0), CellOf(first));
        Assert.Equal((0, 3), CellOf(second));
        // The tile at index 0 has stepped and moves behind index 1, so the next turn belongs to
        // the other tile.
        Assert.Equal(new[] { 1, 0 }, f.Movers.tilePointer);
        var firstCell = CellOf(first);
        f.MoverTurn();
        Assert.Equal(firstCell, CellOf(first));
        Assert.NotEqual((0, 3), CellOf(second));
        Assert.Equal(new[] { 0, 1 }, f.Movers.tilePointer);
        f.AssertTilesOnTheirCells();
    }

    [Fact]
    public void An_enclosed_walking_tile_keeps_its_place_and_the_next_one_steps_in_the_same_turn()
    {
        // The first tile is shut in by R and G. The second has a tile on its left and a hole on
        // its right, but a free cell below.
        using var f = new FieldFixture(Level("@B R @K .\nG . _ _\n_ _ _ @P"));
        f.MoverTurn();
        Assert.Equal((0, 0), CellOf(f.Movers.tileObj[0]));
        Assert.NotEqual((0, 2), CellOf(f.Movers.tileObj[1]));
        Assert.Equal((2, 3), CellOf(f.Movers.tileObj[2]));
        // Only the tile that stepped goes to the back: index 0 keeps its place at the front and
        // index 1 moves behind index 2.
        Assert.Equal(new[] { 0, 2, 1 }, f.Movers.tilePointer);
    }

    [Fact]
    public void A_cleared_walking_tile_keeps_its_entry_and_is_passed_over()
    {
        using var f = new FieldFixture(Level("@B _ _ @K\n_ _ _ _"));
        var second = f.Movers.tileObj[1];
        // The grid cell is emptied as well as the object destroyed, and one frame runs so that the
        // tile is gone before the turn starts.
        f.Map.ClearMapCell(0, 0);
        EngineObject.Destroy(f.Movers.tileObj[0]);
        f.Host.Run(1);
        f.MoverTurn();
        Assert.NotEqual((0, 3), CellOf(second));
        // The destroyed tile's index is still in the order. Index 1 was already last, so its step
        // leaves the order as it was.
        Assert.Equal(new[] { 0, 1 }, f.Movers.tilePointer);
    }

    [Fact]
    public void A_chained_walking_tile_never_steps()
    {
        // Free cells lie to the right and below, so only the chain can hold the tile back.
        using var f = new FieldFixture(Level("@B1 _ _\n_ _ _"));
        for (int i = 0; i < 4; i++) f.MoverTurn();
        Assert.Equal((0, 0), CellOf(f.Movers.tileObj[0]));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_walking_tile_never_tries_left_first(int seed)
    {
        // Left is the first of the unshuffled directions, and the shuffle moves every entry.
        using var f = new FieldFixture(Level("_ @B _\n_ _ _"), seed);
        f.MoverTurn();
        var move = f.Movers.tileMove[0];
        Assert.NotEqual(Dir.Left, move.direction[0]);
        // Down is the last of the unshuffled directions, so it may not stay last. The count of
        // four below shows that no direction was lost or doubled.
        Assert.NotEqual(Dir.Down, move.direction[3]);
        Assert.Equal(4, move.direction.Distinct().Count());
    }

    [Fact]
    public void The_winds_push_a_walking_tile_from_the_cell_it_stepped_into()
    {
        // With R on its left, B can only step to column 2. The wind named Left pushes towards
        // higher columns, so both tiles end packed at the right edge.
        using var f = new FieldFixture(Level("R @B _ _", "wind 0 0 Left"));
        f.MoverTurn();
        Assert.Equal("_ _ R B", f.Board());
        f.AssertTilesOnTheirCells();
    }

    /// <summary>
    /// The last value selects hiding instead of destroying. In the wind and bubble rows the walking
    /// tile is chained, so the tile that slides is the one moved by the wind or the rising brick.
    /// </summary>
    public static TheoryData<string, string, bool> Interrupted => new()
    {
        { "walking tile, destroyed", Level("@B _"), false },
        { "walking tile, hidden", Level("@B _"), true },
        { "wind, destroyed", Level("R _ _\n@B1 _ _", "wind 0 0 Left"), false },
        { "wind, hidden", Level("R _ _\n@B1 _ _", "wind 0 0 Left"), true },
        { "bubble, destroyed", Level("@B1\n_\n_", "bubble delay=0 Brick"), false },
        { "bubble, hidden", Level("@B1\n_\n_", "bubble delay=0 Brick"), true },
    };

    [Theory]
    [MemberData(nameof(Interrupted))]
    public void A_tile_lost_during_its_slide_does_not_hold_up_the_turn(string what, string level, bool hide)
    {
        using var f = new FieldFixture(level);
        bool lost = false;
        // The second callback runs once, as soon as some tile is sliding. Action then still
        // demands exactly one report within its frame limit.
        f.Action(() => f.Movers.EndTurnAction(), () =>
        {
            var tile = EngineObject.FindObjectsOfType<MoveToCell>().First(m => m.learping).gameObject;
            if (hide) tile.SetActive(false);
            else EngineObject.Destroy(tile);
            lost = true;
        });
        // Without this the test would also pass if nothing had ever slid.
        Assert.True(lost, what + ": no tile slid");
    }

    /// <summary>
    /// Each row blocks movement in its own way. In the packed wind R already stands at the far end
    /// of the row, and with delay 2 the first bubble is due only on the third turn.
    /// </summary>
    public static TheoryData<string, string> Idle => new()
    {
        { "a wind waiting out its delay", Level("R _ _\n@B1 _ _", "wind 0 0 Left delay=3") },
        { "a packed wind", Level("_ _ R\n@B1 _ _", "wind 0 0 Left") },
        { "an enclosed walking tile", Level("@B R\nG _") },
        { "bubbles on a full board", Level("@B1 R\nG R", "bubble delay=0 Brick") },
        { "bubbles waiting out their delay", Level("@B1 _\n_ _", "bubble delay=2 Brick") },
    };

    [Theory]
    [MemberData(nameof(Idle))]
    public void A_turn_with_nothing_to_move_reports_its_end_once(string what, string level)
    {
        using var f = new FieldFixture(level);
        string before = f.Board();
        // An idle turn has no slide to wait for, so it must report within two frames.
        Assert.InRange(f.MoverTurn(), 1, 2);
        Assert.True(before == f.Board(), what);
    }

    [Fact]
    public void Upward_bubbles_bring_nothing_and_the_turn_ends()
    {
        using var f = new FieldFixture(Level("@B1 _\n_ _", "bubble delay=0 Brick"));
        // The flag is set on the controller because the level validator refuses upward bubbles.
        // With delay 0 a brick would otherwise appear on this turn.
        GameObject.Find("BoobleController")!.GetComponent<BoobleController>()!.EnableUp = true;
        f.MoverTurn();
        Assert.Equal("B _\n_ _", f.Board());
    }

    /// <summary>The first free pair of cells side by side, for a horizontal piece.</summary>
    private static (int, int) FreePair(Map map)
    {
        // Searches row by row from the top left and stops one column early, so that c + 1 stays on
        // the board. IsCell is tested before the cell is read, since a hole has none.
        for (int r = 0; r < map.mapRaw; r++)
            for (int c = 0; c + 1 < map.mapColumn; c++)
                if (map.map[r, c].IsCell && map.map[r, c].cell!.free && map.map[r, c + 1].IsCell && map.map[r, c + 1].cell!.free)
                    return (r, c);
        throw new InvalidOperationException("no free pair");
    }

    [Fact]
    public void Bubbles_rise_only_after_the_wind_slides_have_ended()
    {
        using var f = new FieldFixture(Level("R _ _ _\n@B1 _ _ _", "wind 0 0 Left\nbubble delay=0 Brick"));
        var red = f.TileAt(0, 0)!;
        // The action is started by hand to look at every frame, so the flag that Action would set
        // is raised here; its fall ends the loop.
        f.Manager.turnInProgress = true;
        f.Movers.EndTurnAction();
        bool bubbleSeen = false;
        for (int i = 0; i < FieldFixture.MaxFrames && f.Manager.turnInProgress; i++)
        {
            f.Host.Run(1);
            var bubble = GameObject.Find("Brick(Clone)");
            if (bubble == null) continue;
            bubbleSeen = true;
            // From the first frame in which the brick exists, the tile pushed by the wind must be
            // at rest.
            Assert.False(red.GetComponent<MoveToCell>()!.learping);
            Assert.True(bubble.activeSelf);
        }
        Assert.True(bubbleSeen);
        Assert.False(f.Manager.turnInProgress);
        // The bubble has landed by the time the end is reported.
        Assert.False(GameObject.Find("Brick(Clone)")!.GetComponent<MoveToCell>()!.learping);
        Assert.Equal("Red", f.TileAt(0, 3)!.tag);
        Assert.Single(GameObject.FindGameObjectsWithTag("Brick"));
    }

    [Fact]
    public void A_turn_with_winds_bubbles_and_walking_tiles_ends()
    {
        const string level = """
            board
            _  _  _  _  _
            @B _  _  G  _
            _  _  .  _  _
            _  _  _  _  _
            end
            colours Red Green
            moves 20
            goal DestroyFace Blue=1
            wind 1 0 Left
            wind 0 2 Top delay=1
            bubble delay=0 Brick
            piece left Red Green
            piece left Green Red
            piece left Red Green
            """;
        // The level names three pieces, one for each of the three turns placed below.
        using var f = new FieldFixture(level);
        int ends = 0;
        // Counts ends of the whole turn, not just of the movers' action.
        GameManager.EndTurnEventMethod += () => ends++;
        for (int turn = 1; turn <= 3; turn++)
        {
            // Searched anew each turn, because winds, bubbles and the walking tile have changed
            // which cells are free.
            var (r, c) = FreePair(f.Map);
            f.Place(r, c);
            Assert.True(f.Host.RunUntil(() => ends == turn, FieldFixture.MaxFrames), "turn " + turn + " did not end:\n" + f.Board());
            Assert.Equal(turn, GameManager.currentTurn);
            Assert.False(f.Manager.turnInProgress);
            f.AssertTilesOnTheirCells();
        }
        // Delay 0 brings one brick per turn, so three turns leave three.
        Assert.Equal(3, GameObject.FindGameObjectsWithTag("Brick").Length);
    }
}
