/*
 * Pins down the command line's contract by passing argument arrays to Options.Parse and checking
 * the properties or the exception that comes back. The accepting tests cover values, defaults and
 * the forms a level or seed range may take. The refusing test gathers unknown options, missing or
 * out-of-range values, and options that do not go together. No program is started, so only parsing
 * is tested, not what the options do.
 */
using Tessaro.Desktop;

namespace Tessaro.Tests.Desktop;

public class OptionsTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        var o = Options.Parse(new[]
        {
            "--data-dir", "/tmp/d", "--scene", "demo", "--frames", "60", "--screenshot", "a.png", "--device", "pad", "--language", "DE",
            "--analytics", "--coach",
        });
        Assert.True(o.Analytics);
        Assert.True(o.Coach);
        // A switch left out reads false, which shows that the true above came from the argument.
        Assert.False(Options.Parse(Array.Empty<string>()).Analytics);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal("demo", o.Scene);
        Assert.Equal(60, o.Frames);
        Assert.Equal("a.png", o.Screenshot);
        Assert.Equal("pad", o.Device);
        Assert.Equal("DE", o.Language);
        Assert.False(o.Headless);
    }

    /// <summary>
    /// The rows also show that option order is free and that a single level is a range of one: 7
    /// becomes 7 to 7.
    /// </summary>
    [Theory]
    // Arguments after --headless, the range's first and last level (0: open), the report, the seeds.
    [InlineData("--play-levels all --report r.tsv --seeds 3", 1, 0, "r.tsv", 3)]
    [InlineData("--play-levels 3-5", 3, 5, null, null)]
    [InlineData("--seeds 2 --play-levels 7", 7, 7, null, 2)]
    public void ReadsThePlayOptions(string line, int first, int last, string? report, int? seeds)
    {
        var o = Options.Parse(new[] { "--headless" }.Concat(line.Split(' ')).ToArray());
        Assert.Equal(first, o.PlayLevels!.Value.First);
        // Zero can mark an open end because level 0 is refused as input, so it cannot be confused
        // with a real last level.
        Assert.Equal(last == 0 ? null : last, o.PlayLevels.Value.Last);
        Assert.Equal(report, o.Report);
        Assert.Equal(seeds, o.Seeds);
    }

    /// <summary>
    /// A plain number is a count starting at seed 1, so 4 means seeds 1 to 4. With a range, Seeds
    /// holds the last seed and not the count: 21-40 gives FirstSeed 21 and Seeds 40, which is
    /// twenty seeds.
    /// </summary>
    [Theory]
    // --seeds as given, the first and last seed
    [InlineData("4", 1, 4)]
    [InlineData("21-40", 21, 40)]
    [InlineData("7-7", 7, 7)]
    public void ReadsTheSeedsAsACountOrARange(string seeds, int first, int last)
    {
        var o = Options.Parse(new[] { "--headless", "--play-levels", "all", "--seeds", seeds, "--difficulty", "d.tsv" });
        Assert.Equal(first, o.FirstSeed);
        Assert.Equal(last, o.Seeds);
        Assert.Equal("d.tsv", o.Difficulty);
    }

    [Fact]
    public void ReadsTheMeasuringAndParallelPlayOptions()
    {
        var window = Options.Parse(new[] { "--frames", "600", "--no-vsync", "--frame-stats", "f.tsv", "--capture-draws", "d.tsv" });
        Assert.True(window.NoVSync);
        Assert.Equal("f.tsv", window.FrameStats);
        Assert.Equal("d.tsv", window.CaptureDraws);
        Assert.False(Options.Parse(Array.Empty<string>()).NoVSync);

        var play = Options.Parse(new[] { "--headless", "--play-levels", "4", "--jobs", "3", "--seed", "2" });
        Assert.Equal(3, play.Jobs);
        Assert.Equal(2, play.Seed);
        // Jobs stays null when not given, so the caller can tell no choice from an explicit
        // number.
        Assert.Null(Options.Parse(new[] { "--headless", "--play-levels", "all" }).Jobs);
        // A seed alone seeds an ordinary run (a window check replays known moves on it).
        Assert.Equal(5, Options.Parse(new[] { "--seed", "5" }).Seed);
    }

    /// <summary>
    /// Names match whatever their case, but the text is kept as typed: NOTCH comes back as NOTCH,
    /// so readers of Device must not rely on lower case.
    /// </summary>
    [Theory]
    [InlineData("phone")]
    [InlineData("pad")]
    [InlineData("notch")]
    [InlineData("long")]
    [InlineData("NOTCH")]
    public void TakesEveryKnownDevice(string device)
    {
        Assert.Equal(device, Options.Parse(new[] { "--device", device }).Device);
    }

    [Fact]
    public void LeavesTheDeviceAndLanguageUnsetByDefault()
    {
        var o = Options.Parse(Array.Empty<string>());
        Assert.Null(o.Device);
        Assert.Null(o.Language);
    }

    /// <summary>
    /// Level play does not imply headless, and in the window it may be combined with a screenshot,
    /// which headless runs refuse.
    /// </summary>
    [Fact]
    public void Play_levels_without_headless_plays_them_in_the_window()
    {
        var o = Options.Parse(new[] { "--play-levels", "1-2", "--screenshot", "end.png" });
        Assert.False(o.Headless);
        Assert.Equal(1, o.PlayLevels!.Value.First);
        Assert.Equal("end.png", o.Screenshot);
    }

    /// <summary>
    /// Many rows are valid but for one fault, so a row should stay otherwise correct when edited; a
    /// second fault would hide whether the first is still caught. The rows with pairs record
    /// dependencies: seeds, reports and jobs need levels to play, jobs also need headless, and
    /// --seed excludes --seeds.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "x")]
    [InlineData("--scene", "")]
    [InlineData("--headless", "--screenshot", "a.png")]
    [InlineData("--device")]
    [InlineData("--device", "tablet")]
    [InlineData("--device", "")]
    [InlineData("--language")]
    [InlineData("--play-levels", "all", "--jobs", "2")]
    [InlineData("--headless", "--play-levels")]
    [InlineData("--headless", "--play-levels", "5-3")]
    [InlineData("--headless", "--play-levels", "0")]
    [InlineData("--headless", "--play-levels", "some")]
    [InlineData("--headless", "--play-levels", "all", "--seeds", "0")]
    [InlineData("--headless", "--play-levels", "all", "--seeds", "40-21")]
    [InlineData("--headless", "--play-levels", "all", "--seeds", "0-3")]
    [InlineData("--headless", "--play-levels", "all", "--seeds", "3-")]
    [InlineData("--headless", "--difficulty", "d.tsv")]
    [InlineData("--headless", "--play-levels", "all", "--report")]
    [InlineData("--headless", "--report", "r.tsv")]
    [InlineData("--headless", "--seeds", "2")]
    [InlineData("--headless", "--jobs", "2")]
    [InlineData("--headless", "--play-levels", "all", "--jobs", "0")]
    [InlineData("--headless", "--play-levels", "all", "--seed", "2", "--seeds", "3")]
    [InlineData("--headless", "--no-vsync")]
    [InlineData("--headless", "--frame-stats", "f.tsv")]
    [InlineData("--frame-stats")]
    [InlineData("--coach", "--play-levels", "1")]
    [InlineData("--coach", "--autoplay", "1")]
    public void RefusesWrongCommandLines(params string[] args)
    {
        // Assert.Throws wants exactly this type, so "--frames x" must not escape as the number
        // parser's FormatException.
        Assert.Throws<OptionsException>(() => Options.Parse(args));
    }
}
