using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The ads service the windows, the back key and the continue offers use; the videos come from <see cref="PlatformServices.Ads"/>.</summary>
public partial class AdsManager : Behaviour
{
    public delegate void AdsStartedEvent();
    public delegate void AdsEndedEvent();

    public static event AdsStartedEvent? AdsStartedEventMethod;
    public static event AdsEndedEvent? AdsEndedEventMethod;

    public static AdsManager? current;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>Whether a rewarded video is loaded and allowed.</summary>
    public static bool RewardedVideoAvalible() => PlatformServices.Ads.RewardedVideoAvailable;

    /// <summary>Shows a rewarded video and reports whether it was watched to the end.</summary>
    public static void ShowRewardedVideo(Action watched, Action failed) => PlatformServices.Ads.ShowRewardedVideo(watched, failed);

    public static void RaiseAdsStarted() => AdsStartedEventMethod?.Invoke();

    public static void RaiseAdsEnded() => AdsEndedEventMethod?.Invoke();

    internal static void ResetStatics()
    {
        current = null;
        AdsStartedEventMethod = null;
        AdsEndedEventMethod = null;
    }
}
