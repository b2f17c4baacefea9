/*
 * Tests reading, writing and interpreting the XML behind level goals and texts. `Parse` drops the
 * root and returns its children as a list of `XMLStruct`; below them come goal elements, then
 * storages with name and value pairs. `GetVictoryConditions` and `GetVictoryStorageList` draw the
 * goal kind and the counted items from such a tree. Bad input is answered with an empty tree or a
 * skipped entry plus a log line, so many tests capture the log. Resources are looked up in a
 * temporary folder that lives as long as one test.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Engine.Platform;

namespace Tessaro.Tests.Game.Text;

public sealed class XMLSaveLoadTests : GameTestBase
{
    /// <summary>
    /// One goal with two items inside `Item_`, the second carrying two attributes, so that merging
    /// of items and of attributes both show.
    /// </summary>
    private const string GoalFile =
        "<Victory><L count=\"1\"><CollectColour><Item_ count=\"2\">" +
        "<A Red=\"10\" /><B Blue=\"5\" Green=\"3\" />" +
        "</Item_></CollectColour></L></Victory>";

    private readonly TempFolder temp = new();

    public XMLSaveLoadTests()
    {
        // The resource root has to point at the temporary folder before `Load` runs, or the file
        // written by a test would not be found.
        NewHost(new EngineOptions { ResourcesRoot = temp.Path });
    }

    public override void Dispose()
    {
        temp.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_childless_element_keeps_its_attributes()
    {
        var tree = XMLSaveLoad.Parse("<Root><Wand Text=\"Magic\" /></Root>", "test");

        var wand = Assert.Single(tree);
        Assert.Equal("Wand", wand.node);
        Assert.Empty(wand.element);
        var text = Assert.Single(wand.atribute!);
        Assert.Equal(("Text", "Magic"), (text.name, text.value));
    }

    [Fact]
    public void An_element_with_text_content_has_a_text_node_and_no_attribute_list()
    {
        var tree = XMLSaveLoad.Parse("<Root><Wand Text=\"Magic\">some text</Wand></Root>", "test");

        var wand = Assert.Single(tree);
        Assert.Equal("Wand", wand.node);
        Assert.Equal("#text", Assert.Single(wand.element).node);
        // Text content costs the element its attributes: `Text="Magic"` is gone and the list is
        // null, not empty. Callers must therefore check for null before reading it.
        Assert.Null(wand.atribute);
    }

    [Fact]
    public void The_goal_file_example_reads_as_one_storage_named_after_its_last_item()
    {
        var tree = XMLSaveLoad.Parse(GoalFile, "test");

        var record = Assert.Single(tree);
        var goal = Assert.Single(record.element);
        Assert.Equal("CollectColour", goal.node);
        // The `Item_` layer vanishes and its items merge into one storage. The name is overwritten
        // by each item in turn, so B remains, while the attributes pile up in document order: Red
        // from A, then Blue and Green from B.
        var storage = Assert.Single(goal.atribute);
        Assert.Equal("B", storage.node);
        Assert.Equal(new[] { ("Red", "10"), ("Blue", "5"), ("Green", "3") }, storage.atribute.Select(a => (a.name, a.value)));

        Assert.Equal(new[] { ("Red", 10), ("Blue", 5), ("Green", 3) },
            XMLSaveLoad.GetVictoryStorageList(tree).Select(v => (v.block, v.count)));
        Assert.Equal(Conditions.CollectColour, XMLSaveLoad.GetVictoryConditions(tree));
    }

    [Fact]
    public void An_empty_item_container_gives_a_nameless_empty_storage()
    {
        var tree = XMLSaveLoad.Parse("<Victory><L><Score><Item_ count=\"0\" /></Score></L></Victory>", "test");

        var storage = Assert.Single(Assert.Single(Assert.Single(tree).element).atribute);
        // No item means nothing sets the name, so it stays null; the storage itself still exists
        // with an empty list.
        Assert.Null(storage.node);
        Assert.Empty(storage.atribute);
    }

    [Fact]
    public void With_two_goal_kinds_the_last_decides_and_the_items_of_both_count()
    {
        var tree = XMLSaveLoad.Parse(
            "<Victory><L><Score><Item_><A Red=\"500\" /></Item_></Score></L>" +
            "<L><Stars><Item_><A Red=\"3\" /></Item_></Stars></L></Victory>", "test");

        // The kind is a single value that the later `L` overwrites, but the items are gathered
        // across both records. The 500 of the Score goal thus stays in the list although the kind
        // is Stars.
        Assert.Equal(Conditions.Stars, XMLSaveLoad.GetVictoryConditions(tree));
        Assert.Equal(new[] { 500, 3 }, XMLSaveLoad.GetVictoryStorageList(tree).Select(v => v.count));
    }

    [Fact]
    public void Duplicate_nodes_are_all_kept_in_document_order()
    {
        var tree = XMLSaveLoad.Parse("<Root><Wand Text=\"A\" /><Wand Text=\"B\" /></Root>", "test");

        Assert.Equal(new[] { "A", "B" }, tree.Select(s => Assert.Single(s.atribute!).value));
    }

    [Fact]
    public void Comments_stay_as_nodes_and_layout_whitespace_does_not()
    {
        var tree = XMLSaveLoad.Parse("<Root>\n  <!-- note -->\n  <L>\n    <!-- inner -->\n    <Score />\n  </L>\n</Root>", "test");

        // Comments count as entries at both levels, so code that walks the tree must pass over
        // names starting with `#`. At the first level their attribute list is empty, not null.
        Assert.Equal(new[] { "#comment", "L" }, tree.Select(s => s.node));
        Assert.Empty(tree[0].atribute!);
        Assert.Equal(new[] { "#comment", "Score" }, tree[1].element.Select(e => e.node));
    }

    [Fact]
    public void First_level_names_lose_their_prefix_and_lower_levels_keep_it()
    {
        var tree = XMLSaveLoad.Parse("<Root xmlns:g=\"urn:goal\"><g:L><g:Score /></g:L></Root>", "test");

        Assert.Equal("L", tree[0].node);
        // Code that compares goal names sees "g:Score" here and not "Score", because the prefix is
        // cut at the first level alone.
        Assert.Equal("g:Score", tree[0].element[0].node);
    }

    /// <summary>
    /// The first two rows are well-formed XML and are refused for their document type alone; the
    /// others are a mismatched tag and an empty text. All end the same way, with the resource name
    /// in the error.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE Root [<!ENTITY big \"boom\">]><Root><Wand Text=\"&big;\" /></Root>")]
    [InlineData("<!DOCTYPE Root SYSTEM \"http://example.invalid/x.dtd\"><Root><Wand /></Root>")]
    [InlineData("<Root><Wand Text=\"A\"></Root>")]
    [InlineData("")]
    public void A_document_type_or_broken_XML_gives_an_empty_tree_and_one_error(string xml)
    {
        using var log = Log.Capture();

        Assert.Empty(XMLSaveLoad.Parse(xml, "localizations/bad"));

        var line = Assert.Single(log.Lines);
        Assert.StartsWith("[error] localizations/bad: unreadable XML", line);
    }

    [Fact]
    public void A_missing_resource_gives_an_empty_tree_and_one_log_line()
    {
        using var log = Log.Capture();

        Assert.Empty(XMLSaveLoad.Load("levels/data/Victory999"));

        // The whole line is compared, so a second message or a changed wording fails.
        Assert.Equal(new[] { "[warning] levels/data/Victory999 NOT EXIST" }, log.Lines);
    }

    [Fact]
    public void Load_reads_a_resource_by_path_without_extension()
    {
        Directory.CreateDirectory(Path.Combine(temp.Path, "levels/data"));
        File.WriteAllText(Path.Combine(temp.Path, "levels/data/Victory12.xml"), GoalFile);

        var tree = XMLSaveLoad.Load("levels/data/Victory12");

        Assert.Equal(Conditions.CollectColour, XMLSaveLoad.GetVictoryConditions(tree));
    }

    [Fact]
    public void A_saved_tree_reads_back_with_one_storage_per_goal_holding_all_items()
    {
        // The tree holds two storages under one goal, a shape that `Parse` does not give back:
        // saving writes each storage as an item element, and reading merges them again.
        var tree = new List<XMLStruct>
        {
            new()
            {
                node = "L",
                element =
                {
                    new XMLStructElement
                    {
                        node = "CollectColour",
                        atribute =
                        {
                            new XMLStructAtributeStorage { node = "A", atribute = { new("Red", "10") } },
                            new XMLStructAtributeStorage { node = "B", atribute = { new("Blue", "5"), new("Green", "3") } },
                        },
                    },
                },
            },
        };
        string file = temp.File("Victory7.xml");
        // Existing content shows that a successful save replaces the file.
        File.WriteAllText(file, "old");
        using var log = Log.Capture();

        XMLSaveLoad.Save(file, tree);

        Assert.Equal(new[] { "[info] Saved " + file }, log.Lines);
        var back = XMLSaveLoad.Parse(File.ReadAllText(file), file);
        var storage = Assert.Single(Assert.Single(Assert.Single(back).element).atribute);
        Assert.Equal("B", storage.node);
        Assert.Equal(new[] { "Red", "Blue", "Green" }, storage.atribute.Select(a => a.name));
        // The counts are computed on saving, since the tree holds none: one goal in `L`, two
        // storages in `Item_`.
        Assert.Contains("<L count=\"1\">", File.ReadAllText(file));
        Assert.Contains("<Item_ count=\"2\">", File.ReadAllText(file));
    }

    [Fact]
    public void A_tree_with_a_name_that_is_no_XML_name_is_not_written_and_the_old_file_stays()
    {
        // `#comment` is a name that `Parse` itself produces, so a parsed file with a top-level
        // comment cannot simply be saved again. The failure must leave the old file whole.
        var tree = new List<XMLStruct> { new() { node = "#comment" } };
        string file = temp.File("Victory8.xml");
        File.WriteAllText(file, "old");
        using var log = Log.Capture();

        XMLSaveLoad.Save(file, tree);

        Assert.Equal("old", File.ReadAllText(file));
        Assert.StartsWith("[error] XMLSaveLoad.Save: " + file + " not written", Assert.Single(log.Lines));
    }

    /// <summary>
    /// Row one: "ten" is no number, so Red is skipped and Blue stays. Row two: names are
    /// case-sensitive, so "score" is no goal and the kind is None, yet its item is still listed.
    /// Row three: a comment in the last `L` does not reset the kind found before it.
    /// </summary>
    [Theory]
    [InlineData("<Victory><L><Score><Item_><A Red=\"ten\" Blue=\"4\" /></Item_></Score></L></Victory>", "Blue", Conditions.Score)]
    [InlineData("<Victory><L><score><Item_><A Blue=\"4\" /></Item_></score></L><L><Nothing /></L></Victory>", "Blue", Conditions.None)]
    [InlineData("<Victory><L><DestroyBox><Item_><A Box=\"4\" /></Item_></DestroyBox></L><L><!-- x --></L></Victory>", "Box", Conditions.DestroyBox)]
    public void Goal_entries_that_are_not_goals_are_passed_over_with_a_log_line(string xml, string item, Conditions kind)
    {
        var tree = XMLSaveLoad.Parse(xml, "test");
        // Capture starts after `Parse`, so the lines asserted below come from the two getters.
        using var log = Log.Capture();

        Assert.Equal(item, Assert.Single(XMLSaveLoad.GetVictoryStorageList(tree)).block);
        Assert.Equal(kind, XMLSaveLoad.GetVictoryConditions(tree));
        Assert.NotEmpty(log.Lines);
    }
}
