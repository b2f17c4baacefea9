/*
 * Keeps one shared list of pending actions, each with its owner and due time, and fires the due
 * ones when Run is called. Cancelling only marks an entry; Run drops marked ones after its loop,
 * so an action may add or cancel calls while the list is being walked.
 */
namespace Tessaro.Engine;

/// <summary>Calls scheduled with Invoke; they fire in scaled time after the routines of a frame.</summary>
internal static class DelayedCalls
{
    private sealed class Entry
    {
        public Behaviour owner = null!;
        public Action action = null!;
        public string? name;
        public double due;
        public float repeat;
        public bool cancelled;
    }

    private static readonly List<Entry> entries = new();
    private static bool anyCancelled;

    internal static void Reset() => entries.Clear();

    internal static void Add(Behaviour owner, Action action, string? name, float seconds, float repeat)
    {
        if (owner.destroyed) return;
        entries.Add(new Entry { owner = owner, action = action, name = name, due = Time.timeAsDouble + Math.Max(0f, seconds), repeat = repeat });
    }

    internal static void CancelAll(Behaviour owner) => Cancel(owner, null);

    internal static void Cancel(Behaviour owner, string? name)
    {
        foreach (var e in entries)
            if (ReferenceEquals(e.owner, owner) && (name is null || e.name == name))
            {
                e.cancelled = true;
                anyCancelled = true;
            }
    }

    internal static bool Any(Behaviour owner, string? name)
    {
        foreach (var e in entries)
            if (!e.cancelled && ReferenceEquals(e.owner, owner) && (name is null || e.name == name)) return true;
        return false;
    }

    internal static void Run()
    {
        double now = Time.timeAsDouble;
        // Entries that actions add during this loop lie beyond the count and wait for the next
        // Run.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.cancelled || now < e.due) continue;
            if (e.owner.destroyed) { e.cancelled = true; anyCancelled = true; continue; }
            // Settled before the action runs, so the action can cancel its own repeat. Adding to
            // due rather than to now keeps the rhythm: due 1.0 with repeat 0.5 at time 2.2 fires
            // once, is then due at 1.5 and fires again on the next Run.
            if (e.repeat > 0f) e.due += e.repeat;
            else { e.cancelled = true; anyCancelled = true; }
            try { e.action(); }
            catch (Exception ex) { Log.Error($"{e.owner.GetType().Name} delayed call: {ex}"); }
        }
        if (anyCancelled)
        {
            anyCancelled = false;
            entries.RemoveAll(static e => e.cancelled);
        }
    }
}
