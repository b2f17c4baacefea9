using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The level-complete sequence: the tiles left on the board are cleared one by one for their points, every
/// move left becomes a bonus, and only then is the level's record saved and the level-won window allowed
/// to open. It also places the score labels that pop up where tiles are destroyed.
/// </summary>
public partial class MapScoreManager : Behaviour
{
    public delegate void DestroyActionEndEvent();

    public static event DestroyActionEndEvent? DestroyActionEndEventMethod;

    public static MapScoreManager? current;

    /// <summary>Points for each move left.</summary>
    public int turnScoreAmount = 50;

    /// <summary>Pause before each tile and each move step.</summary>
    public float destroyDelay = 0.2f;

    /// <summary>Pause between the end of both steps and the saving of the result: long enough to read the last bonus.</summary>
    public float delayBeforeLevelComplete = 0.5f;

    public List<TileObject> fieldBricks = new();
    public Transform? BlockLayer;
    public int turnCount;
    public Vector3 turnCountPos;
    public bool destoyActionEnd, turnActionEnd;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnEnable() => GameManager.LevelCompleteEventMethod += LevelComplete;

    protected override void OnDisable() => GameManager.LevelCompleteEventMethod -= LevelComplete;

    protected override void Start()
    {
        FindBlockLayer();
        // The cell layer clears itself away when the level ends.
        var cells = GameObject.Find("BaseLayer");
        if (cells != null && cells.GetComponent<Disable>() == null) cells.AddComponent<Disable>();
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    private void FindBlockLayer()
    {
        if (BlockLayer != null) return;
        var layer = GameObject.Find("BlockLayer");
        if (layer != null) BlockLayer = layer.transform;
    }

    /// <summary>The bonus sequence has ended: the moves-left points are added and the record is saved.</summary>
    public void DestroyActionEnd() => DestroyActionEndEventMethod?.Invoke();

    internal static void ResetStatics()
    {
        current = null;
        DestroyActionEndEventMethod = null;
        ResetStartEvent();
    }
}
