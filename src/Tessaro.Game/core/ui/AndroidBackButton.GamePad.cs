/*
 * Moves the pad between the states of navigateMode, where Button means that an object has the
 * focus while play is held. Update calls GamePadStep in place of the Escape handling when the
 * force setting is on and blockControl is off. The buttons act through SetButtonMode and
 * SetWandMode, which change hold, dark panel, selection and mode together, or through the window
 * handlers shared with the back key.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Game-pad navigation: Submit, Pause and Cancel by navigation mode.</summary>
public partial class AndroidBackButton
{
    private void GamePadStep()
    {
        // One row for the whole frame: a mode changed by an earlier button does not redirect the later ones.
        var mode = navigateMode;
        if (Input.GetButtonDown(GlobalVariable.submitB)) Submit(mode);
        if (Input.GetButtonDown(GlobalVariable.pauseB)) Pause(mode);
        if (Input.GetButtonDown(GlobalVariable.cancelB)) Cancel(mode);
    }

    private static bool WandInUse() => BonusScript.current != null && BonusScript.current.WandActive();

    private void Submit(NavigateMode mode)
    {
        switch (mode)
        {
            // With no wand active this passes false, which releases the hold and clears the
            // selection.
            case NavigateMode.Game: SetWandMode(WandInUse()); break;
            case NavigateMode.Button: if (WandInUse()) SetWandMode(true); break;
        }
    }

    private void Pause(NavigateMode mode)
    {
        switch (mode)
        {
            case NavigateMode.Game:
                if (Storage.GetWandBalance() > 0) SetButtonMode(wandButton, true);
                else SetButtonMode(CC_MenuGUI, true);
                break;
            case NavigateMode.Button:
                // The window is asked to close first; SetButtonMode comes last, so the hold ends
                // and the scene sets the mode whatever the closing did.
                SendToNewestHandler();
                if (MenuGUI.current != null) MenuGUI.current.CloseMenuGUI();
                SetButtonMode(null, false);
                break;
            case NavigateMode.Map:
                SetButtonMode(CC_MenuGUI, true);
                break;
        }
    }

    private void Cancel(NavigateMode mode)
    {
        if (mode == NavigateMode.Button)
        {
            SetWandMode(false);
            return;
        }
        // The menu is reached only when no live handler took the press.
        if (SendToNewestHandler()) return;
        if (QuitAllowed() && MenuGUI.current != null) MenuGUI.current.RestButtonPress();
    }

    /// <summary>Selects <paramref name="but"/> for the game pad, holding the drag and the avatar; or lets go.</summary>
    public void SetButtonMode(GameObject? but, bool enable)
    {
        HoldPlay(enable);
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.SetDarkPanel(enable);
        if (enable)
        {
            navigateMode = NavigateMode.Button;
            Select(but);
            return;
        }
        navigateMode = CommonCanvasGUI.InMapScene() ? NavigateMode.Map : NavigateMode.Game;
        Select(null);
    }

    public void SetWandMode(bool enable)
    {
        HoldPlay(enable);
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.SetDarkPanel(false);
        Select(null);
        bool map = CommonCanvasGUI.InMapScene();
        // Off the map both branches end in Game, so there enable decides only the hold; on the
        // map, enabling keeps the current mode.
        if (enable) { if (!map) navigateMode = NavigateMode.Game; }
        else navigateMode = map ? NavigateMode.Map : NavigateMode.Game;
    }

    public void SetMarker()
    {
        if (GlobalVariable._ForceJoysticInEditor) ProcessSetMarker();
    }

    public void ProcessSetMarker()
    {
        switch (navigateMode)
        {
            // With false the object passed goes unused and the selection is cleared.
            case NavigateMode.Button: SetButtonMode(CC_MenuGUI, false); break;
            case NavigateMode.Map: Select(null); break;
        }
    }

    public void FocusChange()
    {
        // Focus goes to CC_MenuGUI even if the wand button had it.
        if (navigateMode == NavigateMode.Button) SetButtonMode(CC_MenuGUI, true);
    }

    /// <summary>
    /// Sets the flags of the drag and the avatar, not this component's own blockControl, so Update
    /// can still read the pad during a hold.
    /// </summary>
    private static void HoldPlay(bool hold)
    {
        if (BlockDrag.current != null) BlockDrag.current.blockControl = hold;
        PlayerController.blockControl = hold;
    }

    private static void Select(GameObject? target)
    {
        if (EventSystem.current != null) EventSystem.current.SetSelectedGameObject(target);
    }
}
