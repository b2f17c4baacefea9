namespace Tessaro.Game;

/// <summary>
/// No remote-configuration service: its check never answers, so the client stays pending (the ads never
/// start) and nothing is logged; every value reads 0.
/// </summary>
public sealed class NullRemoteConfig : IRemoteConfig
{
    private static readonly Task<DependencyStatus> never = new TaskCompletionSource<DependencyStatus>().Task;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => never;

    public Task FetchAsync(TimeSpan cacheExpiration) => Task.CompletedTask;

    public FetchInfo Info => new(LastFetchStatus.Pending, FetchFailureReason.Invalid, default, default);

    public bool ActivateFetched() => false;

    public long GetLong(string key) => 0;
}
