using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The language the desktop asks for: its locale (LC_ALL, LC_MESSAGES, LANG, then the UI culture),
/// or the program's --language option when given.
/// </summary>
public static class SystemLanguageSource
{
    /// <summary>The value of --language, if the program was given one ("DE", "uk", "pt_BR", ...).</summary>
    public static string? languageOption { get; private set; }

    /// <summary>Sets the option and puts the resulting language where the game reads it (<see cref="Application.systemLanguage"/>).</summary>
    public static void Apply(string? option)
    {
        languageOption = option;
        Application.systemLanguage = Resolve(option, Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name);
    }

    /// <summary>
    /// The option when it names a language; otherwise the locale. An option that names nothing is logged and
    /// the locale decides. Languages outside the game's seven come out as English.
    /// </summary>
    public static SystemLanguage Resolve(string? option, Func<string, string?> environment, string uiCultureName)
    {
        if (!string.IsNullOrWhiteSpace(option))
        {
            if (FromCode(option) is { } forced) return forced;
            Log.Warning($"--language {option}: not one of EN, RU, UA, PT, ES, FR, DE; using the desktop's language");
        }
        return FromLocale(environment, uiCultureName);
    }

    /// <summary>The locale's language: the first of LC_ALL, LC_MESSAGES and LANG that is set, else the UI culture.</summary>
    public static SystemLanguage FromLocale(Func<string, string?> environment, string uiCultureName)
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = environment(variable);
            if (!string.IsNullOrWhiteSpace(value)) return FromCode(value) ?? SystemLanguage.English;
        }
        return FromCode(uiCultureName) ?? SystemLanguage.English;
    }

    /// <summary>
    /// A language from a game code ("UA") or a locale name ("uk_UA.UTF-8", "pt-BR", "de"); null when it names none of the seven.
    /// </summary>
    public static SystemLanguage? FromCode(string code)
    {
        // "pt_BR.UTF-8@euro" -> "pt": the language is what comes before territory, codeset and modifier.
        string language = code.Trim().Split('_', '-', '.', '@')[0].ToLowerInvariant();
        return language switch
        {
            "en" => SystemLanguage.English,
            "ru" => SystemLanguage.Russian,
            "uk" or "ua" => SystemLanguage.Ukrainian,
            "pt" => SystemLanguage.Portuguese,
            "es" => SystemLanguage.Spanish,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            _ => null,
        };
    }
}
