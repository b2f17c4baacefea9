namespace Tessaro.Engine;

/// <summary>
/// An object template: code registered under a resource path that fills a fresh root object.
/// Instantiating it runs that code again, so every copy starts from the template as written.
/// </summary>
public sealed class Template
{
    public string Path { get; }
    public string Name { get; }
    internal readonly Action<GameObject> build;
    private GameObject? prototype;

    internal Template(string path, Action<GameObject> build)
    {
        Path = path;
        Name = path[(path.LastIndexOf('/') + 1)..];
        this.build = build;
    }

    /// <summary>The template as an object outside every scene (what Resources.Load hands out); built once.</summary>
    internal GameObject Prototype
    {
        get
        {
            if (prototype is not null && !prototype.destroyed) return prototype;
            World.assetDepth++;
            try
            {
                prototype = new GameObject(Name) { template = this };
                build(prototype);
            }
            finally { World.assetDepth--; }
            return prototype;
        }
    }

    internal void ResetPrototype() => prototype = null;

    /// <summary>Builds a live copy in the active scene; Awake/OnEnable run once the whole copy exists.</summary>
    internal GameObject BuildLive(string name, Action<GameObject>? place)
    {
        World.BeginBatch();
        try
        {
            var go = new GameObject(name);
            build(go);
            // Placement after the template's own code, so the caller's position wins over the template's.
            place?.Invoke(go);
            return go;
        }
        finally { World.EndBatch(); }
    }
}

/// <summary>The registry of templates by resource path ("game/Storage", "CommonCanvas/Quit").</summary>
public static class Templates
{
    private static readonly Dictionary<string, Template> byPath = new(StringComparer.Ordinal);

    public static void Register(string path, Action<GameObject> build) => byPath[path] = new Template(path, build);

    public static bool Exists(string path) => byPath.ContainsKey(path);

    internal static Template? Get(string path) => byPath.TryGetValue(path, out var t) ? t : null;

    /// <summary>Templates directly or deeper under a folder, sorted by name.</summary>
    internal static List<Template> Under(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        var list = new List<Template>();
        foreach (var (path, t) in byPath)
            if (path.StartsWith(prefix, StringComparison.Ordinal)) list.Add(t);
        list.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return list;
    }

    /// <summary>Tests drop templates they registered.</summary>
    public static void Unregister(string path) => byPath.Remove(path);

    /// <summary>A new run starts with no templates: the game registers its own at start-up.</summary>
    internal static void Clear()
    {
        foreach (var t in byPath.Values) t.ResetPrototype();
        byPath.Clear();
    }
}
