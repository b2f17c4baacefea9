using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The button of every window: a pointer that goes down on it and comes up without having left it is one
/// press, which plays the click, closes the button's window (unless told not to) and runs the button's
/// action. Owners block it, and it blocks itself while the prize wheel spins.
/// </summary>
public class GUIButton : Behaviour
{
    public bool closeAfterClick = WindowSettings.ButtonCloseAfterClick;
    public bool doubleUse = WindowSettings.ButtonDoubleUse;
    public bool notCheckCtrl = WindowSettings.ButtonNotCheckCtrl;
    public EventList buttonTrigger = new();
    public CanvasControl? ctrl;
    public Button? _button;
    public bool endInProgress;
    public Animator? buttonAnim;
    public EventTrigger? myEventTrigger;
    public bool onButton;
    public bool block;
    public bool _doubleUse;

    protected override void OnEnable()
    {
        endInProgress = false;
        Wheel.WheelRollEventMethod += Block;
        Wheel.WheelClaimEventMethod += UnBlock;
    }

    protected override void OnDisable()
    {
        Wheel.WheelRollEventMethod -= Block;
        Wheel.WheelClaimEventMethod -= UnBlock;
    }

    protected override void Start()
    {
        _button = GetComponent<Button>();
        buttonAnim = GetComponent<Animator>();
        ctrl = GetComponentInParent<CanvasControl>();
        myEventTrigger = GetComponent<EventTrigger>() ?? gameObject.AddComponent<EventTrigger>();
        _doubleUse = doubleUse;
        StartCoroutine(SetUp());
        if (_button != null) _button.navigation = new Navigation { mode = Navigation.Mode.None };
    }

    private IEnumerator SetUp()
    {
        while (myEventTrigger == null) yield return null;
        if (!notCheckCtrl)
            while (ctrl == null) yield return null;
        myEventTrigger.AddListener(EventTriggerType.PointerDown, _ => { if (!block) onButton = true; });
        myEventTrigger.AddListener(EventTriggerType.PointerExit, _ => { if (!block) onButton = false; });
        myEventTrigger.AddListener(EventTriggerType.PointerUp, _ => { if (!block && onButton) PressUp(); });
        if (!notCheckCtrl) ctrl!.AddToEventList(this, "StartEvent");
    }

    public void BlockControl(bool b)
    {
        block = b;
        if (_button != null) _button.interactable = !b;
    }

    public void Block() => BlockControl(true);

    public void UnBlock() => BlockControl(false);

    /// <summary>Re-arms the first-press exemption at each opening of the window.</summary>
    public void StartEvent() => _doubleUse = doubleUse;

    public void PressUp()
    {
        if (endInProgress) return;
        endInProgress = true;
        if (AudioManager.current != null) AudioManager.current.Play_buttonClickSfx();
        if (_doubleUse) _doubleUse = false;
        else if (closeAfterClick && !notCheckCtrl && ctrl != null) ctrl.CloseWindow();
        buttonTrigger.Invoke();
        if (buttonAnim != null && buttonAnim.HasParameter("appear")) buttonAnim.SetBool("appear", false);
        endInProgress = false;
    }

    /// <summary>For the test bot: presses the button once its window is known, blocked or not.</summary>
    public void AutoPlayPress()
    {
        block = false;
        StartCoroutine(PressWhenReady());
    }

    private IEnumerator PressWhenReady()
    {
        while (ctrl == null) yield return null;
        PressUp();
    }

    public void Apear() => StartCoroutine(AppearWhenReady());

    private IEnumerator AppearWhenReady()
    {
        while (buttonAnim == null) yield return null;
        while (!buttonAnim.isActiveAndEnabled) yield return null;
        buttonAnim.SetBool("appear", true);
        endInProgress = false;
    }

    public void Disappear()
    {
        if (buttonAnim != null) buttonAnim.SetBool("appear", false);
        endInProgress = false;
    }

    public bool Active() => _button != null && _button.interactable;
}
