using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Compares now (the device's local clock) with stored moments. The yes/no tests cut both moments to the
/// whole second; the spans are exact to the tick.
/// </summary>
public class CheckTimer : Behaviour
{
    public static CheckTimer? current;

    /// <summary>The span measured by the last <see cref="TimeLeft"/> or <see cref="TimeOfDayLeft"/>.</summary>
    public static TimeSpan difference;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>True when at least <paramref name="targetTime"/> seconds have passed since <paramref name="lastDate"/>.</summary>
    public bool TimeLeft(DateTime lastDate, double targetTime, string st) => Passed(lastDate, targetTime);

    /// <summary>The same test on the times of day alone; the dates are ignored.</summary>
    public bool TimeOfDayLeft(DateTime lastDate, double targetTime, string st)
    {
        difference = CutToSecond(Clock.Now).TimeOfDay - CutToSecond(lastDate).TimeOfDay;
        return difference.TotalSeconds >= targetTime;
    }

    public TimeSpan GetDifference(DateTime lastDate) => new(Clock.Now.Ticks - lastDate.Ticks);

    public TimeSpan GetTimeOfDayDifference(DateTime lastDate) => Clock.Now.TimeOfDay - lastDate.TimeOfDay;

    /// <summary>What is left of a period of <paramref name="targetTime"/> seconds; zero or negative once over.</summary>
    public TimeSpan GetTimeLeftFromSeconds(DateTime lastDate, double targetTime) => LeftOf(lastDate, targetTime);

    public TimeSpan GetTimeLeftFromMinutes(DateTime lastDate, double targetTime) =>
        Span.FromMinutes(targetTime) - GetDifference(lastDate);

    public TimeSpan GetTimeOfDateLeftFromSeconds(DateTime lastDate, double targetTime) =>
        Span.FromSeconds(targetTime) - GetTimeOfDayDifference(lastDate);

    public bool IfTimeLeftFromSeconds(DateTime lastDate, double targetTime) =>
        GetTimeLeftFromSeconds(lastDate, targetTime) <= TimeSpan.Zero;

    public static bool InRange(DateTime dateToCheck, DateTime startDate, DateTime endDate) =>
        startDate <= dateToCheck && dateToCheck <= endDate;

    public static string ConvertSecondsToHours(int count) => (count / 3600).ToString(CultureInfo.InvariantCulture);

    /// <summary>The test of <see cref="TimeLeft"/>, for callers that may run before the clock-check object exists.</summary>
    internal static bool Passed(DateTime lastDate, double targetTime)
    {
        difference = new TimeSpan(CutToSecond(Clock.Now).Ticks - CutToSecond(lastDate).Ticks);
        return difference.TotalSeconds >= targetTime;
    }

    /// <summary>The span of <see cref="GetTimeLeftFromSeconds"/>.</summary>
    internal static TimeSpan LeftOf(DateTime lastDate, double targetTime) =>
        Span.FromSeconds(targetTime) - new TimeSpan(Clock.Now.Ticks - lastDate.Ticks);

    internal static void ResetStatics()
    {
        current = null;
        difference = TimeSpan.Zero;
    }

    private static DateTime CutToSecond(DateTime moment) =>
        new(moment.Ticks - moment.Ticks % TimeSpan.TicksPerSecond, moment.Kind);
}

/// <summary>Spans made from seconds or minutes, rounded to the millisecond, halves away from zero.</summary>
internal static class Span
{
    public static TimeSpan FromSeconds(double seconds) => FromMilliseconds(seconds * 1000.0);

    public static TimeSpan FromMinutes(double minutes) => FromMilliseconds(minutes * 60000.0);

    public static TimeSpan FromMilliseconds(double milliseconds) =>
        TimeSpan.FromTicks((long)Math.Round(milliseconds, MidpointRounding.AwayFromZero) * TimeSpan.TicksPerMillisecond);
}
