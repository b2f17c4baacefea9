using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The piece generator: a queue of descriptors ahead of play, the current piece in the tray and the next one
/// beside it. Scripted pieces come first, then random ones in the level's allowed colours.
/// </summary>
public partial class BlockSpawn : Behaviour
{
    public delegate void SpawnEvent();
    public delegate void BlockAppearEvent();

    /// <summary>Raised at the end of every piece activation, after the action's end was reported.</summary>
    public static event SpawnEvent? SpawnEventEventMethod;

    /// <summary>Raised at the start of every piece activation.</summary>
    public static event BlockAppearEvent? BlockAppearEventMethod;

    public static BlockSpawn? current;

    /// <summary>False while a new piece is being made, true once it is in the lists.</summary>
    public static bool currentBlockSetted;

    public int maxBlocks = 1;
    public GameObject? spawnPoint;
    public SpawnColour spawnColour = new();
    public List<ForceBlock> forceBlock = new();
    public List<ForceBlockList> forceBlockList = new();
    public List<ForceBlock> _forceBlock = new();
    public int levelStartCount;
    public bool manualStartCount;

    /// <summary>Entry 0 the root of a horizontal piece, entry 1 of a vertical one, then one tile template per colour.</summary>
    public List<GameObject> spawnObj = new();

    public List<SpawnBlocks> spawnList = new();
    public List<SpawnBlocks> currentBlocks = new();
    public List<Block> currentBlock = new();
    public List<Blocks> blocksEnum = new();

    /// <summary>Wait flags tested before each new piece; only the scene's values are ever in it.</summary>
    public List<bool> BlockSpawnList = new();

    public bool firstSpawn = true;
    public float blockSize;
    public float blockHalfSize;
    public Vector3 nextPointZeroPosition;
    public Vector3 currentSpawnPosition;
    public Vector3 currentSpawnPositionleft;
    public Vector3 currentSpawnPositiontop;
    public GameObject? WaitSpawnObject;
    public bool levelComplete;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        WaitSpawnObject = GameObject.FindWithTag("WaitSpawnObject");
        spawnPoint = GameObject.FindWithTag("SpawnPoint");
    }

    protected override void OnEnable()
    {
        Map.DestroyBlockEventMethod += DestroyBlockEvent;
        GameManager.GameOverEventMethod += GameOver;
        GameManager.LevelCompleteEventMethod += LevelComplete;
    }

    protected override void OnDisable()
    {
        Map.DestroyBlockEventMethod -= DestroyBlockEvent;
        GameManager.GameOverEventMethod -= GameOver;
        GameManager.LevelCompleteEventMethod -= LevelComplete;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    public Block GetCurrentBlock() => currentBlock[0];

    public BlocksOrientation GetCurrentBlockOrientation(string caller) => currentBlocks[0].orientation;

    public SpawnBlocks GetCurrentBlocks() => currentBlocks[0];

    public SpawnBlocks GetNextBlock() => currentBlocks[1];

    public BlocksOrientation GetNextBlockOrientation() => spawnList[0].orientation;

    public Vector3 GetNextBlockPosition() =>
        currentBlock.Count < 2 || currentBlock[1].nullObj == null ? Vector3.zero : currentBlock[1].nullObj!.transform.position;

    public Vector3 GetSpawnPointPosition() => spawnPoint != null ? spawnPoint.transform.position : Vector3.zero;

    public void SetActiveSpawnPoint(bool b)
    {
        if (spawnPoint != null) spawnPoint.SetActive(b);
    }

    /// <summary>The number of wait flags minus one; adds nothing.</summary>
    public int AddToWaitList(bool b) => BlockSpawnList.Count - 1;

    public void SetWaitList(int index, bool b)
    {
    }

    /// <summary>A booster hit: the tray shows again and gets a piece when it has none.</summary>
    public void DestroyBlockEvent()
    {
        if (spawnPoint == null) return;
        spawnPoint.SetActive(true);
        if (HasLivePiece()) return;
        // Without any piece yet (the wand tutorial), the next piece is scheduled as at a level start.
        if (currentBlock.Count == 0) InstantiateFirstBlock();
        else StartCoroutine(Wait());
    }

    public void LevelComplete()
    {
        levelComplete = true;
        if (spawnPoint != null && spawnPoint.GetComponent<SpawnPoint>() is { } tray && tray != null) tray.LevelComplete();
    }

    public void GameOver()
    {
        if (spawnPoint != null) spawnPoint.SetActive(false);
    }

    internal static void ResetStatics()
    {
        current = null;
        currentBlockSetted = false;
        SpawnEventEventMethod = null;
        BlockAppearEventMethod = null;
    }
}
