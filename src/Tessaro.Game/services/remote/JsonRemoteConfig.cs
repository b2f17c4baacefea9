using System.Globalization;
using System.Text.Json;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The desktop's remote configuration: the values of one JSON object, read from the player's file in the data
/// folder when there is one, else from the file shipped with the game. The check and the fetch finish off the
/// main thread. A file that cannot be read or is not a JSON object is a failed fetch: nothing is activated.
/// </summary>
public sealed class JsonRemoteConfig : IRemoteConfig
{
    /// <summary>The player's own file in the data folder.</summary>
    public const string FileName = "remote-config.json";

    /// <summary>The shipped file under the resources folder.</summary>
    public const string ShippedPath = "services/RemoteConfig.json";

    private readonly Func<string?> playerFile;
    private readonly string shippedFile;
    private volatile Dictionary<string, JsonElement>? fetched;
    private volatile Dictionary<string, JsonElement>? active;
    private FetchInfo info = new(LastFetchStatus.Pending, FetchFailureReason.Invalid, default, default);
    private readonly object infoGate = new();

    /// <param name="playerFile">Where the player's file would be (asked when the check runs); none for no such file.</param>
    /// <param name="shippedFile">The shipped file's full path.</param>
    public JsonRemoteConfig(Func<string?> playerFile, string shippedFile)
    {
        this.playerFile = playerFile;
        this.shippedFile = shippedFile;
    }

    /// <summary>The game's files: the data folder's, else the shipped one under <paramref name="resourcesRoot"/>.</summary>
    public static JsonRemoteConfig ForGame(string resourcesRoot) =>
        new(() => DataFolder.Combine(FileName), Path.Combine(resourcesRoot, ShippedPath));

    private string? source;

    public FetchInfo Info
    {
        get { lock (infoGate) return info; }
        private set { lock (infoGate) info = value; }
    }

    /// <summary>Available when either file exists; the one used is chosen here, once.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        string? own = null;
        try { own = playerFile(); }
        catch (Exception e) when (e is InvalidOperationException or IOException or ArgumentException) { own = null; }
        if (own != null && File.Exists(own)) source = own;
        else if (File.Exists(shippedFile)) source = shippedFile;
        return source == null ? DependencyStatus.UnavailableMissing : DependencyStatus.Available;
    });

    public Task FetchAsync(TimeSpan cacheExpiration) => Task.Run(() =>
    {
        Info = new(LastFetchStatus.Pending, FetchFailureReason.Invalid, default, Info.FetchTime);
        try
        {
            fetched = Read(source ?? throw new IOException("no remote configuration file"));
            Info = new(LastFetchStatus.Success, FetchFailureReason.Invalid, default, Clock.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Warning("RemoteConfig:: cannot read " + source + ": " + e.Message);
            Info = new(LastFetchStatus.Failure, FetchFailureReason.Error, default, Info.FetchTime);
            throw;
        }
    });

    public bool ActivateFetched()
    {
        var values = fetched;
        if (values == null) return false;
        active = values;
        return true;
    }

    /// <summary>A whole number, or a text that is one; anything else is an error (the client reads it as 0).</summary>
    public long GetLong(string key)
    {
        var values = active;
        if (values == null || !values.TryGetValue(key, out var value)) return 0;
        switch (value.ValueKind)
        {
            case JsonValueKind.Number when value.TryGetInt64(out long n):
                return n;
            case JsonValueKind.String when long.TryParse(value.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long s):
                return s;
            default:
                throw new FormatException($"the value of {key} is not a whole number");
        }
    }

    private static Dictionary<string, JsonElement> Read(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("not a JSON object");
        var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject()) values[p.Name] = p.Value.Clone();
        return values;
    }
}
