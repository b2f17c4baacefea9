/*
 * Checks transform arithmetic against positions worked out by hand. Node builds an object from
 * local values, and each test then reads world values, sets some of them, and checks the local
 * values solved from them. Rotations are mostly quarter or half turns about z, so expected numbers
 * can be followed on paper.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Runtime;

public sealed class TransformTests : EngineFixture
{
    /// <summary>
    /// Compares by distance with a tolerance, since the rotations bring in rounding.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
        => Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected:F4}, got {actual:F4}");

    private static Transform Node(string name, Transform? parent, Vector3 localPosition, float zDegrees, Vector3 localScale)
    {
        var t = Make(name, parent).transform;
        t.localPosition = localPosition;
        t.localRotation = Quaternion.Euler(0f, 0f, zDegrees);
        t.localScale = localScale;
        return t;
    }

    /// <summary>
    /// Scale comes first, then rotation, then position. In the second case (1, 1) scales to (2, 1)
    /// and a quarter turn makes it (-1, 2); turning before scaling would give (-2, 1).
    /// </summary>
    [Theory]
    // parent position, z rotation, scale; child local position; child world position
    [InlineData(10f, 0f, 90f, 2f, 2f, 1f, 0f, 10f, 2f)]
    [InlineData(0f, 0f, 90f, 2f, 1f, 1f, 1f, -1f, 2f)]
    [InlineData(5f, 5f, 180f, 1f, 3f, 1f, 2f, 4f, -1f)]
    [InlineData(0f, 0f, 0f, 0.5f, 0.5f, 4f, -2f, 2f, -1f)]
    public void A_childs_world_position_goes_through_its_parents_scale_rotation_and_position(
        float px, float py, float pz, float sx, float sy, float lx, float ly, float wx, float wy)
    {
        var parent = Node("parent", null, new Vector3(px, py, 0f), pz, new Vector3(sx, sy, 1f));
        var child = Node("child", parent, new Vector3(lx, ly, 0f), 0f, Vector3.one);

        Near(new Vector3(wx, wy, 0f), child.position);
        Near(new Vector3(wx, wy, 0f), parent.TransformPoint(new Vector3(lx, ly, 0f)));

        child.position = new Vector3(wx, wy, 0f);
        Near(new Vector3(lx, ly, 0f), child.localPosition);
    }

    [Fact]
    public void World_values_compose_down_a_chain_and_setting_them_solves_for_local_ones()
    {
        var grand = Node("grand", null, new Vector3(0f, 5f, 0f), 90f, Vector3.one);
        var parent = Node("parent", grand, new Vector3(1f, 0f, 0f), 0f, new Vector3(3f, 3f, 3f));
        var child = Node("child", parent, new Vector3(1f, 0f, 0f), 45f, new Vector3(2f, 1f, 1f));

        Near(new Vector3(0f, 6f, 0f), parent.position);
        // The child's offset of 1 is scaled by 3 and added to the parent's own 1, making 4 along
        // grand's x axis. That axis points up after the quarter turn, so 5 + 4 = 9.
        Near(new Vector3(0f, 9f, 0f), child.position);
        Assert.Equal(135f, child.eulerAngles.z, 3);
        Near(new Vector3(6f, 3f, 3f), child.lossyScale);

        child.rotation = Quaternion.Euler(0f, 0f, 100f);
        Assert.Equal(10f, child.localEulerAngles.z, 3);
        child.position = new Vector3(-3f, 5f, 0f);
        Near(new Vector3(-3f, 5f, 0f), child.position);
        // Relative to grand the target is (-3, 0), which turned back by 90 degrees is (0, 3).
        // Taking off the parent's (1, 0) and dividing by its scale of 3 gives (-1/3, 1).
        Near(new Vector3(-1f / 3f, 1f, 0f), child.localPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_world_values_or_local_values(bool worldPositionStays)
    {
        var parent = Node("parent", null, new Vector3(1f, 1f, 0f), 90f, new Vector3(2f, 2f, 2f));
        var mover = Node("mover", null, new Vector3(3f, 5f, 0f), 30f, new Vector3(4f, 4f, 4f));

        mover.SetParent(parent, worldPositionStays);

        Assert.Same(parent, mover.parent);
        Assert.Equal(1, parent.childCount);
        if (worldPositionStays)
        {
            Near(new Vector3(3f, 5f, 0f), mover.position);
            Assert.Equal(30f, mover.eulerAngles.z, 3);
            Near(new Vector3(4f, 4f, 4f), mover.lossyScale);
            // The offset from the parent is (2, 4); turned back by 90 degrees it is (4, -2), and
            // halved by the scale (2, -1).
            Near(new Vector3(2f, -1f, 0f), mover.localPosition);
            Near(new Vector3(2f, 2f, 2f), mover.localScale);
        }
        else
        {
            Near(new Vector3(3f, 5f, 0f), mover.localPosition);
            // The unchanged local (3, 5) doubles to (6, 10), turns to (-10, 6) and shifts by (1,
            // 1).
            Near(new Vector3(-9f, 7f, 0f), mover.position);
            Assert.Equal(120f, mover.eulerAngles.z, 3);
        }

        mover.SetParent(null);
        Assert.Null(mover.parent);
        Assert.Equal(0, parent.childCount);
        Assert.Same(mover.gameObject, GameObject.Find("mover"));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 2f, 3f)]
    [InlineData(-7.5f, 0.25f, 100f)]
    public void TransformPoint_and_InverseTransformPoint_undo_each_other(float x, float y, float z)
    {
        var root = Make("root").transform;
        root.SetPositionAndRotation(new Vector3(3f, -2f, 1f), Quaternion.Euler(10f, 20f, 30f));
        // Unequal scale above a rotated leaf shears the combined matrix, so the inverse cannot be
        // had from one position, rotation and scale alone.
        root.localScale = new Vector3(2f, 0.5f, 3f);
        var leaf = Make("leaf", root).transform;
        leaf.localPosition = new Vector3(-1f, 4f, 2f);
        leaf.localRotation = Quaternion.Euler(45f, 0f, 60f);
        leaf.localScale = new Vector3(1.5f, 1.5f, 1.5f);
        var p = new Vector3(x, y, z);

        Near(p, leaf.InverseTransformPoint(leaf.TransformPoint(p)));
        Near(p, leaf.TransformPoint(leaf.InverseTransformPoint(p)));
        Near(leaf.TransformPoint(p), leaf.localToWorldMatrix.MultiplyPoint3x4(p));
    }
}
