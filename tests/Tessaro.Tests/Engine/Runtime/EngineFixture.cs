using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Runtime;

/// <summary>
/// A fresh headless engine per test, a trace of what the probes saw, and the log captured.
/// Frames step by 1/8 s so that timed waits land on exact frames.
/// </summary>
public abstract class EngineFixture : IDisposable
{
    public const float Step = 0.125f;

    private readonly List<string> templates = new();

    protected EngineFixture()
    {
        Log.StdErrEnabled = false;
        Captured = Log.Capture();
        Trace.Reset();
        HeadlessHost.Reset();
        Host = new HeadlessHost { Step = Step };
    }

    protected HeadlessHost Host { get; }

    protected LogCapture Captured { get; }

    /// <summary>Sets a build list of scenes named as given (paths "scenes/NAME.scene") and starts the run; no frame runs yet.</summary>
    protected void StartScenes(params (string name, Action<Scene> build)[] scenes)
    {
        SceneManager.SetBuildList(scenes.Select(s => new SceneDefinition(s.name, $"scenes/{s.name}.scene", s.build)));
        Host.Start();
    }

    /// <summary>Starts a run with one scene and runs its first frame.</summary>
    protected void RunScene(Action<Scene> build)
    {
        StartScenes(("Main", build));
        Host.Run(1);
    }

    protected void Register(string path, Action<GameObject> build)
    {
        Templates.Register(path, build);
        templates.Add(path);
    }

    protected static GameObject Make(string name, Transform? parent = null, bool active = true)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        if (!active) go.SetActive(false);
        return go;
    }

    protected static T Make<T>(string name, Transform? parent = null) where T : Component, new() => Make(name, parent).AddComponent<T>();

    public virtual void Dispose()
    {
        foreach (var path in templates) Templates.Unregister(path);
        Captured.Dispose();
        Log.StdErrEnabled = true;
        Log.CloseFile();
        Prefs.Reset();
        DataFolder.Configure(null);
        Trace.Reset();
        // Leave no objects behind for the next test's statics.
        HeadlessHost.Reset();
        GC.SuppressFinalize(this);
    }
}
