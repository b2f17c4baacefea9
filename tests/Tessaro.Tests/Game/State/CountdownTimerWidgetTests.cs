using Tessaro.Engine;
using Tessaro.Game;
using TextElement = Tessaro.Engine.Text;

namespace Tessaro.Tests.Game.State;

public sealed class CountdownTimerWidgetTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly TimeManager timers;

    public CountdownTimerWidgetTests()
    {
        HeadlessHost.Reset();
        host = new HeadlessHost();
        StateFixture.ResetGameStatics();
        timers = new GameObject("Timer").AddComponent<TimeManager>();
        var language = new GameObject("Language").AddComponent<LanguageManager>();
        LanguageManager.current = language;
        language.ExpiredText = "Ends in";
        language.ShortDayText = "d";
        LanguageManager.loaded = true;
        host.Start();
    }

    public void Dispose()
    {
        HeadlessHost.Reset();
        StateFixture.ResetGameStatics();
    }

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

    [Theory]
    [InlineData(1, 0, 0, 1, "Ends in: 2 d")]
    [InlineData(0, 23, 59, 59, "23:59:59")]
    public void With_days_shown_a_long_countdown_reads_as_days(int days, int hours, int minutes, int seconds, string shown)
    {
        timers.StartTimer(new TimeSpan(days, hours, minutes, seconds), "test", TimerId.StarChest);
        var text = Widget(TimerId.StarChest, showDays: true);

        host.Run(2);

        Assert.Equal(shown, text.text);
    }

    [Fact]
    public void A_countdown_that_does_not_run_shows_an_empty_text()
    {
        var text = Widget(TimerId.Wheel, showDays: false);
        text.text = "old";

        host.Run(2);

        Assert.Equal("", text.text);
    }

    [Fact]
    public void Disabling_and_enabling_restarts_one_refresh_routine()
    {
        var text = Widget(TimerId.Wheel, showDays: false);
        host.Run(2);
        var widget = text.gameObject.GetComponent<CountdownTimer>()!;

        widget.enabled = false;
        timers.StartTimer(TimeSpan.FromMinutes(3), "test", TimerId.Wheel);
        host.Run(5);
        Assert.Equal("", text.text);
        widget.enabled = true;

        Assert.Equal("02:59", text.text);
    }
}
