/*
 * Pins the numeric conventions of the engine's math types: left-handed axes, angles in degrees,
 * Euler order, equality tolerances, and what happens at clamped, wrapped, empty or singular input.
 * Float and vector results go through the Near overloads and rotations through SameRotation, which
 * allow a small error; Assert.Equal marks results that must match exactly. The tests share no
 * fields and can run in any order. The culture test alone changes ambient state, and it restores
 * it before leaving.
 */
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Tests.Engine;

public class MathTests
{
    /// <summary>
    /// Measures the length of the difference, so the tolerance covers the three axes together:
    /// errors of 8e-5 on two axes add up to about 1.13e-4 and fail the default. A NaN fails too,
    /// because NaN &lt;= tol is false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f)
        => Assert.True((expected - actual).magnitude <= tol, $"expected {expected:F5}, got {actual:F5}");

    /// <summary>
    /// The tolerance is absolute, not relative. Around 360 neighbouring floats are about 3e-5
    /// apart, so the default leaves room for only about three steps there.
    /// </summary>
    private static void Near(float expected, float actual, float tol = 1e-4f)
        => Assert.True(MathF.Abs(expected - actual) <= tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares the angle between the rotations instead of their components, because q and -q
    /// describe the same rotation. The tolerance is in degrees.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual, float tolDeg = 1e-2f)
        => Assert.True(Quaternion.Angle(expected, actual) <= tolDeg, $"expected {expected}, got {actual} ({Quaternion.Angle(expected, actual)} deg apart)");

    // ------------------------------------------------------------ Quaternion / Euler

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(10f, 200f, 350f)]
    [InlineData(80f, 10f, 20f)]
    [InlineData(300f, 120f, 45f)]
    [InlineData(0f, 180f, 0f)]
    [InlineData(0f, 0f, 270f)]
    public void EulerAngles_RoundTripCanonicalAngles(float x, float y, float z)
    {
        // In these rows x lies within 90 degrees of zero once wrapped (300 is -60), which is what
        // allows each angle to be compared by itself.
        Vector3 e = Quaternion.Euler(x, y, z).eulerAngles;
        // DeltaAngle compares around the circle: an x of 0 that comes back as 359.9999 is off by
        // 0.0001, not by almost 360.
        Near(0f, Mathf.DeltaAngle(x, e.x), 1e-3f);
        Near(0f, Mathf.DeltaAngle(y, e.y), 1e-3f);
        Near(0f, Mathf.DeltaAngle(z, e.z), 1e-3f);
        for (int i = 0; i < 3; i++) Assert.InRange(e[i], 0f, 359.99999f);
    }

    [Theory]
    [InlineData(120f, 30f, 40f)]   // x outside [-90, 90]: different but equivalent triple
    [InlineData(-45f, -90f, 720f)]
    [InlineData(90f, 30f, 40f)]    // gimbal lock
    [InlineData(-90f, 10f, 0f)]
    public void EulerAngles_ReconstructSameRotation(float x, float y, float z)
    {
        // Only the rotation is compared, since the angles may come back different: (120, 30, 40)
        // equals (60, 210, 220). At x = 90 the y and z turns share one axis and just y - z counts,
        // so (90, 30, 40) equals (90, 350, 0).
        Quaternion q = Quaternion.Euler(x, y, z);
        SameRotation(q, Quaternion.Euler(q.eulerAngles));

        var viaSetter = Quaternion.identity;
        viaSetter.eulerAngles = new Vector3(x, y, z);
        SameRotation(q, viaSetter);
    }

    [Fact]
    public void Euler_AppliesZThenXThenY()
    {
        // The rightmost factor acts first, so this rolls, then pitches, then yaws. The three
        // angles differ, so swapping any of them or the order gives another rotation.
        Quaternion composed = Quaternion.AngleAxis(25f, Vector3.up) * Quaternion.AngleAxis(40f, Vector3.right) * Quaternion.AngleAxis(70f, Vector3.forward);
        SameRotation(composed, Quaternion.Euler(40f, 25f, 70f));
    }

    /// <summary>
    /// The fifth row tells the order apart: Z first takes up to left and Y then takes left to
    /// forward. With Y first, up would stay up and Z would leave it at left.
    /// </summary>
    [Theory]
    // euler x, y, z | point | expected
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]     // right -> up
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]     // forward -> right (left-handed yaw)
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]    // right -> back
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]    // pitch 90: forward -> down
    [InlineData(0f, 90f, 90f, 0f, 1f, 0f, 0f, 0f, 1f)]    // Z first (up -> left), then Y (left -> forward)
    [InlineData(0f, 180f, 0f, 2f, 3f, 4f, -2f, 3f, -4f)]
    public void QuaternionTimesVector_RotatesPoint(float ex, float ey, float ez, float px, float py, float pz, float rx, float ry, float rz)
        => Near(new Vector3(rx, ry, rz), Quaternion.Euler(ex, ey, ez) * new Vector3(px, py, pz));

    [Fact]
    public void QuaternionProduct_AppliesRightOperandFirst()
    {
        // The same two quarter turns send right to up in one order and to back in the other, so
        // swapped operands cannot pass.
        Quaternion yaw = Quaternion.AngleAxis(90f, Vector3.up), roll = Quaternion.AngleAxis(90f, Vector3.forward);
        Near(Vector3.up, yaw * roll * Vector3.right);    // roll: right->up, yaw keeps up
        Near(Vector3.back, roll * yaw * Vector3.right);  // yaw: right->back, roll keeps back
        Near((yaw * roll) * Vector3.right, yaw * (roll * Vector3.right));
        SameRotation(Quaternion.identity, yaw * Quaternion.Inverse(yaw));
    }

    [Fact]
    public void QuaternionEquality_UsesDotTolerance()
    {
        // Changing z by 0.01 degrees leaves the dot product within about 4e-9 of 1, while a whole
        // degree lowers it by about 3.8e-5. The tolerance has to fall between the two.
        Quaternion q = Quaternion.Euler(10f, 20f, 30f);
        Assert.True(q == Quaternion.Euler(10f, 20f, 30.01f));
        Assert.False(q == Quaternion.Euler(10f, 20f, 31f));
        // The dot product with the negated quaternion is -1, so Angle must ignore its sign to give
        // 0 here instead of 360.
        Assert.Equal(0f, Quaternion.Angle(q, new Quaternion(-q.x, -q.y, -q.z, -q.w))); // same rotation
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 2f, 3f)]
    [InlineData(-0.3f, -0.9f, 0.2f)]
    [InlineData(0f, 1f, 0f)]   // parallel to up: still must face the direction
    public void LookRotation_FacesDirectionAndKeepsUpright(float x, float y, float z)
    {
        var dir = new Vector3(x, y, z);
        Quaternion q = Quaternion.LookRotation(dir);
        Near(dir.normalized, q * Vector3.forward);
        // A direction parallel to up has a zero cross product and no defined upright, so for the
        // (0, 1, 0) row only the facing is checked.
        if (Vector3.Cross(Vector3.up, dir).sqrMagnitude > 1e-6f)
        {
            Near(0f, Vector3.Dot(q * Vector3.right, Vector3.up));  // no roll
            // A level right axis alone would also accept an upside-down result; the sign of the up
            // axis rules that out.
            Assert.True(Vector3.Dot(q * Vector3.up, Vector3.up) > 0f);
        }
    }

    [Fact]
    public void LookRotation_MatchesEuler()
    {
        SameRotation(Quaternion.Euler(0f, 90f, 0f), Quaternion.LookRotation(Vector3.right));
        SameRotation(Quaternion.Euler(0f, 180f, 0f), Quaternion.LookRotation(Vector3.back));
        // The second argument picks the roll: forward is kept while local up has to point left,
        // which is a roll of 90 degrees.
        SameRotation(Quaternion.Euler(0f, 0f, 90f), Quaternion.LookRotation(Vector3.forward, Vector3.left));
        // A zero vector has no direction to face, and the answer is exactly identity instead of
        // NaN components or an exception.
        Assert.Equal(Quaternion.identity, Quaternion.LookRotation(Vector3.zero));
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f)]     // same
    [InlineData(0f, 0f, 1f, 0f, 0f, -5f)]    // opposite
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f)]    // opposite along the fallback axis
    [InlineData(1f, 2f, 3f, -4f, 0.5f, 2f)]
    public void FromToRotation_MapsFromOntoTo(float fx, float fy, float fz, float tx, float ty, float tz)
    {
        Vector3 from = new(fx, fy, fz), to = new(tx, ty, tz);
        // Opposite vectors have a zero cross product, and any half turn about a perpendicular axis
        // fits. The checks therefore ask only where the vector lands, not which axis was used.
        Quaternion q = Quaternion.FromToRotation(from, to);
        // A rotation keeps length, so both sides are normalized first; (0, 0, 1) to (0, 0, -5)
        // compares directions only.
        Near(to.normalized, q * from.normalized);
        // The dot product of q with itself is its squared length, so this demands a unit
        // quaternion even in the degenerate rows.
        Near(1f, MathF.Sqrt(Quaternion.Dot(q, q)));
    }

    /// <summary>
    /// Many rotations take right to up. This fixes the choice to the shortest one, about the axis
    /// perpendicular to both.
    /// </summary>
    [Fact]
    public void FromToRotation_RightToUp_IsRoll90()
        => SameRotation(Quaternion.Euler(0f, 0f, 90f), Quaternion.FromToRotation(Vector3.right, Vector3.up));

    [Fact]
    public void SlerpAndRotateTowards()
    {
        Quaternion a = Quaternion.identity, b = Quaternion.Euler(0f, 90f, 0f);
        SameRotation(Quaternion.Euler(0f, 45f, 0f), Quaternion.Slerp(a, b, 0.5f));
        SameRotation(b, Quaternion.Slerp(a, b, 2f)); // clamped
        // The third argument is a step in degrees, not a fraction as in Slerp: 30 of the 90
        // degrees are covered, and a step of 500 stops at the target.
        SameRotation(Quaternion.Euler(0f, 30f, 0f), Quaternion.RotateTowards(a, b, 30f));
        SameRotation(b, Quaternion.RotateTowards(a, b, 500f));
    }

    // ------------------------------------------------------------ Matrix4x4

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 1f, 1f, 1f)]
    [InlineData(1f, 2f, 3f, 0f, 90f, 0f, 1f, 1f, 1f)]
    [InlineData(-5f, 0.5f, 10f, 30f, 45f, 60f, 2f, 3f, 0.5f)]
    [InlineData(100f, -20f, 7f, 350f, 10f, 200f, -1f, 1f, 4f)] // mirrored
    public void TRS_InverseRoundTripsPoints(float px, float py, float pz, float ex, float ey, float ez, float sx, float sy, float sz)
    {
        Vector3 pos = new(px, py, pz), scale = new(sx, sy, sz);
        Quaternion rot = Quaternion.Euler(ex, ey, ez);
        Matrix4x4 m = Matrix4x4.TRS(pos, rot, scale);
        Matrix4x4 inv = m.inverse;

        foreach (var p in new[] { Vector3.zero, new Vector3(1f, -2f, 3f), new Vector3(-7.5f, 0.25f, 12f) })
        {
            Vector3 world = m.MultiplyPoint3x4(p);
            // Scale applies first, then rotation, then translation. In the second row (1, -2, 3)
            // yaws to (3, -2, -1) and moves by (1, 2, 3) to (4, 0, 2).
            Near(pos + rot * Vector3.Scale(scale, p), world, 1e-3f);
            Near(p, inv.MultiplyPoint3x4(world), 1e-3f);
            // MultiplyPoint also divides by w, which is 1 for a TRS matrix, so both ways of
            // transforming a point must agree.
            Near(p, inv.MultiplyPoint(m.MultiplyPoint(p)), 1e-3f);
            // A vector is a direction with length, so scale and rotation apply but the position
            // must not be added.
            Near(rot * Vector3.Scale(scale, p), m.MultiplyVector(p), 1e-3f);
        }

        // Checks all sixteen cells, including the bottom row, which MultiplyPoint3x4 leaves out
        // and the point checks with it cannot cover.
        Matrix4x4 product = m * inv;
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Near(r == c ? 1f : 0f, product[r, c], 1e-4f);
    }

    [Fact]
    public void Matrix_ParentChildChain_AndDecomposition()
    {
        Matrix4x4 parent = Matrix4x4.TRS(new Vector3(10f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f), Vector3.one * 2f);
        // Traced through the parent, the child's origin (0, 0, 1) scales to (0, 0, 2), yaws to (2,
        // 0, 0) and moves to (12, 0, 0).
        Matrix4x4 child = Matrix4x4.TRS(new Vector3(0f, 0f, 1f), Quaternion.identity, Vector3.one);
        // child's origin is 1 unit forward of the parent, parent faces +X and is scaled by 2
        Near(new Vector3(12f, 0f, 0f), (parent * child).MultiplyPoint3x4(Vector3.zero));

        Near(new Vector3(10f, 0f, 0f), parent.GetPosition());
        SameRotation(Quaternion.Euler(0f, 90f, 0f), parent.rotation);
        Near(new Vector3(2f, 2f, 2f), parent.lossyScale);
        // A zero scale on y makes the determinant 0. Callers get the zero matrix, not an exception
        // or infinities, so they can test for it.
        Assert.Equal(Matrix4x4.zero, Matrix4x4.Scale(new Vector3(1f, 0f, 1f)).inverse); // singular
    }

    [Fact]
    public void Ortho_MapsBoxToClipCube()
    {
        // The view looks down negative z, so the near distance 0.1 is z = -0.1 and maps to -1,
        // while the far distance 100 is z = -100 and maps to 1.
        Matrix4x4 o = Matrix4x4.Ortho(0f, 800f, 0f, 600f, 0.1f, 100f);
        Near(new Vector3(-1f, -1f, -1f), o.MultiplyPoint(new Vector3(0f, 0f, -0.1f)));
        Near(new Vector3(1f, 1f, 1f), o.MultiplyPoint(new Vector3(800f, 600f, -100f)));
    }

    // ------------------------------------------------------------ vectors

    [Theory]
    [InlineData(0f, true)]
    [InlineData(5e-6f, true)]    // squared distance 2.5e-11 < 9.99999944e-11
    [InlineData(9e-6f, true)]
    [InlineData(1.1e-5f, false)]
    [InlineData(1e-3f, false)]
    public void VectorEquality_UsesSquaredDistanceTolerance(float delta, bool equal)
    {
        // The limit applies to the squared distance: 9e-6 squared is 8.1e-11 and counts as equal,
        // 1.1e-5 squared is 1.21e-10 and does not. Each operator check puts delta on a particular
        // component, so a skipped one would show.
        var a = new Vector3(1f, 2f, 3f);
        Assert.Equal(equal, a == new Vector3(1f + delta, 2f, 3f));
        Assert.Equal(!equal, a != new Vector3(1f, 2f, 3f + delta));
        Assert.Equal(equal, new Vector2(1f, 2f) == new Vector2(1f, 2f + delta));
        Assert.Equal(equal, new Vector4(1f, 2f, 3f, 4f) == new Vector4(1f, 2f, 3f, 4f + delta));
        // Dictionaries and hash sets go through Equals, so they can tell apart two vectors that ==
        // calls the same.
        Assert.Equal(delta == 0f, a.Equals(new Vector3(1f + delta, 2f, 3f))); // Equals is exact
    }

    [Fact]
    public void VectorBasics()
    {
        Near(Vector3.forward, Vector3.Cross(Vector3.right, Vector3.up)); // left-handed convention
        Near(90f, Vector3.Angle(Vector3.right, Vector3.forward));
        // Counterclockwise is positive in 2D, so turning from up to right is -90.
        Near(-90f, Vector2.SignedAngle(Vector2.up, Vector2.right));
        // The length of the axis must not matter: projecting on right * 5 still gives 3.
        Near(new Vector3(3f, 0f, 0f), Vector3.Project(new Vector3(3f, 4f, 0f), Vector3.right * 5f));
        Near(new Vector3(0f, 4f, 0f), Vector3.ProjectOnPlane(new Vector3(3f, 4f, 0f), Vector3.right));
        Near(new Vector3(1f, 0f, 0f), Vector3.MoveTowards(Vector3.zero, new Vector3(10f, 0f, 0f), 1f));
        // The input has length 5, so it shrinks to (1.2, 1.6, 0) and keeps its direction.
        Near(new Vector3(0.6f, 0.8f, 0f) * 2f, Vector3.ClampMagnitude(new Vector3(3f, 4f, 0f), 2f));
        // A vector this short normalizes to zero, which avoids blowing up noise into a unit
        // direction.
        Near(Vector3.zero, new Vector3(1e-6f, 0f, 0f).normalized);
        Near(new Vector3(1f, 0f, 1f).normalized * 2f, Vector3.Slerp(Vector3.right, Vector3.forward * 3f, 0.5f)); // direction slerped, length lerped

        // Both conversions are implicit: widening fills z with 0 and narrowing silently drops it.
        Vector3 v3 = new Vector2(1f, 2f);
        Vector2 v2 = new Vector3(1f, 2f, 3f);
        Assert.Equal(0f, v3.z);
        Assert.Equal(2f, v2[1]);
    }

    [Fact]
    public void SmoothDamp_ConvergesWithoutOvershoot()
    {
        // The velocities carry over from step to step through the ref arguments, so each smoothed
        // value needs its own. Resetting one between steps would restart the easing.
        Vector3 pos = Vector3.zero, vel = Vector3.zero, target = new(10f, 0f, 0f);
        float fpos = 0f, fvel = 0f;
        // 200 steps of 1/60 s make about 3.3 s, roughly eleven times the smoothing time of 0.3 s.
        for (int i = 0; i < 200; i++)
        {
            pos = Vector3.SmoothDamp(pos, target, ref vel, 0.3f, float.PositiveInfinity, 1f / 60f);
            fpos = Mathf.SmoothDamp(fpos, 10f, ref fvel, 0.3f, float.PositiveInfinity, 1f / 60f);
            // Checked at each step, since an overshoot that settles back would not show in the
            // final position.
            Assert.True(pos.x <= 10f && fpos <= 10f);
        }
        Near(target, pos, 1e-2f);
        Near(10f, fpos, 1e-2f);
    }

    [Fact]
    public void ToString_IsCultureInvariant()
    {
        CultureInfo old = CultureInfo.CurrentCulture;
        try
        {
            // German formatting writes a decimal comma, so a ToString that followed the current
            // culture would print "1,00" and fail.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("(1.00, 2.50)", new Vector2(1f, 2.5f).ToString());
            Assert.Equal("(1.00, -2.00, 0.33)", new Vector3(1f, -2f, 1f / 3f).ToString());
            Assert.Equal("(0.00000, 0.00000, 0.00000, 1.00000)", Quaternion.identity.ToString());
        }
        finally
        {
            // Restored even when an assertion throws, so the German culture does not reach code
            // that runs afterwards.
            CultureInfo.CurrentCulture = old;
        }
    }

    // ------------------------------------------------------------ Mathf

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.6f, 3)]
    [InlineData(-1.4f, -1)]
    public void RoundToInt_UsesBankersRounding(float value, int expected)
    {
        // Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Adding 0.5 and taking the
        // floor would turn 2.5 into 3.
        Assert.Equal(expected, Mathf.RoundToInt(value));
        Assert.Equal(expected, Mathf.Round(value));
    }

    /// <summary>
    /// Wraps into the range from 0 up to length, also for negative input: -1 with length 3 gives 2,
    /// where the C# remainder operator gives -1.
    /// </summary>
    [Theory]
    [InlineData(3f, 2.5f, 0.5f)]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(5f, 5f, 0f)]
    [InlineData(-0.25f, 1f, 0.75f)]
    [InlineData(720f, 360f, 0f)]
    public void Repeat(float t, float length, float expected) => Near(expected, Mathf.Repeat(t, length));

    /// <summary>
    /// Climbs to length and falls back with a period of twice the length: for length 3, 4 gives 2,
    /// 7 wraps to 1, and -1 wraps to 5, which is 1 on the way down.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 0f)]
    [InlineData(3f, 3f, 3f)]
    [InlineData(4f, 3f, 2f)]
    [InlineData(6f, 3f, 0f)]
    [InlineData(7f, 3f, 1f)]
    [InlineData(-1f, 3f, 1f)]
    public void PingPong(float t, float length, float expected) => Near(expected, Mathf.PingPong(t, length));

    /// <summary>
    /// The difference is wrapped to above -180 and up to 180: 0 to 190 becomes 190 - 360 = -170,
    /// and 350 to 10 becomes -340 + 360 = 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, 0f, 180f)]   // exactly opposite: +180, never -180
    [InlineData(0f, -180f, 180f)]
    [InlineData(0f, 190f, -170f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 360f, 0f)]
    [InlineData(-720f, 45f, 45f)]
    public void DeltaAngle(float current, float target, float expected) => Near(expected, Mathf.DeltaAngle(current, target));

    [Fact]
    public void MathfMisc()
    {
        // Zero counts as positive here, unlike Math.Sign, which returns 0.
        Assert.Equal(1f, Mathf.Sign(0f));
        Assert.Equal(-1f, Mathf.Sign(-0.001f));
        Assert.Equal(1.401298E-45f, Mathf.Epsilon);
        Assert.True(Mathf.Approximately(1f, 1f + 1e-7f));
        Assert.False(Mathf.Approximately(1f, 1.0001f));
        // A range of zero width answers 0 instead of the NaN that 0 / 0 would give.
        Assert.Equal(0f, Mathf.InverseLerp(5f, 5f, 5f));
        Near(355f, Mathf.LerpAngle(350f, 360f + 0f, 0.5f));
        Near(365f, Mathf.LerpAngle(350f, 20f, 0.5f)); // shortest way, result not wrapped
        // The way from 350 to 20 is +30 degrees; a step of 10 reaches 360, which is not wrapped to
        // 0.
        Near(360f, Mathf.MoveTowardsAngle(350f, 20f, 10f));
        Near(0.5f, Mathf.SmoothStep(0f, 1f, 0.5f));
        Assert.Equal(3f, Mathf.Max(1f, 3f, 2f));
        // An empty array gives 0, whereas LINQ's Min would throw.
        Assert.Equal(0, Mathf.Min(Array.Empty<int>()));
        Assert.Equal(5, Mathf.Clamp(9, 0, 5));
        Assert.True(Mathf.IsPowerOfTwo(64));
        Assert.False(Mathf.IsPowerOfTwo(0));
        Assert.Equal(128, Mathf.NextPowerOfTwo(65));
        Assert.Equal(64, Mathf.NextPowerOfTwo(64));
        // 70 is 6 away from 64 and 58 from 128; 100 is 36 from 64 and 28 from 128.
        Assert.Equal(64, Mathf.ClosestPowerOfTwo(70));
        Assert.Equal(128, Mathf.ClosestPowerOfTwo(100));
        // Floor goes towards negative infinity, while a cast to int would give -1.
        Assert.Equal(-2, Mathf.FloorToInt(-1.5f));
    }

    // ------------------------------------------------------------ Color

    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("#00ff0080", 0, 255, 0, 128)]
    [InlineData("#1A2B3C", 0x1A, 0x2B, 0x3C, 255)]
    [InlineData("#fff", 255, 255, 255, 255)]
    [InlineData("#0000", 0, 0, 0, 0)]
    [InlineData("red", 255, 0, 0, 255)]
    [InlineData(" #ABCDEF ", 0xAB, 0xCD, 0xEF, 255)]
    public void TryParseHtmlString_Valid(string text, int r, int g, int b, int a)
    {
        Assert.True(Color.TryParseHtmlString(text, out Color c));
        // Short forms double each digit, so "#fff" becomes FF for each channel. Without alpha
        // digits, alpha is 255.
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), (Color32)c);
        Near(r / 255f, c.r, 1e-6f);
        // The float is checked too, because bytes hide small errors: an alpha of 0.5 also rounds
        // to 128, but 0x80 has to give 128 / 255, about 0.502.
        Near(a / 255f, c.a, 1e-6f);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("FF0000")]     // hex needs '#'
    [InlineData("#GG0000")]
    [InlineData("#12345")]
    [InlineData("#FF00FF00FF")]
    [InlineData("notacolor")]
    public void TryParseHtmlString_Invalid(string? text)
    {
        Assert.False(Color.TryParseHtmlString(text, out Color c));
        // On failure the out value is all zeros, alpha included, not opaque black.
        Assert.Equal(default, c);
        // FromHex must reject the same texts by throwing; null is left out of this check.
        if (text != null) Assert.Throws<FormatException>(() => Color.FromHex(text));
    }

    [Fact]
    public void ColorOpsAndConversions()
    {
        Assert.True(Color.red * new Color(0.5f, 0.5f, 0.5f, 0.5f) == new Color(0.5f, 0f, 0f, 0.5f));
        Assert.True(Color.Lerp(Color.black, Color.white, 2f) == Color.white);
        Assert.True(Color.gray == Color.grey);
        Assert.Equal("FF000080", new Color(1f, 0f, 0f, 0.5f).ToHtmlStringRGBA());
        // Channels are clamped before they become bytes, so 1.5 gives 255 and -1 gives 0 without
        // wrapping; 0.5 is 127.5 and rounds to 128.
        Color32 c32 = new Color(1.5f, 0.5f, -1f, 1f);
        Assert.Equal(new Color32(255, 128, 0, 255), c32);
        Vector4 v = Color.cyan;
        Assert.True(v == new Vector4(0f, 1f, 1f, 1f));
    }

    // ------------------------------------------------------------ Rect / Bounds / int vectors

    [Fact]
    public void RectAndBounds()
    {
        var r = new Rect(0f, 0f, 10f, 5f);
        Assert.True(r.Contains(new Vector2(0f, 0f)));
        Assert.False(r.Contains(new Vector2(10f, 2f)));   // max edge exclusive
        Assert.True(r.Overlaps(new Rect(9f, 4f, 5f, 5f)));
        Assert.False(r.Overlaps(new Rect(10f, 0f, 5f, 5f))); // touching only
        // Moving xMin keeps the right edge at 10 and shrinks the width to 8, which puts the centre
        // at x = 6.
        r.xMin = 2f;
        Assert.Equal(Rect.MinMaxRect(2f, 0f, 10f, 5f), r);
        Near(new Vector3(6f, 2.5f, 0f), r.center);

        // The second argument is the full size, so the box runs from -1 to 1. Its corner (1, 1, 1)
        // counts as inside, unlike the max edge of a Rect.
        var b = new Bounds(Vector3.zero, new Vector3(2f, 2f, 2f));
        Assert.True(b.Contains(Vector3.one));
        b.Encapsulate(new Vector3(3f, 0f, 0f));
        Near(new Vector3(-1f, -1f, -1f), b.min);
        Near(new Vector3(3f, 1f, 1f), b.max);
        // This box starts at x = 3, just where b ends, and touching counts as intersecting, unlike
        // Rect.Overlaps. The next box starts at 4.5.
        Assert.True(b.Intersects(new Bounds(new Vector3(4f, 0f, 0f), new Vector3(2f, 2f, 2f))));
        Assert.False(b.Intersects(new Bounds(new Vector3(5f, 0f, 0f), new Vector3(1f, 1f, 1f))));

        Assert.Equal(new Vector3Int(2, 4, 6), new Vector3Int(1, 2, 3) * 2);
        Assert.Equal(new Vector2Int(2, -2), Vector2Int.RoundToInt(new Vector2(2.5f, -2.5f)));
        Assert.Equal(5f, new Vector2Int(3, 4).magnitude);
    }
}
