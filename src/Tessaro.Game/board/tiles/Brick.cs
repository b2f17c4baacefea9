using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// An obstacle tile that runs do not clear: it breaks when a tile of a listed kind is cleared in one of its
/// four neighbour cells, losing a chain first when it has one.
/// </summary>
public class Brick : Behaviour
{
    /// <summary>The kinds whose clearing next to the brick hits it.</summary>
    public FieldBricksType[] destroyTypes = { FieldBricksType.Block, FieldBricksType.Walking, FieldBricksType.Star };

    public TileObject? tileObject;

    /// <summary>Left, above, right and below the brick's cell.</summary>
    public DestoyPos[] destroyPositions = { new(), new(), new(), new() };

    protected override void OnEnable()
    {
        Map.MatchEventMethod += Match;
        Map.CheckMatchesEventMethod += Match;
        Map.DestroyBlockEventMethod += Map_DestroyBlockEventMethod;
    }

    protected override void OnDisable()
    {
        Map.MatchEventMethod -= Match;
        Map.CheckMatchesEventMethod -= Match;
        Map.DestroyBlockEventMethod -= Map_DestroyBlockEventMethod;
    }

    protected override void Start()
    {
        var tile = Tile();
        if (tile != null) Create(tile.Row, tile.Column);
    }

    private TileObject? Tile()
    {
        if (tileObject == null) tileObject = GetComponent<TileObject>();
        return tileObject;
    }

    /// <summary>Puts the brick on its cell and recomputes the neighbours whose clears hit it.</summary>
    public void Create(int Row, int Column)
    {
        var tile = Tile();
        if (tile != null)
        {
            tile.Row = Row;
            tile.Column = Column;
        }
        destroyPositions[0] = new DestoyPos(Column - 1, Row);
        destroyPositions[1] = new DestoyPos(Column, Row - 1);
        destroyPositions[2] = new DestoyPos(Column + 1, Row);
        destroyPositions[3] = new DestoyPos(Column, Row + 1);
    }

    public void Match()
    {
        if (Map.current == null) return;
        var list = Map.current.GetMatchPositions();
        if (list == null) return;
        MatchFound(list);
    }

    public void Map_DestroyBlockEventMethod() => Match();

    /// <summary>Hits the brick at most once when a listed kind was cleared beside it; true when it was hit.</summary>
    public bool MatchFound(List<MatchPositions> matchPositions)
    {
        var tile = Tile();
        if (tile == null || tile.destroyPending) return false;
        foreach (var n in destroyPositions)
            foreach (var m in matchPositions)
            {
                if (m.Raw != n.Raw || m.Column != n.Column) continue;
                foreach (var kind in destroyTypes)
                {
                    if (kind != m.fieldBricksType) continue;
                    if (!tile.CheckPower()) return true;
                    if (AudioManager.current != null) AudioManager.current.Play_bubble_popSfx();
                    if (Map.current != null) Map.current.ClearMapCell(tile.Row, tile.Column);
                    tile.DestroyTile(0);
                    return true;
                }
            }
        return false;
    }
}
