/*
 * Checks when the map's start actions run and when the end-of-turn event fires. Each test creates
 * bars whose start listeners add their names to ran, starts the sequence through Enter or by
 * entering the map scene, lets frames pass and then compares ran and ends. A bar that does not
 * finish at once holds the sequence until the test calls FinishStartAction on it.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelMap;

/// <summary>The map's action sequence: it waits for its three actions and the windows, runs them in turn, then lets the avatar go.</summary>
public sealed class MapSequenceTests : IDisposable
{
    private readonly MapRunWorld w = new(windows: true, sequencer: true);
    private readonly List<string> ran = new();
    private int ends;

    /// <summary>
    /// The world is built by a field initialiser, so it exists before this subscription. The lambda
    /// counts how often the sequence reports its end.
    /// </summary>
    public MapSequenceTests() => MapEffects.EndTurnEventMethod += () => ends++;

    public void Dispose() => w.Dispose();

    private MapEffects Effects => MapEffects.current!;

    /// <summary>A bar whose start action records itself and, when told, reports its end at once.</summary>
    private MapManagerHandler Bar(string name, bool finishAtOnce, Action? also = null)
    {
        var handler = new GameObject(name).AddComponent<MapManagerHandler>();
        // The top bars stay for the rest of the run, as the windows manager keeps them.
        EngineObject.DontDestroyOnLoad(handler.gameObject);
        // The order matters: the name is recorded first, then the extra action runs, and only then
        // is the end reported. A window opened by the extra action is therefore already open when
        // the sequence moves on.
        handler.startEvent.AddPersistentListener(() =>
        {
            ran.Add(name);
            also?.Invoke();
            if (finishAtOnce) handler.FinishStartAction();
        });
        return handler;
    }

    /// <summary>
    /// StartSequence only sets things going; the frames run afterwards carry the waiting and the
    /// actions.
    /// </summary>
    private void Enter(int frames = 40)
    {
        Effects.StartSequence();
        w.Host.Run(frames);
    }

    [Fact]
    public void With_fewer_actions_than_it_waits_for_the_sequence_never_runs()
    {
        Bar("wheel", true);
        Bar("stars", true);
        w.Host.Run(1);

        // Three times the usual frames, so a sequence that merely started late would be caught.
        Enter(120);

        Assert.Empty(ran);
        Assert.Equal(0, ends);
    }

    [Fact]
    public void Actions_run_in_turn_each_to_its_end_and_the_end_comes_right_after_the_last_is_invoked()
    {
        Bar("wheel", true);
        var stars = Bar("stars", false);
        Bar("bar", false);
        w.Host.Run(1);

        Enter();
        Assert.Equal(new[] { "wheel", "stars" }, ran);
        Assert.Equal(0, ends);

        stars.FinishStartAction();
        w.Host.Run(2);

        // The last bar never calls FinishStartAction, yet the end is counted: the sequence waits
        // for each action before the next, but not for the last.
        Assert.Equal(new[] { "wheel", "stars", "bar" }, ran);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void The_sequence_waits_for_open_windows_before_its_first_action_but_not_after()
    {
        Bar("wheel", true);
        // This window opens during the second action. It is still open when the third runs, which
        // shows that windows are only waited for at the start.
        var stars = Bar("stars", false, () => w.Windows.OpenAdditional());
        Bar("bar", true);
        w.Host.Run(1);
        w.Windows.OpenAdditional();

        Enter(60);
        Assert.Empty(ran);

        w.Windows.CloseWindow(CommonWindows.Additional);
        w.Host.Run(60);
        Assert.Equal(new[] { "wheel", "stars" }, ran);
        Assert.False(w.Windows.IfAllWindowsIsClosed());

        stars.FinishStartAction();
        w.Host.Run(2);
        Assert.Equal(new[] { "wheel", "stars", "bar" }, ran);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_map_entry_starts_the_sequence_and_leaving_drops_the_queued_batches()
    {
        Bar("wheel", true);
        Bar("stars", true);
        Bar("bar", true);
        w.Host.Run(1);
        // A leftover batch and a set progress flag stand for an interrupted map visit. Both must
        // be gone as soon as the scene is entered, before further frames run.
        Effects.mapEffectStorageLists.Add(new MapEffectStorageList { id = { 4 } });
        Effects.inProgress = true;

        w.Fixture.EnterScene(MapRunWorld.Scenes - 2);
        Assert.Empty(Effects.mapEffectStorageLists);
        Assert.False(Effects.inProgress);
        w.Host.Run(40);

        Assert.Equal(new[] { "wheel", "stars", "bar" }, ran);
        Assert.Equal(1, ends);
    }
}
