namespace Tessaro.Engine;

/// <summary>The clock game code reads (never <see cref="DateTime.Now"/> directly), so tests can set the time.</summary>
public static class Clock
{
    private static IClock current = SystemClock.Instance;

    public static IClock Current
    {
        get => Volatile.Read(ref current);
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Volatile.Write(ref current, value);
        }
    }

    public static DateTime Now => Current.Now;

    public static DateTime UtcNow => Current.UtcNow;

    public static TimeZoneInfo LocalZone => Current.LocalZone;

    /// <summary>Back to the real clock; for tests.</summary>
    internal static void Reset() => Current = SystemClock.Instance;
}
