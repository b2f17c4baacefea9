using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The wand panel, as far as the game pad uses it so far.</summary>
public partial class BonusScript
{
    /// <summary>True while a wand is picked up.</summary>
    public bool wandPicked;

    public GameObject GetBonusButtonRef() => gameObject;

    public bool WandActive() => wandPicked;
}
