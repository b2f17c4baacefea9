using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The board of a level scene: the grid of cells with their tiles, the drop test and placing of a piece,
/// match finding and clearing, the board's turn actions and the booster hits. Rows count from 0 at the top,
/// columns from 0 at the left; every grid is indexed [row, column].
/// </summary>
public partial class Map : Behaviour
{
    public delegate void MatchEvent();
    public delegate void CheckMatchesEvent();
    public delegate void DestroyBlockEvent();
    public delegate void MapCreatedEvent();

    /// <summary>Raised at the end of every clear step after a placement, also when nothing cleared.</summary>
    public static event MatchEvent? MatchEventMethod;

    /// <summary>Raised at the end of every clear step after a moved tile landed.</summary>
    public static event CheckMatchesEvent? CheckMatchesEventMethod;

    /// <summary>Raised when a booster hit something.</summary>
    public static event DestroyBlockEvent? DestroyBlockEventMethod;

    /// <summary>Raised once at the end of each board reveal.</summary>
    public static event MapCreatedEvent? MapCreatedEventMethod;

    public static Map? current;

    /// <summary>Set when a board reveal has ended; later boards of the run appear with "Spawn".</summary>
    public static bool mapIsSet;

    public GameObject? blockLayer;
    public GameObject? baseLayer;

    public MapCell[,] map = new MapCell[0, 0];
    public BonusCell[,] checkMap = new BonusCell[0, 0];
    public Vector3[,] spawnPointsArray = new Vector3[0, 0];
    public int mapColumn;
    public int mapRaw;

    /// <summary>The cells under the dragged piece's first and second tile.</summary>
    public List<TargetNumber> targetNumber = new() { new TargetNumber(), new TargetNumber() };

    public bool tutorial;
    public List<MatchPositions> matchPositions = new();

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnEnable() => TutorialLv1.TutorialOverEventMethod += TutorialOver;

    protected override void OnDisable() => TutorialLv1.TutorialOverEventMethod -= TutorialOver;

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>The slot holds a live cell.</summary>
    private bool IsCell(int r, int c) => map[r, c].IsCell;

    private bool Inside(int r, int c) => r >= 0 && c >= 0 && r < mapRaw && c < mapColumn;

    internal static void ResetStatics()
    {
        current = null;
        mapIsSet = false;
        MatchEventMethod = null;
        CheckMatchesEventMethod = null;
        DestroyBlockEventMethod = null;
        MapCreatedEventMethod = null;
    }
}
