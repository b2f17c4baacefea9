using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>One of the game's languages: its code (also the label-atlas suffix), its font keys and its text-size row.</summary>
public sealed record LanguageEntry(SystemLanguage language, string code, string mainFont, string secondFont, int row);

/// <summary>The seven languages the game speaks; any other language is played in English.</summary>
public static class LanguageTable
{
    public const string CommonFilePrefix = "localizations/Common - localization - ";
    public const string LevelsFilePrefix = "localizations/Levels - localization - ";

    public static readonly IReadOnlyList<LanguageEntry> entries = new[]
    {
        new LanguageEntry(SystemLanguage.English, "EN", FontTable.Dimbo, FontTable.Jellee, 0),
        new LanguageEntry(SystemLanguage.Russian, "RU", FontTable.Exo2Bold, FontTable.Exo2Bold, 1),
        new LanguageEntry(SystemLanguage.Ukrainian, "UA", FontTable.Exo2Bold, FontTable.Exo2Bold, 2),
        new LanguageEntry(SystemLanguage.Portuguese, "PT", FontTable.Dimbo, FontTable.Exo2Bold, 3),
        new LanguageEntry(SystemLanguage.Spanish, "ES", FontTable.Dimbo, FontTable.Exo2Bold, 4),
        new LanguageEntry(SystemLanguage.French, "FR", FontTable.Dimbo, FontTable.Exo2Bold, 5),
        new LanguageEntry(SystemLanguage.German, "DE", FontTable.Dimbo, FontTable.Exo2Bold, 6),
    };

    /// <summary>The entry of a language; English for every language outside the seven.</summary>
    public static LanguageEntry For(SystemLanguage language)
    {
        foreach (var e in entries)
            if (e.language == language) return e;
        return entries[0];
    }

    public static string CommonFile(string code) => CommonFilePrefix + code;

    public static string LevelsFile(string code) => LevelsFilePrefix + code;
}
