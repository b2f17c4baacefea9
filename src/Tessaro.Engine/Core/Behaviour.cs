namespace Tessaro.Engine;

/// <summary>Where a component stands in its life; each step happens once, in this order.</summary>
internal enum LifeState
{
    Created,
    Awoken,
    Destroyed,
}

/// <summary>
/// A component with an enabled flag and the lifecycle calls. Game components derive from it and
/// override what they need; only overridden Update/LateUpdate/FixedUpdate are ever called.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabledFlag = true;
    internal LifeState life;
    internal bool onEnableFired;
    internal bool started;
    internal bool startQueued;
    internal bool inert;

    /// <summary>Membership of the update, late-update and fixed-update lists.</summary>
    internal byte[] slots = new byte[3];

    /// <summary>Execution order of the component's type (smaller starts and updates first).</summary>
    internal int executionOrder;

    internal BehaviourHooks hooks = null!;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (destroyed) return;
            if (value) World.TryEnable(this);
            else World.TryDisable(this);
        }
    }

    public bool isActiveAndEnabled => enabledFlag && onEnableFired && !destroyed;

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        life = LifeState.Created;
        onEnableFired = started = startQueued = inert = false;
        slots = new byte[3];
    }

    internal override void OnAttached()
    {
        hooks = BehaviourHooks.For(GetType());
        executionOrder = hooks.executionOrder;
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool pause) { }
    protected virtual void OnApplicationFocus(bool focus) { }
    protected virtual void OnApplicationQuit() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationPause(bool pause) => OnApplicationPause(pause);
    internal void CallOnApplicationFocus(bool focus) => OnApplicationFocus(focus);
    internal void CallOnApplicationQuit() => OnApplicationQuit();
}

/// <summary>Which lifecycle methods a behaviour type overrides, and its execution order; computed once per type.</summary>
internal sealed class BehaviourHooks
{
    private static readonly Dictionary<Type, BehaviourHooks> cache = new();

    internal bool update, lateUpdate, fixedUpdate, applicationPause, applicationFocus, applicationQuit;
    internal int executionOrder;

    internal static BehaviourHooks For(Type type)
    {
        lock (cache)
        {
            if (cache.TryGetValue(type, out var h)) return h;
            h = new BehaviourHooks
            {
                update = Overrides(type, "Update"),
                lateUpdate = Overrides(type, "LateUpdate"),
                fixedUpdate = Overrides(type, "FixedUpdate"),
                applicationPause = Overrides(type, "OnApplicationPause"),
                applicationFocus = Overrides(type, "OnApplicationFocus"),
                applicationQuit = Overrides(type, "OnApplicationQuit"),
                executionOrder = ExecutionOrderAttribute.Of(type),
            };
            cache[type] = h;
            return h;
        }
    }

    private static bool Overrides(Type type, string method)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.DeclaredOnly);
            if (m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}

/// <summary>Sets a component type's execution order: smaller values start and update first (settings first).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;

    internal static int Of(Type type)
    {
        var a = (ExecutionOrderAttribute?)GetCustomAttribute(type, typeof(ExecutionOrderAttribute), inherit: true);
        return a?.Order ?? 0;
    }
}
