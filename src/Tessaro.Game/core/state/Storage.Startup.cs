/*
 * Decides which save layout the store holds, then copies the store into the statics.
 * DetectSaveVersion runs from Awake, and Start does the rest in a fixed order. Balances and
 * counters come before the level records, because the upgrade from version 0 multiplies the loaded
 * coins and marks levels below the loaded frontier as won. The pause penalty needs the life count
 * and the refill start, and AddLives comes after it so that the refill counts from the state the
 * penalty leaves.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Save-version detection and the start-up load.</summary>
public partial class Storage
{
    /// <summary>
    /// Three outcomes: a version key gives the stored version; neither that key nor "coins" means a
    /// new player, who starts at the newest version; "coins" without a version key leaves
    /// currentSaveVersion at its initial 0, which sends LoadLevelRecords to the rebuild from level
    /// keys.
    /// </summary>
    private void DetectSaveVersion()
    {
        if (Prefs.HasKey("currentSaveVersion"))
        {
            currentSaveVersion = StoredSaveVersion();
        }
        else if (!Prefs.HasKey("coins"))
        {
            currentSaveVersion = newSaveVersion;
            SaveIntValues("currentSaveVersion", newSaveVersion);
        }
    }

    /// <summary>
    /// The stored version. The key is only ever written as a number; when it holds something else, its
    /// presence still says the save is a versioned one, never one of version 0.
    /// </summary>
    private int StoredSaveVersion()
    {
        if (Prefs.Store.TryGetInt("currentSaveVersion", out int version)) return version;
        string text = Prefs.GetString("currentSaveVersion");
        // Only a positive number counts: the text "1" gives 1, while "0", "-3" or "x" give
        // newSaveVersion.
        int read = int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int v) && v > 0
            ? v : newSaveVersion;
        Log.Warning($"Storage::Awake \"currentSaveVersion\" holds no number (\"{text}\"); taken as version {read}");
        return read;
    }

    protected override void Start()
    {
        StoragLoaded = false;
        try
        {
            LoadBalances();
            LoadCounters();
            LoadLifeTimes();
            ApplyPausePenalty();
            LoadLevelRecords();
            AddLives();
            TimeManager.CountdownOverEventMethod += CountDownOver;
        }
        finally
        {
            // The level list waits for this flag: whatever went wrong, it must not wait for ever.
            StoragLoaded = true;
            firstStart = false;
        }
    }

    private static void LoadBalances()
    {
        if (Prefs.HasKey("rated")) rated = Prefs.GetInt("rated");
        else
        {
            // A save without the key gets 1, because 0 would switch the rating prompt off.
            rated = 1;
            Prefs.SetInt("rated", 1);
        }
        coins = Prefs.GetInt("coins");
        life = Prefs.GetInt("life", MaxLife);
        lifeInventory = Prefs.GetInt("lifeInventory");
        extraMovies = Prefs.GetInt("extraMovies");
        freeWheel = Prefs.GetInt("freeWheel");
        // No stored refill start means no life is missing, so the lives are filled whatever count
        // "life" held.
        if (!Prefs.HasKey("lastLostLifeTime"))
        {
            life = MaxLife;
            SaveIntValues("life", life);
            LifeChange();
        }
        wand = Prefs.GetInt("wand");
        dayInGame = Prefs.GetInt("dayInGame");
        lastDayInGameTime = StoredTime.Read("lastDayInGameTime", StoredTime.Never);
        if (Prefs.HasKey("starEventTimePoint"))
            starEventTimePoint = StoredTime.Read("starEventTimePoint", Clock.Now);
        else
            SaveStarChestTime();
        superwand = Prefs.GetInt("superwand");
        discountExtraMoves = Prefs.GetInt("discountExtraMoves");
        bestscore = Prefs.GetInt("bestscore");
    }

    private static void LoadCounters()
    {
        chestCompleteCount = Prefs.GetInt("chestCompleteCount");
        chestStarCompleteCount = Prefs.GetInt("chestStarCompleteCount");
        currentPlayer = Prefs.GetInt("currentPlayer", -1);
        totalLevelCompleteCount = Prefs.GetInt("totalLevelCompleteCount");
        currentLevel = Prefs.GetInt("currentLevel", 1);
        currentChestLevel = Prefs.GetInt("currentChestLevel");
        wheelCompleteCount = Prefs.GetInt("wheelCompleteCount", GlobalVariable.Wheel.DisableLevelCount);
        int chestLevel = Loader.GetChestLevel();
        if (chestLevel > 0 && currentLevel > chestLevel)
        {
            currentLevel = chestLevel;
            Prefs.SetInt("currentLevel", currentLevel);
        }
        // A start level from the settings replaces the frontier in memory only; the stored key
        // keeps the player's own. It also makes Start2 skip RecomputeFrontier, which could
        // overwrite it.
        if (GlobalVariable._startLevel != 0)
        {
            currentLevel = GlobalVariable._startLevel;
            Log.Info("Storage::Start setted by settings, currentLevel: " + currentLevel);
        }
    }

    private static void LoadLifeTimes()
    {
        lastLostLifeTime = StoredTime.Read("lastLostLifeTime", StoredTime.Never);
        if (Prefs.HasKey("infinityLife"))
        {
            infinityLife = Prefs.GetInt("infinityLife");
            if (Prefs.HasKey("infinityLifeTime")) infinityLifeTime = StoredTime.Read("infinityLifeTime", StoredTime.Never);
            if (Prefs.HasKey("infinityLifeCount")) infinityLifeCount = Prefs.GetInt("infinityLifeCount");
        }
        else
        {
            // A missing key must become 1, because the static starts at 0 and 0 means that an
            // infinite-life period is running.
            infinityLife = 1;
            Prefs.SetInt("infinityLife", 1);
        }
    }

    /// <summary>
    /// A level left by closing the game while paused costs a life when the game comes back within one refill
    /// period. The lowered count is stored at once: held only in memory it would be lost at the next quit.
    /// </summary>
    private static void ApplyPausePenalty()
    {
        if (!Prefs.HasKey("closeGameTime")) return;
        var closed = StoredTime.Read("closeGameTime", StoredTime.Never);
        if (TimeLeft(closed, LifeWaitTimer, "Storage check time left")) return;
        life = Math.Max(0, life - 1);
        SaveIntValues("life", life);
        // The refill period restarts at the moment of closing. With a wait of 1800 seconds and a
        // return after 600, AddLives starts a countdown of 1200.
        SetLastLifeLostTime(closed);
        // Without the flag the next start-up cannot charge the same pause again.
        Prefs.DeleteKey("closeGameTime");
    }

    private static int MaxLife => GlobalVariable.Lives.maxLife;

    private static int LifeWaitTimer => GlobalVariable.Lives.lifeWaitTimer;

    /// <summary>
    /// True once the seconds have passed since the date, not while time is left: AddLives refills
    /// on true and only restarts the countdown on false.
    /// </summary>
    private static bool TimeLeft(DateTime lastDate, double seconds, string st) =>
        CheckTimer.current != null ? CheckTimer.current.TimeLeft(lastDate, seconds, st) : CheckTimer.Passed(lastDate, seconds);

    private static TimeSpan TimeLeftFromSeconds(DateTime lastDate, double seconds) =>
        CheckTimer.current != null ? CheckTimer.current.GetTimeLeftFromSeconds(lastDate, seconds) : CheckTimer.LeftOf(lastDate, seconds);
}
