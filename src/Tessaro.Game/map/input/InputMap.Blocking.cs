/*
 * Keeps blockControl, which LateUpdate tests before it moves the camera or reads a touch. The
 * avatar's walk events and scene changes drive it throughout, while window events count only after
 * PlayerEndMoving has subscribed them and until a non-map scene becomes active or the component is
 * disabled.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

public partial class InputMap
{
    /// <summary>Input and camera movement off (menu opened, a window opened).</summary>
    public void BlockControl() => blockControl = true;

    /// <summary>Input on again, unless the title menu, a window, the map's fly effects or a level hold the screen.</summary>
    public void UnBlockControl()
    {
        if (mainMenu != null) return;
        if (CommonCanvasGUI.current != null && CommonCanvasGUI.current.CheckOpenWindowExist()) return;
        if (MapEffects.current != null && MapEffects.current.inProgress) return;
        if (Loader.current == null || !Loader.current.IfMapScene()) return;
        if (blockControl) Log.Info("InputMap::UnBlockControl the map takes touches");
        blockControl = false;
        // Drops a press begun before the block, so its later moves are ignored until a new touch
        // begins.
        pressed = false;
    }

    public void PlayerStartMoving()
    {
        // The first walk runs with the camera still; later ones lift the block, since LateUpdate
        // returns before Follow while it is set.
        if (firstTimePlayerMoved)
        {
            blockControl = true;
            return;
        }
        followTarget = true;
        blockControl = false;
    }

    public void PlayerEndMoving()
    {
        firstTimePlayerMoved = false;
        // Blocks first, so that input stays off if UnBlockControl returns at one of its checks.
        blockControl = true;
        followTarget = false;
        WindowHandlers(true);
        UnBlockControl();
    }

    private void ActiveSceneChanged(Scene from, Scene to)
    {
        if (firstStart)
        {
            firstStart = false;
            return;
        }
        if (Loader.current != null && Loader.current.IfMapScene()) return;
        blockControl = true;
        WindowHandlers(false);
    }

    private void WindowHandlers(bool on)
    {
        // Without this check, repeated walks would subscribe the handlers again and one removal
        // would leave some behind.
        if (on == windowHandlers) return;
        windowHandlers = on;
        if (on)
        {
            CommonCanvasGUI.OpenWindowEventMethod += BlockControl;
            CommonCanvasGUI.CloseAllWindowEventMethod += UnBlockControl;
        }
        else
        {
            CommonCanvasGUI.OpenWindowEventMethod -= BlockControl;
            CommonCanvasGUI.CloseAllWindowEventMethod -= UnBlockControl;
        }
    }
}
