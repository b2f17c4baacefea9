/*
 * Pairs two floats as a point or direction and supplies the arithmetic, interpolation, angle and
 * comparison helpers for them. Most operations are static and return a new value, while Set,
 * Normalize, the instance Scale and the indexer's setter change the vector they are called on.
 * Length checks go through sqrMagnitude or a local squared sum where a root can be avoided. Two
 * notions of equality coexist: the operators are tolerant, while Equals and GetHashCode are exact.
 * Implicit conversions to and from Vector3 let the two types mix, with z dropped or filled with 0.
 */
namespace Tessaro.Engine;

/// <summary>2D vector / point. Mutable value type with public fields.</summary>
public struct Vector2 : IEquatable<Vector2>, IFormattable
{
    /// <summary>
    /// Shortest length Normalize will still divide by; its square is the limit in operator ==.
    /// </summary>
    public const float kEpsilon = 0.00001f;
    /// <summary>
    /// Compared with a product of two lengths in Angle, hence far smaller than kEpsilon.
    /// </summary>
    public const float kEpsilonNormalSqrt = 1e-15f;

    public float x;
    public float y;

    public Vector2(float x, float y) { this.x = x; this.y = y; }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            _ => throw new IndexOutOfRangeException("Invalid Vector2 index!"),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector2 index!");
            }
        }
    }

    public void Set(float newX, float newY) { x = newX; y = newY; }

    public static Vector2 zero => new(0f, 0f);
    public static Vector2 one => new(1f, 1f);
    public static Vector2 up => new(0f, 1f);
    public static Vector2 down => new(0f, -1f);
    public static Vector2 left => new(-1f, 0f);
    public static Vector2 right => new(1f, 0f);
    public static Vector2 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity);
    public static Vector2 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity);

    public readonly float magnitude => MathF.Sqrt(x * x + y * y);
    public readonly float sqrMagnitude => x * x + y * y;

    public readonly Vector2 normalized
    {
        get
        {
            // Normalize writes to its receiver, so it runs on a copy and this vector stays
            // unchanged.
            var v = this;
            v.Normalize();
            return v;
        }
    }

    /// <summary>Makes this vector unit length; becomes zero if it is too small.</summary>
    public void Normalize()
    {
        float mag = magnitude;
        // A NaN length fails this comparison too, so it also ends as zero.
        if (mag > kEpsilon) this /= mag;
        else this = zero;
    }

    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;
    public static float Dot(Vector2 lhs, Vector2 rhs) => lhs.x * rhs.x + lhs.y * rhs.y;
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    /// <summary>
    /// t outside 0..1 extrapolates: from 0 to 10, t = 1.5 gives 15.
    /// </summary>
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        float tx = target.x - current.x, ty = target.y - current.y;
        float sqDist = tx * tx + ty * ty;
        // The zero test prevents a division by zero below. Squaring loses the sign, so a negative
        // step is kept out of the snap and moves away from the target instead. From (0,0) to (3,4)
        // a step of 2 gives (1.2, 1.6), and a step of 5 or more returns the target exactly.
        if (sqDist == 0f || (maxDistanceDelta >= 0f && sqDist <= maxDistanceDelta * maxDistanceDelta)) return target;
        float dist = MathF.Sqrt(sqDist);
        return new Vector2(current.x + tx / dist * maxDistanceDelta, current.y + ty / dist * maxDistanceDelta);
    }

    /// <summary>Unsigned angle in degrees (0..180).</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        // One root of the multiplied squares equals the product of both lengths.
        float denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denominator < kEpsilonNormalSqrt) return 0f;
        // Rounding can push the cosine slightly past 1, for which Acos would return NaN.
        float dot = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>Signed angle in degrees; positive is counter-clockwise (from x towards y).</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float unsigned = Angle(from, to);
        // The z of the cross product tells the side: (1,0) to (0,1) gives 1, so +90.
        float sign = Mathf.Sign(from.x * to.y - from.y * to.x);
        return unsigned * sign;
    }

    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public void Scale(Vector2 scale) { x *= scale.x; y *= scale.y; }
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));

    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        float sqr = vector.sqrMagnitude;
        // Passing this test implies a non-zero length, so the division is defined. (6,8) limited
        // to 5 becomes (3,4).
        if (sqr > maxLength * maxLength)
        {
            float mag = MathF.Sqrt(sqr);
            return new Vector2(vector.x / mag * maxLength, vector.y / mag * maxLength);
        }
        return vector;
    }

    public static Vector2 Reflect(Vector2 inDirection, Vector2 inNormal)
    {
        // Needs a unit-length normal: (1,-1) against (0,1) has dot -1 and factor 2, giving (1,1).
        float factor = -2f * Dot(inNormal, inDirection);
        return new Vector2(factor * inNormal.x + inDirection.x, factor * inNormal.y + inDirection.y);
    }

    /// <summary>Vector rotated 90 degrees counter-clockwise.</summary>
    public static Vector2 Perpendicular(Vector2 inDirection) => new(-inDirection.y, inDirection.x);

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // A ref argument must match the parameter's type, so the velocity travels through a
        // Vector3 local and is copied back for the caller's next call.
        Vector3 vel = currentVelocity;
        Vector3 r = Vector3.SmoothDamp(current, target, ref vel, smoothTime, maxSpeed, deltaTime);
        currentVelocity = vel;
        return r;
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, float d) => new(a.x * d, a.y * d);
    public static Vector2 operator *(float d, Vector2 a) => new(a.x * d, a.y * d);
    public static Vector2 operator /(Vector2 a, float d) => new(a.x / d, a.y / d);

    /// <summary>Approximate equality: squared distance below 9.99999944e-11.</summary>
    public static bool operator ==(Vector2 lhs, Vector2 rhs)
    {
        float dx = lhs.x - rhs.x, dy = lhs.y - rhs.y;
        // Not transitive: x values 0, 0.000008 and 0.000016 match their neighbours, but the first
        // and last differ. Infinity minus infinity is NaN, so positiveInfinity == positiveInfinity
        // is false.
        return dx * dx + dy * dy < kEpsilon * kEpsilon;
    }
    public static bool operator !=(Vector2 lhs, Vector2 rhs) => !(lhs == rhs);

    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0f);

    /// <summary>Exact component equality (consistent with GetHashCode); use == for tolerant comparison.</summary>
    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);
    public override readonly bool Equals(object? other) => other is Vector2 v && Equals(v);
    /// <summary>
    /// The shift makes the hash depend on component order, so swapped components don't cancel out
    /// to the same value by design of XOR alone.
    /// </summary>
    public override readonly int GetHashCode() => x.GetHashCode() ^ (y.GetHashCode() << 2);

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
        => $"({MathFormat.F(x, format, formatProvider)}, {MathFormat.F(y, format, formatProvider)})";
}
