/*
 * Checks two ways of putting work off until a later frame: calls delayed on a component, and
 * actions queued for the main thread by another thread. Both tests build a scene, which runs frame
 * 1, then queue work from outside any frame and run further frames by hand. The frame number
 * stored with each trace line shows when the work ran, so the asserts depend on the fixture's
 * fixed step of 1/8 s.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Runtime;

public sealed class DelayedCallTests : EngineFixture
{
    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("disable component", 1)]
    [InlineData("destroy component", 0)]
    [InlineData("destroy object", 0)]
    [InlineData("cancel", 0)]
    public void A_delayed_call_fires_once_after_its_delay_unless_its_component_went_or_cancelled(string then, int fired)
    {
        Probe caller = null!, bystander = null!;
        RunScene(_ =>
        {
            caller = Make<Probe>("caller");
            bystander = Make<Probe>("bystander");
        });
        caller.Invoke(() => Trace.Add("by action"), 0.5f);
        caller.Invoke(nameof(Probe.Ping), 0.5f);
        // Shows that cancelling or destroying affects the caller's own calls only: this one must
        // fire in all five cases.
        bystander.Invoke(() => Trace.Add("bystander's"), 0.5f);
        Assert.True(caller.IsInvoking());
        switch (then)
        {
            case "disable component": caller.enabled = false; break;
            case "destroy component": EngineObject.Destroy(caller); break;
            case "destroy object": EngineObject.Destroy(caller.gameObject); break;
            case "cancel": caller.CancelInvoke(); break;
        }
        Host.Run(20);

        // Called after frame 1 (t = 1/8 s), due at 5/8 s: frame 5.
        Assert.Equal(Enumerable.Repeat(5, fired), Trace.FramesOf("by action"));
        // With fired at 0, Repeat gives an empty sequence, so the same assert also proves that the
        // call never ran.
        Assert.Equal(Enumerable.Repeat(5, fired), Trace.FramesOf("caller.Ping"));
        Assert.Equal(new[] { 5 }, Trace.FramesOf("bystander's"));
        // The two destroy cases are ruled out first, so IsInvoking is not called on a component
        // that is gone.
        Assert.False(then != "destroy component" && then != "destroy object" && caller.IsInvoking());
    }

    [Fact]
    public void Work_queued_from_other_threads_runs_in_order_at_the_start_of_the_next_frame()
    {
        Trace.On("worker", "Update", _ => { if (Time.frameCount == 2) Trace.Add("update 2"); });
        RunScene(_ => Make<Probe>("worker"));

        var other = new Thread(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                // A for loop's variable is shared by the closures made in it. Without this copy
                // they could all read 3 and the n == 2 branch might never run.
                int n = i;
                MainThread.Enqueue(() =>
                {
                    Trace.Add($"work {n}");
                    if (n == 2) MainThread.Enqueue(() => Trace.Add("queued by work"));
                });
            }
        });
        other.Start();
        // Waiting for the thread to end means all three actions are queued before the next assert,
        // which shows that queuing alone runs nothing.
        other.Join();
        Assert.DoesNotContain("work 0", Trace.Lines);
        Host.Run(2);

        Assert.Equal(new[] { "work 0", "work 1", "work 2", "worker.Update", "update 2" }, Trace.InFrame(2).Take(5));
        // Work queued while the queue is being run waits a frame: frame 2 runs 0, 1 and 2, and
        // what 2 queued opens frame 3.
        Assert.Equal("queued by work", Trace.InFrame(3).First());
    }
}
