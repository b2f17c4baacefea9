namespace Tessaro.Engine;

/// <summary>The UI's static state (canvases, selectables, the current event system), cleared between runs.</summary>
internal static class UIState
{
    internal static void Reset()
    {
        CanvasRegistry.Reset();
        Selectable.ResetRegistry();
        EventSystem.ResetRegistry();
    }
}
