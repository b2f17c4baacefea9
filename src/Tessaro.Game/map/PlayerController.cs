using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The player's avatar on the map. After each entry's action sequence it walks in a straight line to the
/// frontier level's button; a window that opens during the walk pauses it, and once every window is closed
/// it goes on for the rest of its time.
/// </summary>
public partial class PlayerController : Behaviour
{
    public delegate void PlayerStartMovingEvent();
    public delegate void PlayerEndMovingEvent();
    public delegate void PlayerEndMovingByJoysticEvent();

    public static event PlayerStartMovingEvent? PlayerStartMovingEventMethod;
    public static event PlayerEndMovingEvent? PlayerEndMovingEventMethod;
    public static event PlayerEndMovingByJoysticEvent? PlayerEndMovingByJoysticEventMethod;

    public static PlayerController? current;

    /// <summary>While set, the avatar does not start or continue walks.</summary>
    public static bool blockControl;

    public const string CharacterTemplate = "Characters/character";

    public Transform? player;
    public GameObject? playerSkin;
    public bool _learp;
    public Vector3 _startPosition, _endPosition;
    public float _timeStartedLerping;
    public float _timeSinceStarted;
    public float _percentageComplete;
    public float _timeTakenDuringLearp = 1f;
    public float _timeTakenDuringLearpUpdate;
    public Vector3 playerStartOffset = new(0f, 1f, 0f);
    public Vector3 playerButtonOffset = new(0f, 0.5f, 0f);
    public bool canMoveByJoystic;
    public bool movingByJoystic;
    public bool continueLerp;

    private Coroutine? prepare;

    /// <summary>The walk was held by <see cref="blockControl"/>; it goes on once the block is released.</summary>
    private bool heldByBlock;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
        player = transform;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void OnEnable()
    {
        MapEffects.EndTurnEventMethod += PlayerStartMoving;
        CommonCanvasGUI.OpenWindowEventMethod += BlockControl;
        CommonCanvasGUI.CloseAllWindowEventMethod += UnBlockControl;
    }

    protected override void OnDisable()
    {
        MapEffects.EndTurnEventMethod -= PlayerStartMoving;
        CommonCanvasGUI.OpenWindowEventMethod -= BlockControl;
        CommonCanvasGUI.CloseAllWindowEventMethod -= UnBlockControl;
    }

    /// <summary>Once per run: the avatar appears at the frontier button in the player's chosen skin.</summary>
    public void Create()
    {
        Place(Target(playerStartOffset));
        if (playerSkin != null) Destroy(playerSkin);
        var skin = Resources.Load<GameObject>(CharacterTemplate + (Storage.currentPlayer == 1 ? 1 : 0));
        if (skin == null) return;
        playerSkin = Instantiate(skin, transform.position, Quaternion.identity);
        playerSkin.transform.SetParent(transform, true);
    }

    /// <summary>The map's sequence has run: walk to the frontier once the windows are closed and the stars have flown.</summary>
    public void PlayerStartMoving()
    {
        _learp = false;
        continueLerp = false;
        heldByBlock = false;
        _startPosition = transform.position;
        _endPosition = Target(playerButtonOffset);
        if (prepare != null) StopCoroutine(prepare);
        prepare = StartCoroutine(Prepare());
    }

    private IEnumerator Prepare()
    {
        while (!WindowsClosed()) yield return null;
        PlayerStartMovingEventMethod?.Invoke();
        while (MapEffects.current != null && MapEffects.current.inProgress) yield return null;
        while (blockControl) yield return null;
        prepare = null;
        if (Vector3.Distance(_startPosition, _endPosition) < 0.00001f)
        {
            EndWalk();
            yield break;
        }
        _timeTakenDuringLearpUpdate = _timeTakenDuringLearp;
        _timeStartedLerping = Time.time;
        _learp = true;
    }

    protected override void Update()
    {
        if (heldByBlock && !blockControl && WindowsClosed())
        {
            heldByBlock = false;
            UnBlockControl();
        }
        if (!_learp) return;
        if (blockControl)
        {
            // Held where it stands; the held time does not count as walked.
            Pause();
            heldByBlock = true;
            return;
        }
        _timeSinceStarted = Time.time - _timeStartedLerping;
        _percentageComplete = _timeTakenDuringLearpUpdate > 0f ? _timeSinceStarted / _timeTakenDuringLearpUpdate : 1f;
        if (_percentageComplete >= 1f)
        {
            _learp = false;
            EndWalk();
            return;
        }
        Place(Vector3.Lerp(_startPosition, _endPosition, _percentageComplete));
    }

    private void EndWalk()
    {
        Place(_endPosition);
        canMoveByJoystic = true;
        bool joystic = movingByJoystic;
        movingByJoystic = false;
        if (joystic) PlayerEndMovingByJoysticEventMethod?.Invoke();
        else PlayerEndMovingEventMethod?.Invoke();
    }

    /// <summary>A window opened: a running walk stops where it is.</summary>
    public void BlockControl()
    {
        if (_learp) Pause();
    }

    private void Pause()
    {
        _timeSinceStarted = Time.time - _timeStartedLerping;
        continueLerp = true;
        _learp = false;
    }

    /// <summary>Every window is closed: a paused walk goes on for the rest of its time.</summary>
    public void UnBlockControl()
    {
        if (!continueLerp) return;
        if (blockControl)
        {
            heldByBlock = true;
            return;
        }
        continueLerp = false;
        _startPosition = transform.position;
        _endPosition = Target(playerButtonOffset);
        _timeTakenDuringLearpUpdate = Math.Max(0f, _timeTakenDuringLearpUpdate - _timeSinceStarted);
        _timeStartedLerping = Time.time;
        _learp = true;
    }

    /// <summary>The start window goes straight on to the next level: the avatar is put at the frontier at once.</summary>
    public void PlayerInstantMoveToActiveLevel()
    {
        _learp = false;
        continueLerp = false;
        _endPosition = Target(playerButtonOffset);
        Place(_endPosition);
    }

    public void MoveTop() => Step(true);

    public void MoveDown() => Step(false);

    private void Step(bool up)
    {
        canMoveByJoystic = false;
        _startPosition = transform.position;
        var levels = LevelController.current;
        var end = levels == null ? Vector3.zero : up ? levels.GetNextPlayerPosition() : levels.GetPreviosPlayerPosition();
        if (end == Vector3.zero)
        {
            canMoveByJoystic = true;
            return;
        }
        _endPosition = end;
        movingByJoystic = true;
        PlayerStartMovingEventMethod?.Invoke();
        _timeStartedLerping = Time.time;
        _learp = true;
    }

    /// <summary>The frontier button plus an offset; where no place is known the avatar stays where it is.</summary>
    private Vector3 Target(Vector3 offset)
    {
        var levels = LevelController.current;
        if (levels != null && levels.TryGetStartPlayerPosition(out var pos)) return pos + offset;
        return transform.position;
    }

    private void Place(Vector3 position) => transform.position = position;

    private static bool WindowsClosed() => CommonCanvasGUI.current == null || CommonCanvasGUI.current.IfAllWindowsIsClosed();

    public static void RaisePlayerEndMoving() => PlayerEndMovingEventMethod?.Invoke();

    internal static void ResetStatics()
    {
        current = null;
        blockControl = false;
        PlayerStartMovingEventMethod = null;
        PlayerEndMovingEventMethod = null;
        PlayerEndMovingByJoysticEventMethod = null;
    }
}
