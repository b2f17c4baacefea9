namespace Tessaro.Engine;

/// <summary>
/// A timed animation: a length, looping or not, property tracks and named events. Built in code, e.g.
/// <c>new AnimationClip("Open", 0.3f).Scale("", (0f, Vector3.zero), (0.3f, Vector3.one)).Event(0.3f, "OnOpened")</c>.
/// </summary>
public sealed partial class AnimationClip : EngineObject
{
    private readonly List<AnimationTrack> trackList = new();
    private readonly List<AnimationEvent> eventList = new();
    private float clipLength;

    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        clipLength = MathF.Max(0f, length);
        isLooping = loop;
    }

    /// <summary>Seconds; events beyond it are moved to the end.</summary>
    public float length
    {
        get => clipLength;
        set
        {
            clipLength = MathF.Max(0f, value);
            foreach (var e in eventList) e.time = Mathf.Clamp(e.time, 0f, clipLength);
        }
    }

    /// <summary>A looping clip starts over at its end; a zero-length clip never loops.</summary>
    public bool isLooping { get; set; }

    public float frameRate { get; set; } = 60f;

    public bool empty => trackList.Count == 0 && eventList.Count == 0;

    public IReadOnlyList<AnimationTrack> tracks => trackList;

    /// <summary>The events in time order (equal times keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> eventsInOrder => eventList;

    public AnimationEvent[] events => eventList.ToArray();

    internal bool Loops => isLooping && clipLength > 0f;

    public void AddEvent(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        e.time = Mathf.Clamp(e.time, 0f, clipLength);
        int at = eventList.Count;
        while (at > 0 && eventList[at - 1].time > e.time) at--;
        eventList.Insert(at, e);
    }

    public AnimationClip AddTrack(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        trackList.Add(track);
        return this;
    }

    public AnimationClip Event(float time, string functionName)
    {
        AddEvent(new AnimationEvent(time, functionName));
        return this;
    }

    public AnimationClip Event(float time, string functionName, int value)
    {
        AddEvent(new AnimationEvent(time, functionName, value));
        return this;
    }

    public AnimationClip Event(float time, string functionName, float value)
    {
        AddEvent(new AnimationEvent(time, functionName, value));
        return this;
    }

    public AnimationClip Event(float time, string functionName, string value)
    {
        AddEvent(new AnimationEvent(time, functionName, value));
        return this;
    }
}
