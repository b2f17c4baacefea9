using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The settings-menu bar, as far as the game pad uses it so far.</summary>
public partial class MenuGUI : Behaviour
{
    public static MenuGUI? current;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>The quit button: offers to quit.</summary>
    public void RestButtonPress()
    {
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenQuit();
    }

    /// <summary>The settings slide-out is out.</summary>
    public bool opened;

    /// <summary>Closes the settings slide-out.</summary>
    public void CloseMenuGUI() => opened = false;

    internal static void ResetStatics() => current = null;
}
