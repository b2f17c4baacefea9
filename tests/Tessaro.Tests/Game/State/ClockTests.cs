/*
 * Exercises CheckTimer's elapsed-time checks and StoredTime's text form of a moment. A ManualClock
 * in a zone five hours behind UTC replaces the engine's static clock before the CheckTimer is
 * created, so results depend on neither the machine's time nor its zone. Tests set the local time
 * or the zone, then compare; Dispose puts the clock and Prefs back because both are shared static
 * state.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.State;

/// <summary>Clock checks and the stored date-time text, on a clock the test sets.</summary>
public sealed class ClockTests : GameTestBase
{
    private readonly ManualClock clock = new(zone: TimeZoneInfo.CreateCustomTimeZone("Test-5", TimeSpan.FromHours(-5), "Test-5", "Test-5"));
    private readonly CheckTimer checks;

    public ClockTests()
    {
        Prefs.Reset();
        Tessaro.Engine.Clock.Current = clock;
        checks = new GameObject("Timer").AddComponent<CheckTimer>();
    }

    public override void Dispose()
    {
        Tessaro.Engine.Clock.Reset();
        Prefs.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Builds a moment on one fixed day with Kind Local, parsed with the invariant culture so the
    /// machine's settings don't matter.
    /// </summary>
    private static DateTime At(string time) => DateTime.SpecifyKind(DateTime.Parse("2025-03-10 " + time, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local);

    /// <summary>
    /// Fractions are dropped before subtracting. From 09:59:59.900 to 10:00:00.100 only 0.2 s pass,
    /// yet the cut moments are 1 s apart and the check passes; in the second row 1.8 s pass but
    /// count as 1, short of 2. When now lies before the last moment, even 0 seconds have not
    /// passed.
    /// </summary>
    [Theory]
    [InlineData("09:59:59.900", "10:00:00.100", 1, true)]
    [InlineData("09:59:59.100", "10:00:00.900", 2, false)]
    [InlineData("09:59:00.000", "10:00:00.000", 60, true)]
    [InlineData("09:59:00.000", "09:59:59.999", 60, false)]
    [InlineData("10:00:05.000", "10:00:00.000", 0, false)]
    public void Time_left_cuts_both_moments_to_the_whole_second(string last, string now, double seconds, bool passed)
    {
        clock.SetLocalTime(At(now));

        Assert.Equal(passed, checks.TimeLeft(At(last), seconds, "test"));
    }

    /// <summary>
    /// Unlike TimeLeft, nothing is cut here: 0.2 s have gone since 09:59:59.900, so 800 ms of one
    /// second remain. A span of exactly 60 s already counts as over.
    /// </summary>
    [Fact]
    public void The_span_left_is_exact_to_the_tick()
    {
        clock.SetLocalTime(At("10:00:00.100"));

        Assert.Equal(TimeSpan.FromMilliseconds(800), checks.GetTimeLeftFromSeconds(At("09:59:59.900"), 1));
        Assert.Equal(TimeSpan.FromMinutes(1) - TimeSpan.FromMilliseconds(200), checks.GetTimeLeftFromMinutes(At("09:59:59.900"), 1));
        Assert.True(checks.IfTimeLeftFromSeconds(At("09:59:00"), 60));
    }

    [Fact]
    public void Never_has_always_passed()
    {
        Assert.True(checks.TimeLeft(StoredTime.Never, 1e9, "test"));
    }

    /// <summary>
    /// The stored moment is really two hours ago, on the previous day, but only the times of day
    /// are subtracted: 01:00 minus 23:00 is -22 hours, so the check fails.
    /// </summary>
    [Fact]
    public void Time_of_day_ignores_the_date()
    {
        clock.SetLocalTime(At("01:00:00"));

        Assert.False(checks.TimeOfDayLeft(At("23:00:00").AddDays(-1), 1, "test"));
        Assert.Equal(TimeSpan.FromHours(-22), CheckTimer.difference);
    }

    [Fact]
    public void In_range_includes_both_ends()
    {
        var start = At("10:00:00");
        var end = At("11:00:00");

        Assert.True(CheckTimer.InRange(start, start, end));
        Assert.True(CheckTimer.InRange(end, start, end));
        Assert.False(CheckTimer.InRange(start.AddTicks(-1), start, end));
        Assert.False(CheckTimer.InRange(end.AddTicks(1), start, end));
    }

    /// <summary>
    /// Integer division drops the remainder: 7199 seconds are still 1 hour, and -3599 gives 0
    /// rather than -1.
    /// </summary>
    [Theory]
    [InlineData(7199, "1")]
    [InlineData(-3599, "0")]
    [InlineData(7200, "2")]
    public void Seconds_to_hours_truncates_toward_zero(int seconds, string hours)
    {
        Assert.Equal(hours, CheckTimer.ConvertSecondsToHours(seconds));
    }

    [Fact]
    public void A_local_moment_is_stored_as_the_platforms_binary_date_time_form()
    {
        // With the machine's own zone the form must equal what .NET itself writes.
        clock.LocalZone = TimeZoneInfo.Local;
        var now = clock.Now;

        Assert.Equal(DateTime.SpecifyKind(now, DateTimeKind.Local).ToBinary(), StoredTime.ToBinary(now));
        // .NET marks a local moment with the top bit of the 64-bit value, which makes the number
        // negative.
        Assert.True(StoredTime.ToBinary(now) < 0);
        Assert.Equal("0", StoredTime.ToText(StoredTime.Never));
    }

    /// <summary>
    /// The text keeps the instant, not the wall time: 08:30:15.123 UTC, stored in any of these
    /// zones, reads as 10:30:15.123 once the clock is at UTC+2.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(0)]
    [InlineData(9.5)]
    public void A_stored_moment_reads_back_in_the_zone_of_the_clock(double offsetHours)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("z", TimeSpan.FromHours(offsetHours), "z", "z");
        clock.LocalZone = zone;
        clock.UtcNow = new DateTime(2025, 6, 1, 8, 30, 15, 123, DateTimeKind.Utc);
        var stored = StoredTime.ToText(clock.Now);

        // The same instant, seen after a move to another zone.
        clock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("y", TimeSpan.FromHours(2), "y", "y");
        Prefs.SetString("t", stored);
        var read = StoredTime.Read("t", StoredTime.Never);

        Assert.Equal(DateTimeKind.Local, read.Kind);
        // DateTime equality compares ticks and ignores Kind, which is why Kind has its own
        // assertion above.
        Assert.Equal(new DateTime(2025, 6, 1, 10, 30, 15, 123), DateTime.SpecifyKind(read, DateTimeKind.Unspecified));
    }

    /// <summary>
    /// The last text is 2 to the power 62 plus 5000: .NET's flag for a UTC moment over 5000 ticks.
    /// Only the flag is removed, with no shift into the clock's zone.
    /// </summary>
    [Theory]
    [InlineData("0", 0L)]
    [InlineData("5000", 5000L)]
    [InlineData("4611686018427392904", 5000L)]
    public void Moments_without_zone_or_in_utc_keep_their_ticks(string text, long ticks)
    {
        Prefs.SetString("t", text);

        Assert.Equal(ticks, StoredTime.Read("t", DateTime.MaxValue).Ticks);
    }
}
