/*
 * Looks for stale world values in a four-level chain plus a separate root called other. A test
 * calls Build, then ReadAll so that world values exist before the change, then changes something
 * and calls AssertCurrent. That check compares the engine's answers with products that Fresh,
 * FreshRotation and FreshScale compute from local values only, so it needs no expected numbers per
 * case. It reads every world value itself, so it also serves as the fresh reading before a
 * following change.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Runtime;

/// <summary>
/// World values read before a change must follow it: every world value of a chain is read (and so kept),
/// something changes, and then each one must match the chain's local values multiplied out afresh.
/// </summary>
public sealed class TransformWorldValueTests : EngineFixture
{
    private Transform grand = null!, parent = null!, child = null!, leaf = null!, other = null!;

    /// <summary>
    /// Each scale is equal in x and y and each turn is about z, so the chain starts without shear;
    /// single cases add it.
    /// </summary>
    private void Build()
    {
        RunScene(_ => { });
        grand = Node("grand", null, new Vector3(1f, 2f, 0f), 30f, new Vector3(2f, 2f, 1f));
        parent = Node("parent", grand, new Vector3(3f, 0f, 1f), -45f, new Vector3(1.5f, 1.5f, 1f));
        child = Node("child", parent, new Vector3(0f, 2f, 0f), 10f, Vector3.one);
        leaf = Node("leaf", child, new Vector3(1f, 1f, 0f), 0f, new Vector3(0.5f, 0.5f, 0.5f));
        other = Node("other", null, new Vector3(-4f, 6f, 2f), 120f, new Vector3(3f, 3f, 3f));
    }

    private static Transform Node(string name, Transform? parent, Vector3 localPosition, float zDegrees, Vector3 localScale)
    {
        var t = new GameObject(name).transform;
        // Joining with false and setting the local values afterwards makes the arguments local to
        // the parent, whatever its own placement.
        if (parent is not null) t.SetParent(parent, false);
        t.localPosition = localPosition;
        t.localRotation = Quaternion.Euler(0f, 0f, zDegrees);
        t.localScale = localScale;
        return t;
    }

    /// <summary>
    /// Including other lets the re-parenting cases check the tree the child joins as well as the
    /// one it leaves.
    /// </summary>
    private Transform[] All => [grand, parent, child, leaf, other];

    /// <summary>
    /// Reads all four kinds of world value, so that none is left unread before the change and
    /// thereby current by accident.
    /// </summary>
    private void ReadAll()
    {
        foreach (var t in All)
        {
            _ = t.position;
            _ = t.rotation;
            _ = t.lossyScale;
            _ = t.localToWorldMatrix;
        }
    }

    /// <summary>The world matrix multiplied out from the local values up the chain.</summary>
    private static Matrix4x4 Fresh(Transform t)
    {
        var m = Matrix4x4.TRS(t.localPosition, t.localRotation, t.localScale);
        // Each ancestor multiplies from the left, so the point passes through the nearest parent
        // first and the root last. The null pattern tests the bare reference, so the walk depends
        // on the parent links alone.
        for (var p = t.parent; p is not null; p = p.parent) m = Matrix4x4.TRS(p.localPosition, p.localRotation, p.localScale) * m;
        return m;
    }

    private static Quaternion FreshRotation(Transform t)
    {
        var q = t.localRotation;
        // Same order as for the matrix: the ancestor's turn goes on the left.
        for (var p = t.parent; p is not null; p = p.parent) q = p.localRotation * q;
        return q;
    }

    /// <summary>
    /// Multiplies component by component and leaves rotation out. For the leaf as built, x is 2 *
    /// 1.5 * 1 * 0.5 = 1.5.
    /// </summary>
    private static Vector3 FreshScale(Transform t)
    {
        var s = t.localScale;
        for (var p = t.parent; p is not null; p = p.parent) s = Vector3.Scale(p.localScale, s);
        return s;
    }

    private void AssertCurrent(string change)
    {
        foreach (var t in All)
        {
            var m = Fresh(t);
            string who = $"{t.name} after '{change}'";
            Near(m.GetPosition(), t.position, who + ": position");
            // The point is nonzero on every axis, so an error in any column of the matrix can
            // show.
            Near(m.MultiplyPoint3x4(new Vector3(2f, -1f, 3f)), t.TransformPoint(new Vector3(2f, -1f, 3f)), who + ": TransformPoint");
            Near(FreshScale(t), t.lossyScale, who + ": lossyScale");
            // Measured as an angle, because a quaternion and its negation are the same rotation
            // and a component check would tell them apart.
            Assert.True(Quaternion.Angle(FreshRotation(t), t.rotation) < 0.01f, who + $": rotation {t.rotation} against {FreshRotation(t)}");
            var kept = t.localToWorldMatrix;
            for (int i = 0; i < 16; i++)
                Assert.True(MathF.Abs(m[i] - kept[i]) < 1e-4f, who + $": matrix element {i} is {kept[i]}, not {m[i]}");
        }
    }

    private static void Near(Vector3 expected, Vector3 actual, string what)
        => Assert.True((expected - actual).magnitude < 1e-4f, $"{what}: expected {expected:F4}, got {actual:F4}");

    [Theory]
    [InlineData("parent moved")]
    [InlineData("grand turned")]
    [InlineData("grand placed by world position")]
    [InlineData("parent scaled")]
    [InlineData("child turned by Rotate")]
    [InlineData("child given a world rotation")]
    [InlineData("leaf moved by Translate")]
    [InlineData("child re-parented keeping its world place")]
    [InlineData("child re-parented keeping its local values")]
    [InlineData("child moved to the root")]
    [InlineData("new parent moved after the child joined it")]
    [InlineData("old parent moved after the child left it")]
    [InlineData("children detached from the parent, then the parent moved")]
    [InlineData("parent switched off, moved, switched on")]
    [InlineData("parent scaled to zero")]
    [InlineData("parent scaled to zero, then back")]
    [InlineData("parent scale turned from zero to minus zero")]
    [InlineData("sibling order changed")]
    [InlineData("grand moved when only the leaf was read since")]
    public void World_values_read_before_a_change_follow_it(string change)
    {
        Build();
        // Without this reading there would be no earlier values to go stale, and the cases would
        // prove nothing.
        ReadAll();
        switch (change)
        {
            case "parent moved": parent.localPosition += new Vector3(3f, -1f, 0f); break;
            case "grand turned": grand.localRotation = Quaternion.Euler(0f, 0f, 75f); break;
            case "grand placed by world position": grand.position = new Vector3(-2f, 5f, 1f); break;
            // Unequal x and y scale above the child's 10 degree turn shears the matrix, while
            // lossyScale stays the plain product of scales.
            case "parent scaled": parent.localScale = new Vector3(2f, 0.5f, 1f); break;
            case "child turned by Rotate": child.Rotate(0f, 0f, 30f); break;
            case "child given a world rotation": child.rotation = Quaternion.Euler(0f, 0f, 200f); break;
            case "leaf moved by Translate": leaf.Translate(1f, 2f, 0f); break;
            case "child re-parented keeping its world place":
                // AssertCurrent would also accept a child that moved consistently, so its old
                // place is compared directly.
                var before = child.position;
                child.SetParent(other, true);
                Near(before, child.position, "child kept its world place");
                break;
            case "child re-parented keeping its local values": child.SetParent(other, false); break;
            case "child moved to the root": child.SetParent(null); break;
            case "new parent moved after the child joined it":
                child.SetParent(other, false);
                // Reads again under the new parent, so that the following move has current values
                // to outdate there.
                ReadAll();
                other.localPosition = new Vector3(10f, 0f, 0f);
                other.localRotation = Quaternion.Euler(0f, 0f, -30f);
                break;
            case "old parent moved after the child left it":
                child.SetParent(other, true);
                // The child now belongs to other, so the old parent's move must leave its world
                // values alone.
                ReadAll();
                parent.localPosition = new Vector3(-8f, -8f, 0f);
                break;
            case "children detached from the parent, then the parent moved":
                parent.DetachChildren();
                ReadAll();
                parent.localScale = new Vector3(4f, 4f, 4f);
                break;
            case "parent switched off, moved, switched on":
                // Moves made while the parent is inactive have to count at once, and switching it
                // on again must not bring older values back.
                parent.gameObject.SetActive(false);
                parent.localPosition = new Vector3(7f, 7f, 0f);
                ReadAll();
                AssertCurrent("parent switched off and moved");
                parent.gameObject.SetActive(true);
                break;
            case "parent scaled to zero": parent.localScale = Vector3.zero; break;
            case "parent scaled to zero, then back":
                parent.localScale = Vector3.zero;
                // Reads while the scale is zero, so the values to be replaced are the collapsed
                // ones; the scale set next is the one from Build.
                ReadAll();
                parent.localScale = new Vector3(1.5f, 1.5f, 1f);
                break;
            case "parent scale turned from zero to minus zero":
                parent.localScale = Vector3.zero;
                ReadAll();
                // 0f == -0f is true, so a plain equality test would take this for no change.
                // Dividing 1 by the result tells them apart, since only minus zero gives negative
                // infinity.
                parent.localScale = new Vector3(-0f, 0f, 0f);
                Assert.True(float.IsNegativeInfinity(1f / child.lossyScale.x), "the child's world scale keeps the sign of the parent's zero");
                break;
            case "grand moved when only the leaf was read since":
                grand.localPosition = new Vector3(5f, 5f, 0f);
                // Only the leaf is read between the two moves, not parent or child. The second
                // move must still reach the leaf past those unread levels.
                _ = leaf.position;
                grand.localPosition = new Vector3(-5f, 0f, 0f);
                break;
            case "sibling order changed":
                // A second child is needed for the order to change at all; world values must not
                // depend on it.
                Node("sibling", parent, Vector3.zero, 0f, Vector3.one);
                child.SetAsLastSibling();
                break;
        }
        AssertCurrent(change);
    }

    [Fact]
    public void A_destroyed_parent_leaves_its_subtree_reading_from_its_own_root()
    {
        Build();
        ReadAll();
        EngineObject.Destroy(parent.gameObject);
        // Until the frame ends the object is still there, under its parent.
        AssertCurrent("parent destroyed, frame not over");
        // Destroy takes effect when a frame ends, so one frame has to run.
        Host.Run(1);

        Assert.Null(parent.parent);
        // With no parent left, local and world position are the same value, hence an exact
        // comparison.
        Assert.Equal(parent.localPosition, parent.position);
        AssertCurrent("parent destroyed");
        // A large move, so any link still leading from the subtree to grand would show clearly.
        grand.localPosition = new Vector3(50f, 50f, 0f);
        AssertCurrent("grand moved after its child was destroyed");
    }

    [Fact]
    public void Setting_a_local_value_to_what_it_is_keeps_the_world_values_and_any_new_value_clears_them()
    {
        Build();
        var childMatrix = child.localToWorldMatrix;
        // The same values written again, as a screen canvas re-places itself every frame.
        parent.localPosition = parent.localPosition;
        parent.localRotation = parent.localRotation;
        parent.localScale = parent.localScale;
        // Compared exactly, since writing back identical values must not shift the matrix even by
        // rounding.
        Assert.Equal(childMatrix, child.localToWorldMatrix);

        // A change far below what an approximate comparison of vectors would notice still counts.
        var before = leaf.position;
        parent.localPosition += new Vector3(0f, 2e-6f, 0f);
        var after = leaf.position;
        // Components are compared one by one because the nudge, doubled by grand's scale to about
        // 4e-6, lies far below the 1e-4 tolerance of AssertCurrent.
        Assert.True(before.x != after.x || before.y != after.y, $"the leaf did not follow a nudge of its parent: {before:F7} then {after:F7}");
        AssertCurrent("parent nudged");
    }
}
