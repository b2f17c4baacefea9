namespace Tessaro.Game;

/// <summary>The content of a level-end window, told when the window's closing animation has ended.</summary>
public interface IWindowScreen
{
    void ScreenEnd();
}
