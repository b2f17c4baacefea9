namespace Tessaro.Engine;

/// <summary>Lets pointer hits reach the graphics of the canvas on the same object; disable it to make the canvas click-through.</summary>
public sealed class GraphicRaycaster : Behaviour
{
    public enum BlockingObjects
    {
        None = 0,
        TwoD = 1,
        ThreeD = 2,
        All = 3,
    }

    /// <summary>Graphics seen from behind take no hits (the default).</summary>
    public bool ignoreReversedGraphics { get; set; } = true;

    /// <summary>Kept for templates; world colliders never block the UI here.</summary>
    public BlockingObjects blockingObjects { get; set; } = BlockingObjects.None;
}
