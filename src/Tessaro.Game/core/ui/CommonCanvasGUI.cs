using Tessaro.Engine;
using System.Collections;

namespace Tessaro.Game;

/// <summary>
/// The window manager. Its queue's front is the window on screen: a window shown now hides the front and
/// the front comes back when it closes, so the queue is a stack with pending requests mixed in. Windows
/// asked for during a level wait in the delayed queue for the next map entry. It creates each window once,
/// dims the screen behind open windows and raises the events by which the board, the map and the menus
/// block and unblock their input.
/// </summary>
[ExecutionOrder(-600)]
public partial class CommonCanvasGUI : Behaviour
{
    public delegate void OpenWindowEvent();
    public delegate void CloseWindowEvent();
    public delegate void CloseAllWindowEvent();

    public static CommonCanvasGUI? current;

    public GameObject? goals;
    public GameObject? darkPanel;

    /// <summary>Raised when the queue starts running and each time it shows a window.</summary>
    public static event OpenWindowEvent? OpenWindowEventMethod;

    /// <summary>Raised when a window has closed (not when it was only hidden); the game pad's marker follows it.</summary>
    public static event CloseWindowEvent? CloseWindowEventMethod;

    /// <summary>Raised when the queue has become empty.</summary>
    public static event CloseAllWindowEvent? CloseAllWindowEventMethod;

    public bool firstStart = true;
    public List<PriorityList> priorityList = WindowSettings.PriorityTable();
    public readonly List<CanvasList> instantiatedCanvasList = new();
    public List<PriorityList> canvasQueue = new();
    public List<PriorityList> canvasDelayedQueue = new();
    public bool queueExecuted;
    public bool destroyActionFinish;
    public bool levelCompletAnimationFinish;


    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnEnable()
    {
        SceneManager.activeSceneChanged += ActiveSceneChanged;
        MapScoreManager.DestroyActionEndEventMethod += MapScoreManager_DestroyActionEndEventMethod;
        GameManager.LevelCompleteEventMethod += LevelComplete;
    }

    protected override void OnDisable()
    {
        SceneManager.activeSceneChanged -= ActiveSceneChanged;
        MapScoreManager.DestroyActionEndEventMethod -= MapScoreManager_DestroyActionEndEventMethod;
        GameManager.LevelCompleteEventMethod -= LevelComplete;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        TakeCamera("MapCamera");
        SetDarkPanel(false);
        StartCoroutine(LaunchWhenAtlasesLoaded());
    }

    // The launch's windows open once the atlases and labels are in: opened sooner, they would show without them.
    private IEnumerator LaunchWhenAtlasesLoaded()
    {
        while (AtlasManager.current != null && !AtlasManager.loaded) yield return null;
        if (EventManager.current != null) EventManager.current.Create();
        else ExequteQueue(true);
    }

    /// <summary>True in the boot and map scenes, and when no loader runs (a window scene on its own).</summary>
    internal static bool InMapScene() => Loader.current == null || Loader.current.IfMapScene();

    private void TakeCamera(string cameraTag)
    {
        var holder = GameObject.FindWithTag(cameraTag);
        var camera = holder == null ? null : holder.GetComponent<Camera>();
        if (camera != null) currentCamera = camera;
    }

    internal void SetDarkPanel(bool on)
    {
        if (darkPanel != null) darkPanel.SetActive(on);
    }

    private void ActiveSceneChanged(Scene previous, Scene next)
    {
        instantiatedCanvasList.RemoveAll(entry => entry.cc == null);
        if (firstStart)
        {
            firstStart = false;
            return;
        }
        if (!InMapScene())
        {
            TakeCamera("MainCamera");
            OpenTopOnStart(false);
            return;
        }
        TakeCamera("MapCamera");
        OpenTopOnStart(true);
        if (canvasDelayedQueue.Count > 0)
        {
            canvasQueue.AddRange(canvasDelayedQueue);
            canvasDelayedQueue.Clear();
        }
        if (canvasQueue.Count > 0) ExequteQueue(true);
        if (GUILife.current != null) GUILife.current.UnBlockButtons();
        if (GUICoins.current != null) GUICoins.current.UnBlockButtons();
    }

    private static void RaiseOpen() => OpenWindowEventMethod?.Invoke();

    private static bool OpenListened => OpenWindowEventMethod is not null;

    private static bool CloseAllListened => CloseAllWindowEventMethod is not null;

    internal static void ResetStatics()
    {
        current = null;
        OpenWindowEventMethod = null;
        CloseWindowEventMethod = null;
        CloseAllWindowEventMethod = null;
    }
}
