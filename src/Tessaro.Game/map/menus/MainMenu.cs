using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The title menu over the map when the run starts: the chosen character and a play button. It shows once
/// no window is open (the launch windows come first) and again whenever all windows have closed, until play
/// is pressed; play closes it with its animation, whose end starts the game (<see cref="MainMenuGUI.End"/>).
/// </summary>
public class MainMenu : Behaviour
{
    public delegate void MainMenuInitEvent();
    public delegate void MainMenuAppearEvent();

    /// <summary>Raised whenever the title menu is shown.</summary>
    public static event MainMenuAppearEvent? MainMenuAppearMethod;

    /// <summary>Raised when play is pressed.</summary>
    public static event MainMenuInitEvent? MainMenuInitMethod;

    public GameObject? mainMenuGUI;
    public Animator? anim;

    protected override void OnEnable() => CommonCanvasGUI.CloseAllWindowEventMethod += ShowMainMenu;

    protected override void OnDisable() => CommonCanvasGUI.CloseAllWindowEventMethod -= ShowMainMenu;

    protected override void Start()
    {
        if (CommonCanvasGUI.current == null || CommonCanvasGUI.current.IfAllWindowsIsClosed()) ShowMainMenu();
    }

    public void ShowMainMenu()
    {
        if (mainMenuGUI != null) mainMenuGUI.SetActive(true);
        MainMenuAppearMethod?.Invoke();
    }

    /// <summary>The play button: the closing animation starts; the game starts at its end.</summary>
    public void ActivateGame()
    {
        MainMenuInitMethod?.Invoke();
        if (anim != null) anim.SetTrigger("end");
    }

    internal static void ResetStatics()
    {
        MainMenuAppearMethod = null;
        MainMenuInitMethod = null;
    }
}
