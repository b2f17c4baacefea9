using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The gnomes' controller, as far as the turn needs it: its action ends at once until gnomes are checked.</summary>
public partial class GnomeController : Behaviour
{
    public void EndTurnAction()
    {
        if (GameManager.current != null) GameManager.current.turnInProgress = false;
    }
}
