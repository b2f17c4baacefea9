namespace Tessaro.Engine;

public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Began = 0,
    /// <summary>Down, and moved since the last frame.</summary>
    Moved = 1,
    /// <summary>Down, in the same place as last frame.</summary>
    Stationary = 2,
    /// <summary>Lifted this frame.</summary>
    Ended = 3,
    /// <summary>Taken away without a release (focus lost): not a press.</summary>
    Canceled = 4,
}

/// <summary>One finger's state this frame, in screen pixels (origin bottom-left).</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 rawPosition;
    public Vector2 deltaPosition;
    public float deltaTime;
    public int tapCount;
    public TouchPhase phase;
}
