using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Completing the level once, and the life flag of a level left by closing the application.</summary>
public partial class GameManager
{
    /// <summary>
    /// Completes the level once: the rest of the queue does not run and no end-turn event follows. Ignored
    /// while a continue is pending, so a level cannot be won in the middle of its offer.
    /// </summary>
    public void LevelComplete(string caller)
    {
        if (lvComplete || gameOverState != 0) return;
        lvComplete = true;
        if (passRoutine != null) StopCoroutine(passRoutine);
        passRoutine = null;
        pauseCoroutine = true;
        gameState = GameState.LevelComplete;
        if (Storage.current != null) Storage.SaveTotalLevelCompleteCount();
        LevelCompleteEventMethod?.Invoke();
    }

    /// <summary>Raises the level-complete event alone (editor bindings).</summary>
    public static void ProceedLevelComplete() => LevelCompleteEventMethod?.Invoke();

    protected override void OnApplicationPause(bool pause)
    {
        if (Storage.current == null) return;
        if (!pause)
        {
            Storage.DeleteLifeFlag();
            return;
        }
        // A lost or won level, or one without a completed turn, costs nothing when the application closes.
        if (gameState != GameState.GameOver && gameState != GameState.LevelComplete && currentTurn > 0)
            Storage.SetLifeFlag();
    }
}
