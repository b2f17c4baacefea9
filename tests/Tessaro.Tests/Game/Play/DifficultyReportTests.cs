/*
 * Checks the difficulty report on hand-made play results, without running the game. One test
 * compares the Wilson interval with known values; the other writes two small level files, builds
 * the report text from eight results and reads back its tab-separated row and its "#" remarks.
 */
using Tessaro.Game;

namespace Tessaro.Tests.Game.Play;

public class DifficultyReportTests
{
    /// <summary>
    /// With no wins in 20 plays the upper end is 3.84 / (20 + 3.84) = 0.16, where 3.84 is 1.96
    /// squared. No plays at all must give the full range from 0 to 1 and not a division by zero.
    /// </summary>
    [Theory]
    // won, plays, the interval's ends to two places
    [InlineData(0, 20, 0.00, 0.16)]
    [InlineData(10, 20, 0.30, 0.70)]
    [InlineData(20, 20, 0.84, 1.00)]
    [InlineData(1, 1, 0.21, 1.00)]
    [InlineData(0, 0, 0.00, 1.00)]
    public void The_win_rate_gets_its_wilson_95_percent_interval(int won, int plays, double low, double high)
    {
        var (l, h) = DifficultyReport.Wilson(won, plays);
        Assert.Equal(low, l, 2);
        Assert.Equal(high, h, 2);
    }

    private static PlayResult Play(int scene, int seed, bool won, int movesLeft = 0) =>
        new(scene, seed, won ? PlayOutcome.Won : PlayOutcome.Lost, movesLeft, 0, 0, 100, Array.Empty<string>());

    [Fact]
    public void Each_level_gets_its_rate_mean_moves_left_and_file_hash_and_the_levels_off_target_are_named()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tessaro-difficulty-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string File(string name, string text)
            {
                var path = Path.Combine(folder, name + ".level");
                System.IO.File.WriteAllText(path, text);
                return path;
            }
            var files = new Dictionary<int, (string, string)>
            {
                [6] = ("6", File("6", "goal Score 10\nmoves 5\n")),
                [7] = ("7", File("7", "goal DestroyCover Cover=3\nmoves 5\nhard\n")),
            };
            // Level 6: 3 of 4 won (with 4 and 2 moves left); level 7, hard: all 4 won, above its neighbour.
            var results = new[]
            {
                Play(6, 1, true, 4), Play(6, 2, false), Play(6, 3, true, 2), Play(6, 4, true, 3),
                Play(7, 1, true, 1), Play(7, 2, true, 1), Play(7, 3, true, 1), Play(7, 4, true, 1),
            };

            var text = DifficultyReport.Text(results, files);
            var lines = text.Split('\n');
            var six = lines.Single(l => l.StartsWith("6\t", StringComparison.Ordinal)).Split('\t');
            // The mean of moves left counts wins only: (4 + 2 + 3) / 3 = 3.00, whereas including
            // the lost play would give 2.25. The rate is 3 / 4 = 0.75.
            Assert.Equal(new[] { "6", "6", "Score", "-", "4", "3", "0.75", "0.30", "0.95", "3.00", "0", "0" }, six[..12]);
            // The hash depends on the file's content, so only its form is checked: twelve
            // lowercase hex digits.
            Assert.Matches("^[0-9a-f]{12}$", six[12]);
            Assert.Contains("# level 7: won in 1.00, outside 0.40-0.95", lines);
            // A hard level is also measured against its neighbour: 1.00 is not below 0.75, so
            // level 7 gets two remarks.
            Assert.Contains("# level 7 (hard): won in 1.00, not below level 6's 0.75", lines);
            Assert.Equal(text, DifficultyReport.Text(results, files));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
