namespace Tessaro.Engine;

/// <summary>Finds over active objects, in scene order (roots by creation, then depth first).</summary>
internal static class Finder
{
    internal static GameObject? ByName(string name)
    {
        if (name.Contains('/')) return ByPath(name);
        GameObject? found = null;
        foreach (var root in World.roots.ToArray())
            if (!World.Walk(root, false, go => { if (go.name == name && !go.destroyed) { found = go; return false; } return true; }))
                break;
        return found;
    }

    private static GameObject? ByPath(string path)
    {
        var trimmed = path.TrimStart('/');
        int slash = trimmed.IndexOf('/');
        string first = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var root in World.roots)
        {
            if (root.destroyed || !root.activeSelfFlag || root.name != first) continue;
            if (slash < 0) return root;
            var t = root.transform.Find(trimmed[(slash + 1)..]);
            if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
        }
        return null;
    }

    internal static GameObject? ByTag(string tag)
    {
        GameObject? found = null;
        foreach (var root in World.roots.ToArray())
            if (!World.Walk(root, false, go => { if (go.tag == tag) { found = go; return false; } return true; }))
                break;
        return found;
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
                foreach (var c in go.components)
                    if (c is T t && !c.destroyed && (includeInactive || c is not Behaviour b || b.enabled)) list.Add(t);
                return true;
            });
        return list.ToArray();
    }
}
