/*
 * Drives a rewarded video, and in one case an interstitial, from the request to its outcome
 * against fake services. A test builds an AdsShowWorld, asks for the ad through the window's
 * handler or the manager, and runs a few frames so the ads client can react. It then compares the
 * recorded order of hooks and ad events with the blocked or free state of buttons and counters.
 * The fake's settings decide whether an ad is loaded, who closes it and which thread answers.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;

namespace Tessaro.Tests.Game.Services;

/// <summary>A rewarded video asked for by a window: blocking, the outcome hook, the next load, and the service's thread.</summary>
public sealed class AdsShowTests
{
    [Theory]
    [InlineData(true, "reward")]
    [InlineData(false, "failure")]
    public void A_video_blocks_the_window_and_the_counters_until_its_outcome_hook_then_the_next_one_is_asked_for(bool watched, string hook)
    {
        // With AutoClose off the video stays open until the test closes it, which leaves time to
        // look at the blocked state in between.
        using var w = new AdsShowWorld(new FakeAds { Available = true, AutoClose = false });
        Assert.True(AdsManager.RewardedVideoReady());

        w.Handler.ActivateRewardedVideo();
        w.Run(3);

        Assert.Equal(1, w.Ads.Shows);
        Assert.True(w.ButtonsBlocked);
        Assert.True(w.CountersBlocked);
        Assert.False(w.Ads.Spinner.IsAnimating);
        Assert.Equal(new[] { "started" }, w.What);

        // Closed early, or after the service reported the reward.
        w.Ads.Video.Close(watched);
        w.Run(3);

        Assert.Equal(new[] { "started", hook, "ended" }, w.What);
        Assert.False(w.Handler.pressed);
        Assert.True(w.ButtonsFree);
        Assert.True(w.CountersFree);
        // The first load is the one that made the video ready before the press; the second is
        // asked for after the close.
        Assert.Equal(2, w.Ads.Video.Loads);
        Assert.True(AdsManager.RewardedVideoReady());
    }

    [Fact]
    public void Pressing_the_video_button_again_before_the_video_closes_starts_one_video()
    {
        using var w = new AdsShowWorld(new FakeAds { Available = true, AutoClose = false });

        w.Handler.ActivateRewardedVideo();
        // The second press falls in the same frame as the first and the third comes three frames
        // later, so both a video about to open and one already open are covered.
        w.Handler.ActivateRewardedVideo();
        w.Run(3);
        w.Handler.ActivateRewardedVideo();
        w.Run(3);

        Assert.Equal(1, w.Ads.Shows);
        w.Ads.Video.Close(true);
        w.Run(3);
        Assert.Equal(new[] { "started", "reward", "ended" }, w.What);
    }

    [Fact]
    public void Callbacks_from_the_service_thread_take_effect_on_the_main_thread_in_order()
    {
        var thread = new AdServiceThread();
        using var w = new AdsShowWorld(new FakeAds { Available = true, Watches = true, Thread = thread });
        int main = Environment.CurrentManagedThreadId;

        w.Handler.ActivateRewardedVideo();
        AdsRun.Pump(w.Host, () => w.What.Contains("ended"), "the video never closed");

        Assert.Equal(new[] { "started", "reward", "ended" }, w.What);
        // The main id was taken on the thread that runs the frames, so a hook called straight from
        // the service thread would record a different one.
        Assert.All(w.Events, e => Assert.Equal(main, e.thread));
        Assert.Equal(1, w.Ads.Shows);
        Assert.True(w.ButtonsFree);
    }

    [Fact]
    public void A_rewarded_video_that_is_not_loaded_when_shown_takes_the_failure_path_and_leaves_nothing_blocked()
    {
        using var w = new AdsShowWorld(new FakeAds { Available = true });
        using var log = Log.Capture();
        Log.DebugEnabled = true;
        // The window was chosen while a video was loaded; by the press it is gone.
        w.Ads.Video.loaded = false;

        w.Handler.ActivateRewardedVideo();
        w.Run(3);

        Assert.Equal(0, w.Ads.Shows);
        // No "started" or "ended" appears because no video opened; the window hears of the outcome
        // through its failure hook alone.
        Assert.Equal(new[] { "failure" }, w.What);
        Assert.False(w.Handler.pressed);
        Assert.True(w.ButtonsFree);
        Assert.True(w.CountersFree);
        Assert.False(w.Ads.Spinner.IsAnimating);
        // The failed press itself asks for this second load, and that is what lets the last press
        // of the test show a video.
        Assert.Equal(2, w.Ads.Video.Loads);
        Assert.Contains(log.Lines, l => l.Contains("NEED fetch rewaeded"));

        // The latch is free: the next press asks again.
        w.Handler.ActivateRewardedVideo();
        w.Run(3);
        Assert.Equal(1, w.Ads.Shows);
    }

    [Fact]
    public void An_interstitial_that_is_not_loaded_when_shown_stops_the_spinner_and_frees_the_counters_without_ad_events()
    {
        var remote = new FakeRemoteConfig();
        // The value above 0 switches interstitials on, so that start-up leaves exactly one to
        // fetch below.
        remote.Values["interstential_fired_level"] = 1;
        using var w = new AdsShowWorld(new FakeAds(), remote);
        var interstitial = Assert.Single(w.Ads.Interstitials);
        interstitial.loaded = false;

        w.Manager.StartInterstential();
        w.Run(3);

        Assert.Equal(0, interstitial.Shows);
        Assert.Empty(w.Events);
        Assert.False(w.Ads.Spinner.IsAnimating);
        Assert.True(w.CountersFree);
    }

    [Fact]
    public void With_no_ads_client_nothing_is_available_and_a_press_fails_at_once()
    {
        using var w = new AdsShowWorld(new FakeAds { Available = true });
        EngineObject.Destroy(w.Manager.gameObject);
        // These frames let the destruction finish before the static calls look for a client.
        w.Run(2);

        Assert.False(AdsManager.RewardedVideoReady());
        w.Handler.ActivateRewardedVideo();

        // No frame runs between the press and this check, so the failure hook has to be called
        // inside the press itself.
        Assert.Equal(new[] { "failure" }, w.What);
        Assert.False(w.Handler.pressed);
        Assert.True(w.ButtonsFree);
    }
}
