using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Lets the player pick up the current piece from the tray, drag it over the board and drop it on two free
/// cells. A refused drop, an opened window, the back key and a resume send it flying back to the tray; the
/// same flight brings each new current piece from the preview place into the tray.
/// </summary>
public partial class BlockDrag : Behaviour
{
    public delegate void StartDragginEvent();
    public delegate void EndDragginEvent();
    public delegate void ReturnDragEvent();

    public static event StartDragginEvent? StartDragginEventMethod;
    public static event EndDragginEvent? EndDragginEventMethod;
    public static event ReturnDragEvent? ReturnDragEventMethod;

    /// <summary>The tag of the collider a touch must hit to pick the piece up.</summary>
    public const string TouchTag = "null";

    /// <summary>The radius of the touch cast, in world units.</summary>
    public const float TouchRadius = 0.3f;

    /// <summary>The drag of the piece made current last; absent while no piece can be dragged.</summary>
    public static BlockDrag? current;

    /// <summary>The piece root, the object the drag moves.</summary>
    public Transform? block;

    /// <summary>The point at the first tile's centre that the board tests.</summary>
    public Transform? snap;

    /// <summary>The child that carries the tiles and the snap point; the drag centre lifts it.</summary>
    public Transform? center;

    public BlockDragCenter? blockDragCenter;
    public Block? currentBlock;
    public Vector3 startPos;
    public bool returnBrick;
    public float returnTime = 0.5f;
    public float nextTime = 0.44f;
    public float dragTime = 0.54f;
    public float currentLerpTime;
    public Vector3 startPosReturn;
    public float blockSize;
    public float blockHalfSize;
    public Vector3 GOcenter;
    public Vector3 touchPosition;
    public Vector3 offset;
    public Vector3 newGOCenter;

    /// <summary>True while the piece is held.</summary>
    public bool draggingMode;

    /// <summary>While set, the piece cannot be picked up and touches are ignored.</summary>
    public bool blockControl;

    public float blockYoffset;

    private bool escapeJoined;

    protected override void Awake()
    {
        if (block == null) block = transform;
        // A root built without its references still finds its parts by name.
        if (center == null) center = transform.Find("center");
        if (snap == null && center != null) snap = center.Find("snap");
        if (blockDragCenter == null && center != null) blockDragCenter = center.GetComponent<BlockDragCenter>();
        GameManager.PreGameOverEventMethod += GameManager_PreGameOverEventMethod;
        Victory.ZeroTurnEventMethod += GameManager_PreGameOverEventMethod;
        BonusScript.BonusStartDragEventMethod += MapScoreManager_DestroyActionStartEventMethod;
        BonusScript.BonusEndDragEventMethod += CommonCanvasGUI_CloseAllWindowEventMethod;
        CommonCanvasGUI.OpenWindowEventMethod += CommonCanvasGUI_OpenWindowEventMethod;
        CommonCanvasGUI.CloseAllWindowEventMethod += CommonCanvasGUI_CloseAllWindowEventMethod;
        if (AndroidBackButton.current != null)
        {
            AndroidBackButton.EscapePressedEventMethod += AndroidBackButton_EscapePressedEventMethod;
            escapeJoined = true;
        }
    }

    protected override void OnDestroy()
    {
        GameManager.PreGameOverEventMethod -= GameManager_PreGameOverEventMethod;
        Victory.ZeroTurnEventMethod -= GameManager_PreGameOverEventMethod;
        BonusScript.BonusStartDragEventMethod -= MapScoreManager_DestroyActionStartEventMethod;
        BonusScript.BonusEndDragEventMethod -= CommonCanvasGUI_CloseAllWindowEventMethod;
        CommonCanvasGUI.OpenWindowEventMethod -= CommonCanvasGUI_OpenWindowEventMethod;
        CommonCanvasGUI.CloseAllWindowEventMethod -= CommonCanvasGUI_CloseAllWindowEventMethod;
        if (escapeJoined && AndroidBackButton.current != null)
            AndroidBackButton.EscapePressedEventMethod -= AndroidBackButton_EscapePressedEventMethod;
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        blockSize = GlobalVariable.blockSize;
        blockHalfSize = blockSize * 0.5f;
    }

    /// <summary>The piece becomes the current piece; unless it is the level's first, it flies into the tray.</summary>
    public void Create(bool firstSpawn)
    {
        var spawn = BlockSpawn.current!;
        startPos = spawn.GetSpawnPointPosition();
        currentBlock = spawn.GetCurrentBlock();
        Singleton.ClaimPerScene(ref current, this);
        if (SpawnPoint.current != null) blockYoffset = SpawnPoint.current.GetBlockYoffset(currentBlock);
        if (!firstSpawn) ReturnDrag(false);
    }

    public Block? GetCurrentBlock() => currentBlock;

    public void BlockControl(bool b) => blockControl = b;

    public void GameManager_PreGameOverEventMethod() => blockControl = true;

    public void MapScoreManager_DestroyActionStartEventMethod() => blockControl = true;

    public void CommonCanvasGUI_CloseAllWindowEventMethod() => blockControl = false;

    public void CommonCanvasGUI_OpenWindowEventMethod()
    {
        ReturnDrag(true);
        blockControl = true;
    }

    public void AndroidBackButton_EscapePressedEventMethod() => ReturnDrag(true);

    /// <summary>A resume sends the piece back to the tray, whether or not it was held.</summary>
    protected override void OnApplicationPause(bool pause)
    {
        if (!pause) ReturnDrag(true);
    }

    /// <summary>Raise the drag events as a drag would, for the listeners' own checks.</summary>
    public static void RaiseStartDraggin() => StartDragginEventMethod?.Invoke();

    public static void RaiseEndDraggin() => EndDragginEventMethod?.Invoke();

    public static void RaiseReturnDrag() => ReturnDragEventMethod?.Invoke();

    internal static void ResetStatics()
    {
        current = null;
        StartDragginEventMethod = null;
        EndDragginEventMethod = null;
        ReturnDragEventMethod = null;
    }
}
