/*
 * Tests dragging a two-tile piece from the tray to the board, its flight back when the drop is
 * refused, and the easing and centre motion behind it. The drag tests feed pointer states through
 * `InputFeed` or `w.Drag` and then step the world, because `BlockDrag` reacts to input as it is
 * updated. `BlockDrag.current` is the piece in play; its `returnBrick` flag is set during a flight
 * and `dragTime` tells which kind of flight it is.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Tiles;

public class DragTests
{
    private const string Level = """
        board
        _ _ _ _ _
        _ _ _ _ _
        _ _ _ _ _
        _ _ _ _ _
        end
        goal CollectColour Red=3
        moves 20
        colours Red Green
        piece left Red Green
        piece top Green Red
        """;

    [Fact]
    public void A_drag_places_the_piece_on_the_highlighted_cells()
    {
        using var w = new TileWorld(Level);
        w.Ready();
        var drag = BlockDrag.current!;
        var piece = drag.currentBlock!;
        var grab = drag.block!.position;
        // The pointer holds the piece where it was grabbed, so the goal is worked out from the
        // cell and the grab point together.
        var to = w.PointerFor(1, 1, grab);
        // The press needs a step of its own: dragging must have begun before the pointer moves.
        InputFeed.SetPointer(true, TileWorld.Screen(grab));
        w.Run(1);
        Assert.True(drag.draggingMode);
        // Twelve small moves from 1/12 to 12/12 of the way, the last exactly on the goal, so the
        // highlight is followed as in a real drag.
        for (int i = 1; i <= 12; i++)
        {
            InputFeed.SetPointer(true, TileWorld.Screen(Vector3.Lerp(grab, to, i / 12f)));
            w.Run(1);
        }
        // A "left" piece lies flat: its first tile aims at column 1 and its second at column 2 of
        // the same row.
        Assert.Equal((1, 1), (w.Map.targetNumber[0].Raw, w.Map.targetNumber[0].Column));
        Assert.Equal((1, 2), (w.Map.targetNumber[1].Raw, w.Map.targetNumber[1].Column));
        InputFeed.SetPointer(false, TileWorld.Screen(to));
        w.Run(1);
        // Identity is checked, so the dragged tiles themselves must land on the board, not copies
        // of the same colour.
        Assert.Same(piece.first, w.TileAt(1, 1));
        Assert.Same(piece.second, w.TileAt(1, 2));
    }
}

public class ReturnFlightTests
{
    private const string Level = """
        board
        _ _ _ _
        _ _ _ _
        _ _ _ _
        end
        goal CollectColour Red=3
        moves 20
        colours Red Green
        piece left Red Green
        piece top Green Red
        """;

    [Fact]
    public void A_refused_drop_flies_back_in_half_a_second_with_one_return_event()
    {
        using var w = new TileWorld(Level);
        w.Ready();
        var drag = BlockDrag.current!;
        int returns = 0;
        BlockDrag.ReturnDragEventMethod += () => returns++;
        var home = drag.block!.position;
        // Dropped far off the board.
        w.Drag(home, home + new Vector3(-6f, 6f, 0f));
        // The event comes at the drop, not at the landing. The second check after the flight makes
        // sure that landing does not raise it again.
        Assert.Equal(1, returns);
        Assert.True(drag.returnBrick);
        // A refused drop flies for `returnTime`; a fresh piece from the preview uses `nextTime`.
        Assert.Equal(drag.returnTime, drag.dragTime);
        w.Until(() => !drag.returnBrick, "the flight", 60);
        Assert.Equal(home, drag.block.position);
        Assert.Equal(1, returns);
        // The refused piece was not used up: it and the preview are both still queued.
        Assert.Equal(2, w.Spawn.currentBlock.Count);
    }

    [Fact]
    public void A_touch_beside_the_piece_does_nothing()
    {
        using var w = new TileWorld(Level);
        w.Ready();
        var drag = BlockDrag.current!;
        var home = drag.block!.position;
        w.Drag(home + new Vector3(3f, 0f, 0f), home + new Vector3(3f, 4f, 0f));
        Assert.False(drag.returnBrick);
        Assert.Equal(home, drag.block.position);
    }

    [Fact]
    public void A_touch_during_the_flight_catches_the_piece()
    {
        using var w = new TileWorld(Level);
        w.Ready();
        var drag = BlockDrag.current!;
        var home = drag.block!.position;
        w.Drag(home, home + new Vector3(-6f, 6f, 0f));
        w.Run(6);
        var mid = drag.block.position;
        // Guards the test itself: had the piece already landed, the press below would be an
        // ordinary pick-up.
        Assert.NotEqual(home, mid);
        InputFeed.SetPointer(true, TileWorld.Screen(mid));
        w.Run(1);
        Assert.False(drag.returnBrick);
        Assert.True(drag.draggingMode);
    }

    [Fact]
    public void Resuming_the_application_sends_the_piece_back_to_the_tray()
    {
        using var w = new TileWorld(Level);
        w.Ready();
        var drag = BlockDrag.current!;
        int returns = 0;
        BlockDrag.ReturnDragEventMethod += () => returns++;
        var home = drag.block!.position;
        InputFeed.SetPointer(true, TileWorld.Screen(home));
        w.Run(1);
        InputFeed.SetPointer(true, TileWorld.Screen(home + new Vector3(1f, 3f, 0f)));
        w.Run(3);
        // Pausing alone must not start the flight; the return and its event come with the resume.
        w.Host.Engine.SetPaused(true);
        Assert.False(drag.returnBrick);
        w.Host.Engine.SetPaused(false);
        Assert.Equal(1, returns);
        Assert.False(drag.draggingMode);
        // The finger is still down from before the pause, and a touch can catch a piece in flight,
        // so the press is withdrawn before waiting for the landing.
        InputFeed.CancelPointer();
        w.Until(() => !drag.returnBrick, "the flight", 60);
        Assert.Equal(home, drag.block.position);
    }

    [Fact]
    public void A_new_current_piece_flies_in_from_the_preview_without_an_event()
    {
        using var w = new TileWorld(Level);
        w.Ready();
        // Taken before the drop, while the preview still has index 1; placing the current piece
        // moves the queue on.
        var next = w.Spawn.currentBlock[1];
        int returns = 0;
        BlockDrag.ReturnDragEventMethod += () => returns++;
        w.Drag(BlockDrag.current!.block!.position, w.PointerFor(0, 0, BlockDrag.current.block.position));
        w.Until(() => BlockDrag.current != null && BlockDrag.current.gameObject == next.nullObj, "the next piece", 200);
        var drag = BlockDrag.current!;
        Assert.Same(next.nullObj, drag.gameObject);
        // This flight sets the same `returnBrick` flag as a refused drop, so the flag alone does
        // not mean a return. The missing event is the difference.
        Assert.True(drag.returnBrick);
        Assert.Equal(drag.nextTime, drag.dragTime);
        w.Until(() => !drag.returnBrick, "the flight", 60);
        Assert.Equal(w.Spawn.GetSpawnPointPosition(), drag.block!.position);
        Assert.Equal(0, returns);
    }
}

public class SmootherstepTests : GameTestBase
{
    /// <summary>
    /// The expected values fit 6t^5 - 15t^4 + 10t^3: at 0.25 that is 0.005859375 - 0.05859375 +
    /// 0.15625 = 0.103515625. Input outside 0 to 1 is clamped, so a late step cannot overshoot.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.103515625f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void The_flight_curve_eases_in_and_out(float t, float s) =>
        Assert.Equal(s, BlockDragCenter.Smootherstep(t), 5);

    [Fact]
    public void A_pick_up_glides_the_centre_by_the_offset_without_its_depth()
    {
        NewHost();
        var centre = new GameObject("center").AddComponent<BlockDragCenter>();
        centre.dragYoffset = new Vector3(0f, 0.5f, 0f);
        centre.ActivateCenter(new Vector3(1f, 2f, 5f), true, Vector3.zero);
        Host.Run(30);
        // (1, 2, 5) plus the lift of 0.5 gives (1, 2.5), and the depth of 5 is dropped.
        Assert.Equal(new Vector3(1f, 2.5f, 0f), centre.transform.localPosition);
        centre.Reset();
        Assert.Equal(Vector3.zero, centre.transform.localPosition);
        // With the flag false the lift is left out, so y ends at 2.
        centre.ActivateCenter(new Vector3(1f, 2f, 5f), false, Vector3.zero);
        Host.Run(30);
        Assert.Equal(new Vector3(1f, 2f, 0f), centre.transform.localPosition);
        // No `Reset` comes before this call, so the move adds to the present place: (1, 2, 0) plus
        // (1, 0, 0) is (2, 2, 0). The lift is not added here, although the flag is true.
        centre.ActivateCenter(new Vector3(1f, 0f, 0f), true, Vector3.zero);
        Host.Run(30);
        Assert.Equal(new Vector3(2f, 2f, 0f), centre.transform.localPosition);
    }
}
