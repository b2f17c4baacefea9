/*
 * Drives the star event through LedgerWorld: a test adds the star bar, gives stars, moves the
 * clock or restarts, and reads the bar, the countdown and the ledger's waiting rewards. A period
 * lasts 60 seconds by the clock, and its start is saved, so time away counts. A full bar becomes a
 * waiting star chest at SetProgressBar, and the stars stay until AddBonus claims it. The clock
 * moves just when a test moves it, while the countdown runs with the frames.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;
using Tessaro.Tests.Game.Services;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>The star event with the class defaults (20 stars, 60-second periods), on a moved clock.</summary>
public sealed class StarEventTests
{
    [Fact]
    public void A_first_install_starts_a_period_now_with_an_empty_bar()
    {
        using var w = new LedgerWorld();
        w.AddStarBar();

        // The fallback of -1 tells a saved 0 from a key that was never written.
        Assert.Equal(0, Prefs.GetInt(GUIStartChest.EnableKey, -1));
        Assert.True(w.StarEvent.starEventEnable);
        Assert.Equal(0, Storage.chestStarCompleteCount);
        Assert.Equal("0/20", w.StarBar._text!.text);
        Assert.Equal(60, w.StarSecondsLeft());
        Assert.Equal(w.Clock.Now.AddSeconds(60), w.StarEvent.GetFiredTime());
    }

    /// <summary>
    /// Being away for 30 or 59 seconds leaves 30 or 1 of the 60. After 61 or 3600 seconds one new
    /// period starts at the return with its full 60 seconds, however many were missed.
    /// </summary>
    [Theory]
    [InlineData(30, 19, 30)]
    [InlineData(59, 19, 1)]
    [InlineData(61, 0, 60)]
    [InlineData(3600, 0, 60)]
    public void Across_a_restart_the_period_goes_on_and_once_over_a_new_one_empties_the_bar(int awaySeconds, int stars, int left)
    {
        using var w = new LedgerWorld();
        w.AddStarBar();
        // One star short of 20, so no chest is earned and the stars can be lost with the period.
        Storage.current!.AddStarChestProgress(19);

        w.Restart(TimeSpan.FromSeconds(awaySeconds));
        w.AddStarBar();

        Assert.Equal(stars, Storage.chestStarCompleteCount);
        Assert.Equal(left, w.StarSecondsLeft());
    }

    [Fact]
    public void Coming_back_from_the_background_after_the_period_starts_a_new_one()
    {
        using var w = new LedgerWorld();
        w.AddStarBar();
        Storage.current!.AddStarChestProgress(19);

        w.Host.Engine.SetPaused(true);
        // The 90 seconds pass while the engine is paused, so the countdown gets no frames and the
        // return has to compare the clock with the saved start.
        w.Clock.Advance(TimeSpan.FromSeconds(90));
        w.Host.Engine.SetPaused(false);
        w.Run(40);

        Assert.Equal(0, Storage.chestStarCompleteCount);
        Assert.Equal("0/20", w.StarBar._text!.text);
        Assert.Equal(StoredTime.ToText(w.Clock.Now), Prefs.GetString("starEventTimePoint"));
    }

    [Fact]
    public void The_video_restart_keeps_the_stars_and_ends_the_period_a_full_period_later()
    {
        using var w = new LedgerWorld();
        w.AddStarBar();
        Storage.current!.AddStarChestProgress(7);
        w.Clock.Advance(TimeSpan.FromSeconds(30));

        // Called 30 seconds into the period. The restart 59 seconds later is 89 seconds after the
        // first start, so the stars survive just because the end was moved.
        w.StarEvent.ResetTimer();

        Assert.Equal(7, Storage.chestStarCompleteCount);
        Assert.Equal(60, w.StarSecondsLeft());
        w.Restart(TimeSpan.FromSeconds(59));
        w.AddStarBar();
        Assert.Equal(7, Storage.chestStarCompleteCount);
    }

    [Fact]
    public void The_countdown_end_starts_a_new_period()
    {
        using var w = new LedgerWorld();
        w.AddStarBar();
        Storage.current!.AddStarChestProgress(5);

        w.Clock.Advance(TimeSpan.FromSeconds(60));
        // Both times must move: the clock decides that the period is over, and the frames, 61
        // seconds of them at 60 a second, run the countdown to its end. About a second of the new
        // period has then passed, hence the range.
        w.Run(60 * 61);

        Assert.Equal(0, Storage.chestStarCompleteCount);
        Assert.InRange(w.StarSecondsLeft(), 58, 60);
    }

    [Fact]
    public void A_full_bar_at_a_map_entry_becomes_one_star_chest_whose_window_opens_and_is_offered_again_at_each_entry()
    {
        using var w = new LedgerWorld(windows: true);
        w.AddStarBar();
        Storage.current!.AddStarChestProgress(20);

        w.StarEvent.SetProgressBar();
        Assert.Equal("PayCS:0:Coins:100", w.Pending());
        Assert.Equal("ChestStar", w.Queue());
        Assert.Equal("20/20", w.StarBar._text!.text);

        // Drops the window without claiming, so the reward is still waiting at the next entries.
        w.Manager.ClearQueue();
        w.StarEvent.SetProgressBar();
        w.StarEvent.SetProgressBar();

        // Two more entries with a full bar add no second chest; they offer the one that waits.
        Assert.Equal("PayCS:0:Coins:100", w.Pending());
        Assert.Equal("0", Prefs.GetString("PayCS"));
        Assert.Equal(20, Storage.chestStarCompleteCount);
        Assert.Contains("ChestStar", w.Queue());
    }

    [Fact]
    public void Claiming_the_star_chest_pays_it_empties_the_bar_starts_a_new_period_and_moves_the_content_on()
    {
        using var w = new LedgerWorld();
        w.AddStarBar();
        Storage.current!.AddStarChestProgress(20);
        w.StarEvent.SetProgressBar();
        // With 20 seconds left of the old period, the 60 seen after the claim can come from a new
        // one alone.
        w.Clock.Advance(TimeSpan.FromSeconds(40));

        w.Ledger.AddBonus(ChestId.StarChest);

        Assert.Equal(100, Storage.coins);
        Assert.Equal(0, Storage.chestStarCompleteCount);
        Assert.Equal(60, w.StarSecondsLeft());
        Assert.Equal("", Prefs.GetString("PayCS"));
        // The 100 coins were the first content, so the next in the list is 200.
        Assert.Equal(200, w.Content.GetBonusElement().count);
    }

    /// <summary>
    /// 10 seconds is within the period and 120 is past it; the chest was saved by the ledger when
    /// earned, so the end of the period does not take it.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(120)]
    public void An_earned_star_chest_waits_through_a_restart_even_after_its_period(int awaySeconds)
    {
        using var w = new LedgerWorld();
        w.AddStarBar();
        Storage.current!.AddStarChestProgress(20);
        w.StarEvent.SetProgressBar();

        w.Restart(TimeSpan.FromSeconds(awaySeconds));
        w.AddStarBar();

        Assert.Equal("PayCS:0:Coins:100", w.Pending());
        w.Ledger.AddBonus(ChestId.StarChest);
        Assert.Equal(100, Storage.coins);
        Assert.Equal("", w.Pending());
    }

    [Fact]
    public void The_plus_button_works_only_with_no_window_and_a_video_to_show()
    {
        using var w = new LedgerWorld(windows: true);
        var ads = new FakeAds { Available = true };
        AdsRun.Start(w.Host, ads);
        w.AddStarBar();
        // The block is worked out when CheckPlusButton runs, so the test calls it again after each
        // change.
        w.StarEvent.CheckPlusButton();
        Assert.False(w.StarEvent.openButton!.block);

        // A queued window blocks the button even though a video is ready.
        w.Manager.AddWindowToQueue(CommonWindows.Quit, false);
        w.StarEvent.CheckPlusButton();
        Assert.True(w.StarEvent.openButton.block);

        w.Manager.ClearQueue();
        w.StarEvent.CheckPlusButton();
        Assert.False(w.StarEvent.openButton.block);
        // The video is gone (shown elsewhere): nothing to offer.
        ads.Video.loaded = false;
        w.StarEvent.CheckPlusButton();
        Assert.True(w.StarEvent.openButton.block);
    }
}
