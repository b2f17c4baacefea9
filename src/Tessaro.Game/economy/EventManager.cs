using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The launch checks and the welcome-back stamp. When the window manager starts it stamps a first launch,
/// gives a player without a character the first one, lets the daily reward check itself, queues the
/// welcome-back window after <see cref="WelcomeBackRewardTime"/> seconds away from the map, and runs the queue.
/// The stamp is renewed at every later map entry of a run and at each welcome-back claim.
/// </summary>
[ExecutionOrder(-700)]
public class EventManager : Behaviour
{
    public const string LastLaunchTimeKey = "lastLaunchTime";

    public static EventManager? current;

    /// <summary>Off in the map's look scenes, which show the map as a player who has had today's rewards sees it.</summary>
    public static bool launchRewards = true;

    public int WelcomeBackRewardTime = 604800;

    public DateTime lastLaunchTime = StoredTime.Never;

    /// <summary>The run's first change to a map scene has not happened.</summary>
    public bool firstStartMap = true;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnEnable() => SceneManager.activeSceneChanged += SceneChanged;

    protected override void OnDisable()
    {
        SceneManager.activeSceneChanged -= SceneChanged;
        planPending = false;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>The launch checks; called once, when the window manager starts.</summary>
    public void Create()
    {
        if (Prefs.HasKey(LastLaunchTimeKey)) lastLaunchTime = StoredTime.Read(LastLaunchTimeKey, Clock.Now);
        else SaveWelcomBackTime();
        if (Storage.currentPlayer == -1 && Storage.current != null) Storage.current.SaveCharacter(0);
        if (launchRewards)
        {
            if (DailyRewardManager.current != null) DailyRewardManager.current.Check();
            if (CheckTimer.Passed(lastLaunchTime, WelcomeBackRewardTime) && CommonCanvasGUI.current != null)
                CommonCanvasGUI.current.OpenWelcomeBack();
        }
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.ExequteQueue(true);
    }

    private void SceneChanged(Scene from, Scene to)
    {
        if (!CommonCanvasGUI.InMapScene()) return;
        if (firstStartMap)
        {
            firstStartMap = false;
            return;
        }
        SaveWelcomBackTime();
    }

    public void SaveWelcomBackTime()
    {
        lastLaunchTime = Clock.Now;
        StoredTime.Write(LastLaunchTimeKey, lastLaunchTime);
        // One wait at a time: the planner reads the stamp when it comes, however often it was renewed.
        if (!planPending && isActiveAndEnabled) StartCoroutine(PlanWhenNotificationsReady());
    }

    private bool planPending;

    private IEnumerator PlanWhenNotificationsReady()
    {
        planPending = true;
        while (LocalPush.current == null || !LocalPush.loaded) yield return null;
        planPending = false;
        LocalPush.current.SetWelcomBackNotifycation();
    }

    /// <summary>When the welcome-back reward becomes due; never when there is no stamp.</summary>
    public DateTime GetWelcomBackFiredTime() =>
        lastLaunchTime == StoredTime.Never ? StoredTime.Never : Clock.Now + CheckTimer.LeftOf(lastLaunchTime, WelcomeBackRewardTime);

    internal static void ResetStatics()
    {
        current = null;
        launchRewards = true;
    }
}
