namespace Tessaro.Game;

/// <summary>
/// The ads service <see cref="AdsManager"/> is the client of: one rewarded-video object, interstitials and a
/// banner made per ad unit, and a spinner over the application. Every callback of the ad objects arrives on
/// a thread of the service, never on the main thread.
/// </summary>
public interface IAds
{
    /// <summary>Starts the service for the application's ad app identifier.</summary>
    void Initialize(string appId);

    /// <summary>The service's single rewarded-video object.</summary>
    IRewardedVideoAd RewardedVideo { get; }

    /// <summary>A new interstitial for the ad unit; not loaded yet.</summary>
    IInterstitialAd NewInterstitial(string adUnitId);

    /// <summary>A new banner of the standard size at the bottom of the screen; it shows itself once loaded.</summary>
    IBannerAd NewBanner(string adUnitId);

    /// <summary>The spinner shown over the application while an ad is asked for.</summary>
    IActivityIndicator Indicator { get; }
}

/// <summary>What a load asks for: the devices that get test ads.</summary>
public sealed record AdRequest(IReadOnlyList<string> TestDevices);

/// <summary>The callbacks every ad object has.</summary>
public interface IAdEvents
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    event Action? LeavingApplication;

    /// <summary>The name of the adapter that served the last ad (analytics).</summary>
    string MediationAdapterClassName();
}

public interface IRewardedVideoAd : IAdEvents
{
    event Action? Started;

    /// <summary>The video was watched far enough for its reward: the reward's type and amount.</summary>
    event Action<string, double>? Rewarded;

    void Load(AdRequest request, string adUnitId);

    bool IsLoaded();

    void Show();
}

public interface IInterstitialAd : IAdEvents
{
    void Load(AdRequest request);

    bool IsLoaded();

    void Show();

    void Destroy();
}

public interface IBannerAd : IAdEvents
{
    void Load(AdRequest request);

    void Destroy();
}

/// <summary>The application's activity spinner.</summary>
public interface IActivityIndicator
{
    void SetStyleLarge();

    void StartAnimating();

    void StopAnimating();

    bool IsAnimating { get; }
}
