using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Showing an ad: the request (spinner, counters blocked), the opening (spinner off, sounds muted, input
/// blocked) and the close (the window's outcome, the next load, everything unblocked). A request for an ad
/// that has not loaded is taken back at once, so nothing stays blocked or spinning.
/// </summary>
public partial class AdsManager
{
    private IEnumerator Load()
    {
        var indicator = PlatformServices.Ads.Indicator;
        indicator.SetStyleLarge();
        BlockCounters();
        indicator.StartAnimating();
        yield return null;

        if (currentAdsType == AdsType.Interstential)
        {
            if (interstitial != null && interstitial.IsLoaded()) interstitial.Show();
            else TakeBackRequest();
        }
        else if (currentAdsType == AdsType.RewardedVideo)
        {
            rewardBasedVideoWatched = false;
            if (rewardBasedVideo != null && rewardBasedVideo.IsLoaded()) rewardBasedVideo.Show();
            else
            {
                Log.Debug("NEED fetch rewaeded");
                TakeBackRequest();
            }
        }
    }

    /// <summary>
    /// Nothing was loaded to show: the spinner stops and the counters work again; a rewarded window gets its
    /// failure hook (its latch cleared, its failure path taken), its buttons back and the next video is asked
    /// for. No ad opened, so the sounds stay and neither ad event is raised.
    /// </summary>
    private void TakeBackRequest()
    {
        PlatformServices.Ads.Indicator.StopAnimating();
        UnBlockCounters();
        if (currentAdsType == AdsType.RewardedVideo)
        {
            var handler = currentAds;
            RewardedVideoFiledWatched();
            if (handler != null) handler.UnBlock();
            RequestRewardBasedVideo();
        }
        currentAdsType = AdsType.None;
    }

    private IEnumerator StartActivity()
    {
        PlatformServices.Ads.Indicator.StopAnimating();
        if (AudioManager.current != null) AudioManager.current.MuteSounds(true);
        RaiseAdsStarted();
        yield break;
    }

    private IEnumerator EndActivity()
    {
        PlatformServices.Ads.Indicator.StopAnimating();
        switch (currentAdsType)
        {
            case AdsType.Interstential:
                RequestInterstitial();
                break;
            case AdsType.RewardedVideo:
                if (rewardBasedVideoWatched) RewardedVideoSuccsessWatched();
                else RewardedVideoFiledWatched();
                RequestRewardBasedVideo();
                break;
        }
        UnBlockCounters();
        if (AudioManager.current != null) AudioManager.current.MuteSounds(false);
        RaiseAdsEnded();
        yield break;
    }

    /// <summary>The window's grant runs before the ad's end is announced.</summary>
    public void RewardedVideoSuccsessWatched()
    {
        UnBlockCounters();
        var handler = currentAds;
        if (handler != null) handler.RewardedVideoSuccsessWatched();
        rewardBasedVideoWatched = false;
        currentAds = null;
    }

    public void RewardedVideoFiledWatched()
    {
        UnBlockCounters();
        var handler = currentAds;
        if (handler != null) handler.RewardedVideoFiledWatched();
        rewardBasedVideoWatched = false;
        currentAds = null;
    }

    private static void BlockCounters()
    {
        if (GUILife.current != null) GUILife.current.BlockButtons();
        if (GUICoins.current != null) GUICoins.current.BlockButtons();
    }

    private static void UnBlockCounters()
    {
        if (GUILife.current != null) GUILife.current.UnBlockButtons();
        if (GUICoins.current != null) GUICoins.current.UnBlockButtons();
    }
}
