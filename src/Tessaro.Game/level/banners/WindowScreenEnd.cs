using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>On a level-end window's root: the end of the closing animation reaches the window's content.</summary>
public class WindowScreenEnd : Behaviour
{
    public void ScreenEnd()
    {
        foreach (var screen in GetComponentsInChildren<IWindowScreen>(true)) screen.ScreenEnd();
    }
}
