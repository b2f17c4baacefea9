/*
 * Stores an axis-aligned box as center and half size, and derives size, min and max from those two
 * fields on each read. Setting a corner goes through SetMinMax, which turns two corners back into
 * center and extents, and Encapsulate grows the box the same way. The containment, overlap and
 * distance tests compare derived corners, so they rely on extents that are not negative.
 */
namespace Tessaro.Engine;

/// <summary>Axis-aligned bounding box given by center and extents (half size).</summary>
public struct Bounds : IEquatable<Bounds>, IFormattable
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size) { this.center = center; extents = size * 0.5f; }

    public Vector3 size
    {
        readonly get => extents * 2f;
        set => extents = value * 0.5f;
    }

    public Vector3 min
    {
        readonly get => center - extents;
        // Moves only this corner: max is computed from the old fields first, so both center and
        // extents change.
        set => SetMinMax(value, max);
    }

    public Vector3 max
    {
        readonly get => center + extents;
        set => SetMinMax(min, value);
    }

    /// <summary>
    /// Expects min at or below max on each axis. The corners are not sorted, and swapped ones give
    /// negative extents, for which Contains is false everywhere.
    /// </summary>
    public void SetMinMax(Vector3 min, Vector3 max)
    {
        extents = (max - min) * 0.5f;
        center = min + extents;
    }

    /// <summary>Inclusive on all faces.</summary>
    public readonly bool Contains(Vector3 point)
    {
        Vector3 mn = min, mx = max;
        return point.x >= mn.x && point.x <= mx.x && point.y >= mn.y && point.y <= mx.y && point.z >= mn.z && point.z <= mx.z;
    }

    /// <summary>
    /// A default Bounds is a point at the origin, so growing one keeps the origin inside; begin
    /// with a box around the first real point.
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds bounds)
    {
        Encapsulate(bounds.center - bounds.extents);
        Encapsulate(bounds.center + bounds.extents);
    }

    public void Expand(float amount)
    {
        // The amount is added to the whole size, so each face moves by half: Expand(2) turns size
        // 4 into 6.
        amount *= 0.5f;
        extents += new Vector3(amount, amount, amount);
    }

    public void Expand(Vector3 amount) => extents += amount * 0.5f;

    /// <summary>True if the boxes overlap or touch.</summary>
    public readonly bool Intersects(Bounds bounds)
    {
        Vector3 amin = min, amax = max, bmin = bounds.min, bmax = bounds.max;
        return amin.x <= bmax.x && amax.x >= bmin.x
            && amin.y <= bmax.y && amax.y >= bmin.y
            && amin.z <= bmax.z && amax.z >= bmin.z;
    }

    /// <summary>
    /// Clamps the point per axis, so a point inside comes back unchanged and SqrDistance gives 0
    /// for it.
    /// </summary>
    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, min), max);

    public readonly float SqrDistance(Vector3 point) => (ClosestPoint(point) - point).sqrMagnitude;

    public static bool operator ==(Bounds lhs, Bounds rhs) => lhs.center == rhs.center && lhs.extents == rhs.extents;
    public static bool operator !=(Bounds lhs, Bounds rhs) => !(lhs == rhs);

    public readonly bool Equals(Bounds other) => center.Equals(other.center) && extents.Equals(other.extents);
    public override readonly bool Equals(object? other) => other is Bounds b && Equals(b);
    public override readonly int GetHashCode() => center.GetHashCode() ^ (extents.GetHashCode() << 2);

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
        => $"Center: {center.ToString(format, formatProvider)}, Extents: {extents.ToString(format, formatProvider)}";
}
