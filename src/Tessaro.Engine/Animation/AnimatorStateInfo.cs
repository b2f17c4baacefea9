namespace Tessaro.Engine;

/// <summary>What an animator's layer is playing, as of the call.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? state;

    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, float speedMultiplier)
    {
        this.state = state;
        this.normalizedTime = normalizedTime;
        this.speedMultiplier = speedMultiplier;
    }

    /// <summary>Played fraction: 1 at the clip's end, above 1 after loops or past the end.</summary>
    public float normalizedTime { get; }

    public float speedMultiplier { get; }

    public float length => state?.Length ?? 0f;

    public bool loop => state?.motion?.Loops ?? false;

    public float speed => state?.speed ?? 0f;

    public int shortNameHash => state?.nameHash ?? 0;

    public int fullPathHash => state?.fullPathHash ?? 0;

    public int nameHash => fullPathHash;

    public int tagHash => state is null ? 0 : Animator.StringToHash(state.tag);

    /// <summary>The state's name, or its name under the layer ("Base Layer.Open").</summary>
    public bool IsName(string name)
    {
        if (state is null) return false;
        if (name == state.name) return true;
        var prefix = Animator.BaseLayerName;
        return name.Length == prefix.Length + 1 + state.name.Length
               && name.StartsWith(prefix, StringComparison.Ordinal)
               && name[prefix.Length] == '.'
               && name.EndsWith(state.name, StringComparison.Ordinal);
    }

    public bool IsTag(string tag) => state is not null && state.tag == tag;
}
