using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The input of a full-window overlay that holds the capture: the back key, or a click on its close button.</summary>
public static class OverlayInput
{
    /// <summary>True when the overlay is asked to close this frame; a click is a press and a release on the button.</summary>
    public static bool CloseRequested(RectTransform? closeButton, ref bool pressStarted)
    {
        var input = Input.Captured;
        if (input.backDown) return true;
        if (input.pointerDown) pressStarted = OnButton(closeButton, input.pointer);
        if (!input.pointerUp) return false;
        bool click = pressStarted && OnButton(closeButton, input.pointer);
        pressStarted = false;
        return click;
    }

    private static bool OnButton(RectTransform? button, Vector2 screenPoint) =>
        button != null && RectTransformUtility.RectangleContainsScreenPoint(button, screenPoint);
}
