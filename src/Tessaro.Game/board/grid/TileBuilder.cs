using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The level's grid geometry: rows, columns and the centre of every slot, holes included, row by row from
/// the top. The centre of row r, column c is (trunc(columns / −2) + c, trunc(rows / 2) − r) × cell size.
/// </summary>
public class TileBuilder : Behaviour
{
    public static TileBuilder? current;

    /// <summary>Template of a cell object; authoring only.</summary>
    public GameObject? obj;

    /// <summary>Parent of the cells laid out by <see cref="BuildObject"/>.</summary>
    public GameObject? baseLayer;

    public float cellSize = 1f;
    public int column;
    public int raw;
    public List<Vector3> spawnPointsArray = new();

    /// <summary>The board's extents; one record shared by every reader, so a change is seen by all.</summary>
    public MapBounds mapBounds = new();

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        UpdateBounds();
    }

    protected override void OnDestroy() => Singleton.Release(ref current, this);

    internal static void ResetStatics() => current = null;

    /// <summary>The centre of a slot on a grid of the given size laid out from the origin.</summary>
    public static Vector3 CentreOf(int rows, int columns, int row, int col, float size = 1f) =>
        new(columns / -2 * size + col * size, rows / 2 * size - row * size, 0f);

    /// <summary>Sets the geometry to a fresh grid of the given size and cell size and recomputes the bounds.</summary>
    public void SetGrid(int rows, int columns, float size = 1f)
    {
        raw = rows;
        column = columns;
        cellSize = size;
        spawnPointsArray = new List<Vector3>(rows * columns);
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
                spawnPointsArray.Add(CentreOf(rows, columns, r, c, size));
        UpdateBounds();
    }

    /// <summary>Each side half a cell beyond the outermost centres; the start values equal the sides.</summary>
    public void UpdateBounds()
    {
        if (spawnPointsArray.Count == 0) return;
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in spawnPointsArray)
        {
            minX = Math.Min(minX, p.x);
            maxX = Math.Max(maxX, p.x);
            minY = Math.Min(minY, p.y);
            maxY = Math.Max(maxY, p.y);
        }
        float half = cellSize * 0.5f;
        mapBounds.left = minX - half;
        mapBounds.right = maxX + half;
        mapBounds.top = maxY + half;
        mapBounds.bot = minY - half;
        mapBounds.bot_start = mapBounds.bot;
        mapBounds.right_start = mapBounds.right;
    }

    /// <summary>The centre of cell (<paramref name="x"/> = row, <paramref name="y"/> = column).</summary>
    public Vector3 GetSpawnPoint(int x, int y) => spawnPointsArray[y + x * column];

    public List<Vector3> GetSpawnPointsList() => spawnPointsArray;

    public int GetSpawnPointsListCount() => spawnPointsArray.Count;

    /// <summary>Authoring step: lays out a fresh grid of cells from <see cref="obj"/> under <see cref="baseLayer"/>.</summary>
    public void BuildObject()
    {
        spawnPointsArray = new List<Vector3>();
        float x0 = column / -2;
        var p = new Vector3(x0, raw / 2, 0f);
        for (int r = 0; r < raw; r++)
        {
            for (int c = 0; c < column; c++)
            {
                if (obj != null)
                {
                    var cell = Instantiate(obj, p, Quaternion.identity);
                    if (baseLayer != null) cell.transform.SetParent(baseLayer.transform);
                }
                spawnPointsArray.Add(p);
                p.x += cellSize;
            }
            p.x = x0;
            p.y -= cellSize;
        }
        UpdateBounds();
    }
}
