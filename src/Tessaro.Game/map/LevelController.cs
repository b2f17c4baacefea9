using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The list of levels with their progress, the level being played and the chest-level cycle. It lives from
/// the first map scene to the end of the run; a level opened on its own has none and saves no record.
/// </summary>
[ExecutionOrder(-600)]
public partial class LevelController : Behaviour
{
    public delegate void NextLevelReadyEvent();
    public delegate void ChestLevelReadyEvent();
    public delegate void LevelStatsSavedEvent();

    public static event NextLevelReadyEvent? NextLevelReadyEventMethod;
    public static event ChestLevelReadyEvent? ChestLevelReadyEventMethod;
    public static event LevelStatsSavedEvent? LevelStatsSavedEventMethod;

    public static LevelController? current;

    /// <summary>The position in the chest-level cycle of the chest level played next.</summary>
    public const string ChestLevelKey = "currentChestLevel";

    /// <summary>All levels were unlocked by the cheat or the setting; no level counts as the frontier then.</summary>
    public static bool UnlockedByCheats;

    public int currentLevel;
    public int lastPlayedLevel;
    public int unlockedMaxLevel;
    public int mapLevelsSize;
    public int chestLevel;
    public int currentChestLevel;
    public bool firstPlayerMoved = true;
    public bool currentLevelComplete;
    public ActiveLevelData activeLevelData = new();

    /// <summary>The sparkle played at a newly unlocked button, and its offset from the button.</summary>
    public ParticleSystem? currentPart;
    public Vector3 currentPartOffset = new(0f, -0.1f, 0f);

    /// <summary>Level numbers of the hard levels.</summary>
    public int[] hard = Array.Empty<int>();

    public List<GameLevels> levels = new();
    public List<int> rotationLevelsForShuffle = new();

    protected override void Awake()
    {
        if (current != null)
        {
            Destroy(gameObject);
            return;
        }
        Singleton.ClaimPerScene(ref current, this);
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        currentLevel = lastPlayedLevel = Storage.GetCurrentLevel();
        chestLevel = Loader.rotationScenesStart;
        mapLevelsSize = chestLevel + 1;
        Log.Debug("LevelController::Start () chestLevel: " + chestLevel + " mapLevelsSize: " + mapLevelsSize);
        unlockedMaxLevel = mapLevelsSize;
        if (GlobalVariable._UnlockAllLevels) UnlockedByCheats = true;
        hard = HardLevels.FromLevelFiles(Loader.rotationScenesEnd);
        var routine = BuildWhenLoaded();
        // Built within the start itself when the saved state is already there.
        if (routine.MoveNext()) StartCoroutine(routine);
    }

    private IEnumerator BuildWhenLoaded()
    {
        while (!Storage.StoragLoaded) yield return null;
        BuildLevels();
    }

    /// <summary>One entry per map level and chest-level scene, filled from the saved records.</summary>
    public void BuildLevels()
    {
        levels.Clear();
        rotationLevelsForShuffle.Clear();
        for (int i = 0; i < mapLevelsSize; i++)
            levels.Add(new GameLevels { level = i, unlocked = GlobalVariable._UnlockAllLevels });
        rotationLevelsForShuffle.Add(chestLevel);
        var storage = Storage.current;
        for (int i = 1; i < mapLevelsSize; i++)
        {
            var record = storage == null ? null : storage.GetSaveLevelStats(i);
            if (record == null) continue;
            levels[i].unlocked = record.unlocked;
            levels[i].score = record.score;
            levels[i].completed = record.completed;
            levels[i].stars = record.stars;
        }
        for (int lv = chestLevel + 1; lv <= Loader.rotationScenesEnd; lv++)
        {
            var entry = new GameLevels { level = lv, unlocked = true };
            var record = storage == null ? null : storage.GetSaveLevelStats(lv);
            if (record != null)
            {
                entry.score = record.score;
                entry.completed = record.completed;
                entry.stars = record.stars;
            }
            levels.Add(entry);
            rotationLevelsForShuffle.Add(lv);
        }
        if (GlobalVariable._startLevel != 0)
            for (int i = 1; i < currentLevel && i < levels.Count; i++) levels[i].unlocked = true;
        // A cycle that shrank since the position was saved starts again at its beginning.
        int saved = Prefs.GetInt(ChestLevelKey, 0);
        currentChestLevel = saved >= 0 && saved < rotationLevelsForShuffle.Count ? saved : 0;
        if (currentChestLevel != saved)
            Log.Info("LevelController::BuildLevels currentChestLevel " + saved + " is outside the chest-level cycle of " + rotationLevelsForShuffle.Count + "; it starts again at 0");
    }

    internal static void ResetStatics()
    {
        current = null;
        UnlockedByCheats = false;
        NextLevelReadyEventMethod = null;
        ChestLevelReadyEventMethod = null;
        LevelStatsSavedEventMethod = null;
    }
}
