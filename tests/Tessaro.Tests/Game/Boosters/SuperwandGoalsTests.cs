/*
 * Checks how SuperwandGoals copies the level display's goal widgets into a window and where each
 * copy lands. The helper hangs the widgets on GuiManager.current, so a BoosterWorld must exist
 * before it is called. StartEvent then fills the window's instatiatedBlocks with copies under its
 * content, and EndEvent empties that list. Slots and widgets have no x value in common, so a
 * copy's x tells whether it was moved.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Boosters;

public class SuperwandGoalsTests
{
    /// <summary>A window with five slots at x = 10·i and the level display's goal widgets at x = 100 + i.</summary>
    private static SuperwandGoals Window(int goals)
    {
        // The display's list is replaced, not extended, so a case has just the goals made here.
        var display = GuiManager.current!;
        display.instatiatedBlocks = new List<GameObject>();
        for (int i = 0; i < goals; i++)
        {
            var widget = new GameObject("goal" + i);
            widget.transform.localPosition = new Vector3(100f + i, 0f, 0f);
            var block = widget.AddComponent<GuiWinCondBlock>();
            block.countText = new GameObject("count").AddComponent<Tessaro.Engine.Text>();
            block.countText.transform.SetParent(widget.transform, false);
            display.instatiatedBlocks.Add(widget);
        }
        var window = new GameObject("window").AddComponent<SuperwandGoals>();
        window.content = new GameObject("content").transform;
        window.blocksSpawnPoints = Enumerable.Range(0, 5).Select(i =>
        {
            var t = new GameObject("slot" + i).transform;
            t.localPosition = new Vector3(10f * i, 5f, 0f);
            return t;
        }).ToArray();
        return window;
    }

    /// <summary>
    /// With slots at x = 10·i, one goal takes slot 1, two take slots 3 and 4, and three take slots
    /// 0 to 2. Four goals keep the widgets' own 100 to 103.
    /// </summary>
    [Theory]
    // Goals, then the x each copy takes: the slots of the top bar's rule, or where it was with four or more.
    [InlineData(1, "10")]
    [InlineData(2, "30 40")]
    [InlineData(3, "0 10 20")]
    [InlineData(4, "100 101 102 103")]
    public void The_copies_take_the_window_slots_by_the_number_of_goals(int goals, string xs)
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        var window = Window(goals);
        window.StartEvent();
        Assert.Equal(xs, string.Join(" ", window.instatiatedBlocks.Select(c => c.transform.localPosition.x)));
        Assert.All(window.instatiatedBlocks, c => Assert.Same(window.content, c.transform.parent));

        window.EndEvent();
        Assert.Empty(window.instatiatedBlocks);
    }

    /// <summary>
    /// A target of 500 less 120 scored leaves 380; the single copy still goes to slot 1, at x = 10.
    /// </summary>
    [Fact]
    public void On_a_score_level_the_copy_shows_the_score_still_missing()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        Victory.conditions = Conditions.Score;
        Victory.current!.score = 500;
        PlayerVariable.score = 120;
        var window = Window(1);
        window.StartEvent();
        var copy = window.instatiatedBlocks.Single().GetComponent<GuiWinCondBlock>()!;
        Assert.Equal("380", copy.countText!.text);
        Assert.Equal(10f, copy.transform.localPosition.x);
    }
}
