/*
 * Plays a whole level through the real turn loop and accepts either outcome, checking what that
 * outcome must leave behind. Each turn waits for a settled piece, then PlacePiece asks PlayMove
 * for a position and adds the piece to the map. When the loop ends, a loss is followed through its
 * windows to the life taken, and a win to the saved record.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelEnd;

/// <summary>
/// Level 1 played from its first piece to its end by the simple player that goes for runs.
/// </summary>
public sealed class FullLevelTests : IDisposable
{
    private readonly PlayWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>Places the tray's piece where the game's own simple player would; false when no free pair is left.</summary>
    private static bool PlacePiece()
    {
        var board = Map.current!;
        var spawn = BlockSpawn.current!;
        if (PlayMove.Choose(board, spawn.GetCurrentBlock(), spawn.GetCurrentBlockOrientation("test")) is not { } at) return false;
        // The piece has to be snapped to the chosen column and row first, because AddToMap takes
        // no position of its own.
        board.Snap(Vector3.zero, new CellPosition(at.column, at.row));
        board.AddToMap();
        return true;
    }

    [Fact]
    public void The_level_ends_won_with_its_record_saved_in_levels_dat_or_lost_with_a_life_taken()
    {
        int lives = Storage.GetLifeBalance();
        for (int turn = 0; turn < 40 && GameManager.gameState == GameState.GameStart; turn++)
        {
            // && binds tighter than ||: the wait ends when a piece is set and no turn is in
            // progress, or as soon as the level has left GameStart.
            Assert.True(w.Host.RunUntil(() => BlockSpawn.currentBlockSetted && !GameManager.current!.turnInProgress || GameManager.gameState != GameState.GameStart, 2000), "the turn did not end");
            if (GameManager.gameState != GameState.GameStart || !PlacePiece()) break;
            w.Host.Run(2);
        }

        if (GameManager.gameState == GameState.Continue || GameManager.gameState == GameState.GameOver)
        {
            // A loss: decline whatever is offered until the lost-life window has taken its life.
            CanvasControl? declined = null;
            // More than one offer can appear. Remembering the canvas last declined keeps Close
            // from being pressed again on a window still on its way out, while a different offer
            // is declined in turn.
            Assert.True(w.Host.RunUntil(() =>
            {
                var shown = w.Windows.GetCurrentOpenWindow();
                if (ContinueTemplates.Windows.Contains(shown.win) && shown.cc!.CanvasEnabled() && shown.cc != declined)
                {
                    declined = shown.cc;
                    w.Press("Close");
                }
                return shown.win == CommonWindows.LostLife && shown.cc!.CanvasEnabled();
            }, 5000), "no lost-life window; shown: " + w.Shown);
            w.Press("ButtonOk");
            w.RunUntilShown(CommonWindows.GameStartLevel);
            Assert.Equal(lives - 1, Storage.GetLifeBalance());
            return;
        }

        // A run that used up its 40 turns, or found no free pair while the state was still
        // GameStart, also arrives here and fails.
        Assert.Equal(GameState.LevelComplete, GameManager.gameState);
        w.RunUntilShown(CommonWindows.LevelComplete, 5000);
        var record = Storage.current!.GetSaveLevelStats(1)!;
        Assert.True(record.completed);
        Assert.Equal(PlayerVariable.score, record.score);
        Assert.True(record.stars[0], "a won score level reaches its first threshold");
        Assert.True(File.Exists(w.LevelsFile));
        Assert.Equal(lives, Storage.GetLifeBalance());
        Assert.DoesNotContain(w.Capture.Lines, l => l.StartsWith("[error]"));
    }
}
