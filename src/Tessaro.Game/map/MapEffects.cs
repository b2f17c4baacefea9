using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The map's action sequencer. On every entry to the map it runs the actions the top bars registered, one
/// after another, each to its reported end, and then lets the avatar walk. It also flies batches of effect
/// objects for those actions and waits until every object of a batch has arrived.
/// </summary>
public class MapEffects : Behaviour
{
    public delegate void StartTurnEvent();
    public delegate void EndTurnEvent();

    public static event StartTurnEvent? StartTurnEventMethod;
    public static event EndTurnEvent? EndTurnEventMethod;

    public static MapEffects? current;

    /// <summary>The registered actions, in the order of registration.</summary>
    public List<Action> eventList = new();

    /// <summary>How many registered actions the sequence waits for: the wheel's and the star chest's two.</summary>
    public int eventCount = 3;

    public bool turnInProgress;
    public List<MapEffectStorageList> mapEffectStorageLists = new();
    public bool inProgress;

    /// <summary>How long the map settles before its sequence begins.</summary>
    public float startDelay = 0.5f;

    private Coroutine? sequence;
    private Coroutine? flights;
    private bool sawSceneChange;

    protected override void Awake()
    {
        // One per run; a later copy takes over, as the map's scenes never hold two.
        Singleton.ClaimPerScene(ref current, this);
        DontDestroyOnLoad(gameObject);
        SceneManager.activeSceneChanged += SceneChanged;
        SceneManager.sceneLoaded += FirstSceneLoaded;
    }

    protected override void OnDestroy()
    {
        SceneManager.activeSceneChanged -= SceneChanged;
        SceneManager.sceneLoaded -= FirstSceneLoaded;
        Singleton.Release(ref current, this);
    }

    /// <summary>Appends one action: the named operation of <paramref name="mb"/>, from its type's table of names.</summary>
    public void AddToEventList(Component mb, string method)
    {
        var action = ActionTable.Bind(mb, method);
        if (action == null)
        {
            Log.Warning("MapEffects::AddToEventList " + mb.GetType().Name + " has no action " + method);
            return;
        }
        eventList.Add(action);
    }

    /// <summary>A map scene that is the first of a run (opened on its own) raises no scene change: its entry starts here.</summary>
    private void FirstSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        SceneManager.sceneLoaded -= FirstSceneLoaded;
        if (sawSceneChange) return;
        if (scene.name is SceneLayout.MapName or SceneLayout.TitleMapName) StartSequence();
    }

    private void SceneChanged(Scene from, Scene to)
    {
        sawSceneChange = true;
        // Leaving the map drops the queued batches; what still flies no longer counts.
        mapEffectStorageLists.Clear();
        inProgress = false;
        if (flights != null) StopCoroutine(flights);
        flights = null;
        if (Loader.current == null || !Loader.current.IfMapScene()) return;
        StartSequence();
    }

    /// <summary>The sequence of one map entry (also for a map scene that is the first of a run).</summary>
    public void StartSequence()
    {
        if (sequence != null) StopCoroutine(sequence);
        sequence = StartCoroutine(RunSequence());
    }

    private IEnumerator RunSequence()
    {
        yield return new WaitForSeconds(startDelay);
        while (eventList.Count < eventCount) yield return null;
        var windows = CommonCanvasGUI.current;
        while (windows != null && !windows.IfAllDeleyedWindowsIsClosed()) yield return null;
        while (windows != null && !windows.IfAllWindowsIsClosed()) yield return null;
        StartTurnEventMethod?.Invoke();
        turnInProgress = false;
        while (windows != null && !windows.IfAllWindowsIsClosed()) yield return null;
        int i = 0;
        while (i < eventList.Count)
        {
            // An action that ends within its own call lets the next one run in the same frame.
            while (!turnInProgress && i < eventList.Count)
            {
                turnInProgress = true;
                eventList[i]();
                i++;
            }
            if (i >= eventList.Count) break;
            yield return null;
        }
        sequence = null;
        EndTurnEventMethod?.Invoke();
    }

    /// <summary>Queues a batch and flies it when none is flying; batches fly one after another.</summary>
    public void AddToQueue(MapEffectStorageList eff)
    {
        inProgress = true;
        mapEffectStorageLists.Add(eff);
        if (flights == null) flights = StartCoroutine(FlyBatches());
    }

    private IEnumerator FlyBatches()
    {
        while (mapEffectStorageLists.Count > 0)
        {
            var batch = mapEffectStorageLists[0];
            batch.id = SplineManager.current != null
                ? SplineManager.current.CreateSplineAndFlyObject(batch.mapEffectStorages, true)
                : new List<int>();
            // Nothing could fly: the action that queued the batch is over all the same.
            if (batch.id.Count == 0) turnInProgress = false;
            yield return null;
            while (batch.id.Count > 0) yield return null;
            mapEffectStorageLists.Remove(batch);
        }
        flights = null;
        inProgress = false;
    }

    /// <summary>One flown object arrived; the batch's last one ends the action that flew it.</summary>
    public void DeleteSplineId(int id)
    {
        foreach (var batch in mapEffectStorageLists) batch.id.Remove(id);
        if (mapEffectStorageLists.Count > 0 && mapEffectStorageLists[0].id.Count == 0) turnInProgress = false;
    }

    internal static void ResetStatics()
    {
        current = null;
        StartTurnEventMethod = null;
        EndTurnEventMethod = null;
    }
}
