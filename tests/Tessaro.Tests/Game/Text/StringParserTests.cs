/*
 * Tests how a count is joined to the right form of the word "level", and two small string helpers.
 * `Create` from the fixture sets up the language whose texts and suffix the static `StringParser`
 * then uses, so it has to run before the parser is called. One theory checks the shipped words,
 * another swaps in marker words to show which of the three ending tags was chosen.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Text;

public sealed class StringParserTests : LanguageFixture
{
    /// <summary>
    /// The Russian and Ukrainian rows cover the traps of Slavic plurals: 21 goes with 1 and 24 with
    /// 2, but 11, 111 and 112 take the many form. A negative count takes the many form too, so -1
    /// is not treated as 1.
    /// </summary>
    public static TheoryData<SystemLanguage, int, string> LevelEnds => new()
    {
        { SystemLanguage.English, 0, "0 levels" },
        { SystemLanguage.English, 1, "1 level" },
        { SystemLanguage.English, 2, "2 levels" },
        { SystemLanguage.English, 21, "21 levels" },
        { SystemLanguage.English, -1, "-1 levels" },
        { SystemLanguage.Russian, 0, "0 уровней" },
        { SystemLanguage.Russian, 1, "1 уровень" },
        { SystemLanguage.Russian, 2, "2 уровня" },
        { SystemLanguage.Russian, 5, "5 уровней" },
        { SystemLanguage.Russian, 11, "11 уровней" },
        { SystemLanguage.Russian, 21, "21 уровень" },
        { SystemLanguage.Russian, 22, "22 уровня" },
        { SystemLanguage.Russian, 24, "24 уровня" },
        { SystemLanguage.Russian, 25, "25 уровней" },
        { SystemLanguage.Russian, 111, "111 уровней" },
        { SystemLanguage.Russian, 112, "112 уровней" },
        { SystemLanguage.Russian, 101, "101 уровень" },
        { SystemLanguage.Russian, -1, "-1 уровней" },
        { SystemLanguage.Ukrainian, 1, "1 рівень" },
        { SystemLanguage.Ukrainian, 21, "21 рівень" },
        { SystemLanguage.Ukrainian, 24, "24 рівні" },
        { SystemLanguage.Ukrainian, 25, "25 рівнів" },
        { SystemLanguage.Ukrainian, 111, "111 рівнів" },
        { SystemLanguage.Portuguese, 1, "1 nível" },
        { SystemLanguage.Portuguese, 5, "5 níveis" },
        { SystemLanguage.Spanish, 1, "1 nivel" },
        { SystemLanguage.Spanish, 21, "21 niveles" },
        { SystemLanguage.French, 1, "1 niveau" },
        { SystemLanguage.French, 22, "22 niveaux" },
        { SystemLanguage.German, 1, "1 Level" },
        { SystemLanguage.German, 24, "24 Level" },
    };

    [Theory]
    [MemberData(nameof(LevelEnds))]
    public void The_level_word_takes_the_form_of_the_language(SystemLanguage language, int level, string expected)
    {
        Create(language);

        Assert.Equal(expected, StringParser.GetLevelEnd(level));
    }

    // Which form each count takes, by the ending tags: 1 = "Level1", 2 = "Level2", 3 = "Level3".
    [Theory]
    [InlineData("EN", new[] { 2, 1, 3, 2, 2, 2, 2, 2, 2, 2 })]
    [InlineData("PT", new[] { 2, 1, 3, 2, 2, 2, 2, 2, 2, 2 })]
    [InlineData("ES", new[] { 2, 1, 3, 2, 2, 2, 2, 2, 2, 2 })]
    [InlineData("FR", new[] { 2, 1, 3, 2, 2, 2, 2, 2, 2, 2 })]
    [InlineData("DE", new[] { 2, 1, 3, 2, 2, 2, 2, 2, 2, 2 })]
    [InlineData("RU", new[] { 2, 1, 3, 2, 2, 1, 3, 3, 2, 2 })]
    [InlineData("UA", new[] { 2, 1, 3, 2, 2, 1, 3, 3, 2, 2 })]
    public void Each_language_picks_the_ending_for_the_counts_players_see(string code, int[] forms)
    {
        int[] counts = { 0, 1, 2, 5, 11, 21, 22, 24, 25, 111 };
        var m = Create(SystemLanguage.English);
        // The suffix alone switches the plural rule. The manager stays English and its words are
        // replaced by markers, so the result shows the slot chosen, not the shipped text.
        m.suffix = code;
        (m.Level1Text, m.Level2Text, m.Level3Text) = ("one", "many", "few");
        string[] words = { "", "one", "many", "few" };

        // For RU, index 5 is count 21 with form 1, so "21 one" is expected; for EN the same count
        // has form 2 and gives "21 many". English 2 uses `Level3` while 5 uses `Level2`, so both
        // tags must hold the plural.
        Assert.Equal(counts.Select((n, i) => $"{n} {words[forms[i]]}"), counts.Select(StringParser.GetLevelEnd));
    }

    [Theory]
    [InlineData(3, "a|b|c", "a3 levelsb|c")]
    [InlineData(1, "Just | to go", "Just 1 level to go")]
    [InlineData(3, "no bar", "no bar")]
    public void GetLevelString_replaces_only_the_first_bar(int level, string value, string expected)
    {
        Create(SystemLanguage.English);

        Assert.Equal(expected, StringParser.GetLevelString(level, value));
    }

    [Fact]
    public void GetLevelString_leaves_the_text_when_the_level_word_is_empty()
    {
        var m = Create(SystemLanguage.English);
        // Count 3 takes its word from `Level3Text`. With that empty the whole text comes back, bar
        // included, and not a bare "3"; count 1 reads `Level1Text` and is still replaced.
        m.Level3Text = "";

        Assert.Equal("a|b", StringParser.GetLevelString(3, "a|b"));
        Assert.Equal("a1 levelb", StringParser.GetLevelString(1, "a|b"));
    }

    [Theory]
    [InlineData("goals_EN(Clone)", "goals_EN")]
    [InlineData("(Clone)", "")]
    [InlineData("short", "")]
    public void DeleteCloneName_drops_the_last_seven_characters(string name, string expected)
    {
        // Seven is the length of "(Clone)": 15 characters leave the 8 of "goals_EN". A name of
        // seven characters or fewer gives an empty string, not an exception.
        Assert.Equal(expected, StringParser.DeleteCloneName(name));
    }
}
