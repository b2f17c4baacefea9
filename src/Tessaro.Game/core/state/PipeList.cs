using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Integer lists kept in one store value as decimal texts joined by "|".</summary>
internal static class PipeList
{
    /// <summary>
    /// The values of the text; empty parts are skipped. A part that is no number (a damaged save) is
    /// dropped with one log line, so a bad value never stops start-up.
    /// </summary>
    public static List<long> Parse(string key, string text, long min, long max)
    {
        var values = new List<long>();
        bool bad = false;
        foreach (var part in text.Split('|'))
        {
            if (part.Length == 0) continue;
            if (long.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v) && v >= min && v <= max)
                values.Add(v);
            else
                bad = true;
        }
        if (bad) Log.Warning($"Storage: \"{key}\" holds \"{text}\"; parts that are no number were dropped");
        return values;
    }

    public static string Join<T>(IEnumerable<T> values) where T : IFormattable =>
        string.Join("|", values.Select(v => v.ToString(null, CultureInfo.InvariantCulture)));
}
