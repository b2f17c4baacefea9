namespace Tessaro.Engine;

/// <summary>
/// A clock that moves only when told to, in a time zone of the test's choosing. <see cref="Now"/> is
/// <see cref="UtcNow"/> seen from <see cref="LocalZone"/>; it carries <see cref="DateTimeKind.Local"/>, but .NET
/// ties that kind to the machine's zone, so convert back through this clock (<see cref="ToUtc"/>), not
/// <see cref="DateTime.ToUniversalTime"/>.
/// </summary>
public sealed class ManualClock : IClock
{
    private readonly object gate = new();
    private DateTime utcNow;
    private TimeZoneInfo zone;

    /// <summary>Starts at <paramref name="utcNow"/> (default 2025-01-01 00:00 UTC) in <paramref name="zone"/> (default UTC).</summary>
    public ManualClock(DateTime? utcNow = null, TimeZoneInfo? zone = null)
    {
        this.utcNow = AsUtc(utcNow ?? new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        this.zone = zone ?? TimeZoneInfo.Utc;
    }

    /// <summary>A value of unspecified kind is taken as UTC.</summary>
    public DateTime UtcNow
    {
        get
        {
            lock (gate) return utcNow;
        }
        set
        {
            lock (gate) utcNow = AsUtc(value);
        }
    }

    public TimeZoneInfo LocalZone
    {
        get
        {
            lock (gate) return zone;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (gate) zone = value;
        }
    }

    public DateTime Now
    {
        get
        {
            lock (gate) return DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utcNow, zone), DateTimeKind.Local);
        }
    }

    public void Advance(TimeSpan by)
    {
        lock (gate) utcNow = utcNow.Add(by);
    }

    /// <summary>Sets the clock so that <see cref="Now"/> reads <paramref name="local"/> (a wall time in <see cref="LocalZone"/>).</summary>
    public void SetLocalTime(DateTime local)
    {
        lock (gate) utcNow = ToUtcLocked(local);
    }

    /// <summary>Converts a wall time in <see cref="LocalZone"/> to UTC.</summary>
    public DateTime ToUtc(DateTime local)
    {
        lock (gate) return ToUtcLocked(local);
    }

    private DateTime ToUtcLocked(DateTime local)
    {
        // A skipped wall time (the hour lost to daylight saving) has no UTC instant; move past the gap.
        var wall = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        while (zone.IsInvalidTime(wall)) wall = wall.AddMinutes(30);
        return TimeZoneInfo.ConvertTimeToUtc(wall, zone);
    }

    private static DateTime AsUtc(DateTime t) => t.Kind switch
    {
        DateTimeKind.Utc => t,
        DateTimeKind.Unspecified => DateTime.SpecifyKind(t, DateTimeKind.Utc),
        _ => t.ToUniversalTime(),
    };
}
