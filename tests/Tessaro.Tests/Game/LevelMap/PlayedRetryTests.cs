/*
 * Plays level 1 in a full PlayWorld, wins it with one star, retries it through the window's button
 * and wins again with the same star. The coin balance is compared with the one from before the
 * first win, so a second payment would show, and the saved stars and the step to level 2 are
 * checked last.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.LevelEnd;

namespace Tessaro.Tests.Game.LevelMap;

/// <summary>Level 1 of the game's own build won, retried from the level-won window and won again.</summary>
public sealed class PlayedRetryTests : IDisposable
{
    private readonly PlayWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Ends the running play as won, with the board emptied first, and returns once the level-won
    /// window is shown.
    /// </summary>
    private void WinWithOneStar()
    {
        w.EmptyBoard();
        Victory.current!.GamoverTurnCount = 0;
        // Past level 1's first threshold only.
        PlayerVariable.score = 60;
        GameManager.current!.LevelComplete("test");
        w.RunUntilShown(CommonWindows.LevelComplete);
    }

    [Fact]
    public void The_level_won_window_hides_the_levels_top_bar_and_a_retry_win_pays_nothing_twice()
    {
        int coins = Storage.GetMoneyBalance();
        WinWithOneStar();
        Assert.False(GuiManager.current!.topShown);
        Assert.Equal(coins + GlobalVariable._starRewardValue, Storage.GetMoneyBalance());

        // The load is awaited before the ready flags, because those are static and could still be
        // true from the first play.
        int loads = 0;
        SceneManager.sceneLoaded += (_, _) => loads++;
        w.Press("ButtonRetry");
        Assert.True(w.Host.RunUntil(() => loads > 0, 600), "level 1 was not loaded again");
        Assert.True(w.Host.RunUntil(() => Map.mapIsSet && BlockSpawn.currentBlockSetted, 3000), "level 1 did not get ready again");
        // The retry starts with no stars in the running play; the star already earned lives in the
        // saved stats, which are checked after the second win.
        Assert.Equal(new[] { false, false, false }, w.Levels.GetActiveLevel().currentStars);
        WinWithOneStar();

        Assert.Equal(coins + GlobalVariable._starRewardValue, Storage.GetMoneyBalance());
        Assert.Equal(new[] { true, false, false }, Storage.current!.GetSaveLevelStats(1)!.stars);

        w.Press("ButtonNext");
        Assert.True(w.Host.RunUntil(() => SceneManager.GetActiveScene().name == "2", 600), "level 2 did not load");
        Assert.Equal(2, w.Levels.GetActiveLevel().level);
    }
}
