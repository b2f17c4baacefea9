using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The seven-day daily reward: due <see cref="GlobalVariable._dailyRewardTime"/> seconds after the last claim,
/// back to the first day once <see cref="GlobalVariable._dailyRewardResetTime"/> seconds have passed. It takes
/// its cycle from the saved state before the window manager starts, which runs the launch's first check.
/// </summary>
[ExecutionOrder(-700)]
public class DailyRewardManager : Behaviour
{
    public static DailyRewardManager? current;

    public CanvasControl? ctrl;

    /// <summary>Day index 0..6 of the next claim.</summary>
    public int dayInGame;

    /// <summary>Time of the last claim; <see cref="StoredTime.Never"/> when never claimed or after a reset.</summary>
    public DateTime lastDayInGameTime = StoredTime.Never;

    /// <summary>The launch's check has not run yet.</summary>
    public bool firstStart = true;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnEnable() => SceneManager.activeSceneChanged += SceneChanged;

    protected override void OnDisable() => SceneManager.activeSceneChanged -= SceneChanged;

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        ctrl = GetComponent<CanvasControl>();
        dayInGame = Math.Clamp(Storage.dayInGame, 0, 6);
        lastDayInGameTime = Storage.GetLastDayInGameTime();
    }

    private void SceneChanged(Scene from, Scene to)
    {
        if (firstStart || !CommonCanvasGUI.InMapScene()) return;
        Check();
    }

    /// <summary>Offers the window when due: at the queue's front at launch, in the delayed queue afterwards.</summary>
    /// <remarks>
    /// An offer is made once: not again while the window is queued or showing (the launch's window is still open
    /// when the title map is entered), and a delayed offer left from before a claim is dropped, so a claim never
    /// meets a second window that would grant the next day before it is due.
    /// </remarks>
    public void Check()
    {
        var windows = CommonCanvasGUI.current;
        if (CheckTimer.Passed(lastDayInGameTime, GlobalVariable._dailyRewardTime))
        {
            if (CheckTimer.Passed(lastDayInGameTime, GlobalVariable._dailyRewardResetTime))
            {
                dayInGame = 0;
                Save(true);
            }
            if (windows != null && !windows.canvasQueue.Exists(e => e.win == CommonWindows.DailyReward)) windows.OpenDaily(!firstStart);
        }
        else if (windows != null)
        {
            windows.canvasDelayedQueue.RemoveAll(e => e.win == CommonWindows.DailyReward);
        }
        firstStart = false;
    }

    /// <summary>The claim: the day's rewards, then the next day.</summary>
    public void AddReward()
    {
        var ledger = RewardLedger.Ensure();
        if (ledger != null) ledger.AddDailyReward(dayInGame);
        dayInGame = dayInGame < 6 ? dayInGame + 1 : 0;
        Save(false);
    }

    public void Save(bool reset)
    {
        lastDayInGameTime = reset ? StoredTime.Never : Clock.Now;
        Storage.SaveDayInGame(dayInGame, lastDayInGameTime);
        if (LocalPush.current != null) LocalPush.current.SetDailyRewardIdNotifycation();
        Prefs.Save();
    }

    /// <summary>When the next reward becomes due; never when the cycle was never claimed.</summary>
    public DateTime GetFiredTime() => FiredTime(GlobalVariable._dailyRewardTime);

    /// <summary>When the streak will be lost.</summary>
    public DateTime GetResetFiredTime() => FiredTime(GlobalVariable._dailyRewardResetTime);

    private DateTime FiredTime(int seconds) =>
        lastDayInGameTime == StoredTime.Never ? StoredTime.Never : Clock.Now + CheckTimer.LeftOf(lastDayInGameTime, seconds);

    internal static void ResetStatics() => current = null;
}
