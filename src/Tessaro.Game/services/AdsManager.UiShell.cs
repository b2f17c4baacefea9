using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The ads service, as far as the windows and the back key use it so far.</summary>
public partial class AdsManager : Behaviour
{
    public delegate void AdsStartedEvent();
    public delegate void AdsEndedEvent();

    public static event AdsStartedEvent? AdsStartedEventMethod;
    public static event AdsEndedEvent? AdsEndedEventMethod;

    public static AdsManager? current;

    /// <summary>Whether a rewarded video is loaded and allowed.</summary>
    public static bool rewardedVideoReady;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    public static bool RewardedVideoAvalible() => rewardedVideoReady;

    public static void RaiseAdsStarted() => AdsStartedEventMethod?.Invoke();

    public static void RaiseAdsEnded() => AdsEndedEventMethod?.Invoke();

    internal static void ResetStatics()
    {
        current = null;
        rewardedVideoReady = false;
        AdsStartedEventMethod = null;
        AdsEndedEventMethod = null;
    }
}
