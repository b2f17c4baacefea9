namespace Tessaro.Engine;

/// <summary>A rectangle of <see cref="size"/> around the object's origin plus the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; } = Vector2.one;

    internal override void LocalRect(out Vector2 center, out Vector2 s)
    {
        center = offset;
        s = size;
    }
}
