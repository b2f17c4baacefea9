namespace Tessaro.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stops with time scale 0.</summary>
    Normal = 0,
    /// <summary>Real time, for windows that animate while the game is paused.</summary>
    UnscaledTime = 2,
}

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: one layer, instant transitions, tracks and
/// events from each state's clip. It is initialised whenever it becomes enabled on an active object,
/// which also resets it to the default state and every parameter to its default.
/// </summary>
public sealed partial class Animator : Behaviour
{
    internal const string BaseLayerName = "Base Layer";

    private AnimatorController? controllerRef;
    private ParameterValue[] values = [];
    private bool initialised;

    /// <summary>Held by <see cref="AnimatorSystem"/>.</summary>
    internal bool listed;

    private struct ParameterValue
    {
        public float f;
        public int i;
        public bool b;
    }

    public AnimatorController? runtimeAnimatorController
    {
        get => controllerRef;
        set
        {
            if (ReferenceEquals(controllerRef, value)) return;
            controllerRef = value;
            bindings.Clear();
            if (isActiveAndEnabled) Initialise();
            else initialised = false;
        }
    }

    /// <summary>Multiplies every state's speed; negative counts as 0.</summary>
    public float speed { get; set; } = 1f;

    public AnimatorUpdateMode updateMode { get; set; }

    /// <summary>When off, clips play without calling their events.</summary>
    public bool fireEvents { get; set; } = true;

    public bool isInitialized => initialised && controllerRef is not null;

    public int layerCount => 1;

    public string GetLayerName(int layer) => layer == 0 ? BaseLayerName : "";

    /// <summary>Parameters are readable only while initialised and on an active object.</summary>
    private bool Ready => initialised && controllerRef is not null && !destroyed && gameObjectRef.activeInHierarchy;

    public AnimatorControllerParameter[] parameters => Ready ? controllerRef!.parameters : [];

    public int parameterCount => parameters.Length;

    public AnimatorControllerParameter GetParameter(int index) => parameters[index];

    public bool HasParameter(string name) => Ready && controllerRef!.ParameterIndex(name) >= 0;

    public bool HasParameter(int id) => Ready && controllerRef!.ParameterIndex(id) >= 0;

    public void SetTrigger(string name) => SetFlag(Index(name), true, AnimatorControllerParameterType.Trigger);
    public void SetTrigger(int id) => SetFlag(Index(id), true, AnimatorControllerParameterType.Trigger);
    public void ResetTrigger(string name) => SetFlag(Index(name), false, AnimatorControllerParameterType.Trigger);
    public void ResetTrigger(int id) => SetFlag(Index(id), false, AnimatorControllerParameterType.Trigger);
    public void SetBool(string name, bool value) => SetFlag(Index(name), value, AnimatorControllerParameterType.Bool);
    public void SetBool(int id, bool value) => SetFlag(Index(id), value, AnimatorControllerParameterType.Bool);
    public bool GetBool(string name) => Index(name) is var i && i >= 0 && values[i].b;
    public bool GetBool(int id) => Index(id) is var i && i >= 0 && values[i].b;

    public void SetInteger(string name, int value) => SetNumber(Index(name), value, AnimatorControllerParameterType.Int);
    public void SetInteger(int id, int value) => SetNumber(Index(id), value, AnimatorControllerParameterType.Int);
    public int GetInteger(string name) => Index(name) is var i && i >= 0 ? values[i].i : 0;
    public int GetInteger(int id) => Index(id) is var i && i >= 0 ? values[i].i : 0;

    public void SetFloat(string name, float value) => SetNumber(Index(name), value, AnimatorControllerParameterType.Float);
    public void SetFloat(int id, float value) => SetNumber(Index(id), value, AnimatorControllerParameterType.Float);
    public float GetFloat(string name) => Index(name) is var i && i >= 0 ? values[i].f : 0f;
    public float GetFloat(int id) => Index(id) is var i && i >= 0 ? values[i].f : 0f;

    /// <summary>Stable across runs (FNV-1a of the name), so it can be kept in static fields.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name) h = (h ^ c) * 16777619;
            return (int)h;
        }
    }

    /// <summary>Starts the default state afresh and sets every parameter to its default.</summary>
    public void Rebind()
    {
        if (isActiveAndEnabled) Initialise();
    }

    private int Index(string name) => Ready ? controllerRef!.ParameterIndex(name) : -1;

    private int Index(int id) => Ready ? controllerRef!.ParameterIndex(id) : -1;

    private void SetFlag(int index, bool value, AnimatorControllerParameterType expected)
    {
        if (!CheckType(index, expected)) return;
        values[index].b = value;
    }

    private void SetNumber(int index, float value, AnimatorControllerParameterType expected)
    {
        if (!CheckType(index, expected)) return;
        values[index].f = value;
        values[index].i = (int)value;
    }

    private bool CheckType(int index, AnimatorControllerParameterType expected)
    {
        if (index < 0) return false;
        var type = controllerRef!.parameters[index].type;
        // Bools and triggers are both flags; ints and floats both numbers.
        bool flag = expected is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
        return flag == (type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger);
    }

    private void Initialise()
    {
        var c = controllerRef;
        generation++;
        current = null;
        if (c is null)
        {
            initialised = false;
            return;
        }
        var ps = c.parameters;
        if (values.Length != ps.Length) values = new ParameterValue[ps.Length];
        for (int i = 0; i < ps.Length; i++)
        {
            var p = ps[i];
            bool isFloat = p.type == AnimatorControllerParameterType.Float;
            values[i] = new ParameterValue
            {
                f = isFloat ? p.defaultFloat : p.defaultInt,
                i = isFloat ? (int)p.defaultFloat : p.defaultInt,
                b = p.defaultBool,
            };
        }
        initialised = true;
        if (c.defaultState is { } s) Enter(s, 0f);
    }

    internal override void EngineEnable()
    {
        AnimatorSystem.Add(this);
        Initialise();
    }

    internal override void EngineDisable()
    {
        AnimatorSystem.Remove(this);
        // Whatever the step was doing (an event handler disabled us) stops here.
        generation++;
        if (destroyed || !gameObjectRef.activeInHierarchy) initialised = false;
    }

    internal override void EngineDestroy()
    {
        AnimatorSystem.Remove(this);
        generation++;
        initialised = false;
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        listed = false;
        initialised = false;
        values = [];
        bindings = new Dictionary<AnimationClip, object?[]>();
        current = null;
    }
}
