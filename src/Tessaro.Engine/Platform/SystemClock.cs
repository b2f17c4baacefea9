namespace Tessaro.Engine;

/// <summary>The machine's real clock and time zone.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    // The one place that reads the wall clock; everything else goes through Clock.Current.
#pragma warning disable RS0030
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030

    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
