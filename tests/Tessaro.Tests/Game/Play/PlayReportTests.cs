/*
 * Fixes the exact text of the play report, a header and then one row per result, and the rule by
 * which a single play counts as clean.
 */
using Tessaro.Game;

namespace Tessaro.Tests.Game.Play;

public class PlayReportTests
{
    [Fact]
    public void The_report_has_a_header_then_one_tab_separated_line_per_level_and_seed()
    {
        // The middle result carries two messages, so its last column must read 2: the report
        // prints how many errors there were, not their text.
        var results = new[]
        {
            new PlayResult(1, 1, PlayOutcome.Won, 12, 940, 3, 640, Array.Empty<string>()),
            new PlayResult(1, 2, PlayOutcome.Lost, 0, 85, 0, 812, new[] { "[error] one", "[error] two" }),
            new PlayResult(12, 1, PlayOutcome.Unfinished, 4, 10, 0, 36000, Array.Empty<string>()),
        };

        Assert.Equal(
            "scene\tseed\tresult\tmoves_left\tscore\tstars\tframes\terrors\n" +
            "1\t1\twon\t12\t940\t3\t640\t0\n" +
            "1\t2\tlost\t0\t85\t0\t812\t2\n" +
            "12\t1\tunfinished\t4\t10\t0\t36000\t0\n",
            PlayReport.Text(results));
    }

    [Theory]
    [InlineData(PlayOutcome.Won, 0, true)]
    [InlineData(PlayOutcome.Lost, 0, true)]
    [InlineData(PlayOutcome.Won, 1, false)]
    [InlineData(PlayOutcome.Unfinished, 0, false)]
    public void A_play_is_clean_when_it_ended_without_errors(PlayOutcome outcome, int errors, bool clean)
    {
        // A lost play can be clean and a won one with a single error is not; an unfinished play
        // fails even with no errors.
        var result = new PlayResult(3, 1, outcome, 0, 0, 0, 100, Enumerable.Repeat("[error] x", errors).ToList());
        Assert.Equal(clean, result.Clean);
    }
}
