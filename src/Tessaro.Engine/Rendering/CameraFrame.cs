namespace Tessaro.Engine;

/// <summary>
/// What one camera draws this frame: how to clear, and its drawables' quads and texts in sorting order,
/// in world space. Frames are reused from one <see cref="RenderSystem.BuildFrame"/> to the next.
/// </summary>
public class CameraFrame
{
    internal CameraFrame() { }

    /// <summary>The camera; null for the overlay.</summary>
    public Camera? camera { get; private set; }

    public CameraClearFlags clearFlags { get; private set; }

    public Color backgroundColor { get; private set; }

    public DrawList drawList { get; } = new();

    /// <summary>True for the overlay pass, whose draw list is in screen pixels.</summary>
    public virtual bool isOverlay => false;

    internal void Begin(Camera? cam)
    {
        camera = cam;
        clearFlags = cam is null ? CameraClearFlags.Nothing : cam.clearFlags;
        backgroundColor = cam is null ? default : cam.backgroundColor;
        drawList.Clear();
    }
}

/// <summary>The last pass of a frame: screen-overlay canvases in screen pixels (origin bottom-left), drawn over every camera.</summary>
public sealed class OverlayFrame : CameraFrame
{
    internal OverlayFrame() { }

    public override bool isOverlay => true;
}
