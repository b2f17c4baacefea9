using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The end-of-turn queue: the actions of the level's "Manager" object and the movers, bound by name and run
/// one at a time after each placement. Each action reports its end by clearing <see cref="turnInProgress"/>.
/// </summary>
[ExecutionOrder(-200)]
public partial class GameManager
{
    public delegate void StartTurnEvent();
    public delegate void EndTurnEvent();

    public static event StartTurnEvent? StartTurnEventMethod;
    public static event EndTurnEvent? EndTurnEventMethod;

    /// <summary>True while a queued action runs; clearing it lets the queue go on.</summary>
    public bool turnInProgress;

    /// <summary>The queue of the running level, in order.</summary>
    public readonly List<Action> eventList = new();

    /// <summary>While set, the queue waits (a continue offer is pending or the level is over).</summary>
    public bool queueHeld;

    private bool queueStopped;

    /// <summary>The services a level scene started on its own creates, by object name and template, in this order.</summary>
    public static readonly (string name, string template)[] LevelServices =
    {
        ("AtlasManager", "game/AtlasManager"),
        ("SpriteStorage", "game/GlobalSpriteStorage"),
        ("Settings", "game/Settings"),
        ("Storage", "game/Storage"),
        ("Loader", "game/loader"),
        ("GUIcanvas", "game/GUIcanvas"),
        ("Language", "game/Language"),
        ("ParticleRenderer", "game/ParticleRenderer"),
        ("TileMovingController", "game/TileMovingController"),
        ("Timer", "game/Timer"),
        ("BrickFlashManager", "game/BrickFlashManager"),
        ("MapScoreManager", "game/MapScoreManager"),
        ("HintManager", "game/HintManager"),
        ("SpawnPoolCommon", "game/SpawnPoolCommon"),
        ("SplineManager", "game/SplineManager"),
    };

    static GameManager()
    {
        ActionTable.Register<Map>("EndTurnAction", m => m.EndTurnAction());
        ActionTable.Register<Map>("EndTurnActionCheckVictoryConditions", m => m.EndTurnActionCheckVictoryConditions());
        ActionTable.Register<TileMovingController>("EndTurnAction", t => t.EndTurnAction());
        ActionTable.Register<GnomeController>("EndTurnAction", g => g.EndTurnAction());
        ActionTable.Register<BlockSpawn>("EndTurnAction", b => b.EndTurnAction());
        ActionTable.Register<GameManager>("CheckGamover", g => g.CheckGamoverTurn());
    }

    /// <summary>
    /// Creates each missing service from its template so that a level runs without the scenes before it.
    /// Templates not registered in this build are passed over.
    /// </summary>
    public static void CreateLevelServices()
    {
        foreach (var (name, template) in LevelServices)
        {
            if (name == "TileMovingController" && Victory.conditions != Conditions.DestroyFace) continue;
            if (GameObject.Find(name) != null || !Templates.Exists(template)) continue;
            BootScene.Spawn(name, template);
        }
    }

    protected override void OnEnable() => LevelCompleteEventMethod += StopQueue;

    protected override void OnDisable()
    {
        LevelCompleteEventMethod -= StopQueue;
        gameState = GameState.None;
    }

    protected override void Start()
    {
        BuildTurnQueue();
        gameState = GameState.GameStart;
    }

    /// <summary>Binds the queue's actions by name, in the level's fixed order.</summary>
    public void BuildTurnQueue()
    {
        eventList.Clear();
        var manager = GameObject.Find("Manager");
        var map = manager != null ? manager.GetComponent<Map>() : null;
        var spawn = manager != null ? manager.GetComponent<BlockSpawn>() : null;
        Add(map, "EndTurnAction");
        Add(map, "EndTurnActionCheckVictoryConditions");
        var movers = GameObject.FindWithTag("TileMovingController");
        if (movers != null)
        {
            Add(movers.GetComponent<TileMovingController>(), "EndTurnAction");
            Add(map, "EndTurnActionCheckVictoryConditions");
        }
        var gnomes = GameObject.FindWithTag("GnomeController");
        if (gnomes != null)
        {
            Add(gnomes.GetComponent<GnomeController>(), "EndTurnAction");
            Add(map, "EndTurnActionCheckVictoryConditions");
        }
        Add(spawn, "EndTurnAction");
        Add(this, "CheckGamover");
    }

    private void Add(Component? target, string name)
    {
        if (target == null) return;
        var action = ActionTable.Bind(target, name);
        if (action != null) eventList.Add(action);
    }

    /// <summary>Starts a turn after a placement; the actions that report at once run before this returns.</summary>
    public void StartTurn()
    {
        gameState = GameState.GameStart;
        gameOverState = 0;
        StartCoroutine(ExecuteEventList());
        StartTurnEventMethod?.Invoke();
    }

    private IEnumerator ExecuteEventList()
    {
        foreach (var action in eventList)
        {
            while (!queueStopped && (queueHeld || turnInProgress)) yield return null;
            if (queueStopped) yield break;
            turnInProgress = true;
            action();
        }
        while (!queueStopped && (queueHeld || turnInProgress)) yield return null;
        if (queueStopped) yield break;
        gameState = GameState.GameStart;
        currentTurn++;
        EndTurnEventMethod?.Invoke();
    }

    public void EventEnd(string st) => turnInProgress = false;

    public void EndTurn() => turnInProgress = false;

    private void StopQueue()
    {
        queueStopped = true;
        queueHeld = true;
        gameState = GameState.LevelComplete;
    }

    /// <summary>
    /// The last action of a turn: 2 when the current piece fits nowhere, plus 1 when no move is left.
    /// A non-zero state holds the queue and enters the continue state; zero ends the action.
    /// </summary>
    public void CheckGamoverTurn()
    {
        gameOverState = 0;
        if (Map.current != null && !Map.current.EmptyTileExist()) gameOverState += 2;
        if (Victory.current != null && !Victory.current.TurnCountExist())
        {
            gameOverState += 1;
            SetExtraMovesUsedCount(GetExtraMovesUsedCount() + 1);
        }
        if (gameOverState == 0)
        {
            turnInProgress = false;
            return;
        }
        queueHeld = true;
        gameState = GameState.Continue;
        RaisePreGameOver();
    }

    internal static void ResetBoardStatics()
    {
        StartTurnEventMethod = null;
        EndTurnEventMethod = null;
    }
}
