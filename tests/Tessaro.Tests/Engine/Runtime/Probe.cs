using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Runtime;

/// <summary>What the probes saw, as "object.Call" lines with the frame they happened in; hooks let a test act inside a call.</summary>
internal static class Trace
{
    private static readonly List<(int frame, string line)> entries = new();
    private static readonly Dictionary<string, Action<Probe>> hooks = new();

    public static void Reset()
    {
        entries.Clear();
        hooks.Clear();
    }

    public static void Add(string line) => entries.Add((Time.frameCount, line));

    /// <summary>Runs <paramref name="action"/> when the object named <paramref name="obj"/> gets <paramref name="call"/>.</summary>
    public static void On(string obj, string call, Action<Probe> action) => hooks[obj + "." + call] = action;

    public static void Hit(Probe p, string call)
    {
        string key = p.name + "." + call;
        Add(key);
        if (hooks.TryGetValue(key, out var hook)) hook(p);
    }

    public static List<string> Lines => entries.Select(e => e.line).ToList();

    /// <summary>Lines without the per-frame calls, for lifecycle sequences.</summary>
    public static List<string> Events => Lines.Where(l => !l.EndsWith(".Update") && !l.EndsWith(".LateUpdate")).ToList();

    public static List<string> InFrame(int frame) => entries.Where(e => e.frame == frame).Select(e => e.line).ToList();

    /// <summary>Frames in which the line was added, in order.</summary>
    public static List<int> FramesOf(string line) => entries.Where(e => e.line == line).Select(e => e.frame).ToList();

    public static List<string> Of(string obj) => Lines.Where(l => l.StartsWith(obj + ".", StringComparison.Ordinal)).ToList();
}

/// <summary>Traces every lifecycle call of its object.</summary>
internal class Probe : Behaviour
{
    protected override void Awake() => Trace.Hit(this, "Awake");
    protected override void OnEnable() => Trace.Hit(this, "OnEnable");
    protected override void Start() => Trace.Hit(this, "Start");
    protected override void Update() => Trace.Hit(this, "Update");
    protected override void LateUpdate() => Trace.Hit(this, "LateUpdate");
    protected override void OnDisable() => Trace.Hit(this, "OnDisable");
    protected override void OnDestroy() => Trace.Hit(this, "OnDestroy");
    protected override void OnApplicationPause(bool pause) => Trace.Hit(this, pause ? "Pause" : "Resume");
    protected override void OnApplicationQuit() => Trace.Hit(this, "Quit");

    /// <summary>A receiver for messages.</summary>
    public void Ping() => Trace.Add(name + ".Ping");

    public void PingWith(object? value) => Trace.Add($"{name}.Ping {value}");
}

/// <summary>A settings-like component: starts and updates before the default order.</summary>
[ExecutionOrder(-100)]
internal sealed class EarlyProbe : Probe { }

[ExecutionOrder(50)]
internal sealed class LateProbe : Probe { }
