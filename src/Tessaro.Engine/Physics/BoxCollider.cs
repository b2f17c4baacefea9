/*
 * Describes a box by a local centre and size, giving world bounds through the object's matrix and
 * a flat local rect.
 */
namespace Tessaro.Engine;

/// <summary>A box around the object; the casts use its XY face at the object's depth.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }

    public Vector3 size { get; set; } = Vector3.one;

    public override Bounds bounds
    {
        get
        {
            var m = transform.localToWorldMatrix;
            var c = center;
            var e = size * 0.5f;
            var b = new Bounds(m.MultiplyPoint3x4(c), Vector3.zero);
            // The three bits of i choose the sign per axis, so 5 is +x, -y, +z. Taking all eight
            // corners keeps a rotated box enclosed.
            for (int i = 0; i < 8; i++)
                b.Encapsulate(m.MultiplyPoint3x4(new Vector3(
                    c.x + ((i & 1) == 0 ? -e.x : e.x),
                    c.y + ((i & 2) == 0 ? -e.y : e.y),
                    c.z + ((i & 4) == 0 ? -e.z : e.z))));
            return b;
        }
    }

    internal override void LocalRect(out Vector2 c, out Vector2 s)
    {
        c = new Vector2(center.x, center.y);
        s = new Vector2(size.x, size.y);
    }
}
