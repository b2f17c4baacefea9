using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>On a prize fly object: its arrival puts the inventory bar back on its own drawing layer.</summary>
public partial class MoveInventoryTop : Behaviour
{
    /// <summary>Arrivals so far; the layer change comes with the inventory bar.</summary>
    public int actions;

    public void StartAction() => actions++;
}
