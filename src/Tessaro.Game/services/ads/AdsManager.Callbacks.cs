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
        video.Loaded += () =>
        {
            Log.Debug("HandleRewardBasedVideoLoaded event received");
            ResetRepeatInterval();
            var name = video.MediationAdapterClassName();
            Queue(() => SendAdSource(name));
        };
        video.FailedToLoad += message =>
        {
            Log.Debug("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
            Queue(() => ReFetchAds(AdsType.RewardedVideo));
        };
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
        ad.Loaded += () =>
        {
            Log.Debug("HandleInterstitialLoaded event received");
            ResetRepeatInterval();
            var name = ad.MediationAdapterClassName();
            Queue(() => SendAdSource(name));
        };
        ad.FailedToLoad += message =>
        {
            Log.Debug("HandleInterstitialFailedToLoad event received with message: " + message);
            Queue(() => ReFetchAds(AdsType.Interstential));
        };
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
        banner.Loaded += () =>
        {
            Log.Debug("HandleAdLoaded event received");
            ResetRepeatInterval();
            var name = banner.MediationAdapterClassName();
            Queue(() => SendAdSource(name));
        };
        banner.FailedToLoad += message =>
        {
            Log.Debug("HandleFailedToReceiveAd event received with message: " + message);
            Queue(() => ReFetchAds(AdsType.Banner));
        };
        banner.Opening += () => Log.Debug("HandleAdOpened event received");
        banner.Closed += () => Log.Debug("HandleAdClosed event received");
        banner.LeavingApplication += () => Log.Debug("HandleAdLeavingApplication event received");
    }

    /// <summary>Work for the main thread; nothing runs once this manager is gone.</summary>
    private void Queue(Action work) => MainThread.Enqueue(() =>
    {
        if (this != null) work();
    });

    private void QueueRoutine(Func<IEnumerator> routine) => Queue(() => StartCoroutine(routine()));

    /// <summary>Which adapter served an ad; the analytics client has no event for it, so it is only logged.</summary>
    public void SendAdSource(string name) => Log.Debug("AdsManager::SendAdSource " + name);
}
