/*
 * Pins the text forms PlayRange.Parse accepts (all, a single number, first-last) and the null it
 * gives for text such as zero, reversed, open-ended, signed or differently cased ranges.
 */
using Tessaro.Game;

namespace Tessaro.Tests.Game.Play;

public class PlayRangeTests
{
    [Theory]
    // Range, levels in the build, the levels played.
    [InlineData("all", 10, "1 2 3 4 5 6 7 8 9 10")]
    [InlineData("3-5", 10, "3 4 5")]
    [InlineData("4", 10, "4")]
    [InlineData("4-4", 10, "4")]
    [InlineData("8-20", 10, "8 9 10")]
    [InlineData("12-20", 10, "")]
    [InlineData("1-100", 3, "1 2 3")]
    public void A_range_plays_its_levels_and_stops_at_the_last_one(string text, int levelCount, string played)
    {
        var range = PlayRange.Parse(text);
        Assert.NotNull(range);
        // The level count cuts the upper end, so 8-20 over 10 levels gives 8 9 10, while 12-20
        // still parses but yields no levels.
        Assert.Equal(played, string.Join(" ", range.Value.Levels(levelCount)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("0-3")]
    [InlineData("5-3")]
    [InlineData("3-")]
    [InlineData("-3")]
    [InlineData("a-b")]
    [InlineData("All")]
    [InlineData("+3")]
    [InlineData("3-5-7")]
    public void Anything_else_is_not_a_range(string text)
    {
        Assert.Null(PlayRange.Parse(text));
    }
}
