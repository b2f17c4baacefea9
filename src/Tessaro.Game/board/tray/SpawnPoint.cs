/*
 * Holds the tray's state and its lifecycle: subscribing to game events, preparing the visuals and
 * supplying positions and offsets to callers. Start hides the pack, label and hint, reads the move
 * count and starts two coroutines that fill in sprites once the language and atlas data are
 * loaded. The hint timer fields and the counter index set up here are then driven by the event
 * handlers and Update. Handlers are attached in OnEnable and detached in OnDisable, so a disabled
 * tray does not react.
 */
using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The piece tray: the current piece waits under it. It shows the moves left, a "next" label over the
/// preview, a particle effect, a background that turns with the piece and, after a while idle, a drag hint.
/// </summary>
public partial class SpawnPoint : Behaviour
{
    /// <summary>
    /// Serves both as the placeholder name in PieceTemplates.Tray and as the atlas key in
    /// WaitAtlases, so the two have to agree.
    /// </summary>
    public const string NormalCounterSprite = "moves_counter";
    public const string RedCounterSprite = "moves_counter_red";

    public static SpawnPoint? current;

    public ParticleSystem? ps;
    public GameObject? hintDrag;
    /// <summary>
    /// PieceTemplates.Tray treats a non-null pack as proof that the tray is already dressed and
    /// returns early, so assigning it beforehand skips building the counter, label, sparkle and
    /// animator.
    /// </summary>
    public GameObject? pack;
    public Animator? anim;
    public Text? turnCountText;
    public GameObject? turnCount;
    public Sprite? normalCounter;
    public Sprite? redCounter;
    public GameObject? nextLabel;
    public SpriteRenderer? counterRenderer;

    /// <summary>At or below this many moves the counter turns red.</summary>
    public int counterLimit = 7;

    /// <summary>The counter background shown: 0 normal, 1 red.</summary>
    public int currentCounterSprite;

    public GameObject? instantiatedHintDrag;
    /// <summary>
    /// Seconds counted since the last restart; it advances only while calculate is true.
    /// </summary>
    public float _time;
    /// <summary>
    /// The initial 5 lasts only until Start replaces it with GlobalVariable._showDragHint.
    /// </summary>
    public float _timeMax = 5f;
    public bool calculate;
    public bool startTracking;
    /// <summary>
    /// A quarter turn about z stands the pack's long side upright for a vertical piece.
    /// </summary>
    public Vector3 rotationTop = new(0f, 0f, 90f);
    public Vector3 rotationLeft = Vector3.zero;
    public GameObject? movesLeftPos;
    public GameObject? movesTopPos;
    public bool wasDisabled;
    public float blockPixelOffsetLeft;
    public float blockPixelOffsetTop;

    private bool started;

    protected override void Awake() => Singleton.ClaimPerScene(ref current, this);

    /// <summary>
    /// These events are static and outlive the tray, so every line here needs its counterpart in
    /// OnDisable. A missing one would keep calling a disabled tray, and would add a second call
    /// after re-enabling.
    /// </summary>
    protected override void OnEnable()
    {
        BlockSpawn.SpawnEventEventMethod += Spawn;
        BlockDrag.StartDragginEventMethod += StartDrag;
        BlockDrag.ReturnDragEventMethod += Check;
        TutorialLv1.TutorialOverEventMethod += StartCheck;
        CommonCanvasGUI.OpenWindowEventMethod += CommonCanvasGUI_OpenWindowEventMethod;
        // Shares the window handler, so the stage before game over also stops the hint and blocks
        // its timer.
        GameManager.PreGameOverEventMethod += CommonCanvasGUI_OpenWindowEventMethod;
        CommonCanvasGUI.CloseAllWindowEventMethod += CommonCanvasGUI_CloseAllWindowEventMethod;
        GameManager.LevelCompleteEventMethod += LevelComplete;
        MapScoreManager.DestroyActionEndEventMethod += MapScoreManager_DestroyActionEndEventMethod;
    }

    protected override void OnDisable()
    {
        BlockSpawn.SpawnEventEventMethod -= Spawn;
        BlockDrag.StartDragginEventMethod -= StartDrag;
        BlockDrag.ReturnDragEventMethod -= Check;
        TutorialLv1.TutorialOverEventMethod -= StartCheck;
        CommonCanvasGUI.OpenWindowEventMethod -= CommonCanvasGUI_OpenWindowEventMethod;
        GameManager.PreGameOverEventMethod -= CommonCanvasGUI_OpenWindowEventMethod;
        CommonCanvasGUI.CloseAllWindowEventMethod -= CommonCanvasGUI_CloseAllWindowEventMethod;
        GameManager.LevelCompleteEventMethod -= LevelComplete;
        MapScoreManager.DestroyActionEndEventMethod -= MapScoreManager_DestroyActionEndEventMethod;
        // Raised only for a disable after Start has run, and not when the object is being
        // destroyed.
        if (started && !IsBeingDestroyed) wasDisabled = true;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        started = true;
        if (nextLabel != null) nextLabel.SetActive(false);
        gameObject.AddComponent<ManageSprite>();
        // The pack stays hidden until Spawn activates it for a piece.
        if (pack != null) pack.SetActive(false);
        if (ps != null) ps.Stop();
        _timeMax = GlobalVariable._showDragHint;
        if (hintDrag != null)
        {
            // Created once at the tray's position and kept inactive; later code only toggles it.
            instantiatedHintDrag = Instantiate(hintDrag, transform.position, Quaternion.identity);
            instantiatedHintDrag.SetActive(false);
        }
        var tutorial = GameObject.FindWithTag("Tutorial");
        int moves = Victory.current != null ? Victory.current.GamoverTurnCount : 0;
        // A count of zero or less hides the counter altogether.
        if (moves <= 0)
        {
            if (turnCount != null) turnCount.SetActive(false);
        }
        else if (turnCountText != null) turnCountText.text = moves.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (GlobalVariable.current != null)
        {
            // Scaled by the camera's orthographic size: an offset of 0.1 at size 5 becomes 0.5.
            blockPixelOffsetLeft = GlobalVariable.current.blockYoffsetLeft * PixelPerfect.cameraOrthoSize;
            blockPixelOffsetTop = GlobalVariable.current.blockYoffsetTop * PixelPerfect.cameraOrthoSize;
        }
        StartCoroutine(WaitLanguage());
        StartCoroutine(WaitAtlases());
        // With a tutorial in the scene, tracking waits for TutorialOverEventMethod or for windows
        // to close.
        if (tutorial == null) startTracking = true;
        if (wasDisabled)
        {
            wasDisabled = false;
            Spawn();
        }
    }

    private IEnumerator WaitLanguage()
    {
        while (!LanguageManager.loaded) yield return null;
        var sr = nextLabel != null ? nextLabel.GetComponent<SpriteRenderer>() : null;
        if (sr != null && LanguageManager.current != null && LanguageManager.current.nextImage != null)
            sr.sprite = LanguageManager.current.nextImage;
    }

    /// <summary>The counter backgrounds are atlas sprites; a template names them rather than carries them.</summary>
    private IEnumerator WaitAtlases()
    {
        while (!AtlasManager.loaded) yield return null;
        // A sprite that was assigned beforehand wins over the atlas.
        if (normalCounter == null) normalCounter = SpriteSwap.FromAtlas(NormalCounterSprite);
        if (redCounter == null) redCounter = SpriteSwap.FromAtlas(RedCounterSprite);
        // SetTurnCount may have crossed the limit before the atlases were ready, so the background
        // is chosen again from the recorded index.
        if (counterRenderer != null) counterRenderer.sprite = currentCounterSprite == 1 ? redCounter : normalCounter;
    }

    public Vector3 GetTurnObjectPosition() => turnCount != null ? turnCount.transform.position : transform.position;

    public Vector3 GetSpawnPointPosition() => transform.position;

    /// <summary>
    /// A null block gets the same offset as a horizontal one.
    /// </summary>
    public float GetBlockYoffset(Block? b) => b != null && b.orientation == BlocksOrientation.top ? blockPixelOffsetTop : blockPixelOffsetLeft;

    /// <summary>Whether the tray's animator is active and enabled.</summary>
    public bool ObjectReady() => anim != null && anim.isActiveAndEnabled;

    /// <summary>
    /// Pauses or resumes the idle count without resetting _time, whereas Check restarts it from
    /// zero.
    /// </summary>
    public void SetCalculate(bool b) => calculate = b;

    /// <summary>
    /// Retries each frame until the animator is ready, then raises "appear"; it has to be run as a
    /// coroutine.
    /// </summary>
    public IEnumerator Wait()
    {
        while (!ObjectReady()) yield return null;
        anim!.SetBool("appear", true);
    }

    internal static void ResetStatics() => current = null;
}
