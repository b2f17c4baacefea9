/*
 * Covers tutorial data from the text line to the shipped files: parsing of step lines, the
 * validator's replay of steps on a board, and the texts the steps refer to. Root and LevelText are
 * also used by other test classes to reach the shipped levels. The parsing and rule tests need no
 * running scene; they pass text to LevelFile.Parse and, for the rules, its result to
 * LevelValidator.
 */
using System.Xml.Linq;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Hint;

/// <summary>The tutorial's lines in level files, the rules the check holds them to, and the shipped tutorials and their texts.</summary>
public class TutorialDataTests
{
    public static readonly string Root = FindResources();

    /// <summary>
    /// Climbs from the test's output directory until a folder holds Tessaro.sln, then returns its
    /// resources folder. It runs from the static initialiser of Root, so a failure here surfaces
    /// when the class is first used.
    /// </summary>
    private static string FindResources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tessaro.sln"))) return Path.Combine(dir.FullName, "resources");
        throw new InvalidOperationException("no Tessaro.sln above " + AppContext.BaseDirectory);
    }

    public static string LevelText(string name) => File.ReadAllText(Path.Combine(Root, "levels", "scenes", name + ".level"));

    /// <summary>
    /// The line gives row then column. A piece step turns them round, so "4 2" is used as (2, 4),
    /// while a wand step keeps (4, 2). With text= but no texts=, the count is 1; with neither,
    /// order and count are 0.
    /// </summary>
    [Theory]
    [InlineData("step piece 4 2", false, 2, 4, false, 0, 0, false)]
    [InlineData("step wand 4 2", true, 4, 2, false, 0, 0, false)]
    [InlineData("step piece 0 5 start text=3 texts=2 pointer", false, 5, 0, true, 3, 2, true)]
    [InlineData("step wand 1 6 text=7", true, 1, 6, false, 7, 1, false)]
    public void A_step_line_gives_the_step_and_its_cell_in_each_side_s_reading(string line, bool wand, int xUse, int yUse, bool start, int order, int texts, bool pointer)
    {
        var step = LevelFile.Parse(line).Steps.Single();
        Assert.Equal((wand, start, order, texts, pointer), (step.Wand, step.StartOnEnable, step.TextOrder, step.TextCount, step.Pointer));
        Assert.Equal((xUse, yUse), step.Use);
    }

    /// <summary>
    /// The three cases are an unknown step kind, a missing column and an unknown trailing word.
    /// Parsing reports them in Problems and does not throw.
    /// </summary>
    [Theory]
    [InlineData("step tray 1 1")]
    [InlineData("step piece 1")]
    [InlineData("step piece 1 1 later")]
    public void A_malformed_step_line_is_reported(string line)
    {
        Assert.NotEmpty(LevelFile.Parse(line).Problems);
    }

    /// <summary>
    /// A 5 by 5 board with a hole at row 0, column 0 and two reds in column 2, at rows 1 and 2. The
    /// first piece has red above blue, so placing it at row 3, column 2 completes three reds and
    /// leaves its blue at row 4. The second piece lies flat, blue on the left and red on the right.
    /// The rule cases depend on these positions.
    /// </summary>
    private static string Level(string steps, string pieces = "piece top Red Blue\npiece left Blue Red") => $"""
        board
        .  _  _  _  _
        _  _  R  _  _
        _  _  R  _  _
        _  _  _  _  G
        _  B  _  _  _
        end
        goal Score 100
        moves 20
        stars 100 200 300
        colours Red Green Blue
        {pieces}
        {steps}
        """;

    /// <summary>
    /// Pairs of step lines and the expected problem: null means the level must pass with no problem
    /// at all, other values are a fragment of the message.
    /// </summary>
    public static TheoryData<string, string?> Rules => new()
    {
        { "step piece 3 2\nstep piece 0 2 start", null },
        { "step piece 3 2\nstep piece 4 2", "must start when shown" },
        { "step piece 0 0", "is not on a cell" },
        { "step piece 9 0", "is not on a cell" },
        { "step piece 1 2", "the cell is taken" },
        // Top piece: its blue would land on the red below.
        { "step piece 0 2", "second tile at row 1, column 2" },
        // The first piece's red clears the column, so the second piece's cell is free again by then.
        { "step piece 3 2\nstep piece 2 2 start", null },
        // The first piece stays where no run forms, and the second piece's red would land on its blue.
        { "step piece 3 3\nstep piece 4 2 start", "is off the board or on a taken cell" },
        { "step piece 3 2\nstep piece 0 1 start\nstep piece 0 3 start", "no scripted piece" },
        { "step wand 1 2", null },
        { "step wand 3 4\nstep piece 3 2 start", null },
        { "step wand 0 1", "no step whose cell holds something to hit" },
        // The first hit clears the cell; one wand step with something to hit is enough.
        { "step wand 3 4\nstep wand 3 4 start", null },
        { "step piece 3 2\nmarker tutorial", "doubles the tutorial object" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_check_replays_the_steps_on_the_board(string steps, string? problem)
    {
        var found = LevelValidator.Validate(LevelFile.Parse(Level(steps)));
        // A failing case needs one matching message and tolerates further ones.
        if (problem is null) Assert.Empty(found);
        else Assert.Contains(found, p => p.Contains(problem));
    }

    [Theory]
    [InlineData("1", false, 3)]
    [InlineData("12", true, 1)]
    public void The_shipped_tutorials_pass_the_check(string level, bool wand, int steps)
    {
        var data = LevelFile.Parse(LevelText(level), level);
        Assert.Empty(LevelValidator.Validate(data));
        Assert.Equal(steps, data.Steps.Count);
        Assert.Equal(wand, data.Steps.Any(s => s.Wand));
    }

    /// <summary>
    /// The comparison works both ways: the free wand level must have a wand step, and the other
    /// level files must have none.
    /// </summary>
    [Fact]
    public void Only_the_wand_tutorial_level_has_wand_steps()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Root, "levels", "scenes"), "*.level"))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            bool wand = LevelFile.Parse(File.ReadAllText(file)).Steps.Any(s => s.Wand);
            Assert.True(wand == (name == GlobalVariable._freeWandTutorialLevel.ToString()), name);
        }
    }

    /// <summary>
    /// The number is order plus index, so order 5 and index 2 give "tutorial7". A sum of 0 gives
    /// the bare "tutorial".
    /// </summary>
    [Theory]
    [InlineData(0, 0, "tutorial")]
    [InlineData(1, 0, "tutorial1")]
    [InlineData(2, 0, "tutorial2")]
    [InlineData(0, 5, "tutorial5")]
    [InlineData(1, 5, "tutorial6")]
    [InlineData(2, 5, "tutorial7")]
    public void Text_keys_count_on_from_the_step_s_order(int index, int order, string key)
    {
        Assert.Equal(key, TutorialText.Key(index, order));
    }

    /// <summary>
    /// Checks in two stages. Keys derived from the steps must be in LevelTexts.tags, then each tag
    /// must have non-blank text in each language file, as an attribute of the element named "Level"
    /// plus the level name. A key missing from the tags would escape the second stage, so the first
    /// is needed.
    /// </summary>
    [Fact]
    public void Every_tutorial_text_is_listed_and_exists_in_all_seven_languages()
    {
        var listed = LevelTexts.tags.ToHashSet();
        foreach (var file in Directory.GetFiles(Path.Combine(Root, "levels", "scenes"), "*.level"))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            foreach (var step in LevelFile.Parse(File.ReadAllText(file)).Steps)
                for (int i = 0; i < step.TextCount; i++)
                    Assert.Contains((name, TutorialText.Key(i, step.TextOrder)), listed);
        }
        foreach (var code in new[] { "EN", "RU", "UA", "PT", "ES", "FR", "DE" })
        {
            var doc = XDocument.Load(Path.Combine(Root, "localizations", "Levels - localization - " + code + ".xml"));
            foreach (var (level, tag) in LevelTexts.tags)
            {
                var text = doc.Root!.Element("Level" + level)?.Attribute(tag)?.Value;
                Assert.False(string.IsNullOrWhiteSpace(text), code + ": Level" + level + " " + tag);
            }
        }
    }
}
