using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The client of the remote configuration: once per run it lets the service check the device, fetches the
/// values and activates them. Both continuations run off the main thread and write only the two start-up
/// fields the ads client polls (and the dependency status).
/// </summary>
public class RemoteControl : Behaviour
{
    public const string InterstentialFiredLevelKey = "interstential_fired_level";
    public const string InterstentialFiredLevelStepKey = "interstential_fired_level_step";
    public const string BannerFiredLevelKey = "banner_fired_level";
    public const string RewardedVideoKey = "enable_admob_rewarded_video";

    public static RemoteControl? current;

    private static volatile int isRemoteInitializedValue;
    private static volatile bool fetchCycleCompleteValue;

    /// <summary>0 start-up pending, 1 the dependency check failed (final for the run), 2 configured and fetching.</summary>
    public static int isRemoteInitialized => isRemoteInitializedValue;

    /// <summary>Set once the run's single fetch has ended, whatever its outcome.</summary>
    public static bool fetchCycleComplete => fetchCycleCompleteValue;

    private volatile int dependencyStatusValue = (int)DependencyStatus.UnavailableOther;

    public DependencyStatus dependencyStatus => (DependencyStatus)dependencyStatusValue;

    private bool started;

    /// <summary>No duplicate check: the scene that holds it loads once per run.</summary>
    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (started) return;
        started = true;
        var service = PlatformServices.RemoteConfig;
        service.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            dependencyStatusValue = (int)status;
            if (status == DependencyStatus.Available) InitializeRemote(service);
            else
            {
                Log.Error("Could not resolve all RemoteConfig dependencies: " + status);
                isRemoteInitializedValue = 1;
            }
        }, TaskScheduler.Default);
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    private static void InitializeRemote(IRemoteConfig service)
    {
        Log.Info("RemoteConfig configured and ready!");
        isRemoteInitializedValue = 2;
        FetchDataAsync(service);
    }

    private static void FetchDataAsync(IRemoteConfig service)
    {
        Log.Info("Fetching data...");
        fetchCycleCompleteValue = false;
        Task fetch;
        try { fetch = service.FetchAsync(TimeSpan.Zero); }
        catch (Exception e) { fetch = Task.FromException(e); }
        fetch.ContinueWith(task => FetchComplete(service, task), TaskScheduler.Default);
    }

    private static void FetchComplete(IRemoteConfig service, Task task)
    {
        if (task.IsCanceled) Log.Info("Fetch canceled.");
        else if (task.IsFaulted) Log.Info("Fetch encountered an error.");
        else if (task.IsCompleted) Log.Info("Fetch completed successfully!");
        var info = service.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
            case LastFetchStatus.Failure:
                if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                    Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString("o", CultureInfo.InvariantCulture));
                else
                    Log.Info("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Success:
                service.ActivateFetched();
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).",
                    info.FetchTime.ToString("o", CultureInfo.InvariantCulture)));
                break;
        }
        fetchCycleCompleteValue = true;
    }

    public static long GetInterstentialFiredLevel() => Get(InterstentialFiredLevelKey);

    public static long GetInterstentialFiredLevelStep() => Get(InterstentialFiredLevelStepKey);

    public static long GetBannerFiredLevel() => Get(BannerFiredLevelKey);

    public static long GetRewardedVideoAvalible() => Get(RewardedVideoKey);

    /// <summary>The value the service holds for the key; any error of the service reads 0, which switches that kind off.</summary>
    private static long Get(string key)
    {
        try { return PlatformServices.RemoteConfig.GetLong(key); }
        catch (Exception) { return 0; }
    }

    internal static void ResetStatics()
    {
        current = null;
        isRemoteInitializedValue = 0;
        fetchCycleCompleteValue = false;
    }
}
