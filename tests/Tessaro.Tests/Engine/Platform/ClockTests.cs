/*
 * Checks the replaceable clock with fixed instants and custom time zones, so the machine's own
 * time and zone do not matter. ManualClock is set in UTC or local time and converts between them
 * by its zone, and the static Clock reads whichever clock is Current. That is global state, so
 * Dispose resets it after each test.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Platform;

public sealed class ClockTests : IDisposable
{
    private static readonly TimeZoneInfo PlusThree =
        TimeZoneInfo.CreateCustomTimeZone("Test+3", TimeSpan.FromHours(3), "Test+3", "Test+3");

    public void Dispose() => Clock.Reset();

    [Fact]
    public void Local_time_follows_the_zone_across_midnight()
    {
        var clock = new ManualClock(new DateTime(2025, 12, 31, 22, 30, 0, DateTimeKind.Utc), PlusThree);
        Clock.Current = clock;

        Assert.Equal(new DateTime(2026, 1, 1, 1, 30, 0), Clock.Now);
        // DateTime equality ignores Kind, so the kinds need checks of their own.
        Assert.Equal(DateTimeKind.Local, Clock.Now.Kind);
        Assert.Equal(DateTimeKind.Utc, Clock.UtcNow.Kind);

        clock.LocalZone = TimeZoneInfo.Utc;
        Assert.Equal(new DateTime(2025, 12, 31, 22, 30, 0), Clock.Now);
    }

    [Fact]
    public void Advance_and_SetLocalTime_move_both_readings()
    {
        var clock = new ManualClock(new DateTime(2025, 6, 1, 0, 0, 0, DateTimeKind.Utc), PlusThree);

        // 25 hours after midnight is 01:00 UTC on the next day, or 04:00 at +3.
        clock.Advance(TimeSpan.FromHours(25));
        Assert.Equal(new DateTime(2025, 6, 2, 1, 0, 0, DateTimeKind.Utc), clock.UtcNow);
        Assert.Equal(new DateTime(2025, 6, 2, 4, 0, 0), clock.Now);

        clock.SetLocalTime(new DateTime(2025, 6, 3, 23, 59, 0));
        Assert.Equal(new DateTime(2025, 6, 3, 20, 59, 0, DateTimeKind.Utc), clock.UtcNow);
    }

    [Fact]
    public void A_utc_value_of_unspecified_kind_is_taken_as_utc()
    {
        var clock = new ManualClock { UtcNow = new DateTime(2025, 1, 2, 3, 4, 5) };

        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
        // With no zone given, the local reading equals the UTC one.
        Assert.Equal(new DateTime(2025, 1, 2, 3, 4, 5), clock.Now);
    }

    [Fact]
    public void A_wall_time_skipped_by_daylight_saving_lands_just_after_the_gap()
    {
        // Clocks jump from 02:00 to 03:00 on the last Sunday of March.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
        // The base offset is +1 and summer time adds an hour; week 5 in the rule means the last
        // one of the month.
        var zone = TimeZoneInfo.CreateCustomTimeZone("TestDst", TimeSpan.FromHours(1), "TestDst", "TestStd", "TestDst", new[] { rule });
        var clock = new ManualClock(zone: zone);

        // On this date 02:30 does not exist, so the clock moves to 03:00, which at +2 is 01:00
        // UTC.
        clock.SetLocalTime(new DateTime(2025, 3, 30, 2, 30, 0));

        Assert.Equal(new DateTime(2025, 3, 30, 3, 0, 0), clock.Now);
        Assert.Equal(new DateTime(2025, 3, 30, 1, 0, 0, DateTimeKind.Utc), clock.UtcNow);
    }
}
