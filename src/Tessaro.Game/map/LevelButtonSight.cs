using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>On the button's picture: tells the button when the picture comes into a camera's view.</summary>
public class LevelButtonSight : Behaviour
{
    public LevelButton? button;

    public void OnBecameVisible()
    {
        if (button != null) button.OnBecameVisible();
    }
}
