namespace Tessaro.Game;

/// <summary>
/// The desktop's ads: a simulated network that loads after a delay and sometimes fails, whose ads are shown
/// as a panel over the whole window. All callbacks come from one service thread.
/// </summary>
public sealed class DesktopAds(DesktopAdSettings settings) : IAds
{
    private readonly Random failures = new(settings.Seed);
    private SimulatedRewardedVideo? rewardedVideo;

    public DesktopAds() : this(new DesktopAdSettings()) { }

    public DesktopAdSettings Settings { get; } = settings;

    public AdServiceThread Service { get; } = new();

    public IActivityIndicator Indicator { get; } = new DesktopIndicator();

    public IRewardedVideoAd RewardedVideo => rewardedVideo ??= new SimulatedRewardedVideo(this);

    public void Initialize(string appId) { }

    public IInterstitialAd NewInterstitial(string adUnitId) => new SimulatedInterstitial(this);

    public IBannerAd NewBanner(string adUnitId) => new SimulatedBanner(this);

    /// <summary>Drawn on the service thread only.</summary>
    internal bool NextLoadFails() => failures.NextDouble() < Settings.FailureRate;
}
