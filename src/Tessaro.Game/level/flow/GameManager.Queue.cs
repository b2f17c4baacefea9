using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The end-of-turn queue: the board's actions bound by name when the level starts and run one at a time
/// after each placement. Each action reports its end by clearing <see cref="turnInProgress"/>.
/// </summary>
public partial class GameManager
{
    /// <summary>The queue of the running level, in order.</summary>
    public readonly List<Action> eventList = new();

    /// <summary>What each queue entry calls, as "Type.Method", in queue order.</summary>
    public readonly List<string> eventNames = new();

    /// <summary>A queued action is running.</summary>
    public bool turnInProgress;

    /// <summary>
    /// A hold set from outside (tools and tests that look at the board mid-turn); unlike
    /// <see cref="pauseCoroutine"/> a new turn does not release it.
    /// </summary>
    public bool queueHeld;

    /// <summary>The running queue pass.</summary>
    public Coroutine? passRoutine;

    private int passNumber;

    static GameManager()
    {
        ActionTable.Register<Map>("EndTurnAction", m => m.EndTurnAction());
        ActionTable.Register<Map>("EndTurnActionCheckVictoryConditions", m => m.EndTurnActionCheckVictoryConditions());
        ActionTable.Register<TileMovingController>("EndTurnAction", t => t.EndTurnAction());
        ActionTable.Register<GnomeController>("EndTurnAction", g => g.EndTurnAction());
        ActionTable.Register<BlockSpawn>("EndTurnAction", b => b.EndTurnAction());
        ActionTable.Register<GameManager>("CheckGamover", g => g.CheckGamover());
    }

    /// <summary>Sets the level's counters and binds the queue in the level's fixed order; runs once, before the first frame.</summary>
    public void BuildTurnQueue()
    {
        gameState = GameState.GameStart;
        gameOverState = 0;
        extraMovesUsedCount = 0;
        superwandUsedCount = 0;
        firstExtraMovesUsed = false;

        eventList.Clear();
        eventNames.Clear();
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

    private void Add(Component? target, string method)
    {
        // A level scene without its board objects is broken data; say so instead of failing every turn.
        if (target == null)
        {
            Log.Error("GameManager:: the turn queue has no object for " + method);
            return;
        }
        var action = ActionTable.Bind(target, method);
        if (action == null)
        {
            Log.Error("GameManager:: " + target.GetType().Name + " has no queue action " + method);
            return;
        }
        string label = target.GetType().Name + "." + method;
        eventList.Add(() =>
        {
            // The queue's trace, for whoever reads the debug log (tests follow a pass through it).
            if (Log.DebugEnabled) Log.Debug("GameManager:: queue calls " + label);
            action();
        });
        eventNames.Add(label);
    }

    /// <summary>Starts a turn after a placement; the actions that report at once run before this returns.</summary>
    public void StartTurn()
    {
        gameState = GameState.GameStart;
        gameOverState = 0;
        ExecuteEventList();
        StartTurnEventMethod?.Invoke();
    }

    private void ExecuteEventList()
    {
        // At most one pass at a time: a held pass is dropped for the new one.
        if (passRoutine != null) StopCoroutine(passRoutine);
        passRoutine = null;
        turnInProgress = false;
        pauseCoroutine = false;
        passNumber++;
        if (Log.DebugEnabled) Log.Debug("GameManager:: queue pass " + passNumber);
        passRoutine = StartCoroutine(Pass(passNumber));
    }

    private bool Live(int pass) => pass == passNumber && !lvComplete;

    private IEnumerator Pass(int pass)
    {
        for (int i = 0; i < eventList.Count; i++)
        {
            while (pauseCoroutine || queueHeld) yield return null;
            while (turnInProgress) yield return null;
            // Stopped from inside its own step (a completed level) before the handle was kept.
            if (!Live(pass)) yield break;
            turnInProgress = true;
            eventList[i]();
            if (!Live(pass)) yield break;
        }
        while (pauseCoroutine || queueHeld) yield return null;
        while (turnInProgress) yield return null;
        if (!Live(pass)) yield break;
        gameState = GameState.GameStart;
        currentTurn++;
        EndTurnEventMethod?.Invoke();
    }

    /// <summary>A queued action has ended; <paramref name="caller"/> only names it.</summary>
    public void EventEnd(string caller)
    {
        if (Log.DebugEnabled) Log.Debug("GameManager:: queue report " + caller);
        turnInProgress = false;
    }

    /// <summary>The victory check found the level not won.</summary>
    public void EndTurn()
    {
        if (Log.DebugEnabled) Log.Debug("GameManager:: queue report EndTurn");
        turnInProgress = false;
    }

    /// <summary>Releases the queue's hold (editor bindings).</summary>
    public void ProcessQueue() => pauseCoroutine = false;
}
