/*
 * Checks the numeric limits of a level at three stages: LevelFile.Parse, which reads numbers of
 * any size, LevelValidator, which reports those out of range, and BoardFixture, which loads the
 * level. Most tests replace one piece of a valid level text, so a problem found can come only from
 * that change. An oversized board is not built at all, whereas an excessive chain count is cut
 * down and the level still loads.
 */
using Tessaro.Game;

namespace Tessaro.Tests.Game.Board;

public class LevelLimitsTests
{
    /// <summary>
    /// Must itself pass the validator, since the edge cases expect no problems at all after their
    /// replacement. Cover=2 matches the two covers in the last column.
    /// </summary>
    private const string Good = """
        board
        _  _  _  c
        _  R  #  c
        _  _  _  _
        end
        goal DestroyCover Cover=2
        moves 10
        stars 100 200 300
        colours Red Green
        """;

    /// <summary>
    /// Builds an empty board of the given size with valid settings, so that size is the only thing
    /// the validator can object to.
    /// </summary>
    private static string Board(int rows, int columns)
    {
        var row = string.Join(' ', Enumerable.Repeat("_", columns));
        return "board\n" + string.Join('\n', Enumerable.Repeat(row, rows)) + "\nend\ngoal Score 100\nmoves 10\nstars 100 200 300\ncolours Red Green\n";
    }

    /// <summary>
    /// A count too long for an int stops at int.MaxValue, 2147483647, instead of failing to parse,
    /// so the range message still appears. Steps are numbered from 1 in messages, and their cases
    /// add a piece line for the step to refer to.
    /// </summary>
    [Theory]
    // Chain counts are read without wrapping, whatever their digits.
    [InlineData("_  R  #  c", "_  R1000000  #  c", "the tile at row 1, column 1 has 1000000 chains; a tile carries at most 4")]
    [InlineData("_  R  #  c", "_  R99999999999999999999  #  c", "has 2147483647 chains; a tile carries at most 4")]
    [InlineData("_  R  #  c", "_  R5  #  c", "has 5 chains")]
    [InlineData("moves 10", "moves 5000", "the move limit is 5000, above 999")]
    [InlineData("stars 100 200 300", "stars 100 200 3000000", "a star threshold is 3000000, above 1000000")]
    [InlineData("Cover=2", "Cover=2\ngoal CollectColour Red=1000", "goal Red is 1000, above 999")]
    [InlineData("colours Red Green", "colours Red Green\nwind 0 0 Left delay=100", "the delay of the wind at row 0, column 0 is 100, outside 0 to 99")]
    [InlineData("colours Red Green", "colours Red Green\nwind 0 0 Left delay=-1", "is -1, outside 0 to 99")]
    [InlineData("colours Red Green", "colours Red Green\nbubble delay=500 Brick", "the bubbles' delay is 500, outside 0 to 99")]
    [InlineData("colours Red Green", "colours Red Green\nattempt 2000000000 left Red Red", "attempts count from 1 to 99, not 2000000000")]
    [InlineData("colours Red Green", "colours Red Green\npiece left Red Red\nstep piece 0 0 text=100", "tutorial step 1's first text is 100, outside 0 to 99")]
    [InlineData("colours Red Green", "colours Red Green\npiece left Red Red\nstep piece 0 0 text=1 texts=10", "tutorial step 1's text count is 10, outside 0 to 9")]
    public void A_number_outside_its_range_is_refused_with_its_line(string find, string replace, string problem)
    {
        // Guards the test data: if Good changed and no longer held the text, Replace would do
        // nothing and the case would test the unchanged level.
        Assert.Contains(find, Good);
        var problems = LevelValidator.Validate(LevelFile.Parse(Good.Replace(find, replace)));
        Assert.Contains(problems, p => p.Contains(problem));
    }

    /// <summary>
    /// The limits are inclusive: 4 chains, attempt 99 and a delay of 99 all pass, while the cases
    /// above show 5 chains and a delay of 100 refused.
    /// </summary>
    [Theory]
    [InlineData("_  R  #  c", "_  R4  #  c")]
    [InlineData("colours Red Green", "colours Red Green\nattempt 99 left Red Red")]
    [InlineData("colours Red Green", "colours Red Green\nwind 0 0 Left delay=99")]
    public void A_number_at_the_edge_of_its_range_passes(string find, string replace)
    {
        Assert.Empty(LevelValidator.Validate(LevelFile.Parse(Good.Replace(find, replace))));
    }

    [Fact]
    public void A_tile_gets_no_more_chains_than_the_art_has()
    {
        var tile = LevelFile.Parse(Good.Replace("_  R  #  c", "_  R1000000  #  c")).Slots[1, 1].Tile!;

        Assert.Equal(LevelLimits.MaxChains, tile.Chains);
        // The number as written is kept beside the capped one, which lets a message quote 1000000
        // although the tile gets only MaxChains.
        Assert.Equal(1000000, tile.DrawnChains);
    }

    /// <summary>
    /// Rows and columns are limited separately: 11 by 9 fails on rows alone and 10 by 10 on columns
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(10, 9, true)]
    [InlineData(11, 9, false)]
    [InlineData(10, 10, false)]
    [InlineData(100, 100, false)]
    [InlineData(200, 200, false)]
    public void The_board_size_limit_is_checked_by_the_validator(int rows, int columns, bool fits)
    {
        var data = LevelFile.Parse(Board(rows, columns));
        var problems = LevelValidator.Validate(data);

        string line = $"the board has {rows} rows and {columns} columns; a board has at most 10 rows and 9 columns";
        // The size problem must come first in the list, not merely be present.
        if (fits) Assert.Empty(problems);
        else Assert.Equal(line, problems[0]);
        // The parser may not pass an oversized board off as a missing one, which would hide the
        // real cause from the author.
        Assert.DoesNotContain("the level has no board", problems);
    }

    [Fact]
    public void A_board_beyond_the_limit_is_not_built_and_says_why()
    {
        using var f = new BoardFixture(Board(200, 200));

        Assert.Contains(f.LogLines, l => l == "[error] LevelScene test: the board has 200 rows and 200 columns; a board has at most 10 rows and 9 columns; the level is not built");
        // Refusal happens before a Map registers itself, so no half-built board of 40,000 cells is
        // left behind.
        Assert.Null(Map.current);
    }

    [Fact]
    public void A_tile_with_a_million_chains_loads_with_the_chains_the_art_has()
    {
        using var f = new BoardFixture(Good.Replace("_  R  #  c", "_  R1000000  #  c"));
        f.Reveal();

        var tile = f.TileAt(1, 1)!.GetComponent<TileObject>()!;
        // Follows the cap through to the live tile: its power comes from the capped count, not
        // from the number in the file.
        Assert.Equal(LevelLimits.MaxChains, tile.GetPower());
    }
}
