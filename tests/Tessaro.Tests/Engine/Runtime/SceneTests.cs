/*
 * Follows scene loading through the order of lifecycle calls and scene events, using a two-entry
 * build list of Boot and Map. StartGame prepares that list and subscribes the event handlers,
 * which write into the same Trace as the probes, so one list shows how both interleave. Loading
 * happens inside Host.Run, not in the calls that ask for it. Boot holds one ordinary object and
 * one persistent one, to tell what a scene change removes from what it keeps.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Runtime;

public sealed class SceneTests : EngineFixture
{
    private void StartGame()
    {
        StartScenes(
            ("Boot", _ =>
            {
                Make<Probe>("old");
                EngineObject.DontDestroyOnLoad(Make<Probe>("kept").gameObject);
            }),
            ("Map", _ => Make<Probe>("new")));
        // Two handlers show that they are called in the order they subscribed. Trace.Reset clears
        // only lines and hooks, so they stay subscribed after it.
        SceneManager.activeSceneChanged += (from, to) => Trace.Add($"changed 1: {from.name} -> {to.name}");
        SceneManager.activeSceneChanged += (from, to) => Trace.Add($"changed 2: {from.name} -> {to.name}");
        SceneManager.sceneLoaded += (scene, _) => Trace.Add($"loaded {scene.name} ({scene.buildIndex}, {scene.path})");
    }

    [Fact]
    public void The_first_scene_raises_scene_loaded_but_not_active_scene_changed()
    {
        StartGame();
        // Boot is loaded within this frame, which is why handlers added after StartScenes still
        // see its load.
        Host.Run(1);

        Assert.Equal(new[]
        {
            "old.Awake", "old.OnEnable", "kept.Awake", "kept.OnEnable",
            "loaded Boot (0, scenes/Boot.scene)",
            "old.Start", "kept.Start",
        }, Trace.Events);
        Assert.Equal("Boot", SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData("index")]
    [InlineData("name")]
    public void A_load_swaps_scenes_at_the_start_of_the_next_frame_in_order_and_keeps_persistent_objects(string by)
    {
        StartGame();
        Host.Run(1);
        var kept = GameObject.Find("kept")!;
        Trace.Reset();

        if (by == "index") SceneManager.LoadScene(1);
        else SceneManager.LoadScene("Map");
        // LoadScene has only noted the request so far: the old scene stays active and its objects
        // can still be found.
        Assert.Equal("Boot", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("old"));
        Host.Run(1);

        Assert.Equal(new[]
        {
            "old.OnDisable", "old.OnDestroy",
            "new.Awake", "new.OnEnable",
            "changed 1: Boot -> Map", "changed 2: Boot -> Map",
            "loaded Map (1, scenes/Map.scene)",
            "new.Start",
        }, Trace.Events);
        Assert.Null(GameObject.Find("old"));
        Assert.True(kept != null);
        Assert.Same(kept, GameObject.Find("kept"));
        var active = SceneManager.GetActiveScene();
        Assert.Equal(("Map", 1, "scenes/Map.scene", true), (active.name, active.buildIndex, active.path, active.isLoaded));
        Assert.Equal(new[] { "new" }, active.GetRootGameObjects().Select(g => g.name));
        // The level clock starts at zero in the frame that loads the scene, and no later frame has
        // run.
        Assert.Equal(0f, Time.timeSinceLevelLoad);
    }

    [Fact]
    public void The_build_list_answers_by_index_and_name_and_an_unknown_scene_is_logged_not_loaded()
    {
        StartGame();
        Host.Run(1);

        // The list has indices 0 and 1 only, so both requests miss. Each logs one error, and the
        // frame that follows changes nothing.
        SceneManager.LoadScene("Nowhere");
        SceneManager.LoadScene(7);
        Host.Run(1);

        Assert.Equal(2, SceneManager.sceneCountInBuildSettings);
        Assert.Equal(1, SceneManager.GetBuildIndexByName("Map"));
        Assert.Equal(-1, SceneManager.GetBuildIndexByName("Nowhere"));
        Assert.Equal("scenes/Map.scene", SceneManager.GetScenePathByBuildIndex(1));
        Assert.Equal("", SceneManager.GetScenePathByBuildIndex(2));
        Assert.Equal("Boot", SceneManager.GetActiveScene().name);
        Assert.Equal(2, Captured.Lines.Count(l => l.StartsWith("[error]")));
    }

    [Fact]
    public void Objects_made_before_the_first_scene_live_in_the_bootstrap_scene_and_wake_at_once()
    {
        var early = Make<Probe>("early");

        // No frame has run yet, so there is no Start line.
        Assert.Equal(new[] { "early.Awake", "early.OnEnable" }, Trace.Events);
        Assert.Equal(-1, early.gameObject.scene.buildIndex);
        Assert.Same(early.gameObject.scene, SceneManager.GetActiveScene());
    }
}
