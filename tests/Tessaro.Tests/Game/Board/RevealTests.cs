/*
 * Checks the reveal that switches a freshly built board on object by object, and what a second
 * Map.Create does to the state left by the first. The fixture builds the board, f.Reveal lets the
 * reveal finish, and Host.Run steps single frames where timing matters.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Board;

public class RevealTests
{
    /// <summary>
    /// Six slots with one hole leave five cells; the tiles at (0, 1), (1, 0) and (1, 2) make eight
    /// objects to reveal.
    /// </summary>
    private const string Level = """
        board
        _  R  .
        cG _  @B
        end
        colours Red
        moves 5
        goal DestroyFace Blue=1
        """;

    [Fact]
    public void The_reveal_shows_one_object_per_frame_then_announces_the_board()
    {
        // Only one frame runs here, so the handler added below is in place well before the board
        // is announced.
        using var f = new BoardFixture(Level, frames: 1, afterBuild: () =>
        {
            GlobalVariable._EnableAnalitycs = true;
            new GameObject("GameTracker").AddComponent<GameTracker>();
        });
        int created = 0, frameCreated = -1;
        Map.MapCreatedEventMethod += () => { created++; frameCreated = Time.frameCount; };
        int start = Time.frameCount;
        var firstCell = f.Map.map[0, 0].bg!;
        Assert.False(firstCell.activeSelf);
        f.Host.Run(1);
        Assert.True(firstCell.activeSelf);
        // Cell (1, 2) is the last one, so it must still be hidden after the frame that shows the
        // first.
        Assert.False(f.Map.map[1, 2].bg!.activeSelf);
        f.Reveal();
        // Five cells and three tiles, one wait each.
        Assert.Equal(1, created);
        Assert.InRange(frameCreated - start, 8, 9);
        Assert.True(f.TileAt(1, 2)!.activeSelf);
        Assert.True(GameTracker.current != null, "no analytics client heard the level start");
        Assert.Equal(1, f.Analytics.LevelsStarted);
        f.Host.Run(10);
        // Ten more frames show that the announcement does not repeat once the reveal is over.
        Assert.Equal(1, created);
    }

    [Fact]
    public void The_first_board_of_a_run_appears_with_Start_and_later_ones_with_Spawn()
    {
        using var f = new BoardFixture(Level);
        f.Reveal();
        Assert.Equal("Start", f.TileAt(0, 1)!.GetComponent<TileObject>()!.appearTrigger);
        f.Map.Create();
        f.Host.Run(1);
        f.TileAt(0, 1)!.SetActive(false);
        f.Reveal();
        f.Host.Run(20);
        // The tile is looked up again because the trigger belongs to the second board; only the
        // first board after the start gets "Start".
        Assert.Equal("Spawn", f.TileAt(0, 1)!.GetComponent<TileObject>()!.appearTrigger);
    }

    [Fact]
    public void A_second_build_sets_up_the_tile_movers_afresh()
    {
        using var f = new BoardFixture(Level);
        f.Reveal();
        var movers = TileMovingController.current!;
        Assert.Single(movers.tileObj);
        f.Map.Create();
        f.Host.Run(20);
        // A rebuild that added to the old list would leave two movers here, and a pointer not
        // reset would differ from 0.
        Assert.Single(movers.tileObj);
        Assert.Equal(new[] { 0 }, movers.tilePointer);
    }
}
