/*
 * Checks that HeadlessHost.Reset ends the life of all objects in a fixed order and leaves room for
 * a new host. One test reads the order from the Probe trace, the other watches whether a static
 * event lets go of its subscriber.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Runtime;

public sealed class TeardownTests : EngineFixture
{
    private static event Action? Shout;

    /// <summary>Listens to a static event from Awake to OnDestroy, as the game's singletons do.</summary>
    private sealed class Listener : Behaviour
    {
        protected override void Awake() => Shout += Heard;
        protected override void OnDestroy() => Shout -= Heard;
        private void Heard() => Trace.Add(name + ".Heard");
    }

    [Fact]
    public void A_reset_disables_then_destroys_every_live_object_persistent_and_inactive_ones_included()
    {
        RunScene(_ =>
        {
            var a = Make<Probe>("a");
            Make<Probe>("child", a.transform);
            Make<Probe>("off");
            var kept = Make<Probe>("kept");
            EngineObject.DontDestroyOnLoad(kept.gameObject);
        });
        Host.Run(1);
        var a = GameObject.Find("a")!;
        // Hidden after waking: it gets its OnDestroy, with no second OnDisable.
        GameObject.Find("off")!.SetActive(false);

        HeadlessHost.Reset();

        // The one off.OnDisable line comes from SetActive above and marks where the reset's own
        // lines begin. They form two passes, all disables before any destroy, with the persistent
        // object last in each.
        Assert.Equal(new[] { "a.OnDisable", "child.OnDisable", "kept.OnDisable", "a.OnDestroy", "child.OnDestroy", "off.OnDestroy", "kept.OnDestroy" },
            Trace.Events.SkipWhile(l => l != "off.OnDisable").Skip(1));
        Assert.True(a == null);
    }

    [Fact]
    public void A_reset_lets_go_of_static_event_subscribers_and_a_new_host_needs_one()
    {
        RunScene(_ => Make<Listener>("listener"));
        Shout?.Invoke();
        HeadlessHost.Reset();
        // The listener's OnDestroy removed the only handler, which leaves the event null, so this
        // call adds no second line.
        Shout?.Invoke();
        Assert.Equal(new[] { "listener.Heard" }, Trace.Lines);
        Assert.Null(Shout);

        _ = new HeadlessHost();
        var e = Assert.Throws<InvalidOperationException>(() => new HeadlessHost());
        Assert.Contains("Reset", e.Message);
    }
}
