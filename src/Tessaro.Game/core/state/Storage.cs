/*
 * Holds the player's state in statics, which other code can read without an instance, and ties the
 * class to the engine's life cycle. Awake claims the single instance and detects the save version,
 * and Start then loads everything. After that, coming back from a pause refills lives for the time
 * away, while a scene change or a quit takes back a lent wand. Methods that change a static also
 * write its key, either with Prefs.SetInt alone or through SaveIntValues, which flushes as well.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The player's saved state: balances, lives, counters and moments in statics written through to the
/// key-value store, and the level records kept in "levels.dat". Starts after the settings object and the
/// loader (it needs their statics) and before <see cref="PlayerVariable"/>.
/// </summary>
[ExecutionOrder(-800)]
public partial class Storage : Behaviour
{
    public delegate void LifeZeroEvent();
    public delegate void LifeChangeEvent();
    public delegate void LifeLostEvent();
    public delegate void CoinsBalanceChangedEvent();
    public delegate void ExtraMoviesBalanceChangedEvent();
    public delegate void SuperWandBalanceChangedEvent();
    public delegate void SaveLevelStatsEvent();

    public static Storage? current;
    public static int coins;
    public static int life = 1;
    public static int lifeInventory;
    public static int wand;
    public static int superwand;
    public static int extraMovies;
    public static int freeWheel;
    public static int bestscore;
    public static int currentLevel = 1;
    /// <summary>
    /// Frontier wins still needed before a held spin can be used; zero or less means it is usable.
    /// </summary>
    public static int wheelCompleteCount;
    /// <summary>
    /// Start of the running refill period, not always the latest loss: losing another life while
    /// one runs leaves it alone, and each refill moves it forward.
    /// </summary>
    public static DateTime lastLostLifeTime;
    public static DateTime infinityLifeTime;
    public static DateTime starEventTimePoint;
    public static int infinityLifeCount;
    /// <summary>
    /// 0 while an infinite-life period runs, 1 otherwise. Until Start has loaded it, the initial 0
    /// reads as a running period.
    /// </summary>
    public static int infinityLife;
    public static int chestCompleteCount;
    public static int chestStarCompleteCount;
    public static int totalLevelCompleteCount;
    public static bool freeWandAdded;
    /// <summary>
    /// The total of won levels from which the rating prompt may show, or 0 for never: asking for 3
    /// more wins after 10 stores 13.
    /// </summary>
    public static int rated;
    public static int currentPlayer = -1;
    public static int dayInGame = -1;
    public static DateTime lastDayInGameTime;
    /// <summary>
    /// 0 until the first purchase of extra moves, which gets its own price, then 1.
    /// </summary>
    public static int discountExtraMoves;
    public static int currentChestLevel;

    public static event LifeZeroEvent? LifeZeroEventMethod;
    public static event LifeChangeEvent? LifeChangeEventMethod;
    public static event LifeLostEvent? LifeLostEventMethod;
    public static event CoinsBalanceChangedEvent? CoinsBalanceChangedEventMethod;
    public static event ExtraMoviesBalanceChangedEvent? ExtraMoviesBalanceChangedEventMethod;
    public static event SuperWandBalanceChangedEvent? SuperWandBalanceChangedEventMethod;
    public static event SaveLevelStatsEvent? SaveLevelStatsEventMethod;

    public static bool StoragLoaded;
    public static TimerId timerId = TimerId.Life;

    /// <summary>Four lines set in the scene, by position: inventory lives, wands, superwands, extra moves.</summary>
    public InventoryStorage[] inventoryStorage =
    {
        new() { type = InventoryItems.Life },
        new() { type = InventoryItems.Wand },
        new() { type = InventoryItems.SuperWand },
        new() { type = InventoryItems.ExtraMovies },
    };

    /// <summary>
    /// Records in the version 0 form, filled only by Start0 as input for the upgrade; index 0 is a
    /// blank entry so that the index equals the level number.
    /// </summary>
    public List<SaveGameLevels> saveGameLevels = new();
    public List<SaveBinaryGameLevels> saveBinaryGameLevels = new();
    /// <summary>
    /// Keeps a resume that arrives before Start has finished from refilling lives out of statics
    /// not yet loaded.
    /// </summary>
    public bool firstStart = true;
    public int currentSaveVersion;
    /// <summary>
    /// Start2 stamps this number on every save it loads, so raising it also needs an upgrade step
    /// in LoadLevelRecords.
    /// </summary>
    public int newSaveVersion = 2;

    protected override void Awake()
    {
        // An instance that fails the claim stops here and leaves the version key untouched.
        if (!Singleton.ClaimLasting(ref current, this)) return;
        DetectSaveVersion();
    }

    protected override void OnEnable() => SceneManager.activeSceneChanged += ActiveSceneChanged;

    protected override void OnDisable() => SceneManager.activeSceneChanged -= ActiveSceneChanged;

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (!pause && !firstStart) AddLives();
    }

    /// <summary>A lent wand must not outlive the run: a purchase may have stored the balance with it.</summary>
    protected override void OnApplicationQuit()
    {
        if (freeWandAdded) TakeWand();
    }

    private void ActiveSceneChanged(Scene previous, Scene next)
    {
        if (freeWandAdded) TakeWand();
    }

    /// <summary>Stores <paramref name="val"/> under <paramref name="nm"/> and flushes.</summary>
    public static void SaveIntValues(string nm, int val)
    {
        // Prefs.SetInt comes first, so that the flush includes this value along with other writes
        // still pending.
        Prefs.SetInt(nm, val);
        Prefs.Save();
    }

    private static void Flush() => Prefs.Save();

    /// <summary>Back to the state of a fresh run (tests).</summary>
    internal static void ResetStatics()
    {
        current = null;
        coins = 0;
        life = 1;
        lifeInventory = 0;
        wand = 0;
        superwand = 0;
        extraMovies = 0;
        freeWheel = 0;
        bestscore = 0;
        currentLevel = 1;
        wheelCompleteCount = 0;
        lastLostLifeTime = StoredTime.Never;
        infinityLifeTime = StoredTime.Never;
        starEventTimePoint = StoredTime.Never;
        infinityLifeCount = 0;
        infinityLife = 0;
        chestCompleteCount = 0;
        chestStarCompleteCount = 0;
        totalLevelCompleteCount = 0;
        freeWandAdded = false;
        rated = 0;
        currentPlayer = -1;
        dayInGame = -1;
        lastDayInGameTime = StoredTime.Never;
        discountExtraMoves = 0;
        currentChestLevel = 0;
        LifeZeroEventMethod = null;
        LifeChangeEventMethod = null;
        LifeLostEventMethod = null;
        CoinsBalanceChangedEventMethod = null;
        ExtraMoviesBalanceChangedEventMethod = null;
        SuperWandBalanceChangedEventMethod = null;
        SaveLevelStatsEventMethod = null;
        StoragLoaded = false;
        timerId = TimerId.Life;
    }
}
