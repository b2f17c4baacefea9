using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Makes things fly: in a level it lays one spline from every board cell to every goal counter; for every
/// other flight it lays a spline at run time from one of the runtime templates; it takes the flying
/// objects from the common pool and starts them.
/// </summary>
public partial class SplineManager : Behaviour
{
    public static SplineManager? current;

    public GameObject? splinePrefab;
    public GameObject? splineBaloonPrefab;
    public GameObject? splineWheelPrefab;
    public GameObject? splineWheelTopPrefab;
    public GameObject? splineWheelBotPrefab;
    public GameObject? splineStarPrefab;
    public GameObject? splineWheelInventoryPrefab;

    public Transform? rootSplineStorage;
    public List<SplineStorage> bezierSpline = new();
    public List<Spline> bezierSplineRuntime = new();
    public List<MatchData> fromGuiData = new();
    public MatchDataStorage[] toGoalsList = Array.Empty<MatchDataStorage>();
    public List<MatchData> toParticleList = new();
    public bool waitMap = true;
    public bool waitGoals = true;

    private Coroutine? waiting;

    protected override void Awake()
    {
        Singleton.ClaimPerScene(ref current, this);
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnEnable()
    {
        SceneManager.activeSceneChanged += ActiveSceneChanged;
        Map.MapCreatedEventMethod += MapCreated;
        GuiManager.GuiManagerCreatedEventMethod += GuiManagerCreated;
    }

    protected override void OnDisable()
    {
        SceneManager.activeSceneChanged -= ActiveSceneChanged;
        Map.MapCreatedEventMethod -= MapCreated;
        GuiManager.GuiManagerCreatedEventMethod -= GuiManagerCreated;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>
    /// A service made inside a running scene (a level started on its own) sees no scene change for it,
    /// so it takes the scene it was made in as its first.
    /// </summary>
    protected override void Start()
    {
        // The level display and the board may have announced themselves already (the display does so in
        // its first frame, before this Start): what was heard since this object was made is this scene's.
        if (rootSplineStorage == null) SceneChanged(fresh: false);
    }

    private void MapCreated() => waitMap = false;

    private void GuiManagerCreated() => waitGoals = false;

    private void ActiveSceneChanged(Scene old, Scene next) => SceneChanged(fresh: true);

    private void SceneChanged(bool fresh)
    {
        // A level left before its board was built must not build its splines into the next scene.
        if (waiting != null) StopCoroutine(waiting);
        waiting = null;
        if (Loader.current == null || !Loader.current.IfMapScene())
        {
            if (fresh)
            {
                waitMap = true;
                waitGoals = true;
            }
            waiting = StartCoroutine(WaitForLevel());
        }
        rootSplineStorage = new GameObject("SplineStorage").transform;
        bezierSpline.Clear();
        bezierSplineRuntime.Clear();
    }

    private IEnumerator WaitForLevel()
    {
        while (waitMap) yield return null;
        while (waitGoals) yield return null;
        waiting = null;
        Create();
    }

    internal static void ResetStatics() => current = null;
}
