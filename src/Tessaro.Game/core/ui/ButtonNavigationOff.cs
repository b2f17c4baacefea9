/*
 * Once at start, switches off navigation on the button sharing this object, if there is one.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Takes its button out of game-pad navigation.</summary>
public class ButtonNavigationOff : Behaviour
{
    public Button? ElementButton;
    public Navigation customNav;

    protected override void Start()
    {
        ElementButton = GetComponent<Button>();
        customNav.mode = Navigation.Mode.None;
        // Replaces the button's whole navigation value, so customNav's other settings apply too.
        if (ElementButton != null) ElementButton.navigation = customNav;
    }
}
