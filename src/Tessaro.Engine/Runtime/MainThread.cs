using System.Collections.Concurrent;

namespace Tessaro.Engine;

/// <summary>Work handed in from any thread (ad callbacks, async fetches), run in order at the start of the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> queue = new();

    public static void Enqueue(Action work) => queue.Enqueue(work);

    internal static void RunPending()
    {
        // Only what was queued before this frame began: work queued by the work itself waits a frame.
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out var work); i++)
        {
            try { work(); }
            catch (Exception e) { Log.Error($"Main-thread work: {e}"); }
        }
    }

    internal static void Reset() => queue.Clear();
}
