using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// One simulated ad object: a load answers on the service thread after the settings' delay and fails without
/// network or at the settings' rate; showing puts <see cref="AdScreen"/> over the window.
/// </summary>
public abstract class SimulatedAd : IAdEvents
{
    private const int Idle = 0, Loading = 1, Ready = 2, Gone = 3;

    protected readonly DesktopAds owner;
    private int state;

    protected SimulatedAd(DesktopAds owner) => this.owner = owner;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
#pragma warning disable CS0067 // the simulation never leaves the application
    public event Action? LeavingApplication;
#pragma warning restore CS0067

    public string MediationAdapterClassName() => "DesktopSimulatedAdapter";

    public bool IsLoaded() => Volatile.Read(ref state) == Ready;

    protected bool Destroyed => Volatile.Read(ref state) == Gone;

    /// <summary>A load while one runs or after success is not repeated.</summary>
    protected void StartLoad()
    {
        if (Interlocked.CompareExchange(ref state, Loading, Idle) != Idle) return;
        owner.Service.Post(() =>
        {
            if (Destroyed) return;
            bool reachable = Network.Reachable;
            if (reachable && !owner.NextLoadFails())
            {
                Volatile.Write(ref state, Ready);
                Loaded?.Invoke();
                OnLoaded();
            }
            else
            {
                Volatile.Write(ref state, Idle);
                FailedToLoad?.Invoke(reachable ? "No fill" : "Network Error");
            }
        }, owner.Settings.LoadDelaySeconds);
    }

    protected virtual void OnLoaded() { }

    /// <summary>Takes the loaded ad (it can be shown once); false when none is loaded.</summary>
    protected bool TakeLoaded() => Interlocked.CompareExchange(ref state, Idle, Ready) == Ready;

    public void Destroy()
    {
        Volatile.Write(ref state, Gone);
        OnDestroyed();
    }

    protected virtual void OnDestroyed() { }

    protected void PostOpening() => owner.Service.Post(() => Opening?.Invoke());

    protected void PostClosed() => owner.Service.Post(() => Closed?.Invoke());
}

public sealed class SimulatedRewardedVideo(DesktopAds owner) : SimulatedAd(owner), IRewardedVideoAd
{
    public event Action? Started;
    public event Action<string, double>? Rewarded;

    public void Load(AdRequest request, string adUnitId) => StartLoad();

    /// <summary>Opening and started at once; rewarded when the countdown has run out; closed when the player closes it.</summary>
    public void Show()
    {
        if (!TakeLoaded()) return;
        AdScreen.Open(owner.Settings.VideoSeconds, true,
            countdownOver: () => owner.Service.Post(() => Rewarded?.Invoke("coins", 1)),
            closed: PostClosed);
        PostOpening();
        owner.Service.Post(() => Started?.Invoke());
    }
}

public sealed class SimulatedInterstitial(DesktopAds owner) : SimulatedAd(owner), IInterstitialAd
{
    public void Load(AdRequest request) => StartLoad();

    public void Show()
    {
        if (!TakeLoaded()) return;
        AdScreen.Open(owner.Settings.InterstitialSeconds, false, countdownOver: null, closed: PostClosed);
        PostOpening();
    }
}

/// <summary>The banner shows itself at the bottom of the window once loaded, until destroyed.</summary>
public sealed class SimulatedBanner(DesktopAds owner) : SimulatedAd(owner), IBannerAd
{
    private volatile bool wanted;

    public void Load(AdRequest request)
    {
        wanted = true;
        StartLoad();
    }

    protected override void OnLoaded() => MainThread.Enqueue(() =>
    {
        if (wanted && !Destroyed) BannerStrip.Show(this);
    });

    protected override void OnDestroyed()
    {
        wanted = false;
        MainThread.Enqueue(() => BannerStrip.Hide(this));
    }
}
