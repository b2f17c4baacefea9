/*
 * Checks the shipped language files and fonts against the tables the game code reads. `Codes` is
 * drawn from `LanguageTable.entries`, so a language added there runs through the theories with no
 * change here. Some tests read the XML straight through `XMLSaveLoad`; others build a language
 * object with `Create` and look at its filled fields. The loader reports a bad file as a log line
 * and an empty tree, not an exception, which is why log lines are asserted too.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Text;

/// <summary>The shipped localisation files and fonts: every text the code reads exists in every language.</summary>
public sealed class LocalizationContentTests : LanguageFixture
{
    public static TheoryData<string> Codes => new(LanguageTable.entries.Select(e => e.code));

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_Common_file_has_every_tag_with_a_text(string code)
    {
        using var log = Log.Capture();
        var tree = XMLSaveLoad.Load(LanguageTable.CommonFile(code));

        // A tag written with text content has a null attribute list and is left out here, so it is
        // later counted as missing. `ToDictionary` throws on a repeated name, so a tag given twice
        // fails at this step.
        var texts = tree.Where(s => s.atribute is not null)
            .ToDictionary(s => s.node, s => s.atribute!.FirstOrDefault(a => a.name == "Text")?.value ?? "");
        var missing = LanguageTexts.tags.Where(t => !texts.TryGetValue(t, out var text) || text.Trim().Length == 0).ToList();

        Assert.Empty(log.Lines);
        Assert.True(missing.Count == 0, $"{code} lacks: {string.Join(", ", missing)}");
        // Tags must be childless: a `#text` child would mean the text was put between the tags
        // instead of in `Text`.
        Assert.All(tree.Where(s => !s.node.StartsWith('#')), s => Assert.Empty(s.element));
    }

    [Fact]
    public void Every_language_has_the_same_tags_as_English()
    {
        static string[] TagsOf(string code) => XMLSaveLoad.Load(LanguageTable.CommonFile(code))
            .Where(s => !s.node.StartsWith('#')).Select(s => s.node).Order(StringComparer.Ordinal).ToArray();

        var english = TagsOf("EN");
        foreach (var entry in LanguageTable.entries)
            Assert.Equal(english, TagsOf(entry.code));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_text_field_is_filled_from_the_file(string code)
    {
        var m = Create(LanguageTable.entries.Single(e => e.code == code).language);

        foreach (var field in LanguageTexts.fields)
            Assert.Equal(m.GetLocalizedText(field.tag, "Text"), field.get(m));
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_Levels_file_exists_and_reads_cleanly(string code)
    {
        using var log = Log.Capture();

        Assert.NotNull(Resources.FindFile(LanguageTable.LevelsFile(code), new[] { ".xml" }));
        XMLSaveLoad.Load(LanguageTable.LevelsFile(code));

        Assert.Empty(log.Lines);
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_chest_message_has_a_place_for_the_number(string code)
    {
        var m = Create(LanguageTable.entries.Single(e => e.code == code).language);

        // `GetLevelString` replaces just the first bar, so a second one would stay visible to the
        // player.
        Assert.Single(m.LevelsLeftToChestText, '|');
        Assert.DoesNotContain("|", StringParser.GetLevelString(5, m.LevelsLeftToChestText));
    }

    [Fact]
    public void Every_font_key_resolves_to_a_shipped_font()
    {
        foreach (var key in FontTable.keys.Append(FontTable.Default))
            Assert.True(FontTable.Load(key) != null, $"{key} -> {FontTable.ResourcePath(key) ?? key} is not in resources");
    }

    [Fact]
    public void The_sample_lines_give_one_text_per_language_in_table_order()
    {
        var lines = LanguageSamples.Lines();

        Assert.Equal(LanguageTable.entries.Select(e => e.code), lines.Select(l => l.code));
        // Pins one real text, so that lines in the right order but with swapped texts fail.
        Assert.Equal("Тебе нравится игра?", lines.Single(l => l.code == "RU").text);
        Assert.All(lines, l => Assert.NotEqual("", l.text));
    }
}
