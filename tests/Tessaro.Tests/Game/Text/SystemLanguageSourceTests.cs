/*
 * Tests how the start language is chosen from a command option, the locale variables and the
 * culture name. `FromLocale` and `Resolve` get their environment as a function, so `Env` can stand
 * in for the process variables. `Apply` writes the global `Application.systemLanguage`, which is
 * why the class saves that value and puts it back after each test.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Text;

public sealed class SystemLanguageSourceTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, and xUnit builds a new instance per
    /// test, so this holds the value from before the test.
    /// </summary>
    private readonly SystemLanguage saved = Application.systemLanguage;

    public SystemLanguageSourceTests() => Log.StdErrEnabled = false;

    public void Dispose()
    {
        Application.systemLanguage = saved;
        Log.StdErrEnabled = true;
    }

    private static Func<string, string?> Env(string? lcAll = null, string? lcMessages = null, string? lang = null) =>
        name => name switch { "LC_ALL" => lcAll, "LC_MESSAGES" => lcMessages, "LANG" => lang, _ => null };

    /// <summary>
    /// `LC_ALL` beats `LC_MESSAGES`, which beats `LANG`. An empty variable counts as unset, so the
    /// row with two empty ones falls through to ru-RU. A variable that is set but names no
    /// supported language, such as it_IT or C, gives English and does not fall back to the culture.
    /// </summary>
    [Theory]
    [InlineData(null, null, "de_DE.UTF-8", "en-US", SystemLanguage.German)]
    [InlineData(null, null, "uk_UA.UTF-8", "en-US", SystemLanguage.Ukrainian)]
    [InlineData(null, null, "pt_BR.UTF-8", "en-US", SystemLanguage.Portuguese)]
    [InlineData(null, null, "pt", "en-US", SystemLanguage.Portuguese)]
    [InlineData(null, null, "it_IT.UTF-8", "ru-RU", SystemLanguage.English)]
    [InlineData(null, null, "C", "ru-RU", SystemLanguage.English)]
    [InlineData(null, "fr_FR.UTF-8", "de_DE.UTF-8", "en-US", SystemLanguage.French)]
    [InlineData("es_ES.UTF-8", "fr_FR.UTF-8", "de_DE.UTF-8", "en-US", SystemLanguage.Spanish)]
    [InlineData(null, "", "", "ru-RU", SystemLanguage.Russian)]
    [InlineData(null, null, null, "uk-UA", SystemLanguage.Ukrainian)]
    [InlineData(null, null, null, "", SystemLanguage.English)]
    [InlineData(null, null, "sr_RS@latin", "de-DE", SystemLanguage.English)]
    public void The_locale_decides_by_the_usual_precedence(string? lcAll, string? lcMessages, string? lang, string culture, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguageSource.FromLocale(Env(lcAll, lcMessages, lang), culture));
    }

    [Theory]
    [InlineData("DE", SystemLanguage.German)]
    [InlineData("ua", SystemLanguage.Ukrainian)]
    [InlineData("uk", SystemLanguage.Ukrainian)]
    [InlineData("pt_BR", SystemLanguage.Portuguese)]
    [InlineData("EN", SystemLanguage.English)]
    public void The_language_option_overrides_the_locale(string option, SystemLanguage expected)
    {
        Assert.Equal(expected, SystemLanguageSource.Resolve(option, Env(lang: "ru_RU.UTF-8"), "ru-RU"));
    }

    [Fact]
    public void An_unknown_option_is_logged_and_the_locale_decides()
    {
        using var log = Log.Capture();

        // The culture is en-US, so Russian can only have come from `LANG`.
        Assert.Equal(SystemLanguage.Russian, SystemLanguageSource.Resolve("XX", Env(lang: "ru_RU.UTF-8"), "en-US"));
        Assert.StartsWith("[warning] --language XX", Assert.Single(log.Lines));
    }

    [Fact]
    public void Apply_sets_the_language_the_game_reads()
    {
        SystemLanguageSource.Apply("FR");

        Assert.Equal(SystemLanguage.French, Application.systemLanguage);
        Assert.Equal("FR", SystemLanguageSource.languageOption);
    }
}
