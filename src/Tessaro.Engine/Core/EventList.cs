namespace Tessaro.Engine;

/// <summary>
/// A list of argument-less actions, as a button's "on click" list: some bound by data (templates and
/// scene files), others added while running. Invoking runs them in order, data-bound first.
/// </summary>
public sealed class EventList
{
    private readonly List<Action> bound = new();
    private readonly List<Action> listeners = new();

    /// <summary>Binds an action as data does (a template or a scene file).</summary>
    public void AddPersistentListener(Action action) => bound.Add(action);

    public void AddListener(Action action) => listeners.Add(action);

    public void RemoveListener(Action action) => listeners.Remove(action);

    /// <summary>Drops the listeners added while running; data-bound ones stay.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>How many actions data bound to this list.</summary>
    public int GetPersistentEventCount() => bound.Count;

    public void Invoke()
    {
        // Copy first: a listener may change the list (a window closing removes its own handler).
        if (bound.Count + listeners.Count == 0) return;
        var all = new Action[bound.Count + listeners.Count];
        bound.CopyTo(all, 0);
        listeners.CopyTo(all, bound.Count);
        foreach (var a in all)
        {
            try { a(); }
            catch (Exception e) { Log.Error($"Event listener: {e}"); }
        }
    }
}
