/*
 * Accepts the calls of an ads client and does nothing with them. AdsManager can hook and request
 * ads as usual, but IsLoaded stays false, so its availability tests fail. Only the indicator keeps
 * any state.
 */
namespace Tessaro.Game;

/// <summary>No ads service: nothing ever loads, so no ad is offered or shown and no load is retried.</summary>
public sealed class NullAds : IAds
{
    public IRewardedVideoAd RewardedVideo { get; } = new NullAd();

    public IActivityIndicator Indicator { get; } = new NullIndicator();

    public void Initialize(string appId) { }

    public IInterstitialAd NewInterstitial(string adUnitId) => new NullAd();

    public IBannerAd NewBanner(string adUnitId) => new NullAd();

    /// <summary>
    /// One class serves all three ad kinds, hence both Load overloads: the rewarded video takes its
    /// unit id there, the others on creation.
    /// </summary>
    private sealed class NullAd : IRewardedVideoAd, IInterstitialAd, IBannerAd
    {
#pragma warning disable CS0067 // a null ad raises nothing
        public event Action? Loaded;
        public event Action<string>? FailedToLoad;
        public event Action? Opening;
        public event Action? Closed;
        public event Action? LeavingApplication;
        public event Action? Started;
        public event Action<string, double>? Rewarded;
#pragma warning restore CS0067

        public string MediationAdapterClassName() => "";

        public void Load(AdRequest request, string adUnitId) { }

        public void Load(AdRequest request) { }

        public bool IsLoaded() => false;

        public void Show() { }

        public void Destroy() { }
    }

    private sealed class NullIndicator : IActivityIndicator
    {
        /// <summary>
        /// Remembers the last start or stop, so a caller reads back what it asked for although
        /// nothing is drawn.
        /// </summary>
        public bool IsAnimating { get; private set; }

        public void SetStyleLarge() { }

        public void StartAnimating() => IsAnimating = true;

        public void StopAnimating() => IsAnimating = false;
    }
}
