/*
 * Checks how a turn ends in a loss with a continue offer, and how a level is then won or given up.
 * Each test builds a LevelWorld, waits for Ready, then plays a real turn or sets GameManager's
 * static fields by hand. The outcome is read back through those same statics: the game-over state,
 * the game state and the counters. Handlers are added before the step under test, so that they
 * count the events it raises.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Level;

public class ContinueStateTests
{
    // A 2x3 board whose lower row is full: a side-by-side piece on the upper row leaves no pair free.
    private const string Full = "board\n_ _ _\nB G B\nend\ncolours Green Blue\nmoves 9\ngoal CollectColour Green=30\npiece left Green Blue\npiece left Blue Green";

    /// <summary>
    /// The state is 1 when the moves are out, 2 when no room is left and 3 (1 + 2) for both. The
    /// extra-moves count rises only where the moves are out: Full with 9 moves gives state 2 and
    /// count 0, with 1 move state 3 and count 1.
    /// </summary>
    [Theory]
    [InlineData(TurnQueueTests.Plain, 9, 0, 0)]
    [InlineData(TurnQueueTests.Plain, 1, 1, 1)]
    [InlineData(Full, 9, 2, 0)]
    [InlineData(Full, 1, 3, 1)]
    public void The_game_over_test_sorts_out_moves_and_room(string level, int moves, int state, int offers)
    {
        using var w = new LevelWorld(level.Replace("moves 9", "moves " + moves));
        w.Ready();
        int pre = 0, endTurns = 0;
        GameManager.PreGameOverEventMethod += () => pre++;
        GameManager.EndTurnEventMethod += () => endTurns++;

        w.PlayTurn(0, 0);
        // PlayTurn returns as soon as the turn has ended or is held; the extra frames let a late
        // end-turn event show itself.
        w.Host.Run(10);

        Assert.Equal(state, GameManager.GetGamoverState());
        Assert.Equal(offers, GameManager.GetExtraMovesUsedCount());
        bool lost = state != 0;
        Assert.Equal(lost ? 1 : 0, pre);
        Assert.Equal(lost ? GameState.Continue : GameState.GameStart, GameManager.gameState);
        // A lost turn stays held: it is not counted and no end-turn event follows.
        Assert.Equal(lost ? 0 : 1, GameManager.currentTurn);
        Assert.Equal(lost ? 0 : 1, endTurns);
        Assert.Equal(lost, w.Game.turnInProgress);
        Assert.Equal(lost ? 1 : 0, w.Display.levelMenuGUI.nextScene);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_level_is_won_while_a_continue_is_pending(int state)
    {
        using var w = new LevelWorld(TurnQueueTests.Plain);
        w.Ready();
        int completes = 0;
        GameManager.LevelCompleteEventMethod += () => completes++;
        // Set by hand, so that LevelComplete meets a pending state without a lost turn before it.
        GameManager.gameOverState = state;

        w.Game.LevelComplete("wand");
        Assert.Equal(0, completes);

        // The continue window resets the state; a wand can then complete the level.
        GameManager.ResetGameOverState();
        w.Game.LevelComplete("wand");
        Assert.Equal(1, completes);
        Assert.Equal(GameState.LevelComplete, GameManager.gameState);
    }

    [Fact]
    public void The_settings_override_forces_the_continue_offer()
    {
        using var w = new LevelWorld(TurnQueueTests.Plain);
        var settings = new GameObject("Settings").AddComponent<GlobalVariable>();
        settings.ForceContinueState = ContinueState.ExtraMovies;
        w.Ready();
        // This turn leaves 8 moves and free cells, which without the override gives state 0.
        w.PlayTurn(1, 2);
        Assert.Equal(1, GameManager.GetGamoverState());
        Assert.Equal(1, GameManager.GetExtraMovesUsedCount());
        Assert.Equal(GameState.Continue, GameManager.gameState);
    }

    [Fact]
    public void A_lost_level_ends_and_its_full_game_over_resets_the_counters_without_a_store()
    {
        using var w = new LevelWorld(TurnQueueTests.Plain);
        w.Ready();
        int overs = 0;
        GameManager.GameOverEventMethod += () => overs++;
        GameManager.extraMovesUsedCount = 3;
        GameManager.superwandUsedCount = 2;
        GameManager.SetFirstExtraMovesUsed();

        // The two calls together must raise the game-over event once, not once each.
        GameManager.GameOver();
        GameManager.FullGameOver();

        Assert.Equal(1, overs);
        Assert.Equal(GameState.GameOver, GameManager.gameState);
        Assert.True(GameManager.pauseCoroutine);
        Assert.Equal((0, 0, false), (GameManager.GetExtraMovesUsedCount(), GameManager.GetSuperwndUsedCount(), GameManager.FirstExtraMovesUsed()));
    }
}
