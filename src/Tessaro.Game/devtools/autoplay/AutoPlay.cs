using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The test bot: plays the game without a player. It starts each level from the map, drops every piece on the
/// cell the idle hint proposes, answers every window with the button <see cref="AutoPlayButtons"/> names for it,
/// uses the wand where the tutorial asks, finishes a level with the wand after repeated losses, and writes one
/// report row per completed level. Nothing in the game calls it: it follows static events and drives the game
/// through the calls touch input reaches. It lives on a lasting object named "AutoPlay".
/// </summary>
public partial class AutoPlay : Behaviour
{
    /// <summary>The object name the game knows the bot by (the idle hint hides its ghost piece while it exists).</summary>
    public const string ObjectName = "AutoPlay";

    /// <summary>The highest time scale the bot sets: faster steps skip over the game's own timing.</summary>
    public const float MaxTimeScale = 100f;

    public static AutoPlay? current;

    // Settings, as on the bot's object.
    public bool addMoney = true;
    public float dragTime = 0.5f;
    public int cheatsCompleteThreshold = 10;
    public float TimeScale = 1f;

    /// <summary>
    /// Waits before a window's answer in real seconds rather than game seconds: in the window, so that a watcher
    /// sees each window for that long however fast the game runs.
    /// </summary>
    public bool answerInRealTime;

    /// <summary>How often the wand finishing mode may run out of targets on one level before the level is skipped.</summary>
    public int skipLevelCountThreshold => 1;

    /// <summary>Added to a target cell's position when the wand finishing mode aims the wand.</summary>
    public static readonly Vector3 wandCorrectio = new(0.5f, -0.5f, 0f);

    // State.
    public int currentLevel;
    public int lastLevel;
    public int currentGameOverCount;
    public bool levelComplete;
    public int skipLevelCount;
    public bool useCheatComplete;
    public bool useWand;
    public bool tutorial;
    public bool mapCreated;
    public bool findProcessStarted;
    public bool draggin;
    public bool dragginComplete = true;
    public float currentLerpTime;
    public Vector3 startPos, endPos;
    public List<CellPosition> hintPosition = new();
    public BlockDrag? currentDrag;
    public BlockDrag[] blockDrag = Array.Empty<BlockDrag>();
    public DragSystem? bonusDrag;
    public CanvasList activeWindow = new();
    public GUIButton[] activeButtons = Array.Empty<GUIButton>();
    public AutoPlayReport? autoPlayLevelItem;
    public readonly List<AutoPlayReport> autoPlayReports = new();
    public Conditions conditions, conditionsXML;
    public List<VictoryStorage> victoryStorage = new(), victoryStorageXML = new();

    // The window whose buttons the search looks under when it has no window control (the title menu's object).
    private Transform? activeRoot;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnEnable()
    {
        SceneManager.activeSceneChanged += MyActiveSceneChanged;
        Map.MapCreatedEventMethod += Map_MapCreatedEventMethod;
        GameManager.EndTurnEventMethod += StartAutoPlay;
        GameManager.GameOverEventMethod += GameManager_GameOverEventMethod;
        GameManager.LevelCompleteEventMethod += GameManager_LevelCompleteEventMethod;
        TutorialLv1.TutorialStartEventMethod += TutorialLv1_TutorialStartEventMethod;
        TutorialLv1.TutorialOverEventMethod += TutorialLv1_TutorialOverEventMethod;
        PlayerController.PlayerEndMovingEventMethod += PlayerController_PlayerEndMovingEventMethod;
        MainMenu.MainMenuAppearMethod += MainMenu_MainMenuAppearMethod;
        CanvasControl.CanvasEnableEventMethod += CanvasControl_CanvasEnableEventMethod;
        ChestReward.ChestClaimStateWindowEventMethod += ChestReward_ChestClaimStateWindowEventMethod;
        Wheel.WheelClaimEventMethod += Wheel_WheelClaimEventMethod;
        Wheel.WheelPrizeStateEventMethod += Wheel_WheelPrizeStateEventMethod;
        CommonCanvasGUI.CloseAllWindowEventMethod += CommonCanvasGUI_CloseAllWindowEventMethod;
    }

    protected override void OnDisable()
    {
        SceneManager.activeSceneChanged -= MyActiveSceneChanged;
        Map.MapCreatedEventMethod -= Map_MapCreatedEventMethod;
        GameManager.EndTurnEventMethod -= StartAutoPlay;
        GameManager.GameOverEventMethod -= GameManager_GameOverEventMethod;
        GameManager.LevelCompleteEventMethod -= GameManager_LevelCompleteEventMethod;
        TutorialLv1.TutorialStartEventMethod -= TutorialLv1_TutorialStartEventMethod;
        TutorialLv1.TutorialOverEventMethod -= TutorialLv1_TutorialOverEventMethod;
        PlayerController.PlayerEndMovingEventMethod -= PlayerController_PlayerEndMovingEventMethod;
        MainMenu.MainMenuAppearMethod -= MainMenu_MainMenuAppearMethod;
        CanvasControl.CanvasEnableEventMethod -= CanvasControl_CanvasEnableEventMethod;
        ChestReward.ChestClaimStateWindowEventMethod -= ChestReward_ChestClaimStateWindowEventMethod;
        Wheel.WheelClaimEventMethod -= Wheel_WheelClaimEventMethod;
        Wheel.WheelPrizeStateEventMethod -= Wheel_WheelPrizeStateEventMethod;
        CommonCanvasGUI.CloseAllWindowEventMethod -= CommonCanvasGUI_CloseAllWindowEventMethod;
    }

    protected override void OnDestroy() => Singleton.Release(ref current, this);

    protected override void Start()
    {
        SetNewTimeScale();
        if (addMoney)
        {
            Storage.GiveWand(100000);
            Storage.GiveMoney(1000000);
        }
    }

    /// <summary>Applies <see cref="TimeScale"/> to the engine, capped at <see cref="MaxTimeScale"/> (the field too).</summary>
    public void SetNewTimeScale()
    {
        if (TimeScale > MaxTimeScale) TimeScale = MaxTimeScale;
        Time.timeScale = TimeScale;
    }

    private void MyActiveSceneChanged(Scene from, Scene to)
    {
        mapCreated = false;
        Watch(null);
        if (to.buildIndex > 0) StartCoroutine(EnterScene(to.buildIndex));
    }

    // The scene layout knows the new scene once its own handler of the change has run: a frame later.
    private IEnumerator EnterScene(int buildIndex)
    {
        yield return null;
        if (Loader.current != null && Loader.current.IfMapScene()) yield break;
        if (SceneManager.GetActiveScene().buildIndex == buildIndex) NewLevel(buildIndex);
    }

    private void Map_MapCreatedEventMethod() => mapCreated = true;

    private void GameManager_GameOverEventMethod()
    {
        currentGameOverCount++;
        Progressed();
    }

    private void TutorialLv1_TutorialStartEventMethod() => tutorial = true;

    private void TutorialLv1_TutorialOverEventMethod()
    {
        currentLerpTime = 0f;
        tutorial = false;
        StartCoroutine(MoveCycle());
    }

    private void PlayerController_PlayerEndMovingEventMethod() => StartCoroutine(StartLevelAtAvatar());

    /// <summary>
    /// Starts the level at the avatar once the level list has heard of the arrival (its first arrival of a
    /// run unlocks the frontier): the level selected last, or the frontier when none was selected yet, as a
    /// press of its button would.
    /// </summary>
    private IEnumerator StartLevelAtAvatar()
    {
        watching = true;
        Progressed();
        yield return null;
        var levels = LevelController.current;
        if (levels == null || Loader.current == null || !Loader.current.IfMapScene()) yield break;
        Progressed();
        if (levels.currentLevel < 1) levels.SetActiveLevel(Storage.GetCurrentLevel());
        else levels.SetActiveLevel();
    }

    /// <summary>A new move cycle after each turn.</summary>
    public void StartAutoPlay()
    {
        currentLerpTime = 0f;
        Progressed();
        StartCoroutine(MoveCycle());
    }

    /// <summary>The wand tutorial's step asks for the wand rather than a piece.</summary>
    public bool UseWand() => tutorial && currentLevel == GlobalVariable._freeWandTutorialLevel;

    /// <summary>Enters a level scene: a replay after a loss goes on with its count, another level starts afresh.</summary>
    public void NewLevel(int levelBuildIndex)
    {
        levelComplete = false;
        watching = true;
        Log.Info("AutoPlay::NewLevel " + levelBuildIndex);
        Watch(levelBuildIndex);
        if (levelBuildIndex == lastLevel)
        {
            currentLerpTime = 0f;
            if (currentGameOverCount < cheatsCompleteThreshold) StartCoroutine(MoveCycle());
            else StartCoroutine(CheatComplete());
            return;
        }
        useCheatComplete = false;
        skipLevelCount = 0;
        currentLevel = lastLevel = levelBuildIndex;
        currentLerpTime = 0f;
        StartCoroutine(MoveCycle());
        StartCoroutine(CheckVictoryConditions());
    }
}
