/*
 * Plays the shipped levels through PlaySession and checks the results against both the session's
 * own level count and the levels.dat file the plays leave behind. One test covers every level with
 * a single seed; the other repeats a small range to show that a seed determines its play. Both
 * work in a data folder created per test instance by the constructor.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Play;

/// <summary>The simple player over the game's own levels, each in a fresh state on one data folder.</summary>
public sealed class ShippedLevelsPlayTests : GameTestBase
{
    private readonly string dataDir;

    public ShippedLevelsPlayTests() => dataDir = NewDataFolder("play");

    /// <summary>
    /// Reads the file anew from the data folder, so the checks see what was really saved rather
    /// than state left in memory.
    /// </summary>
    private List<SaveBinaryGameLevels> Records()
    {
        using var stream = File.OpenRead(Path.Combine(dataDir, SaveLoadManager.FileName));
        return LevelFileReader.Read(stream);
    }

    [Fact]
    public void Every_shipped_level_ends_won_or_lost_without_errors_and_levels_dat_holds_the_won_ones_as_completed()
    {
        var results = PlaySession.Play(RepoResources.Path, dataDir, PlayRange.All, seeds: 1);

        int levels = PlaySession.LevelCount(RepoResources.Path);
        // Comparing the whole sequence proves that no level is skipped or repeated and that
        // results come in ascending order.
        Assert.Equal(Enumerable.Range(1, levels), results.Select(r => r.Scene));
        foreach (var r in results)
        {
            Assert.True(r.Outcome != PlayOutcome.Unfinished, $"level {r.Scene} neither won nor lost within {LevelRun.MaxFrames} frames");
            Assert.True(r.Errors.Count == 0, $"level {r.Scene} logged: {string.Join(" | ", r.Errors)}");
            Assert.InRange(r.Frames, 1, LevelRun.MaxFrames);
        }
        Assert.Contains(results, r => r.Outcome == PlayOutcome.Won);

        var records = Records();
        foreach (var r in results)
        {
            // Records are indexed by the scene number itself, so level 1 is at index 1. A level
            // past the end of the list yields null and counts as not completed.
            var record = records.ElementAtOrDefault(r.Scene);
            bool completed = record != null && record.completed;
            Assert.True(completed == (r.Outcome == PlayOutcome.Won), $"level {r.Scene} {PlayReport.Result(r.Outcome)}, completed in levels.dat: {completed}");
            if (r.Outcome == PlayOutcome.Won)
            {
                Assert.Equal(r.Score, record!.score);
                Assert.Equal(r.Stars, record.stars.Count(s => s));
            }
        }
    }

    [Fact]
    public void Each_seed_plays_in_a_fresh_state_so_the_same_seed_plays_the_same_again()
    {
        var first = PlaySession.Play(RepoResources.Path, dataDir, PlayRange.Parse("2-3")!.Value, seeds: 2);
        var again = PlaySession.Play(RepoResources.Path, dataDir, PlayRange.Parse("2-3")!.Value, seeds: 2);

        Assert.Equal(new[] { (2, 1), (2, 2), (3, 1), (3, 2) }, first.Select(r => (r.Scene, r.Seed)));
        // Comparing report lines makes outcome, moves, score, stars, frames and error count all
        // have to match between the two runs.
        Assert.Equal(first.Select(PlayReport.Line), again.Select(PlayReport.Line));
        // Seeds give different pieces, so different plays.
        Assert.NotEqual(PlayReport.Line(first[0]) [2..], PlayReport.Line(first[1])[2..]);
    }
}
