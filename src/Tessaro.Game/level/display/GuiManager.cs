using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The in-level display: it starts the level (first piece, board, goals, display), builds one goal widget per
/// goal with the positions flying tiles aim at, keeps the score and turn texts, shows the level's banners and
/// hands the continue decision and the lost-life window to the window manager.
/// </summary>
[ExecutionOrder(-100)]
public partial class GuiManager : Behaviour
{
    public delegate void GuiManagerCreatedEvent();

    /// <summary>Raised once the goal widgets exist.</summary>
    public static event GuiManagerCreatedEvent? GuiManagerCreatedEventMethod;

    public static GuiManager? current;

    /// <summary>Widget templates for tile goals and for the score goal; a bare widget stands in for a missing one.</summary>
    public GameObject? blocks, blocksScore;

    public List<GameObject> instatiatedBlocks = new();

    /// <summary>The widget slots; widgets sit under the display itself without them.</summary>
    public Transform[] blocksSpawnPoints = Array.Empty<Transform>();

    public Animator[] blocksSpawnPointsAnimator = Array.Empty<Animator>();
    public float spawnBlocksAnimFiredDelay = 5f;

    public GameGUI gameGUI = new();
    public LevelMenuGUI levelMenuGUI = new();
    public BonusGUI bonusGUI = new();
    public GameObject? amazingGUI, wonderfulGUI, oneLeftGUI, bonusGUIC, iphone10Panel;

    /// <summary>The HUD canvas, whose reference width grows on pad screens.</summary>
    public CanvasScaler? canvasScaler;

    /// <summary>The scene's tutorial object (named "tutorial"), when the level has one.</summary>
    public GameObject? tutorial;

    /// <summary>Cleared before the first frame; scene-load handling waits for it.</summary>
    public bool firstStart = true;

    /// <summary>One per goal widget, in goal-list order.</summary>
    public List<GoalsPositionStorage> goalsPosition = new();

    public bool oneLeftShowed;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        BindDisplay();
    }

    protected override void OnEnable()
    {
        GameManager.EndTurnEventMethod += EndTurn;
        GameManager.GameOverEventMethod += GameOver;
        GameManager.PreGameOverEventMethod += PreGameOver;
        PlayerVariable.ScoreChangedEventMethod += ScoreChanged;
        Victory.OnlyOneLeftEventMethod += ShowOneLeftGUIEffects;
        SceneManager.sceneLoaded += MySceneLoaded;
        MapStartLevelGUI.WindowEnableEventMethod += HideTop;
    }

    protected override void OnDisable()
    {
        GameManager.EndTurnEventMethod -= EndTurn;
        GameManager.GameOverEventMethod -= GameOver;
        GameManager.PreGameOverEventMethod -= PreGameOver;
        PlayerVariable.ScoreChangedEventMethod -= ScoreChanged;
        Victory.OnlyOneLeftEventMethod -= ShowOneLeftGUIEffects;
        SceneManager.sceneLoaded -= MySceneLoaded;
        MapStartLevelGUI.WindowEnableEventMethod -= HideTop;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>The goal positions under the name the fly effects' tests fill them by.</summary>
    public List<GoalsPositionStorage> goalsTopPosition => goalsPosition;

    /// <summary>Tells the listeners that the goal widgets exist.</summary>
    public static void RaiseGuiManagerCreated() => GuiManagerCreatedEventMethod?.Invoke();

    internal static void ResetStatics()
    {
        current = null;
        GuiManagerCreatedEventMethod = null;
        startedScene = 0;
    }
}
