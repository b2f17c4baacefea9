/*
 * Runs the simulated ads with real input and a real countdown instead of a fake that is told how
 * to end. The constructor and VideoWindow feed ad events and window hooks into one list, which
 * gives the order of the outcome. Loads finish on another thread, so the tests wait with
 * AdsRun.Pump for a condition and not for a fixed number of frames. Delay and failure rate are set
 * so that a load surely succeeds or surely fails.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Services;

/// <summary>The desktop's simulated ads: loaded on the service thread, shown over the whole window, closed by the player.</summary>
public sealed class DesktopAdsTests : GameTestBase
{
    private readonly List<string> events = new();

    public DesktopAdsTests()
    {
        NewHost();
        Host.Run(1);
        AdsManager.AdsStartedEventMethod += Started;
        AdsManager.AdsEndedEventMethod += Ended;
    }

    public override void Dispose()
    {
        AdsManager.AdsStartedEventMethod -= Started;
        AdsManager.AdsEndedEventMethod -= Ended;
        base.Dispose();
    }

    private void Started() => events.Add("started");

    private void Ended() => events.Add("ended");

    private AdsHandler VideoWindow()
    {
        var root = new GameObject("VideoWindow");
        var button = new GameObject("ButtonVideo");
        button.transform.SetParent(root.transform, false);
        button.AddComponent<GUIButton>().notCheckCtrl = true;
        var handler = button.AddComponent<AdsHandler>();
        handler.endEvent.AddPersistentListener(() => events.Add("reward"));
        handler.filedEvent.AddPersistentListener(() => events.Add("failure"));
        return handler;
    }

    /// <summary>
    /// Press and release get a frame each, so the game sees the pointer go down and then up; both
    /// within one frame would leave only the release.
    /// </summary>
    private void Click(Vector2 at)
    {
        InputFeed.SetPointer(true, at);
        Host.Run(1);
        InputFeed.SetPointer(false, at);
        Host.Run(1);
    }

    [Theory]
    [InlineData(false, false, "failure")]
    [InlineData(false, true, "failure")]
    [InlineData(true, false, "reward")]
    public void A_video_takes_all_input_counts_down_and_rewards_only_when_closed_after_its_end(bool toTheEnd, bool backKey, string hook)
    {
        AdsRun.Start(Host, new DesktopAds(new DesktopAdSettings { LoadDelaySeconds = 0, FailureRate = 0, VideoSeconds = 5f }));
        var handler = VideoWindow();
        Host.Run(1);
        AdsRun.Pump(Host, AdsManager.RewardedVideoReady, "no video loaded");

        handler.ActivateRewardedVideo();
        AdsRun.Pump(Host, () => events.Contains("started"), "the video never opened");
        var screen = AdScreen.current!;
        Assert.NotNull(screen);
        Assert.True(Input.IsCaptured);

        // The game underneath sees neither the pointer nor the keys.
        var middle = new Vector2(Screen.width / 2f, Screen.height / 2f);
        // The pointer and the key are held down during the frame, so the zero touches below come
        // from the capture and not from a lack of input.
        InputFeed.SetPointer(true, middle);
        InputFeed.SetKey(KeyCode.Space, true);
        Host.Run(1);
        Assert.Equal(0, Input.touchCount);
        Assert.False(Input.GetMouseButton(0) || Input.GetKey(KeyCode.Space));
        InputFeed.SetPointer(false, middle);
        InputFeed.SetKey(KeyCode.Space, false);
        Host.Run(1);
        Click(middle);
        Assert.True(screen != null, "a click beside the close button closed the ad");

        if (toTheEnd) Assert.True(Host.RunUntil(() => screen.remaining <= 0f, 400), "the countdown never ended");
        // Guards the premise of the early-close rows: if the 5 s had already run out, they would
        // no longer test closing before the end.
        Assert.Equal(toTheEnd, screen.remaining <= 0f);
        if (backKey)
        {
            InputFeed.SetKey(KeyCode.Escape, true);
            Host.Run(1);
            // No frame is run for the release here, because the pump below runs the frames that
            // deliver it.
            InputFeed.SetKey(KeyCode.Escape, false);
        }
        else Click(RectTransformUtility.WorldToScreenPoint(null, screen.closeButton!.position));
        AdsRun.Pump(Host, () => events.Contains("ended"), "the video never closed");

        Assert.Equal(new[] { "started", hook, "ended" }, events);
        Assert.True(AdScreen.current == null);
        Assert.False(Input.IsCaptured);
    }

    [Fact]
    public void A_failed_load_is_retried_after_a_delay_that_grows_by_30_seconds_each_time()
    {
        var manager = AdsRun.Start(Host, new DesktopAds(new DesktopAdSettings { LoadDelaySeconds = 0, FailureRate = 1 }));
        AdsRun.Pump(Host, () => manager.repeatInterval == 30, "the failed load was not retried");

        Assert.False(AdsManager.RewardedVideoReady());
        Host.Step = 1f;
        // 31 frames of 1 s pass the first delay of 30 s. The retry fails too, and the delay
        // becomes 30 + 30 = 60; the pump is needed because the answer comes from the service
        // thread.
        Host.Run(31);
        AdsRun.Pump(Host, () => manager.repeatInterval == 60, "the second failure did not lengthen the delay");
    }
}
