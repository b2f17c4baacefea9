/*
 * Pins down how LanguageManager reads its two XML documents when tags are repeated, missing, empty
 * or nested. The constructor creates an English manager, then each test swaps in a small document
 * through Common or Levels. SetVariables copies common texts into fields, while GetLocalizedText
 * and GetLocalization search the documents on each call, and the three follow different rules for
 * duplicates.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Text;

public sealed class LanguageLookupTests : LanguageFixture
{
    private readonly LanguageManager manager;

    public LanguageLookupTests() => manager = Create(SystemLanguage.English);

    /// <summary>
    /// Replaces the document loaded at creation, but fields such as Wand change only when
    /// SetVariables runs afterwards.
    /// </summary>
    private void Common(string elements) => manager.globalLocalizations = XMLSaveLoad.Parse("<L>" + elements + "</L>", "test");

    private void Levels(string elements) => manager.levelLocalizations = XMLSaveLoad.Parse("<L>" + elements + "</L>", "test");

    /// <summary>
    /// SetVariables lets each element overwrite the one before, so A followed by an empty text
    /// leaves the field empty. The lookup skips empty texts and still finds A.
    /// </summary>
    [Theory]
    [InlineData("A", "B", "B", "A")]
    [InlineData("", "B", "B", "B")]
    [InlineData("A", "", "", "A")]
    public void Of_two_elements_of_a_tag_the_field_takes_the_last_and_the_lookup_the_first_non_empty(
        string first, string second, string field, string lookup)
    {
        Common($"<Wand Text=\"{first}\" /><Wand Text=\"{second}\" />");
        manager.Wand = "fallback";

        manager.SetVariables();

        Assert.Equal(field, manager.Wand);
        Assert.Equal(lookup, manager.GetLocalizedText("Wand", "Text"));
    }

    [Fact]
    public void A_tag_missing_from_the_file_keeps_the_fallback_and_looks_up_as_empty()
    {
        Common("<Wand Text=\"Zap\" />");
        manager.Support = "fallback";

        manager.SetVariables();

        Assert.Equal("Zap", manager.Wand);
        Assert.Equal("fallback", manager.Support);
        Assert.Equal("", manager.GetLocalizedText("Support", "Text"));
        Assert.Equal("", manager.GetLocalizedText("Wand", "Other"));
    }

    [Fact]
    public void An_element_with_children_counts_as_having_no_text_and_is_reported_once()
    {
        // The Text attribute is ignored because the element has a child. Two SetVariables calls
        // and a lookup all meet it, yet only one log line names it.
        Common("<Wand Text=\"Inner\"><b>bold</b></Wand><Support Text=\"Help\" />");
        manager.Wand = "fallback";
        using var log = Log.Capture();

        manager.SetVariables();
        string looked = manager.GetLocalizedText("Wand", "Text");
        manager.SetVariables();

        Assert.Equal("fallback", manager.Wand);
        Assert.Equal("", looked);
        Assert.Equal("Help", manager.Support);
        Assert.Single(log.Lines, l => l.Contains("\"Wand\"", StringComparison.Ordinal));
        Assert.True(LanguageManager.loaded);
    }

    [Fact]
    public void A_later_plain_element_still_gives_its_text_after_one_with_children()
    {
        Common("<Wand>text</Wand><Wand Text=\"Zap\" />");

        manager.SetVariables();

        Assert.Equal("Zap", manager.Wand);
        Assert.Equal("Zap", manager.GetLocalizedText("Wand", "Text"));
    }

    /// <summary>
    /// Elements without the key are passed over, but the first one that has it ends the search even
    /// when its value is empty. That is why the last row gives no text instead of Later.
    /// </summary>
    [Theory]
    [InlineData("<Level3 tutorial=\"Drag the piece\" />", "3", "tutorial", "Drag the piece")]
    [InlineData("<Level3 tutorial=\"Drag the piece\" />", "4", "tutorial", "")]
    [InlineData("<Level3 other=\"x\" /><Level3 tutorial1=\"Second\" />", "3", "tutorial1", "Second")]
    [InlineData("<Level3 tutorial=\"\" /><Level3 tutorial=\"Later\" />", "3", "tutorial", "")]
    public void Level_texts_come_from_the_first_element_of_the_level_that_has_the_key(string elements, string level, string key, string expected)
    {
        Levels(elements);

        Assert.Equal(expected, manager.GetLocalization(level, key));
    }

    [Fact]
    public void A_level_element_with_children_answers_empty_with_its_log_line()
    {
        // Here an element with children ends the search, unlike in the common texts, where a later
        // plain element still counts.
        Levels("<Level3><x /></Level3><Level3 tutorial=\"Unreached\" />");
        using var log = Log.Capture();

        Assert.Equal("", manager.GetLocalization("3", "tutorial"));
        Assert.Equal(new[] { "[warning] GetLocalization not exist" }, log.Lines);
    }
}
