using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The controller of one level scene: it makes sure the services a level needs exist, holds the level's
/// state, runs the end-of-turn queue after each placed piece and carries the level into its continue
/// state, its game over or its completion. Most of its state is static, because the windows, the back key
/// and the board read it without a reference to the scene.
/// </summary>
[ExecutionOrder(-200)]
public partial class GameManager : Behaviour
{
    public delegate void GameOverEvent();
    public delegate void PreGameOverEvent();
    public delegate void EndTurnEvent();
    public delegate void StartTurnEvent();
    public delegate void LevelCompleteEvent();

    public static event GameOverEvent? GameOverEventMethod;
    public static event PreGameOverEvent? PreGameOverEventMethod;
    public static event EndTurnEvent? EndTurnEventMethod;
    public static event StartTurnEvent? StartTurnEventMethod;
    public static event LevelCompleteEvent? LevelCompleteEventMethod;

    public static GameManager? current;

    /// <summary>Completed queue passes in this level.</summary>
    public static int currentTurn;

    /// <summary>The running level's state; <see cref="GameState.None"/> outside a level.</summary>
    public static GameState gameState;

    /// <summary>Result of the last game-over test: 0 play on, 1 no moves left, 2 the piece fits nowhere, 3 both.</summary>
    public static int gameOverState;

    /// <summary>Holds the queue pass before its next action and before its end.</summary>
    public static bool pauseCoroutine;

    /// <summary>How often this level ran out of moves (drives the extra-moves price and the last offer).</summary>
    public static int extraMovesUsedCount;

    /// <summary>Extra moves were already granted once in this level.</summary>
    public static bool firstExtraMovesUsed;

    /// <summary>Superwand continues taken in this level: 0 none, 1 a rewarded one, 2 a paid one.</summary>
    public static int superwandUsedCount;

    /// <summary>A first-level tutorial step is running.</summary>
    public bool tutorialLevel;

    /// <summary>The level was completed; later completion requests are ignored.</summary>
    public bool lvComplete;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        LookUpServices();
    }

    protected override void OnEnable()
    {
        TutorialLv1.TutorialStartEventMethod += RegisterTutorialLevel;
        TutorialLv1.TutorialOverEventMethod += UnRegisterTutorialLevel;
    }

    protected override void OnDisable()
    {
        TutorialLv1.TutorialStartEventMethod -= RegisterTutorialLevel;
        TutorialLv1.TutorialOverEventMethod -= UnRegisterTutorialLevel;
        gameState = GameState.None;
    }

    protected override void Start() => BuildTurnQueue();

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    public void RegisterTutorialLevel() => tutorialLevel = true;

    public void UnRegisterTutorialLevel() => tutorialLevel = false;

    public bool IfTutorialLevel() => tutorialLevel;

    /// <summary>The tutorial flag under the name the fly effects' tests set it by.</summary>
    public bool tutorialRunning
    {
        get => tutorialLevel;
        set => tutorialLevel = value;
    }

    internal static void ResetStatics()
    {
        current = null;
        currentTurn = 0;
        extraMovesUsedCount = 0;
        LevelCompleteEventMethod = null;
        GameOverEventMethod = null;
        PreGameOverEventMethod = null;
    }

    internal static void ResetBoardStatics()
    {
        StartTurnEventMethod = null;
        EndTurnEventMethod = null;
        pauseCoroutine = false;
    }

    internal static void ResetWindowStatics()
    {
        gameState = GameState.None;
        gameOverState = 0;
        firstExtraMovesUsed = false;
        superwandUsedCount = 0;
    }
}
