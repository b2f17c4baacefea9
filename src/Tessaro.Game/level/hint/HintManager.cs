using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The idle hint: after the player has left the current piece alone for a while, a ghost copy of it pulses
/// over a place where it fits, preferably one where it completes a run. The same search tells the auto-play
/// bot where to drop pieces and which cells a wand should hit.
/// </summary>
public partial class HintManager : Behaviour
{
    public const string Template = "game/HintManager";
    public const string LeftTemplate = "game/hint_tile_left";
    public const string TopTemplate = "game/hint_tile_top";

    public static HintManager? current;

    /// <summary>Set while a search runs; the auto-play bot waits on it.</summary>
    public static bool calculateInProgress;

    public Conditions conditions;
    public SpawnBlocks? currentBlock;
    public Block? hintBlock;
    public GameObject? hintTileLeft, hintTileTop;
    public List<CellPosition> showPosition = new();
    public MapCell[,]? map;
    public int mapRaw, mapColumn;

    public float showHintDelay = 5f;
    public float mach2Delay = 15f;
    public float currentTime;

    public bool detect;
    public bool tutorial;
    public bool blockHint;
    public bool stopHint;
    public bool newTurn;
    public bool firstStart = true;

    public List<GameObject> matchesList = new();
    public List<CellPosition> firstList = new();
    public List<CellPosition> secondList = new();
    public HintTileContainer hintTileContainer = new();
    public GameObject? BaseLayer, BlockLayer;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnEnable()
    {
        BlockSpawn.SpawnEventEventMethod += EndTurn;
        GameManager.PreGameOverEventMethod += StopHint;
        GameManager.GameOverEventMethod += StopHint;
        GameManager.LevelCompleteEventMethod += StopHint;
        MapScoreManager.DestroyActionStartEventMethod += StopHint;
        TutorialLv1.TutorialStartEventMethod += TutorialStart;
        TutorialLv1.TutorialOverEventMethod += TutorialOver;
        BlockDrag.StartDragginEventMethod += BlockDrag_StartDragginEventMethod;
        BlockDrag.ReturnDragEventMethod += BlockDrag_ReturnDragEventMethod;
    }

    protected override void OnDisable()
    {
        BlockSpawn.SpawnEventEventMethod -= EndTurn;
        GameManager.PreGameOverEventMethod -= StopHint;
        GameManager.GameOverEventMethod -= StopHint;
        GameManager.LevelCompleteEventMethod -= StopHint;
        MapScoreManager.DestroyActionStartEventMethod -= StopHint;
        TutorialLv1.TutorialStartEventMethod -= TutorialStart;
        TutorialLv1.TutorialOverEventMethod -= TutorialOver;
        BlockDrag.StartDragginEventMethod -= BlockDrag_StartDragginEventMethod;
        BlockDrag.ReturnDragEventMethod -= BlockDrag_ReturnDragEventMethod;
    }

    protected override void Start()
    {
        if (GameObject.FindWithTag("Tutorial") != null) tutorial = true;
        if (GlobalVariable.current != null)
        {
            showHintDelay = GlobalVariable._showHintDelay;
            mach2Delay = GlobalVariable._match2Delay;
        }
        hintTileLeft = MakeGhost(LeftTemplate);
        hintTileTop = MakeGhost(TopTemplate);
        if (GameObject.Find("AutoPlay") != null)
        {
            mach2Delay = 0f;
            blockHint = true;
        }
        BlockLayer = GameObject.Find("BlockLayer");
        BaseLayer = GameObject.Find("BaseLayer");
        conditions = Victory.conditions;
        EndTurn();
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Update()
    {
        if (blockHint || !detect) return;
        currentTime += Time.deltaTime;
        if (currentTime > showHintDelay) CalculateHint();
    }

    /// <summary>A new current piece: restart the idle count, except for the very first call and during a tutorial.</summary>
    public void EndTurn()
    {
        newTurn = true;
        if (blockHint || (!tutorial && !firstStart))
        {
            HideGhosts();
            detect = true;
            currentTime = 0f;
        }
        else
        {
            firstStart = false;
        }
    }

    /// <summary>The level left normal play, or a superwand took over: hide the ghost until the next piece.</summary>
    public void StopHint()
    {
        stopHint = true;
        detect = false;
        HideGhosts();
        currentTime = 0f;
    }

    public void TutorialStart() => tutorial = true;

    public void TutorialOver() => tutorial = false;

    // Picking up or returning the piece changes nothing: the idle count goes on.
    public void BlockDrag_StartDragginEventMethod() { }

    public void BlockDrag_ReturnDragEventMethod() { }

    private GameObject? MakeGhost(string template)
    {
        var prototype = Resources.Load<GameObject>(template);
        if (prototype == null) return null;
        var go = Instantiate(prototype);
        go.transform.SetParent(transform, true);
        // Its creation woke it with nothing to show; hidden until a hint is placed, also in a tutorial, where
        // no new piece hides it.
        go.SetActive(false);
        return go;
    }

    private void HideGhosts()
    {
        if (hintTileLeft != null) hintTileLeft.SetActive(false);
        if (hintTileTop != null) hintTileTop.SetActive(false);
    }

    internal static void ResetStatics()
    {
        current = null;
        calculateInProgress = false;
    }
}
