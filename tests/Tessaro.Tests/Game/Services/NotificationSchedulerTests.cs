/*
 * Drives NotificationScheduler without its thread: a test moves the manual clock, sets the paused
 * flag and calls DeliverDue itself, so nothing fires in between. The recording notifier stands at
 * the desktop's end and keeps the texts shown and the desktop ids closed. The last tests turn to
 * GdbusNotifier, checking how it quotes texts, reads the service's answer and falls back to the
 * log.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Services;

/// <summary>The desktop scheduler, driven by hand (no thread) against a notifier that only records.</summary>
public sealed class NotificationSchedulerTests : IDisposable
{
    private sealed class RecordingNotifier : IDesktopNotifier
    {
        /// <summary>
        /// Raised before it is returned, so the first notification shown gets 41 and the second 42.
        /// </summary>
        private uint next = 40;
        public List<string> Shown { get; } = new();
        public List<uint> Closed { get; } = new();

        public uint? Show(string title, string body, bool silent)
        {
            Shown.Add(body + (silent ? " (silent)" : ""));
            return ++next;
        }

        public void Close(uint desktopId) => Closed.Add(desktopId);
    }

    private readonly ManualClock clock = new(new DateTime(2025, 3, 10, 12, 0, 0, DateTimeKind.Utc));
    private readonly RecordingNotifier notifier = new();
    /// <summary>
    /// The scheduler reads this field through a delegate, so a change takes effect at the next
    /// DeliverDue.
    /// </summary>
    private bool paused;
    private readonly NotificationScheduler scheduler;

    public NotificationSchedulerTests()
    {
        // The clock is shared static state: it is replaced before the scheduler is built and put
        // back in Dispose, or later tests would run on this one.
        Clock.Current = clock;
        scheduler = new NotificationScheduler(notifier, () => paused, runThread: false);
    }

    public void Dispose()
    {
        scheduler.Dispose();
        Clock.Reset();
    }

    /// <summary>
    /// Takes a new id from the scheduler with each call. The one sound argument also sets the other
    /// two alert flags, so false makes the whole request silent.
    /// </summary>
    private NotificationRequest Request(string text, int minutes, bool sound = true) =>
        new(scheduler.NewId(), TimeSpan.FromMinutes(minutes), "Tessaro", text, "Ticker", sound, sound, new long[] { 500 }, sound,
            1000, 1000, Color.red, "Vorbax", Color.green, "app_icon", "0 0", true);

    [Fact]
    public void A_notification_fires_at_its_time_only_while_the_game_is_paused_and_is_closed_by_its_desktop_id()
    {
        var first = Request("lives", 30);
        var second = Request("wheel", 60, sound: false);
        Assert.Equal(first.Id, scheduler.Send(first));
        Assert.Equal(second.Id, scheduler.Send(second));

        // Timeline: at 29 minutes nothing is due, at 31 the first request is due but the game is
        // not paused, and at 61 the second is due as well.
        clock.Advance(TimeSpan.FromMinutes(29));
        scheduler.DeliverDue();
        Assert.Empty(notifier.Shown);

        // Due while the game is in front: it waits for the next pause.
        clock.Advance(TimeSpan.FromMinutes(2));
        scheduler.DeliverDue();
        Assert.Empty(notifier.Shown);
        paused = true;
        scheduler.DeliverDue();
        Assert.Equal(new[] { "lives" }, notifier.Shown);

        // Only the second text is added: a notification that has been shown does not come up again
        // while the pause goes on.
        clock.Advance(TimeSpan.FromMinutes(30));
        scheduler.DeliverDue();
        Assert.Equal(new[] { "lives", "wheel (silent)" }, notifier.Shown);

        // The caller passes the scheduler's id, and the desktop receives its own, 41.
        scheduler.Cancel(first.Id);
        Assert.Equal(new uint[] { 41 }, notifier.Closed);
        // Only 42 is closed now; 41 was dropped by the cancel before and is not closed twice.
        scheduler.CancelAll();
        Assert.Equal(new uint[] { 41, 42 }, notifier.Closed);
    }

    [Fact]
    public void A_cancelled_notification_never_fires_and_ids_are_never_handed_out_twice()
    {
        var a = Request("a", 5);
        var b = Request("b", 5);
        Assert.NotEqual(a.Id, b.Id);
        scheduler.Send(a);
        scheduler.Send(b);
        scheduler.Cancel(a.Id);
        paused = true;
        clock.Advance(TimeSpan.FromMinutes(10));
        scheduler.DeliverDue();
        Assert.Equal(new[] { "b" }, notifier.Shown);
        // The cancelled request and the delivered one have both left the waiting list.
        Assert.Empty(scheduler.Waiting());
    }

    /// <summary>
    /// Quotes and backslashes get a backslash in front, a line break becomes the two characters \n,
    /// and a percent sign stays as it is.
    /// </summary>
    [Theory]
    [InlineData("plain", "'plain'")]
    [InlineData("it's 50% \\ done", "'it\\'s 50% \\\\ done'")]
    [InlineData("two\nlines", "'two\\nlines'")]
    public void Texts_reach_the_notification_service_as_quoted_strings(string text, string quoted)
    {
        Assert.Equal(quoted, GdbusNotifier.Quote(text));
        var args = GdbusNotifier.Arguments("Notify", GdbusNotifier.Quote(text));
        Assert.Equal(new[] { "call", "--session", "--dest", "org.freedesktop.Notifications" }, args.Take(4));
        // The quoted text comes last, as one argument of its own, after the fixed start of the
        // call.
        Assert.Equal(quoted, args[^1]);
    }

    /// <summary>
    /// The digits after the type name are the id, so "(uint32 7,)" gives 7; an answer without a
    /// number gives null, not 0.
    /// </summary>
    [Theory]
    [InlineData("(uint32 7,)\n", 7u)]
    [InlineData("(uint32 123456,)", 123456u)]
    [InlineData("()", null)]
    public void The_desktops_id_is_read_from_the_services_answer(string answer, uint? id) => Assert.Equal(id, GdbusNotifier.ParseId(answer));

    [Fact]
    public void Without_a_notification_service_the_notification_goes_to_the_log()
    {
        using var capture = Log.Capture();
        // The program cannot be started, which leads to the log line and to null, as there is no
        // desktop id to close later.
        var gdbus = new GdbusNotifier(program: "tessaro-no-such-program");
        Assert.Null(gdbus.Show("Tessaro", "lives", silent: false));
        Assert.Contains(capture.Lines, l => l.Contains("Notification: Tessaro: lives"));
    }
}
