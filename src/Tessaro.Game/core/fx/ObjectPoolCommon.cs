using Tessaro.Engine;
using Tessaro.Game.Kestranes;

namespace Tessaro.Game;

/// <summary>
/// The pools of the effects every scene uses (score labels, bursts, line bonuses, fly objects), addressed
/// by pool kind 0 and a common pool index (<see cref="CommonPoolIndex"/>).
/// </summary>
public class ObjectPoolCommon : Behaviour
{
    public static ObjectPoolCommon? current;

    public GameObject? objectPool;
    public TemplateClass?[] obj_xp = Array.Empty<TemplateClass?>();
    public List<Kestrane?> poolObj_xp = new();

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start() => PoolRegistry.CreatePools(obj_xp, poolObj_xp);

    public void GetPooledObject(int type, int sprite, Vector3 position, Vector3 rotation)
    {
        if (type != 0) return;
        PoolRegistry.Pool(poolObj_xp, sprite, "ObjectPoolCommon", type)?.TryGetNextObject(position, rotation);
    }

    public GameObject? GetPooledObjectReturn(int type, int sprite, Vector3 position, Vector3 rotation)
    {
        if (type != 0) return null;
        var pool = PoolRegistry.Pool(poolObj_xp, sprite, "ObjectPoolCommon", type);
        return pool != null && pool.TryGetNextObject(position, rotation, out var obj) ? obj : null;
    }

    /// <summary>The same with a local scale; the caller sets the drawing order on what it gets.</summary>
    public GameObject? GetPooledObjectReturn(int type, int sprite, Vector3 position, Vector3 rotation, Vector3 scale, int sortLayer)
    {
        if (type != 0) return null;
        var pool = PoolRegistry.Pool(poolObj_xp, sprite, "ObjectPoolCommon", type);
        return pool != null && pool.TryGetNextObject(position, rotation, scale, sortLayer, out var obj) ? obj : null;
    }

    public void Reset() => PoolRegistry.ResetAll(poolObj_xp);

    internal static void ResetStatics() => current = null;
}
