/*
 * Represents 3D rotations as quaternions and converts them to and from angle and axis, Euler
 * angles, direction pairs and orthonormal bases. LookRotation builds a basis and passes it to
 * FromBasis, which Matrix4x4 also uses, while parallel or missing up vectors divert to
 * FromToRotation. Interpolators flip the sign of one input when needed, because q and -q are the
 * same rotation, and RotateTowards is built on Angle and SlerpUnclamped. Most formulas expect unit
 * length; Normalize is the common last step of the interpolators and basis conversion, and it
 * turns a zero-length value into identity.
 */
namespace Tessaro.Engine;

/// <summary>
/// Rotation quaternion. <c>a * b</c> means "apply b, then a". Euler angles are in degrees and applied
/// in the order Z, then X, then Y (i.e. Euler(x, y, z) == AngleAxis(y, up) * AngleAxis(x, right) * AngleAxis(z, forward)).
/// Note: <c>default(Quaternion)</c> is all zeros, not <see cref="identity"/>.
/// </summary>
public struct Quaternion : IEquatable<Quaternion>, IFormattable
{
    /// <summary>
    /// As a dot-product margin for unit quaternions this is about 0.16 degrees of rotation.
    /// FromToRotation applies it to direction vectors instead, where it is about 0.08 degrees.
    /// </summary>
    public const float kEpsilon = 0.000001f;

    /// <summary>
    /// For a unit rotation, x, y and z are the axis times the sine of half the angle, and w is the
    /// cosine of half the angle.
    /// </summary>
    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w) { this.x = x; this.y = y; this.z = z; this.w = w; }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            3 => w,
            _ => throw new IndexOutOfRangeException("Invalid Quaternion index!"),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new IndexOutOfRangeException("Invalid Quaternion index!");
            }
        }
    }

    public void Set(float newX, float newY, float newZ, float newW) { x = newX; y = newY; z = newZ; w = newW; }

    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    // ---------------------------------------------------------------- operators

    public static Quaternion operator *(Quaternion lhs, Quaternion rhs) => new(
        lhs.w * rhs.x + lhs.x * rhs.w + lhs.y * rhs.z - lhs.z * rhs.y,
        lhs.w * rhs.y + lhs.y * rhs.w + lhs.z * rhs.x - lhs.x * rhs.z,
        lhs.w * rhs.z + lhs.z * rhs.w + lhs.x * rhs.y - lhs.y * rhs.x,
        lhs.w * rhs.w - lhs.x * rhs.x - lhs.y * rhs.y - lhs.z * rhs.z);

    /// <summary>Rotates the point by this rotation.</summary>
    public static Vector3 operator *(Quaternion rotation, Vector3 point)
    {
        // Applies the same rotation matrix that Matrix4x4.TRS builds, so both must keep the same
        // sign convention. For 90 degrees about Y, yy and wy are 1, and the point (0, 0, 1)
        // becomes (1, 0, 0). The rotation must have unit length, or the result is distorted.
        float x = rotation.x * 2f, y = rotation.y * 2f, z = rotation.z * 2f;
        float xx = rotation.x * x, yy = rotation.y * y, zz = rotation.z * z;
        float xy = rotation.x * y, xz = rotation.x * z, yz = rotation.y * z;
        float wx = rotation.w * x, wy = rotation.w * y, wz = rotation.w * z;

        Vector3 res;
        res.x = (1f - (yy + zz)) * point.x + (xy - wz) * point.y + (xz + wy) * point.z;
        res.y = (xy + wz) * point.x + (1f - (xx + zz)) * point.y + (yz - wx) * point.z;
        res.z = (xz - wy) * point.x + (yz + wx) * point.y + (1f - (xx + yy)) * point.z;
        return res;
    }

    /// <summary>
    /// Meaningful for unit quaternions, whose dot product reaches 1 when they match. Two all-zero
    /// values have a dot of 0 and so are unequal under ==, though Equals reports them equal.
    /// </summary>
    private static bool IsEqualUsingDot(float dot) => dot > 1f - kEpsilon;

    /// <summary>True when Dot(lhs, rhs) &gt; 1 - 1e-6. Like the usual engines, q and -q compare unequal; use <see cref="Angle"/> to compare rotations.</summary>
    public static bool operator ==(Quaternion lhs, Quaternion rhs) => IsEqualUsingDot(Dot(lhs, rhs));
    public static bool operator !=(Quaternion lhs, Quaternion rhs) => !(lhs == rhs);

    // ---------------------------------------------------------------- basics

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public static Quaternion Inverse(Quaternion rotation)
    {
        // Dividing the conjugate by the squared length gives a true inverse for non-unit input
        // too: (0, 0, 0, 2) has n = 4 and yields w = 0.5. A length near zero gives identity
        // instead of a division by zero.
        float n = Dot(rotation, rotation);
        if (n < Mathf.Epsilon) return identity;
        float inv = 1f / n;
        return new Quaternion(-rotation.x * inv, -rotation.y * inv, -rotation.z * inv, rotation.w * inv);
    }

    public static Quaternion Normalize(Quaternion q)
    {
        float mag = MathF.Sqrt(Dot(q, q));
        // Makes an all-zero value, such as default(Quaternion), usable by turning it into
        // identity.
        if (mag < Mathf.Epsilon) return identity;
        return new Quaternion(q.x / mag, q.y / mag, q.z / mag, q.w / mag);
    }

    public void Normalize() => this = Normalize(this);
    public readonly Quaternion normalized => Normalize(this);

    /// <summary>Angle in degrees between two rotations (0..180).</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // The absolute value treats q and -q as one rotation, and the cap at 1 keeps rounding from
        // pushing Acos into NaN.
        float dot = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        // The dot is the cosine of half the angle, hence the factor 2: identity against a 90
        // degree turn gives 0.7071, 45 degrees, then 90. Differences under about 0.16 degrees are
        // reported as exactly 0, which RotateTowards depends on.
        return IsEqualUsingDot(dot) ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    /// <summary>Rotation of <paramref name="angle"/> degrees around <paramref name="axis"/> (clockwise when looking along the axis, left-handed).</summary>
    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        // The axis need not be unit length because its magnitude is divided out in s. For 180
        // degrees about (0, 0, 2), s is 1 / 2, so z becomes 1 and w about 0. An axis too short to
        // have a direction gives identity.
        float mag = axis.magnitude;
        if (mag < Vector3.kEpsilon) return identity;
        double half = angle * (System.Math.PI / 360.0);
        float s = (float)System.Math.Sin(half) / mag;
        return new Quaternion(axis.x * s, axis.y * s, axis.z * s, (float)System.Math.Cos(half));
    }

    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        // Normalizes only when w lies outside the range of a cosine; otherwise the value is taken
        // to be unit length already.
        Quaternion q = MathF.Abs(w) > 1f ? Normalize(this) : this;
        // The angle spans 0 to 360, not 0 to 180: w = -0.7071 gives 2 * 135 = 270 degrees.
        angle = 2f * MathF.Acos(Mathf.Clamp(q.w, -1f, 1f)) * Mathf.Rad2Deg;
        // This is the sine of half the angle, which scales the stored axis. Near 0 or 360 degrees
        // it vanishes and the axis is undefined, so an arbitrary one is returned.
        float den = MathF.Sqrt(MathF.Max(0f, 1f - q.w * q.w));
        axis = den > 0.0001f ? new Vector3(q.x / den, q.y / den, q.z / den) : Vector3.right;
    }

    // ---------------------------------------------------------------- Euler angles

    /// <summary>Rotation of z degrees around Z, then x degrees around X, then y degrees around Y.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        // Converts degrees straight to half-angle radians. The terms below are the expanded
        // product of three single-axis quaternions, so Euler(0, 90, 0) gives y = w = 0.7071.
        const double halfDegToRad = System.Math.PI / 360.0;
        double hx = x * halfDegToRad, hy = y * halfDegToRad, hz = z * halfDegToRad;
        double sx = System.Math.Sin(hx), cx = System.Math.Cos(hx);
        double sy = System.Math.Sin(hy), cy = System.Math.Cos(hy);
        double sz = System.Math.Sin(hz), cz = System.Math.Cos(hz);
        // q = qy * qx * qz
        return new Quaternion(
            (float)(cy * sx * cz + sy * cx * sz),
            (float)(sy * cx * cz - cy * sx * sz),
            (float)(cy * cx * sz - sy * sx * cz),
            (float)(cy * cx * cz + sy * sx * sz));
    }

    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    /// <summary>Euler angles in degrees, each in [0, 360). Setting it replaces this rotation.</summary>
    public Vector3 eulerAngles
    {
        // Reading back need not return the angles that were set, since several triples describe
        // one rotation: Euler(100, 0, 0) reads as about (80, 180, 180).
        readonly get => ToEuler(this);
        set => this = Euler(value);
    }

    private static Vector3 ToEuler(Quaternion q)
    {
        double qx = q.x, qy = q.y, qz = q.z, qw = q.w;
        double n = System.Math.Sqrt(qx * qx + qy * qy + qz * qz + qw * qw);
        // Normalizing locally lets non-unit input work; a zero-length value has no rotation to
        // report and gives zero angles.
        if (n < 1e-20) return Vector3.zero;
        qx /= n; qy /= n; qz /= n; qw /= n;

        // Rotation matrix entries needed for R = Ry * Rx * Rz.
        double m00 = 1 - 2 * (qy * qy + qz * qz);
        double m02 = 2 * (qx * qz + qw * qy);
        double m10 = 2 * (qx * qy + qw * qz);
        double m11 = 1 - 2 * (qx * qx + qz * qz);
        double m12 = 2 * (qy * qz - qw * qx);
        double m20 = 2 * (qx * qz - qw * qy);
        double m22 = 1 - 2 * (qx * qx + qy * qy);

        double sinX = -m12;
        // m10 and m11 are cos x times sin z and cos z, so their length is |cos x|. Being
        // non-negative, it keeps ex within -90..90 degrees; y and z absorb the rest.
        double cosX = System.Math.Sqrt(m10 * m10 + m11 * m11);
        double ex, ey, ez;
        ex = System.Math.Atan2(sinX, cosX);
        // Both Atan2 calls rely on a common factor of cos x cancelling, which fails once that
        // factor is close to 0.
        if (cosX > 1e-6)
        {
            ey = System.Math.Atan2(m02, m22);
            ez = System.Math.Atan2(m10, m11);
        }
        else
        {
            // Gimbal lock (x = +-90): fold z into y.
            ey = System.Math.Atan2(-m20, m00);
            // At the pole y and z turn about the same line, so only their combination can be
            // recovered. Euler(90, 30, 10) reads back as about (90, 20, 0).
            ez = 0;
        }
        const double r2d = 180.0 / System.Math.PI;
        return new Vector3(Wrap360(ex * r2d), Wrap360(ey * r2d), Wrap360(ez * r2d));
    }

    private static float Wrap360(double deg)
    {
        // The remainder keeps the sign of its input, so -30 stays -30 and the next step makes it
        // 330.
        double r = deg % 360.0;
        if (r < 0) r += 360.0;
        float f = (float)r;
        // Must run after the cast: a tiny negative such as -1e-9 becomes just under 360 as a
        // double, then rounds up to 360f, which is outside the promised range.
        if (f >= 360f || f == 0f) f = 0f; // also removes -0
        return f;
    }

    // ---------------------------------------------------------------- constructions

    /// <summary>Rotation that turns <paramref name="fromDirection"/> onto <paramref name="toDirection"/> along the shortest arc.</summary>
    public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection)
    {
        Vector3 from = fromDirection.normalized, to = toDirection.normalized;
        // A direction that normalizes to zero defines no turn, so the result is identity.
        if (from.sqrMagnitude == 0f || to.sqrMagnitude == 0f) return identity;
        float dot = Vector3.Dot(from, to);
        if (dot >= 1f - kEpsilon) return identity;
        // The general formula breaks down here, because both the cross product and 1 + dot
        // approach zero.
        if (dot <= -1f + kEpsilon)
        {
            // Opposite: 180 degrees around any axis perpendicular to 'from'.
            Vector3 axis = Vector3.Cross(from, Vector3.right);
            // Crossing with right fails when 'from' itself lies along X; up is then perpendicular
            // to it and gives a usable axis.
            if (axis.sqrMagnitude < 1e-6f) axis = Vector3.Cross(from, Vector3.up);
            axis.Normalize();
            // w is the cosine of 90 degrees, half of the 180 degree turn.
            return new Quaternion(axis.x, axis.y, axis.z, 0f);
        }
        Vector3 c = Vector3.Cross(from, to);
        // The cross product has length sin(a) and 1 + dot is 1 + cos(a), which are in the ratio of
        // sin(a/2) to cos(a/2), so normalizing yields the half-angle form without trigonometry. X
        // to Y gives (0, 0, 1, 1), then (0, 0, 0.7071, 0.7071).
        return Normalize(new Quaternion(c.x, c.y, c.z, 1f + dot));
    }

    public void SetFromToRotation(Vector3 fromDirection, Vector3 toDirection) => this = FromToRotation(fromDirection, toDirection);

    /// <summary>Rotation whose forward (+Z) points along <paramref name="forward"/> and whose up (+Y) is as close to <paramref name="upwards"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        Vector3 f = forward.normalized;
        if (f.sqrMagnitude == 0f) return identity;
        // Operand order matters: up (0, 1, 0) crossed with forward (0, 0, 1) gives +X. Reversing
        // it would mirror the basis handed to FromBasis.
        Vector3 r = Vector3.Cross(upwards, f);
        if (r.sqrMagnitude < 1e-12f)
        {
            // upwards is zero or parallel to forward.
            return FromToRotation(Vector3.forward, f);
        }
        r.Normalize();
        // Already unit length, as f and r are perpendicular unit vectors. It replaces upwards,
        // which need not be perpendicular to forward.
        Vector3 u = Vector3.Cross(f, r);
        return FromBasis(r, u, f);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    public void SetLookRotation(Vector3 view) => this = LookRotation(view);
    public void SetLookRotation(Vector3 view, Vector3 up) => this = LookRotation(view, up);

    /// <summary>Quaternion from an orthonormal basis given as matrix columns (right, up, forward).</summary>
    internal static Quaternion FromBasis(Vector3 right, Vector3 up, Vector3 forward)
    {
        double m00 = right.x, m10 = right.y, m20 = right.z;
        double m01 = up.x, m11 = up.y, m21 = up.z;
        double m02 = forward.x, m12 = forward.y, m22 = forward.z;
        // For a rotation, trace + 1 equals 4 * w * w. Each branch takes the root of one component
        // and divides by it, so the choice of branch keeps the divisor s well away from zero.
        double trace = m00 + m11 + m22;
        double qx, qy, qz, qw;
        if (trace > 0)
        {
            // s is four times w here. Identity has trace 3, so s = 4, w = 1 and the rest are 0.
            double s = System.Math.Sqrt(trace + 1.0) * 2;
            qw = 0.25 * s; qx = (m21 - m12) / s; qy = (m02 - m20) / s; qz = (m10 - m01) / s;
        }
        else if (m00 > m11 && m00 > m22)
        {
            double s = System.Math.Sqrt(1.0 + m00 - m11 - m22) * 2;
            qw = (m21 - m12) / s; qx = 0.25 * s; qy = (m01 + m10) / s; qz = (m02 + m20) / s;
        }
        else if (m11 > m22)
        {
            double s = System.Math.Sqrt(1.0 + m11 - m00 - m22) * 2;
            qw = (m02 - m20) / s; qx = (m01 + m10) / s; qy = 0.25 * s; qz = (m12 + m21) / s;
        }
        else
        {
            // Reached, for example, by a half turn about Z: the diagonal is -1, -1, 1 and the
            // trace -1, so s = 4, z = 1 and w = 0. The first branch would have divided by zero.
            double s = System.Math.Sqrt(1.0 + m22 - m00 - m11) * 2;
            qw = (m10 - m01) / s; qx = (m02 + m20) / s; qy = (m12 + m21) / s; qz = 0.25 * s;
        }
        return Normalize(new Quaternion((float)qx, (float)qy, (float)qz, (float)qw));
    }

    // ---------------------------------------------------------------- interpolation

    /// <summary>Spherical interpolation along the shortest path, t clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        double dot = Dot(a, b);
        double bx = b.x, by = b.y, bz = b.z, bw = b.w;
        // Negating b leaves its rotation unchanged but selects the shorter way round.
        if (dot < 0) { dot = -dot; bx = -bx; by = -by; bz = -bz; bw = -bw; }
        double s0, s1;
        // Under roughly 3.6 degrees of rotation sin0 is too small to divide by reliably, and a
        // straight blend is practically the same curve.
        if (dot > 0.9995)
        {
            s0 = 1 - t; s1 = t;
        }
        else
        {
            double theta0 = System.Math.Acos(System.Math.Min(dot, 1.0));
            double sin0 = System.Math.Sin(theta0);
            // The weights keep the angular speed constant. With dot = 0 and t = 0.5, theta0 is 90
            // degrees and both weights are 0.7071. A t outside 0..1 continues along the same arc.
            s0 = System.Math.Sin((1 - t) * theta0) / sin0;
            s1 = System.Math.Sin(t * theta0) / sin0;
        }
        // At t = 1 the result may be -b when b was negated above: the same rotation, but unequal
        // to b under ==.
        return Normalize(new Quaternion(
            (float)(s0 * a.x + s1 * bx), (float)(s0 * a.y + s1 * by),
            (float)(s0 * a.z + s1 * bz), (float)(s0 * a.w + s1 * bw)));
    }

    /// <summary>Normalized linear interpolation along the shortest path, t clamped to 0..1.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        // Takes the shorter way by the same sign rule as SlerpUnclamped. Blending along the chord
        // avoids trigonometry, but angular speed varies with t.
        float sign = Dot(a, b) < 0f ? -1f : 1f;
        float s0 = 1f - t, s1 = t * sign;
        return Normalize(new Quaternion(s0 * a.x + s1 * b.x, s0 * a.y + s1 * b.y, s0 * a.z + s1 * b.z, s0 * a.w + s1 * b.w));
    }

    /// <summary>Rotates from towards to by at most maxDegreesDelta degrees (negative moves away).</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        // Avoids dividing by zero and snaps to the exact target once Angle treats the two as
        // equal.
        if (angle == 0f) return to;
        // With 90 degrees between them and a step of 30, t is 1/3; the cap at 1 prevents
        // overshoot. A negative step gives a negative t, which is why the unclamped version is
        // called.
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    // ---------------------------------------------------------------- equality / text

    public readonly bool Equals(Quaternion other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override readonly bool Equals(object? other) => other is Quaternion q && Equals(q);
    /// <summary>
    /// Hashes the exact components, in line with Equals. Values that are merely close enough for ==
    /// can hash differently, so lookups in hashed collections need exact matches.
    /// </summary>
    public override readonly int GetHashCode() => x.GetHashCode() ^ (y.GetHashCode() << 2) ^ (z.GetHashCode() >> 2) ^ (w.GetHashCode() >> 1);

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // A null or empty format means five decimals, the same default as Matrix4x4.
        format = string.IsNullOrEmpty(format) ? "F5" : format;
        return $"({MathFormat.F(x, format, formatProvider)}, {MathFormat.F(y, format, formatProvider)}, {MathFormat.F(z, format, formatProvider)}, {MathFormat.F(w, format, formatProvider)})";
    }
}
