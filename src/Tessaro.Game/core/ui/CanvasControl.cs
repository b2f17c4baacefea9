using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The controller on every window's root. It learns the window's identifier from the object's name, opens
/// the window by playing its animators from "start", closes or hides it with the trigger "end", and tells
/// the window manager when the closing animation has ended so the next window can come up.
/// </summary>
public partial class CanvasControl : Behaviour
{
    public delegate void CanvasEnableEvent();

    /// <summary>Raised each time any window opens.</summary>
    public static event CanvasEnableEvent? CanvasEnableEventMethod;

    private const string CloneSuffix = "(Clone)";

    static CanvasControl()
    {
        ActionTable.Register<GUIButton>("StartEvent", b => b.StartEvent());
        ActionTable.Register<AndroidBackButtonHandler>("StartEvent", h => h.StartEvent());
        ActionTable.Register<AndroidBackButtonHandler>("EndEvent", h => h.EndEvent());
    }

    public bool dontDestroy = true;
    public bool noWindow;
    public bool disableInGame;
    public CommonWindows commonWindows;
    public CommonWindows executeNext = CommonWindows.None;
    public EventList onEnableEvent = new();
    public EventList onDisableEvent = new();
    public Animator? anim;
    public GraphicRaycaster? graphicRaycaster;
    public Canvas? currentCanvas;
    public bool animExist;
    public bool hasStart;
    public bool hasEnd;
    public bool disableInProgress;
    public bool openInProgress;
    public readonly List<Animator> animList = new();
    public readonly List<Button> buttonList = new();
    public bool started;
    public bool hide;
    public bool block;
    public string prevoisSortingLayer = "";

    // Hidden from its creation, not only from its start: a window made during a frame would otherwise be drawn
    // once at full size, before its opening animation and its labels.
    protected override void Awake()
    {
        var canvas = GetComponent<Canvas>();
        if (!noWindow && canvas != null) canvas.enabled = false;
    }

    protected override void Start()
    {
        string cut = CutCloneSuffix(name);
        animList.Clear();
        animList.AddRange(gameObject.GetComponentsInChildren<Animator>(false));
        buttonList.Clear();
        buttonList.AddRange(gameObject.GetComponentsInChildren<Button>(false));
        gameObject.name = cut;
        commonWindows = ParseWindowName(cut);

        var scaler = GetComponent<CanvasScaler>();
        if (scaler != null)
        {
            var reference = scaler.referenceResolution;
            scaler.referenceResolution = new Vector2(reference.x + ScreenManager.canvasOffset, reference.y);
        }

        started = false;
        currentCanvas = GetComponent<Canvas>();
        if (!noWindow && currentCanvas != null) currentCanvas.enabled = false;
        graphicRaycaster = GetComponent<GraphicRaycaster>();

        if (anim != null)
        {
            animExist = true;
            hasEnd = HasParameter("end", anim);
            hasStart = HasParameter("start", anim);
            StartCoroutine(ResetWhenReady(anim));
        }

        started = true;
        disableInProgress = false;
        if (executeNext != CommonWindows.None && CommonCanvasGUI.current != null)
            CommonCanvasGUI.current.AddWindowToQueue(executeNext, false);
    }

    /// <summary>The engine names copies "name(Clone)"; only that trailing suffix is cut.</summary>
    public static string CutCloneSuffix(string objectName) =>
        objectName.EndsWith(CloneSuffix, StringComparison.Ordinal) ? objectName[..^CloneSuffix.Length] : objectName;

    /// <summary>The window a name stands for; <see cref="CommonWindows.None"/>, logged, for any other name.</summary>
    public static CommonWindows ParseWindowName(string windowName)
    {
        // Only the names themselves: a number or a differently cased name would open the wrong window.
        if (Enum.GetNames<CommonWindows>().Contains(windowName, StringComparer.Ordinal))
            return Enum.Parse<CommonWindows>(windowName);
        Log.Warning("CanvasControl::Start \"" + windowName + "\" is not a window name");
        return CommonWindows.None;
    }

    private IEnumerator ResetWhenReady(Animator animator)
    {
        while (animator != null && !animator.isActiveAndEnabled) yield return null;
        if (animator != null) ResetTriggers(animator);
    }

    /// <summary>Opens the window: animators from "start", buttons on, canvas on, the open actions.</summary>
    public void EnableCanvas()
    {
        if (openInProgress) return;
        openInProgress = true;
        if (currentCanvas == null) return;
        hide = false;

        if (graphicRaycaster != null) graphicRaycaster.enabled = true;
        foreach (var animator in animList)
        {
            if (animator == null) continue;
            animator.enabled = true;
            if (!animator.isActiveAndEnabled) continue;
            ResetTriggers(animator);
            animator.Play("start", 0, 0f);
        }
        foreach (var button in buttonList)
            if (button != null) button.interactable = true;

        currentCanvas.enabled = true;
        if (animExist && hasStart) AnimTrigger("start");

        onEnableEvent.Invoke();
        CanvasEnableEventMethod?.Invoke();
    }

    /// <summary>Hides the window under a newer one; its closing animation ends in <see cref="End"/>.</summary>
    public void HideWindow()
    {
        hide = true;
        if (hasEnd) AnimTrigger("end");
    }

    /// <summary>Asks the window to close through its closing animation.</summary>
    public void CloseWindow()
    {
        if (hasEnd && anim != null) anim.SetTrigger("end");
    }

    /// <summary>A close request the first time, the end of the closing animation the second (or at once without one).</summary>
    public void TriggerEnd()
    {
        if (!disableInProgress)
        {
            disableInProgress = true;
            if (hasEnd && anim != null)
            {
                anim.SetTrigger("end");
                return;
            }
        }
        End();
    }

    /// <summary>The closing animation has ended: everything off, and the manager shows what comes next.</summary>
    public void End()
    {
        onDisableEvent.Invoke();
        if (currentCanvas != null) currentCanvas.enabled = false;

        if (graphicRaycaster != null) graphicRaycaster.enabled = false;
        foreach (var animator in animList)
        {
            if (animator == null) continue;
            if (animator.isActiveAndEnabled) ResetTriggers(animator);
            animator.enabled = false;
        }
        foreach (var button in buttonList)
            if (button != null) button.interactable = false;

        disableInProgress = false;
        openInProgress = false;

        var manager = CommonCanvasGUI.current;
        if (manager == null) return;
        if (hide) manager.OpenNextWindow();
        else manager.DeleteFromQueue(commonWindows);
    }

    /// <summary>For the start animation of permanent bars: the bar's own entry leaves the queue.</summary>
    public void Started()
    {
        if (executeNext != CommonWindows.None && CommonCanvasGUI.current != null)
            CommonCanvasGUI.current.DeleteFromQueue(commonWindows);
    }

    public void DisableCanvas(bool b)
    {
        if (currentCanvas != null) currentCanvas.enabled = b;
        if (graphicRaycaster != null) graphicRaycaster.enabled = b;
    }

    public void BlockCanvas(bool b)
    {
        block = b;
        DisableCanvas(!b);
    }

    public void SetSortingLayer(string nm)
    {
        if (currentCanvas == null) return;
        prevoisSortingLayer = currentCanvas.sortingLayerName;
        currentCanvas.sortingLayerName = nm;
    }

    public void ResetSortingLayer()
    {
        if (currentCanvas != null) currentCanvas.sortingLayerName = prevoisSortingLayer;
    }

    public Animator? GetAnimator() => anim == null ? null : anim;

    public List<Button> GetButtonList() => buttonList;

    public bool CanvasEnabled() => currentCanvas != null && currentCanvas.enabled;

    /// <summary>
    /// Adds an open action that calls <paramref name="method"/> on <paramref name="mb"/> alone (not on its
    /// object's other components), from the names the window parts answer to.
    /// </summary>
    public void AddToEventList(Component mb, string method)
    {
        var action = ActionTable.Bind(mb, method);
        if (action is null)
        {
            Log.Warning("CanvasControl::AddToEventList " + mb.GetType().Name + " has no action \"" + method + "\"");
            return;
        }
        onEnableEvent.AddListener(action);
    }

    public bool HasParameter(string paramName, Animator? an)
    {
        if (an == null || !an.isInitialized || !an.gameObject.activeInHierarchy) return false;
        return Helper.AnimatorHasParameter(paramName, an);
    }

    public void AnimTrigger(string triggerName) => Helper.AnimTrigger(anim, triggerName);

    internal static void ResetTriggers(Animator animator)
    {
        foreach (var p in animator.parameters)
            if (p.type == AnimatorControllerParameterType.Trigger) animator.ResetTrigger(p.name);
    }

    internal static void ResetStatics() => CanvasEnableEventMethod = null;
}
