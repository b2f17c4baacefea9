namespace Tessaro.Engine;

/// <summary>A loaded scene (or the holder of objects kept across loads).</summary>
public sealed class Scene
{
    private static int nextHandle;

    public int handle { get; } = Interlocked.Increment(ref nextHandle);
    public string name { get; }
    public string path { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }

    internal Scene(string name, string path, int buildIndex)
    {
        this.name = name;
        this.path = path;
        this.buildIndex = buildIndex;
    }

    public bool IsValid() => isLoaded;

    public GameObject[] GetRootGameObjects()
    {
        var list = new List<GameObject>();
        foreach (var r in World.roots)
            if (!r.destroyed && ReferenceEquals(r.sceneRef, this)) list.Add(r);
        return list.ToArray();
    }

    public override string ToString() => $"{name} ({buildIndex})";
}

/// <summary>One entry of the build list: a name, a path with an extension, and the code that fills the scene.</summary>
public sealed record SceneDefinition(string Name, string Path, Action<Scene> Build);

public enum LoadSceneMode
{
    Single = 0,
    Additive = 1,
}
