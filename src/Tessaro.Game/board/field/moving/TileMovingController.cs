using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Moves tiles between turns as one end-of-turn action: first at most one walking tile, then every wind, then
/// the bubbles, each phase waiting for the slides of the one before. Every move is planned on the grid at once
/// and shown afterwards as a slide, so the grid is always ahead of the picture.
/// </summary>
public partial class TileMovingController : Behaviour
{
    public static TileMovingController? current;

    /// <summary>The wind moves of the running turn, all winds together.</summary>
    public List<MoveStorage> movingList = new();

    public List<TileMove> tileMove = new();
    public List<GameObject> tileObj = new();

    /// <summary>The order in which the walking tiles are offered a step: indices into the two lists above.</summary>
    public List<int> tilePointer = new();

    public GameObject? blockLayer;
    public List<WindScript> windList = new();

    /// <summary>The walking-tile move of the running turn (at most one).</summary>
    public List<MoveStorage> eyeTile = new();

    public List<MoveStorage> boobleTile = new();

    /// <summary>How many winds have handed in their moves this turn.</summary>
    public int AddedWindCount;

    public BoobleController? boobleController;

    /// <summary>The controller's slot in the piece generator's wait list.</summary>
    public int blockIndex;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        blockLayer = GameObject.Find("BlockLayer");
    }

    protected override void OnEnable()
    {
        GameManager.LevelCompleteEventMethod += Deactive;
        GameManager.GameOverEventMethod += Deactive;
    }

    protected override void OnDisable()
    {
        GameManager.LevelCompleteEventMethod -= Deactive;
        GameManager.GameOverEventMethod -= Deactive;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>The level is over: every wind disappears with its arrows.</summary>
    public void Deactive()
    {
        foreach (var wind in windList)
            if (wind != null) wind.gameObject.SetActive(false);
    }

    internal static void ResetStatics() => current = null;
}
