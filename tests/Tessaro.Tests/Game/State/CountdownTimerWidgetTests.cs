/*
 * Checks the CountdownTimer component, which writes a TimeManager countdown into a text element.
 * The constructor sets up the manager and a language service with fixed words, marks the language
 * as loaded and starts the host; each test then adds a widget and runs frames so it can refresh.
 */
using Tessaro.Engine;
using Tessaro.Game;
using TextElement = Tessaro.Engine.Text;

namespace Tessaro.Tests.Game.State;

public sealed class CountdownTimerWidgetTests : GameTestBase
{
    private readonly TimeManager timers;

    public CountdownTimerWidgetTests()
    {
        NewHost();
        timers = new GameObject("Timer").AddComponent<TimeManager>();
        var language = new GameObject("Language").AddComponent<LanguageManager>();
        LanguageManager.current = language;
        language.ExpiredText = "Ends in";
        language.ShortDayText = "d";
        LanguageManager.loaded = true;
        Host.Start();
    }

    /// <summary>
    /// The widget's fields are set before any frame runs, so its first refresh already has the text
    /// element and id.
    /// </summary>
    private TextElement Widget(TimerId id, bool showDays)
    {
        var go = new GameObject("Countdown");
        var text = go.AddComponent<TextElement>();
        var widget = go.AddComponent<CountdownTimer>();
        widget.timer = text;
        widget.timerId = id;
        widget.showDays = showDays;
        return text;
    }

    /// <summary>
    /// One day and one second reads as 2 d because a started day counts in full; below a day the
    /// clock form is used even with days on.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, "Ends in: 2 d")]
    [InlineData(0, 23, 59, 59, "23:59:59")]
    public void With_days_shown_a_long_countdown_reads_as_days(int days, int hours, int minutes, int seconds, string shown)
    {
        timers.StartTimer(new TimeSpan(days, hours, minutes, seconds), "test", TimerId.StarChest);
        var text = Widget(TimerId.StarChest, showDays: true);

        Host.Run(2);

        Assert.Equal(shown, text.text);
    }

    [Fact]
    public void A_countdown_that_does_not_run_shows_an_empty_text()
    {
        var text = Widget(TimerId.Wheel, showDays: false);
        // Old text shows that the widget clears the element rather than leaving it alone.
        text.text = "old";

        Host.Run(2);

        Assert.Equal("", text.text);
    }

    [Fact]
    public void Disabling_and_enabling_restarts_one_refresh_routine()
    {
        var text = Widget(TimerId.Wheel, showDays: false);
        Host.Run(2);
        var widget = text.gameObject.GetComponent<CountdownTimer>()!;

        widget.enabled = false;
        timers.StartTimer(TimeSpan.FromMinutes(3), "test", TimerId.Wheel);
        Host.Run(5);
        // The countdown runs by now, but a disabled widget doesn't refresh, so the empty text
        // stays.
        Assert.Equal("", text.text);
        widget.enabled = true;

        // No frame runs after enabling, so enabling itself must refresh the text.
        Assert.Equal("02:59", text.text);
    }
}
