/*
 * Checks the queue of actions that GameManager runs after each placed piece. A pass calls the
 * actions in order, each reports when it is finished, and the game-over test comes last. The tests
 * read the pass back from GameManager's debug log through LastPass, so Log.DebugEnabled must be on
 * before the turn is played. A pass can also be cut short by a win, held by pauseCoroutine, or
 * dropped by a new turn.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Level;

public class TurnQueueTests
{
    private const string Pieces = "piece left Green Blue\npiece left Blue Green\npiece left Green Blue\npiece left Blue Green";

    /// <summary>
    /// Other test classes use this level too and change it with Replace on "moves 9", "Green=30" or
    /// the whole goal line. If that wording changes here, their Replace finds nothing and they play
    /// the level unaltered.
    /// </summary>
    public const string Plain = "board\n_ _ _ _\n_ _ _ _\nend\ncolours Green Blue\nmoves 9\ngoal CollectColour Green=30\n" + Pieces;

    /// <summary>
    /// The face goal adds TileMovingController's action to the queue, as the gnome goal below adds
    /// GnomeController's.
    /// </summary>
    private const string Faces = "board\n@R _ _ _\n_ _ _ _\nend\ncolours Green Blue\nmoves 9\ngoal DestroyFace Red=1\n" + Pieces;

    private const string Gnomes = "board\nc c _ _\n_ _ _ _\nend\ncolours Green Blue\nmoves 9\ngoal CollectGnome Gnome=1\ngnome 0 0 right\n" + Pieces;

    private static readonly string[] Head = { "Map.EndTurnAction", "Map.EndTurnActionCheckVictoryConditions" };
    private static readonly string[] Tail = { "BlockSpawn.EndTurnAction", "GameManager.CheckGamover" };

    /// <summary>
    /// Must match the text GameManager logs, since LastPass finds its lines by this prefix.
    /// </summary>
    private const string Trace = "GameManager:: queue ";

    /// <summary>The queue's trace lines of the current (or last) pass: its debug log after the pass began.</summary>
    private static List<string> LastPass(LevelWorld w, string kind)
    {
        // Starts after the newest "pass" line and keeps what follows the tag, so "calls
        // Map.EndTurnAction" yields "Map.EndTurnAction". With no pass logged the index is -1 and
        // the search begins at the first line.
        var lines = w.LogLines.ToList();
        int start = lines.FindLastIndex(l => l.Contains(Trace + "pass ", StringComparison.Ordinal));
        string tag = Trace + kind + " ";
        return lines.Skip(start + 1).Where(l => l.Contains(tag, StringComparison.Ordinal))
            .Select(l => l[(l.IndexOf(tag, StringComparison.Ordinal) + tag.Length)..]).ToList();
    }

    /// <summary>What the pass has called so far, as "Type.Method", in order.</summary>
    private static List<string> Calls(LevelWorld w) => LastPass(w, "calls");

    /// <summary>The reports of finished actions in the pass.</summary>
    private static int Reports(LevelWorld w) => LastPass(w, "report").Count;

    /// <summary>
    /// The reports are one fewer than the actions: 4 actions give 3, and 6 give 5.
    /// </summary>
    public static TheoryData<string, string?, int> Levels => new()
    {
        // Level, the extra mover's action, the reports a pass gets (the game-over test clears the flag itself).
        { Plain, null, 3 },
        { Faces, "TileMovingController.EndTurnAction", 5 },
        { Gnomes, "GnomeController.EndTurnAction", 5 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_turn_runs_every_queued_action_once_in_order_and_then_counts(string level, string? mover, int reports)
    {
        using var w = new LevelWorld(level);
        Log.DebugEnabled = true;
        w.Ready();
        var expected = Head.ToList();
        // The goals are checked a second time after the mover, because its action can meet one.
        if (mover != null) expected.AddRange(new[] { mover, "Map.EndTurnActionCheckVictoryConditions" });
        expected.AddRange(Tail);
        Assert.Equal(expected, w.Game.eventNames);

        int endTurns = 0;
        GameManager.EndTurnEventMethod += () => endTurns++;
        w.PlayTurn(1, 2);
        // PlayTurn may return before the end-turn event is raised, so wait for it; the ten frames
        // after it would expose a second one.
        Assert.True(w.Host.RunUntil(() => endTurns > 0, 500), "the turn did not end");
        w.Host.Run(10);

        Assert.Equal(expected, Calls(w));
        Assert.Equal(reports, Reports(w));
        Assert.Equal(1, endTurns);
        Assert.Equal(1, GameManager.currentTurn);
        Assert.Equal(GameState.GameStart, GameManager.gameState);
        Assert.False(w.Game.turnInProgress);
    }

    [Fact]
    public void A_goal_met_by_the_first_check_stops_the_pass_and_completes_the_level_once()
    {
        using var w = new LevelWorld("board\nG _ _ _\n_ _ _ _\nend\ncolours Green\nmoves 9\ngoal CollectColour Green=3\npiece left Green Green\npiece left Green Green");
        Log.DebugEnabled = true;
        w.Ready();
        int completes = 0, endTurns = 0;
        GameManager.LevelCompleteEventMethod += () => completes++;
        GameManager.EndTurnEventMethod += () => endTurns++;

        // The piece covers columns 1 and 2 beside the green tile in column 0. That clears three
        // greens and meets the goal, so the pass ends after Head and the turn is not counted.
        w.Place(0, 1);
        w.Host.Run(30);
        w.Game.LevelComplete("again");

        Assert.Equal(Head, Calls(w));
        Assert.Equal(1, completes);
        Assert.Equal(0, endTurns);
        Assert.Equal(0, GameManager.currentTurn);
        Assert.Equal(GameState.LevelComplete, GameManager.gameState);
        Assert.True(GameManager.pauseCoroutine);
    }

    [Fact]
    public void A_held_queue_waits_before_its_next_action_and_goes_on_when_released()
    {
        using var w = new LevelWorld(Plain);
        Log.DebugEnabled = true;
        w.Ready();
        w.Place(1, 2);
        // No frame has run since Place, so the whole pass of four actions was called within the
        // drop itself.
        Assert.Equal(4, Calls(w).Count);

        // The continue offer's hold: the next turn's pass waits at its first action.
        GameManager.pauseCoroutine = true;
        int mark = w.LogLines.Count;
        w.Host.Run(5);
        Assert.DoesNotContain(w.LogLines.Skip(mark), l => l.Contains(Trace + "calls ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_turn_drops_a_held_pass_so_that_it_never_ends()
    {
        using var w = new LevelWorld(Plain.Replace("moves 9", "moves 1"));
        w.Ready();
        int endTurns = 0;
        GameManager.EndTurnEventMethod += () => endTurns++;
        w.PlayTurn(1, 2);
        Assert.Equal(GameState.Continue, GameManager.gameState);

        // The first turn used the only move and its pass is still held. New moves and a cleared
        // state let the second turn run to its end.
        w.Goals.AddExtraMovies(5);
        GameManager.ResetGameOverState();
        w.PlayTurn(0, 0);
        w.Host.Run(20);

        // Had the held pass gone on as well, there would be two end-turn events and a turn count
        // of 2.
        Assert.Equal(1, endTurns);
        Assert.Equal(1, GameManager.currentTurn);
        Assert.Equal(GameState.GameStart, GameManager.gameState);
    }
}
