namespace Tessaro.Engine;

/// <summary>
/// Playing states. A step advances the clip, fires every event it passed in order (across loops and the
/// clip's end, however long the step), then takes transitions, each once the state it leaves has set its
/// tracks to where it got to; time left over after an exit-time transition plays on in the next state. An
/// event handler that disables the animator, deactivates its object or starts another state ends the step
/// there.
/// </summary>
public sealed partial class Animator
{
    /// <summary>Transitions one step may take, so a cycle of instant states cannot hang the frame.</summary>
    private const int MaxTransitionsPerStep = 8;

    /// <summary>Loops one step may play event by event; beyond that the clip skips ahead.</summary>
    private const int MaxLoopsPerStep = 1000;

    private AnimatorState? current;
    private int loopIndex;
    private float localTime;
    private int nextEvent;
    private object?[] currentBindings = [];
    private Dictionary<AnimationClip, object?[]> bindings = new();

    /// <summary>Bumped by anything that ends what a step is doing (a new state, disabling).</summary>
    private int generation;

    /// <summary>
    /// Plays a state from <paramref name="normalizedTime"/> (1 is the clip's end). Left at its default,
    /// the state starts from the beginning unless it is already playing. Events before the start point
    /// are skipped; the rest fire from the next step.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!Ready) return;
        var s = controllerRef!.FindState(stateName);
        if (s is null) Log.Warning($"Animator.Play: {name} has no state \"{stateName}\"");
        else PlayState(s, normalizedTime);
    }

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!Ready) return;
        var s = controllerRef!.FindState(stateNameHash);
        if (s is null) Log.Warning($"Animator.Play: {name} has no state with hash {stateNameHash}");
        else PlayState(s, normalizedTime);
    }

    private void PlayState(AnimatorState s, float normalizedTime)
    {
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (ReferenceEquals(s, current)) return;
            normalizedTime = 0f;
        }
        Enter(s, normalizedTime);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
        => Ready ? new AnimatorStateInfo(current, NormalizedTime, speed) : default;

    public bool IsInTransition(int layerIndex) => false;

    /// <summary>Steps the animator by hand (the frame loop steps enabled ones on its own).</summary>
    public void Update(float deltaTime)
    {
        if (isActiveAndEnabled) Advance(deltaTime);
    }

    private float NormalizedTime
    {
        get
        {
            if (current is null) return 0f;
            float length = current.Length;
            if (length <= 0f) return 1f;
            return (loopIndex * length + localTime) / length;
        }
    }

    private void Enter(AnimatorState s, float normalizedTime)
    {
        generation++;
        current = s;
        currentBindings = Bind(s.motion);
        float length = s.Length;
        var clip = s.motion;
        float start = MathF.Max(0f, normalizedTime) * length;
        if (clip is not null && clip.Loops && start >= length)
        {
            loopIndex = (int)(start / length);
            start -= loopIndex * length;
        }
        else loopIndex = 0;
        localTime = start;
        nextEvent = 0;
        if (clip is null || start <= 0f) return;
        var events = clip.eventsInOrder;
        while (nextEvent < events.Count && events[nextEvent].time < start) nextEvent++;
    }

    internal void Advance(float deltaTime)
    {
        if (!Ready || current is null) return;
        int gen = generation;
        if (!Run(deltaTime * StateSpeed, gen)) return;
        for (int hops = 0; hops < MaxTransitionsPerStep; hops++)
        {
            var t = NextTransition(out float leftover);
            if (t is null) break;
            float leftoverSeconds = StateSpeed > 0f ? leftover / StateSpeed : 0f;
            // The state being left shows where it got to (its end, for an exit-time transition): a step longer
            // than the rest of its clip would otherwise leave its tracks at the previous frame's values.
            Sample();
            Take(t);
            gen = generation;
            if (!Run(leftoverSeconds * StateSpeed, gen)) return;
        }
        Sample();
    }

    private float StateSpeed => MathF.Max(0f, speed) * MathF.Max(0f, current?.speed ?? 0f);

    /// <summary>Advances the clip time, firing the events passed; false when a handler ended the step.</summary>
    private bool Run(float clipDelta, int gen)
    {
        var clip = current!.motion;
        localTime += clipDelta;
        if (clip is null) return true;
        var events = clip.eventsInOrder;
        float length = clip.length;
        bool loops = clip.Loops;
        for (int passes = 0; ; passes++)
        {
            float reached = loops ? MathF.Min(localTime, length) : localTime;
            while (nextEvent < events.Count && events[nextEvent].time <= reached)
            {
                var e = events[nextEvent++];
                if (!fireEvents) continue;
                Fire(e);
                if (gen != generation || !isActiveAndEnabled || !gameObjectRef.activeInHierarchy) return false;
            }
            if (!loops || localTime < length) return true;
            localTime -= length;
            loopIndex++;
            nextEvent = 0;
            if (passes >= MaxLoopsPerStep)
            {
                int skip = (int)(localTime / length);
                loopIndex += skip;
                localTime -= skip * length;
            }
        }
    }

    private void Fire(AnimationEvent e)
    {
        try { gameObjectRef.SendMessage(e.functionName, e.Argument, SendMessageOptions.DontRequireReceiver); }
        catch (Exception ex) { Log.Error($"Animation event {e.functionName} on {name}: {ex.Message}"); }
    }

    /// <summary>The first transition that can go now, any-state ones first; <paramref name="leftover"/> is clip time past its exit point.</summary>
    private AnimatorStateTransition? NextTransition(out float leftover)
    {
        var any = controllerRef!.anyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (!t.canTransitionToSelf && ReferenceEquals(t.destinationState, current)) continue;
            if (CanTake(t, out leftover)) return t;
        }
        var own = current!.transitions;
        for (int i = 0; i < own.Count; i++)
            if (CanTake(own[i], out leftover)) return own[i];
        leftover = 0f;
        return null;
    }

    private bool CanTake(AnimatorStateTransition t, out float leftover)
    {
        leftover = 0f;
        if (!t.Usable) return false;
        if (t.hasExitTime)
        {
            float length = current!.Length;
            if (length > 0f)
            {
                float past = NormalizedTime - t.exitTime;
                if (past < 0f) return false;
                leftover = past * length;
            }
        }
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        return true;
    }

    private bool Holds(in AnimatorCondition c)
    {
        int index = controllerRef!.ParameterIndex(c.parameter);
        if (index < 0) return false;
        ref readonly var v = ref values[index];
        return c.mode switch
        {
            AnimatorConditionMode.If => v.b,
            AnimatorConditionMode.IfNot => !v.b,
            AnimatorConditionMode.Greater => v.f > c.threshold,
            AnimatorConditionMode.Less => v.f < c.threshold,
            AnimatorConditionMode.Equals => v.f == c.threshold,
            AnimatorConditionMode.NotEqual => v.f != c.threshold,
            _ => false,
        };
    }

    private void Take(AnimatorStateTransition t)
    {
        var conditions = t.conditions;
        var ps = controllerRef!.parameters;
        for (int i = 0; i < conditions.Count; i++)
        {
            int index = controllerRef.ParameterIndex(conditions[i].parameter);
            if (index >= 0 && ps[index].type == AnimatorControllerParameterType.Trigger) values[index].b = false;
        }
        Enter(t.destinationState, 0f);
    }

    /// <summary>Sets every track of the current clip to its value at the current time.</summary>
    private void Sample()
    {
        var clip = current?.motion;
        if (clip is null) return;
        float t = clip.Loops ? localTime : MathF.Min(localTime, clip.length);
        var tracks = clip.tracks;
        var targets = currentBindings;
        for (int i = 0; i < tracks.Count && i < targets.Length; i++)
        {
            var target = targets[i];
            if (target is null) continue;
            if (target is EngineObject eo && eo.destroyed)
            {
                targets[i] = null;
                continue;
            }
            tracks[i].Apply(target, t);
        }
    }

    /// <summary>The targets of a clip's tracks under this object, found again each time a state starts.</summary>
    private object?[] Bind(AnimationClip? clip)
    {
        if (clip is null || clip.tracks.Count == 0) return [];
        if (!bindings.TryGetValue(clip, out var targets) || targets.Length != clip.tracks.Count)
        {
            targets = new object?[clip.tracks.Count];
            bindings[clip] = targets;
        }
        for (int i = 0; i < targets.Length; i++) targets[i] = clip.tracks[i].Bind(gameObjectRef);
        return targets;
    }
}
