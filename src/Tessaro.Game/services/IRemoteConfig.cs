namespace Tessaro.Game;

/// <summary>Whether the service can run on this device, or why not.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdaterequired,
    UnavailableOther,
}

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}

public enum FetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}

/// <summary>What the service knows of its last fetch.</summary>
public readonly record struct FetchInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason,
    DateTime ThrottledEndTime, DateTime FetchTime);

/// <summary>
/// The remote-configuration service: a dependency check and a fetch that both finish off the main thread,
/// activation of the fetched values, and each value by key as a 64-bit integer.
/// </summary>
public interface IRemoteConfig
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Fetches the values; a zero expiration asks the source afresh.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    FetchInfo Info { get; }

    /// <summary>Makes the fetched values the ones the getters read.</summary>
    bool ActivateFetched();

    /// <summary>The active value of the key (0 for a key it does not hold); throws when the value is no integer.</summary>
    long GetLong(string key);
}
