using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Moves a wand by touch over the board and releases it: a release that hits something blasts, one that hits
/// nothing sends the wand flying home. The single wand's home is where it was first placed in the level;
/// a superwand's is the piece tray.
/// </summary>
public partial class DragSystem : Behaviour
{
    /// <summary>The radius of the touch cast, in world units.</summary>
    public const float TouchRadius = 0.3f;

    /// <summary>The drag component created last.</summary>
    public static DragSystem? current;

    /// <summary>The collider tag a touch must hit to grab the wand; set on the template.</summary>
    public string dragItemTag = "null";

    public Wands bonusType;
    public DragSystemHandler? dragSystemHandler;

    /// <summary>The root that is moved.</summary>
    public Transform? block;

    /// <summary>The visual part, which the drag centre lifts away from the finger.</summary>
    public Transform? center;

    public BlockDragCenter? blockDragCenter;
    public Vector3 startPos;
    public Vector3 startPosReturn;
    public MapBounds? mapBounds;
    public float horizont;
    public float vert;
    public bool returnBrick;
    public float dragTime = 0.54f;
    public float currentLerpTime;

    /// <summary>Cleared by every pick-up; while set, a game-pad step first plays the pick-up sound.</summary>
    public bool startDrag = true;

    public Vector3 GOcenter;
    public Vector3 touchPosition;
    public Vector3 offset;
    public Vector3 newGOCenter;
    public RaycastHit hit;

    /// <summary>The wand is held.</summary>
    public bool draggingMode;

    /// <summary>While set, touches are ignored and a release sends the wand home without a blast.</summary>
    public bool blockControl;

    /// <summary>Extra vertical lift of the visual part.</summary>
    public float blockYoffset;

    private bool homeTaken;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        if (block == null) block = transform;
        if (center == null) center = transform.Find("center");
        if (blockDragCenter == null && center != null) blockDragCenter = center.GetComponent<BlockDragCenter>();
        if (dragSystemHandler == null) dragSystemHandler = GetComponent<DragSystemHandler>();
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        if (TileBuilder.current != null)
        {
            mapBounds = TileBuilder.current.mapBounds;
            // The wand may be moved down to the screen's bottom edge, below the board.
            if (PixelPerfect.current != null)
            {
                var view = PixelPerfect.current.OrthographicBounds();
                mapBounds.bot = view.center.y - view.extents.y;
                mapBounds.bot_start = mapBounds.bot;
            }
        }
        if (homeTaken) return;
        homeTaken = true;
        if (bonusType == Wands.Wand_1)
        {
            var p = block!.position;
            block.position = new Vector3(p.x, p.y, 0f);
        }
        else if (BlockSpawn.current != null)
        {
            block!.position = BlockSpawn.current.GetSpawnPointPosition();
        }
        startPos = block!.position;
    }

    public void BlockControl(bool b) => blockControl = b;

    /// <summary>Holds the wand at the world position <paramref name="tPosition"/> without a touch test.</summary>
    public void InstantActivation(Vector3 tPosition, bool needOffset)
    {
        returnBrick = false;
        touchPosition = tPosition;
        GOcenter = block!.position;
        offset = tPosition - GOcenter;
        Lift(needOffset, tPosition);
        StartDrag();
        draggingMode = true;
    }

    /// <summary>Puts the wand home at once and ends any hold or flight.</summary>
    public void InstantReturn()
    {
        block!.position = startPos;
        if (blockDragCenter != null) blockDragCenter.Reset();
        draggingMode = false;
        returnBrick = false;
    }

    /// <summary>The pick-up: its sound.</summary>
    public void StartDrag()
    {
        startDrag = false;
        if (AudioManager.current != null) AudioManager.current.Play_piece_pickedupSfx();
    }

    /// <summary>Starts the flight home from where the visual part is; <paramref name="fireEvent"/> changes nothing.</summary>
    public void ReturnDrag(bool fireEvent)
    {
        if (center != null) block!.position = center.position;
        if (blockDragCenter != null) blockDragCenter.Reset();
        draggingMode = false;
        returnBrick = true;
        currentLerpTime = 0f;
        startPosReturn = block!.position;
    }

    /// <summary>A resume sends a held or flying wand home.</summary>
    protected override void OnApplicationPause(bool pause)
    {
        if (!pause) ReturnDrag(true);
    }

    private void Lift(bool needOffset, Vector3 tPosition)
    {
        if (blockDragCenter != null)
            blockDragCenter.ActivateCenter(new Vector3(offset.x, offset.y + blockYoffset, offset.z), needOffset, tPosition);
    }

    internal static void ResetStatics() => current = null;
}
