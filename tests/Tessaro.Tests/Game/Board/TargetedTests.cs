/*
 * Checks Map.DestroyBlocks, which clears chosen cells directly instead of through a run of
 * colours. Each test passes a list of TargetNumber, column first, and reads the result from the
 * return value, the destroy event, matchPositions and the map.
 */
using Tessaro.Game;

namespace Tessaro.Tests.Game.Board;

public class TargetedTests
{
    private const string Level = """
        board
        cR _  G2
        c  _  B
        _  .  _
        end
        colours Red
        moves 5
        goal DestroyCover Cover=2
        """;

    /// <summary>
    /// The square grows up and to the left from the given cell. Square(1, 1, 3) covers rows and
    /// columns 1, 0 and -1, so five of its nine targets lie outside the board.
    /// </summary>
    private static List<TargetNumber> Square(int row, int column, int size)
    {
        var list = new List<TargetNumber>();
        for (int i = 0; i < size; i++)
            for (int j = 0; j < size; j++) list.Add(new TargetNumber(column - i, row - j));
        return list;
    }

    [Fact]
    public void A_wand_on_a_tile_over_a_cover_clears_both()
    {
        using var f = new BoardFixture(Level);
        int hits = 0;
        Map.DestroyBlockEventMethod += () => hits++;
        Assert.True(f.Map.DestroyBlocks(new List<TargetNumber> { new(0, 0) }));
        Assert.Null(f.TileAt(0, 0));
        Assert.False(f.Map.map[0, 0].cell!.coverExist);
        // The tile and its cover score one point each, yet the call raises one event and records
        // one position.
        Assert.Equal(2, PlayerVariable.score);
        Assert.Equal(1, hits);
        Assert.Single(f.Map.matchPositions);
    }

    /// <summary>
    /// A hit and a recorded position are different things: a lone cover counts as a hit but adds no
    /// position, while a chained tile adds one although it stays. A call that hits nothing returns
    /// false and raises no event.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, 0)]   // a lone cover
    [InlineData(1, 1, false, 0)]  // an empty cell
    [InlineData(2, 1, false, 0)]  // a hole
    [InlineData(0, 2, true, 1)]   // a chained tile loses a chain
    public void A_wand_hits_what_lies_on_its_cell(int r, int c, bool hit, int positions)
    {
        using var f = new BoardFixture(Level);
        int events = 0;
        Map.DestroyBlockEventMethod += () => events++;
        Assert.Equal(hit, f.Map.DestroyBlocks(new List<TargetNumber> { new(c, r) }));
        Assert.Equal(hit ? 1 : 0, events);
        Assert.Equal(positions, f.Map.matchPositions.Count);
    }

    [Fact]
    public void A_square_past_the_corner_clears_only_its_targets_inside()
    {
        using var f = new BoardFixture(Level);
        Assert.True(f.Map.DestroyBlocks(Square(1, 1, 3)));
        Assert.Null(f.TileAt(0, 0));
        Assert.False(f.Map.map[1, 0].cell!.coverExist);
        Assert.NotNull(f.TileAt(1, 2));
        // Two cells were hit, (0, 0) and (1, 0), but only the first held a tile, so one position
        // is recorded.
        Assert.Single(f.Map.matchPositions);
    }

    [Fact]
    public void Clearing_the_last_goal_completes_the_level_at_once()
    {
        using var f = new BoardFixture(Level);
        int completes = 0;
        GameManager.LevelCompleteEventMethod += () => completes++;
        f.Map.DestroyBlocks(new List<TargetNumber> { new(0, 0) });
        Assert.Equal(0, completes);
        // Column 0, row 1 is the lone cover, the second of the two the goal asks for. No frame
        // runs before the check, so completion has to be raised inside the call.
        f.Map.DestroyBlocks(new List<TargetNumber> { new(0, 1) });
        Assert.Equal(1, completes);
        // Completing the level this way leaves the turn counter at 0.
        Assert.Equal(0, GameManager.currentTurn);
    }
}
