/*
 * Calls component methods by name through reflection. Send gathers the target objects, finds at
 * most one method per component and invokes it at once, while BindMethod wraps a method as an
 * action for later. Both rely on Lookup, whose shared cache is read and written under a lock.
 */
using System.Reflection;

namespace Tessaro.Engine;

/// <summary>SendMessage and name-bound calls. Method names come from code, never from data.</summary>
internal static class Messages
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Keyed by runtime type and name. A null value records that the type has no such method, so a
    /// miss is not searched again.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> cache = new();

    private static MethodInfo? Lookup(Type type, string name)
    {
        lock (cache)
        {
            if (cache.TryGetValue((type, name), out var m)) return m;
            m = null;
            // Goes up one class at a time with DeclaredOnly, so the most derived declaration wins
            // and private methods of base classes are found too. Methods with two or more
            // parameters are passed over.
            for (var t = type; t is not null && m is null; t = t.BaseType)
                foreach (var candidate in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    if (candidate.Name == name && candidate.GetParameters().Length <= 1) { m = candidate; break; }
            cache[(type, name)] = m;
            return m;
        }
    }

    internal static void Send(GameObject go, string methodName, object? value, SendMessageOptions options, bool broadcast)
    {
        if (go.destroyed || !go.activeInHierarchy) return;
        bool received = false;
        // Targets are gathered before any call, since a called method may change the hierarchy;
        // each is checked again when its turn comes.
        var targets = new List<GameObject>();
        if (broadcast) World.CollectTree(go, targets); else targets.Add(go);
        foreach (var target in targets)
        {
            if (target.destroyed || !target.activeInHierarchy) continue;
            foreach (var c in target.components.ToArray())
            {
                if (c.destroyed) continue;
                var m = Lookup(c.GetType(), methodName);
                if (m is null) continue;
                // Set before the call, so a method that throws still counts as a receiver.
                received = true;
                try { m.Invoke(c, m.GetParameters().Length == 0 ? null : new[] { value }); }
                catch (TargetInvocationException e) { Log.Error($"SendMessage {methodName} to {go.name}: {e.InnerException}"); }
            }
        }
        if (!received && options == SendMessageOptions.RequireReceiver)
            Log.Error($"SendMessage {methodName} has no receiver on {go.name}");
    }

    /// <summary>A parameterless method of a component as an action, or null.</summary>
    internal static Action? BindMethod(Component c, string methodName)
    {
        var m = Lookup(c.GetType(), methodName);
        if (m is null || m.GetParameters().Length != 0) return null;
        // The action can outlive the component, so the flag is tested at each call.
        return () => { if (!c.destroyed) m.Invoke(c, null); };
    }
}
