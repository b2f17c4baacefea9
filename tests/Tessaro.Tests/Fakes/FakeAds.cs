using Tessaro.Game;

namespace Tessaro.Tests.Fakes;

/// <summary>
/// An ads service as a test wants it: whether loads succeed, whether a shown video is watched to its reward,
/// and whether the callbacks come from the caller or from a service thread of their own.
/// </summary>
public sealed class FakeAds : IAds
{
    public FakeAds()
    {
        Video = new FakeVideo(this);
    }

    /// <summary>Loads of the rewarded video succeed (else they never answer, as with no fill yet).</summary>
    public bool Available { get; set; }

    /// <summary>A shown video runs to its reward before it closes.</summary>
    public bool Watches { get; set; }

    /// <summary>A shown ad closes by itself; when false the test closes it with <see cref="FakeVideo.Close"/>.</summary>
    public bool AutoClose { get; set; } = true;

    /// <summary>Interstitial loads succeed.</summary>
    public bool InterstitialsLoad { get; set; } = true;

    /// <summary>Every load fails at once (the service reports the failure).</summary>
    public bool LoadsFail { get; set; }

    /// <summary>Callbacks arrive on one service thread, as from the real service.</summary>
    public AdServiceThread? Thread { get; set; }

    public FakeVideo Video { get; }

    public List<FakeInterstitial> Interstitials { get; } = new();

    public List<FakeBanner> Banners { get; } = new();

    public FakeIndicator Spinner { get; } = new();

    public int Shows => Video.Shows;

    public IRewardedVideoAd RewardedVideo => Video;

    public IActivityIndicator Indicator => Spinner;

    public void Initialize(string appId) { }

    public IInterstitialAd NewInterstitial(string adUnitId)
    {
        var ad = new FakeInterstitial(this);
        Interstitials.Add(ad);
        return ad;
    }

    public IBannerAd NewBanner(string adUnitId)
    {
        var ad = new FakeBanner(this);
        Banners.Add(ad);
        return ad;
    }

    internal void Raise(Action callback)
    {
        if (Thread != null) Thread.Post(callback);
        else callback();
    }
}

public abstract class FakeAd : IAdEvents
{
    protected readonly FakeAds service;

    protected FakeAd(FakeAds service) => this.service = service;

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;
#pragma warning disable CS0067
    public event Action? LeavingApplication;
#pragma warning restore CS0067

    public int Loads { get; private set; }
    public bool loaded;
    public bool destroyed;

    public string MediationAdapterClassName() => "FakeAdapter";

    public bool IsLoaded() => loaded;

    protected void DoLoad(bool succeeds)
    {
        Loads++;
        if (service.LoadsFail) service.Raise(() => FailedToLoad?.Invoke("no fill"));
        else if (succeeds)
        {
            loaded = true;
            service.Raise(() => Loaded?.Invoke());
        }
    }

    protected void RaiseOpening() => service.Raise(() => Opening?.Invoke());

    public void RaiseClosed() => service.Raise(() => Closed?.Invoke());
}

public sealed class FakeVideo(FakeAds service) : FakeAd(service), IRewardedVideoAd
{
    public event Action? Started;
    public event Action<string, double>? Rewarded;

    public int Shows { get; private set; }

    public void Load(AdRequest request, string adUnitId) => DoLoad(service.Available);

    public void Show()
    {
        Shows++;
        loaded = false;
        RaiseOpening();
        service.Raise(() => Started?.Invoke());
        if (service.AutoClose) Close(service.Watches);
    }

    /// <summary>Ends the shown video: watched to its reward, or closed early.</summary>
    public void Close(bool watched)
    {
        if (watched) service.Raise(() => Rewarded?.Invoke("coins", 1));
        RaiseClosed();
    }
}

public sealed class FakeInterstitial(FakeAds service) : FakeAd(service), IInterstitialAd
{
    public int Shows { get; private set; }

    public void Load(AdRequest request) => DoLoad(service.InterstitialsLoad);

    public void Show()
    {
        Shows++;
        loaded = false;
        RaiseOpening();
        if (service.AutoClose) RaiseClosed();
    }

    public void Destroy() => destroyed = true;
}

public sealed class FakeBanner(FakeAds service) : FakeAd(service), IBannerAd
{
    public void Load(AdRequest request) => DoLoad(true);

    public void Destroy() => destroyed = true;
}

public sealed class FakeIndicator : IActivityIndicator
{
    public bool IsAnimating { get; private set; }

    public void SetStyleLarge() { }

    public void StartAnimating() => IsAnimating = true;

    public void StopAnimating() => IsAnimating = false;
}

/// <summary>A remote configuration with the dependency status, fetch outcome and values a test gives.</summary>
public sealed class FakeRemoteConfig : IRemoteConfig
{
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    /// <summary>How the fetch task ends: null completed, else faulted with this error.</summary>
    public Exception? FetchError { get; set; }

    public FetchInfo FetchResult { get; set; } = new(LastFetchStatus.Success, FetchFailureReason.Invalid, default, new DateTime(2026, 1, 1));

    /// <summary>The values the server holds (activated on a successful fetch).</summary>
    public Dictionary<string, long> Values { get; } = new()
    {
        ["enable_admob_rewarded_video"] = 1,
    };

    private Dictionary<string, long> active = new();
    private int fetches;
    private int reads;

    public int Fetches => Volatile.Read(ref fetches);

    /// <summary>How many values the client has read.</summary>
    public int Reads => Volatile.Read(ref reads);

    public FetchInfo Info { get; private set; } = new(LastFetchStatus.Pending, FetchFailureReason.Invalid, default, default);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => Status);

    public Task FetchAsync(TimeSpan cacheExpiration) => Task.Run(() =>
    {
        Interlocked.Increment(ref fetches);
        Info = FetchResult;
        if (FetchError != null) throw FetchError;
    });

    public bool ActivateFetched()
    {
        active = new Dictionary<string, long>(Values);
        return true;
    }

    public long GetLong(string key)
    {
        Interlocked.Increment(ref reads);
        return active.TryGetValue(key, out long v) ? v : 0;
    }
}
