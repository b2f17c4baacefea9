/*
 * Holds the level map's object pools and hands out objects from them by kind and index. Start
 * turns each template array into a list of pools through PoolRegistry, and until then the lists
 * are empty, so a request only logs an error. The getters pick a list with ListOfKind, fetch the
 * pool at the index and let it place and show a free object. Nothing is handed back here: an
 * object returns to its pool when it is hidden.
 */
using Tessaro.Engine;
using Tessaro.Game.Kestranes;

namespace Tessaro.Game;

/// <summary>
/// The pools of the level map: map-section pieces and the objects of map sections, addressed by the list
/// number (kind) and index the map-section files give. It starts before the map's streamer, which takes
/// tiles and objects from it while the first screen is placed.
/// </summary>
[ExecutionOrder(-595)]
public class ObjectPool : Behaviour
{
    public static ObjectPool? current;

    public GameObject? objectPool;
    public TemplateClass?[] spawnObject = Array.Empty<TemplateClass?>();
    public TemplateClass?[] obj_tile = Array.Empty<TemplateClass?>();
    public TemplateClass?[] obj_xp = Array.Empty<TemplateClass?>();
    public TemplateClass?[] obj_np = Array.Empty<TemplateClass?>();
    public TemplateClass?[] obj_lp = Array.Empty<TemplateClass?>();
    public TemplateClass?[] obj_part = Array.Empty<TemplateClass?>();

    /// <summary>
    /// Each list runs parallel to its template array: entry 3 of the array is pool 3 here, and an
    /// entry without a template leaves a null in its place.
    /// </summary>
    public List<Kestrane?> poolSpawnObject = new();
    public List<Kestrane?> poolTile = new();
    public List<Kestrane?> poolObj_xp = new();
    public List<Kestrane?> poolObj_np = new();
    public List<Kestrane?> poolObj_lp = new();
    public List<Kestrane?> poolObj_part = new();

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
        // CreatePools appends to the list it is given, so a second run would add new entries
        // behind the old ones and leave the indices pointing at the first set.
        PoolRegistry.CreatePools(spawnObject, poolSpawnObject);
        PoolRegistry.CreatePools(obj_tile, poolTile);
        PoolRegistry.CreatePools(obj_xp, poolObj_xp);
        PoolRegistry.CreatePools(obj_np, poolObj_np);
        PoolRegistry.CreatePools(obj_lp, poolObj_lp);
        PoolRegistry.CreatePools(obj_part, poolObj_part);
    }

    /// <summary>A map-section piece from the first spawn pool; kind and index are not used.</summary>
    public GameObject? GetSpawnPointObject(int type, int sprite, Vector3 position, Vector3 rotation)
    {
        // The index is fixed at 0, and the kind only ends up in the log line written when that
        // pool is missing.
        var pool = PoolRegistry.Pool(poolSpawnObject, 0, "ObjectPool spawn", type);
        return pool != null && pool.TryGetNextObject(position, rotation, out var obj) ? obj : null;
    }

    public void GetPooledSpawnObject(int type, int sprite, Vector3 position, Vector3 rotation)
        => PoolRegistry.Pool(poolSpawnObject, 0, "ObjectPool spawn", type)?.TryGetNextObject(position, rotation);

    public void GetPooledObject(int type, int sprite, Vector3 position, Vector3 rotation)
    {
        // An unknown kind is ignored silently, while a bad index within a known kind is logged by
        // PoolRegistry.
        var list = ListOfKind(type);
        if (list is null) return;
        PoolRegistry.Pool(list, sprite, "ObjectPool", type)?.TryGetNextObject(position, rotation);
    }

    public GameObject? GetPooledObjectReturn(int type, int sprite, Vector3 position, Vector3 rotation)
    {
        var list = ListOfKind(type);
        if (list is null) return null;
        var pool = PoolRegistry.Pool(list, sprite, "ObjectPool", type);
        // Null comes back when there is no such pool, or when it has no free object and may not
        // grow, so callers must check.
        return pool != null && pool.TryGetNextObject(position, rotation, out var obj) ? obj : null;
    }

    /// <summary>The same with a local scale; the caller sets the drawing order itself.</summary>
    public GameObject? GetPooledObjectReturn(int type, int sprite, Vector3 position, Vector3 rotation, Vector3 scale, int sortLayer)
    {
        var list = ListOfKind(type);
        if (list is null) return null;
        var pool = PoolRegistry.Pool(list, sprite, "ObjectPool", type);
        return pool != null && pool.TryGetNextObject(position, rotation, scale, sortLayer, out var obj) ? obj : null;
    }

    public void Reset()
    {
        // Only the first spawn pool is reset, as it is the only one the getters draw from.
        // Resetting hides the objects still shown, and a pool shared by name is reset for its
        // other users too.
        if (poolSpawnObject.Count > 0 && poolSpawnObject[0] is { } first && first != null) first.Reset();
        PoolRegistry.ResetAll(poolTile);
        PoolRegistry.ResetAll(poolObj_xp);
        PoolRegistry.ResetAll(poolObj_np);
        PoolRegistry.ResetAll(poolObj_lp);
        PoolRegistry.ResetAll(poolObj_part);
    }

    /// <summary>
    /// Kind 2 with index 3, for example, leads to poolObj_np[3]; the spawn pools have no kind
    /// number and are reached only through their own getters.
    /// </summary>
    private List<Kestrane?>? ListOfKind(int type) => type switch
    {
        0 => poolTile,
        1 => poolObj_xp,
        2 => poolObj_np,
        3 => poolObj_lp,
        4 => poolObj_part,
        _ => null,
    };

    internal static void ResetStatics() => current = null;
}
