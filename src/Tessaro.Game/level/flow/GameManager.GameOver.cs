using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The game-over test at the end of each turn, the continue state, the game over and the continue counters.</summary>
public partial class GameManager
{
    /// <summary>
    /// The last queue action: 2 when the piece in the tray fits nowhere, plus 1 when no move is left. A
    /// non-zero state holds the pass (its action stays in progress) and enters the continue state.
    /// </summary>
    public void CheckGamover()
    {
        gameOverState = 0;
        if (Map.current != null && !Map.current.EmptyTileExist()) gameOverState += 2;
        if (Victory.current != null && !Victory.current.TurnCountExist())
        {
            gameOverState += 1;
            extraMovesUsedCount++;
        }
        if (GlobalVariable.current != null)
        {
            switch (GlobalVariable.current.ForceContinueState)
            {
                case ContinueState.SuperWand:
                    gameOverState = 2;
                    break;
                case ContinueState.ExtraMovies:
                    gameOverState = 1;
                    extraMovesUsedCount++;
                    break;
            }
        }
        if (gameOverState != 0)
        {
            pauseCoroutine = true;
            PreGameOver();
            return;
        }
        turnInProgress = false;
    }

    /// <summary>The game-over test outside the queue (after a superwand blast).</summary>
    public void ManualCheckGameOver() => CheckGamover();

    /// <summary>The game-over test for editor bindings.</summary>
    public void ManualContinueState() => CheckGamover();

    /// <summary>Enters the continue state; the display shows its banner and the continue offer follows.</summary>
    public static void PreGameOver()
    {
        pauseCoroutine = true;
        gameState = GameState.Continue;
        if (GameTracker.current != null) GameTracker.current.GameOver(currentTurn);
        RaisePreGameOver();
    }

    /// <summary>Tells the subscribers that the level has entered its continue state.</summary>
    public static void RaisePreGameOver() => PreGameOverEventMethod?.Invoke();

    /// <summary>The level is lost for good; the lost-life window follows.</summary>
    public static void GameOver()
    {
        pauseCoroutine = true;
        gameState = GameState.GameOver;
        GameOverEventMethod?.Invoke();
    }

    /// <summary>Ends the level for good (the instance form the older callers use).</summary>
    public void RaiseGameOver() => GameOver();

    /// <summary>The lost-life window has closed: the continue counters start again and a life is taken.</summary>
    public static void FullGameOver()
    {
        extraMovesUsedCount = 0;
        superwandUsedCount = 0;
        firstExtraMovesUsed = false;
        if (Storage.current != null) Storage.TakeLife("GameManager:: FullGameOver");
    }

    public static int GetGamoverState() => gameOverState;

    public static void ResetGameOverState() => gameOverState = 0;

    public static int GetExtraMovesUsedCount() => extraMovesUsedCount;

    public static void ResetExtraMovesUsedCount() => extraMovesUsedCount = 0;

    public static void DecrementExtraMovesUsedCount()
    {
        if (extraMovesUsedCount > 0) extraMovesUsedCount--;
    }

    /// <summary>Sets the running level's offer count (the continue offers' tests).</summary>
    internal static void SetExtraMovesUsedCount(int count) => extraMovesUsedCount = count;

    public static bool FirstExtraMovesUsed() => firstExtraMovesUsed;

    public static void SetFirstExtraMovesUsed() => firstExtraMovesUsed = true;

    public static int GetSuperwndUsedCount() => superwandUsedCount;

    public static void SetSuperwndUsedCount(int count) => superwandUsedCount = count;
}
