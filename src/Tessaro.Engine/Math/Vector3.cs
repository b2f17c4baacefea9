/*
 * Provides 3D vector arithmetic as a mutable value type: the static functions and operators return
 * new vectors, while Set, Scale, the instance Normalize and the index setter change the vector in
 * place. Lerp and Slerp clamp t and hand over to their unclamped twins. Normalize, Angle, Project
 * and SlerpUnclamped check for near-zero lengths before they divide. SmoothDamp needs state
 * between calls, which the caller keeps in currentVelocity. The == operator is tolerant while
 * Equals is exact, so the two can disagree.
 */
namespace Tessaro.Engine;

/// <summary>3D vector / point. Left-handed, Y up, Z forward (into the screen).</summary>
public struct Vector3 : IEquatable<Vector3>, IFormattable
{
    /// <summary>
    /// Serves as a plain length in Normalize and SlerpUnclamped, and is squared to give the limit
    /// in ==.
    /// </summary>
    public const float kEpsilon = 0.00001f;
    /// <summary>
    /// Far smaller than kEpsilon because it is compared with a product of two lengths or a squared
    /// length, not with a length.
    /// </summary>
    public const float kEpsilonNormalSqrt = 1e-15f;

    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z) { this.x = x; this.y = y; this.z = z; }
    public Vector3(float x, float y) { this.x = x; this.y = y; z = 0f; }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException("Invalid Vector3 index!"),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector3 index!");
            }
        }
    }

    public void Set(float newX, float newY, float newZ) { x = newX; y = newY; z = newZ; }

    public static Vector3 zero => new(0f, 0f, 0f);
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f, 0f);
    public static Vector3 down => new(0f, -1f, 0f);
    public static Vector3 left => new(-1f, 0f, 0f);
    public static Vector3 right => new(1f, 0f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);
    public static Vector3 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public readonly float magnitude => MathF.Sqrt(x * x + y * y + z * z);
    /// <summary>
    /// Skips the square root, so it is the cheaper choice for comparing lengths, provided the other
    /// side is squared too.
    /// </summary>
    public readonly float sqrMagnitude => x * x + y * y + z * z;
    public readonly Vector3 normalized => Normalize(this);

    public static float Magnitude(Vector3 v) => v.magnitude;
    public static float SqrMagnitude(Vector3 v) => v.sqrMagnitude;

    public static Vector3 Normalize(Vector3 value)
    {
        float mag = value.magnitude;
        // A NaN length also ends as zero, since the comparison is then false.
        return mag > kEpsilon ? value / mag : zero;
    }

    /// <summary>Makes this vector unit length; becomes zero if it is too small.</summary>
    public void Normalize() => this = Normalize(this);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
    public static float Dot(Vector3 lhs, Vector3 rhs) => lhs.x * rhs.x + lhs.y * rhs.y + lhs.z * rhs.z;

    /// <summary>Cross product (component formula; in left-handed space Cross(right, up) == forward).</summary>
    public static Vector3 Cross(Vector3 lhs, Vector3 rhs) => new(
        lhs.y * rhs.z - lhs.z * rhs.y,
        lhs.z * rhs.x - lhs.x * rhs.z,
        lhs.x * rhs.y - lhs.y * rhs.x);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t)
        => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        float tx = target.x - current.x, ty = target.y - current.y, tz = target.z - current.z;
        float sqDist = tx * tx + ty * ty + tz * tz;
        // Returning target here avoids a division by zero and stops the step from passing it. The
        // sign of the delta is tested first because squaring would hide it: a negative delta moves
        // away from target. From 0 towards 10, a delta of 3 gives 3, 12 gives 10 and -3 gives -3.
        if (sqDist == 0f || (maxDistanceDelta >= 0f && sqDist <= maxDistanceDelta * maxDistanceDelta)) return target;
        float dist = MathF.Sqrt(sqDist);
        return new Vector3(current.x + tx / dist * maxDistanceDelta,
            current.y + ty / dist * maxDistanceDelta,
            current.z + tz / dist * maxDistanceDelta);
    }

    /// <summary>Unsigned angle in degrees (0..180).</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        // Multiplying the squared lengths first needs one square root instead of two.
        float denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denominator < kEpsilonNormalSqrt) return 0f;
        // Rounding can push the cosine of parallel vectors slightly past 1, and Acos would then
        // return NaN.
        float dot = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>Angle in degrees, signed by the side of <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float unsigned = Angle(from, to);
        // The cross product points to one side of the plane of the two vectors, and the axis
        // decides which side counts as positive: right to up gives 90 around forward and -90
        // around back.
        float sign = Mathf.Sign(Dot(axis, Cross(from, to)));
        return unsigned * sign;
    }

    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float sqrMag = Dot(onNormal, onNormal);
        if (sqrMag < Mathf.Epsilon) return zero;
        float dot = Dot(vector, onNormal);
        // Dividing by the squared length means onNormal needn't be unit length: (3, 4, 0) onto (2,
        // 0, 0) has dot 6 and sqrMag 4, giving (3, 0, 0).
        return new Vector3(onNormal.x * dot / sqrMag, onNormal.y * dot / sqrMag, onNormal.z * dot / sqrMag);
    }

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal)
    {
        float sqrMag = Dot(planeNormal, planeNormal);
        // Without a usable normal there is no plane, so the vector comes back unchanged, whereas
        // Project returns zero.
        if (sqrMag < Mathf.Epsilon) return vector;
        float dot = Dot(vector, planeNormal);
        return new Vector3(vector.x - planeNormal.x * dot / sqrMag,
            vector.y - planeNormal.y * dot / sqrMag,
            vector.z - planeNormal.z * dot / sqrMag);
    }

    public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal)
    {
        // The normal must be unit length, as nothing divides by its length here. (1, -1, 0)
        // against up gives factor 2 and the result (1, 1, 0).
        float factor = -2f * Dot(inNormal, inDirection);
        return new Vector3(factor * inNormal.x + inDirection.x, factor * inNormal.y + inDirection.y, factor * inNormal.z + inDirection.z);
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    public void Scale(Vector3 scale) { x *= scale.x; y *= scale.y; z *= scale.z; }
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        float sqr = vector.sqrMagnitude;
        // Comparing squares saves the root for vectors already short enough. (6, 8, 0) with limit
        // 5 has 100 > 25, so it is scaled to (3, 4, 0).
        if (sqr > maxLength * maxLength)
        {
            float mag = MathF.Sqrt(sqr);
            return vector / mag * maxLength;
        }
        return vector;
    }

    /// <summary>Spherical interpolation of direction (and linear interpolation of length), t clamped to 0..1.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        float magA = a.magnitude, magB = b.magnitude;
        // A vector this short has no reliable direction to rotate, so the blend is linear.
        if (magA < kEpsilon || magB < kEpsilon) return LerpUnclamped(a, b, t);
        Vector3 na = a / magA, nb = b / magB;
        float dot = Mathf.Clamp(Dot(na, nb), -1f, 1f);
        float theta = MathF.Acos(dot) * t;
        // Removes the part of nb along na. What is left is perpendicular to na and spans the plane
        // of rotation with it.
        Vector3 relative = nb - na * dot;
        if (relative.sqrMagnitude < kEpsilonNormalSqrt)
        {
            // Nothing perpendicular is left when the vectors are parallel, but no rotation is
            // needed either.
            if (dot > 0f) return LerpUnclamped(a, b, t); // same direction
            // Opposite directions: rotate around any perpendicular axis.
            relative = Cross(na, MathF.Abs(na.x) < 0.9f ? right : up);
        }
        relative.Normalize();
        Vector3 dir = na * MathF.Cos(theta) + relative * MathF.Sin(theta);
        // The length is blended apart from the direction: from right to up * 3 at t 0.5, the
        // result points 45 degrees between them with length 2.
        return dir * (magA + (magB - magA) * t);
    }

    /// <summary>Critically damped spring towards target (Game Programming Gems 4, ch. 1.10).</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // The floor keeps omega finite when smoothTime is zero or negative.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // A rational approximation of e^-x, the decay over this step. With deltaTime 0 it is 1,
        // and the position and velocity stay as they were, short of an overshoot correction.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);

        Vector3 change = current - target;
        Vector3 originalTo = target;

        // Caps the distance the spring sees, which limits speed. An infinite maxSpeed makes the
        // cap infinite, so it doesn't apply.
        float maxChange = maxSpeed * smoothTime;
        float maxChangeSq = maxChange * maxChange;
        float sqrMag = change.sqrMagnitude;
        if (sqrMag > maxChangeSq)
        {
            float mag = MathF.Sqrt(sqrMag);
            change = change / mag * maxChange;
        }

        // Moves the working target to match the capped change; originalTo keeps the real one for
        // the overshoot test.
        target = current - change;
        Vector3 temp = (currentVelocity + omega * change) * deltaTime;
        // temp has to be computed before this line, because it uses the velocity from before the
        // step.
        currentVelocity = (currentVelocity - omega * temp) * exp;
        Vector3 output = target + (change + temp) * exp;

        // Prevent overshooting.
        Vector3 origMinusCurrent = originalTo - current;
        Vector3 outMinusOrig = output - originalTo;
        // A positive dot means output lies beyond the target in the direction of travel, as with
        // current 0, target 10 and output 10.2. Snapping and clearing the velocity keeps the next
        // call from carrying on past it.
        if (Dot(origMinusCurrent, outMinusOrig) > 0f)
        {
            output = originalTo;
            currentVelocity = zero;
        }
        return output;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float deltaTime)
        => SmoothDamp(current, target, ref currentVelocity, smoothTime, float.PositiveInfinity, deltaTime);

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    /// <summary>Approximate equality: squared distance below 9.99999944e-11.</summary>
    public static bool operator ==(Vector3 lhs, Vector3 rhs)
    {
        // Vectors with NaN or matching infinite components are never == here, because their
        // difference is NaN, though Equals can accept them.
        float dx = lhs.x - rhs.x, dy = lhs.y - rhs.y, dz = lhs.z - rhs.z;
        return dx * dx + dy * dy + dz * dz < kEpsilon * kEpsilon;
    }
    public static bool operator !=(Vector3 lhs, Vector3 rhs) => !(lhs == rhs);

    /// <summary>Exact component equality (consistent with GetHashCode); use == for tolerant comparison.</summary>
    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object? other) => other is Vector3 v && Equals(v);
    public override readonly int GetHashCode() => x.GetHashCode() ^ (y.GetHashCode() << 2) ^ (z.GetHashCode() >> 2);

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
        => $"({MathFormat.F(x, format, formatProvider)}, {MathFormat.F(y, format, formatProvider)}, {MathFormat.F(z, format, formatProvider)})";
}
