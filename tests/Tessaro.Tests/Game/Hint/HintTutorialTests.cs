/*
 * Checks what the hint service offers while a level runs a tutorial, using a HintWorld built from
 * level text. Each test waits for Ready and then calls CalculateHint or GetTargetPositionList, or
 * lets time pass. The scripted cell lives in the static TutorialLv1.x and y, which the piece hint
 * reads as column and row but the wand list as row and column. The last theory has no steps and
 * checks the wand targets of normal play.
 */
using Tessaro.Game;

namespace Tessaro.Tests.Game.Hint;

/// <summary>During a tutorial the hint names only the tutorial cell, one per step, and draws nothing it cannot place.</summary>
public class HintTutorialTests
{
    // Two piece steps: (row 3, column 1), then (row 0, column 3).
    private static readonly string TutorialLevel = HintSearchTests.Level(
        "_ _ _ _ _\n_ R _ G _\n_ R _ G _\n_ _ _ _ _\n_ _ _ _ _", "top Red Blue\npiece top Green Blue") +
        "\nstep piece 3 1\nstep piece 0 3 start";

    /// <summary>
    /// The tutorial candidate comes straight from the step, so the map stays null. With no search
    /// done there is no piece or grid to draw, hence no ghost.
    /// </summary>
    [Fact]
    public void Before_any_search_the_tutorial_hint_names_the_cell_and_draws_nothing()
    {
        using var w = new HintWorld(TutorialLevel);
        w.Ready();
        Assert.True(w.Hint.tutorial);
        Assert.Null(w.Hint.map);
        w.Hint.CalculateHint();
        Assert.Equal(new[] { (3, 1) }, w.Hint.showPosition.Select(HintWorld.Cell));
        Assert.False(HintManager.calculateInProgress);
        Assert.Null(w.ShownGhost);
    }

    [Fact]
    public void Each_step_replaces_the_tutorial_candidate_and_the_ghost_follows_it()
    {
        using var w = new HintWorld(TutorialLevel);
        w.Ready();
        // A search of normal play leaves a piece and a grid to draw with.
        w.Hint.tutorial = false;
        // This search must run with the flag off. The later tutorial call changes the candidate
        // cell but draws with what this one left behind.
        w.Hint.CalculateHint();
        w.Hint.tutorial = true;
        w.Hint.CalculateHint();
        Assert.Equal((3, 1), w.GhostCell());
        w.PlayTurn(3, 1);
        // Row 0, column 3 is held as x = 3, y = 0.
        Assert.Equal((3, 0), (TutorialLv1.x, TutorialLv1.y));
        w.Hint.CalculateHint();
        Assert.Equal(new[] { (0, 3) }, w.Hint.showPosition.Select(HintWorld.Cell));
        Assert.Equal((0, 3), w.GhostCell());
    }

    [Fact]
    public void During_a_tutorial_the_timer_is_never_armed()
    {
        using var w = new HintWorld(TutorialLevel);
        w.Ready();
        w.Seconds(40f);
        Assert.False(w.Hint.detect);
        Assert.Null(w.ShownGhost);
    }

    [Fact]
    public void The_wand_target_list_reads_the_tutorial_cell_as_row_x_and_column_y()
    {
        using var w = new HintWorld(TutorialLevel);
        w.Ready();
        TutorialLv1.x = 4;
        TutorialLv1.y = 2;
        Assert.Equal(new[] { (4, 2) }, w.Hint.GetTargetPositionList().Select(HintWorld.Cell));
        w.Hint.CalculateHint();
        Assert.Equal(new[] { (2, 4) }, w.Hint.showPosition.Select(HintWorld.Cell));
    }

    /// <summary>
    /// Score targets the occupied cells, DestroyBox the box alone, and DestroyCover the covered
    /// cells even when they hold no tile, as at 1,2.
    /// </summary>
    [Theory]
    [InlineData("Score", "_ R _\n_ # _\n_ _ G", "0,1 1,1 2,2")]
    [InlineData("DestroyBox", "_ R _\n_ # _\n_ _ G", "1,1")]
    [InlineData("DestroyCover", "cR _ _\n_ _ c\n_ _ _", "0,0 1,2")]
    public void The_wand_targets_follow_the_goal(string goal, string board, string expected)
    {
        string level = $"""
            board
            {board}
            end
            goal {goal} {(goal == "Score" ? "100" : goal == "DestroyBox" ? "Box=1" : "Cover=2")}
            moves 20
            stars 100 200 300
            colours Red Green Blue
            """;
        using var w = new HintWorld(level);
        w.Ready();
        // Both sides are sorted, so the order of the target list does not matter.
        var want = expected.Split(' ').Select(s => s.Split(',')).Select(a => (int.Parse(a[0]), int.Parse(a[1]))).OrderBy(p => p);
        var got = w.Hint.GetTargetPositionList().Select(HintWorld.Cell).OrderBy(p => p);
        Assert.Equal(want, got);
    }
}
