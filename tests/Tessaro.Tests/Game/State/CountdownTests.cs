/*
 * Checks TimeManager, which keeps running countdowns in a list by TimerId, formats the time left,
 * and raises a static event when certain ids run out. Most tests call Tick with a chosen number of
 * seconds so the arithmetic is exact; one goes through the host's frames instead. The constructor
 * creates a new host before the manager, which lives on an object of that host.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.State;

public sealed class CountdownTests : GameTestBase
{
    private readonly TimeManager timers;

    public CountdownTests()
    {
        NewHost();
        timers = new GameObject("Timer").AddComponent<TimeManager>();
    }

    private static TimeSpan Span(int days, int hours, int minutes, int seconds) => new(days, hours, minutes, seconds);

    /// <summary>
    /// Under an hour the text is mm:ss. From an hour on, hours lead without padding and days are
    /// folded into them: 1 day and 3 hours read as 27.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 7, "04:07")]
    [InlineData(0, 3, 0, 0, "3:00:00")]
    [InlineData(1, 3, 4, 7, "27:04:07")]
    [InlineData(0, 23, 59, 59, "23:59:59")]
    [InlineData(0, 0, 0, 0, "00:00")]
    public void Countdown_texts(int days, int hours, int minutes, int seconds, string text)
    {
        timers.StartTimer(Span(days, hours, minutes, seconds), "test", TimerId.Wheel);

        Assert.Equal(text, timers.GetTimerString(TimerId.Wheel));
    }

    [Fact]
    public void Less_than_half_a_millisecond_left_reads_00_00_while_running()
    {
        timers.StartTimer(TimeSpan.FromSeconds(1), "test", TimerId.Wheel);

        // Leaves about 0.04 ms, which displays as zero though the countdown has not ended and is
        // still in the list.
        timers.Tick(0.99996f);

        Assert.True(timers.IfTimerExist(TimerId.Wheel));
        Assert.Equal("00:00", timers.GetTimerString(TimerId.Wheel));
    }

    /// <summary>
    /// Starting an id that already runs overwrites its entry: the 2 days are gone, the order Life,
    /// StarChest stays, and the replaced countdown does not count as ended.
    /// </summary>
    [Fact]
    public void A_restart_replaces_the_time_in_place_without_an_event()
    {
        int ended = 0;
        TimeManager.CountdownOverStarChestEventMethod += () => ended++;
        timers.StartTimer(TimeSpan.FromSeconds(5), "a", TimerId.Life);
        timers.StartTimer(Span(2, 5, 0, 0), "b", TimerId.StarChest);

        timers.StartTimer(Span(0, 5, 0, 0), "c", TimerId.StarChest);

        Assert.Equal(0f, timers.GetTimerStorage(TimerId.StarChest)!.days);
        Assert.Equal("5:00:00", timers.GetTimerString(TimerId.StarChest));
        Assert.Equal(100f, timers.GetTimerStorage(TimerId.StarChest)!.miliseconds);
        Assert.Equal(new[] { TimerId.Life, TimerId.StarChest }, timers.timers.Select(t => t.id));
        Assert.Equal(0, ended);
    }

    /// <summary>
    /// Life has 0.01 s and is removed during the pass. Wheel, next in the list, must not be skipped
    /// by that removal: 10 - 0.5 leaves 9.5.
    /// </summary>
    [Fact]
    public void A_countdown_that_ends_does_not_stop_the_next_one_being_ticked_in_the_same_frame()
    {
        var ended = new List<TimerId>();
        TimeManager.CountdownOverEventMethod += () => ended.Add(TimerId.Life);
        timers.StartTimer(TimeSpan.FromSeconds(0.01), "a", TimerId.Life);
        timers.StartTimer(TimeSpan.FromSeconds(10), "b", TimerId.Wheel);

        timers.Tick(0.5f);

        Assert.Equal(new[] { TimerId.Life }, ended);
        Assert.False(timers.IfTimerExist(TimerId.Life));
        Assert.Equal(9.5f, timers.GetTimerStorage(TimerId.Wheel)!.timer, 3);
        Assert.Equal(5f, timers.GetTimerStorage(TimerId.Wheel)!.miliseconds);
    }

    /// <summary>
    /// Life starts at zero and ends on this tick; its handler starts it again at 30 s within the
    /// pass, and the new countdown loses the same second, giving 29. Wheel reads 9, so it was
    /// ticked just once.
    /// </summary>
    [Fact]
    public void A_countdown_started_by_an_end_handler_is_ticked_in_the_same_pass()
    {
        TimeManager.CountdownOverEventMethod += () => timers.StartTimer(TimeSpan.FromSeconds(30), "again", TimerId.Life);
        timers.StartTimer(TimeSpan.FromSeconds(10), "w", TimerId.Wheel);
        timers.StartTimer(TimeSpan.Zero, "a", TimerId.Life);

        timers.Tick(1f);

        Assert.Equal(9f, timers.GetTimerStorage(TimerId.Wheel)!.timer, 3);
        Assert.Equal(29f, timers.GetTimerStorage(TimerId.Life)!.timer, 3);
    }

    [Fact]
    public void A_negative_span_ends_at_the_next_frame_and_an_id_without_event_is_only_removed()
    {
        int ended = 0;
        TimeManager.CountdownOverFreeWheelEventMethod += () => ended++;
        timers.StartTimer(TimeSpan.FromSeconds(-5), "late", TimerId.Wheel);
        // No handler is tied to this id, so its end shows only in the list becoming empty.
        timers.StartTimer(TimeSpan.FromSeconds(-5), "none", TimerId.None);
        Host.Start();

        Host.Run(1);

        Assert.Equal(1, ended);
        Assert.Empty(timers.timers);
    }

    /// <summary>
    /// Stopping an id that isn't running is allowed; lookups then give null for the entry and an
    /// empty string for the text.
    /// </summary>
    [Fact]
    public void Stopping_or_asking_for_a_countdown_that_does_not_run_gives_nothing()
    {
        timers.StopTimer(TimerId.Wheel);

        Assert.Null(timers.GetTimerStorage(TimerId.Wheel));
        Assert.Equal("", timers.GetTimerString(TimerId.Wheel));
    }
}
