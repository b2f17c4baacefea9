using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Every few turns makes a new tile in a free cell of the lowest row that has one and floats it up its column
/// to the highest free cell it can reach without passing a tile or a hole.
/// </summary>
public partial class BoobleController : Behaviour
{
    /// <summary>The upward mode: it loads its templates but brings no bubbles.</summary>
    public bool EnableUp;

    /// <summary>Turns to wait between two bubbles.</summary>
    public int TurnDelay = 1;

    public MapCell[,] map = new MapCell[0, 0];
    public List<GameObject> objToInstantiate = new();

    /// <summary>The move of the running turn (none or one).</summary>
    public List<MoveStorage> movingList = new();

    public List<CellPosition> spawnPosList = new();
    public CellPosition currentEndPos = new();
    public int mapRaw;
    public int mapColumn;

    /// <summary>Turns waited since the last bubble.</summary>
    public int currentTurn;

    private bool missingTemplateLogged;

    protected override void Awake() => FieldTemplates.Register();

    protected override void Start()
    {
        if (EnableUp) SetupUp();
        else SetupDown();
    }

    public void SetupUp() => Load("colours");

    public void SetupDown() => Load(FieldTemplates.BubbleFolder);

    /// <summary>Appends the folder's templates; of the additional tiles only bricks rise in bubbles.</summary>
    public void Load(string path)
    {
        bool bricksOnly = path == FieldTemplates.BubbleFolder;
        TemplateFolder.Read(path, template =>
        {
            if (!bricksOnly || template.CompareTag("Brick")) objToInstantiate.Add(template);
        });
    }

    /// <summary>Hands the turn's moves to the tile-moving controller, an empty list included.</summary>
    public void Move()
    {
        if (TileMovingController.current != null) TileMovingController.current.AddBoobleToMoveList(movingList);
    }
}
