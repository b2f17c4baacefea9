using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A layer's direct children bucketed by where they stand, so that pairing every grid slot with the
/// children on its centre costs time in proportion to the slots and children, not their product. Matches use
/// the engine's position equality, and come in child order as a walk over the children would give them.
/// </summary>
internal sealed class ChildrenByPosition
{
    /// <summary>Far wider than the equality's reach (1e-5), so a match lies in the probe's bucket or a neighbour.</summary>
    private const float Bucket = 1f / 64f;

    private readonly Dictionary<(long, long, long), List<(int order, Transform child)>> buckets = new();
    private readonly List<(int order, Transform child)> found = new();

    public ChildrenByPosition(Transform layer)
    {
        int order = 0;
        foreach (Transform child in layer)
        {
            var key = Key(child.position);
            if (!buckets.TryGetValue(key, out var list)) buckets[key] = list = new List<(int, Transform)>();
            list.Add((order++, child));
        }
    }

    /// <summary>The children standing on <paramref name="p"/>, in child order; the list is reused by the next call.</summary>
    public List<(int order, Transform child)> At(Vector3 p)
    {
        found.Clear();
        var (x, y, z) = Key(p);
        for (long dx = -1; dx <= 1; dx++)
            for (long dy = -1; dy <= 1; dy++)
                for (long dz = -1; dz <= 1; dz++)
                {
                    if (!buckets.TryGetValue((x + dx, y + dy, z + dz), out var list)) continue;
                    foreach (var entry in list)
                        if (entry.child.position == p) found.Add(entry);
                }
        if (found.Count > 1) found.Sort((a, b) => a.order.CompareTo(b.order));
        return found;
    }

    private static (long, long, long) Key(Vector3 p) =>
        ((long)MathF.Floor(p.x / Bucket), (long)MathF.Floor(p.y / Bucket), (long)MathF.Floor(p.z / Bucket));
}
