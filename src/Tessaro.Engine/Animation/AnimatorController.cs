/*
 * Holds the parameters, states and any-state transitions that an Animator reads while it runs;
 * each animator keeps its own parameter values. A parameter's position in the order of adding is
 * its index, and the Animator uses that index into both the parameter array here and its own value
 * array. That array is sized when the animator initialises, so add parameters before then. Nothing
 * here removes or reorders parameters, so an index stays valid.
 */
namespace Tessaro.Engine;

/// <summary>
/// The state machine an animator runs, built in code: parameters, states (the first added is the
/// default), their transitions and the transitions from any state. One controller serves many animators.
/// </summary>
public sealed class AnimatorController : EngineObject
{
    private readonly List<AnimatorControllerParameter> parameterList = new();
    private readonly Dictionary<string, int> parameterByName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, int> parameterByHash = new();
    private readonly List<AnimatorState> stateList = new();
    private readonly List<AnimatorStateTransition> anyState = new();
    /// <summary>
    /// Snapshot of parameterList, replaced on each add, so reading parameters allocates nothing; an
    /// array fetched earlier keeps its old length.
    /// </summary>
    private AnimatorControllerParameter[] parameterArray = [];

    public AnimatorController(string name = "") => this.name = name;

    public AnimatorControllerParameter[] parameters => parameterArray;

    public IReadOnlyList<AnimatorState> states => stateList;

    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyState;

    public AnimatorState? defaultState { get; set; }

    public AnimationClip[] animationClips
    {
        get
        {
            // Built anew per call from the states' current motions, in state order; a clip shared
            // by two states appears once.
            var clips = new List<AnimationClip>();
            foreach (var s in stateList)
                if (s.motion is { } c && !clips.Contains(c)) clips.Add(c);
            return clips.ToArray();
        }
    }

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parameterByName.ContainsKey(name)) throw new ArgumentException($"Parameter \"{name}\" is already defined", nameof(name));
        var p = new AnimatorControllerParameter(name, type);
        // Count is read before the list grows, so it equals the new parameter's index: the first
        // gets 0.
        parameterByName[name] = parameterList.Count;
        parameterByHash[p.nameHash] = parameterList.Count;
        parameterList.Add(p);
        parameterArray = parameterList.ToArray();
        return p;
    }

    public AnimatorController AddTrigger(string name)
    {
        AddParameter(name, AnimatorControllerParameterType.Trigger);
        return this;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        // The default is set after the parameter is stored; the array holds the same object, so it
        // sees the change.
        AddParameter(name, AnimatorControllerParameterType.Bool).defaultBool = defaultValue;
        return this;
    }

    public AnimatorController AddInt(string name, int defaultValue = 0)
    {
        AddParameter(name, AnimatorControllerParameterType.Int).defaultInt = defaultValue;
        return this;
    }

    public AnimatorController AddFloat(string name, float defaultValue = 0f)
    {
        AddParameter(name, AnimatorControllerParameterType.Float).defaultFloat = defaultValue;
        return this;
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // FindState also strips the layer prefix, so once "Open" exists, "Base Layer.Open" is
        // refused too.
        if (FindState(name) is not null) throw new ArgumentException($"State \"{name}\" is already defined", nameof(name));
        var s = new AnimatorState(name, clip);
        stateList.Add(s);
        defaultState ??= s;
        return s;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        // It stays unusable until the caller gives it a condition or an exit time.
        var t = new AnimatorStateTransition(destination);
        anyState.Add(t);
        return t;
    }

    /// <summary>A state by its name or "Base Layer.name".</summary>
    public AnimatorState? FindState(string name)
    {
        foreach (var s in stateList)
            if (s.name == name) return s;
        // An exact name wins; otherwise "Base Layer.Open" loses its first 11 characters and "Open"
        // is looked up.
        if (name.StartsWith(Animator.BaseLayerName + ".", StringComparison.Ordinal))
            return FindState(name[(Animator.BaseLayerName.Length + 1)..]);
        return null;
    }

    public AnimatorState? FindState(int hash)
    {
        foreach (var s in stateList)
            if (s.nameHash == hash || s.fullPathHash == hash) return s;
        return null;
    }

    /// <summary>
    /// Gives -1 for an unknown name, which Animator's getters turn into false or 0 and its setters
    /// ignore.
    /// </summary>
    internal int ParameterIndex(string name) => parameterByName.TryGetValue(name, out int i) ? i : -1;

    internal int ParameterIndex(int hash) => parameterByHash.TryGetValue(hash, out int i) ? i : -1;
}
