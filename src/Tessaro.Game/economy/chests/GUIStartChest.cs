using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The star event and its top bar: a period of <see cref="ChestSettings.StarChestResetTime"/> seconds runs
/// from a stored start; stars gained for the first time in won levels fly to the bar, a full bar becomes a
/// star chest, and a new period empties it. A rewarded video restarts the period and keeps the stars.
/// </summary>
public partial class GUIStartChest : Behaviour
{
    public const string EnableKey = "starEventEnable";
    public const string TimerTag = "GUIStartChest::StartTimer()";

    public static GUIStartChest? current;

    /// <summary>Where the stars fly to.</summary>
    public Transform? target;
    public GameObject? fullMode, eventMode;
    public Image? fullImage, eventImage;
    public GUIButton? openButton;
    public DateTime startEventTime;
    public bool starEventEnable;
    public bool firstStart = true;
    public bool oldBonusItemExist;

    /// <summary>The level whose newly gained stars fly on the next map entry; 0 for none.</summary>
    public int currentFiredLevel;

    public MapManagerHandler? mapManagerHandler;

    /// <summary>Where the stars land without a target, in the map camera's view (0..1 each way).</summary>
    public Vector2 starTargetViewport = new(0.3f, 0.88f);

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        if (mapManagerHandler == null) mapManagerHandler = GetComponent<MapManagerHandler>();
    }

    protected override void OnEnable()
    {
        TimeManager.CountdownOverStarChestEventMethod += TimeManager_CountdownOverStarChestEventMethod;
        CommonCanvasGUI.CloseAllWindowEventMethod += CheckPlusButton;
        CommonCanvasGUI.OpenWindowEventMethod += BlockPlusButton;
        SceneManager.activeSceneChanged += SceneManager_activeSceneChanged;
    }

    protected override void OnDisable()
    {
        TimeManager.CountdownOverStarChestEventMethod -= TimeManager_CountdownOverStarChestEventMethod;
        CommonCanvasGUI.CloseAllWindowEventMethod -= CheckPlusButton;
        CommonCanvasGUI.OpenWindowEventMethod -= BlockPlusButton;
        SceneManager.activeSceneChanged -= SceneManager_activeSceneChanged;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        starEventEnable = !Prefs.HasKey(EnableKey) || Prefs.GetInt(EnableKey) == 0;
        if (!Prefs.HasKey(EnableKey)) Prefs.SetInt(EnableKey, 0);
        if (fullMode != null) fullMode.SetActive(false);
        if (eventMode != null) eventMode.SetActive(false);
        startEventTime = Storage.GetStarEventTimePoint();
        // A star chest earned in an earlier run must be pending before the period is looked at.
        if (BonusManager.current != null) BonusManager.current.Restore();
        Set();
        StartCoroutine(LabelsWhenLoaded());
    }

    private IEnumerator LabelsWhenLoaded()
    {
        while (!LanguageManager.loaded || LanguageManager.current == null) yield return null;
        SetSprite(fullImage, LanguageManager.current.starChestNextImage);
        SetSprite(eventImage, LanguageManager.current.starChestEventImage);
        Invoke(CheckPlusButton, 0.1f);
        firstStart = false;
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image == null || sprite == null) return;
        image.sprite = sprite;
        image.color = Color.white;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) Set();
    }

    private void SceneManager_activeSceneChanged(Scene from, Scene to) => CheckPlusButton();

    private void TimeManager_CountdownOverStarChestEventMethod()
    {
        // Before the first start is over the period is looked at again at the next start or resume.
        if (!firstStart) ResetEventMode();
    }

    /// <summary>At start and on resume: a period that is over gives way to a new one.</summary>
    public void Set()
    {
        CheckPlusButton();
        bool over = CheckTimer.current != null
            ? CheckTimer.current.TimeLeft(startEventTime, GlobalVariable.Chests.StarChestResetTime, "GUIStartChest start")
            : CheckTimer.Passed(startEventTime, GlobalVariable.Chests.StarChestResetTime);
        if (over) ResetEventMode();
        else SetEventMode();
    }

    /// <summary>A new period from now, with the star progress emptied.</summary>
    public void ResetEventMode()
    {
        if (BonusManager.current != null && BonusManager.current.GetCurrentChest(ChestId.StarChest) != null) oldBonusItemExist = true;
        starEventEnable = true;
        currentFiredLevel = 0;
        Prefs.SetInt(EnableKey, 0);
        startEventTime = Clock.Now;
        if (Storage.current != null) Storage.current.ResetStarChestProgress(true);
        else
        {
            Storage.chestStarCompleteCount = 0;
            Prefs.SetInt("chestStarCompleteCount", 0);
            Storage.SaveStarChestTime();
        }
        startEventTime = Storage.GetStarEventTimePoint();
        SetEventMode();
    }

    public void SetEventMode()
    {
        if (TimeManager.current != null) TimeManager.current.StartTimer(TimeLeftOfPeriod(), TimerTag, TimerId.StarChest);
        if (fullMode != null) fullMode.SetActive(false);
        if (eventMode != null) eventMode.SetActive(true);
        starEventEnable = true;
    }

    private TimeSpan TimeLeftOfPeriod() => CheckTimer.current != null
        ? CheckTimer.current.GetTimeLeftFromSeconds(startEventTime, GlobalVariable.Chests.StarChestResetTime)
        : CheckTimer.LeftOf(startEventTime, GlobalVariable.Chests.StarChestResetTime);

    /// <summary>The video was watched: the period starts again now, the stars stay.</summary>
    public void ResetTimer()
    {
        Prefs.SetInt(EnableKey, 0);
        Storage.SaveStarChestTime();
        startEventTime = Storage.GetStarEventTimePoint();
        SetEventMode();
    }

    /// <summary>A star chest was granted: a new period, unless the granted chest was one left from the period before.</summary>
    public void SetFullMode()
    {
        if (!oldBonusItemExist) ResetEventMode();
        else oldBonusItemExist = false;
    }

    /// <summary>Whether the event runs; it remembers <paramref name="level"/> for the star flight when it does.</summary>
    public bool StarEventEnable(int level)
    {
        currentFiredLevel = starEventEnable ? level : 0;
        return starEventEnable;
    }

    /// <summary>Whether the event runs; a full star progress becomes the star chest, whose window opens at once.</summary>
    public bool StarEventEnable()
    {
        if (!starEventEnable) return false;
        if (Storage.current != null && Storage.current.AddStarChestProgress(0) && BonusManager.current != null)
            BonusManager.current.ChestProgressReward(ChestId.StarChest, 1);
        return true;
    }

    public void PlusButtonPress()
    {
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenStarChestTimerReset();
    }

    /// <summary>The plus button works only with no window queued or shown and a rewarded video to offer.</summary>
    public void CheckPlusButton()
    {
        bool windows = CommonCanvasGUI.current != null && CommonCanvasGUI.current.CheckOpenWindowExist();
        BlockButton(windows || !AdsManager.RewardedVideoReady());
    }

    private void BlockPlusButton() => BlockButton(true);

    public void BlockButton(bool b)
    {
        if (openButton != null) openButton.BlockControl(b);
    }

    /// <summary>The end of the running period, or the minimum moment when none runs (notifications).</summary>
    public DateTime GetFiredTime()
    {
        if (!starEventEnable || startEventTime == DateTime.MinValue) return DateTime.MinValue;
        return Clock.Now + TimeLeftOfPeriod();
    }

    internal static void ResetStatics() => current = null;
}
