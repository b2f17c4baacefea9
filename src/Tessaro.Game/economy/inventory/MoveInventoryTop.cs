using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>On a prize fly object: its arrival puts the inventory button back on its own drawing layer.</summary>
public class MoveInventoryTop : Behaviour
{
    public void StartAction()
    {
        if (InventoryTop.current != null) InventoryTop.current.MoveInventoryToStartLayer();
    }
}
