using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The analytics client: while analytics is switched on (<see cref="GlobalVariable._EnableAnalitycs"/>) each
/// event goes to the debug log and to <see cref="PlatformServices.Analytics"/>; while it is off every operation
/// returns at once.
/// </summary>
public partial class GameTracker : Behaviour
{
    /// <summary>The readiness event's name: our analytics service's name followed by "Init".</summary>
    public const string ReadyEvent = "JsonLinesInit";

    public static GameTracker? current;

    /// <summary>The client has been initialised; technical events wait for it.</summary>
    public bool GAInitialise;

    private bool subscribed;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnEnable()
    {
        // Joined once and kept, as the client lives for the whole run; the reset clears the events.
        if (subscribed) return;
        subscribed = true;
        GameCenter.GameCenterStartMethod += () => TechEvent("GameCenterStart");
        GameCenter.GameCenterNotAllowMethod += () => TechEvent("GameCenterNotAllow");
        GameCenter.GameCenterInitMethod += () => TechEvent("GameCenterLogin");
        GameCenter.GameCenterFiledMethod += () => TechEvent("GameCenterLoginFiled");
        AtlasManager.AtlasManagerInitMethod += () => TechEvent("AtlasManagerInit");
        CharChoose.CharChooseInitMethod += () => TechEvent("CharChooseInit");
        MainMenu.MainMenuInitMethod += () => TechEvent("MainMenuInit");
        LanguageManager.techEvent = TechEvent;
    }

    protected override void Start()
    {
        PlatformServices.Analytics.Initialize();
        GAInitialise = true;
        StartCoroutine(WaitInit());
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    private IEnumerator WaitInit()
    {
        Log.Debug("GameTracker:: WaitInit");
        while (!PlatformServices.Analytics.CommandCenterReady) yield return null;
        yield return new WaitForEndOfFrame();
        GAInitialise = true;
        TechEvent(ReadyEvent);
    }

    /// <summary>Sends "TechEvent:" + the text as soon as the client is initialised.</summary>
    public void TechEvent(string nm)
    {
        if (!GlobalVariable._EnableAnalitycs) return;
        if (GAInitialise || !gameObject.activeInHierarchy)
        {
            if (GAInitialise) PlatformServices.Analytics.Design("TechEvent:" + nm);
            return;
        }
        StartCoroutine(SendWhenInitialised(nm));
    }

    private IEnumerator SendWhenInitialised(string nm)
    {
        while (!GAInitialise) yield return null;
        PlatformServices.Analytics.Design("TechEvent:" + nm);
    }

    /// <summary>Sent by the board when its reveal has ended: progression start, then the level's progress.</summary>
    public void LevelStarted()
    {
        if (!GlobalVariable._EnableAnalitycs) return;
        int level = CurrentLevel();
        Log.Debug("GameTracker::Start:" + level);
        PlatformServices.Analytics.Progression(ProgressionStatus.Start, level.ToString(CultureInfo.InvariantCulture));
        LevelProgress(level);
    }

    public void LevelProgress(int levelNumber)
    {
        if (!GlobalVariable._EnableAnalitycs) return;
        Log.Debug("GameTracker:: LevelProgress = " + levelNumber);
        PlatformServices.Analytics.Design("LevelProgress", levelNumber);
    }

    public void LevelCompleted(int turn)
    {
        if (!GlobalVariable._EnableAnalitycs) return;
        int level = CurrentLevel();
        Log.Debug("GameTracker::Complete:" + level + " turn " + turn);
        PlatformServices.Analytics.Progression(ProgressionStatus.Complete, level.ToString(CultureInfo.InvariantCulture), turn);
    }

    /// <summary>The level entered its continue state (before the player decides whether to continue).</summary>
    public void GameOver(int turn)
    {
        if (!GlobalVariable._EnableAnalitycs) return;
        int level = CurrentLevel();
        Log.Debug("GameTracker::Fail:" + level + " turn " + turn);
        PlatformServices.Analytics.Progression(ProgressionStatus.Fail, level.ToString(CultureInfo.InvariantCulture), turn);
    }

    /// <summary>The coin balance after a progress level, before the win's coins are given.</summary>
    public void PlayerLevelCoins()
    {
        if (!GlobalVariable._EnableAnalitycs) return;
        int level = LevelController.current != null ? LevelController.current.lastPlayedLevel : 0;
        string id = "PlayerLevelCoins:" + level;
        int coins = Storage.GetMoneyBalance();
        Log.Debug("GameTracker:: " + id + " = " + coins);
        PlatformServices.Analytics.Design(id, coins);
    }

    public void MonetisationEvent(float amount)
    {
        if (!GlobalVariable._EnableAnalitycs) return;
        bool onMap = Loader.current != null && Loader.current.IfMapScene();
        int level = onMap && LevelController.current != null ? LevelController.current.lastPlayedLevel : CurrentLevel();
        string id = "Monetisation:" + level;
        Log.Debug("GameTracker:: " + id + " amount: " + amount.ToString(CultureInfo.InvariantCulture));
        PlatformServices.Analytics.Design(id, amount);
    }

    /// <summary>An ad was loaded: the adapter that served it.</summary>
    public void AdSource(string ad)
    {
        if (!GlobalVariable._EnableAnalitycs) return;
        string id = "AdSource:" + ad;
        Log.Debug("GameTracker:: " + id);
        PlatformServices.Analytics.Design(id);
    }

    /// <summary>The active scene's index: in a level scene, the level's number.</summary>
    private static int CurrentLevel() =>
        Loader.current != null ? Loader.current.GetCurrentLevelIndex() : SceneManager.GetActiveScene().buildIndex;

    internal static void ResetStatics() => current = null;
}
