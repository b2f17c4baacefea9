using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The bot's window answers: each window gets the button <see cref="AutoPlayButtons"/> names for it.</summary>
public partial class AutoPlay
{
    private void CanvasControl_CanvasEnableEventMethod() => StartCoroutine(AnswerWindow());

    private void MainMenu_MainMenuAppearMethod()
    {
        var menu = GameObject.Find("MainMenu");
        activeWindow = new CanvasList { win = CommonWindows.MainMenu, cc = menu != null ? menu.GetComponentInChildren<CanvasControl>(true) : null };
        activeRoot = menu != null ? menu.transform : null;
        FindActiveObjects(1f, AutoPlayButtons.For(CommonWindows.MainMenu)!);
    }

    private void ChestReward_ChestClaimStateWindowEventMethod() => FindActiveObjects(1f, AutoPlayButtons.ChestClaim);

    private void Wheel_WheelClaimEventMethod() => FindActiveObjects(1f, AutoPlayButtons.WheelClaim);

    private void Wheel_WheelPrizeStateEventMethod() => FindActiveObjects(1f, AutoPlayButtons.WheelPrize);

    private IEnumerator AnswerWindow()
    {
        yield return new WaitForEndOfFrame();
        if (CommonCanvasGUI.current == null) yield break;
        activeWindow = CommonCanvasGUI.current.GetCurrentOpenWindow();
        activeRoot = null;
        if (AutoPlayButtons.For(activeWindow.win) is not { } name) yield break;
        Progressed();
        FindActiveObjects(1f, name);
    }

    /// <summary>Presses every button of that name in the window the bot answers, once its search is free.</summary>
    public void FindActiveObjects(float tm, string buttonName)
    {
        if (findProcessStarted) return;
        findProcessStarted = true;
        StartCoroutine(FindButtons(tm, buttonName));
    }

    private IEnumerator FindButtons(float tm, string buttonName)
    {
        yield return answerInRealTime ? new WaitForSecondsRealtime(tm) : new WaitForSeconds(tm);
        while (activeWindow.cc == null && activeRoot == null) yield return null;
        var root = activeWindow.cc != null ? activeWindow.cc.transform : activeRoot!;
        activeButtons = root.GetComponentsInChildren<GUIButton>(true);
        // A continue the bot cannot pay for is declined: its buy button does nothing.
        var offer = root.GetComponentInChildren<ContinueWindow>(true);
        if (offer != null && !offer.available && buttonName == AutoPlayButtons.Buy) buttonName = AutoPlayButtons.Decline;
        // A press button of the chest window is a plain button that hands its click on: it is pressed by a click.
        var plainButtons = root.GetComponentsInChildren<Button>(true).Where(b => b.GetComponent<GUIButton>() == null).ToArray();
        yield return new WaitForEndOfFrame();
        // A window without buttons must not hold the search for ever.
        findProcessStarted = false;
        bool pressed = false;
        foreach (var button in activeButtons)
        {
            if (button == null || button.gameObject == null || button.name != buttonName) continue;
            pressed = true;
            StartCoroutine(Press(button));
        }
        foreach (var button in plainButtons)
        {
            if (button == null || button.gameObject == null || button.name != buttonName) continue;
            pressed = true;
            StartCoroutine(Click(button));
        }
        if (!pressed)
            Log.Warning($"AutoPlay::FindActiveObjects no button \"{buttonName}\" in {activeWindow.win} (has: {string.Join(", ", activeButtons.Select(b => b.name).Concat(plainButtons.Select(b => b.name)))})");
    }

    private IEnumerator Click(Button button)
    {
        while (button != null && button.gameObject != null && !button.gameObject.activeInHierarchy) yield return null;
        if (button == null || button.gameObject == null) yield break;
        Progressed();
        button.OnPointerClick(new PointerEventData(EventSystem.current));
    }

    private IEnumerator Press(GUIButton button)
    {
        while (button != null && button.gameObject != null && !button.gameObject.activeInHierarchy) yield return null;
        if (button == null || button.gameObject == null) yield break;
        Progressed();
        button.AutoPlayPress();
    }
}
