/*
 * Checks what a retry keeps and pays, using the level list without playing a board. Each test
 * stands at frontier 5, makes level 5 active, reaches a score and stars with Play, and ends the
 * play through SetLevelConditions, with SaveLevelStats before it when the play is won. Retry then
 * starts the level again from its end window, and a second ending shows which coins, stars and
 * progress result.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelMap;

/// <summary>A retry from a level's end window plays the level afresh: nothing of the last play is paid twice.</summary>
public sealed class RetryTests : IDisposable
{
    private readonly MapRunWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Turns marks into star indexes: "110" gives 0 and 1, "000" gives none.
    /// </summary>
    private static int[] Stars(string marks) => marks.Select((c, i) => (c, i)).Where(p => p.c == '1').Select(p => p.i).ToArray();

    /// <summary>
    /// Goes through the window's own retry state, giving it the active level's data first as the
    /// window works on that.
    /// </summary>
    private void Retry()
    {
        var gui = new GameObject("LevelComplete").AddComponent<MapStartLevelGUI>();
        gui.activeLevelData = w.Levels.GetActiveLevel();
        gui.ButtonPress(MapStartLevelGUI.StateRetry);
        gui.End();
    }

    /// <summary>
    /// A first win of this level pays 20 and each newly held star 10. After a won "110", "111" adds
    /// one star for 10. A lost play leaves nothing behind, so a following win with "100" pays 20 +
    /// 10 = 30.
    /// </summary>
    [Theory]
    // the first play (won or lost, stars reached), the retry's stars -> the retry's coins, stars saved
    [InlineData(true, "110", "110", 0, "110")]
    [InlineData(true, "110", "111", 10, "111")]
    [InlineData(false, "100", "000", 20, "000")]
    [InlineData(false, "110", "100", 30, "100")]
    public void A_retry_win_pays_only_what_the_level_did_not_hold_before_it(bool firstWon, string first, string second, int coins, string saved)
    {
        w.StandAt(5);
        w.Levels.hard = new[] { 5 };
        w.Levels.SetActiveLevel(5);
        w.Play(300, Stars(first));
        if (firstWon)
        {
            w.Levels.SaveLevelStats();
            w.Levels.SetLevelConditions(true);
        }
        else w.Levels.SetLevelConditions(false);
        Retry();
        // Read after the retry, so coins from the first play are not counted.
        int before = Storage.GetMoneyBalance();

        w.Play(200, Stars(second));
        w.Levels.SaveLevelStats();
        w.Levels.SetLevelConditions(true);

        Assert.Equal(before + coins, Storage.GetMoneyBalance());
        Assert.Equal(saved.Select(c => c == '1'), w.Levels.levels[5].stars);
        // A saved score is not lowered: 300 from a won play outlasts the retry's 200. A lost play
        // saved nothing, so there the 200 stands.
        Assert.Equal(firstWon ? 300 : 200, w.Levels.levels[5].score);
    }

    [Fact]
    public void After_a_retry_win_next_goes_on_to_the_next_level()
    {
        w.StandAt(5);
        w.Levels.firstPlayerMoved = false;
        w.Levels.SetActiveLevel(5);
        w.Play(300, 0);
        w.Levels.SaveLevelStats();
        w.Levels.SetLevelConditions(true);
        Retry();
        Assert.Equal(5, w.Levels.GetActiveLevel().level);
        // The retry has not moved the frontier, so level 5 still counts as progress and the second
        // win can lead on to 6.
        Assert.True(w.Levels.GetActiveLevel().progressLevel);

        w.Play(100);
        w.Levels.SaveLevelStats();
        w.Levels.SetLevelConditions(true);
        var next = w.Levels.UnlockNextAndGetActiveLevel();

        Assert.Equal(6, next.level);
        Assert.True(w.Levels.levels[6].unlocked);
        Assert.Equal(6, Storage.GetCurrentLevel());
    }

    [Fact]
    public void A_retry_of_a_won_frontier_that_is_then_lost_still_moves_on_when_leaving_for_the_map()
    {
        w.StandAt(5);
        w.Levels.firstPlayerMoved = false;
        w.Levels.SetActiveLevel(5);
        w.Play(300);
        w.Levels.SaveLevelStats();
        w.Levels.SetLevelConditions(true);
        Retry();
        // The retry is lost without saving, so only the first win can carry the player on to level
        // 6 when the level is closed.
        w.Levels.SetLevelConditions(false);

        w.Levels.LevelClosed();

        Assert.Equal(6, w.Levels.currentLevel);
        Assert.True(w.Levels.levels[6].unlocked);
    }
}
