/*
 * Checks that LevelFile.Parse skips "//" lines and reads "#" as a box, even at the start of a
 * board row. The Level helper wraps the rows under test in an otherwise complete level, and the
 * tests read the parsed slots or the Problems list.
 */
using Tessaro.Game;

namespace Tessaro.Tests.Game.Board;

/// <summary>Comments in level files: "//" lines, and the box "#" that never starts one.</summary>
public class LevelFileCommentTests
{
    private static string Level(string board, string after = "") => $"""
        // a level with comments
        board
        {board}
        end
        // settings follow
        goal DestroyBox Box=1
        moves 10
        stars 100 200 300
        colours Red Green
        {after}
        """;

    [Fact]
    public void A_board_row_that_starts_with_a_box_is_a_row()
    {
        var data = LevelFile.Parse(Level("_  _  _\n#  R  _\n_  _  _"));
        Assert.Empty(data.Problems);
        Assert.Equal((3, 3), (data.Rows, data.Columns));
        Assert.Equal(FieldBricksType.Box, data.Slots[1, 0].Tile?.Kind);
        Assert.Equal(Blocks.Red, data.Slots[1, 1].Tile?.Colour);
    }

    [Fact]
    public void Comment_lines_are_skipped_also_between_board_rows()
    {
        var data = LevelFile.Parse(Level("_  _  _\n  // the middle row holds the box\n_  #  _\n_  _  _"));
        Assert.Empty(data.Problems);
        // Three rows, not four: an indented comment between rows takes up no row number, so the
        // box stays at (1, 1).
        Assert.Equal(3, data.Rows);
        Assert.Equal(FieldBricksType.Box, data.Slots[1, 1].Tile?.Kind);
    }

    [Theory]
    [InlineData("_  _  _\n_  #  _\n_  _  _", "# the old comment", "line 12")]
    [InlineData("_  _  _\n# old comment in the board\n_  #  _", "", "line 4")]
    public void An_old_hash_comment_is_refused_with_its_line(string board, string after, string where)
    {
        var problems = LevelFile.Parse(Level(board, after)).Problems;
        // The message must give the line in the file and name "//", so that an author sees what to
        // write instead of "#".
        Assert.Contains(problems, p => p.StartsWith(where + ":", StringComparison.Ordinal) && p.Contains("\"//\"", StringComparison.Ordinal));
    }
}
