using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Moves the map camera up and down the map and turns taps into level-button presses: a drag moves the
/// camera at a constant speed, a released drag glides on and slows to a stop, and during the avatar's walks
/// the camera follows it. Each crossing of a tile's trigger band asks the streamer for the next tile.
/// On the desktop the mouse wheel scrolls too, as a short glide through the same movement.
/// </summary>
[ExecutionOrder(-580)]
public partial class InputMap : Behaviour
{
    public static InputMap? current;

    public GameObject? mainMenu;
    public GameObject? camObj;
    public Transform? playerTarget;
    public bool followTarget;
    public Transform? camTransform;
    public Camera? _cam;
    public Vector3 startPos;
    public Vector3 currentPos;
    public Vector3 endPos;
    public float _velocity;
    public bool _underInertia;
    public float _inertiaStartedTime;
    public float _inertiaSinceStartedTime;
    public float _inertiaPercentageComplete;
    public float _inertiaTime = 0.8f;
    public float speed;
    public float scrollSpeed = 4f;
    public float swipeSpeedDivider = 100f;
    public float minTimeForButtonPress = 0.15f;
    public bool pressed;
    public bool moved;
    public float swipeDistanceDetectStart = 5f;
    public float swipeSpeedTime;
    public float swipeSpeedStartTime;
    public float swipeSpeed;
    public Vector2 swipeStartPosition;
    public Vector2 swipeLastPosition;
    public Vector2 swipeDirection;
    public Vector2 swipeDistance;
    public int moveState;
    public Ray ray;
    public RaycastHit rayHit;
    public int rayMask;
    public List<Vector3> spawnPositionList = new();
    public List<Vector2> pointsSpawn = new();
    public float cameraPos;
    public int cameraInSector;
    public int sectorMax;
    public bool blockControl = true;
    public bool firstStart = true;
    public bool firstTimePlayerMoved = true;
    public float camStartOffset = -0.5f;
    public LevelButton? _levelButton;
    public float cameraOffset = 2f;

    /// <summary>Desktop: the glide speed one wheel notch gives, in world units per second.</summary>
    public float wheelVelocity = 6f;

    private bool windowHandlers;

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnEnable()
    {
        PlayerController.PlayerStartMovingEventMethod += PlayerStartMoving;
        PlayerController.PlayerEndMovingEventMethod += PlayerEndMoving;
        SceneManager.activeSceneChanged += ActiveSceneChanged;
    }

    protected override void OnDisable()
    {
        PlayerController.PlayerStartMovingEventMethod -= PlayerStartMoving;
        PlayerController.PlayerEndMovingEventMethod -= PlayerEndMoving;
        SceneManager.activeSceneChanged -= ActiveSceneChanged;
        WindowHandlers(false);
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    protected override void Start()
    {
        swipeDistanceDetectStart = MapGlide.DragThreshold(Screen.dpi);
        // The map camera is a service of its own; the map scene does not wire the two.
        if (camObj == null && MapCamera.current != null) camObj = MapCamera.current.gameObject;
        if (camObj != null)
        {
            camTransform = camObj.transform;
            _cam = camObj.GetComponent<Camera>();
        }
        rayMask = LayerMask.GetMask(MapLayers.LevelButton);
        var streamer = SpawnScript.current;
        spawnPositionList = streamer == null ? new List<Vector3>() : new List<Vector3>(streamer.spawnPositionList);
        BuildBands();
        float yStart = StartPlayerPosition().y + camStartOffset;
        if (camTransform != null)
        {
            var p = camTransform.position;
            camTransform.position = new Vector3(p.x, yStart, p.z);
            currentPos = camTransform.position;
        }
        startPos = Vector3.zero;
        endPos = new Vector3(0f, SpawnList.current == null ? 0f : SpawnList.current.GetMapEndInMeters(), 0f);
        cameraInSector = 0;
        for (int k = 0; k < spawnPositionList.Count; k++)
            if (yStart > spawnPositionList[k].y) cameraInSector = k;
        int maxSections = streamer == null ? 0 : streamer.maxSections;
        cameraInSector = Math.Max(0, Math.Min(cameraInSector, maxSections - 2));
    }

    /// <summary>One band per tile from its origin to its middle, with the ends widened so they are never crossed.</summary>
    private void BuildBands()
    {
        pointsSpawn.Clear();
        foreach (var p in spawnPositionList) pointsSpawn.Add(new Vector2(p.y, p.y + 5f));
        int n = pointsSpawn.Count;
        if (n > 0) pointsSpawn[0] = new Vector2(-1000f, pointsSpawn[0].y);
        if (n > 1) pointsSpawn[1] = new Vector2(-1000f, pointsSpawn[1].y);
        if (n > 0) pointsSpawn[n - 1] = new Vector2(-1000f, 1000f);
        if (n > 1) pointsSpawn[n - 2] = new Vector2(pointsSpawn[n - 2].x, 1000f);
        sectorMax = n;
    }

    /// <summary>Where the current level's button stands, spawned or not.</summary>
    private static Vector3 StartPlayerPosition()
    {
        if (LevelController.current != null) return LevelController.current.GetStartPlayerPosition();
        return SpawnList.current != null && SpawnList.current.TryGetLevelPosition(Storage.GetCurrentLevel(), out var pos) ? pos : Vector3.zero;
    }

    internal static void ResetStatics() => current = null;
}
