using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The one thread on which the simulated ad network answers: work is run in the order it is due, work due
/// at the same moment in the order it was posted, so callbacks posted one after another arrive in that order.
/// </summary>
public sealed class AdServiceThread
{
    private readonly object gate = new();
    private readonly PriorityQueue<Action, (long due, long seq)> work = new();
    private long sequence;
    private Thread? thread;

    /// <summary>Runs <paramref name="action"/> on the service thread after <paramref name="delaySeconds"/>.</summary>
    public void Post(Action action, double delaySeconds = 0)
    {
        long due = NowMs() + (long)Math.Max(0, delaySeconds * 1000.0);
        lock (gate)
        {
            work.Enqueue(action, (due, sequence++));
            if (thread == null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "ads service" };
                thread.Start();
            }
            Monitor.Pulse(gate);
        }
    }

    /// <summary>Whether the calling code runs on the service thread.</summary>
    public bool IsCurrent => ReferenceEquals(Thread.CurrentThread, thread);

    private static long NowMs() => Clock.UtcNow.Ticks / TimeSpan.TicksPerMillisecond;

    private void Run()
    {
        while (true)
        {
            Action next;
            lock (gate)
            {
                while (true)
                {
                    if (work.TryPeek(out _, out var key))
                    {
                        long wait = key.due - NowMs();
                        if (wait <= 0) break;
                        Monitor.Wait(gate, (int)Math.Min(wait, int.MaxValue));
                    }
                    else Monitor.Wait(gate);
                }
                next = work.Dequeue();
            }
            try { next(); }
            catch (Exception e) { Log.Error("ads service: " + e.Message); }
        }
    }
}
