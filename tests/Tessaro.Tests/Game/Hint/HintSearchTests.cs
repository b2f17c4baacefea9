using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Hint;

/// <summary>The search stages on small boards: which places each stage finds, and that the ghost shows one of them.</summary>
public class HintSearchTests
{
    public static string Level(string board, string piece, string colours = "Red Green Blue") => $"""
        board
        {board}
        end
        goal Score 500
        moves 20
        stars 100 200 300
        colours {colours}
        piece {piece}
        """;

    public static TheoryData<string, string, string, string> Stages => new()
    {
        // One colour: the pair search in the piece's own direction wins over a single tile completing a
        // run (the red column at the left would take a single red at row 2).
        { "R _ _ _ _\nR _ R _ _\n_ _ _ _ _", "left Red Red", "0,1 1,3", "double" },
        { "_ _ _\n_ _ _\n_ G _\n_ _ _\n_ _ _", "top Green Green", "0,1 3,1", "double upwards and downwards" },
        // Two colours: each row gives its lowest column where the first tile completes a run.
        { "G G _ _ _ _ _\n_ _ _ _ _ G _\n_ _ _ _ _ G _\n_ _ _ _ _ _ _", "left Green Red", "0,2 3,5", "first tile" },
        // No first-tile run: the second tile completes one, and the place is its first tile's cell.
        { "_ _ _ G G\n_ _ _ _ _", "left Red Green", "0,1", "second tile" },
        { "_ _ _\n_ _ _\n_ _ B\n_ _ B\n_ _ _", "top Red Blue", "0,2", "second tile, stacked" },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void Each_stage_finds_its_places_and_shows_one_of_them(string board, string piece, string expected, string stage)
    {
        using var w = new HintWorld(Level(board, piece));
        w.Ready();
        w.Hint.CalculateHint();
        var found = w.Hint.showPosition.Select(HintWorld.Cell).OrderBy(p => p).ToList();
        var want = expected.Split(' ').Select(s => s.Split(',')).Select(a => (int.Parse(a[0]), int.Parse(a[1]))).OrderBy(p => p).ToList();
        Assert.True(want.SequenceEqual(found), stage + ": found " + string.Join(" ", found));
        Assert.False(HintManager.calculateInProgress);
        Assert.Equal(HintWorld.Cell(w.Hint.showPosition[0]), w.GhostCell());
    }

    [Fact]
    public void The_seeded_shuffle_picks_the_same_candidate_each_run()
    {
        (int, int)? Shown()
        {
            using var w = new HintWorld(Level("_ _ _ _ _ _ _\n_ _ _ R _ _ _\n_ _ _ _ _ _ _\n_ _ _ R _ _ _", "left Red Red"));
            w.Ready();
            GameRandom.Seed(7);
            w.Hint.CalculateHint();
            Assert.Equal(4, w.Hint.showPosition.Count);
            // The shown hint drew nothing from the game's source: the pieces to come stay as the seed has them.
            Assert.Equal(new Random(7).Next(0, 1000), GameRandom.Range(0, 1000));
            return w.GhostCell();
        }
        Assert.Equal(Shown(), Shown());
    }

    [Fact]
    public void The_pair_search_puts_a_tile_beside_its_colour_and_may_name_a_place_twice()
    {
        // One red in the middle, no runs possible: every place beside it, by the pair table.
        using var w = new HintWorld(Level("_ _ _ _ _\n_ _ _ _ _\n_ _ R _ _\n_ _ _ _ _\n_ _ _ _ _", "left Red Green"), autoPlay: true);
        w.Ready();
        w.Hint.CalculateHint();
        var found = w.Hint.showPosition.Select(HintWorld.Cell).OrderBy(p => p).ToList();
        // First tile red above, below and right of the red tile.
        Assert.Equal(new[] { (1, 2), (2, 3), (3, 2) }, found);
    }

    [Fact]
    public void With_no_place_beside_a_colour_any_free_place_is_named()
    {
        using var w = new HintWorld(Level("_ _ _\n_ _ _\nB _ _", "left Red Green"), autoPlay: true);
        w.Ready();
        w.Hint.CalculateHint();
        var found = w.Hint.showPosition.Select(HintWorld.Cell).OrderBy(p => p).ToList();
        Assert.Equal(new[] { (0, 0), (0, 1), (1, 0), (1, 1), (2, 1) }, found);
    }

    [Fact]
    public void A_piece_that_fits_nowhere_shows_nothing_and_leaves_the_search_flag_set()
    {
        // Side by side there is no free pair; stacked there would be.
        using var w = new HintWorld(Level("_ R _\n_ G _\n_ B _", "left Red Blue"));
        w.Ready();
        w.Hint.CalculateHint();
        w.Seconds(w.Hint.mach2Delay + 1f);
        Assert.Empty(w.Hint.showPosition);
        Assert.True(HintManager.calculateInProgress);
        Assert.Null(w.ShownGhost);
    }

    [Fact]
    public void The_auto_play_bot_gets_its_candidates_at_once_and_never_a_ghost()
    {
        using var w = new HintWorld(Level("_ _ _ _\n_ _ _ _\n_ _ _ _", "left Red Green"), autoPlay: true);
        w.Ready();
        Assert.True(w.Hint.blockHint);
        Assert.Equal(0f, w.Hint.mach2Delay);
        w.Hint.CalculateHint();
        Assert.False(HintManager.calculateInProgress);
        Assert.NotEmpty(w.Hint.GetHintPosition());
        Assert.Null(w.ShownGhost);
        w.Seconds(30f);
        Assert.Null(w.ShownGhost);
    }

    [Theory]
    [InlineData(true, 1, 1, true)]
    [InlineData(true, 1, 2, false)]
    [InlineData(true, 1, 3, false)]
    [InlineData(true, 0, 3, false)]
    [InlineData(false, 1, 2, true)]
    [InlineData(false, 1, 3, false)]
    [InlineData(false, 1, 0, false)]
    public void CheckFree_tests_both_cells_of_the_piece_inside_the_grid(bool first, int row, int column, bool fits)
    {
        using var w = new HintWorld(Level("_ _ _ _\n_ _ _ R\n_ _ _ _", "left Red Green"));
        w.Ready();
        w.Hint.CalculateHint();
        Assert.Equal(fits, w.Hint.CheckFree(row, column, first));
    }

    [Theory]
    [InlineData("Red", 2, true, 4)]
    [InlineData("Red", 4, true, 4)]
    [InlineData("Green", 2, true, 0)]
    [InlineData("Red", 2, false, 0)]
    public void A_run_test_counts_the_piece_tile_skips_its_own_cell_and_stops_at_the_first_other_slot(string colour, int column, bool horizontal, int count)
    {
        using var w = new HintWorld(Level("R R _ R G R R\n_ _ _ _ _ _ _", "left Red Green"));
        w.Ready();
        w.Hint.CalculateHint();
        var go = BlockSpawn.current!.GetCurrentBlock().first;
        var list = horizontal ? w.Hint.GetMatchesHorizontally(go, colour, column, 0) : w.Hint.GetMatchesVertically(go, colour, column, 0);
        Assert.Equal(count, list.Count);
    }

    [Fact]
    public void DebugMap_writes_one_line_per_row_with_holes_free_cells_and_tags()
    {
        using var w = new HintWorld(Level(". R _\n_ _ G", "left Red Green"));
        w.Ready();
        Log.DebugEnabled = true;
        w.Hint.DebugMap();
        var line = w.LogLines.Last(l => l.StartsWith("[debug]", StringComparison.Ordinal));
        // The log joins the rows' lines with blanks.
        Assert.Equal("[debug]       X    | Red |   free    |    free    |   free    | Green |  ", line);
    }
}
