/*
 * Moves a RewardWorld's clock, relaunches the game and checks when the welcome-back window is
 * queued, what a claim pays and when the stored launch time changes. xUnit builds a new instance
 * for each test, so each starts from its own world and Dispose ends it. An absence is played in a
 * fixed order: advance the clock, then Relaunch, which judges the time passed against the stamp
 * already in Prefs.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>The launch checks and the welcome-back reward (due 604,800 s after the stamp) on a moved clock.</summary>
public sealed class WelcomeBackTests : IDisposable
{
    private readonly RewardWorld w = new();

    private static EventManager Events => EventManager.current!;

    [Fact]
    public void The_first_launch_stamps_now_gives_the_first_character_and_offers_only_the_daily_window()
    {
        Assert.Equal(StoredTime.ToText(w.Clock.Now), Prefs.GetString(EventManager.LastLaunchTimeKey));
        Assert.Equal(0, Prefs.GetInt("currentPlayer", -1));
        Assert.Equal("DailyReward", w.Queue());
        Assert.Equal(w.Clock.Now.AddSeconds(604800), Events.GetWelcomBackFiredTime());
    }

    /// <summary>
    /// The limit is inclusive: 604,799 s after the stamp brings only the daily window, while
    /// 604,800 s puts the welcome-back window ahead of it.
    /// </summary>
    [Theory]
    [InlineData(604799, false)]
    [InlineData(604800, true)]
    [InlineData(2000000, true)]
    public void A_launch_after_an_absence_from_the_map_offers_the_welcome_back_before_the_daily_window(int seconds, bool offered)
    {
        w.CloseAll();
        w.Advance(seconds);
        w.Relaunch();

        Assert.Equal(offered ? "WelcomeBack DailyReward" : "DailyReward", w.Queue());
        Assert.True(w.WaitOpen(offered ? CommonWindows.WelcomeBack : CommonWindows.DailyReward));
    }

    [Fact]
    public void A_launch_does_not_renew_the_stamp_but_every_later_map_entry_does()
    {
        var first = w.Clock.Now;
        w.Advance(100);
        w.Relaunch();
        // The relaunch 100 s later still holds the first stamp. If a launch renewed it, the
        // absence would be measured from the launch itself.
        Assert.Equal(first, Events.lastLaunchTime);

        w.Advance(100);
        w.EnterMap();

        Assert.Equal(w.Clock.Now, Events.lastLaunchTime);
        Assert.Equal(StoredTime.ToText(w.Clock.Now), Prefs.GetString(EventManager.LastLaunchTimeKey));
    }

    [Fact]
    public void The_claim_pressed_twice_grants_its_group_once_marks_it_taken_and_renews_the_stamp()
    {
        w.Advance(604800);
        w.Relaunch();
        Assert.True(w.WaitOpen(CommonWindows.WelcomeBack));
        var window = w.Window(CommonWindows.WelcomeBack).GetComponentInChildren<WelcomBackEvent>(true)!;
        Assert.Equal("200", window.coinsValueText!.text);
        Assert.Equal("1", window.infinityValueText!.text);

        w.Press(CommonWindows.WelcomeBack, "ButtonClaim", times: 2);
        w.WaitClosed(CommonWindows.WelcomeBack);

        Assert.Equal(200, Storage.GetMoneyBalance());
        // The window shows hours and the storage counts seconds: the "1" shown becomes 3600.
        Assert.Equal(3600, Storage.infinityLifeCount);
        Assert.Equal("0|1", Prefs.GetString("Back"));
        Assert.Equal(w.Clock.Now, Events.lastLaunchTime);
        // A claimed window is built afresh next time.
        w.Run(2);
        Assert.Null(w.Manager.GetCreated(CommonWindows.WelcomeBack));
    }

    [Fact]
    public void The_next_absence_offers_the_next_group_and_after_the_last_the_last_again()
    {
        var shown = new List<string>();
        // Four rounds run over three groups, so the fourth must show group 2 again. Each claim
        // renews the stamp, which is why each round has to advance the full 604,800 s.
        for (int i = 0; i < 4; i++)
        {
            w.Advance(604800);
            w.Relaunch();
            Assert.True(w.WaitOpen(CommonWindows.WelcomeBack));
            var window = w.Window(CommonWindows.WelcomeBack).GetComponentInChildren<WelcomBackEvent>(true)!;
            // Read before the claim, because a claimed window is discarded.
            shown.Add(window.backId + ":" + window.coinsValueText!.text + "/" + window.infinityValueText!.text);
            w.Press(CommonWindows.WelcomeBack, "ButtonClaim");
            w.WaitClosed(CommonWindows.WelcomeBack);
        }

        Assert.Equal("0:200/1 1:300/1.5 2:500/2 2:500/2", string.Join(" ", shown));
    }

    public void Dispose() => w.Dispose();
}
