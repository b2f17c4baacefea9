namespace Tessaro.Engine;

/// <summary>
/// The fixed build list and scene loads. A load takes effect at the start of the next frame:
/// old objects (not kept) are disabled and destroyed, the new scene is built and woken,
/// then activeSceneChanged (not for the first scene of a run), then sceneLoaded, then Starts.
/// </summary>
public static class SceneManager
{
    private static readonly List<SceneDefinition> buildList = new();
    private static SceneDefinition? pending;
    private static Scene? active;
    private static bool anyLoaded;

    internal static readonly Scene persistentScene = new("DontDestroyOnLoad", "", -1) { isLoaded = true };

    /// <summary>Scene that objects created now belong to.</summary>
    internal static Scene sceneForNewObjects => active ?? bootstrap;

    private static Scene bootstrap = new("", "", -1) { isLoaded = true };

    public static event Action<Scene, Scene>? activeSceneChanged;
    public static event Action<Scene, LoadSceneMode>? sceneLoaded;
    public static event Action<Scene>? sceneUnloaded;

    public static int sceneCountInBuildSettings => buildList.Count;

    public static Scene GetActiveScene() => active ?? bootstrap;

    public static void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        buildList.Clear();
        buildList.AddRange(scenes);
    }

    public static SceneDefinition? GetDefinition(int buildIndex) =>
        buildIndex >= 0 && buildIndex < buildList.Count ? buildList[buildIndex] : null;

    public static int GetBuildIndexByName(string name)
    {
        for (int i = 0; i < buildList.Count; i++)
            if (buildList[i].Name == name) return i;
        return -1;
    }

    /// <summary>Path of the scene at a build index, or "" when there is none.</summary>
    public static string GetScenePathByBuildIndex(int buildIndex) => GetDefinition(buildIndex)?.Path ?? "";

    public static void LoadScene(int buildIndex)
    {
        var def = GetDefinition(buildIndex);
        if (def is null)
        {
            Log.Error($"SceneManager: no scene with build index {buildIndex}");
            return;
        }
        pending = def;
    }

    public static void LoadScene(string sceneName)
    {
        int index = GetBuildIndexByName(sceneName);
        if (index < 0)
        {
            Log.Error($"SceneManager: no scene named {sceneName}");
            return;
        }
        pending = buildList[index];
    }

    internal static bool HasPending => pending is not null;

    /// <summary>Runs at the start of a frame.</summary>
    internal static void RunPendingLoad()
    {
        if (pending is null) return;
        var def = pending;
        pending = null;
        Load(def);
    }

    // Apart from RunPendingLoad: the event handlers' closures would otherwise be allocated on every frame's check.
    private static void Load(SceneDefinition def)
    {
        var old = active ?? bootstrap;
        var oldRoots = new List<GameObject>();
        foreach (var r in World.roots)
            if (!ReferenceEquals(r.sceneRef, persistentScene)) oldRoots.Add(r);
        foreach (var r in oldRoots) World.MarkForDestroy(r);
        foreach (var r in oldRoots) World.DestroyNow(r);
        old.isLoaded = false;
        if (anyLoaded) Raise(sceneUnloaded, old);

        var scene = new Scene(def.Name, def.Path, buildList.IndexOf(def));
        active = scene;
        World.BeginBatch();
        try { def.Build(scene); }
        catch (Exception e) { Log.Error($"SceneManager: building scene {def.Name} failed: {e}"); }
        finally { World.EndBatch(); }
        scene.isLoaded = true;
        Time.MarkLevelLoaded();

        bool first = !anyLoaded;
        anyLoaded = true;
        if (!first && activeSceneChanged is { } changed)
            foreach (var h in changed.GetInvocationList())
                Call(() => ((Action<Scene, Scene>)h)(old, scene));
        if (sceneLoaded is { } loaded)
            foreach (var h in loaded.GetInvocationList())
                Call(() => ((Action<Scene, LoadSceneMode>)h)(scene, LoadSceneMode.Single));
    }

    private static void Raise(Action<Scene>? e, Scene s)
    {
        if (e is null) return;
        foreach (var h in e.GetInvocationList()) Call(() => ((Action<Scene>)h)(s));
    }

    private static void Call(Action a)
    {
        try { a(); }
        catch (Exception e) { Log.Error($"SceneManager event handler: {e}"); }
    }

    internal static void Reset()
    {
        pending = null;
        active = null;
        anyLoaded = false;
        bootstrap = new Scene("", "", -1) { isLoaded = true };
        activeSceneChanged = null;
        sceneLoaded = null;
        sceneUnloaded = null;
        buildList.Clear();
    }
}
