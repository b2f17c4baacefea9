using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The level's wand panel, as far as the saved state uses it so far: the wand count it shows. The
/// level-play code fills in the boosters later.
/// </summary>
public partial class BonusScript : Behaviour
{
    public static BonusScript? current;

    /// <summary>The wand count on display.</summary>
    public int shownWands;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    public void UpdateWandText(int count) => shownWands = count;

    internal static void ResetStatics() => current = null;
}
