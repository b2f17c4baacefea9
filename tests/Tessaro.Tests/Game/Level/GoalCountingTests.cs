/*
 * Checks how Victory counts goals and moves and decides that a level is won.
 * DecrementCountComplete is called once per cleared tile and answers 0 if the tile still counts
 * towards a goal, or 1 if it does not. IsVictory then reads the completed flags, and SetTurnCount
 * and AddExtraMovies change the moves left. The levels are built without the display templates, so
 * tests that look at a text or panel supply their own object.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Level;

public class GoalCountingTests
{
    private const string Score = "board\n_ _ _ _\n_ _ _ _\nend\ncolours Green Blue\nmoves 9\ngoal Score 1000\npiece left Green Blue";

    [Fact]
    public void A_collect_goal_counts_its_tiles_and_the_last_one_still_flies()
    {
        using var w = new LevelWorld(TurnQueueTests.Plain.Replace("Green=30", "Green=3"));
        var results = new List<int>();
        var counts = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            results.Add(w.Goals.DecrementCountComplete("Green"));
            counts.Add(w.Goals.goalLeft[0]);
        }
        // With three to collect, the third tile takes the count from 1 to 0 and still returns 0.
        // The fourth finds the goal complete, returns 1 and leaves the count at 0.
        Assert.Equal(new[] { 0, 0, 0, 1 }, results);
        Assert.Equal(new[] { 2, 1, 0, 0 }, counts);
        Assert.True(w.Goals.IsVictory());
        // A tag without an entry is not counted.
        Assert.Equal(1, w.Goals.DecrementCountComplete("Blue"));
    }

    /// <summary>
    /// The target is 1000, and reaching it exactly is enough. Unlike a collect goal, the tile that
    /// completes the goal already returns 1.
    /// </summary>
    [Theory]
    [InlineData(400, 0, false)]
    [InlineData(999, 0, false)]
    [InlineData(1000, 1, true)]
    [InlineData(1250, 1, true)]
    public void A_score_goal_counts_until_the_score_reaches_it_and_that_tile_bursts(int score, int result, bool complete)
    {
        using var w = new LevelWorld(Score);
        PlayerVariable.score = score;
        // Any tag: the score goal asks its only widget.
        Assert.Equal(result, w.Goals.DecrementCountComplete("Blue"));
        Assert.Equal(complete, w.Goals.goalComplete[0]);
        // What is left follows the score and is not held at zero: 400 leaves 600, and 1250 leaves
        // -250.
        Assert.Equal(1000 - score, w.Goals.goalLeft[0]);
        // With 2000 points an open goal completes now and a complete one stays so; the answer is 1
        // either way.
        PlayerVariable.score = 2000;
        Assert.Equal(complete ? 1 : 1, w.Goals.DecrementCountComplete("Red"));
        Assert.True(w.Goals.goalComplete[0]);
    }

    [Fact]
    public void Two_entries_of_one_tag_count_only_in_the_first()
    {
        using var w = new LevelWorld(TurnQueueTests.Plain.Replace("goal CollectColour Green=30", "goal CollectColour Red=2"));
        // The score entry carries "Red" as well; set up beside the red goal it stands second.
        var v = w.Goals;
        // The entry has to be in the list before the widget is set up, since SetVariable is given
        // victoryStorage[1].
        v.victoryStorage.Add(new VictoryStorage { block = "Red", count = 5 });
        var second = new GameObject("second").AddComponent<GuiWinCondBlock>();
        second.SetVariable(v.victoryStorage[1], Conditions.CollectColour);
        v.SetBlockReference(second, 1);

        // The first two calls use up the first entry. The third finds it complete and does not
        // pass on to the second, which keeps its 5.
        for (int i = 0; i < 3; i++) v.DecrementCountComplete("Red");

        Assert.Equal(new[] { 0, 5 }, v.goalLeft);
        Assert.Equal(new[] { true, false }, v.goalComplete);
    }

    [Fact]
    public void Only_counting_completes_a_goal_not_the_number_shown()
    {
        using var w = new LevelWorld(TurnQueueTests.Plain.Replace("Green=30", "Green=3"));
        var widget = w.Goals.GetScriptReference(0)!;
        // An arrival worth more than is left takes the shown number to 0 before the tiles are counted.
        widget.DecCounterVisual(3, true);
        Assert.Equal("!", widget.shownText);
        Assert.False(w.Goals.IsVictory());
        // The sequence is lazy: the four tiles are counted while Assert.Equal walks through it,
        // and so before the last IsVictory.
        Assert.Equal(new[] { 0, 0, 0, 1 }, Enumerable.Range(0, 4).Select(_ => w.Goals.DecrementCountComplete("Green")));
        Assert.True(w.Goals.IsVictory());
    }

    [Fact]
    public void The_last_move_shows_zero_and_raises_the_moves_out_signal()
    {
        using var w = new LevelWorld(TurnQueueTests.Plain.Replace("moves 9", "moves 1"));
        var shown = new GameObject("moves").AddComponent<Tessaro.Engine.Text>();
        SpawnPoint.current!.turnCountText = shown;
        int zero = 0;
        Victory.ZeroTurnEventMethod += () => zero++;

        // The only move is spent here, 1 to 0, and the signal comes in the same call.
        w.Goals.SetTurnCount();
        Assert.Equal(("0", 1, 0), (shown.text, zero, w.Goals.GamoverTurnCount));
        Assert.False(w.Goals.TurnCountExist());

        // Below zero the counter still shows 0.
        w.Goals.SetTurnCount();
        Assert.Equal(("0", 2), (shown.text, zero));
    }

    [Fact]
    public void Extra_moves_are_shown_marked_as_granted_and_bring_back_the_wand_panel()
    {
        using var w = new LevelWorld(TurnQueueTests.Plain.Replace("moves 9", "moves 1"));
        var shown = new GameObject("moves").AddComponent<Tessaro.Engine.Text>();
        SpawnPoint.current!.turnCountText = shown;
        var panel = new GameObject("wands");
        // Hidden first, so that the last assertion can tell that the panel was brought back.
        panel.SetActive(false);
        w.Display.bonusGUI.main = panel;
        w.Goals.SetTurnCount();

        // The five moves are added to the 0 that are left, which gives 5.
        w.Goals.AddExtraMovies(5);

        Assert.Equal((5, "5"), (w.Goals.GamoverTurnCount, shown.text));
        Assert.True(GameManager.FirstExtraMovesUsed());
        Assert.True(panel.activeSelf);
    }

    [Fact]
    public void A_level_without_goal_entries_is_won_at_its_first_test()
    {
        using var w = new LevelWorld(TurnQueueTests.Plain.Replace("goal CollectColour Green=30", "goal CollectColour"));
        Assert.Empty(w.Goals.GetVictoryStorageList());
        // With no entry left unmet there is nothing to hold the level back.
        Assert.True(w.Goals.IsVictory());
    }

    [Fact]
    public void Only_one_left_is_signalled_at_every_test_until_the_goal_is_met()
    {
        using var w = new LevelWorld(TurnQueueTests.Plain.Replace("Green=30", "Green=2"));
        int signals = 0;
        Victory.OnlyOneLeftEventMethod += () => signals++;

        // IsVictory raises the signal, not the counting. With 2 left it is silent, with 1 left
        // each of the two calls raises it, and with 0 left it is silent again, so the total stays
        // at 2.
        Assert.False(w.Goals.IsVictory());
        Assert.Equal(0, signals);
        w.Goals.DecrementCountComplete("Green");
        Assert.False(w.Goals.IsVictory());
        Assert.False(w.Goals.IsVictory());
        Assert.Equal(2, signals);
        w.Goals.DecrementCountComplete("Green");
        Assert.True(w.Goals.IsVictory());
        Assert.Equal(2, signals);
        // The display shows its banner once.
        Assert.True(w.Display.oneLeftShowed);
    }
}
