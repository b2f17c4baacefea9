/*
 * Records the board each time BlockSpawn raises its spawn event. The handler starts a coroutine
 * that holds back until the victory data is loaded and the current block is set; AddTurnState then
 * copies the tiles' values into a new UndoStruct and appends it to UndoStructList. The grid size
 * read in Start sets the dimensions of each snapshot, so it has to be in place before.
 */
using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Keeps the board as it stood at the last two pieces, the groundwork of an undo; nothing restores them yet.
/// The snapshots go to the debug log, which is off by default, so a normal run builds no grid texts.
/// </summary>
public partial class UndoStorage : Behaviour
{
    public const int Kept = 2;

    public int mapColumn, mapRaw;
    public Conditions victoryCondition;
    public List<VictoryStorage> victoryStorage = new();
    public List<UndoStruct> UndoStructList = new();

    protected override void Start()
    {
        if (TileBuilder.current != null)
        {
            mapColumn = TileBuilder.current.column;
            mapRaw = TileBuilder.current.raw;
        }
        victoryCondition = Victory.conditions;
        // This is Victory's own list, not a copy; AddTurnState copies the list for each snapshot.
        if (Victory.current != null) victoryStorage = Victory.current.victoryStorage;
    }

    protected override void OnEnable() => BlockSpawn.SpawnEventEventMethod += GameManager_EndTurnEventMethod;

    protected override void OnDisable() => BlockSpawn.SpawnEventEventMethod -= GameManager_EndTurnEventMethod;

    /// <summary>
    /// Despite its name this runs on the spawn event; it starts a coroutine because the conditions
    /// WaitSpawn polls may not hold yet.
    /// </summary>
    public void GameManager_EndTurnEventMethod() => StartCoroutine(WaitSpawn());

    private IEnumerator WaitSpawn()
    {
        while (Victory.current == null || !Victory.current.loaded) yield return null;
        while (!BlockSpawn.currentBlockSetted) yield return null;
        AddTurnState();
    }

    /// <summary>Takes a snapshot of the board; the oldest goes once two are kept.</summary>
    public void AddTurnState()
    {
        var snap = new UndoStruct
        {
            turn = GameManager.currentTurn,
            score = PlayerVariable.score,
            spawnBlock = BlockSpawn.current != null && BlockSpawn.current.currentBlocks.Count > 0 ? BlockSpawn.current.GetCurrentBlocks() : null,
            victoryStorage = new List<VictoryStorage>(victoryStorage),
            map = new UndoData[mapRaw, mapColumn],
        };
        // Each slot gets an object, so UndoStep and Describe can read it without a null check; one
        // left untouched reads as unused.
        for (int i = 0; i < mapRaw; i++)
            for (int j = 0; j < mapColumn; j++)
                snap.map[i, j] = new UndoData();
        var grid = Map.current != null ? Map.current.map : new MapCell[0, 0];
        // Only the overlap of both sizes is read: with mapRaw 9 and a grid of 7 rows, rows 7 and 8
        // stay unused, and without a map all do.
        for (int i = 0; i < Math.Min(mapRaw, grid.GetLength(0)); i++)
            for (int j = 0; j < Math.Min(mapColumn, grid.GetLength(1)); j++)
            {
                var slot = grid[i, j];
                if (slot == null || slot.bg == null || slot.cell == null || slot.cell.free || slot.cell.block == null) continue;
                var tile = slot.cell.block.GetComponent<TileObject>();
                if (tile == null) continue;
                var d = snap.map[i, j];
                d.inUse = true;
                d.fieldBricksType = tile.fieldBricksType;
                d.power = tile.power;
                d.tag = tile.tag;
                d.Column = tile.Column;
                d.Row = tile.Row;
            }
        // Dropping the front before appending keeps at most two entries, oldest first, the order
        // UndoStep relies on.
        if (UndoStructList.Count >= Kept) UndoStructList.RemoveAt(0);
        UndoStructList.Add(snap);
        if (!Log.DebugEnabled) return;
        for (int k = 0; k < UndoStructList.Count; k++) Log.Debug(Describe(k));
    }
}
