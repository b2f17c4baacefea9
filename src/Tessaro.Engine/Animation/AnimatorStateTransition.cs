namespace Tessaro.Engine;

/// <summary>
/// A move to another state, taken when all its conditions hold and, with an exit time, once the source
/// state has played that far (normalised: 1 is the clip's end). Taking it clears the triggers it tested.
/// Transitions are instant (no blending).
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> conditionList = new();

    internal AnimatorStateTransition(AnimatorState destination) => destinationState = destination;

    public AnimatorState destinationState { get; }

    public IReadOnlyList<AnimatorCondition> conditions => conditionList;

    public bool hasExitTime { get; set; }

    public float exitTime { get; set; } = 1f;

    /// <summary>For transitions from any state: whether it may restart the state it leads to. Off by default.</summary>
    public bool canTransitionToSelf { get; set; }

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        conditionList.Add(new AnimatorCondition(mode, threshold, parameter));
        return this;
    }

    public AnimatorStateTransition OnTrigger(string trigger) => AddCondition(AnimatorConditionMode.If, 0f, trigger);

    public AnimatorStateTransition WhenBool(string parameter, bool value)
        => AddCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f, parameter);

    public AnimatorStateTransition WhenInt(string parameter, AnimatorConditionMode mode, int value) => AddCondition(mode, value, parameter);

    public AnimatorStateTransition WhenFloat(string parameter, AnimatorConditionMode mode, float value) => AddCondition(mode, value, parameter);

    /// <summary>Leaves once the clip has played to <paramref name="normalizedTime"/> (1: its end).</summary>
    public AnimatorStateTransition AtEnd(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    /// <summary>A transition with neither conditions nor an exit time is never taken.</summary>
    internal bool Usable => hasExitTime || conditionList.Count > 0;
}
