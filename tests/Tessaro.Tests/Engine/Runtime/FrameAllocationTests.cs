/*
 * Holds the engine to zero managed allocations in steady frames and when an object is switched off
 * and on. Each test first runs the same work unmeasured, so that one-time costs are already paid,
 * then compares the thread's allocation counter before and after. Ticker supplies the load and
 * counts its updates, which proves that the measured frames did run it.
 */
using System.Collections;
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Runtime;

public sealed class FrameAllocationTests : EngineFixture
{
    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        // The counter is static and would otherwise carry over from an earlier run.
        Ticker.updates = 0;
        RunScene(_ =>
        {
            for (int i = 0; i < 50; i++) Make<Ticker>("ticker " + i);
        });
        Host.Run(10);

        // Counts this thread only, so tests running on other threads do not disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Frames 1 + 10 + 100 make 111, so 50 tickers give 5550 updates. The first frame counts
        // too, as Start and Update both run in it.
        Assert.Equal(50 * Time.frameCount, Ticker.updates);
    }

    [Fact]
    public void Showing_and_hiding_a_pooled_object_allocates_nothing()
    {
        GameObject pooled = null!;
        RunScene(_ =>
        {
            pooled = Make<Ticker>("pooled").gameObject;
            new GameObject("child").transform.SetParent(pooled.transform);
        });
        Host.Run(2);
        // One unmeasured round, so that first-time work falls outside the count.
        pooled.SetActive(false);
        pooled.SetActive(true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            pooled.SetActive(false);
            pooled.SetActive(true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

/// <summary>The shape of most game components: an Update, a LateUpdate, a routine waiting frame by frame.</summary>
internal sealed class Ticker : Behaviour
{
    public static int updates;

    protected override void Start() => StartCoroutine(Loop());

    protected override void Update() => updates++;

    protected override void LateUpdate() { }

    private static IEnumerator Loop()
    {
        while (true) yield return null;
    }
}
