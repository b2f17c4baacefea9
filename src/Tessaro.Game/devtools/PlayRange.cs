using System.Globalization;

namespace Tessaro.Game;

/// <summary>
/// Which levels a headless play covers: "all", one level "N" or "FIRST-LAST". The last level is open until
/// the build is known: a range past the build's last level stops there.
/// </summary>
public readonly record struct PlayRange(int First, int? Last)
{
    public static readonly PlayRange All = new(1, null);

    /// <summary>The range written <paramref name="text"/>; null when it is not one.</summary>
    public static PlayRange? Parse(string text)
    {
        if (text == "all") return All;
        int dash = text.IndexOf('-');
        if (dash < 0) return Number(text) is { } n ? new PlayRange(n, n) : null;
        if (Number(text[..dash]) is not { } first || Number(text[(dash + 1)..]) is not { } last || last < first) return null;
        return new PlayRange(first, last);
    }

    /// <summary>The levels of the range that exist among <paramref name="levelCount"/> levels, in order.</summary>
    public IEnumerable<int> Levels(int levelCount)
    {
        int last = Math.Min(Last ?? levelCount, levelCount);
        for (int n = First; n <= last; n++) yield return n;
    }

    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 ? n : null;
}
