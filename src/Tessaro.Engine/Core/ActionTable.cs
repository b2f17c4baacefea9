namespace Tessaro.Engine;

/// <summary>
/// Actions bound by name (for example the end-of-turn queue of a level): each component type
/// registers the names it answers to; a name from data is looked up here, never by reflection.
/// </summary>
public static class ActionTable
{
    private static readonly Dictionary<Type, Dictionary<string, Action<Component>>> table = new();

    public static void Register<T>(string name, Action<T> action) where T : Component
    {
        lock (table)
        {
            if (!table.TryGetValue(typeof(T), out var names)) table[typeof(T)] = names = new Dictionary<string, Action<Component>>(StringComparer.Ordinal);
            names[name] = c => action((T)c);
        }
    }

    /// <summary>The named action of this component (or of a base type), bound to it; null when the name is not in the table.</summary>
    public static Action? Bind(Component target, string name)
    {
        lock (table)
        {
            for (var t = target.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
                if (table.TryGetValue(t, out var names) && names.TryGetValue(name, out var action))
                    return () => { if (!target.destroyed) action(target); };
        }
        return null;
    }

    public static bool Has(Type type, string name)
    {
        lock (table)
        {
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                if (table.TryGetValue(t, out var names) && names.ContainsKey(name)) return true;
        }
        return false;
    }
}
