namespace Tessaro.Engine;

/// <summary>A source of wall-clock time, so tests can set the date, the hour and the time zone.</summary>
public interface IClock
{
    /// <summary>Local time in <see cref="LocalZone"/>, with <see cref="DateTimeKind.Local"/>.</summary>
    DateTime Now { get; }

    DateTime UtcNow { get; }

    TimeZoneInfo LocalZone { get; }
}
