/*
 * Builds 4x4 transforms from position, rotation and scale or from projection parameters, composes
 * them, applies them to vectors, and recovers their parts. Placement builders funnel through TRS,
 * which expands the quaternion itself, while LookAt and the rotation getter lean on Quaternion for
 * its basis conversions. Row, column, comparison and text helpers reach the sixteen fields through
 * the linear indexer, whereas the arithmetic names the fields directly for speed of reading each
 * formula. Determinant and inverse share one double-precision routine that fills a caller-supplied
 * buffer. It is a mutable value type, so setters and SetTRS change just the variable they are
 * called on.
 */
namespace Tessaro.Engine;

/// <summary>
/// 4x4 matrix, column-major (field mRC = row R, column C; fields are declared column by column).
/// Points are column vectors: <c>M * p</c>; <c>A * B</c> applies B first, then A.
/// </summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>, IFormattable
{
    /// <summary>
    /// The first index in a name is the row, so this line is the whole first column, not the first
    /// row. m03, m13 and m23 hold the translation of an affine matrix.
    /// </summary>
    public float m00, m10, m20, m30;
    public float m01, m11, m21, m31;
    public float m02, m12, m22, m32;
    public float m03, m13, m23, m33;

    /// <summary>
    /// Arguments are columns. Passing rows here yields the transposed matrix, which is exactly how
    /// the transpose property uses it.
    /// </summary>
    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        m00 = column0.x; m10 = column0.y; m20 = column0.z; m30 = column0.w;
        m01 = column1.x; m11 = column1.y; m21 = column1.z; m31 = column1.w;
        m02 = column2.x; m12 = column2.y; m22 = column2.z; m32 = column2.w;
        m03 = column3.x; m13 = column3.y; m23 = column3.z; m33 = column3.w;
    }

    /// <summary>Element at [row, column].</summary>
    public float this[int row, int column]
    {
        // Only the combined index is range-checked, so callers must keep row and column within
        // 0..3. For example [1, 3] becomes 1 + 3 * 4 = 13, which is m13, but [4, 0] becomes 4 and
        // reads m01.
        readonly get => this[row + column * 4];
        set => this[row + column * 4] = value;
    }

    /// <summary>Element at column-major index (row + column * 4).</summary>
    public float this[int index]
    {
        // This mapping must stay in step with the setter below and with the order in which
        // Cofactors copies the fields; Cofactors does not go through the indexer.
        readonly get => index switch
        {
            0 => m00, 1 => m10, 2 => m20, 3 => m30,
            4 => m01, 5 => m11, 6 => m21, 7 => m31,
            8 => m02, 9 => m12, 10 => m22, 11 => m32,
            12 => m03, 13 => m13, 14 => m23, 15 => m33,
            _ => throw new IndexOutOfRangeException("Invalid matrix index!"),
        };
        set
        {
            switch (index)
            {
                case 0: m00 = value; break; case 1: m10 = value; break; case 2: m20 = value; break; case 3: m30 = value; break;
                case 4: m01 = value; break; case 5: m11 = value; break; case 6: m21 = value; break; case 7: m31 = value; break;
                case 8: m02 = value; break; case 9: m12 = value; break; case 10: m22 = value; break; case 11: m32 = value; break;
                case 12: m03 = value; break; case 13: m13 = value; break; case 14: m23 = value; break; case 15: m33 = value; break;
                default: throw new IndexOutOfRangeException("Invalid matrix index!");
            }
        }
    }

    /// <summary>
    /// The all-zero default. Perspective starts from it, and inverse returns it to signal that no
    /// inverse exists.
    /// </summary>
    public static Matrix4x4 zero => default;
    public static Matrix4x4 identity => new(new Vector4(1, 0, 0, 0), new Vector4(0, 1, 0, 0), new Vector4(0, 0, 1, 0), new Vector4(0, 0, 0, 1));

    /// <summary>
    /// An index above 3 throws, because the linear index goes past 15: column 4 starts at 16.
    /// </summary>
    public readonly Vector4 GetColumn(int index) => new(this[0, index], this[1, index], this[2, index], this[3, index]);
    public readonly Vector4 GetRow(int index) => new(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);
    /// <summary>
    /// Goes through the indexer one element at a time, so the other three columns keep their
    /// values.
    /// </summary>
    public void SetColumn(int index, Vector4 column) { this[0, index] = column.x; this[1, index] = column.y; this[2, index] = column.z; this[3, index] = column.w; }
    public void SetRow(int index, Vector4 row) { this[index, 0] = row.x; this[index, 1] = row.y; this[index, 2] = row.z; this[index, 3] = row.w; }

    /// <summary>
    /// Reads the translation column as it stands, without dividing by m33, so the result is a
    /// position only for affine matrices such as those from TRS.
    /// </summary>
    public readonly Vector3 GetPosition() => new(m03, m13, m23);

    /// <summary>
    /// Uses the == operator rather than Equals, so it follows whatever comparison Vector4's ==
    /// makes.
    /// </summary>
    public readonly bool isIdentity => this == identity;

    /// <summary>Translation * Rotation * Scale (scale applied first).</summary>
    public static Matrix4x4 TRS(Vector3 pos, Quaternion q, Vector3 s)
    {
        // The doubled components let each product below stand for a 2ab term of the
        // quaternion-to-matrix formula. q must have unit length, as it is not normalized here. An
        // all-zero q makes every product 0 and so acts as no rotation.
        float x = q.x * 2f, y = q.y * 2f, z = q.z * 2f;
        float xx = q.x * x, yy = q.y * y, zz = q.z * z;
        float xy = q.x * y, xz = q.x * z, yz = q.y * z;
        float wx = q.w * x, wy = q.w * y, wz = q.w * z;

        Matrix4x4 m;
        // Each rotation column is multiplied by one scale component, which equals R * S without a
        // matrix product. For 90 degrees about Z, q is (0, 0, 0.7071, 0.7071), so zz = 1 and wz =
        // 1; this column becomes (0, s.x, 0), sending +X to +Y.
        m.m00 = (1f - (yy + zz)) * s.x; m.m10 = (xy + wz) * s.x; m.m20 = (xz - wy) * s.x; m.m30 = 0f;
        m.m01 = (xy - wz) * s.y; m.m11 = (1f - (xx + zz)) * s.y; m.m21 = (yz + wx) * s.y; m.m31 = 0f;
        m.m02 = (xz + wy) * s.z; m.m12 = (yz - wx) * s.z; m.m22 = (1f - (xx + yy)) * s.z; m.m32 = 0f;
        // Translation is left unscaled because it is applied last. The bottom row of 0, 0, 0, 1
        // keeps w at 1, which MultiplyPoint3x4 relies on.
        m.m03 = pos.x; m.m13 = pos.y; m.m23 = pos.z; m.m33 = 1f;
        return m;
    }

    /// <summary>
    /// Replaces all sixteen elements, so nothing of the previous value survives.
    /// </summary>
    public void SetTRS(Vector3 pos, Quaternion q, Vector3 s) => this = TRS(pos, q, s);

    public static Matrix4x4 Translate(Vector3 vector) => TRS(vector, Quaternion.identity, Vector3.one);
    public static Matrix4x4 Rotate(Quaternion q) => TRS(Vector3.zero, q, Vector3.one);
    public static Matrix4x4 Scale(Vector3 vector) => TRS(Vector3.zero, Quaternion.identity, vector);

    /// <summary>Transform matrix placed at <paramref name="from"/> whose +Z looks at <paramref name="to"/>.</summary>
    public static Matrix4x4 LookAt(Vector3 from, Vector3 to, Vector3 up) => TRS(from, Quaternion.LookRotation(to - from, up), Vector3.one);

    /// <summary>OpenGL-style orthographic projection (maps z in [-near, -far] to [-1, 1]).</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        // Starting from identity leaves m33 at 1, so w stays 1 and no perspective divide is
        // needed. Each pair of bounds must differ, since their difference is a divisor.
        Matrix4x4 m = identity;
        m.m00 = 2f / (right - left);
        m.m11 = 2f / (top - bottom);
        // The negative sign turns the view direction from -Z to increasing depth. With zNear 1 and
        // zFar 3, m22 is -1 and m23 is -2, so z = -1 gives -1 and z = -3 gives 1.
        m.m22 = -2f / (zFar - zNear);
        m.m03 = -(right + left) / (right - left);
        m.m13 = -(top + bottom) / (top - bottom);
        m.m23 = -(zFar + zNear) / (zFar - zNear);
        return m;
    }

    /// <summary>OpenGL-style perspective projection; fov is vertical, in degrees.</summary>
    public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
    {
        // Half the vertical angle is used because the frustum is symmetric about the view axis. A
        // fov of 90 gives tan(45 degrees) = 1, so cot is 1.
        float cot = 1f / MathF.Tan(fov * Mathf.Deg2Rad * 0.5f);
        // Must start from zero, not identity: m33 has to be 0 so that w depends on z alone.
        Matrix4x4 m = zero;
        m.m00 = cot / aspect;
        m.m11 = cot;
        // With zNear 1 and zFar 3, m22 is -2 and m23 is -3. A point at z = -1 yields -1 with w =
        // 1, and one at z = -3 yields 3 with w = 3, so after the divide they land on -1 and 1.
        m.m22 = -(zFar + zNear) / (zFar - zNear);
        m.m23 = -2f * zFar * zNear / (zFar - zNear);
        // Puts -z into w, which makes distant points shrink. Results are therefore meaningful only
        // after dividing by w, as MultiplyPoint does.
        m.m32 = -1f;
        return m;
    }

    public static Matrix4x4 operator *(Matrix4x4 lhs, Matrix4x4 rhs)
    {
        // Element rRC is row R of lhs dotted with column C of rhs. Swapping the operands changes
        // the order in which the transforms apply.
        Matrix4x4 r;
        r.m00 = lhs.m00 * rhs.m00 + lhs.m01 * rhs.m10 + lhs.m02 * rhs.m20 + lhs.m03 * rhs.m30;
        r.m01 = lhs.m00 * rhs.m01 + lhs.m01 * rhs.m11 + lhs.m02 * rhs.m21 + lhs.m03 * rhs.m31;
        r.m02 = lhs.m00 * rhs.m02 + lhs.m01 * rhs.m12 + lhs.m02 * rhs.m22 + lhs.m03 * rhs.m32;
        r.m03 = lhs.m00 * rhs.m03 + lhs.m01 * rhs.m13 + lhs.m02 * rhs.m23 + lhs.m03 * rhs.m33;

        r.m10 = lhs.m10 * rhs.m00 + lhs.m11 * rhs.m10 + lhs.m12 * rhs.m20 + lhs.m13 * rhs.m30;
        r.m11 = lhs.m10 * rhs.m01 + lhs.m11 * rhs.m11 + lhs.m12 * rhs.m21 + lhs.m13 * rhs.m31;
        r.m12 = lhs.m10 * rhs.m02 + lhs.m11 * rhs.m12 + lhs.m12 * rhs.m22 + lhs.m13 * rhs.m32;
        r.m13 = lhs.m10 * rhs.m03 + lhs.m11 * rhs.m13 + lhs.m12 * rhs.m23 + lhs.m13 * rhs.m33;

        r.m20 = lhs.m20 * rhs.m00 + lhs.m21 * rhs.m10 + lhs.m22 * rhs.m20 + lhs.m23 * rhs.m30;
        r.m21 = lhs.m20 * rhs.m01 + lhs.m21 * rhs.m11 + lhs.m22 * rhs.m21 + lhs.m23 * rhs.m31;
        r.m22 = lhs.m20 * rhs.m02 + lhs.m21 * rhs.m12 + lhs.m22 * rhs.m22 + lhs.m23 * rhs.m32;
        r.m23 = lhs.m20 * rhs.m03 + lhs.m21 * rhs.m13 + lhs.m22 * rhs.m23 + lhs.m23 * rhs.m33;

        r.m30 = lhs.m30 * rhs.m00 + lhs.m31 * rhs.m10 + lhs.m32 * rhs.m20 + lhs.m33 * rhs.m30;
        r.m31 = lhs.m30 * rhs.m01 + lhs.m31 * rhs.m11 + lhs.m32 * rhs.m21 + lhs.m33 * rhs.m31;
        r.m32 = lhs.m30 * rhs.m02 + lhs.m31 * rhs.m12 + lhs.m32 * rhs.m22 + lhs.m33 * rhs.m32;
        r.m33 = lhs.m30 * rhs.m03 + lhs.m31 * rhs.m13 + lhs.m32 * rhs.m23 + lhs.m33 * rhs.m33;
        return r;
    }

    /// <summary>
    /// Keeps the raw w and does not divide by it. Pass w = 1 for a point and w = 0 for a direction
    /// that should ignore translation.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 lhs, Vector4 v) => new(
        lhs.m00 * v.x + lhs.m01 * v.y + lhs.m02 * v.z + lhs.m03 * v.w,
        lhs.m10 * v.x + lhs.m11 * v.y + lhs.m12 * v.z + lhs.m13 * v.w,
        lhs.m20 * v.x + lhs.m21 * v.y + lhs.m22 * v.z + lhs.m23 * v.w,
        lhs.m30 * v.x + lhs.m31 * v.y + lhs.m32 * v.z + lhs.m33 * v.w);

    /// <summary>Transforms a point with full projective divide.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point)
    {
        Vector3 r;
        r.x = m00 * point.x + m01 * point.y + m02 * point.z + m03;
        r.y = m10 * point.x + m11 * point.y + m12 * point.z + m13;
        r.z = m20 * point.x + m21 * point.y + m22 * point.z + m23;
        // For an affine matrix this is 1 and the result matches MultiplyPoint3x4. If it comes out
        // 0, the float division does not throw; the result holds infinities or NaN.
        float w = m30 * point.x + m31 * point.y + m32 * point.z + m33;
        w = 1f / w;
        r.x *= w; r.y *= w; r.z *= w;
        return r;
    }

    /// <summary>Transforms a point by the affine part (fast; no projective divide).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) => new(
        m00 * point.x + m01 * point.y + m02 * point.z + m03,
        m10 * point.x + m11 * point.y + m12 * point.z + m13,
        m20 * point.x + m21 * point.y + m22 * point.z + m23);

    /// <summary>Transforms a direction (ignores translation).</summary>
    public readonly Vector3 MultiplyVector(Vector3 vector) => new(
        m00 * vector.x + m01 * vector.y + m02 * vector.z,
        m10 * vector.x + m11 * vector.y + m12 * vector.z,
        m20 * vector.x + m21 * vector.y + m22 * vector.z);

    /// <summary>
    /// Hands the rows to the constructor, which takes columns, and so swaps the two.
    /// </summary>
    public readonly Matrix4x4 transpose => new(GetRow(0), GetRow(1), GetRow(2), GetRow(3));
    public static Matrix4x4 Transpose(Matrix4x4 m) => m.transpose;

    public readonly float determinant
    {
        get
        {
            // Cofactors needs somewhere to write the adjugate even though only its return value is
            // wanted here.
            Span<double> inv = stackalloc double[16];
            return (float)Cofactors(inv);
        }
    }
    public static float Determinant(Matrix4x4 m) => m.determinant;

    /// <summary>General inverse; the zero matrix if singular.</summary>
    public readonly Matrix4x4 inverse
    {
        get
        {
            Span<double> inv = stackalloc double[16];
            double det = Cofactors(inv);
            // The test is for exactly 0, not a tolerance, so matrices with a very small scale
            // still invert: a uniform scale of 0.001 has a determinant near 1e-9. Callers detect
            // failure by comparing the result with zero.
            if (det == 0.0 || double.IsNaN(det)) return zero;
            double invDet = 1.0 / det;
            Matrix4x4 r;
            // The inverse is the adjugate divided by the determinant. Rounding to float happens
            // last, after the double product, and the buffer is read column by column to match its
            // layout.
            r.m00 = (float)(inv[0] * invDet); r.m10 = (float)(inv[1] * invDet); r.m20 = (float)(inv[2] * invDet); r.m30 = (float)(inv[3] * invDet);
            r.m01 = (float)(inv[4] * invDet); r.m11 = (float)(inv[5] * invDet); r.m21 = (float)(inv[6] * invDet); r.m31 = (float)(inv[7] * invDet);
            r.m02 = (float)(inv[8] * invDet); r.m12 = (float)(inv[9] * invDet); r.m22 = (float)(inv[10] * invDet); r.m32 = (float)(inv[11] * invDet);
            r.m03 = (float)(inv[12] * invDet); r.m13 = (float)(inv[13] * invDet); r.m23 = (float)(inv[14] * invDet); r.m33 = (float)(inv[15] * invDet);
            return r;
        }
    }
    public static Matrix4x4 Inverse(Matrix4x4 m) => m.inverse;

    // Adjugate (column-major) and determinant, in double precision.
    private readonly double Cofactors(Span<double> inv)
    {
        // Widens the fields to double before multiplying, since the terms below subtract nearly
        // equal triple products. The order is that of the linear indexer, so m[5] is m11 and m[12]
        // is m03.
        Span<double> m = stackalloc double[]
        {
            m00, m10, m20, m30,
            m01, m11, m21, m31,
            m02, m12, m22, m32,
            m03, m13, m23, m33,
        };
        // Each entry is the signed determinant of the 3x3 block left after removing one row and
        // one column, with positions already transposed. For the diagonal 2, 3, 4, 1, inv[0] is 3
        // * 4 * 1 = 12.
        inv[0] = m[5] * m[10] * m[15] - m[5] * m[11] * m[14] - m[9] * m[6] * m[15] + m[9] * m[7] * m[14] + m[13] * m[6] * m[11] - m[13] * m[7] * m[10];
        inv[4] = -m[4] * m[10] * m[15] + m[4] * m[11] * m[14] + m[8] * m[6] * m[15] - m[8] * m[7] * m[14] - m[12] * m[6] * m[11] + m[12] * m[7] * m[10];
        inv[8] = m[4] * m[9] * m[15] - m[4] * m[11] * m[13] - m[8] * m[5] * m[15] + m[8] * m[7] * m[13] + m[12] * m[5] * m[11] - m[12] * m[7] * m[9];
        inv[12] = -m[4] * m[9] * m[14] + m[4] * m[10] * m[13] + m[8] * m[5] * m[14] - m[8] * m[6] * m[13] - m[12] * m[5] * m[10] + m[12] * m[6] * m[9];
        inv[1] = -m[1] * m[10] * m[15] + m[1] * m[11] * m[14] + m[9] * m[2] * m[15] - m[9] * m[3] * m[14] - m[13] * m[2] * m[11] + m[13] * m[3] * m[10];
        inv[5] = m[0] * m[10] * m[15] - m[0] * m[11] * m[14] - m[8] * m[2] * m[15] + m[8] * m[3] * m[14] + m[12] * m[2] * m[11] - m[12] * m[3] * m[10];
        inv[9] = -m[0] * m[9] * m[15] + m[0] * m[11] * m[13] + m[8] * m[1] * m[15] - m[8] * m[3] * m[13] - m[12] * m[1] * m[11] + m[12] * m[3] * m[9];
        inv[13] = m[0] * m[9] * m[14] - m[0] * m[10] * m[13] - m[8] * m[1] * m[14] + m[8] * m[2] * m[13] + m[12] * m[1] * m[10] - m[12] * m[2] * m[9];
        inv[2] = m[1] * m[6] * m[15] - m[1] * m[7] * m[14] - m[5] * m[2] * m[15] + m[5] * m[3] * m[14] + m[13] * m[2] * m[7] - m[13] * m[3] * m[6];
        inv[6] = -m[0] * m[6] * m[15] + m[0] * m[7] * m[14] + m[4] * m[2] * m[15] - m[4] * m[3] * m[14] - m[12] * m[2] * m[7] + m[12] * m[3] * m[6];
        inv[10] = m[0] * m[5] * m[15] - m[0] * m[7] * m[13] - m[4] * m[1] * m[15] + m[4] * m[3] * m[13] + m[12] * m[1] * m[7] - m[12] * m[3] * m[5];
        inv[14] = -m[0] * m[5] * m[14] + m[0] * m[6] * m[13] + m[4] * m[1] * m[14] - m[4] * m[2] * m[13] - m[12] * m[1] * m[6] + m[12] * m[2] * m[5];
        inv[3] = -m[1] * m[6] * m[11] + m[1] * m[7] * m[10] + m[5] * m[2] * m[11] - m[5] * m[3] * m[10] - m[9] * m[2] * m[7] + m[9] * m[3] * m[6];
        inv[7] = m[0] * m[6] * m[11] - m[0] * m[7] * m[10] - m[4] * m[2] * m[11] + m[4] * m[3] * m[10] + m[8] * m[2] * m[7] - m[8] * m[3] * m[6];
        inv[11] = -m[0] * m[5] * m[11] + m[0] * m[7] * m[9] + m[4] * m[1] * m[11] - m[4] * m[3] * m[9] - m[8] * m[1] * m[7] + m[8] * m[3] * m[5];
        inv[15] = m[0] * m[5] * m[10] - m[0] * m[6] * m[9] - m[4] * m[1] * m[10] + m[4] * m[2] * m[9] + m[8] * m[1] * m[6] - m[8] * m[2] * m[5];
        // Expands along the first column, pairing it with the first row of the adjugate (0, 4, 8,
        // 12), so those entries must be filled beforehand. For the diagonal 2, 3, 4, 1 this gives
        // 2 * 12 = 24, making the inverse's m00 12 / 24 = 0.5.
        return m[0] * inv[0] + m[1] * inv[4] + m[2] * inv[8] + m[3] * inv[12];
    }

    /// <summary>Rotation part (assumes a TRS matrix without shear).</summary>
    public readonly Quaternion rotation
    {
        get
        {
            Vector3 c0 = new(m00, m10, m20), c1 = new(m01, m11, m21), c2 = new(m02, m12, m22);
            // A column shorter than about 1e-6 has no dependable direction to normalize, so a
            // collapsed axis yields identity.
            if (c0.sqrMagnitude < 1e-12f || c1.sqrMagnitude < 1e-12f || c2.sqrMagnitude < 1e-12f) return Quaternion.identity;
            c0.Normalize(); c1.Normalize(); c2.Normalize();
            // A negative determinant means a mirrored axis; fold it into X.
            if (Vector3.Dot(Vector3.Cross(c1, c2), c0) < 0f) c0 = -c0;
            // FromBasis needs an orthonormal basis that is not mirrored, which the normalizing and
            // the sign flip above provide for a shear-free matrix.
            return Quaternion.FromBasis(c0, c1, c2);
        }
    }

    /// <summary>Column lengths (sign of X flipped for a mirrored matrix).</summary>
    public readonly Vector3 lossyScale
    {
        get
        {
            Vector3 c0 = new(m00, m10, m20), c1 = new(m01, m11, m21), c2 = new(m02, m12, m22);
            float sx = c0.magnitude;
            // Uses the same mirror test and the same axis as rotation, so the two must change
            // together. Scale(1, -1, 1) reads back as scale (-1, 1, 1) with a half turn about Z,
            // and recombining those gives the same matrix.
            if (Vector3.Dot(Vector3.Cross(c1, c2), c0) < 0f) sx = -sx;
            return new Vector3(sx, c1.magnitude, c2.magnitude);
        }
    }

    public static bool operator ==(Matrix4x4 lhs, Matrix4x4 rhs)
        => lhs.GetColumn(0) == rhs.GetColumn(0) && lhs.GetColumn(1) == rhs.GetColumn(1)
        && lhs.GetColumn(2) == rhs.GetColumn(2) && lhs.GetColumn(3) == rhs.GetColumn(3);
    public static bool operator !=(Matrix4x4 lhs, Matrix4x4 rhs) => !(lhs == rhs);

    /// <summary>
    /// Compares through Vector4.Equals instead of ==, and this is the comparison hashed collections
    /// use.
    /// </summary>
    public readonly bool Equals(Matrix4x4 other)
        => GetColumn(0).Equals(other.GetColumn(0)) && GetColumn(1).Equals(other.GetColumn(1))
        && GetColumn(2).Equals(other.GetColumn(2)) && GetColumn(3).Equals(other.GetColumn(3));
    public override readonly bool Equals(object? other) => other is Matrix4x4 m && Equals(m);
    /// <summary>
    /// Combines the hashes of the same columns that Equals compares. The differing shifts make
    /// column order matter, so matrices with swapped columns tend to hash differently.
    /// </summary>
    public override readonly int GetHashCode()
        => GetColumn(0).GetHashCode() ^ (GetColumn(1).GetHashCode() << 2) ^ (GetColumn(2).GetHashCode() >> 2) ^ (GetColumn(3).GetHashCode() >> 1);

    public override readonly string ToString() => ToString(null, null);
    public readonly string ToString(string? format) => ToString(format, null);
    public readonly string ToString(string? format, IFormatProvider? formatProvider)
    {
        // A null or empty format falls back to five decimals; the parameterless overload arrives
        // here with null.
        format = string.IsNullOrEmpty(format) ? "F5" : format;
        var sb = new System.Text.StringBuilder();
        for (int r = 0; r < 4; r++)
        {
            for (int c = 0; c < 4; c++)
            {
                if (c > 0) sb.Append('\t');
                sb.Append(MathFormat.F(this[r, c], format, formatProvider));
            }
            // Text runs row by row with tabs between elements, unlike the storage order, and the
            // last row also ends with a newline.
            sb.Append('\n');
        }
        return sb.ToString();
    }
}
