using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>On a level-end window's root: the end of the closing animation reaches the window's content.</summary>
public class WindowScreenEnd : Behaviour
{
    public Action? end;

    public void ScreenEnd() => end?.Invoke();
}
