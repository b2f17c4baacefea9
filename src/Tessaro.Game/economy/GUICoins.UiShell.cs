using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The coins counter of the top bar, as far as the window manager uses it so far.</summary>
public partial class GUICoins : Behaviour
{
    public static GUICoins? current;

    /// <summary>Set while a press of the counter is being handled.</summary>
    public bool buttonsBlocked;

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
    }

    public void UnBlockButtons() => buttonsBlocked = false;

    internal static void ResetStatics() => current = null;
}
