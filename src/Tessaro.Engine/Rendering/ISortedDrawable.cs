namespace Tessaro.Engine;

/// <summary>
/// Something the cameras draw in sorting order: renderers, and canvases that live in the world or in
/// front of a camera. Register with <see cref="RenderSystem.Register"/> while drawable.
/// </summary>
public interface ISortedDrawable
{
    /// <summary>Position of the sorting layer (<see cref="SortingLayer.GetLayerValueFromID"/>).</summary>
    int SortingLayerValue { get; }

    int SortingOrder { get; }

    /// <summary>Object layer, tested against each camera's culling mask.</summary>
    int ObjectLayer { get; }

    /// <summary>Enabled and on an active object.</summary>
    bool IsDrawable { get; }

    /// <summary>Stable tie-break: earlier creation is drawn first.</summary>
    long CreationOrder { get; }

    /// <summary>Emits the quads and texts, in world space (screen pixels for a screen overlay).</summary>
    void Collect(DrawList list);

    /// <summary>Drawn after every camera, in screen pixels (overlay canvases).</summary>
    bool IsScreenOverlay => false;

    /// <summary>When set, only this camera draws it (a canvas in front of its camera).</summary>
    Camera? TargetCamera => null;
}
