using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The level's game manager, as far as the core services use it so far: its static turn counters and
/// events. The level-play code fills in the turn queue, the game-over check and the states later.
/// </summary>
public partial class GameManager : Behaviour
{
    public delegate void LevelCompleteEvent();
    public delegate void GameOverEvent();

    public static event LevelCompleteEvent? LevelCompleteEventMethod;
    public static event GameOverEvent? GameOverEventMethod;

    public static GameManager? current;

    /// <summary>Completed turns of the running level.</summary>
    public static int currentTurn;

    private static int extraMovesUsedCount;
    private bool levelCompleted;

    protected override void Awake()
    {
        current = this;
        currentTurn = 0;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    /// <summary>The running level's count of out-of-moves offers.</summary>
    public static int GetExtraMovesUsedCount() => extraMovesUsedCount;

    public static void ResetExtraMovesUsedCount() => extraMovesUsedCount = 0;

    /// <summary>Completes the level once and counts the win.</summary>
    public void LevelComplete(string st)
    {
        if (levelCompleted) return;
        levelCompleted = true;
        Storage.SaveTotalLevelCompleteCount();
        LevelCompleteEventMethod?.Invoke();
    }

    /// <summary>The game-over check; the turn queue and its states come with the level-play code.</summary>
    public void CheckGamover()
    {
    }

    /// <summary>Ends the level for good.</summary>
    public void RaiseGameOver() => GameOverEventMethod?.Invoke();

    internal static void ResetStatics()
    {
        current = null;
        currentTurn = 0;
        extraMovesUsedCount = 0;
        LevelCompleteEventMethod = null;
        GameOverEventMethod = null;
        PreGameOverEventMethod = null;
    }

    /// <summary>Sets the running level's offer count (tests and the continue offers).</summary>
    internal static void SetExtraMovesUsedCount(int count) => extraMovesUsedCount = count;
}
