using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Building the grid from the level scene's cell and tile layers, and the board reveal.</summary>
public partial class Map
{
    /// <summary>The wait before each object of the reveal is shown, in seconds.</summary>
    public float enableTime = 0.001f;

    /// <summary>Offsets of a cell's hit box from its centre: x for the lower edges, y for the upper ones.</summary>
    public Vector2 checkDistance = new(-0.5f, 0.5f);

    private Coroutine? reveal;

    /// <summary>Pairs the layers' children with the grid slots by position, builds the hit boxes and starts the reveal.</summary>
    public void Create()
    {
        var builder = TileBuilder.current;
        if (builder == null)
        {
            Log.Error("Map::Create the scene has no TileBuilder; no board");
            return;
        }
        tutorial = GameObject.Find("tutorial") != null;
        matchPositions = new List<MatchPositions>();
        mapColumn = builder.column;
        mapRaw = builder.raw;
        map = new MapCell[mapRaw, mapColumn];
        spawnPointsArray = new Vector3[mapRaw, mapColumn];
        for (int r = 0; r < mapRaw; r++)
            for (int c = 0; c < mapColumn; c++)
            {
                map[r, c] = new MapCell();
                spawnPointsArray[r, c] = builder.GetSpawnPoint(r, c);
            }

        var cells = baseLayer == null ? null : new ChildrenByPosition(baseLayer.transform);
        var tiles = blockLayer == null ? null : new ChildrenByPosition(blockLayer.transform);
        for (int r = 0; r < mapRaw; r++)
            for (int c = 0; c < mapColumn; c++)
            {
                if (cells != null) PairCells(cells, r, c);
                if (tiles != null) PairTiles(tiles, r, c);
            }

        checkMap = new BonusCell[mapRaw, mapColumn];
        for (int r = 0; r < mapRaw; r++)
            for (int c = 0; c < mapColumn; c++)
            {
                var p = builder.GetSpawnPoint(r, c);
                checkMap[r, c] = new BonusCell
                {
                    pos = p,
                    Xrange = new Vector2(p.x + checkDistance.x, p.x + checkDistance.y),
                    Yrange = new Vector2(p.y + checkDistance.x, p.y + checkDistance.y),
                    use = false,
                };
            }

        if (reveal != null) StopCoroutine(reveal);
        reveal = StartCoroutine(Reveal());
    }

    private void PairCells(ChildrenByPosition layer, int r, int c)
    {
        foreach (var (_, child) in layer.At(spawnPointsArray[r, c]))
        {
            var cell = child.GetComponent<Cell>();
            if (cell == null)
            {
                Log.Warning("Map::Create " + child.name + " in the cell layer has no Cell; slot row " + r + ", column " + c + " left a hole");
                continue;
            }
            cell.Assign(child.tag, r, c);
            map[r, c].bg = child.gameObject;
            map[r, c].cell = cell;
            cell.free = true;
            cell.Column = c;
            cell.Row = r;
            cell.use = !tutorial || (r == TutorialLv1.x && c == TutorialLv1.y);
            // A build after the cell's start-up would otherwise leave the cover without its cell.
            if (cell.cover != null && cell.cover.GetComponent<TileObject>() is { } coverTile && coverTile != null)
            {
                coverTile.Row = r;
                coverTile.Column = c;
            }
        }
    }

    private void PairTiles(ChildrenByPosition layer, int r, int c)
    {
        foreach (var (_, child) in layer.At(spawnPointsArray[r, c]))
        {
            var cell = map[r, c].cell;
            if (cell == null)
            {
                // A tile on a hole has no cell to live in: it stays out of the board.
                Log.Warning("Map::Create tile " + child.name + " lies on a hole at row " + r + ", column " + c + "; left out of the board");
                continue;
            }
            var tile = child.GetComponent<TileObject>();
            if (tile != null) tile.Assign(child.tag, r, c);
            cell.block = child.gameObject;
            cell.free = false;
        }
    }

    /// <summary>Shows the cells one by one, then the tiles, then tells everyone the board is ready.</summary>
    private IEnumerator Reveal()
    {
        for (int r = 0; r < mapRaw; r++)
            for (int c = 0; c < mapColumn; c++)
            {
                if (!IsCell(r, c)) continue;
                yield return RevealWait();
                if (map[r, c].bg != null) map[r, c].bg!.SetActive(true);
            }
        for (int r = 0; r < mapRaw; r++)
            for (int c = 0; c < mapColumn; c++)
            {
                var tile = IsCell(r, c) ? map[r, c].cell!.block : null;
                if (tile == null) continue;
                yield return RevealWait();
                if (tile != null) tile.SetActive(true);
            }
        mapIsSet = true;
        if (TileMovingController.current != null) TileMovingController.current.Create();
        if (GameTracker.current != null) GameTracker.current.LevelStarted();
        reveal = null;
        MapCreatedEventMethod?.Invoke();
    }

    // A wait of seconds resumes no earlier than the next frame, as the reveal needs.
    private object RevealWait() => new WaitForSeconds(enableTime);

    /// <summary>The tutorial is over: every cell may be targeted again.</summary>
    public void TutorialOver()
    {
        tutorial = false;
        for (int r = 0; r < mapRaw; r++)
            for (int c = 0; c < mapColumn; c++)
                if (map[r, c].cell != null) map[r, c].cell!.use = true;
    }
}
