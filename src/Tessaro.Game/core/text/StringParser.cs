using System.Globalization;

namespace Tessaro.Game;

/// <summary>Level-count phrases in the chosen language.</summary>
public static class StringParser
{
    /// <summary>The number, a blank and the word for "level" in the form that number takes.</summary>
    public static string GetLevelEnd(int level) => level.ToString(CultureInfo.InvariantCulture) + " " + LevelWord(level);

    /// <summary><paramref name="value"/> with its first "|" replaced by <see cref="GetLevelEnd"/>; unchanged when it has none or the language has no level word.</summary>
    public static string GetLevelString(int level, string value)
    {
        if (LevelWord(level).Length == 0) return value;
        int bar = value.IndexOf('|');
        if (bar < 0) return value;
        return value[..bar] + GetLevelEnd(level) + value[(bar + 1)..];
    }

    /// <summary><paramref name="st"/> without its last seven characters (the "(Clone)" of a copy's name); "" when shorter.</summary>
    public static string DeleteCloneName(string st) => st.Length >= 7 ? st[..^7] : "";

    private static string LevelWord(int level)
    {
        var language = LanguageManager.current;
        if (language == null) return "";
        return Form(language.suffix, level) switch
        {
            LevelForm.One => language.Level1Text,
            LevelForm.Few => language.Level3Text,
            _ => language.Level2Text,
        };
    }

    internal enum LevelForm { One, Few, Many }

    /// <summary>
    /// Russian and Ukrainian agree the noun with the last digits (21 уровень, 22 уровня, 25 уровней);
    /// the other languages only tell 1 and 2 to 4 from the rest.
    /// </summary>
    internal static LevelForm Form(string code, int n)
    {
        if (code is "RU" or "UA")
        {
            if (n < 0) return LevelForm.Many;
            int lastTwo = n % 100, last = n % 10;
            if (last == 1 && lastTwo != 11) return LevelForm.One;
            if (last is >= 2 and <= 4 && lastTwo is < 12 or > 14) return LevelForm.Few;
            return LevelForm.Many;
        }
        return n switch
        {
            1 => LevelForm.One,
            >= 2 and <= 4 => LevelForm.Few,
            _ => LevelForm.Many,
        };
    }
}
