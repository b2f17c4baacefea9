using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The top bar's life counter, as far as the lives use it so far: which look it shows. The counter's
/// drawing comes with the top bars later.
/// </summary>
public partial class GUILife : Behaviour
{
    public static GUILife? current;

    /// <summary>True while it shows the endless-life look.</summary>
    public bool infinityShown;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    public void SetTimerInfinityPosition() => infinityShown = true;

    public void SetTimerStandartPosition() => infinityShown = false;

    internal static void ResetStatics() => current = null;
}
