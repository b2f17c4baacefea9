using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The bubble controller, as the level file sets it.</summary>
public partial class BoobleController : Behaviour
{
    public bool EnableUp;
    public int TurnDelay = 1;
}
