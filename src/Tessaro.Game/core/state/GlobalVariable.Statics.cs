/*
 * Keeps static copies of the tuning values, so that code can read them without a settings object
 * at hand. Readers get the initialisers here until the object's Start calls CopyStatics; a number,
 * flag or string changed on the object afterwards does not reach its copy. Lives, ExtraMoves and
 * ItemPrices go through current at each read, while Chests and Wheel use the references
 * CopyStatics stored. ResetStatics repeats the initialisers, so a changed default must be changed
 * in both places.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The static copies every subsystem reads; until the settings object starts they hold these defaults.</summary>
public partial class GlobalVariable
{
    public static bool _EnableAnalitycs;
    public static int _startLevel;
    public static bool _UnlockAllLevels;
    public static bool _CheatsOn;
    public static bool _MusicOn = true;
    public static float _MaxMusicVolume = 0.5f;
    public static bool _SfxOn = true;
    public static float _MaxSfxVolume = 1f;
    public static float _showHintDelay = 6f;
    public static float _match2Delay = 20f;
    public static float _showDragHint = 60f;
    public static int _rotationLevelCap = 100;
    public static string _gameVersion = "0.9(18)";
    public static int _starRewardValue = 10;
    public static int _hardRewardValue = 20;
    public static int _wandPackSize = 3;
    public static int _wandPackPrice = 190;
    public static int _wand14PackSize = 9;
    public static int _wand14PackPrice = 490;
    public static int _wand23PackSize = 18;
    public static int _wand23PackPrice = 880;
    public static int _freeWandAmount = 1;
    public static int _freeWandTutorialLevel = 12;
    public static int _superWandPrice = 9;
    public static int _movesSuperWandPrice = 99;
    public static int _refillLifePrice = 9;
    public static int _dailyRewardTime = 900;
    public static int _dailyRewardResetTime = 1680;
    public static bool _ForceJoysticInEditor;
    public static bool _UseJoisticAxisMultiplier;
    public static float _JoysticSpeed = 5f;
    public static Color _Col = new(0f, 0f, 0f, 0f);
    /// <summary>
    /// The two pad offsets, the map offset and the top offset start at 0 here, but at 0.9, 300, 75
    /// and -138 on the object, so layout read before the copy differs from layout read after it.
    /// </summary>
    public static float _padCameraOffset;
    public static float _padCanvasOffset;
    public static float _iPhone10CameraOffset = 1.4f;
    public static float _iPhone10CameraYOffset = 1f;
    public static float _iPhone10MapCameraOffset;
    public static float _iPhone10TopYOffset;
    /// <summary>
    /// Null until CopyStatics stores the object's instance; read it through Chests, which covers
    /// that case.
    /// </summary>
    public static ChestSettings? _chestSettings;
    public static WheelSettings? _wheelSettings;
    public static bool _simulateNotch;
    public static bool _simulatePad;
    public static float _tutorialDetectDistance = 2f;

    /// <summary>Read by the section catalogue; both values pick the same section folder.</summary>
    public static bool _LoadMobileMap;

    /// <summary>
    /// CopyStatics leaves the texts from here on and blockSize alone, so they keep whatever was
    /// last assigned to them.
    /// </summary>
    public static string mailSubject = "Vorbax";
    public static string mailRecipient = "support@tessaro.example";
    /// <summary>The store page (an https page: a phone store's own scheme opens nothing on a desktop); the application's identifier follows.</summary>
    public static string rateURL = RateUsStore;
    /// <summary>
    /// Kept apart from rateURL because Start appends the identifier to that field; this constant
    /// stays bare so the reset can begin again from it.
    /// </summary>
    public const string RateUsStore = "https://store.tessaro.example/app/";
    public static string submitB = "Submit";
    public static string pauseB = "Pause";
    public static string cancelB = "Cancel";
    public static float blockSize = 1f;

    /// <summary>
    /// Start calls this before its release branch. That branch clears _simulateNotch and
    /// _simulatePad and resets the object's switches, so copying after it would bring the two flags
    /// back and carry the reset switches into the statics.
    /// </summary>
    private void CopyStatics()
    {
        _EnableAnalitycs = EnableAnalitycs;
        _startLevel = startLevel;
        _UnlockAllLevels = UnlockAllLevels;
        _CheatsOn = CheatsOn;
        _MusicOn = MusicOn;
        _MaxMusicVolume = MaxMusicVolume;
        _SfxOn = SfxOn;
        _MaxSfxVolume = MaxSfxVolume;
        _showHintDelay = showHintDelay;
        _match2Delay = match2Delay;
        _showDragHint = showDragHint;
        _rotationLevelCap = rotationLevelCap;
        _gameVersion = gameVersion;
        _starRewardValue = starRewardValue;
        _hardRewardValue = hardRewardValue;
        _wandPackSize = wandPackSize;
        _wandPackPrice = wandPackPrice;
        _wand14PackSize = wand14PackSize;
        _wand14PackPrice = wand14PackPrice;
        _wand23PackSize = wand23PackSize;
        _wand23PackPrice = wand23PackPrice;
        _freeWandAmount = freeWandAmount;
        _freeWandTutorialLevel = freeWandTutorialLevel;
        _superWandPrice = superWandPrice;
        _movesSuperWandPrice = movesSuperWandPrice;
        _refillLifePrice = refillLifePrice;
        _dailyRewardTime = dailyRewardTime;
        _dailyRewardResetTime = dailyRewardResetTime;
        _ForceJoysticInEditor = ForceJoysticInEditor;
        _UseJoisticAxisMultiplier = UseJoisticAxisMultiplier;
        _JoysticSpeed = JoysticSpeed;
        _Col = new Color(Col.r, Col.g, Col.b, Col.a);
        _padCameraOffset = padCameraOffset;
        _padCanvasOffset = padCanvasOffset;
        _iPhone10CameraOffset = iPhone10CameraOffset;
        _iPhone10CameraYOffset = iPhone10CameraYOffset;
        _iPhone10MapCameraOffset = iPhone10MapCameraOffset;
        _iPhone10TopYOffset = iPhone10TopYOffset;
        // The chest and wheel settings are copied by reference: a field changed on the object's
        // instance later is seen through the static too, unlike the plain values.
        _chestSettings = chestSettings;
        _wheelSettings = wheelSettings;
        _simulateNotch = simulateNotch;
        _simulatePad = simulatePad;
        _tutorialDetectDistance = tutorialDetectDistance;
    }

    /// <summary>Lives tuning of the live settings object, or the class defaults when there is none.</summary>
    internal static LifeSettings Lives => current != null ? current.lifeSettings : defaultLives;

    /// <summary>
    /// Evaluated at each read, so the result switches to the defaults as soon as current is null.
    /// </summary>
    internal static ExtraMoviesSettings ExtraMoves => current != null ? current._ExtraMoviesSettings : defaultExtraMoves;

    internal static ItemToCoinsPrice ItemPrices => current != null ? current.itemToCoinsPrice : defaultItemPrices;

    /// <summary>
    /// Follows the stored reference and not current, so the copied settings stay in use after the
    /// object is destroyed, until ResetStatics clears them.
    /// </summary>
    internal static ChestSettings Chests => _chestSettings ?? defaultChests;

    internal static WheelSettings Wheel => _wheelSettings ?? defaultWheel;

    /// <summary>
    /// One shared instance of each, which ResetStatics does not rebuild; readers must treat them as
    /// read-only, or the change lasts for the whole process.
    /// </summary>
    private static readonly LifeSettings defaultLives = new();
    private static readonly ExtraMoviesSettings defaultExtraMoves = new();
    private static readonly ItemToCoinsPrice defaultItemPrices = new();
    private static readonly ChestSettings defaultChests = new();
    private static readonly WheelSettings defaultWheel = new();

    /// <summary>Back to the values of a fresh run (tests).</summary>
    internal static void ResetStatics()
    {
        // Clearing current is what sends Lives, ExtraMoves and ItemPrices back to their defaults.
        current = null;
        _EnableAnalitycs = false;
        _startLevel = 0;
        _UnlockAllLevels = false;
        _CheatsOn = false;
        _MusicOn = true;
        _MaxMusicVolume = 0.5f;
        _SfxOn = true;
        _MaxSfxVolume = 1f;
        _showHintDelay = 6f;
        _match2Delay = 20f;
        _showDragHint = 60f;
        _rotationLevelCap = 100;
        _gameVersion = "0.9(18)";
        _starRewardValue = 10;
        _hardRewardValue = 20;
        _wandPackSize = 3;
        _wandPackPrice = 190;
        _wand14PackSize = 9;
        _wand14PackPrice = 490;
        _wand23PackSize = 18;
        _wand23PackPrice = 880;
        _freeWandAmount = 1;
        _freeWandTutorialLevel = 12;
        _superWandPrice = 9;
        _movesSuperWandPrice = 99;
        _refillLifePrice = 9;
        _dailyRewardTime = 900;
        _dailyRewardResetTime = 1680;
        _ForceJoysticInEditor = false;
        _UseJoisticAxisMultiplier = false;
        _JoysticSpeed = 5f;
        _Col = new Color(0f, 0f, 0f, 0f);
        _padCameraOffset = 0f;
        _padCanvasOffset = 0f;
        _iPhone10CameraOffset = 1.4f;
        _iPhone10CameraYOffset = 1f;
        _iPhone10MapCameraOffset = 0f;
        _iPhone10TopYOffset = 0f;
        // Without this, Chests would go on reading the instance of the previous run's settings
        // object; the wheel settings follow the same rule.
        _chestSettings = null;
        _wheelSettings = null;
        _simulateNotch = false;
        _simulatePad = false;
        _tutorialDetectDistance = 2f;
        _LoadMobileMap = false;
        mailSubject = "Vorbax";
        mailRecipient = "support@tessaro.example";
        // Drops the identifier that Start appended; otherwise the next Start would append it a
        // second time.
        rateURL = RateUsStore;
        submitB = "Submit";
        pauseB = "Pause";
        cancelB = "Cancel";
        blockSize = 1f;
    }
}
