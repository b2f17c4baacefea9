using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The desktop's local-notification scheduler. It runs its own timer thread, as no frames run while the game is
/// paused. A notification fires only while the game is paused or minimised: one that falls due while the game
/// is in front waits for the next pause. Nothing fires once the game has quit (the thread ends with it).
/// <see cref="Send"/> answers the id it was given; the desktop's own id is kept for closing.
/// </summary>
public sealed class NotificationScheduler : INotifications, IDisposable
{
    private sealed class Entry
    {
        public required NotificationRequest Request;
        public DateTime DueUtc;
        public uint? DesktopId;
        public bool Shown;
    }

    /// <summary>How often a due notification waiting for a pause looks again.</summary>
    private static readonly TimeSpan PauseCheck = TimeSpan.FromSeconds(1);

    private readonly object gate = new();
    private readonly Dictionary<int, Entry> entries = new();
    private readonly IDesktopNotifier notifier;
    private readonly Func<bool> paused;
    private readonly Thread? thread;
    private int nextId;
    private bool stopped;

    /// <param name="runThread">false leaves the delivery to <see cref="DeliverDue"/> (tests)</param>
    public NotificationScheduler(IDesktopNotifier notifier, Func<bool>? paused = null, bool runThread = true)
    {
        this.notifier = notifier;
        this.paused = paused ?? (() => Application.isPaused);
        // Ids grow with the time of the run, so an id saved by an earlier run is not handed out again soon.
        nextId = (int)((Clock.UtcNow - new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc)).TotalSeconds % 1_000_000_000);
        if (!runThread) return;
        thread = new Thread(Run) { IsBackground = true, Name = "Notifications" };
        thread.Start();
    }

    public OpeningNotification? OpenedBy() => null;

    public int NewId() => Interlocked.Increment(ref nextId);

    public int Send(NotificationRequest notification)
    {
        lock (gate)
        {
            entries[notification.Id] = new Entry { Request = notification, DueUtc = Clock.UtcNow + notification.Delay };
            Monitor.PulseAll(gate);
        }
        return notification.Id;
    }

    public void Cancel(int id)
    {
        Entry? entry;
        lock (gate)
        {
            if (!entries.Remove(id, out entry)) return;
        }
        if (entry.DesktopId is { } desktopId) notifier.Close(desktopId);
    }

    public void CancelAll()
    {
        List<Entry> all;
        lock (gate)
        {
            all = entries.Values.ToList();
            entries.Clear();
        }
        foreach (var e in all)
            if (e.DesktopId is { } desktopId) notifier.Close(desktopId);
    }

    /// <summary>The notifications scheduled and not yet shown, by id.</summary>
    public IReadOnlyList<int> Waiting()
    {
        lock (gate) return entries.Values.Where(e => !e.Shown).Select(e => e.Request.Id).ToList();
    }

    /// <summary>Shows every notification due by now, when the game is paused; the time until the next one is due.</summary>
    public TimeSpan DeliverDue()
    {
        var now = Clock.UtcNow;
        var due = new List<Entry>();
        TimeSpan wait = TimeSpan.FromMinutes(10);
        lock (gate)
        {
            foreach (var e in entries.Values)
            {
                if (e.Shown) continue;
                if (e.DueUtc <= now) due.Add(e);
                else if (e.DueUtc - now < wait) wait = e.DueUtc - now;
            }
        }
        if (due.Count == 0) return wait;
        if (!paused()) return PauseCheck;
        foreach (var e in due.OrderBy(e => e.DueUtc))
        {
            var r = e.Request;
            uint? desktopId = notifier.Show(r.Title, r.Message, silent: !r.Sound);
            lock (gate)
            {
                e.Shown = true;
                e.DesktopId = desktopId;
            }
        }
        return wait;
    }

    private void Run()
    {
        while (true)
        {
            TimeSpan wait;
            try
            {
                wait = DeliverDue();
            }
            catch (Exception e)
            {
                Log.Warning("NotificationScheduler: " + e.Message);
                wait = PauseCheck;
            }
            lock (gate)
            {
                if (stopped) return;
                Monitor.Wait(gate, wait < PauseCheck ? PauseCheck : wait > TimeSpan.FromMinutes(1) ? TimeSpan.FromMinutes(1) : wait);
                if (stopped) return;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopped = true;
            Monitor.PulseAll(gate);
        }
    }
}
