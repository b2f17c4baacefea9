using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The service's callbacks. They run on the service's thread, so each only logs, writes one of the two shared
/// fields and queues a routine that the main thread starts at its next frame, in the order queued.
/// </summary>
public partial class AdsManager
{
    private void HookRewardedVideo(IRewardedVideoAd video)
    {
        HookLoad(video, AdsType.RewardedVideo, "HandleRewardBasedVideoLoaded event received",
            "HandleRewardBasedVideoFailedToLoad event received with message: ");
        video.Opening += () =>
        {
            Log.Debug("HandleRewardBasedVideoOpened event received");
            rewardBasedVideoWatched = false;
            QueueRoutine(StartActivity);
        };
        video.Started += () => Log.Debug("HandleRewardBasedVideoStarted event received");
        video.Rewarded += (type, amount) =>
        {
            Log.Debug("HandleRewardBasedVideoRewarded event received for " + amount.ToString(CultureInfo.InvariantCulture) + " " + type);
            rewardBasedVideoWatched = true;
        };
        video.Closed += () =>
        {
            Log.Debug("HandleRewardBasedVideoClosed event received");
            QueueRoutine(EndActivity);
        };
        video.LeavingApplication += () => Log.Debug("HandleRewardBasedVideoLeftApplication event received");
    }

    private void HookInterstitial(IInterstitialAd ad)
    {
        HookLoad(ad, AdsType.Interstential, "HandleInterstitialLoaded event received",
            "HandleInterstitialFailedToLoad event received with message: ");
        ad.Opening += () =>
        {
            Log.Debug("HandleInterstitialOpened event received");
            QueueRoutine(StartActivity);
        };
        ad.Closed += () =>
        {
            Log.Debug("HandleInterstitialClosed event received");
            QueueRoutine(EndActivity);
        };
        ad.LeavingApplication += () => Log.Debug("HandleInterstitialLeftApplication event received");
    }

    private void HookBanner(IBannerAd banner)
    {
        HookLoad(banner, AdsType.Banner, "HandleAdLoaded event received", "HandleFailedToReceiveAd event received with message: ");
        banner.Opening += () => Log.Debug("HandleAdOpened event received");
        banner.Closed += () => Log.Debug("HandleAdClosed event received");
        banner.LeavingApplication += () => Log.Debug("HandleAdLeavingApplication event received");
    }

    /// <summary>A load of any kind: success starts the back-off again and reports the adapter; a failure is retried.</summary>
    private void HookLoad(IAdEvents ad, AdsType kind, string loadedLine, string failedLine)
    {
        ad.Loaded += () =>
        {
            Log.Debug(loadedLine);
            ResetRepeatInterval();
            var name = ad.MediationAdapterClassName();
            Queue(() => SendAdSource(name));
        };
        ad.FailedToLoad += message =>
        {
            Log.Debug(failedLine + message);
            Queue(() => ReFetchAds(kind));
        };
    }

    /// <summary>Work for the main thread; nothing runs once this manager is gone.</summary>
    private void Queue(Action work) => MainThread.Enqueue(() =>
    {
        if (this != null) work();
    });

    private void QueueRoutine(Func<IEnumerator> routine) => Queue(() => StartCoroutine(routine()));

    /// <summary>Which adapter served an ad; the analytics client has no event for it, so it is only logged.</summary>
    public void SendAdSource(string name)
    {
        Log.Debug("AdsManager::SendAdSource " + name);
        if (GameTracker.current != null) GameTracker.current.AdSource(name);
    }
}
