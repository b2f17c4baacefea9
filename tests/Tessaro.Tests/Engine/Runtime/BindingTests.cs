/*
 * Covers three ways of calling code indirectly: EventList with its two kinds of listener,
 * ActionTable binding an action to a component by name, and SendMessage with BroadcastMessage.
 * Calls are recorded in a local list or in the fixture's Trace, and logged errors are read from
 * Captured. The binding and message tests need RunScene first, because they look up the object it
 * creates with GameObject.Find.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Runtime;

public sealed class BindingTests : EngineFixture
{
    [Fact]
    public void An_event_list_runs_data_bound_actions_first_and_counts_only_those()
    {
        var list = new EventList();
        var calls = new List<string>();
        // Kept in a variable because RemoveListener below needs the same delegate to find it.
        Action runtime = () => calls.Add("runtime");
        list.AddListener(runtime);
        list.AddPersistentListener(() => calls.Add("bound 1"));
        list.AddListener(() => calls.Add("runtime 2"));
        list.AddPersistentListener(() => calls.Add("bound 2"));

        list.Invoke();
        Assert.Equal(new[] { "bound 1", "bound 2", "runtime", "runtime 2" }, calls);
        Assert.Equal(2, list.GetPersistentEventCount());

        calls.Clear();
        list.RemoveListener(runtime);
        list.Invoke();
        Assert.Equal(new[] { "bound 1", "bound 2", "runtime 2" }, calls);

        calls.Clear();
        // Drops only the runtime listeners; the persistent ones still run on the next Invoke.
        list.RemoveAllListeners();
        list.Invoke();
        Assert.Equal(new[] { "bound 1", "bound 2" }, calls);
        Assert.Equal(0, new EventList().GetPersistentEventCount());
    }

    [Fact]
    public void A_listener_may_change_the_list_while_it_runs_and_a_throwing_one_does_not_stop_the_rest()
    {
        var list = new EventList();
        var calls = new List<string>();
        // Declared before it is assigned because the lambda refers to its own variable in order to
        // remove itself.
        Action once = null!;
        once = () => { calls.Add("once"); list.RemoveListener(once); };
        list.AddListener(once);
        list.AddListener(() => throw new InvalidOperationException("boom"));
        list.AddListener(() => calls.Add("after"));

        // The first call runs "once", the throwing listener and "after"; the second runs the last
        // two. That gives three entries and two logged errors.
        list.Invoke();
        list.Invoke();

        Assert.Equal(new[] { "once", "after", "after" }, calls);
        Assert.Equal(2, Captured.Lines.Count(l => l.StartsWith("[error]") && l.Contains("boom")));
    }

    /// <summary>
    /// An entry registered for Probe also serves EarlyProbe, but not the other way round. Names are
    /// case-sensitive, so "ping" finds nothing, and a null in the last column means Bind returns
    /// null.
    /// </summary>
    [Theory]
    [InlineData("Ping", typeof(Probe), "target.pinged")]
    [InlineData("Ping", typeof(EarlyProbe), "target.pinged")]
    [InlineData("Pong", typeof(EarlyProbe), "target.ponged")]
    [InlineData("Pong", typeof(Probe), null)]
    [InlineData("Unlisted", typeof(Probe), null)]
    [InlineData("ping", typeof(Probe), null)]
    public void Actions_bind_by_name_only_from_the_table_of_the_component_type(string name, Type type, string? traced)
    {
        ActionTable.Register<Probe>("Ping", p => Trace.Add(p.name + ".pinged"));
        ActionTable.Register<EarlyProbe>("Pong", p => Trace.Add(p.name + ".ponged"));
        RunScene(_ => Make("target").AddComponent(type));
        var target = (Behaviour)GameObject.Find("target")!.GetComponent(type)!;

        var action = ActionTable.Bind(target, name);

        Assert.Equal(traced is not null, action is not null);
        Assert.Equal(traced is not null, ActionTable.Has(type, name));
        action?.Invoke();
        // The filter on "ed" picks out the lines written by the two registered actions from
        // whatever else the scene traced.
        Assert.Equal(traced is null ? Array.Empty<string>() : new[] { traced }, Trace.Lines.Where(l => l.EndsWith("ed")));

        // A bound action outlives nothing: once its component is gone it does nothing.
        EngineObject.Destroy(target);
        // Lets a frame pass after Destroy before the action is tried again; the count of 1 below
        // comes from the first Invoke.
        Host.Run(1);
        action?.Invoke();
        Assert.Equal(traced is null ? 0 : 1, Trace.Lines.Count(l => l.EndsWith("ed")));
    }

    [Fact]
    public void SendMessage_calls_the_named_method_on_every_component_and_BroadcastMessage_on_active_children()
    {
        RunScene(_ =>
        {
            var go = Make("target");
            go.AddComponent<Probe>();
            go.AddComponent<EarlyProbe>();
            Make<Probe>("child", go.transform);
            // Switched off so that the broadcast has a child to pass over.
            Make<Probe>("off", go.transform).gameObject.SetActive(false);
        });
        var target = GameObject.Find("target")!;

        target.SendMessage("PingWith", 5);
        // Two lines, one for each component on the target; the child gets nothing from
        // SendMessage.
        Assert.Equal(new[] { "target.Ping 5", "target.Ping 5" }, Trace.Lines.Where(l => l.Contains("Ping")));

        Trace.Reset();
        target.BroadcastMessage("Ping");
        // The target's own two components answer first, then the active child.
        Assert.Equal(new[] { "target.Ping", "target.Ping", "child.Ping" }, Trace.Lines.Where(l => l.Contains("Ping")));

        // With this option a missing method is silent, which must be checked before the next call
        // logs its error.
        target.SendMessage("NoSuchMethod", SendMessageOptions.DontRequireReceiver);
        Assert.Empty(Captured.Lines);
        target.SendMessage("NoSuchMethod");
        Assert.Single(Captured.Lines, l => l.StartsWith("[error]"));
    }
}
