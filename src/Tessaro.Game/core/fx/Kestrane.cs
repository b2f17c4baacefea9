using Tessaro.Engine;

namespace Tessaro.Game.Kestranes;

/// <summary>
/// A pool of ready objects made from one template. Free objects are hidden and wait in
/// <see cref="AvailableObjects"/>; a hidden pooled object comes back by itself (<see cref="PooledObject"/>).
/// Every pool lives under one container that is kept across scene loads.
/// </summary>
public partial class Kestrane : Behaviour
{
    /// <summary>Pools registered under their name, so two registries asking for the same shared pool get one.</summary>
    public static readonly Dictionary<string, Kestrane> SharedPools = new(StringComparer.Ordinal);

    /// <summary>The container that every pool object is a child of.</summary>
    public static GameObject? Marker;

    public GameObject? Template;
    public string PoolName = "";
    public List<GameObject> ObjectList = new();
    public bool AutoResize;
    public int PoolSize = 100;
    public bool InstantiateOnAwake;
    public bool Shared;
    public List<GameObject> AvailableObjects = new();

    /// <summary>The container's name; walkers move objects in world space, so it stays at the origin.</summary>
    public const string ContainerName = "ObjectPools";

    /// <summary>Creates a pool, or finds the shared pool of that name (whose settings then stay as they were).</summary>
    public static Kestrane CreateObjectPool(GameObject? template, string name, int size, bool autoResize, bool instantiateImmediate, bool shared)
    {
        if (Marker == null) CreateMarker(keep: true);
        if (shared && SharedPools.TryGetValue(name, out var found) && found != null) return found;

        var poolObject = new GameObject(name);
        var pool = poolObject.AddComponent<Kestrane>();
        pool.InstantiateOnAwake = false;
        pool.SetProperties(template, size, name, autoResize);
        if (shared) SharedPools[name] = pool;
        if (instantiateImmediate) pool.InstantiatePool();
        poolObject.transform.SetParent(Marker!.transform, false);
        return pool;
    }

    protected override void Awake()
    {
        // A pool placed in a scene makes its own container, which that scene owns.
        if (Marker == null) CreateMarker(keep: false);
        if (InstantiateOnAwake)
        {
            ObjectList = new List<GameObject>(Math.Max(PoolSize, 0));
            AvailableObjects = new List<GameObject>(Math.Max(PoolSize, 0));
            InstantiatePool();
        }
        if (Shared) SharedPools[PoolName] = this;
    }

    private static void CreateMarker(bool keep)
    {
        var container = new GameObject(ContainerName);
        if (keep) container.AddComponent<DontDestroy>();
        Marker = container;
        SharedPools.Clear();
    }

    public void SetProperties(GameObject? template, int size, string name, bool autoResize)
    {
        PoolSize = size;
        Template = template;
        PoolName = name;
        AutoResize = autoResize;
        ObjectList = new List<GameObject>(Math.Max(size, 0));
        AvailableObjects = new List<GameObject>(Math.Max(size, 0));
    }

    /// <summary>Fills the pool with <see cref="PoolSize"/> hidden objects.</summary>
    public void InstantiatePool()
    {
        if (Template == null)
        {
            Log.Error("Kestrane " + PoolName + ": the pool's template is missing, nothing to fill it with");
            return;
        }
        ClearPool();
        for (int i = 0; i < PoolSize; i++)
        {
            var obj = NewActiveObject();
            // Hiding it is what puts it on the free list.
            obj.SetActive(false);
            ObjectList.Add(obj);
        }
    }

    /// <summary>Makes one object of the pool, shown as the template is.</summary>
    public GameObject NewActiveObject()
    {
        var obj = Instantiate(Template!, transform, false);
        var pooled = obj.GetComponent<PooledObject>() ?? obj.AddComponent<PooledObject>();
        pooled.ParentPool = this;
        return obj;
    }

    /// <summary>
    /// Appends a returned object. An object hidden first with its parent and then itself returns twice: it is
    /// moved to the end rather than listed again, so it is never handed out twice.
    /// </summary>
    public void AddToAvailableObjects(GameObject obj)
    {
        AvailableObjects.Remove(obj);
        AvailableObjects.Add(obj);
    }

    internal static void ResetStatics()
    {
        SharedPools.Clear();
        Marker = null;
    }
}
