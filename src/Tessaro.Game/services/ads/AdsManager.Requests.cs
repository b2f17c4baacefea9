using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Loading the three kinds, and the retries after a failed load with one growing delay for all of them.</summary>
public partial class AdsManager
{
    public AdRequest CreateAdRequest() => new(AdsAccount.TestDevices);

    public void RequestRewardBasedVideo()
    {
        if (!AdsEnabled || !RewardedVideoEnabled || enable_admob_rewarded_video <= 0 || rewardBasedVideo == null) return;
        rewardBasedVideo.Load(CreateAdRequest(), AdsAccount.RewardedVideoUnit);
    }

    /// <summary>A fresh interstitial replaces the last one.</summary>
    public void RequestInterstitial()
    {
        if (!AdsEnabled || !InterstentialEnabled || interstential_fired_level <= 0) return;
        interstitial?.Destroy();
        interstitial = PlatformServices.Ads.NewInterstitial(AdsAccount.InterstitialUnit);
        HookInterstitial(interstitial);
        interstitial.Load(CreateAdRequest());
    }

    /// <summary>The banner shows itself once loaded and stays for the run; an earlier one is destroyed by the retry only.</summary>
    public void RequestBanner()
    {
        if (!AdsEnabled || !BannerEnabled || banner_fired_level <= 0) return;
        bannerView = PlatformServices.Ads.NewBanner(AdsAccount.BannerUnit);
        HookBanner(bannerView);
        bannerView.Load(CreateAdRequest());
    }

    /// <summary>Adds the step to the shared delay and answers it.</summary>
    public int GetRepeatInterval()
    {
        int value = Interlocked.Add(ref repeatIntervalValue, FailedRepeatMultipler);
        Log.Debug("AdsManager::GetRepeatInterval " + value.ToString(CultureInfo.InvariantCulture));
        return value;
    }

    public void ReFetchAds(AdsType kind)
    {
        float delay = GetRepeatInterval();
        switch (kind)
        {
            case AdsType.RewardedVideo: Invoke(ReFetchRewardedVideo, delay); break;
            case AdsType.Interstential: Invoke(ReFetchInterstential, delay); break;
            case AdsType.Banner: Invoke(ReFetchBanner, delay); break;
        }
    }

    public void ReFetchRewardedVideo()
    {
        if (rewardBasedVideo != null && rewardBasedVideo.IsLoaded()) return;
        RequestRewardBasedVideo();
    }

    public void ReFetchInterstential() => RequestInterstitial();

    public void ReFetchBanner()
    {
        bannerView?.Destroy();
        bannerView = null;
        RequestBanner();
    }

    /// <summary>Any successful load starts the back-off again (called on the service's thread).</summary>
    private void ResetRepeatInterval() => Interlocked.Exchange(ref repeatIntervalValue, 0);
}
