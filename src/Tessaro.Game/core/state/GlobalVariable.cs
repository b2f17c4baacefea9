using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The settings object: the designers' tuning values. When it starts it copies them into the underscore
/// statics that the rest of the game reads, so it must start before every reader.
/// </summary>
[ExecutionOrder(-1000)]
public partial class GlobalVariable : Behaviour
{
    /// <summary>The platform's application identifier, appended to the store link.</summary>
    public const string ApplicationIdentifier = "org.tessaro.puzzle";

    public static GlobalVariable? current;

    // Object values (the scene may change any of them); the statics get them at start.
    public bool EnableAnalitycs;
    public int startLevel;
    public bool UnlockAllLevels;
    public bool CheatsOn;
    public bool MusicOn = true;
    public float MaxMusicVolume = 0.5f;
    public bool SfxOn = true;
    public float MaxSfxVolume = 1f;
    public float showHintDelay = 6f;
    public float match2Delay = 20f;
    public float showDragHint = 60f;
    public int rotationLevelCap = 100;
    public string gameVersion = "0.9(18)";
    public int starRewardValue = 10;
    public int hardRewardValue = 20;
    public int wandPackSize = 3;
    public int wandPackPrice = 190;
    public int wand14PackSize = 9;
    public int wand14PackPrice = 490;
    public int wand23PackSize = 18;
    public int wand23PackPrice = 880;
    public int freeWandAmount = 1;
    public int freeWandTutorialLevel = 12;
    public int superWandPrice = 9;
    public int movesSuperWandPrice = 99;
    public int refillLifePrice = 9;
    public int dailyRewardTime = 900;
    public int dailyRewardResetTime = 1680;
    public bool ForceJoysticInEditor;
    public bool UseJoisticAxisMultiplier;
    public float JoysticSpeed = 5f;
    public Color Col = new(0f, 0f, 0f, 0f);
    public float padCameraOffset = 0.9f;
    public float padCanvasOffset = 300f;
    public float iPhone10CameraOffset = 1.4f;
    public float iPhone10CameraYOffset = 1f;
    public float iPhone10MapCameraOffset = 75f;
    public float iPhone10TopYOffset = -138f;
    public ChestSettings chestSettings = new();
    public WheelSettings wheelSettings = new();
    public bool simulateNotch;
    public bool simulatePad;
    public float tutorialDetectDistance = 2f;

    // Read through current only.
    public ContinueState ForceContinueState = ContinueState.None;
    public bool RelaseState;
    public bool DeleteSave;
    public LifeSettings lifeSettings = new();
    public ExtraMoviesSettings _ExtraMoviesSettings = new();
    public float blockYoffsetLeft = 0.5f;
    public float blockYoffsetTop = 0.3f;
    public ItemToCoinsPrice itemToCoinsPrice = new();

    /// <summary>Set by the development game-over action; nothing reads it.</summary>
    public bool useGamoverAtRuntime;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void Start()
    {
        Log.Info("Settings::Start");
        if (DeleteSave) DeleteAllSave();
        rateURL += ApplicationIdentifier;
        CopyStatics();
        Application.targetFrameRate = 120;
        if (RelaseState)
        {
            _simulateNotch = false;
            _simulatePad = false;
            ResetDevelopmentSwitches();
        }
    }

    /// <summary>Wipes the key-value store and the level records: a first launch from here on.</summary>
    public static void DeleteAllSave()
    {
        Log.Warning("Settings::Delete data");
        Prefs.DeleteAll();
        Prefs.Save();
        SaveLoadManager.DeleteLevelFile();
    }

    /// <summary>Development action: completes the running level.</summary>
    public void LevelComplete()
    {
        if (!Application.isPlaying)
        {
            Log.Info("Must press play before using");
            return;
        }
        if (SceneManager.GetActiveScene().buildIndex > 0 && GameManager.current != null)
            GameManager.current.LevelComplete("GlobalVariable::LevelComplete");
    }

    /// <summary>Development action: runs the running level's game-over check.</summary>
    public void GameOver()
    {
        if (!Application.isPlaying)
        {
            Log.Info("Must press play before using");
            return;
        }
        if (SceneManager.GetActiveScene().buildIndex <= 0) return;
        useGamoverAtRuntime = true;
        if (GameManager.current != null) GameManager.current.CheckGamover();
    }

    // A release build keeps the editor's values in the statics; only the object's own copies go back.
    private void ResetDevelopmentSwitches()
    {
        EnableAnalitycs = true;
        startLevel = 0;
        DeleteSave = false;
        UnlockAllLevels = false;
        CheatsOn = false;
        MusicOn = true;
        SfxOn = true;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }
}
