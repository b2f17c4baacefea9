using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The one client of the ads service. It starts on the avatar's first walk of the run, waits for the remote
/// thresholds, loads the ads they switch on, shows them on request (counters blocked, sounds muted while one is
/// on screen) and tells the requesting window whether a rewarded video was watched. The service's callbacks
/// arrive on its own thread: they only write the two shared fields and queue the work for the main thread.
/// </summary>
public partial class AdsManager : Behaviour
{
    public delegate void AdsStartedEvent();
    public delegate void AdsEndedEvent();

    /// <summary>Raised on the main thread when an ad has opened.</summary>
    public static event AdsStartedEvent? AdsStartedEventMethod;

    /// <summary>Raised on the main thread when an ad has closed, after the reward or failure hook.</summary>
    public static event AdsEndedEvent? AdsEndedEventMethod;

    public static AdsManager? current;

    public bool AdsEnabled = true;
    public bool RewardedVideoEnabled = true;
    public bool InterstentialEnabled = true;
    public bool BannerEnabled = true;

    public long interstential_fired_level;
    public int interstential_step_counter;
    public long interstential_fired_level_step;
    public long banner_fired_level;
    public long enable_admob_rewarded_video = 1;

    /// <summary>Seconds of the next load retry, shared by all kinds; reset to 0 on the service's thread.</summary>
    private int repeatIntervalValue;

    public int FailedRepeatMultipler = 30;

    public AdsHandler? currentAds;
    public AdsType currentAdsType = AdsType.None;
    public IRewardedVideoAd? rewardBasedVideo;
    public IInterstitialAd? interstitial;
    public IBannerAd? bannerView;

    /// <summary>Set by the service's reward callback, read when the video has closed.</summary>
    private volatile bool rewardBasedVideoWatchedValue;

    private Coroutine? waitRemoteConfig;

    public int repeatInterval => Volatile.Read(ref repeatIntervalValue);

    public bool rewardBasedVideoWatched
    {
        get => rewardBasedVideoWatchedValue;
        set => rewardBasedVideoWatchedValue = value;
    }

    /// <summary>No duplicate check: the scene that holds it loads once per run.</summary>
    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        interstential_step_counter = Prefs.GetInt(AdsAccount.StepCounterKey, 0);
    }

    protected override void OnEnable()
    {
        Map.MapCreatedEventMethod += Map_MapCreatedEventMethod;
        if (!created) PlayerController.PlayerStartMovingEventMethod += Create;
    }

    protected override void OnDisable()
    {
        Map.MapCreatedEventMethod -= Map_MapCreatedEventMethod;
        PlayerController.PlayerStartMovingEventMethod -= Create;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>Whether a rewarded video may be offered now: allowed, reachable and loaded.</summary>
    public bool RewardedVideoAvalible() =>
        AdsEnabled && RewardedVideoEnabled && enable_admob_rewarded_video > 0 && Helper.InernetExist()
        && rewardBasedVideo != null && rewardBasedVideo.IsLoaded();

    /// <summary>Whether an interstitial may be shown now: allowed from the player's frontier, reachable and loaded.</summary>
    public bool InterstentialAvalible() =>
        AdsEnabled && InterstentialEnabled && interstential_fired_level > 0
        && (long)Storage.GetCurrentLevel() >= interstential_fired_level && Helper.InernetExist()
        && interstitial != null && interstitial.IsLoaded();

    /// <summary>The windows' question: with no ads client (a level on its own, a test), no video.</summary>
    public static bool RewardedVideoReady() => current != null && current.RewardedVideoAvalible();

    /// <summary>Shows an ad of the kind for the handler (none for interstitials).</summary>
    public void AdsPlay(AdsHandler? senderId, AdsType senderType)
    {
        currentAds = senderId;
        currentAdsType = senderType;
        StartCoroutine(Load());
    }

    /// <summary>Shows an interstitial without any test (bindable).</summary>
    public void StartInterstential()
    {
        currentAds = null;
        currentAdsType = AdsType.Interstential;
        StartCoroutine(Load());
    }

    /// <summary>Counts eligible level starts and shows an interstitial once the count has reached the step.</summary>
    public void Map_MapCreatedEventMethod()
    {
        if (!InterstentialAvalible()) return;
        if (interstential_step_counter < interstential_fired_level_step)
        {
            interstential_step_counter++;
        }
        else
        {
            interstential_step_counter = 0;
            currentAds = null;
            currentAdsType = AdsType.Interstential;
            StartCoroutine(Load());
        }
        Prefs.SetInt(AdsAccount.StepCounterKey, interstential_step_counter);
    }

    public static void RaiseAdsStarted() => AdsStartedEventMethod?.Invoke();

    public static void RaiseAdsEnded() => AdsEndedEventMethod?.Invoke();

    internal static void ResetStatics()
    {
        current = null;
        AdsStartedEventMethod = null;
        AdsEndedEventMethod = null;
    }
}
