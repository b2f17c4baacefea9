using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Moments in the key-value store: the decimal text of .NET's 64-bit binary date-time form, so saves
/// written by earlier builds keep their meaning. Local moments are converted with the engine clock's
/// time zone, never the machine's, so that tests can move the zone.
/// </summary>
public static class StoredTime
{
    private const long LocalMask = unchecked((long)0x8000000000000000);
    private const long UtcMask = 0x4000000000000000;
    private const long TicksMask = 0x3FFFFFFFFFFFFFFF;
    private const long TicksCeiling = 0x4000000000000000;

    /// <summary>The "never" moment (tick 0 without time zone), stored as "0".</summary>
    public static readonly DateTime Never = default;

    public static long ToBinary(DateTime moment)
    {
        switch (moment.Kind)
        {
            case DateTimeKind.Local:
                long utcTicks = moment.Ticks - Offset(moment).Ticks;
                // The form keeps 62 bits; a moment just after year 1 in a zone ahead of UTC wraps round.
                if (utcTicks < 0) utcTicks += TicksCeiling;
                return utcTicks | LocalMask;
            case DateTimeKind.Utc:
                return moment.Ticks | UtcMask;
            default:
                return moment.Ticks;
        }
    }

    public static string ToText(DateTime moment) => ToBinary(moment).ToString(CultureInfo.InvariantCulture);

    /// <summary>The moment of a binary form; false for a number that names no moment.</summary>
    public static bool TryFromBinary(long data, out DateTime moment)
    {
        moment = Never;
        long ticks = data & TicksMask;
        if ((data & LocalMask) != 0)
        {
            if (ticks > TicksCeiling - TimeSpan.TicksPerDay) ticks -= TicksCeiling;
            if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return false;
            var utc = new DateTime(ticks, DateTimeKind.Utc);
            long local = ticks + Clock.LocalZone.GetUtcOffset(utc).Ticks;
            if (local < 0) local += TimeSpan.TicksPerDay;
            if (local < DateTime.MinValue.Ticks || local > DateTime.MaxValue.Ticks) return false;
            moment = new DateTime(local, DateTimeKind.Local);
            return true;
        }
        if (ticks > DateTime.MaxValue.Ticks) return false;
        moment = new DateTime(ticks, (data & UtcMask) != 0 ? DateTimeKind.Utc : DateTimeKind.Unspecified);
        return true;
    }

    /// <summary>The stored moment under <paramref name="key"/>; <paramref name="fallback"/> when absent or unreadable.</summary>
    public static DateTime Read(string key, DateTime fallback)
    {
        if (!Prefs.HasKey(key)) return fallback;
        string text = Prefs.GetString(key, "");
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long data)
            && TryFromBinary(data, out var moment))
            return moment;
        Log.Warning($"Storage: \"{key}\" holds \"{text}\", which is no date-time; using the default");
        return fallback;
    }

    public static void Write(string key, DateTime moment) => Prefs.SetString(key, ToText(moment));

    /// <summary>The zone offset of a local wall time, as seen from the engine clock's zone.</summary>
    private static TimeSpan Offset(DateTime local) =>
        Clock.LocalZone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
}
