using Tessaro.Engine;

namespace Tessaro.Game;

public partial class CommonCanvasGUI
{
    /// <summary>The camera that draws the window canvases; the window manager switches it to each new scene's camera.</summary>
    public Camera? currentCamera;
}
