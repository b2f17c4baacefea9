/*
 * Checks that LevelValidator accepts a sound level and reports problems for damaged ones. One
 * known good text is the base: a broken case swaps a fragment of it, parses the result and expects
 * a non-empty problem list. The same validator then runs over the level files in the repository,
 * together with their goal files, so a faulty level shows up here by name.
 */
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Board;

public class ValidatorTests
{
    /// <summary>
    /// The broken cases are cut from this text by exact match, spaces included, so a change to a
    /// line here must be repeated in their find strings. It places two covers, which is as many as
    /// its goal asks for.
    /// </summary>
    private const string Good = """
        board
        _  _  _  c
        _  R  #  c
        _  _  _  _
        end
        goal DestroyCover Cover=2
        moves 10
        stars 100 200 300
        colours Red Green
        """;

    /// <summary>
    /// A row holds a label, the fragment to find in Good and its replacement, and should break one
    /// rule only, since the test does not look at which problem was reported. For example, "no free
    /// vertical pair" keeps the three free cells of row 0 side by side but puts tiles below them,
    /// and "thresholds too close" leaves a gap of 40 between 100 and 140.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        { "tile on a hole", "_  R  #  c", "_  .R  #  c" },
        { "two tiles in a slot", "_  R  #  c", "_  RG  #  c" },
        { "two cells in a slot", "_  R  #  c", "__  R  #  c" },
        { "no moves", "moves 10", "moves 0" },
        { "no free vertical pair", "_  _  _  c\n_  R  #  c\n_  _  _  _", "_  _  _  c\nR  R  #  cR\nR  R  R  R" },
        { "goal kind None", "goal DestroyCover Cover=2", "goal None Cover=2" },
        { "goal without entries", "goal DestroyCover Cover=2", "goal DestroyCover" },
        { "more covers than placed", "Cover=2", "Cover=3" },
        { "a colour not allowed", "goal DestroyCover Cover=2", "goal CollectColour Blue=5" },
        { "colour counts in a score level", "goal DestroyCover Cover=2", "goal Score Red=5" },
        { "two star thresholds", "stars 100 200 300", "stars 100 200" },
        { "thresholds not ascending", "stars 100 200 300", "stars 100 300 200" },
        { "thresholds too close", "stars 100 200 300", "stars 100 140 300" },
        { "goal tag of another kind", "goal DestroyCover Cover=2", "goal DestroyCover Box=1" },
        { "stars in another goal", "_  R  #  c", "_  *R  #  c" },
        { "brick without destroy types", "_  R  #  c", "_  W  #  c" },
        { "bubbles without a brick template", "colours Red Green", "colours Red Green\nbubble Red" },
        { "wind off a cell", "colours Red Green", "colours Red Green\nwind 5 0 Left" },
        { "wind with a hole in its way", "_  _  _  _\nend", "_  .  _  _\nend\nwind 2 0 Left" },
        { "gnome on an uncovered cell", "goal DestroyCover Cover=2", "goal CollectGnome Gnome=1\ngnome 2 0 right" },
        { "gnome off the board", "goal DestroyCover Cover=2", "goal CollectGnome Gnome=1\ngnome 1 3 right" },
        { "six goal entries", "goal DestroyCover Cover=2", "goal CollectColour Red=1 Red=1 Red=1 Red=1 Red=1 Red=1" },
        { "a WaitSpawnObject marker", "colours Red Green", "colours Red Green\nmarker blocker WaitSpawnObject" },
        { "no colours", "colours Red Green", "colours" },
        { "an unknown setting", "colours Red Green", "colours Red Green\nspeed 3" },
    };

    [Fact]
    public void The_good_level_passes()
    {
        Assert.Empty(LevelValidator.Validate(LevelFile.Parse(Good)));
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_level_is_refused(string what, string find, string replace)
    {
        // Replace returns the text unchanged when the fragment is absent. Without this check, a
        // stale row would look like a gap in the validator.
        Assert.Contains(find, Good);
        // Parsing must succeed even for a broken level: the refusal is expected as a list of
        // problems, and an exception would fail the test.
        var problems = LevelValidator.Validate(LevelFile.Parse(Good.Replace(find, replace)));
        Assert.True(problems.Count > 0, what + " passed the validator");
    }

    /// <summary>
    /// The second argument is the goal tree to compare with the level. A tree built from the level
    /// itself agrees, while one asking for one cover instead of two gives exactly one problem.
    /// </summary>
    [Fact]
    public void A_goal_file_that_differs_is_refused()
    {
        var data = LevelFile.Parse(Good);
        Assert.Empty(LevelValidator.Validate(data, LevelGoals.GoalTree(data)));
        var other = LevelFile.Parse(Good.Replace("Cover=2", "Cover=1"));
        Assert.Single(LevelValidator.Validate(data, LevelGoals.GoalTree(other)));
    }

    public static TheoryData<string> ShippedLevels()
    {
        var data = new TheoryData<string>();
        // Sorted because the file system promises no order, which keeps the test cases in a stable
        // sequence.
        foreach (var file in Directory.GetFiles(Path.Combine(RepoResources.Path, "levels", "scenes"), "*.level").Order())
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Every_shipped_level_passes_with_its_goal_file(string name)
    {
        var text = File.ReadAllText(Path.Combine(RepoResources.Path, "levels", "scenes", name + ".level"));
        var goalFile = Path.Combine(RepoResources.Path, "levels", "data", "Victory" + name + ".xml");
        // Asserted before reading so that a missing goal file is reported with its level; level 2,
        // for instance, needs Victory2.xml.
        Assert.True(File.Exists(goalFile), "no goal file for level " + name);
        var tree = XMLSaveLoad.Parse(File.ReadAllText(goalFile), goalFile);
        Assert.Empty(LevelValidator.Validate(LevelFile.Parse(text, name), tree));
    }

    [Fact]
    public void At_least_five_levels_ship()
    {
        // Guards the test above against a lookup that finds few or no files and so proves little.
        Assert.True(((IEnumerable<object[]>)ShippedLevels()).Count() >= 5);
    }
}
