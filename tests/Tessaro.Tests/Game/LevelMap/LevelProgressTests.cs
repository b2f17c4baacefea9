/*
 * Tests what the level list reads when it starts, and how a level file declares itself hard. The
 * saved chest position and the .level files must exist before the controller starts, so they are
 * written in MapRunWorld's before callback. The validator test needs no world and works on parsed
 * text alone.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.State;

namespace Tessaro.Tests.Game.LevelMap;

/// <summary>Where the level list gets what it knows: the saved chest cycle position and the levels' files.</summary>
public sealed class LevelProgressTests
{
    /// <summary>
    /// Position 1 is inside the cycle and kept without a message; 99 and -3 lie beyond its two
    /// ends, go back to 0 and are logged with the saved number.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(99, 0, true)]
    [InlineData(-3, 0, true)]
    public void A_saved_chest_position_outside_the_cycle_starts_it_again_and_says_so(int saved, int position, bool logged)
    {
        using var w = new MapRunWorld(before: f =>
        {
            Prefs.SetInt(LevelController.ChestLevelKey, saved);
            Prefs.Save();
        });

        Assert.Equal(position, w.Levels.currentChestLevel);
        Assert.Equal(logged, w.LogLines.Any(l => l.Contains("currentChestLevel " + saved + " is outside the chest-level cycle")));
    }

    [Fact]
    public void The_hard_levels_are_those_whose_file_says_hard()
    {
        using var w = new MapRunWorld(before: f =>
        {
            var folder = Path.Combine(f.ResourcesDir, "levels", "scenes");
            Directory.CreateDirectory(folder);
            // The word counts as a line of its own, after the moves in level 2 or before them in
            // level 5. In level 3 it stands behind a #, so that level is not hard.
            File.WriteAllText(Path.Combine(folder, "2.level"), "moves 10\nhard\n");
            File.WriteAllText(Path.Combine(folder, "3.level"), "moves 10\n# hard, some day\n");
            File.WriteAllText(Path.Combine(folder, "5.level"), "hard\nmoves 12\n");
        });

        Assert.Equal(new[] { 2, 5 }, w.Levels.hard);
        var button = w.Button(5, Vector3.zero);
        Assert.Same(button.spriteHard, button._spriteRenderer!.sprite);
    }

    [Theory]
    [InlineData("hard\nhard\n", "the level says \"hard\" 2 times")]
    [InlineData("hard 2\n", "\"hard\" takes no value")]
    public void The_validator_rejects_a_hard_line_given_twice_or_with_a_value(string lines, string problem)
    {
        var level = "board\n_ _ _\n_ _ _\nend\ngoal Score 100\nmoves 10\nstars 10 100 200\ncolours Red Blue\n" + lines;

        Assert.Contains(LevelValidator.Validate(LevelFile.Parse(level)), p => p.Contains(problem));
        // The counter-check: the same level with one plain hard line must give no problem that
        // mentions it. Other problems are not looked at.
        Assert.DoesNotContain(LevelValidator.Validate(LevelFile.Parse(level.Replace(lines, "hard\n"))), p => p.Contains("hard"));
    }
}
