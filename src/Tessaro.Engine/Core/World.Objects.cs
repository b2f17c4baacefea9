namespace Tessaro.Engine;

/// <summary>
/// The engine's state of one run: every live object, the per-frame lists and the queues.
/// One run at a time; <see cref="Reset"/> clears it between runs and tests.
/// </summary>
internal static partial class World
{
    /// <summary>Root objects of every loaded scene (persistent ones included), in creation order.</summary>
    internal static readonly List<GameObject> roots = new();

    /// <summary>While above zero, new objects are template prototypes, outside every scene.</summary>
    internal static int assetDepth;

    internal static void Register(GameObject go)
    {
        if (assetDepth > 0)
        {
            go.isAsset = true;
            return;
        }
        go.sceneRef = SceneManager.sceneForNewObjects;
        roots.Add(go);
    }

    internal static void AddRoot(GameObject go)
    {
        if (go.isAsset) return;
        roots.Add(go);
    }

    internal static void RemoveRoot(GameObject go) => roots.Remove(go);

    internal static int RootIndex(GameObject go) => roots.IndexOf(go);

    internal static void MakePersistent(GameObject root)
    {
        if (root.isAsset) return;
        root.sceneRef = SceneManager.persistentScene;
    }

    internal static void MarkAssetTree(GameObject go)
    {
        roots.Remove(go);
        go.isAsset = true;
        foreach (var child in go.transform.children) MarkAssetTree(child.gameObjectRef);
    }

    private static void MarkGone(GameObject go)
    {
        go.destroyed = true;
        foreach (var c in go.components) c.destroyed = true;
        foreach (var child in go.transform.children) MarkGone(child.gameObjectRef);
    }

    /// <summary>Depth-first walk in scene order; the visitor returns false to stop.</summary>
    internal static bool Walk(GameObject go, bool includeInactive, Func<GameObject, bool> visit)
    {
        if (go.destroyed || (!includeInactive && !go.activeSelfFlag)) return true;
        if (!visit(go)) return false;
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
            if (!Walk(children[i].gameObjectRef, includeInactive, visit)) return false;
        return true;
    }

    /// <summary>Every object of a subtree, parents before children.</summary>
    internal static void CollectTree(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) CollectTree(children[i].gameObjectRef, into);
    }

    /// <summary>Set while a host runs on this state; <see cref="Reset"/> clears it.</summary>
    internal static bool live;

    /// <summary>
    /// Ends a run through the lifecycle: OnDisable for every enabled behaviour, then OnDestroy for every
    /// awoken one, so that whatever subscribed to a static event lets go of it. Objects an OnDestroy makes
    /// meanwhile go the same way; a few rounds at most.
    /// </summary>
    internal static void Teardown()
    {
        batchDepth = 0;
        batch.Clear();
        for (int round = 0; round < 4 && roots.Count > 0; round++)
        {
            var all = new List<GameObject>();
            foreach (var root in roots.ToArray()) CollectTree(root, all);
            foreach (var o in all)
                foreach (var c in o.components.ToArray())
                {
                    if (c.destroyed) continue;
                    c.destroyPending = true;
                    if (c is Behaviour b) FireDisable(b);
                    else c.EngineDisable();
                }
            foreach (var root in roots.ToArray()) DestroyNow(root);
            ProcessDestroys();
        }
    }

    internal static void Reset()
    {
        Teardown();
        live = false;
        // Whatever an OnDestroy still made reads as gone, so that a singleton's stale "current" compares equal to null.
        foreach (var root in roots) MarkGone(root);
        roots.Clear();
        assetDepth = 0;
        batchDepth = 0;
        batch.Clear();
        startQueue.Clear();
        destroyQueue.Clear();
        delayedDestroys.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
        fixedUpdaters.Clear();
        Routines.Reset();
        DelayedCalls.Reset();
        MainThread.Reset();
        Time.Reset();
        SceneManager.Reset();
        Resources.ResetCache();
        Application.Reset();
        RenderSystem.Reset();
        UIState.Reset();
        PresentationState.Reset();
    }
}
