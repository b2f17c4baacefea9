namespace Tessaro.Engine;

/// <summary>
/// Behaviours that take one kind of per-frame call, sorted by execution order then creation.
/// Removal is lazy (a flag, compacted after the pass) and additions during a pass wait until it ends,
/// so that the list can change from inside the calls without copying it every frame.
/// </summary>
internal sealed class UpdateList(int slot)
{
    private const byte Absent = 0, Present = 1, Removed = 2;

    private readonly List<Behaviour> items = new();
    private readonly List<Behaviour> pending = new();
    private readonly int slot = slot;
    private bool iterating;
    private bool dirty;

    private static readonly IComparer<Behaviour> order = Comparer<Behaviour>.Create(Compare);
    private static int Compare(Behaviour a, Behaviour b)
    {
        int c = a.executionOrder.CompareTo(b.executionOrder);
        return c != 0 ? c : a.InstanceId.CompareTo(b.InstanceId);
    }

    public int Count => items.Count;

    public void Add(Behaviour b)
    {
        ref byte state = ref b.slots[slot];
        if (state == Present) return;
        if (state == Removed) { state = Present; return; }
        state = Present;
        if (iterating) pending.Add(b);
        else Insert(b);
    }

    public void Remove(Behaviour b)
    {
        ref byte state = ref b.slots[slot];
        if (state != Present) return;
        state = Removed;
        dirty = true;
    }

    /// <summary>Calls <paramref name="call"/> on each present, started behaviour.</summary>
    public void Run(Action<Behaviour> call)
    {
        iterating = true;
        try
        {
            for (int i = 0; i < items.Count; i++)
            {
                var b = items[i];
                if (b.slots[slot] != Present || !b.started || b.destroyed) continue;
                try { call(b); }
                catch (Exception e) { Log.Error($"{b.GetType().Name}: {e}"); }
            }
        }
        finally
        {
            iterating = false;
        }
        Settle();
    }

    private void Settle()
    {
        if (dirty)
        {
            dirty = false;
            int w = 0;
            for (int r = 0; r < items.Count; r++)
            {
                var b = items[r];
                if (b.slots[slot] == Present) items[w++] = b;
                else b.slots[slot] = Absent;
            }
            items.RemoveRange(w, items.Count - w);
        }
        if (pending.Count > 0)
        {
            for (int i = 0; i < pending.Count; i++)
            {
                var b = pending[i];
                if (b.slots[slot] == Present) Insert(b);
                else b.slots[slot] = Absent;
            }
            pending.Clear();
        }
    }

    private void Insert(Behaviour b)
    {
        int index = items.BinarySearch(b, order);
        items.Insert(index < 0 ? ~index : index, b);
    }

    public void Clear()
    {
        foreach (var b in items) b.slots[slot] = Absent;
        foreach (var b in pending) b.slots[slot] = Absent;
        items.Clear();
        pending.Clear();
        dirty = false;
    }
}
