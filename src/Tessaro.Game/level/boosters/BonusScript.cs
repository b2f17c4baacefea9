using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The level's wand panel: the wand count, the pick-up and buy buttons, the single wand the player drags
/// onto the board, the hit grid that maps a world position to a board cell, and the lock that decides
/// when wands may be used. It also creates the superwands the continue offers grant.
/// </summary>
public partial class BonusScript : Behaviour
{
    public delegate void BonusStartDragEvent();
    public delegate void BonusEndDragEvent();

    /// <summary>Raised when the player picks up a wand.</summary>
    public static event BonusStartDragEvent? BonusStartDragEventMethod;

    /// <summary>Raised when the wand is put back.</summary>
    public static event BonusEndDragEvent? BonusEndDragEventMethod;

    /// <summary>The template of the single wand.</summary>
    public const string WandTemplate = "bonus/magic_wand";

    /// <summary>The folder of the wand templates, named after <see cref="Wands"/>.</summary>
    public const string WandFolder = "bonus/";

    /// <summary>The pointer that shows where to drag a superwand.</summary>
    public const string SuperwandHintTemplate = "game/tutorial_superwand";

    public static BonusScript? current;

    /// <summary>While set, wand use is refused.</summary>
    public static bool blockControl;

    public GameObject? bonusGUI;
    public GameObject? main;
    public GameObject? fullImage;
    public GameObject? wandImage;
    /// <summary>The padlock the slot shows before wands are offered.</summary>
    public GameObject? emptyImage;
    public GameObject? bonus5Object;
    public Button? dragButton;
    public Button? buyButton;
    public Button? buy1Button;
    public Button? add1wandButton;
    public Button? add1wandButton1;
    public Text? wand1CountText;
    public Animator? mainAnimator;
    public Animator? buyAnimator;

    /// <summary>The single wand, created at start and hidden until it is picked up.</summary>
    public GameObject? bonusObject;

    /// <summary>The pick-up button was pressed: the next touch places the wand.</summary>
    public bool activated;

    /// <summary>A wand is held.</summary>
    public bool wandInUse;

    /// <summary>A superwand is on the board.</summary>
    public bool wand5Active;

    /// <summary>The wand tutorial level is running.</summary>
    public bool tutorial;

    /// <summary>The wand tutorial was ended by a wand use.</summary>
    public bool level12passed;

    /// <summary>The add-wand buttons were disabled by a shop visit; the shop's closing restores them.</summary>
    public bool shopVisit;

    public int wand1Count;

    /// <summary>The level being played.</summary>
    public int level = -1;

    /// <summary>Set while the wand tutorial runs (the name the piece generator's callers know).</summary>
    public bool wandTutorial
    {
        get => tutorial;
        set => tutorial = value;
    }

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        // Known before the level's first piece is made (the generator asks at the level start, which
        // runs before this panel's Start), so the wand tutorial level begins without a piece.
        int here = Loader.current != null ? Loader.current.GetCurrentLevelIndex() : SceneManager.GetActiveScene().buildIndex;
        if (here == GlobalVariable._freeWandTutorialLevel) tutorial = true;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    public static bool GetIfTutorial() => current != null && current.tutorial;

    public GameObject? GetBonusButtonRef() => main;

    public bool WandActive() => wandInUse;

    public static void RaiseBonusStartDrag() => BonusStartDragEventMethod?.Invoke();

    public static void RaiseBonusEndDrag() => BonusEndDragEventMethod?.Invoke();

    internal static void ResetDragEvents()
    {
        BonusStartDragEventMethod = null;
        BonusEndDragEventMethod = null;
    }

    internal static void ResetStatics()
    {
        current = null;
        blockControl = false;
    }
}
