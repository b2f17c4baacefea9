using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A wind on one cell of the board. It owns a way, the cells of its row or column in the direction the tiles
/// travel, marked with arrows; every few turns it pushes the tiles on the way towards the far end.
/// </summary>
public partial class WindScript : Behaviour
{
    /// <summary>Turns to wait between two blows; 0 blows every turn.</summary>
    public int TurnDelay;

    /// <summary>Only the tile nearest the wind's side moves.</summary>
    public bool Single;

    /// <summary>The arrow shown on every cell of the way.</summary>
    public GameObject? wayImage;

    /// <summary>The way in blowing order; holes are left out, the last entry is the far end.</summary>
    public List<CellPosition> wayList = new();

    public Wind wind;
    public MapCell[,] map = new MapCell[0, 0];
    public List<MoveStorage> movingList = new();
    public int mapRaw;
    public int mapColumn;

    /// <summary>Turns waited since the last blow.</summary>
    public int currentTurn;

    public Transform? windTransform;

    private bool wayBuilt;

    protected override void Awake()
    {
        windTransform = transform;
        if (wayImage == null)
        {
            FieldTemplates.Register();
            wayImage = Resources.Load<GameObject>(FieldTemplates.WindArrow);
        }
    }

    protected override void Start() => BuildWay();

    /// <summary>
    /// Builds the way from the board's grid, once. A wind that starts before the board is built gets its way
    /// when the tile-moving controller sets up.
    /// </summary>
    public void BuildWay()
    {
        if (wayBuilt || Map.current == null) return;
        map = Map.current.GetMap();
        mapRaw = map.GetLength(0);
        mapColumn = map.GetLength(1);
        if (mapRaw == 0 || mapColumn == 0) return;
        wayBuilt = true;
        wind = SideFromName(gameObject.name, wind);
        FindPosition();
    }

    public static Wind SideFromName(string name, Wind fallback) => name switch
    {
        "wind_left" => Wind.Left,
        "wind_right" => Wind.Right,
        "wind_top" => Wind.Top,
        "wind_bot" => Wind.Bot,
        _ => fallback,
    };

    /// <summary>Finds the cell the wind stands on and lays its way from there.</summary>
    public void FindPosition()
    {
        var at = transform.position;
        for (int r = 0; r < mapRaw; r++)
            for (int c = 0; c < mapColumn; c++)
            {
                var bg = map[r, c].bg;
                if (bg == null || bg.transform.position != at) continue;
                FillWayList(r, c);
                break;
            }
    }

    /// <summary>Appends every cell of the wind's row or column in travel order and marks it with an arrow.</summary>
    public void FillWayList(int row, int column)
    {
        bool alongRow = wind is Wind.Left or Wind.Right;
        int n = alongRow ? mapColumn : mapRaw;
        bool backwards = wind is Wind.Right or Wind.Bot;
        for (int i = 0; i < n; i++)
        {
            int k = backwards ? n - 1 - i : i;
            int r = alongRow ? row : k, c = alongRow ? k : column;
            var bg = map[r, c].bg;
            if (bg == null) continue;
            wayList.Add(new CellPosition(c, r));
            if (wayImage == null) continue;
            var arrow = Instantiate(wayImage, bg.transform.position, Quaternion.Euler(0f, 0f, ArrowAngle(wind)));
            arrow.transform.SetParent(transform, true);
        }
    }

    /// <summary>The arrow points the way the tiles travel.</summary>
    public static float ArrowAngle(Wind side) => side switch
    {
        Wind.Right => 180f,
        Wind.Top => -90f,
        Wind.Bot => 90f,
        _ => 0f,
    };

    /// <summary>The world position of the cell object at the cell.</summary>
    public Vector3 GetEndPosition(CellPosition cell) => Map.current!.GetCellPosition(cell);
}
