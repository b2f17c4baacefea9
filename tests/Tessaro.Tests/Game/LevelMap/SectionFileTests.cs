/*
 * Tests the XML form of map sections and worlds by writing it with SectionFile and reading it
 * back. Sector and Item build small sections in memory. The tests cover a full round trip, the
 * values written when there is nothing to list, number formatting under another culture, and the
 * errors for damaged files, which are made by replacing text in valid output.
 */
using System.Globalization;
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelMap;

public sealed class SectionFileTests
{
    private static SetupSection Sector(params Elements[] items) => new() { elements = items.ToList() };

    /// <summary>
    /// The rotation, scale and z offset differ from the usual defaults, so a value lost in writing
    /// or reading shows up in the comparison.
    /// </summary>
    private static Elements Item(float x, float y, int sort = 0, string info = "", int type = 2, int sprite = 3) => new()
    {
        type = type, sprite = sprite, offset = new Vector3(x, y, 0.25f), rotation = new Vector3(0f, 0f, -12.5f),
        scale = new Vector3(1.1f, 0.9f, 1f), sortLayerOrder = sort, info = info,
    };

    [Fact]
    public void A_section_written_and_read_back_is_the_same()
    {
        // The numbers have at most seven significant digits, as many as the file keeps, so exact
        // equality can be asked for after reading.
        var sector = Sector(Item(-2.699529f, 1.091215f, sort: 7), Item(1.5f, 4f, info: "12", type: 1, sprite: 0), Item(0.000012f, 9.75f, sort: -2));
        sector.enemy.Add(new Enemy { type = 4, sprite = 1, offset = new Vector3(1f, 2f, 3f), rotation = new Vector3(0f, 90f, 0f), time = 0.5f, speed = 2.25f });

        var read = SectionFile.ReadSection(SectionFile.WriteSection(new[] { 12, 9, 10 }, new[] { sector }), "Wsec0001");

        // The level numbers go in unsorted as 12, 9, 10: the count is 3 and the range runs from
        // the smallest, 9, to the largest, 12. The size of 1 is the number of sectors.
        Assert.Equal(("Wsec0001", 1, 3, 9, 12), (read.type, read.size, read.levelsCount, read.levelsStart, read.levelsEnd));
        var back = read.sectors.Single();
        Assert.Equal(sector.elements.Count, back.elements.Count);
        for (int i = 0; i < sector.elements.Count; i++)
        {
            var (a, b) = (sector.elements[i], back.elements[i]);
            Assert.Equal((a.type, a.sprite, a.offset, a.rotation, a.scale, a.sortLayerOrder, a.info), (b.type, b.sprite, b.offset, b.rotation, b.scale, b.sortLayerOrder, b.info));
        }
        var e = back.enemy.Single();
        Assert.Equal((4, 1, new Vector3(1f, 2f, 3f), 0.5f, 2.25f), (e.type, e.sprite, e.offset, e.time, e.speed));
    }

    [Fact]
    public void A_section_without_buttons_has_no_level_range_and_always_an_empty_enemy_list()
    {
        string xml = SectionFile.WriteSection(Array.Empty<int>(), new[] { Sector(Item(0f, 1f)) });

        // Without levels both ends of the range are -1, while count still gives the one element.
        Assert.Contains("<Element_ levels_end=\"-1\" levels_start=\"-1\" levels_count=\"0\" count=\"1\">", xml);
        Assert.Contains("<Enemy_ count=\"0\" />", xml);
    }

    /// <summary>
    /// Rounding is to seven significant digits: 1.4814814 becomes 1.481481 and 1234567.8 loses its
    /// fraction. Very small values take the exponent form.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "0.5")]
    [InlineData(-2.699529f, "-2.699529")]
    [InlineData(1.4814814f, "1.481481")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(1234567.8f, "1234568")]
    [InlineData(3f, "3")]
    [InlineData(-2f, "-2")]
    [InlineData(0f, "0")]
    public void Numbers_are_written_in_the_invariant_seven_digit_form_whatever_the_culture(float value, string text)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so code that used the current culture would produce
            // "0,5" and fail here.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(text, SectionFile.Number(value));
            string xml = SectionFile.WriteSection(Array.Empty<int>(), new[] { Sector(Item(value, 0f, sort: (int)MathF.Round(value))) });
            Assert.Contains(" x=\"" + text + "\"", xml);
            // Read back the same under the device's own culture.
            Assert.Equal(float.Parse(text, CultureInfo.InvariantCulture), SectionFile.ReadSection(xml, "s").sectors[0].elements[0].offset.x);
        }
        finally
        {
            // The culture belongs to the thread, which later tests may share.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Each row breaks one thing in a valid file: a missing element, a fraction where a whole
    /// number belongs, a missing attribute and a missing closing tag.
    /// </summary>
    [Theory]
    [InlineData("<Enemy_ count=\"0\" />", "", "no element Enemy_ under Element_0")]
    [InlineData(" sort=\"7\"", " sort=\"7.5\"", "sort=\"7.5\" is not a whole number")]
    [InlineData(" info=\"\"", "", "has no attribute info")]
    [InlineData("</Section_1>", "", "not well-formed")]
    public void A_file_missing_what_the_reader_addresses_is_refused_naming_the_file(string find, string replace, string message)
    {
        // The sort of 7 is there so that the second row finds its text to replace.
        string xml = SectionFile.WriteSection(Array.Empty<int>(), new[] { Sector(Item(0f, 1f, sort: 7)) }).Replace(find, replace);

        var e = Assert.Throws<SectionFileException>(() => SectionFile.ReadSection(xml, "Wsec0003"));
        Assert.StartsWith("Wsec0003: ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_world_file_lists_its_sections_in_order_and_its_sizes_are_not_read()
    {
        // The sizes are cut out before reading, so the names can only come back if the reader does
        // without them.
        string xml = SectionFile.WriteWorld(new[] { ("Wsec0001", 1), ("Wsec0002", 1) }).Replace(" size=\"1\"", "", StringComparison.Ordinal);

        Assert.Equal(new[] { "Wsec0001", "Wsec0002" }, SectionFile.ReadWorld(xml, "W"));
        Assert.Empty(SectionFile.ReadWorld(SectionFile.WriteWorld(Array.Empty<(string, int)>()), "Empty"));
        Assert.Equal("Wsec1000", SectionFile.SectionName("W", 1000));
    }
}
