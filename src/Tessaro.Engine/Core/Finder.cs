/*
 * Searches the object trees under World.roots by name, path, tag or component type. The single
 * finds by name and tag recurse directly and stop at the first match. Finds by type and of all
 * tagged objects go through World.Walk over a snapshot of the roots, with a visitor that returns
 * false to end the search. When nothing matches, the result is null or an empty array.
 */
namespace Tessaro.Engine;

/// <summary>Finds over active objects, in scene order (roots by creation, then depth first).</summary>
internal static class Finder
{
    // The finds by name and tag are the ones scenes call by the hundred as they start: they walk the
    // hierarchy directly, without copying the roots or calling a visitor per object (nothing they do
    // changes the hierarchy).
    internal static GameObject? ByName(string name)
    {
        // A slash anywhere makes the text a path, so an object whose own name contains one is not
        // matched by that name.
        if (name.Contains('/')) return ByPath(name);
        var roots = World.roots;
        for (int i = 0; i < roots.Count; i++)
            if (Named(roots[i], name) is { } found) return found;
        return null;
    }

    private static GameObject? Named(GameObject go, string name)
    {
        // Leaving here skips the whole subtree. The descent starts at a root, so each ancestor has
        // already passed this test and the object's own flag is enough.
        if (go.destroyed || !go.activeSelfFlag) return null;
        if (go.name == name) return go;
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
            if (Named(children[i].gameObjectRef, name) is { } found) return found;
        return null;
    }

    private static GameObject? ByPath(string path)
    {
        // For "/a/b/c" this gives "a/b/c", slash 1 and first "a"; the root "a" is then asked for
        // "b/c".
        var trimmed = path.TrimStart('/');
        int slash = trimmed.IndexOf('/');
        string first = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var root in World.roots)
        {
            if (root.destroyed || !root.activeSelfFlag || root.name != first) continue;
            if (slash < 0) return root;
            // Transform.Find ignores active flags, hence the check of the whole chain afterwards.
            // If it fails, the loop tries the next root of the same name.
            var t = root.transform.Find(trimmed[(slash + 1)..]);
            if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
        }
        return null;
    }

    internal static GameObject? ByTag(string tag)
    {
        var roots = World.roots;
        for (int i = 0; i < roots.Count; i++)
            if (Tagged(roots[i], tag) is { } found) return found;
        return null;
    }

    private static GameObject? Tagged(GameObject go, string tag)
    {
        if (go.destroyed || !go.activeSelfFlag) return null;
        if (go.tag == tag) return go;
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
            if (Tagged(children[i].gameObjectRef, tag) is { } found) return found;
        return null;
    }

    internal static GameObject[] AllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var root in World.roots.ToArray())
            World.Walk(root, false, go => { if (go.tag == tag) list.Add(go); return true; });
        return list.ToArray();
    }

    internal static T? FirstOfType<T>(bool includeInactive) where T : class
    {
        T? found = null;
        foreach (var root in World.roots.ToArray())
            if (!World.Walk(root, includeInactive, go =>
            {
                // Without includeInactive a disabled Behaviour is passed over as well; components
                // that are not Behaviours have no enabled test.
                foreach (var c in go.components)
                    if (c is T t && !c.destroyed && (includeInactive || c is not Behaviour b || b.enabled)) { found = t; return false; }
                return true;
            })) break;
        return found;
    }

    internal static T[] AllOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var root in World.roots.ToArray())
            World.Walk(root, includeInactive, go =>
            {
                // Each matching component is added, so one object can appear through several of
                // them.
                foreach (var c in go.components)
                    if (c is T t && !c.destroyed && (includeInactive || c is not Behaviour b || b.enabled)) list.Add(t);
                return true;
            });
        return list.ToArray();
    }
}
