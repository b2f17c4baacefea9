/*
 * Checks how BlockSpawn fills its queue of pieces, turns them into draggable objects and hands
 * them on from turn to turn. Each test builds a BoardFixture from the shared board text plus its
 * own colour and piece lines, then reads the spawner through f.Spawn. Piece data sits in spawnList
 * and currentBlocks, while currentBlock holds the objects made from it. The second object comes
 * only after a delay, so tests that need it first run the host for 70 frames or more.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Board;

public class GeneratorTests
{
    /// <summary>
    /// Three empty rows of four cells. The text ends in a newline, so a test can append its
    /// "colours" line directly; the fallback test appends nothing, which leaves the colour list
    /// empty.
    /// </summary>
    private const string Board = "board\n_ _ _ _\n_ _ _ _\n_ _ _ _\nend\nmoves 20\ngoal Score 500\n";

    /// <summary>
    /// Reads the script order without playing: the current slot comes first, then the queue behind
    /// it. Take(n) cuts off the unscripted pieces that fill up the queue.
    /// </summary>
    private static List<SpawnBlocks> Pieces(BoardFixture f, int n)
    {
        // Every made piece passes through the current slot; collect them by playing on a fresh board.
        var seen = new List<SpawnBlocks> { f.Spawn.GetCurrentBlocks() };
        seen.AddRange(f.Spawn.spawnList);
        return seen.Take(n).ToList();
    }

    [Fact]
    public void Without_scripted_pieces_the_queue_is_three_long()
    {
        using var f = new BoardFixture(Board + "colours Red Green");
        Assert.Equal(3, f.Spawn.maxBlocks);
        Assert.Equal(3, f.Spawn.spawnList.Count);
    }

    /// <summary>
    /// Start counts run from 0 and attempts from 1, so count n picks attempt n + 1: count 1 adds
    /// "top Blue Red" from attempt 2, and count 5 would need an attempt 6, which the script lacks.
    /// </summary>
    [Theory]
    // The first start takes the general pieces, then those of attempt 1.
    [InlineData(0, false, "left Red Green|top Green Green|left Blue Blue|top Red Red|left Green Red")]
    // Beyond the attempt lists only the general pieces are scripted.
    [InlineData(5, true, "left Red Green|top Green Green")]
    // A manual start count picks its attempt list.
    [InlineData(1, true, "left Red Green|top Green Green|top Blue Red")]
    public void Scripted_pieces_come_first_in_list_order(int startCount, bool manual, string expected)
    {
        const string script = "piece left Red Green\npiece top Green Green\n"
            + "attempt 1 left Blue Blue\nattempt 1 top Red Red\nattempt 1 left Green Red\nattempt 2 top Blue Red\n";
        // The start count has to be set in afterBuild, because it decides which attempt list goes
        // into the queue that the assertions read.
        using var f = new BoardFixture(Board + "colours Red Green Blue\n" + script, afterBuild: () =>
        {
            var spawn = GameObject.Find("Manager")!.GetComponent<BlockSpawn>()!;
            spawn.manualStartCount = manual;
            spawn.levelStartCount = startCount;
        });
        var want = expected.Split('|');
        // The queue grows with the script but never drops below three: five scripted pieces give
        // 5, while two or three give 3.
        Assert.Equal(want.Length < 4 ? 3 : want.Length, f.Spawn.maxBlocks);
        var got = Pieces(f, want.Length).Select(p => $"{p.orientation} {p.first} {p.second}");
        Assert.Equal(want, got);
    }

    [Fact]
    public void One_allowed_colour_makes_every_tile_that_colour()
    {
        using var f = new BoardFixture(Board + "colours Yellow");
        // Eighty frames outlast the delay before the second piece, so the loop and the tag check
        // cover both the current piece and the next one.
        f.Host.Run(80);
        foreach (var d in f.Spawn.spawnList.Concat(f.Spawn.currentBlocks))
            Assert.Equal((Blocks.Yellow, Blocks.Yellow), (d.first, d.second));
        Assert.All(f.Spawn.currentBlock, b => Assert.Equal("Yellow", b.first!.tag));
    }

    [Fact]
    public void The_next_piece_is_made_a_second_later_beside_the_tray()
    {
        using var f = new BoardFixture(Board + "colours Red\npiece left Red Red\npiece top Red Red");
        Assert.Single(f.Spawn.currentBlock);
        f.Host.Run(70);
        Assert.Equal(2, f.Spawn.currentBlock.Count);
        var next = f.Spawn.currentBlock[1].nullObj!.transform.position;
        // The next piece waits 0.2 to the left of nextPointZeroPosition, not on the point itself.
        Assert.Equal(f.Spawn.nextPointZeroPosition + new Vector3(-0.2f, 0f, 0f), next);
    }

    [Fact]
    public void A_piece_placed_before_the_second_piece_exists_leaves_a_live_piece_to_drag()
    {
        using var f = new BoardFixture(Board + "colours Red Green\npiece left Red Green\npiece top Green Red\npiece left Green Green");
        f.Reveal();
        var placed = f.Spawn.GetCurrentBlock();
        // Confirms the situation under test: the first piece goes down while it is still the only
        // entry, inside the delay that the second one waits out.
        Assert.Single(f.Spawn.currentBlock);
        f.Place(0, 0);
        // The turn's piece step comes before the delayed second piece: dropping entry 0 only once two pieces
        // exist would leave the placed piece current and the new one a preview nobody can drag.
        Assert.True(f.Host.RunUntil(() => !GameManager.current!.turnInProgress, 50), "the turn did not end");
        var current = f.Spawn.GetCurrentBlock();
        Assert.NotSame(placed, current);
        Assert.False(current.placed);
        // The scripted orientations are left, top, left, so "top" proves that the queue moved on
        // by exactly one piece.
        Assert.Equal(BlocksOrientation.top, f.Spawn.GetCurrentBlocks().orientation);
        f.Host.Run(70);
        Assert.Equal(2, f.Spawn.currentBlock.Count);
        // When the delayed piece arrives it must join as the second entry; the piece the player
        // may already be dragging has to stay current.
        Assert.Same(current, f.Spawn.GetCurrentBlock());
    }

    [Fact]
    public void A_colour_without_a_template_is_dropped_with_a_log_line()
    {
        using var f = new BoardFixture(Board + "colours Red", afterBuild: () =>
        {
            var spawn = GameObject.Find("Manager")!.GetComponent<BlockSpawn>()!;
            // Allows green in the colour settings but takes its template away, so the spawner has
            // to leave it out of blocksEnum and keep only red.
            spawn.spawnObj.RemoveAll(t => t.tag == "Green");
            spawn.spawnColour.green = true;
        });
        Assert.Equal(new[] { Blocks.Red }, f.Spawn.blocksEnum);
        Assert.Contains(f.LogLines, l => l.Contains("Green has no tile template", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_colour_list_falls_back_to_every_colour_with_a_template()
    {
        using var f = new BoardFixture(Board);
        // The comparison is ordered: blocksEnum must list the colours in the order of the enum's
        // values, not merely contain them all.
        Assert.Equal(Enum.GetValues<Blocks>(), f.Spawn.blocksEnum);
        Assert.Contains(f.LogLines, l => l.Contains("allows no colour with a tile template", StringComparison.Ordinal));
        Assert.NotNull(f.Spawn.GetCurrentBlock().first);
    }

    [Fact]
    public void A_won_level_makes_no_piece_and_reports_nothing()
    {
        using var f = new BoardFixture(Board + "colours Red");
        f.Spawn.LevelComplete();
        // Raised by hand so that a report of the turn's end would be visible: it would lower the
        // flag, which must still be up three frames later.
        GameManager.current!.turnInProgress = true;
        f.Spawn.EndTurnAction();
        f.Host.Run(3);
        Assert.True(GameManager.current.turnInProgress);
    }
}
