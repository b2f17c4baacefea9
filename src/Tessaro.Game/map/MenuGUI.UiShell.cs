using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The settings-menu bar, as far as the game pad uses it so far.</summary>
public partial class MenuGUI : Behaviour
{
    public static MenuGUI? current;

    public int quitPresses;
    public int closes;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>The quit button: offers to quit.</summary>
    public void RestButtonPress()
    {
        quitPresses++;
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenQuit();
    }

    /// <summary>Closes the settings slide-out.</summary>
    public void CloseMenuGUI() => closes++;

    internal static void ResetStatics() => current = null;
}
