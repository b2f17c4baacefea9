/*
 * Checks when a destroyed object really goes and what can still be seen of it until then. Destroy
 * only marks its target; the removal, with OnDisable and OnDestroy, comes at the end of the frame,
 * so the tests look at the object right after the call and again once frames have run. Comparisons
 * with null go through the engine's own operator, which is why a variable that still holds a
 * reference can equal null.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Runtime;

public sealed class DestroyTests : EngineFixture
{
    [Theory]
    [InlineData("object")]
    [InlineData("parent")]
    [InlineData("component")]
    public void Destroy_takes_effect_at_the_end_of_the_frame(string target)
    {
        Probe victim = null!;
        var seen = new List<string>();
        Trace.On("victim", "OnDisable", p => seen.Add($"disabling, being destroyed: {p.IsBeingDestroyed}"));
        // The killer is made before the victim and so updates first. The victim's own Update and
        // LateUpdate in frame 2 therefore run after Destroy was called.
        Trace.On("killer", "Update", _ =>
        {
            if (Time.frameCount != 2) return;
            EngineObject obj = target switch
            {
                "object" => victim.gameObject,
                "parent" => victim.transform.parent!.gameObject,
                _ => victim,
            };
            EngineObject.Destroy(obj);
            seen.Add($"right after: gone {victim == null}, found {GameObject.Find("victim") != null}, by tag {GameObject.FindWithTag("Victim") != null}, being destroyed {victim!.IsBeingDestroyed}");
        });
        RunScene(_ =>
        {
            Make<Probe>("killer");
            var holder = Make("holder");
            victim = Make<Probe>("victim", holder.transform);
            victim.tag = "Victim";
        });
        // Taken while the victim is alive, so that the object can be checked separately once its
        // component is gone.
        var victimObject = victim.gameObject;
        Host.Run(3);

        Assert.Equal(new[]
        {
            "right after: gone False, found True, by tag True, being destroyed True",
            "disabling, being destroyed: True",
        }, seen);
        // Still updated in the frame it was destroyed (present until the end), never after.
        Assert.Equal(new[] { 1, 2 }, Trace.FramesOf("victim.Update"));
        Assert.Equal(new[] { 1, 2 }, Trace.FramesOf("victim.LateUpdate"));
        Assert.Equal(new[] { "victim.OnDisable", "victim.OnDestroy" }, Trace.InFrame(2).Where(l => l is "victim.OnDisable" or "victim.OnDestroy"));
        // OnDestroy closes the frame's trace, after all updates.
        Assert.Equal("victim.OnDestroy", Trace.InFrame(2).Last());
        Assert.True(victim == null);
        // The flag covers only the time between the call and the removal: True inside frame 2,
        // False again here.
        Assert.False(victim!.IsBeingDestroyed);
        Assert.False((bool)victim);
        // Destroying the parent takes the victim's object with it. Destroying the component leaves
        // the object in place, still found by name and tag, just without its Probe.
        bool objectGone = target != "component";
        Assert.Equal(objectGone, victimObject == null);
        Assert.Equal(objectGone, GameObject.Find("victim") == null);
        Assert.Equal(objectGone, GameObject.FindWithTag("Victim") == null);
        Assert.Equal(objectGone ? 0 : 1, GameObject.FindGameObjectsWithTag("Victim").Length);
        Assert.True(victimObject!.GetComponent<Probe>() == null);
    }

    [Fact]
    public void Messages_to_a_destroyed_object_do_nothing()
    {
        RunScene(_ => Make<Probe>("target"));
        var target = GameObject.Find("target")!;
        target.SendMessage("Ping");
        EngineObject.Destroy(target);
        // The object is only marked so far, so this message still arrives. It makes the second of
        // the two Pings expected below; the calls after the next frame add none.
        target.SendMessage("Ping");
        Host.Run(1);

        target.SendMessage("Ping");
        target.SendMessage("Missing");
        target.BroadcastMessage("Ping");

        Assert.Equal(new[] { "target.Ping", "target.Ping" }, Trace.Lines.Where(l => l.EndsWith(".Ping")));
        // Neither a message to a destroyed object nor an unknown method name on one writes to the
        // log.
        Assert.Empty(Captured.Lines);
    }

    [Fact]
    public void What_OnDestroy_destroys_goes_in_the_same_frame_and_a_delayed_destroy_waits_in_scaled_time()
    {
        // Runs during the end-of-frame removal of frame 2, so the removal has to pick up targets
        // added while it is under way.
        Trace.On("first", "OnDestroy", _ => EngineObject.Destroy(GameObject.Find("second")));
        RunScene(_ =>
        {
            Make<Probe>("first");
            Make<Probe>("second");
            Make<Probe>("later");
        });
        EngineObject.Destroy(GameObject.Find("first"));
        // Asked at 1/8 s with a delay of 4/8 s, so it is due at 5/8 s, which is frame 5.
        EngineObject.Destroy(GameObject.Find("later"), 0.5f);
        Host.Run(1);
        Assert.Equal(new[] { 2 }, Trace.FramesOf("second.OnDestroy"));

        Host.Run(4);
        Assert.Equal(new[] { 5 }, Trace.FramesOf("later.OnDestroy"));
    }
}
