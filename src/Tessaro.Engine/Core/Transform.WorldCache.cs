namespace Tessaro.Engine;

/// <summary>
/// Keeping the world values once worked out. A transform's world values depend on its own local values and
/// on those of every transform above it, so a change anywhere clears the kept values of that transform and
/// of its whole subtree. The walk down stops at transforms that keep nothing: a transform keeps values only
/// while every transform above it is <see cref="linked"/> too, so nothing below an unlinked one keeps any.
/// The kept values are worked out exactly as they were without keeping them, so they read the same, bit for bit.
/// </summary>
public partial class Transform
{
    private const byte CachedPosition = 1, CachedRotation = 2, CachedScale = 4, CachedMatrix = 8;

    /// <summary>Which world values are kept now.</summary>
    private byte cached;

    /// <summary>Set while this transform or one below it keeps world values: a change here must clear them.</summary>
    private bool linked;

    /// <summary>
    /// Changes each time kept world values are cleared. Whoever keeps something worked out from the world
    /// matrix (a renderer's bounds) notes it after reading the matrix, and may reuse what it kept while it
    /// stays the same: reading the matrix links the transform, so any later change clears and counts.
    /// </summary>
    internal int worldVersion;

    private Vector3 keptPosition;
    private Quaternion keptRotation;
    private Vector3 keptScale;
    private Matrix4x4 keptMatrix;

    private void CacheWorld<T>(byte which, ref T field, T value)
    {
        field = value;
        cached |= which;
        for (var t = this; t is not null && !t.linked; t = t.parentTransform) t.linked = true;
    }

    /// <summary>A local value or the parent changed: the kept world values here and below are stale.</summary>
    private void WorldChanged()
    {
        if (!linked) return;
        linked = false;
        cached = 0;
        worldVersion++;
        var list = children;
        for (int i = 0; i < list.Count; i++) list[i].WorldChanged();
    }

    /// <summary>The object left its parent without <see cref="SetParent"/> (destroyed).</summary>
    internal void Detached() => WorldChanged();

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.x) == BitConverter.SingleToInt32Bits(b.x)
        && BitConverter.SingleToInt32Bits(a.y) == BitConverter.SingleToInt32Bits(b.y)
        && BitConverter.SingleToInt32Bits(a.z) == BitConverter.SingleToInt32Bits(b.z);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.x) == BitConverter.SingleToInt32Bits(b.x)
        && BitConverter.SingleToInt32Bits(a.y) == BitConverter.SingleToInt32Bits(b.y)
        && BitConverter.SingleToInt32Bits(a.z) == BitConverter.SingleToInt32Bits(b.z)
        && BitConverter.SingleToInt32Bits(a.w) == BitConverter.SingleToInt32Bits(b.w);
}
