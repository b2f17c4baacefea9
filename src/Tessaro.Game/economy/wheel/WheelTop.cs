using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The wheel's button on the map's top bar and the free-spin cycle: a used free spin starts a countdown of
/// <see cref="WheelSettings.FreeWheelTime"/>; at its end one free spin is granted but stays locked until
/// <see cref="WheelSettings.DisableLevelCount"/> more levels are won. Meanwhile a sign stands at the level whose
/// win unlocks it and the button hides; that win queues the wheel for the next map entry.
/// </summary>
public class WheelTop : Behaviour
{
    public const string FreeWheelSetTimeKey = "freeWheelSetTime";

    public static WheelTop? current;

    public CanvasControl? ctrl;
    public GUIButton? _button;
    public DateTime freeWheelSetTime;
    public GameObject? currentSign;
    public Transform? signStartPos;
    /// <summary>From the level button's centre: beside the button (half 0.625 wide), never on it, so a tap on the sign starts no level.</summary>
    public Vector3 signOffset = new(-1.1f, 0.2f, 0f);
    public MapManagerHandler? mapManagerHandler;
    public bool flyEventExist;
    public bool freeSpinEnabled;
    public bool timerSetted;

    /// <summary>Height difference, in world units, above which the sign flies on the long, unsnapped splines.</summary>
    public const float LongFlight = 10f;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        ctrl = GetComponent<CanvasControl>();
        if (mapManagerHandler == null) mapManagerHandler = GetComponent<MapManagerHandler>();
    }

    protected override void OnEnable()
    {
        TimeManager.CountdownOverFreeWheelEventMethod += FreeSpinEnable;
        Wheel.WheelFreeRollEventMethod += StartTimer;
        GameManager.LevelCompleteEventMethod += LevelComplete;
        CommonCanvasGUI.OpenWindowEventMethod += BlockControl;
        CommonCanvasGUI.CloseAllWindowEventMethod += UnBlockControl;
        PlayerController.PlayerStartMovingEventMethod += UnBlockControl;
    }

    protected override void OnDisable()
    {
        TimeManager.CountdownOverFreeWheelEventMethod -= FreeSpinEnable;
        Wheel.WheelFreeRollEventMethod -= StartTimer;
        GameManager.LevelCompleteEventMethod -= LevelComplete;
        CommonCanvasGUI.OpenWindowEventMethod -= BlockControl;
        CommonCanvasGUI.CloseAllWindowEventMethod -= UnBlockControl;
        PlayerController.PlayerStartMovingEventMethod -= UnBlockControl;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        if (ScreenManager.notchScreenDetected)
        {
            var p = transform.localPosition;
            transform.localPosition = new Vector3(p.x, p.y + GlobalVariable._iPhone10TopYOffset, p.z);
        }
        // A fresh installation counts as a use one countdown ago, so its first check grants the first free spin.
        freeWheelSetTime = StoredTime.Read(FreeWheelSetTimeKey, Clock.Now.AddSeconds(-GlobalVariable.Wheel.FreeWheelTime));
        if (_button != null) signStartPos = _button.transform;
        StartCoroutine(CheckWhenStarted());
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && isActiveAndEnabled) StartCoroutine(CheckWhenStarted());
    }

    private IEnumerator CheckWhenStarted()
    {
        while (ctrl == null) yield return null;
        while (!ctrl.started) yield return null;
        Check();
    }

    public void ButtonPress()
    {
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenWheel(false);
    }

    public void Started()
    {
        if (ctrl != null) ctrl.Started();
    }

    /// <summary>Countdown or grant, from the stored moment of the last use.</summary>
    public void Check()
    {
        BlockControl();
        if (freeSpinEnabled)
        {
            UnBlockControl();
            return;
        }
        int wait = GlobalVariable.Wheel.FreeWheelTime;
        if (CheckTimer.Passed(freeWheelSetTime, wait))
        {
            FreeSpinEnable();
            return;
        }
        if (TimeManager.current != null) TimeManager.current.StartTimer(CheckTimer.LeftOf(freeWheelSetTime, wait), "WheelTop", TimerId.Wheel);
        timerSetted = true;
        UnBlockControl();
    }

    /// <summary>The countdown is over: one free spin is held (a held one is not topped up), locked for a few levels.</summary>
    public void FreeSpinEnable()
    {
        if (freeSpinEnabled) return;
        freeSpinEnabled = true;
        timerSetted = false;
        if (TimeManager.current != null) TimeManager.current.StopTimer(TimerId.Wheel);
        freeWheelSetTime = StoredTime.Never;
        StoredTime.Write(FreeWheelSetTimeKey, freeWheelSetTime);
        if (Storage.GetFreeWheelBalance() <= 0) Storage.GiveFreeWheel(1);
        if (Wheel.current != null) Wheel.current.FreeWheelEnable();
        if (LocalPush.current != null) LocalPush.current.CancelWheelReadyNotification();
        if (CommonCanvasGUI.InMapScene() && !flyEventExist && isActiveAndEnabled) StartCoroutine(Flight());
    }

    /// <summary>A free spin was just used: the sign goes and the countdown to the next one starts.</summary>
    public void StartTimer()
    {
        DestroyMapSign();
        timerSetted = true;
        flyEventExist = false;
        freeSpinEnabled = false;
        freeWheelSetTime = Clock.Now;
        StoredTime.Write(FreeWheelSetTimeKey, freeWheelSetTime);
        if (TimeManager.current != null)
            TimeManager.current.StartTimer(CheckTimer.LeftOf(freeWheelSetTime, GlobalVariable.Wheel.FreeWheelTime), "WheelTop", TimerId.Wheel);
        if (LocalPush.current != null) LocalPush.current.SetWheelReadyNotifycation();
    }

    /// <summary>A level was won: a newly won level counts down the lock; an unlocked spin queues the wheel.</summary>
    public void LevelComplete()
    {
        if (Storage.GetFreeWheelBalance() <= 0) return;
        if (LevelController.current != null && LevelController.current.GetCurrentPlayedLevel() >= Storage.GetCurrentLevel())
            Storage.SetWheelCompleteCount();
        if (Storage.FreeWheelFiredLevel() && CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenWheel(true);
    }

    /// <summary>The wheel's action in the map's sequence: the sign flies when a locked spin has none; the sequence goes on at once.</summary>
    public void MapStartEvent()
    {
        if (currentSign == null && Storage.GetFreeWheelBalance() > 0 && !Storage.FreeWheelFiredLevel() && !flyEventExist)
            StartCoroutine(Flight());
        if (mapManagerHandler != null) mapManagerHandler.FinishStartAction();
        else if (MapEffects.current != null) MapEffects.current.turnInProgress = false;
    }

    private IEnumerator Flight()
    {
        flyEventExist = true;
        while (CommonCanvasGUI.current != null && !CommonCanvasGUI.current.IfAllWindowsIsClosed()) yield return null;
        if (Storage.GetFreeWheelLeftCount() <= 0)
        {
            UnBlockControl();
            yield break;
        }
        HideButton();
        var start = signStartPos != null ? signStartPos.position : transform.position;
        var end = (LevelController.current != null ? LevelController.current.GetWheelIconPivotPoint(Storage.GetFreeWheelLevel()) : Vector3.zero) + signOffset;
        var (kind, snap) = SignSpline(start, end);
        if (SplineManager.current != null) SplineManager.current.CreateSplineAndFlyObject(start, end, CommonPoolIndex.WheelSign, kind, snap);
    }

    /// <summary>Long flights up or down the map take the unsnapped long splines.</summary>
    public static (SplinePrefab kind, bool snap) SignSpline(Vector3 start, Vector3 end)
    {
        if (start.y - end.y > LongFlight) return (SplinePrefab.WheelBot, false);
        if (end.y - start.y > LongFlight) return (SplinePrefab.WheelTop, false);
        return (SplinePrefab.Wheel, true);
    }

    public void BlockControl()
    {
        if (_button != null) _button.BlockControl(true);
    }

    /// <summary>On the map, with the held spin unlocked or a countdown running, and no window open: the button is back.</summary>
    public void UnBlockControl()
    {
        if (!CommonCanvasGUI.InMapScene()) return;
        if (!Storage.FreeWheelFiredLevel() && !timerSetted) return;
        if (CommonCanvasGUI.current != null && !CommonCanvasGUI.current.IfAllWindowsIsClosed()) return;
        if (_button != null) _button.BlockControl(false);
        if (ctrl != null) ctrl.BlockCanvas(false);
    }

    public void HideButton()
    {
        if (_button != null) _button.BlockControl(true);
        if (ctrl != null) ctrl.BlockCanvas(true);
    }

    public void DestroyMapSign()
    {
        if (currentSign == null) return;
        Destroy(currentSign);
        currentSign = null;
    }

    public void AddCurrentSign(GameObject go) => currentSign = go;

    /// <summary>When the countdown ends (in the past once over); never while a free spin is granted.</summary>
    public DateTime GetFiredTime() =>
        freeWheelSetTime == StoredTime.Never ? StoredTime.Never : Clock.Now + CheckTimer.LeftOf(freeWheelSetTime, GlobalVariable.Wheel.FreeWheelTime);

    internal static void ResetStatics() => current = null;
}
