/*
 * Checks which lifecycle messages components receive, in what order and when, for objects built
 * with a scene, instantiated from templates or added by hand. Probes write each message to the
 * trace, the tests add marker lines of their own between the calls, and the result is compared as
 * one sequence. A marker thus shows whether a message came inside a call or after it. Singleton
 * writes its own trace lines instead, and serves to show that an object destroyed in its own Awake
 * hears nothing further.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Runtime;

public sealed class LifecycleTests : EngineFixture
{
    [Fact]
    public void A_scene_wakes_once_it_is_built_in_creation_order_with_instantiated_templates_in_place()
    {
        Register("test/Part", go => go.AddComponent<Probe>());
        RunScene(_ =>
        {
            var a = Make<Probe>("a");
            Make<Probe>("b", a.transform);
            EngineObject.Instantiate(Resources.Load<GameObject>("test/Part")!);
            Make<Probe>("c");
            // The last line of the builder but the first in the trace: nothing wakes while the
            // scene is being built, not even the instantiated template.
            Trace.Add("built");
        });

        // Awake and OnEnable come as a pair for each object, and Start follows for all of them in
        // the first frame.
        Assert.Equal(new[]
        {
            "built",
            "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "Part(Clone).Awake", "Part(Clone).OnEnable", "c.Awake", "c.OnEnable",
            "a.Start", "b.Start", "Part(Clone).Start", "c.Start",
        }, Trace.Events);
    }

    [Fact]
    public void Instantiate_wakes_the_whole_copy_inside_the_call_and_a_nested_instantiate_inside_its_Awake()
    {
        Register("test/Outer", go =>
        {
            go.AddComponent<Probe>();
            Make<Probe>("OuterPart", go.transform);
        });
        Register("test/Inner", go => go.AddComponent<Probe>());
        Trace.On("Outer(Clone)", "Awake", p =>
        {
            // The copy is complete before any of it wakes.
            Trace.Add($"Outer(Clone) has {p.transform.childCount} child, part found: {GameObject.Find("OuterPart") != null}");
            EngineObject.Instantiate(Resources.Load<GameObject>("test/Inner")!);
        });
        // Instantiates in the middle of a running frame, so that the wake-up inside the call can
        // be told from the Start that comes later.
        Trace.On("spawner", "Update", _ =>
        {
            if (Time.frameCount != 2) return;
            EngineObject.Instantiate(Resources.Load<GameObject>("test/Outer")!);
            Trace.Add("returned");
        });
        RunScene(_ => Make<Probe>("spawner"));
        Host.Run(2);

        // The inner copy wakes fully inside the outer Awake, so before the outer OnEnable and
        // before OuterPart. The Starts follow creation order instead: the outer copy was complete
        // before the inner one was made, so Inner comes last.
        Assert.Equal(new[]
        {
            "spawner.Update",
            "Outer(Clone).Awake", "Outer(Clone) has 1 child, part found: True",
            "Inner(Clone).Awake", "Inner(Clone).OnEnable",
            "Outer(Clone).OnEnable",
            "OuterPart.Awake", "OuterPart.OnEnable",
            "returned",
            "spawner.LateUpdate",
            "Outer(Clone).Start", "OuterPart.Start", "Inner(Clone).Start",
        }, Trace.InFrame(2));
    }

    [Fact]
    public void AddComponent_SetActive_and_enabled_call_at_once_and_an_inactive_object_wakes_when_activated()
    {
        RunScene(_ => Make("host"));
        var host = GameObject.Find("host")!;

        // No frame runs from here on, so each line comes from the calls themselves. That is also
        // why no Start appears.
        var probe = host.AddComponent<Probe>();
        Trace.Add("added");
        host.SetActive(false);
        Trace.Add("off");
        // Switching on again repeats OnEnable only; Awake has already run for this component.
        host.SetActive(true);
        Trace.Add("on");
        probe.enabled = false;
        Trace.Add("disabled");
        probe.enabled = true;
        Trace.Add("enabled");
        var idle = Make("idle", active: false);
        // On an inactive object the component gets neither Awake nor OnEnable until the object is
        // switched on.
        idle.AddComponent<Probe>();
        Trace.Add("added to inactive");
        idle.SetActive(true);

        Assert.Equal(new[]
        {
            "host.Awake", "host.OnEnable", "added", "host.OnDisable", "off", "host.OnEnable", "on",
            "host.OnDisable", "disabled", "host.OnEnable", "enabled",
            "added to inactive", "idle.Awake", "idle.OnEnable",
        }, Trace.Events);
    }

    [Fact]
    public void Start_runs_once_before_the_first_Update_by_execution_order_then_creation()
    {
        Trace.On("a", "Update", _ =>
        {
            if (Time.frameCount == 2) Make<Probe>("added");
        });
        // Created as a to e with mixed execution orders. The early ones b and e go first, then a
        // and d, then c, with creation order deciding within each group.
        RunScene(_ =>
        {
            Make<Probe>("a");
            Make<EarlyProbe>("b");
            Make<LateProbe>("c");
            Make<Probe>("d");
            Make<EarlyProbe>("e");
        });

        Assert.Equal(new[]
        {
            "b.Start", "e.Start", "a.Start", "d.Start", "c.Start",
            "b.Update", "e.Update", "a.Update", "d.Update", "c.Update",
        }, Trace.InFrame(1).Where(l => l.EndsWith(".Start") || l.EndsWith(".Update")));

        Host.Run(1);
        var b = GameObject.Find("b")!.GetComponent<EarlyProbe>()!;
        // Off and on again between frames, to show that enabling does not bring a second Start.
        b.enabled = false;
        b.enabled = true;
        Host.Run(1);

        // Added during Update: it starts at the end of that frame and updates from the next one on.
        Assert.Equal(new[] { 2 }, Trace.FramesOf("added.Start"));
        Assert.Equal(3, Trace.FramesOf("added.Update").First());
        Assert.Equal(new[] { 1 }, Trace.FramesOf("b.Start"));
    }

    [Theory]
    [InlineData("scene")]
    [InlineData("instantiate")]
    [InlineData("add component")]
    public void A_duplicate_singleton_that_destroys_itself_in_Awake_gets_nothing_more(string how)
    {
        // The static field outlives a test, and a leftover value could make the keeper take itself
        // for a duplicate.
        Singleton.current = null;
        Register("test/dup", go => go.AddComponent<Singleton>());
        Trace.On("keeper", "Update", _ =>
        {
            if (Time.frameCount != 2) return;
            if (how == "instantiate") EngineObject.Instantiate(Resources.Load<GameObject>("test/dup")!);
            if (how == "add component") Make<Singleton>("dup");
        });
        // The keeper sits in the first scene and carries a Probe as well, which gives the Update
        // handler above something to run on. Only the "scene" case puts a duplicate into Level;
        // the other two make theirs in frame 2.
        StartScenes(
            ("Boot", _ => Make<Singleton>("keeper").gameObject.AddComponent<Probe>()),
            ("Level", _ => { if (how == "scene") Make<Singleton>("dup"); }),
            ("Other", _ => { }));
        Host.Run(1);
        if (how == "scene") SceneManager.LoadScene("Level");
        // Leaves frames enough for the duplicate's routine and delayed call to come due, if they
        // had been accepted.
        Host.Run(3);
        // The load, the pause and the quit each send out notices that a duplicate still registered
        // somewhere would record.
        SceneManager.LoadScene("Other");
        Host.Run(3);
        Host.Engine.SetPaused(true);
        Host.Engine.SetPaused(false);
        Host.Engine.Quit();

        // Cuts each line after its first dot, so "dup.Awake" and "dup(Clone).Awake" both become
        // "Awake".
        Assert.Equal(new[] { "Awake" }, Trace.Lines.Where(l => l.StartsWith("dup", StringComparison.Ordinal)).Select(l => l[(l.IndexOf('.') + 1)..]));
        Assert.True(Singleton.current != null && Singleton.current.name == "keeper");
        // The keeper's lines prove that these events did take place, so the duplicate's silence
        // means something.
        Assert.Contains("keeper.routine", Trace.Lines);
        Assert.Contains("keeper.invoked", Trace.Lines);
        Assert.Contains("keeper.sceneLoaded Other", Trace.Lines);
        Assert.Contains("keeper.Pause", Trace.Lines);
        Assert.Null(EngineObject.FindObjectsOfType<Singleton>().FirstOrDefault(s => s.name.StartsWith("dup", StringComparison.Ordinal)));
    }
}

/// <summary>
/// The usual singleton: the first one is kept across loads, a later one removes itself in Awake. Awake goes on
/// after the check (as careless code does), so the duplicate asks for a routine and a delayed call it must not get.
/// </summary>
internal sealed class Singleton : Behaviour
{
    public static Singleton? current;

    protected override void Awake()
    {
        Trace.Add(name + ".Awake");
        // A destroyed holder equals null here, so the next one to wake can take its place.
        if (current != null && current != this) Destroy(gameObject);
        else
        {
            current = this;
            DontDestroyOnLoad(gameObject);
        }
        StartCoroutine(AfterDrawing());
        Invoke(() => Trace.Add(name + ".invoked"), 0f);
    }

    private System.Collections.IEnumerator AfterDrawing()
    {
        yield return new WaitForEndOfFrame();
        Trace.Add(name + ".routine");
    }

    protected override void OnEnable()
    {
        Trace.Add(name + ".OnEnable");
        // The event is static and would go on calling this component after its removal, so
        // OnDisable has to undo this.
        SceneManager.sceneLoaded += Loaded;
    }

    private void Loaded(Scene scene, LoadSceneMode mode) => Trace.Add($"{name}.sceneLoaded {scene.name}");

    protected override void Start() => Trace.Add(name + ".Start");
    protected override void Update() => Trace.Add(name + ".Update");

    protected override void OnDisable()
    {
        SceneManager.sceneLoaded -= Loaded;
        Trace.Add(name + ".OnDisable");
    }

    protected override void OnDestroy()
    {
        // Only the holder clears the field; a duplicate on its way out must not drop the keeper.
        if (current == this) current = null;
        Trace.Add(name + ".OnDestroy");
    }

    protected override void OnApplicationPause(bool pause) => Trace.Add(name + ".Pause");
}
