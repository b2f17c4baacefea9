/*
 * Replays level 2 from a map standing at level 5 and checks what the start window shows. The goals
 * come from a level file written into the test's resources folder, the stars and the score from
 * values set on the level's record. The window is opened by the real selection path, so the test
 * waits for its enable event before reading it.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelMap;

/// <summary>The map's start window of a replay: the level's number, stars and goals.</summary>
public sealed class StartWindowTests : IDisposable
{
    private const string TwoColours = """
        <Victory>
          <Level count="1">
            <CollectColour>
              <Item_ count="1">
                <Goal Red="12" Blue="8" />
              </Item_>
            </CollectColour>
          </Level>
        </Victory>
        """;

    /// <summary>
    /// The file name ends in the level's number, so these goals belong to level 2.
    /// </summary>
    private readonly MapRunWorld w = new(windows: true, before: f =>
    {
        var folder = Path.Combine(f.ResourcesDir, "levels", "data");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Victory2.xml"), TwoColours);
    });

    public void Dispose() => w.Dispose();

    [Fact]
    public void A_replay_opens_the_start_window_with_its_stars_and_the_goals_of_that_level()
    {
        w.StandAt(5);
        w.Levels.levels[2].stars = new[] { true, true, false };
        w.Levels.levels[2].score = 420;
        int filled = 0;
        // Subscribed before the level is selected, so the opening cannot be missed; the count then
        // ends the wait below.
        MapStartLevelGUI.WindowEnableEventMethod += () => filled++;

        w.Levels.SetActiveLevel(2);
        Assert.True(w.Host.RunUntil(() => filled > 0, 120), "the start window did not open");

        var window = w.Windows.GetCreated(CommonWindows.MapStartLevel)!;
        var gui = window.GetComponentInChildren<MapStartLevelGUI>(true)!;
        Assert.Equal("2", gui.leveltext!.text);
        Assert.Equal("420", gui.bestscoretext!.text);
        // The sprite depends on the star's place as well as its state: the middle star has a full
        // picture of its own, so true, true, false gives starFull, starMidFull, starEmpty.
        Assert.Equal(new[] { gui.starFull, gui.starMidFull, gui.starEmpty }, gui.starsImage.Select(i => i.sprite));
        var goals = window.GetComponentInChildren<MapGoals>(true)!;
        Assert.Equal(2, goals.lastLevel);
        Assert.Equal(new[] { ("Red", 12), ("Blue", 8) }, goals.vcList.Select(g => (g.block, g.count)));
        // One block object is made per goal, not per piece to collect: 2, not 20.
        Assert.Equal(2, goals.instatiatedBlocks.Count);
    }
}
