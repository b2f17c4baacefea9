namespace Tessaro.Game;

/// <summary>The level display, as far as the windows use it so far: its own top bar and the lost level's menu.</summary>
public partial class GuiManager
{
    /// <summary>Whether the level display's own top bar is shown.</summary>
    public bool topShown = true;

    /// <summary>How often the level's menu was allowed to follow a closed window.</summary>
    public int levelMenuActivations;

    public void ShowTop(bool b) => topShown = b;

    public void ActivateLevelMenuGUIMain(bool complete)
    {
        levelMenuActivations++;
        if (complete && CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenLevelCompleteWindow();
    }
}
