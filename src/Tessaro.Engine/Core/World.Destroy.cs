/*
 * Takes engine objects out of the world in two stages: MarkForDestroy only flags and queues a
 * target, and ProcessDestroys later tears down what is queued. Delayed requests wait with their
 * due time until RunDelayedDestroys hands them to MarkForDestroy. DestroyNow does the teardown,
 * disabling first, then ending components, then unlinking from the owner, parent or root list. The
 * destroyPending flag means asked for and destroyed means finished; each stage tests its own flag,
 * so a repeated request does nothing.
 */
namespace Tessaro.Engine;

internal static partial class World
{
    internal static readonly List<EngineObject> destroyQueue = new();
    internal static readonly List<(EngineObject target, float at)> delayedDestroys = new();

    /// <summary>
    /// The due time is fixed here: a delay of 2 asked for at time 10 is marked by the first pass
    /// where Time.time is at least 12.
    /// </summary>
    internal static void DestroyLater(EngineObject obj, float delay) => delayedDestroys.Add((obj, Time.time + delay));

    /// <summary>Marks an object (and its subtree) as being destroyed; it stays present until the end of the frame.</summary>
    internal static void MarkForDestroy(EngineObject obj)
    {
        if (obj.destroyPending) return;
        switch (obj)
        {
            case GameObject go:
                var all = new List<GameObject>();
                CollectTree(go, all);
                foreach (var o in all)
                {
                    o.destroyPending = true;
                    // With these flags set, a later request for a component or child of this tree
                    // returns early, so the tree's root entry covers them.
                    foreach (var c in o.components) c.destroyPending = true;
                }
                break;
            case Transform t:
                Log.Warning($"Destroying the transform of {t.name} is not allowed; destroy the object instead");
                return;
            default:
                obj.destroyPending = true;
                break;
        }
        destroyQueue.Add(obj);
    }

    internal static void RunDelayedDestroys()
    {
        if (delayedDestroys.Count == 0) return;
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = delayedDestroys[i];
            if (target.destroyed) { delayedDestroys.RemoveAt(i); continue; }
            if (Time.time < at) continue;
            delayedDestroys.RemoveAt(i);
            MarkForDestroy(target);
        }
    }

    /// <summary>End of frame: everything marked goes away; what OnDestroy marks meanwhile goes too.</summary>
    internal static void ProcessDestroys()
    {
        // Count is read again on each turn, so entries appended by an OnDestroy are reached; a
        // foreach would throw on the change.
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    internal static void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            case Component c: DestroyComponent(c); break;
            default: obj.destroyed = true; break;
        }
    }

    private static void DestroyObject(GameObject go)
    {
        var all = new List<GameObject>();
        CollectTree(go, all);
        foreach (var o in all) o.destroyPending = true;

        // The whole subtree is disabled before the first OnDestroy runs. The array copies let
        // callbacks add or remove components during the loops.
        if (go.activeInHierarchy)
            foreach (var o in all)
                foreach (var c in o.components.ToArray())
                {
                    c.destroyPending = true;
                    if (c is Behaviour b) FireDisable(b);
                    else c.EngineDisable();
                }

        foreach (var o in all)
            foreach (var c in o.components.ToArray())
            {
                c.destroyPending = true;
                EndComponent(c);
            }

        var parent = go.transform.parentTransform;
        if (parent is not null) parent.children.Remove(go.transform);
        else roots.Remove(go);
        go.transform.parentTransform = null;
        go.transform.Detached();

        // Set last, so the objects do not yet read as destroyed while the callbacks above run.
        foreach (var o in all) o.destroyed = true;
    }

    private static void DestroyComponent(Component c)
    {
        if (c is Transform) return;
        c.destroyPending = true;
        if (c is Behaviour b) FireDisable(b);
        else c.EngineDisable();
        EndComponent(c);
        c.gameObjectRef.components.Remove(c);
    }

    private static void EndComponent(Component c)
    {
        if (c.destroyed) return;
        if (c is Behaviour b)
        {
            Routines.StopAll(b);
            DelayedCalls.CancelAll(b);
            updaters.Remove(b);
            lateUpdaters.Remove(b);
            fixedUpdaters.Remove(b);
            // A behaviour that never woke, or went inert by destroying itself in Awake, gets no
            // OnDestroy. Guard logs an exception, so the steps below still run.
            if (b.life == LifeState.Awoken && !b.inert) Guard(b, static x => x.CallOnDestroy());
            b.life = LifeState.Destroyed;
        }
        c.EngineDestroy();
        c.destroyed = true;
    }
}
