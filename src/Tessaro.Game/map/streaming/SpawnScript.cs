using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The map streamer: keeps a window of five or six tiles alive around the camera. At its start it places the
/// first screen around the player's level; afterwards the map input asks it for one tile above or below at
/// each band crossing, and once more than five are alive the tile at the far end is recycled.
/// </summary>
[ExecutionOrder(-585)]
public partial class SpawnScript : Behaviour
{
    public static SpawnScript? current;

    /// <summary>The first screen has been placed; tiles placed later fill themselves one object per frame.</summary>
    public static bool firstScreenSpawned;

    /// <summary>Levels up to this one always start on the first five tiles.</summary>
    public const int FirstScreenLevels = 17;

    public GameObject? obj;
    public Vector3 spawnRange = new(0f, 10f, 0f);
    public Vector3 spawnPositionUp;
    public Vector3 spawnPositionDown;
    public List<CurrentSetup> spawnSetupList = new();
    public List<SpawnObjects> spawnObj = new();
    public List<Vector3> spawnPositionList = new();
    public int[] ladderSections = Array.Empty<int>();
    public bool shuffle;
    public CurrentSetup currentSetup = new();
    public int lastUpSpawnSetup;
    public int lastDownSpawnSetup;
    public int maxTiles = 5;
    public int currentLevel;
    public int sectionsSize;
    public int maxlevels;
    public int maxSections;
    public float startSpawnPosition;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        var catalogue = SpawnList.current;
        if (catalogue == null)
        {
            Log.Error("SpawnScript::Start no map catalogue: the map stays empty");
            return;
        }
        currentLevel = Storage.GetCurrentLevel();
        maxlevels = catalogue.GetMaxLevels();
        maxSections = catalogue.levelGlobalTotalSize;
        spawnRange = new Vector3(0f, catalogue.spawnRange, 0f);
        spawnSetupList = catalogue.spawnSetupList;
        spawnPositionList.Clear();
        for (int k = 0; k < maxSections; k++) spawnPositionList.Add(new Vector3(0f, catalogue.spawnRange * k, 0f));
        sectionsSize = catalogue.GetSectionsSize(currentSetup.level);
        ladderSections = new int[sectionsSize];
        for (int i = 0; i < sectionsSize; i++) ladderSections[i] = i;
        SpawnFirstScreen(catalogue);
        if (GameTracker.current != null) GameTracker.current.TechEvent("SpawnMapInit");
    }

    private void SpawnFirstScreen(SpawnList catalogue)
    {
        firstScreenSpawned = false;
        startSpawnPosition = 0f;
        spawnPositionUp = Vector3.zero;
        spawnPositionDown = new Vector3(0f, startSpawnPosition, 0f);
        int first = 0;
        if (currentLevel > FirstScreenLevels)
        {
            int g = catalogue.GetStartLevelSection(currentLevel);
            first = Math.Max(g - 2, 0);
            startSpawnPosition = catalogue.spawnRange * first;
            spawnPositionUp = new Vector3(0f, startSpawnPosition, 0f);
            spawnPositionDown = new Vector3(0f, startSpawnPosition - catalogue.spawnRange, 0f);
            lastDownSpawnSetup = first - 1;
        }
        if (lastDownSpawnSetup < 0) lastDownSpawnSetup = 0;
        for (int t = first; t < first + maxTiles && t < maxSections; t++)
        {
            currentSetup = spawnSetupList[t];
            lastUpSpawnSetup = t;
            var tile = TakeTile(spawnPositionUp);
            if (tile == null) break;
            spawnSetupList[t].spawned = true;
            spawnObj.Add(tile);
            spawnPositionUp += spawnRange;
        }
        if (lastUpSpawnSetup < maxSections - 1) lastUpSpawnSetup++;
        firstScreenSpawned = true;
    }

    /// <summary>With <paramref name="up"/> 1 the next tile above, otherwise the next tile below.</summary>
    public void Spawn(int up)
    {
        if (up == 1) SpawnUp();
        else SpawnDown();
    }

    private void SpawnUp()
    {
        if (lastUpSpawnSetup > spawnSetupList.Count - 1) return;
        currentSetup = spawnSetupList[lastUpSpawnSetup];
        if (currentSetup.spawned) return;
        var tile = TakeTile(spawnPositionUp);
        // Nothing recycled and the record left unmarked: the next band crossing asks for the same tile again.
        if (tile == null) return;
        currentSetup.spawned = true;
        if (spawnObj.Count > maxTiles)
        {
            var lowest = spawnObj[0];
            spawnPositionDown = lowest.transform.position;
            lastDownSpawnSetup = lowest.currentSetup.posInList;
            lowest.currentSetup.spawned = false;
            lowest.DisableSpawnPoint();
            spawnObj.RemoveAt(0);
        }
        spawnObj.Add(tile);
        spawnPositionUp += spawnRange;
        if (lastUpSpawnSetup < maxSections - 1) lastUpSpawnSetup++;
    }

    private void SpawnDown()
    {
        if (lastDownSpawnSetup < 0 || lastDownSpawnSetup > spawnSetupList.Count - 1) return;
        currentSetup = spawnSetupList[lastDownSpawnSetup];
        if (currentSetup.spawned) return;
        var tile = TakeTile(spawnPositionDown);
        if (tile == null) return;
        currentSetup.spawned = true;
        if (spawnObj.Count > maxTiles)
        {
            var highest = spawnObj[^1];
            spawnPositionUp = highest.transform.position;
            lastUpSpawnSetup = highest.currentSetup.posInList;
            highest.currentSetup.spawned = false;
            highest.DisableSpawnPoint();
            spawnObj.RemoveAt(spawnObj.Count - 1);
        }
        spawnObj.Insert(0, tile);
        spawnPositionDown -= spawnRange;
        if (lastDownSpawnSetup > 0) lastDownSpawnSetup--;
    }

    /// <summary>A tile object from the tile pool, switched on at <paramref name="at"/> with <see cref="currentSetup"/>; none (logged) when the pool is empty.</summary>
    private SpawnObjects? TakeTile(Vector3 at)
    {
        var pool = ObjectPool.current;
        obj = pool == null ? null : pool.GetSpawnPointObject(0, 0, at, Vector3.zero);
        var tile = obj == null ? null : obj.GetComponent<SpawnObjects>();
        if (tile == null)
        {
            Log.Warning("SpawnScript::Spawn no tile object for tile " + currentSetup.posInList + "; it is asked for again at the next band crossing");
            return null;
        }
        return tile;
    }

    internal static void ResetStatics()
    {
        current = null;
        firstScreenSpawned = false;
    }
}
