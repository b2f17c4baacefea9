/*
 * Checks what the level display shows: goal widgets, clear and loss banners, and the score and
 * turn texts. Each level is built with display set to true, which registers the templates the
 * widgets are made from. Victory keeps the real goal counts while GuiManager's widgets keep the
 * shown ones, and both reach the same widget objects. Tests therefore drive either side, through
 * DecrementCountComplete or VisalizeTopGoalsCounter, and check that the other is not mixed up with
 * it.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Level;

public class DisplayTests
{
    /// <summary>
    /// The goals are spliced in as "Tag=count" pairs parted by spaces, so "Green=5 Blue=5" makes
    /// two entries in that order.
    /// </summary>
    private static string Collect(string goals, string colours = "Red Green Purple Yellow Blue Orange") =>
        "board\n_ _ _ _\n_ _ _ _\nend\ncolours " + colours + "\nmoves 9\ngoal CollectColour " + goals + "\npiece left Green Blue";

    private const string Score = "board\n_ _ _ _\n_ _ _ _\nend\ncolours Green Blue\nmoves 9\ngoal Score 1000\npiece left Green Blue";

    /// <summary>
    /// The slots depend on how many goals there are: one takes index 1, two take 3 and 4, three
    /// take 0 to 2, and five fill them all.
    /// </summary>
    [Theory]
    [InlineData("Green=5", new[] { 1 })]
    [InlineData("Green=5 Blue=5", new[] { 3, 4 })]
    [InlineData("Red=5 Green=5 Blue=5", new[] { 0, 1, 2 })]
    [InlineData("Red=5 Green=5 Purple=5 Yellow=5 Blue=5", new[] { 0, 1, 2, 3, 4 })]
    public void Goal_widgets_sit_in_their_slots(string goals, int[] slots)
    {
        using var w = new LevelWorld(Collect(goals), display: true);
        var d = w.Display;
        Assert.Equal(5, d.blocksSpawnPoints.Length);
        Assert.Equal(slots.Length, d.GetGoals().Count);
        for (int i = 0; i < slots.Length; i++)
        {
            Assert.Same(d.blocksSpawnPoints[slots[i]], d.GetGoals()[i].transform.parent);
            // Victory and the display must hold the same widget under the same index, or counting
            // a tile would update another goal's number.
            Assert.Same(d.GetGoalsTopPosition()[i].scriptRef, w.Goals.GetScriptReference(i));
            Assert.Equal(FieldBricksType.Block, d.GetGoalsTopPosition()[i].block.type);
        }
        // Distinct places for the flying tiles to aim at.
        Assert.Equal(slots.Length, d.GetGoalsTopPosition().Select(p => (p.pos.x, p.pos.y)).Distinct().Count());
        Assert.Equal("5", d.GetGoalsTopPosition()[0].scriptRef!.countText!.text);
    }

    [Fact]
    public void A_goal_entry_beyond_the_five_slots_is_left_out_holds_the_level_back_and_the_validator_refuses_it()
    {
        string level = Collect("Red=5 Green=5 Purple=5 Yellow=5 Blue=5 Orange=5");
        Assert.Contains("more than 5 goal entries", LevelValidator.Validate(LevelFile.Parse(level)));
        using var w = new LevelWorld(level, display: true);

        // Victory keeps all six entries although the display makes five widgets, so the two lists
        // differ in length here.
        Assert.Equal(6, w.Goals.GetVictoryStorageList().Count);
        Assert.Equal(5, w.Display.GetGoals().Count);
        Assert.Contains(w.LogLines, l => l.Contains("GuiManager::Create no slot for goal entry 5 (Orange)"));
        // The entry without a widget is not counted, so it can never be met: it holds the level back.
        Assert.Equal(1, w.Goals.DecrementCountComplete("Orange"));
        // These 25 counts meet the five entries that have widgets, which leaves the sixth as the
        // one thing that keeps IsVictory false.
        foreach (var tag in new[] { "Red", "Green", "Purple", "Yellow", "Blue" })
            for (int i = 0; i < 5; i++) w.Goals.DecrementCountComplete(tag);
        // Asked twice, so that the single log line below proves the notice is not repeated at each
        // test.
        Assert.False(w.Goals.IsVictory());
        Assert.False(w.Goals.IsVictory());
        Assert.Single(w.LogLines, l => l.Contains("Victory::IsVictory goal entry 5 (Orange) has no goal widget"));
    }

    [Fact]
    public void The_score_widget_comes_from_its_template_and_arrivals_only_animate_it()
    {
        using var w = new LevelWorld(Score, display: true);
        var goal = Assert.Single(w.Display.GetGoalsTopPosition());
        var widget = goal.scriptRef!;
        Assert.Equal((FieldBricksType.None, BlockColours.None), (goal.block.type, goal.block.tag));
        Assert.Equal(FieldBricksType.None, widget.type);
        Assert.StartsWith("GoalScore", goal.obj!.name);

        // The colour does not matter to a score goal: the arrival raises arrivedCount to 1 but
        // leaves the shown 1000 alone.
        w.Display.VisalizeTopGoalsCounter(BlockColours.Red, 1, true);

        Assert.Equal((1, 1000, "1000"), (widget.arrivedCount, widget.countVisual, widget.countText!.text));
    }

    [Fact]
    public void The_last_arrival_shows_done_and_later_ones_only_animate()
    {
        using var w = new LevelWorld(Collect("Green=1 Blue=4"), display: true);
        var green = w.Display.GetGoalsTopPosition()[0].scriptRef!;
        var blue = w.Display.GetGoalsTopPosition()[1].scriptRef!;

        w.Display.VisalizeTopGoalsCounter(BlockColours.Green, 1, true);
        Assert.Equal(("!", 0), (green.countText!.text, green.countVisual));
        Assert.True(green.anim!.GetBool("complete"));

        // The shown number stays at 0 instead of going to -1, while arrivedCount still rises to 2.
        // The blue widget has another tag and is not touched.
        w.Display.VisalizeTopGoalsCounter(BlockColours.Green, 1, true);
        Assert.Equal(("!", 0, 2), (green.countText.text, green.countVisual, green.arrivedCount));
        Assert.Equal(("4", 0), (blue.countText!.text, blue.arrivedCount));
    }

    [Fact]
    public void Available_goals_leave_out_complete_ones_and_report_the_shown_number()
    {
        using var w = new LevelWorld(Collect("Green=1 Blue=4"), display: true);
        w.Goals.DecrementCountComplete("Green");
        // One blue tile is counted but none has arrived, so the goal still reports the shown 4 and
        // not the 3 that are left to count.
        w.Goals.DecrementCountComplete("Blue");

        var left = Assert.Single(w.Display.GetGoalsAvalibleList());
        Assert.Equal((FieldBricksType.Block, BlockColours.Blue, 4), (left.type, left.tag, left.goalsAmount));
    }

    /// <summary>
    /// A clear of 6 tiles shows nothing, 7 brings the first banner and 9 the second; the banners
    /// never show together.
    /// </summary>
    [Theory]
    [InlineData(6, null)]
    [InlineData(7, "WonderfulGUI")]
    [InlineData(9, "AmazingGUI")]
    public void Big_clears_show_their_banner(int tiles, string? banner)
    {
        using var w = new LevelWorld(Collect("Green=5"), display: true);
        w.Display.ShowMatchGUIEffects(tiles);
        Assert.Equal(banner == "WonderfulGUI", w.Display.wonderfulGUI!.activeSelf);
        Assert.Equal(banner == "AmazingGUI", w.Display.amazingGUI!.activeSelf);
    }

    /// <summary>
    /// State 3 means that both the room and the moves ran out; the full board then decides the
    /// banner.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    [InlineData(3, true, false)]
    public void The_loss_shows_the_no_moves_banner_only_when_just_the_moves_ran_out(int state, bool boardFull, bool movesOut)
    {
        using var w = new LevelWorld(Collect("Green=5"), display: true);
        GameManager.gameOverState = state;
        w.Display.ShowGamoverText();
        Assert.Equal((boardFull, movesOut), (w.Display.levelMenuGUI.gameOverEvent!.activeSelf, w.Display.levelMenuGUI.movesOverEvent!.activeSelf));
    }

    [Fact]
    public void The_top_bar_follows_the_score_and_the_turns()
    {
        using var w = new LevelWorld(Collect("Green=30", "Green Blue"), display: true);
        w.Ready();
        PlayerVariable.AddScore(120);
        w.PlayTurn(1, 2);
        w.Host.Run(5);
        // Compared with the live score and not with 120, because the turn may add points of its
        // own.
        Assert.Equal(PlayerVariable.score.ToString(), w.Display.gameGUI.scoreText!.text);
        Assert.Equal("1", w.Display.gameGUI.turnText!.text);
    }
}
