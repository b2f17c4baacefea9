namespace Tessaro.Engine;

internal static partial class World
{
    internal static readonly UpdateList updaters = new(0);
    internal static readonly UpdateList lateUpdaters = new(1);
    internal static readonly UpdateList fixedUpdaters = new(2);

    internal static readonly List<Behaviour> startQueue = new();
    private static readonly List<Behaviour> startWork = new();
    private static readonly Comparison<Behaviour> startOrder = (a, b) =>
    {
        int c = a.executionOrder.CompareTo(b.executionOrder);
        return c != 0 ? c : a.InstanceId.CompareTo(b.InstanceId);
    };

    /// <summary>Components created inside Instantiate or a scene build wait here, so that their
    /// Awake sees the whole hierarchy; they wake in creation order when the outermost build ends.</summary>
    internal static int batchDepth;
    internal static readonly List<Component> batch = new();

    internal static Component AddComponent(GameObject go, Component c)
    {
        if (go.destroyed) throw new InvalidOperationException($"Can't add {c.GetType().Name} to destroyed object {go.name}");
        c.gameObjectRef = go;
        c.OnAttached();
        go.components.Add(c);
        if (go.isAsset) return c;
        if (batchDepth > 0) batch.Add(c);
        else Activate(c);
        return c;
    }

    internal static void BeginBatch() => batchDepth++;

    internal static void EndBatch()
    {
        if (--batchDepth > 0) return;
        // Take the batch before waking: Awake may instantiate again, which starts a batch of its own.
        var work = batch.ToArray();
        batch.Clear();
        foreach (var c in work) Activate(c);
    }

    internal static bool InBatch => batchDepth > 0;

    /// <summary>Wakes and enables a component if its object is active; safe to call again.</summary>
    internal static void Activate(Component c)
    {
        if (c.destroyed || !c.gameObjectRef.activeInHierarchy) return;
        if (c is not Behaviour b)
        {
            c.EngineEnable();
            return;
        }
        if (b.inert) return;
        if (b.life == LifeState.Created)
        {
            b.life = LifeState.Awoken;
            Guard(b, static x => x.CallAwake());
            // The duplicate of a singleton destroys itself in Awake: it gets nothing more.
            if (b.destroyPending || b.gameObjectRef.destroyPending)
            {
                b.inert = true;
                // What its Awake asked for before or after removing itself must not run either.
                Routines.StopAll(b);
                DelayedCalls.CancelAll(b);
                return;
            }
        }
        if (b.enabled && !b.onEnableFired && b.gameObjectRef.activeInHierarchy) FireEnable(b);
    }

    internal static void TryEnable(Behaviour b)
    {
        if (b.gameObjectRef.isAsset || InBatchPending(b)) return;
        if (b.life == LifeState.Created) Activate(b);
        else if (b.life == LifeState.Awoken && !b.inert && !b.onEnableFired && b.gameObjectRef.activeInHierarchy) FireEnable(b);
    }

    internal static void TryDisable(Behaviour b) => FireDisable(b);

    private static bool InBatchPending(Component c) => batchDepth > 0 && batch.Contains(c);

    private static void FireEnable(Behaviour b)
    {
        b.onEnableFired = true;
        var h = b.hooks;
        if (h.update) updaters.Add(b);
        if (h.lateUpdate) lateUpdaters.Add(b);
        if (h.fixedUpdate) fixedUpdaters.Add(b);
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            startQueue.Add(b);
        }
        b.EngineEnable();
        Guard(b, static x => x.CallOnEnable());
    }

    private static void FireDisable(Behaviour b)
    {
        if (!b.onEnableFired) return;
        b.onEnableFired = false;
        updaters.Remove(b);
        lateUpdaters.Remove(b);
        fixedUpdaters.Remove(b);
        Guard(b, static x => x.CallOnDisable());
        b.EngineDisable();
    }

    internal static void OnHierarchyActivated(GameObject go)
    {
        if (go.isAsset) return;
        var objects = RentObjects();
        var comps = RentComponents();
        try
        {
            CollectActiveTree(go, objects);
            // Snapshot first: an Awake or OnEnable may add components or children.
            foreach (var o in objects) comps.AddRange(o.components);
            foreach (var c in comps)
                if (c.gameObjectRef.activeInHierarchy && !InBatchPending(c)) Activate(c);
        }
        finally { Return(objects, comps); }
    }

    internal static void OnHierarchyDeactivated(GameObject go)
    {
        if (go.isAsset) return;
        var objects = RentObjects();
        var comps = RentComponents();
        try
        {
            CollectTree(go, objects);
            foreach (var o in objects) comps.AddRange(o.components);
            foreach (var c in comps)
            {
                if (c is Behaviour b)
                {
                    FireDisable(b);
                    Routines.StopAll(b);
                }
                else c.EngineDisable();
            }
        }
        finally { Return(objects, comps); }
    }

    // Showing and hiding pooled effects happens many times a frame: reuse the walk lists.
    // A stack of them, since an OnEnable may show or hide other objects while a walk is running.
    private static readonly Stack<List<GameObject>> objectLists = new();
    private static readonly Stack<List<Component>> componentLists = new();

    private static List<GameObject> RentObjects() => objectLists.Count > 0 ? objectLists.Pop() : new List<GameObject>();
    private static List<Component> RentComponents() => componentLists.Count > 0 ? componentLists.Pop() : new List<Component>();

    private static void Return(List<GameObject> objects, List<Component> comps)
    {
        objects.Clear();
        comps.Clear();
        objectLists.Push(objects);
        componentLists.Push(comps);
    }

    internal static void OnReparented(GameObject go, bool wasActive)
    {
        bool now = go.activeInHierarchy;
        if (now == wasActive) return;
        if (now) OnHierarchyActivated(go);
        else OnHierarchyDeactivated(go);
    }

    private static void CollectActiveTree(GameObject go, List<GameObject> into)
    {
        if (!go.activeSelfFlag || go.destroyed) return;
        into.Add(go);
        foreach (var child in go.transform.children) CollectActiveTree(child.gameObjectRef, into);
    }

    /// <summary>Runs every Start that is due, by execution order then creation; Starts queued meanwhile run too.</summary>
    internal static void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            startWork.Clear();
            startWork.AddRange(startQueue);
            startQueue.Clear();
            startWork.Sort(startOrder);
            for (int i = 0; i < startWork.Count; i++)
            {
                var b = startWork[i];
                b.startQueued = false;
                if (b.started || b.destroyed || b.inert || !b.isActiveAndEnabled) continue;
                b.started = true;
                Guard(b, static x => x.CallStart());
            }
        }
        startWork.Clear();
    }

    /// <summary>Game code throwing inside a callback is logged; the frame goes on.</summary>
    internal static void Guard(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Log.Error($"{b.GetType().Name} ({b.name}): {e}"); }
    }

    /// <summary>Every live, enabled behaviour on an active object, in scene order.</summary>
    internal static List<Behaviour> ActiveBehaviours()
    {
        var list = new List<Behaviour>();
        foreach (var root in roots.ToArray())
            Walk(root, false, go =>
            {
                foreach (var c in go.components)
                    if (c is Behaviour b && b.isActiveAndEnabled) list.Add(b);
                return true;
            });
        return list;
    }
}
