using Tessaro.Game.Kestranes;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>What both pool registries do with their lists of pools.</summary>
internal static class PoolRegistry
{
    /// <summary>One pool per entry; an entry without a template keeps its place empty so indices stay put.</summary>
    internal static void CreatePools(TemplateClass?[] entries, List<Kestrane?> pools)
    {
        foreach (var entry in entries)
        {
            if (entry?.Template == null)
            {
                pools.Add(null);
                continue;
            }
            entry.PoolName = entry.Template.name;
            pools.Add(Kestrane.CreateObjectPool(entry.Template, entry.PoolName, entry.PoolSize, entry.AutoResize, entry.InstantiateOnAwake, entry.Shared));
        }
    }

    /// <summary>The pool at an index, or none with one log line when there is none there.</summary>
    internal static Kestrane? Pool(List<Kestrane?> pools, int index, string registry, int type)
    {
        if ((uint)index < (uint)pools.Count && pools[index] is { } pool && pool != null) return pool;
        Log.Error(registry + ": no pool of kind " + type + " at index " + index);
        return null;
    }

    internal static void ResetAll(List<Kestrane?> pools)
    {
        foreach (var pool in pools)
            if (pool != null) pool.Reset();
    }
}
