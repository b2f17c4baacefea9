namespace Tessaro.Game;

/// <summary>The wand panel, as far as the piece generator asks it: whether the wand tutorial runs.</summary>
public partial class BonusScript
{
    /// <summary>Set while the wand tutorial of this level runs.</summary>
    public bool wandTutorial;

    public static bool GetIfTutorial() => current != null && current.wandTutorial;
}
