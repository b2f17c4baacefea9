/*
 * Exercises the daily reward from launch to launch by moving the world's clock and entering the
 * map, which is when a new day may be offered. Claim carries out one full window cycle; the stored
 * day index and claim time decide what comes next. Less than 900 seconds after a claim nothing is
 * offered, from 900 the next day is, and from 1680 the cycle falls back to day one. Checks on
 * stored values sit beside those on the manager, as a relaunch has only the stored ones to go by.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>The seven-day cycle on a moved clock, with the class defaults: due 900 s after a claim, lost after 1680 s.</summary>
public sealed class DailyRewardTests : IDisposable
{
    private readonly RewardWorld w = new();

    /// <summary>
    /// Looked up at each use rather than kept, so a test that relaunches reads whichever manager is
    /// current.
    /// </summary>
    private static DailyRewardManager Daily => DailyRewardManager.current!;

    /// <summary>Claims the daily window that is open or about to open, and lets it close.</summary>
    private void Claim()
    {
        // Includes the queue in the failure message, since a window stuck behind another looks the
        // same as one never offered.
        Assert.True(w.WaitOpen(CommonWindows.DailyReward), "the daily window did not open; queue: " + w.Queue());
        w.Press(CommonWindows.DailyReward, "ButtonClaim");
        w.WaitClosed(CommonWindows.DailyReward);
        w.Run(5);
    }

    [Fact]
    public void The_first_launch_opens_day_one_at_once_and_stores_the_cycle_as_never_claimed()
    {
        Assert.True(w.WaitOpen(CommonWindows.DailyReward));
        Assert.Equal(0, Daily.dayInGame);
        // Stored text 0 stands for never claimed and is read back as StoredTime.Never.
        Assert.Equal("0", Prefs.GetString("lastDayInGameTime"));
        Assert.Equal(StoredTime.Never, Daily.GetFiredTime());
        Assert.Equal(0, w.Window(CommonWindows.DailyReward).GetComponentInChildren<Animator>(true)!.GetInteger("day"));
    }

    [Fact]
    public void Seven_claims_a_day_apart_grant_each_day_once_and_the_eighth_starts_the_cycle_again()
    {
        var grants = new List<string>();
        for (int day = 0; day < 7; day++)
        {
            if (day > 0)
            {
                // 900 seconds is the earliest moment the next day is due, so each step also tests
                // that the lower limit is included.
                w.Advance(900);
                w.EnterMap();
            }
            // Balances are taken before the claim, so each entry in the list is that day's gain
            // alone: coins, wands and seconds of endless life.
            int coins = Storage.GetMoneyBalance(), wands = Storage.GetWandBalance();
            int endless = Storage.infinityLifeCount;
            Assert.Equal(day, Daily.dayInGame);
            Claim();
            grants.Add($"{Storage.GetMoneyBalance() - coins}c{Storage.GetWandBalance() - wands}w{Storage.infinityLifeCount - endless}s");
            Assert.Equal(w.Clock.Now, Daily.lastDayInGameTime);
        }

        Assert.Equal("25c0w0s 50c0w0s 0c1w0s 75c0w0s 0c2w0s 100c0w0s 150c0w3600s", string.Join(" ", grants));
        Assert.Equal(0, Daily.dayInGame);
        Assert.Equal(0, Prefs.GetInt("dayInGame"));
        // Finishing the cycle differs from losing it: the index returns to 0 but the claim time is
        // kept, so day one is due 900 seconds later instead of at once.
        Assert.NotEqual("0", Prefs.GetString("lastDayInGameTime"));
        Assert.Equal(w.Clock.Now.AddSeconds(900), Daily.GetFiredTime());
    }

    /// <summary>A map entry some time after a claim of day index 2 (the clock moved back included).</summary>
    [Theory]
    [InlineData(899, false, 3)]
    [InlineData(900, true, 3)]
    [InlineData(1679, true, 3)]
    [InlineData(1680, true, 0)]
    [InlineData(90000, true, 0)]
    [InlineData(-3600, false, 3)]
    public void A_map_entry_after_a_claim_offers_the_next_day_the_first_again_or_nothing(int seconds, bool offered, int day)
    {
        // This claim and the two in the loop take day indexes 0, 1 and 2, leaving index 3 as the
        // next to offer.
        Claim();
        for (int i = 0; i < 2; i++)
        {
            w.Advance(900);
            w.EnterMap();
            Claim();
        }
        Assert.Equal(3, Daily.dayInGame);

        w.Advance(seconds);
        w.EnterMap();

        // The offer may sit in the direct queue or in the delayed one, and either counts.
        Assert.Equal(offered, w.Queue().Contains("DailyReward") || w.Delayed().Contains("DailyReward"));
        Assert.Equal(day, Daily.dayInGame);
        Assert.Equal(day, Prefs.GetInt("dayInGame"));
        // A lost cycle also clears the claim time, so the state equals that of a first launch.
        if (day == 0) Assert.Equal("0", Prefs.GetString("lastDayInGameTime"));
    }

    [Fact]
    public void The_launch_window_claimed_over_the_title_map_is_not_offered_again_after_the_next_level()
    {
        // The title map was entered while the launch's window was still open: its check must not queue a second one.
        Claim();

        w.EnterMap();
        w.Run(30);

        Assert.DoesNotContain("DailyReward", w.Queue() + w.Delayed());
        Assert.Equal(25, Storage.GetMoneyBalance());
        Assert.Equal(1, Daily.dayInGame);
    }

    [Fact]
    public void A_claim_tapped_twice_while_the_window_closes_grants_one_day()
    {
        Assert.True(w.WaitOpen(CommonWindows.DailyReward));

        // Two presses at once and a third a frame later cover both a double tap and a tap during
        // the closing.
        w.Press(CommonWindows.DailyReward, "ButtonClaim", times: 2);
        w.Run();
        w.Press(CommonWindows.DailyReward, "ButtonClaim");
        w.WaitClosed(CommonWindows.DailyReward);

        Assert.Equal(25, Storage.GetMoneyBalance());
        Assert.Equal(1, Daily.dayInGame);
    }

    [Fact]
    public void Closing_without_the_claim_keeps_the_day_and_the_next_map_entry_offers_it_again()
    {
        Assert.True(w.WaitOpen(CommonWindows.DailyReward));
        // Closes through the window itself, not the claim button, so neither the day nor the
        // balance may move.
        w.Window(CommonWindows.DailyReward).CloseWindow();
        w.WaitClosed(CommonWindows.DailyReward);

        w.EnterMap();

        Assert.True(w.WaitOpen(CommonWindows.DailyReward));
        Assert.Equal(0, Daily.dayInGame);
        Assert.Equal(0, Storage.GetMoneyBalance());
    }

    [Fact]
    public void A_relaunch_takes_the_cycle_from_the_saved_state_before_its_check()
    {
        Claim();
        // 950 seconds lies between due and lost, so day two must be offered if the saved index and
        // time were read before the check.
        w.Advance(950);
        w.Relaunch();

        Assert.Equal(1, Daily.dayInGame);
        Assert.True(w.WaitOpen(CommonWindows.DailyReward));
        w.Press(CommonWindows.DailyReward, "ButtonClaim");
        // Day one's 25 plus day two's 50. No wait for closing is needed, as the daily grant comes
        // with the press.
        Assert.Equal(75, Storage.GetMoneyBalance());
    }

    [Fact]
    public void A_day_with_no_rewards_is_claimed_without_a_grant()
    {
        // An empty list stands for a day without rewards; the claim must still move the cycle on.
        BonusManager.current!.dayItem = Array.Empty<BonusItem>();

        Claim();

        Assert.Equal(0, Storage.GetMoneyBalance());
        Assert.Equal(1, Daily.dayInGame);
    }

    public void Dispose() => w.Dispose();
}
