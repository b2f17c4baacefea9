using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The reminder planner: each kind of reminder has a base moment taken from the timer that owns it and
/// entries that fire a fixed number of seconds after it. The moments are recomputed whenever a timer
/// changes, every due kind is handed to the scheduler when the game goes to the background (or the quit
/// window opens on the map, or a chest window opens), and everything is cancelled when the game comes back.
/// </summary>
public partial class LocalPush : Behaviour
{
    public const string AllowKey = "allowScheduleNotification";
    public const string AskCounterKey = "askCounter";
    public const string LevelsCountKey = "lPlevelsCount";

    public static LocalPush? current;

    /// <summary>The kinds' keys, texts and stored ids are in place.</summary>
    public static bool loaded;

    public int silenceStart = LocalPushValues.SilenceStart;
    public int silenceEnd = LocalPushValues.SilenceEnd;
    public bool useSortingRange = LocalPushValues.UseSortingRange;
    public List<int> lPlevelsCount = new(LocalPushValues.OptInLevels);
    public int repeatLevelCounts = 2;
    public NotificationDataStorage? currentPushList;
    public List<NotificationDataStorage> notificationDataFired = new();
    public NotificationDataStorage[] notificationData = LocalPushValues.Create();
    public int allowScheduleNotification;
    public int askCounter = 1;
    public string pushTitle = LocalPushValues.Title;
    public int pushDelay = 60;

    /// <summary>The avatar has finished its first walk on the map; never cleared.</summary>
    public bool allObjectSpawned;

    private bool computePending;

    private static INotifications Scheduler => PlatformServices.Notifications;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
        ReadOpeningNotification();
    }

    protected override void OnEnable()
    {
        Storage.LifeLostEventMethod += CalculateAndSetNotifications;
        Storage.SaveLevelStatsEventMethod += Storage_SaveLevelStatsEventMethod;
        GameManager.LevelCompleteEventMethod += CalculateAndSetNotifications;
        GameManager.GameOverEventMethod += CalculateAndSetNotifications;
        PlayerController.PlayerStartMovingEventMethod += CalculateAndSetNotifications;
        PlayerController.PlayerEndMovingEventMethod += PlayerController_PlayerEndMovingEventMethod;
        BonusManager.BonusItemAddedMethod += CalculateAndSetNotifications;
        BonusManager.BonusItemClearMethod += CancelCollectRewardWhenNonePending;
        ChestReward.ChestOpenWindowEventMethod += ChestReward_ChestOpenWindowEventMethod;
        ChestReward.ChestCloseWindowEventMethod += CancelCollectRewardWhenNonePending;
    }

    protected override void OnDisable()
    {
        Storage.LifeLostEventMethod -= CalculateAndSetNotifications;
        Storage.SaveLevelStatsEventMethod -= Storage_SaveLevelStatsEventMethod;
        GameManager.LevelCompleteEventMethod -= CalculateAndSetNotifications;
        GameManager.GameOverEventMethod -= CalculateAndSetNotifications;
        PlayerController.PlayerStartMovingEventMethod -= CalculateAndSetNotifications;
        PlayerController.PlayerEndMovingEventMethod -= PlayerController_PlayerEndMovingEventMethod;
        BonusManager.BonusItemAddedMethod -= CalculateAndSetNotifications;
        BonusManager.BonusItemClearMethod -= CancelCollectRewardWhenNonePending;
        ChestReward.ChestOpenWindowEventMethod -= ChestReward_ChestOpenWindowEventMethod;
        ChestReward.ChestCloseWindowEventMethod -= CancelCollectRewardWhenNonePending;
    }

    protected override void Start()
    {
        allowScheduleNotification = Prefs.GetInt(AllowKey, 0);
        askCounter = Prefs.GetInt(AskCounterKey, 1);
        if (Prefs.HasKey(LevelsCountKey)) lPlevelsCount = Helper.GetIntArray(LevelsCountKey);
        else Helper.SetIntArray(lPlevelsCount, LevelsCountKey);
        // Notifications are allowed from every start on.
        EnableNotification();
        int frontier = Storage.GetCurrentLevel();
        lPlevelsCount.RemoveAll(l => l < frontier);
        if (lPlevelsCount.Count > 0) Helper.SetIntArray(lPlevelsCount, LevelsCountKey);
        StartCoroutine(Wait());
    }

    protected override void OnDestroy() => Singleton.Release(ref current, this);

    private IEnumerator Wait()
    {
        while (!LanguageManager.loaded) yield return null;
        LoadTexts();
        foreach (var kind in notificationData)
        {
            kind.key = kind.id.ToString();
            kind.idList = Helper.GetIntArray(kind.key);
        }
        // A stable sort: equal priorities keep their order.
        notificationData = notificationData.OrderBy(k => k.priority).ToArray();
        loaded = true;
    }

    /// <summary>Each entry's text in the game's language, where the text files have one.</summary>
    public void LoadTexts()
    {
        var lm = LanguageManager.current;
        foreach (var kind in notificationData)
            foreach (var entry in kind.push)
            {
                string localized = lm != null ? lm.GetLocalizedText(entry.localization, "Text") : "";
                if (localized.Length > 0) entry.text = localized;
                entry.firedText = entry.text;
            }
    }

    public void EnableNotification()
    {
        allowScheduleNotification = 1;
        Prefs.SetInt(AllowKey, 1);
        Prefs.Save();
    }

    private void PlayerController_PlayerEndMovingEventMethod() => allObjectSpawned = true;

    protected override void OnApplicationPause(bool pause)
    {
        if (pause)
        {
            SetAllNotificationsToOS();
            return;
        }
        CancelAll();
        CalculateAndSetNotifications();
        if (Storage.GetLifeBalance() >= GlobalVariable.Lives.maxLife) CancelSheduledById(LocalPushMessages.RefillLifeId);
        ReadOpeningNotification();
    }

    private static void ReadOpeningNotification()
    {
        var opened = Scheduler.OpenedBy();
        if (opened != null) Log.Debug("LocalPush:: opened by notification " + opened.Id + " data: " + opened.CallbackData);
    }

    internal static void ResetStatics()
    {
        current = null;
        loaded = false;
    }
}
