/*
 * Checks that the wind, bubble and gnome lines of a level file are parsed by LevelFile and judged
 * by LevelValidator. The text in Good passes validation, and the refusal cases each change one
 * passage of it to break a rule. The sample levels are read from the repository's resources and
 * must pass the same validator.
 */
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Field;

public class FieldLevelTests
{
    /// <summary>
    /// The two covered cells (1, 1) and (1, 2) are just the ones the gnome needs. Turned down it
    /// would reach (2, 1), which has no cover.
    /// </summary>
    private const string Good = """
        board
        _  _  _  _
        _  c  c  _
        _  _  _  _
        end
        colours Red Green
        moves 10
        stars 100 200 300
        goal CollectGnome Gnome=1
        gnome 1 1 right
        wind 0 0 Left delay=1 single
        bubble delay=2 Brick
        """;

    [Fact]
    public void The_field_settings_are_read()
    {
        var d = LevelFile.Parse(Good);
        Assert.Empty(LevelValidator.Validate(d));
        Assert.Equal(new LevelWind(0, 0, Wind.Left, 1, true), d.Winds.Single());
        Assert.Equal(2, d.Bubble!.TurnDelay);
        Assert.False(d.Bubble.EnableUp);
        Assert.Equal(new LevelGnome(1, 1, false), d.Gnomes.Single());
        Assert.True(LevelFile.Parse(Good.Replace("delay=2 Brick", "delay=2 up Brick")).Bubble!.EnableUp);
    }

    [Theory]
    [InlineData("wind with a hole inside its way", "board\n_  _  _  _", "board\n_  .  _  _", "has a hole in its way")]
    [InlineData("bubbles without a brick", "bubble delay=2 Brick", "bubble delay=2 Red", "no \"Brick\" template")]
    [InlineData("upward bubbles", "bubble delay=2 Brick", "bubble delay=2 up Brick", "rise upward")]
    [InlineData("gnome off the board", "gnome 1 1 right", "gnome 1 3 right", "reaches off the board")]
    [InlineData("gnome not covered", "gnome 1 1 right", "gnome 1 1 down", "which has no cover")]
    [InlineData("two gnomes on one cell", "gnome 1 1 right", "gnome 1 1 right\ngnome 1 2 down", "two gnomes lie")]
    public void A_field_level_that_breaks_a_rule_is_refused(string what, string find, string replace, string problem)
    {
        // Replace returns the text unchanged when nothing matches, so this catches a row that has
        // drifted from Good.
        Assert.Contains(find, Good);
        var problems = LevelValidator.Validate(LevelFile.Parse(Good.Replace(find, replace)));
        // Other problems may be reported too; one that contains the expected words is enough.
        Assert.True(problems.Any(p => p.Contains(problem)), what + ": " + string.Join("; ", problems));
    }

    [Theory]
    [InlineData("6", "wind")]
    [InlineData("7", "bubble")]
    [InlineData("8", "gnome")]
    [InlineData("9", "@")]
    public void A_shipped_sample_level_shows_its_mechanic_and_passes(string name, string keyword)
    {
        string text = File.ReadAllText(Path.Combine(RepoResources.Path, "levels", "scenes", name + ".level"));
        // Ensures the sample still uses its mechanic; without it, validation could pass on a level
        // that lacks it.
        Assert.Contains(keyword, text);
        var data = LevelFile.Parse(text, name);
        Assert.Empty(LevelValidator.Validate(data));
    }
}
