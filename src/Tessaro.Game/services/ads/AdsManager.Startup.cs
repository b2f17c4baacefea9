/*
 * Brings the ads up through a chain of waits, each step starting the next. Create takes the
 * rewarded video from the service and polls the remote configuration in a coroutine. State 2 leads
 * to CheckConnection, which repeats until a network is there, then to WaitFetchValues, which
 * repeats until the fetch is complete. FetchAdsValues ends the chain by storing the thresholds
 * that the rest of the class tests before showing an ad.
 */
using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Once per run: the first walk starts the service, then the remote thresholds, the network and the fetch are waited for.</summary>
public partial class AdsManager
{
    private bool created;

    /// <summary>The avatar's first walk of the run.</summary>
    public void Create()
    {
        // AdsDemo also calls this directly, so the subscription is dropped first and the flag
        // turns a second call into a no-op; OnEnable reads the same flag and does not subscribe
        // again.
        PlayerController.PlayerStartMovingEventMethod -= Create;
        if (created) return;
        created = true;
        var service = PlatformServices.Ads;
        service.Initialize(AdsAccount.AppId);
        rewardBasedVideo = service.RewardedVideo;
        HookRewardedVideo(rewardBasedVideo);
        waitRemoteConfig = StartCoroutine(WaitRemoteConfig());
    }

    /// <summary>Checked every frame: state 1 ends the ads for this run, state 2 goes on to the network check.</summary>
    private IEnumerator WaitRemoteConfig()
    {
        while (true)
        {
            if (RemoteControl.current != null)
            {
                int state = RemoteControl.isRemoteInitialized;
                if (state == 1)
                {
                    StopWaiting();
                    yield break;
                }
                if (state == 2)
                {
                    CheckConnection();
                    yield break;
                }
            }
            yield return null;
        }
    }

    private void StopWaiting()
    {
        if (waitRemoteConfig != null) StopCoroutine(waitRemoteConfig);
        waitRemoteConfig = null;
    }

    public void CheckConnection()
    {
        // Clears timers already pending, so a further call cannot leave two chains running. With
        // ads off nothing is scheduled and the chain ends here.
        CancelInvoke();
        if (!AdsEnabled) return;
        if (Helper.InernetExist()) Invoke(WaitFetchValues, 1f);
        else Invoke(CheckConnection, 30f);
    }

    public void WaitFetchValues()
    {
        CancelInvoke();
        if (RemoteControl.fetchCycleComplete) FetchAdsValues();
        else Invoke(WaitFetchValues, 1f);
    }

    /// <summary>Reads the four thresholds once and loads what they switch on.</summary>
    public void FetchAdsValues()
    {
        CancelInvoke();
        enable_admob_rewarded_video = RemoteControl.GetRewardedVideoAvalible();
        interstential_fired_level = RemoteControl.GetInterstentialFiredLevel();
        // With a step of 2 and the counter at 0, two eligible maps are counted and the third shows
        // the interstitial.
        interstential_fired_level_step = RemoteControl.GetInterstentialFiredLevelStep();
        banner_fired_level = RemoteControl.GetBannerFiredLevel();
        if (AdsEnabled)
        {
            // A kind switched off locally has its threshold forced to 0, the same value that loads
            // nothing when it comes from the remote side.
            if (RewardedVideoEnabled)
            {
                if (enable_admob_rewarded_video > 0 && (rewardBasedVideo == null || !rewardBasedVideo.IsLoaded())) RequestRewardBasedVideo();
            }
            else enable_admob_rewarded_video = 0;

            if (InterstentialEnabled)
            {
                if (interstential_fired_level > 0 && interstitial == null) RequestInterstitial();
            }
            else interstential_fired_level = 0;

            if (BannerEnabled)
            {
                if (banner_fired_level > 0) RequestBanner();
            }
            else banner_fired_level = 0;
        }
        Log.Debug(string.Create(CultureInfo.InvariantCulture,
            $"enable_admob_rewarded_video {enable_admob_rewarded_video} interstential_fired_level {interstential_fired_level} interstential_fired_level_step {interstential_fired_level_step}"));
    }
}
