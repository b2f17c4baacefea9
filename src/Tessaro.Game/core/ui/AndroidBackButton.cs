using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The back key (Escape): it asks the newest window to close through that window's back handler, or, with
/// no window open and no level at its end, offers to quit. It is ignored during a drag, a wheel spin, an ad
/// and the avatar's walk. Game-pad navigation takes its place while the settings force it.
/// </summary>
[ExecutionOrder(-600)]
public partial class AndroidBackButton : Behaviour
{
    public delegate void EscapePressedEvent();

    /// <summary>Raised on every accepted back-key press, before the press is handled; drags cancel on it.</summary>
    public static event EscapePressedEvent? EscapePressedEventMethod;

    public static AndroidBackButton? current;

    /// <summary>Registered back handlers, oldest first; the last belongs to the newest window.</summary>
    public readonly List<Component> objList = new();
    public bool blockControl = WindowSettings.BackKeyStartsBlocked;
    public NavigateMode navigateMode;
    public GameObject? CC_MenuGUI;
    public GameObject? wandButton;

    private bool listening;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void Start() => navigateMode = NavigateMode.Map;

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>Makes the back key work from now on, following drags, the wheel, ads and the avatar.</summary>
    public void ActivateEscapeButton()
    {
        StopListening();
        SceneManager.activeSceneChanged += ActiveSceneChanged;
        CommonCanvasGUI.CloseWindowEventMethod += SetMarker;
        PlayerController.PlayerEndMovingEventMethod += UnBlock;
        BlockDrag.StartDragginEventMethod += Block;
        BlockDrag.EndDragginEventMethod += UnBlock;
        BlockDrag.ReturnDragEventMethod += UnBlock;
        Wheel.WheelRollEventMethod += Block;
        Wheel.WheelClaimEventMethod += UnBlock;
        AdsManager.AdsStartedEventMethod += Block;
        AdsManager.AdsEndedEventMethod += UnBlock;
        listening = true;
        blockControl = false;
    }

    private void StopListening()
    {
        if (!listening) return;
        listening = false;
        SceneManager.activeSceneChanged -= ActiveSceneChanged;
        CommonCanvasGUI.CloseWindowEventMethod -= SetMarker;
        PlayerController.PlayerEndMovingEventMethod -= UnBlock;
        BlockDrag.StartDragginEventMethod -= Block;
        BlockDrag.EndDragginEventMethod -= UnBlock;
        BlockDrag.ReturnDragEventMethod -= UnBlock;
        Wheel.WheelRollEventMethod -= Block;
        Wheel.WheelClaimEventMethod -= UnBlock;
        AdsManager.AdsStartedEventMethod -= Block;
        AdsManager.AdsEndedEventMethod -= UnBlock;
    }

    public void Block() => blockControl = true;

    public void UnBlock() => blockControl = false;

    public void AddWindow(Component go)
    {
        if (!objList.Contains(go)) objList.Add(go);
    }

    public void RemoveFromEscapeList(Component go) => objList.Remove(go);

    protected override void Update()
    {
        if (blockControl) return;
        if (GlobalVariable._ForceJoysticInEditor)
        {
            GamePadStep();
            return;
        }
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        EscapePressedEventMethod?.Invoke();
        if (!SendToNewestHandler() && QuitAllowed()) OpenQuit();
    }

    /// <summary>"EscapeClose" to the newest live handler; false when there is none.</summary>
    private bool SendToNewestHandler()
    {
        // A window destroyed with its scene never closed, so its handler never left: it is skipped.
        objList.RemoveAll(c => c == null);
        if (objList.Count == 0) return false;
        objList[^1].gameObject.SendMessage("EscapeClose", SendMessageOptions.DontRequireReceiver);
        return true;
    }

    /// <summary>Outside a level and while one is played; not in the continue, game-over or level-complete states.</summary>
    private static bool QuitAllowed() => GameManager.gameState is GameState.None or GameState.GameStart;

    private static void OpenQuit()
    {
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenQuit();
    }

    private void ActiveSceneChanged(Scene previous, Scene next)
    {
        if (CommonCanvasGUI.InMapScene())
        {
            navigateMode = NavigateMode.Map;
            return;
        }
        navigateMode = NavigateMode.Game;
        wandButton = BonusScript.current != null ? BonusScript.current.GetBonusButtonRef() : null;
    }

    internal static void ResetStatics()
    {
        current = null;
        EscapePressedEventMethod = null;
    }
}
