using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The developer cheat, switched on by the settings' cheats flag. On the map it watches the first touch for two
/// hidden gestures: a run of quick taps unlocks every map level for this run, and one finger held still for a
/// long time deletes all saved data and starts the game again from its boot scene. With the flag off the object
/// removes itself at start.
/// </summary>
public class Cheats : Behaviour
{
    public Text? _text;
    public GameObject? obj;
    public Text? hold_text;
    public GameObject? holdobj;

    public int tapToEnable = CheatValues.TapToEnable;
    public int tapToShowCounter = CheatValues.TapToShowCounter;
    public float timeBetweenTap = CheatValues.TimeBetweenTap;
    public float timeHold = CheatValues.TimeHold;
    public float timeHoldToShowTimer = CheatValues.TimeHoldToShowTimer;
    public float timeHoldToEnableResetGame = CheatValues.TimeHoldToEnableResetGame;

    /// <summary>How far (screen pixels) a touch may wander and still be held still; beyond it the touch is a map drag.</summary>
    public float holdSlop = CheatValues.HoldSlop;

    public int currentTap;
    public bool levelsUnlocked;
    public float timer;
    public float holdtimer;
    public bool CheatsOn;
    public bool tapDetected;
    public bool holdDetected;

    // Where the touch began and whether it has moved too far to be a hold (a drag stays a drag to its end).
    private Vector2 touchStart;
    private bool dragged;
    // The delete runs once per hold.
    private bool resetDone;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        CheatsOn = GlobalVariable._CheatsOn;
        bool alreadyUnlocked = LevelController.UnlockedByCheats || GlobalVariable._UnlockAllLevels;
        if (!CheatsOn || alreadyUnlocked)
        {
            Destroy(gameObject);
            return;
        }
        Show(obj, false);
        Show(holdobj, false);
    }

    protected override void Update()
    {
        if (!CheatsOn || Loader.current == null || !Loader.current.IfMapScene()) return;
        // The timers run between touches too: a pause between two taps is what ends a run.
        Timers();
        if (Input.touchCount == 0) return;
        var touch = Input.GetTouch(0);
        switch (touch.phase)
        {
            case TouchPhase.Began: Began(touch); break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary: Held(touch); break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled: Ended(touch.phase == TouchPhase.Ended); break;
        }
    }

    private void Timers()
    {
        if (tapDetected)
        {
            if (!levelsUnlocked) timer += Time.deltaTime;
            holdtimer += Time.deltaTime;
            if (timer >= timeBetweenTap && Time.timeScale != 0f) ResetTaps();
        }
        if (!holdDetected) return;
        holdtimer += Time.deltaTime;
        SetText(hold_text, Seconds(holdtimer));
        if (holdtimer >= timeHoldToShowTimer) Show(holdobj, true);
        if (holdtimer >= timeHoldToEnableResetGame && !resetDone)
        {
            resetDone = true;
            SetText(hold_text, "Restart game to done");
            Log.Warning("Cheats:: all saved data deleted; the game starts again");
            GameRestart.AfterDeletingSaves();
        }
    }

    private void Began(Touch touch)
    {
        touchStart = touch.position;
        dragged = false;
        resetDone = false;
        if (tapDetected)
        {
            if (timer >= timeBetweenTap && Time.timeScale != 0f) ResetTaps();
            else timer = 0f;
        }
        if (!tapDetected)
        {
            tapDetected = true;
            timer = 0f;
            holdtimer = 0f;
            holdDetected = false;
        }
    }

    private void Held(Touch touch)
    {
        if ((touch.position - touchStart).magnitude > holdSlop)
        {
            // A map drag: never a hold, and a hold that had begun ends here.
            dragged = true;
            EndHold();
        }
        if (!dragged && !holdDetected && holdtimer >= timeHold) holdDetected = true;
    }

    private void Ended(bool counts)
    {
        EndHold();
        if (!counts || levelsUnlocked) return;
        currentTap = Math.Min(currentTap + 1, tapToEnable);
        SetText(_text, currentTap.ToString(CultureInfo.InvariantCulture));
        if (currentTap == tapToShowCounter) Show(obj, true);
        if (currentTap >= tapToEnable) EnableCheats();
    }

    private void EndHold()
    {
        holdDetected = false;
        holdtimer = 0f;
        Show(holdobj, false);
    }

    /// <summary>The unlock: every map level opens for this run; taps count no more, holds still work.</summary>
    public void EnableCheats()
    {
        SetText(_text, "Done");
        levelsUnlocked = true;
        if (LevelController.current != null) LevelController.current.UnlockAll();
        Log.Info("Cheats:: every level unlocked for this run");
        Invoke(ResetTaps, 1f);
    }

    private void ResetTaps()
    {
        Show(obj, false);
        currentTap = 0;
        timer = 0f;
        tapDetected = false;
    }

    private static string Seconds(float value) => value.ToString(CultureInfo.CurrentCulture);

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.text = value;
    }

    private static void Show(GameObject? go, bool on)
    {
        if (go != null) go.SetActive(on);
    }
}
