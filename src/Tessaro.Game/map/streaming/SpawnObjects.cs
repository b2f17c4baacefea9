using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// One tile of the map. Switched on by the tile pool, it takes the record the streamer chose just before and
/// places its section's objects: all at once on the first screen, one per frame later. Recycled, it switches
/// them off one per frame and then itself.
/// </summary>
public class SpawnObjects : Behaviour
{
    public Transform? spawnObject;
    public string sectionName = "";
    public SetupSection? setupSection;
    public GameObject? obj;
    public List<GameObject?>? spawnList;
    public SpawnObjects? spawnObjectsScript;
    public CurrentSetup currentSetup = new();
    public bool firstStart = true;

    /// <summary>Set from the moment the tile is recycled: a fill in progress stops before its next object.</summary>
    public bool emptying;

    private Coroutine? fill;

    // The list a tile places into, kept between its showings so streaming does not allocate one each time.
    private readonly List<GameObject?> placedBuffer = new();

    protected override void Awake()
    {
        if (spawnObject == null) spawnObject = transform;
        spawnObjectsScript = this;
    }

    protected override void OnEnable()
    {
        // The first switch-on is the pool making the object; it is handed out later.
        if (firstStart)
        {
            firstStart = false;
            return;
        }
        var streamer = SpawnScript.current;
        var catalogue = SpawnList.current;
        if (streamer == null || catalogue == null) return;
        emptying = false;
        placedBuffer.Clear();
        spawnList = placedBuffer;
        currentSetup = streamer.currentSetup;
        setupSection = catalogue.GetElement(currentSetup);
        sectionName = catalogue.GetNameSection(currentSetup);
        if (!SpawnScript.firstScreenSpawned)
        {
            var p = transform.position;
            foreach (var e in setupSection.elements)
                if (!Place(e, p)) break;
        }
        else fill = StartCoroutine(SpawnElements());
    }

    protected override void OnDisable() => fill = null;

    private IEnumerator SpawnElements()
    {
        var p = transform.position;
        var record = currentSetup;
        var section = setupSection!;
        var wait = new WaitForEndOfFrame();
        foreach (var e in section.elements)
        {
            yield return wait;
            // Recycled (or handed another record) meanwhile: nothing more goes into a tile being emptied.
            if (emptying || !ReferenceEquals(record, currentSetup) || !record.spawned) yield break;
            Place(e, p);
        }
        fill = null;
    }

    /// <summary>Places one entry at the tile's base position; false when its pool had nothing to hand out.</summary>
    private bool Place(Elements e, Vector3 p)
    {
        var pool = ObjectPool.current;
        var placed = pool == null ? null : pool.GetPooledObjectReturn(e.type, e.sprite, p + e.offset, e.rotation, e.scale, e.sortLayerOrder);
        if (placed == null)
        {
            Log.Debug("object elements type: " + e.type + " sprite: " + e.sprite);
            return false;
        }
        if (e.sortLayerOrder != 0)
        {
            var renderer = placed.GetComponent<SpriteRenderer>();
            if (renderer != null) renderer.sortingOrder = e.sortLayerOrder;
            else if (placed.GetComponent<LevelButton>() is { } button && button != null && button._spriteRenderer != null)
                button._spriteRenderer.sortingOrder = e.sortLayerOrder;
        }
        if (e.info.Length > 0)
        {
            if (placed.GetComponent<LevelButton>() is { } button && button != null) button.SetVariables(e.info);
            else if (placed.GetComponent<Chest>() is { } chest && chest != null) chest.SetVariables(e.info);
        }
        spawnList!.Add(placed);
        return true;
    }

    /// <summary>Empties the tile over the following frames and switches it off; a fill still running stops first.</summary>
    public void DisableSpawnPoint()
    {
        emptying = true;
        if (fill != null)
        {
            StopCoroutine(fill);
            fill = null;
        }
        StartCoroutine(DisableSection());
    }

    private IEnumerator DisableSection()
    {
        var wait = new WaitForEndOfFrame();
        var placed = spawnList;
        if (placed != null)
            foreach (var o in placed)
            {
                yield return wait;
                if (o != null) o.SetActive(false);
            }
        yield return wait;
        spawnList = null;
        placedBuffer.Clear();
        if (spawnObject != null) spawnObject.gameObject.SetActive(false);
    }
}
