/*
 * Signs the player in through the IGameServices held by PlatformServices and keeps what the
 * leaderboard says about them. Start activates the service and, unless the stored flag is 1,
 * authenticates; a success leads on to the leaderboard request, whose answer fills the static
 * currentPlayer and highLevelInt. The static events tell other code that sign-in has started,
 * succeeded, failed or been skipped. Reports and screens look at Service.Authenticated when they
 * are called, so they depend on a sign-in that has already been answered.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The game's client of the game-services interface: signs the player in at start unless the last attempt
/// failed, keeps the leaderboard of the highest level completed, reports achievements and opens the service's
/// leaderboard and achievements screens. Reports made while signed out are dropped.
/// </summary>
public partial class GameCenter : Behaviour
{
    /// <summary>
    /// Holds 0 or 1: 0, also the default when nothing is stored, lets Start sign in, and 1 makes it
    /// skip.
    /// </summary>
    public const string IfAllowLoginKey = "ifAllowLogin";

    public delegate void GameCenterStartEvent();
    public delegate void GameCenterInitEvent();
    public delegate void GameCenterFiledEvent();
    public delegate void GameCenterNotAllowEvent();

    public static event GameCenterStartEvent? GameCenterStartMethod;
    public static event GameCenterInitEvent? GameCenterInitMethod;
    public static event GameCenterFiledEvent? GameCenterFiledMethod;
    public static event GameCenterNotAllowEvent? GameCenterNotAllowMethod;

    public static GameCenter? current;

    /// <summary>The highest level known to be on the leaderboard; -1 until something is known.</summary>
    public static long highLevelInt = -1;

    public static UserData currentPlayer = new();

    public string leaderboardID = GameServicesValues.LeaderboardId;
    public int ifAllowLogin;
    /// <summary>
    /// Turns true when no more player data is awaited: after a failed sign-in, or once the
    /// leaderboard has answered, with or without success.
    /// </summary>
    public bool localUserDataLoaded;
    public bool GameCenterFiled;

    private static IGameServices Service => PlatformServices.GameServices;

    protected override void Awake()
    {
        // Only the instance that wins the claim on current reads the stored flag.
        if (!Singleton.ClaimLasting(ref current, this)) return;
        ifAllowLogin = Prefs.GetInt(IfAllowLoginKey, 0);
    }

    protected override void Start()
    {
        // Activate comes before sign-in: with LocalGameServices it reads the store that the later
        // leaderboard request answers from.
        Service.Activate();
        if (ifAllowLogin == 0) Auth();
        else
        {
            Log.Debug("GameCenter: ifAllowLogin false");
            GameCenterNotAllowMethod?.Invoke();
        }
    }

    protected override void OnDestroy() => Singleton.Release(ref current, this);

    public void Auth()
    {
        Log.Debug("GameCenter: Auth");
        GameCenterStartMethod?.Invoke();
        Service.Authenticate(ProcessAuthentication);
    }

    private void ProcessAuthentication(bool success)
    {
        if (success)
        {
            Log.Debug("GameCenter::ProcessAuthentication () Authenticated " + Service.UserName);
            // Storing 0 clears a 1 left by an earlier failure, so after one successful manual
            // sign-in the next start signs in by itself again.
            SaveAllowLogin(0);
            LoadLeaderboard();
            // LoadLeaderboard has only sent its request here; with LocalGameServices the answer is
            // still queued, so handlers can find highLevelInt and currentPlayer not yet filled.
            GameCenterInitMethod?.Invoke();
            return;
        }
        Log.Debug("GameCenter::ProcessAuthentication () Failed to authenticate with Game Center.");
        // The stored 1 makes later starts skip sign-in. ShowLeaderBoard and ShowAchivements still
        // call Auth, and a success there stores 0.
        SaveAllowLogin(1);
        // No leaderboard request follows a failed sign-in, so the waiting has to be ended here.
        localUserDataLoaded = true;
        GameCenterFiled = true;
        GameCenterFiledMethod?.Invoke();
    }

    private void SaveAllowLogin(int value)
    {
        ifAllowLogin = value;
        Prefs.SetInt(IfAllowLoginKey, value);
        Prefs.Save();
    }

    private void LoadLeaderboard() => Service.LoadScores(leaderboardID, DidLoadLeaderboard);

    private void DidLoadLeaderboard(bool success, LeaderboardEntry entry)
    {
        if (success)
        {
            Log.Debug("GameCenter: DidLoadLeaderboard ");
            currentPlayer = new UserData { id = Service.UserId, name = Service.UserName, rank = entry.Rank, value = entry.Value };
            // From now on ReportHighLevel compares with this value: after loading 12, level 12 is
            // ignored and level 13 is reported.
            highLevelInt = entry.Value;
            Log.Debug("GameCenter: local player stats: " + currentPlayer.id + " " + currentPlayer.name + " " + currentPlayer.value + " " + currentPlayer.rank + " \n");
        }
        else
        {
            GameCenterFiled = true;
            currentPlayer = new UserData();
            // 0 instead of the initial -1 marks the load as answered, and any level from 1 up
            // still counts as new.
            highLevelInt = 0;
            Log.Debug("GameCenter: Cant DidLoadLeaderboard");
        }
        localUserDataLoaded = true;
    }

    /// <summary>A newly completed highest level: reported only when higher than the level known in this run.</summary>
    public void ReportHighLevel(long level)
    {
        if (level <= highLevelInt) return;
        Log.Debug("Try ReportHighLevel " + level);
        // Raised before the sign-in check and before the service answers, so the same level is not
        // sent twice in a row; a level dropped while signed out also counts as known.
        highLevelInt = level;
        if (!Service.Authenticated)
        {
            Log.Debug("GameCenter: score " + level + " not reported: the player is not authenticated");
            return;
        }
        Log.Debug("GameCenter: report score " + level + " to " + leaderboardID);
        Service.ReportScore(level, leaderboardID, ok => Log.Debug(ok ? "GameCenter: score reported" : "GameCenter: score report failed"));
    }

    /// <summary>Reports an achievement's progress (percent); a confirmed report is told to the achievements.</summary>
    public void ReportAchievement(string id, string achName, float progress)
    {
        if (!Service.Authenticated) return;
        Service.ReportProgress(id, progress, ok =>
        {
            if (!ok)
            {
                Log.Debug("Failed to report achievement " + id);
                return;
            }
            Log.Debug("Successfully reported achievement " + id);
            // Looked up when the answer arrives, not when the report is made, since the manager
            // may be gone by then. It is told achName, while the service was given id.
            if (AchievementManager.current != null) AchievementManager.current.SetSucsessReported(achName);
        });
    }

    public void ShowLeaderBoard()
    {
        Log.Debug("GameCenter:ShowLeaderBoard ()");
        if (!Service.Authenticated)
        {
            // Signed out, this call only starts sign-in; nothing opens the screen when that
            // succeeds, so the player has to ask again.
            Auth();
            return;
        }
        Log.Debug("GameCenter: show leaderboard " + leaderboardID);
        Service.ShowLeaderboardUI(leaderboardID);
    }

    public void ShowAchivements()
    {
        Log.Debug("GameCenter:ShowAchivements ()");
        if (!Service.Authenticated)
        {
            Auth();
            return;
        }
        Log.Debug("GameCenter: show achievements");
        Service.ShowAchievementsUI();
    }

    public void ClearAchivements()
    {
    }

    public bool IfLocalUserDataLoaded() => localUserDataLoaded;

    public bool IfAuthenticated() => Service.Authenticated;

    /// <summary>
    /// Puts the static state back to its starting values. Setting the events to null drops their
    /// subscribers, which must subscribe again afterwards.
    /// </summary>
    internal static void ResetStatics()
    {
        current = null;
        highLevelInt = -1;
        currentPlayer = new UserData();
        GameCenterStartMethod = null;
        GameCenterInitMethod = null;
        GameCenterFiledMethod = null;
        GameCenterNotAllowMethod = null;
    }
}
