/*
 * Draws the life counter from Storage and decides whether the life shop can be opened from it.
 * UpdateLifeText picks the endless or the counted look and runs when the bar is shown and on each
 * life change; the countdown text is only shown or hidden here, its CountdownTimer being attached
 * by LifeTemplates. Awake hides the body, and StartEvent or ShowMain brings it back. The pressed
 * latch is shared by the shop button, the bar's own events and the chest handlers.
 */
using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The life counter of the top bar: the lives or the endless-life image, the countdown to the next life or
/// to the end of the endless period (the full label instead when nothing is missing), and at 0 lives the
/// button to the life shop.
/// </summary>
public class GUILife : Behaviour
{
    public static GUILife? current;

    public CanvasControl? ctrl;
    public GameObject? main;
    public GameObject? endlessImage;
    public Animator? anim;
    public Text? life_text;
    public Text? timer_text;
    public Button? _button;
    public Image? fullImage;
    public Button?[] disableButtonList = Array.Empty<Button?>();

    /// <summary>Latches the shop button from a press until the bar is shown again or unblocked.</summary>
    public bool pressed;

    /// <summary>At creation, before the bar's drop-in can show the body: the look, and the body hidden.</summary>
    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        // Zero stands for the endless look and any other value for counted lives, here and in
        // UpdateLifeText.
        if (Storage.infinityLife == 0) SetTimerInfinityPosition();
        else SetTimerStandartPosition();
        SetShown(main, false);
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void OnEnable()
    {
        Storage.LifeChangeEventMethod += LifeRefill;
        ChestReward.ChestOpenWindowEventMethod += BlockButtons;
        ChestReward.ChestCloseWindowEventMethod += UnBlockButtons;
    }

    protected override void OnDisable()
    {
        Storage.LifeChangeEventMethod -= LifeRefill;
        ChestReward.ChestOpenWindowEventMethod -= BlockButtons;
        ChestReward.ChestCloseWindowEventMethod -= UnBlockButtons;
    }

    protected override void Start() => StartCoroutine(LabelWhenLoaded());

    private IEnumerator LabelWhenLoaded()
    {
        while (!LanguageManager.loaded) yield return null;
        if (fullImage != null && LanguageManager.current != null && LanguageManager.current.fullImage != null)
        {
            fullImage.sprite = LanguageManager.current.fullImage;
            fullImage.color = Color.white;
        }
    }

    public void StartEvent()
    {
        pressed = false;
        UpdateLifeText();
        SetShown(main, true);
    }

    /// <summary>
    /// Latches the button while the bar is hidden, so a late press opens nothing; StartEvent
    /// releases it.
    /// </summary>
    public void EndEvent() => pressed = true;

    public void End()
    {
        if (ctrl != null) ctrl.End();
    }

    public void ShowMain() => SetShown(main, true);

    public void ButtonPress()
    {
        if (pressed) return;
        pressed = true;
        if (AudioManager.current != null) AudioManager.current.Play_buttonClickSfx();
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenLifeShop();
    }

    public void LifeRefill()
    {
        // Plays on every life-change event, as the old and new balance are not compared.
        ActivateAnimation();
        UpdateLifeText();
    }

    /// <summary>Whether a level may start; without a life the shop opens instead.</summary>
    public bool LifeExist()
    {
        // The check has a side effect: at 0 lives it opens the shop before returning false.
        if (Storage.GetLifeBalance() > 0) return true;
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenLifeShop();
        return false;
    }

    /// <summary>
    /// The same test as LifeExist for callers that must not open the shop.
    /// </summary>
    public bool LifeExistNotStartShop() => Storage.GetLifeBalance() > 0;

    public void UpdateLifeText()
    {
        // Hidden first, so both looks start without the button; only the counted look with no
        // lives left shows it again.
        SetShown(_button, false);
        if (Storage.infinityLife != 0)
        {
            SetTimerStandartPosition();
            int n = Storage.GetLifeBalance();
            if (n <= 0) SetShown(_button, true);
            // One of the label and the countdown is shown: the label when n equals maxLife, the
            // countdown for any other balance.
            bool full = n == GlobalVariable.Lives.maxLife;
            SetShown(fullImage, full);
            SetShown(timer_text, !full);
            if (life_text != null) life_text.text = n.ToString(CultureInfo.InvariantCulture);
            return;
        }
        SetShown(fullImage, false);
        // The countdown stays on in the endless look, where it runs to the end of the period.
        SetShown(timer_text, true);
        SetTimerInfinityPosition();
    }

    public void SetTimerInfinityPosition()
    {
        SetShown(life_text, false);
        SetShown(endlessImage, true);
    }

    public void SetTimerStandartPosition()
    {
        SetShown(endlessImage, false);
        SetShown(life_text, true);
    }

    public void BlockButtons()
    {
        // Blocks twice: the latch stops ButtonPress itself, and the listed buttons stop reacting
        // to input.
        pressed = true;
        SetInteractable(disableButtonList, false);
    }

    public void UnBlockButtons()
    {
        // Also clears a latch left by a press made before the chest window opened.
        pressed = false;
        SetInteractable(disableButtonList, true);
    }

    private void ActivateAnimation()
    {
        if (anim == null) return;
        // Clears triggers still pending, so that changes in quick succession do not leave old ones
        // to fire later.
        CanvasControl.ResetTriggers(anim);
        anim.SetTrigger("got");
    }

    internal static void SetInteractable(Button?[] buttons, bool on)
    {
        foreach (var b in buttons)
            if (b != null) b.interactable = on;
    }

    internal static void SetShown(Component? c, bool on)
    {
        // Switches the whole game object, children included. A null part is passed over, so the
        // bar may lack some of its elements.
        if (c != null) c.gameObject.SetActive(on);
    }

    internal static void SetShown(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }

    internal static void ResetStatics() => current = null;
}
