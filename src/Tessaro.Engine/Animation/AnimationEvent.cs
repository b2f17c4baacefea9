namespace Tessaro.Engine;

public enum AnimationEventArgument
{
    None = 0,
    Int = 1,
    Float = 2,
    String = 3,
}

/// <summary>
/// A method called by name on the animated object's components when the clip passes <see cref="time"/>
/// (a receiver is not required). The argument, if any, is the one its kind names.
/// </summary>
public sealed class AnimationEvent
{
    private object? boxed;

    public AnimationEvent(float time, string functionName)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        this.time = time;
        this.functionName = functionName;
    }

    public AnimationEvent(float time, string functionName, int value) : this(time, functionName)
    {
        intParameter = value;
        argument = AnimationEventArgument.Int;
        boxed = value;
    }

    public AnimationEvent(float time, string functionName, float value) : this(time, functionName)
    {
        floatParameter = value;
        argument = AnimationEventArgument.Float;
        boxed = value;
    }

    public AnimationEvent(float time, string functionName, string value) : this(time, functionName)
    {
        stringParameter = value;
        argument = AnimationEventArgument.String;
        boxed = value;
    }

    /// <summary>Seconds from the clip's start; kept within the clip by the clip.</summary>
    public float time { get; internal set; }

    public string functionName { get; }

    public AnimationEventArgument argument { get; }

    public int intParameter { get; }

    public float floatParameter { get; }

    public string? stringParameter { get; }

    /// <summary>The value handed to the method, boxed once.</summary>
    internal object? Argument => boxed;
}
