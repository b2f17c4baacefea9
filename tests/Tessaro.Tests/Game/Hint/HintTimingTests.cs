using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Hint;

/// <summary>When the ghost shows and how long it stays, with the shipped delays of the settings object.</summary>
public class HintTimingTests
{
    // The first piece completes the red column; the second piece too (the board keeps its greens).
    private static readonly string RunLevel = HintSearchTests.Level(
        "_ _ _ _ _\n_ R _ G _\n_ R _ G _\n_ _ _ _ _\n_ _ _ _ _", "top Red Blue\npiece top Green Blue");

    // Nothing completes a run; one red tile to stand beside.
    private static readonly string NoRunLevel = HintSearchTests.Level(
        "_ _ _ _ _\n_ _ _ _ _\n_ _ R _ _\n_ _ _ _ _\n_ _ _ _ _", "left Red Green\npiece left Blue Green");

    [Fact]
    public void The_ghost_appears_after_the_idle_delay_and_stays_until_the_next_piece()
    {
        using var w = new HintWorld(RunLevel, settings: true);
        w.Ready();
        Assert.Equal(6f, w.Hint.showHintDelay);
        w.UntilSinceSpawn(5.9f);
        Assert.Null(w.ShownGhost);
        w.UntilSinceSpawn(6.1f);
        Assert.Equal((3, 1), w.GhostCell());
        w.Seconds(30f);
        Assert.Equal((3, 1), w.GhostCell());
        w.PlayTurn(3, 1);
        Assert.Null(w.ShownGhost);
        // The next piece gets its own count from zero.
        w.UntilSinceSpawn(6.1f);
        Assert.Equal((3, 3), w.GhostCell());
    }

    public static TheoryData<string> Stops => new() { "pre-game-over", "game over", "level complete", "superwand" };

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_stop_hides_the_ghost_until_the_next_piece(string stop)
    {
        using var w = new HintWorld(RunLevel, settings: true);
        w.Ready();
        w.UntilSinceSpawn(6.1f);
        Assert.NotNull(w.ShownGhost);
        // Each of the level's stops reaches the same handler.
        w.Hint.StopHint();
        Assert.Null(w.ShownGhost);
        Assert.True(w.Hint.stopHint, stop);
        w.Seconds(30f);
        Assert.Null(w.ShownGhost);
        // A result computed before the stop is not shown either.
        w.Hint.ShowHint(new CellPosition(1, 3));
        Assert.Null(w.ShownGhost);
    }

    [Fact]
    public void Without_a_run_the_ghost_waits_for_the_pair_search_beside_a_same_coloured_tile()
    {
        using var w = new HintWorld(NoRunLevel, settings: true);
        w.Ready();
        Assert.Equal(20f, w.Hint.mach2Delay);
        w.UntilSinceSpawn(6.1f);
        Assert.Null(w.ShownGhost);
        Assert.True(HintManager.calculateInProgress);
        w.UntilSinceSpawn(25.9f);
        Assert.Null(w.ShownGhost);
        w.UntilSinceSpawn(26.2f);
        var cell = w.GhostCell();
        Assert.Contains(cell, new (int, int)?[] { (1, 2), (3, 2), (2, 3) });
        Assert.False(HintManager.calculateInProgress);
    }

    [Fact]
    public void A_pair_search_that_fires_before_the_new_piece_is_searched_shows_nothing()
    {
        using var w = new HintWorld(NoRunLevel, settings: true);
        w.Ready();
        w.UntilSinceSpawn(6.1f);
        float searched = Time.time;
        // The new piece arrives 18 s after the search; the pair search fires 2 s later, before the new piece's own.
        w.Seconds(18f);
        w.PlayTurn(0, 0);
        Assert.True(Time.time - searched < 20f);
        w.Seconds(20f - (Time.time - searched) + 0.3f);
        Assert.Null(w.ShownGhost);
    }

    [Fact]
    public void A_pair_search_that_fires_after_the_new_piece_was_searched_works_with_the_new_piece()
    {
        using var w = new HintWorld(NoRunLevel, settings: true);
        w.Ready();
        w.UntilSinceSpawn(6.1f);
        float searched = Time.time;
        w.Seconds(2f);
        // The new piece (left Blue Green) is searched 6 s after it came, 14 s before the first pair search fires.
        w.PlayTurn(0, 0);
        w.UntilSinceSpawn(6.1f);
        Assert.Null(w.ShownGhost);
        Assert.True(Time.time - searched < 20f);
        w.Seconds(20f - (Time.time - searched) + 0.3f);
        // The first pair search runs on the new piece and grid: a blue beside nothing, a green beside the green just placed.
        Assert.NotNull(w.ShownGhost);
        Assert.Equal(BlocksOrientation.left, w.Hint.currentBlock!.orientation);
        Assert.Equal(Blocks.Blue, w.Hint.currentBlock.first);
    }
}
