/*
 * Checks how a turn runs on a small text-described board: whether a free pair fits the piece, and
 * what a placed piece does to the goal, the turn count and the queue. A test builds a
 * BoardFixture, runs 70 frames so that the first piece is in play, places it and reads the outcome
 * from static members such as GameManager.currentTurn and Victory.current. Counters are hooked to
 * static events, so the moment of subscription decides what they count.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Board;

public class TurnTests
{
    [Theory]
    // Only free pairs side by side.
    [InlineData("_ _\nR G", "left", true)]
    [InlineData("_ _\nR G", "top", false)]
    // A free cell in the last column with a free cell below counts only for a vertical piece.
    [InlineData("R _\nG _", "left", false)]
    [InlineData("R _\nG _", "top", true)]
    // A hole never pairs.
    [InlineData("_ .\n. G", "left", false)]
    [InlineData("_ .\n. G", "top", false)]
    public void EmptyTileExist_looks_for_a_pair_in_the_piece_orientation(string board, string orientation, bool fits)
    {
        using var f = new BoardFixture("board\n" + board + "\nend\ncolours Blue\npiece " + orientation + " Blue Blue");
        Assert.Equal(fits, f.Map.EmptyTileExist());
    }

    /// <summary>
    /// The piece lands beside the red tile in row 0 and makes three reds, which is the goal of
    /// Red=3.
    /// </summary>
    [Fact]
    public void A_goal_met_by_the_clear_step_ends_the_level_before_the_next_piece()
    {
        using var f = new BoardFixture("board\nR _ _ _\n_ _ _ _\nend\ncolours Red\nmoves 9\ngoal CollectColour Red=3\npiece left Red Red\npiece left Red Red");
        int completes = 0, spawns = 0;
        GameManager.LevelCompleteEventMethod += () => completes++;
        f.Host.Run(70);
        // Subscribed only after the opening frames, so the spawns of the level start are not
        // counted and zero means that no piece followed the win.
        BlockSpawn.SpawnEventEventMethod += () => spawns++;
        int turn = GameManager.currentTurn;
        f.Place(0, 1);
        f.Host.Run(5);
        Assert.Equal(1, completes);
        Assert.Equal(GameState.LevelComplete, GameManager.gameState);
        Assert.Equal(0, spawns);
        Assert.Equal(turn, GameManager.currentTurn);
    }

    /// <summary>
    /// Thirty reds cannot come from one piece, so the turn goes on to its end. The test runs no
    /// frames between the placement and the asserts.
    /// </summary>
    [Fact]
    public void Without_a_goal_met_the_whole_turn_runs_in_the_placing_frame()
    {
        using var f = new BoardFixture("board\n_ _ _ _\n_ _ _ _\nend\ncolours Red Green\nmoves 9\ngoal CollectColour Red=30\npiece left Red Green\npiece top Green Red\npiece left Red Red");
        f.Host.Run(70);
        var next = f.Spawn.GetNextBlock();
        f.Place(0, 0);
        Assert.Equal(1, GameManager.currentTurn);
        Assert.Same(next, f.Spawn.GetCurrentBlocks());
        Assert.False(GameManager.current!.turnInProgress);
        Assert.Equal(8, Victory.current!.GamoverTurnCount);
    }

    /// <summary>
    /// The piece fills (0,0) and (0,1), leaving (0,2) as the one free cell. The next piece is
    /// vertical and has a red below that cell, so it cannot fit and the turn count stays at 0.
    /// </summary>
    [Fact]
    public void No_room_for_the_piece_holds_the_queue_in_the_continue_state()
    {
        using var f = new BoardFixture("board\n_ _ _\nR G R\nend\ncolours Red Green\nmoves 9\ngoal CollectColour Red=30\npiece left Red Green\npiece top Green Red\npiece top Green Red");
        int pre = 0;
        GameManager.PreGameOverEventMethod += () => pre++;
        f.Host.Run(70);
        f.Place(0, 0);
        Assert.Equal(2, GameManager.GetGamoverState());
        Assert.Equal(GameState.Continue, GameManager.gameState);
        Assert.Equal(1, pre);
        Assert.Equal(0, GameManager.currentTurn);
    }
}
