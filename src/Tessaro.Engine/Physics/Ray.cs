/*
 * Pairs a freely writable origin with a direction that the constructor and the setter normalize,
 * so a distance given to GetPoint or measured by a cast is in world units.
 */
namespace Tessaro.Engine;

/// <summary>A half-line: an origin and a unit direction.</summary>
public struct Ray : IFormattable
{
    /// <summary>
    /// Assign only normalized vectors: a length of 2 would double what GetPoint travels.
    /// </summary>
    private Vector3 dir;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        dir = direction.normalized;
    }

    public Vector3 origin;

    public Vector3 direction
    {
        readonly get => dir;
        set => dir = value.normalized;
    }

    public readonly Vector3 GetPoint(float distance) => origin + dir * distance;

    public override readonly string ToString() => ToString(null, null);

    public readonly string ToString(string? format, IFormatProvider? formatProvider)
        => $"Origin: {origin.ToString(format ?? "F2", formatProvider)}, Dir: {dir.ToString(format ?? "F2", formatProvider)}";
}
