using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The base of a look scene's opener: it listens for window openings, as a map's top bars do, because the
/// window manager shows its dark panel only when someone listens.
/// </summary>
public abstract class WindowLookDemo : Behaviour
{
    protected override void OnEnable() => CommonCanvasGUI.OpenWindowEventMethod += Noticed;

    protected override void OnDisable() => CommonCanvasGUI.OpenWindowEventMethod -= Noticed;

    private static void Noticed()
    {
    }
}
