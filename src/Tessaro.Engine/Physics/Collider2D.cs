namespace Tessaro.Engine;

/// <summary>Base of the colliders the casts of <see cref="Physics2D"/> see: a rectangle in the XY plane.</summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>Whether <see cref="Physics2D"/> holds this collider.</summary>
    internal bool registered;

    /// <summary>Offset of the shape from the object's origin, in local units.</summary>
    public Vector2 offset { get; set; }

    /// <summary>World-space bounds.</summary>
    public Bounds bounds
    {
        get
        {
            LocalRect(out var c, out var s);
            CastMath.WorldRect(transform, c, s, out var min, out var max, out float z);
            var b = new Bounds();
            b.SetMinMax(new Vector3(min.x, min.y, z), new Vector3(max.x, max.y, z));
            return b;
        }
    }

    /// <summary>Whether the world point lies on the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        LocalRect(out var c, out var s);
        CastMath.WorldRect(transform, c, s, out var min, out var max, out _);
        return point.x >= min.x && point.x <= max.x && point.y >= min.y && point.y <= max.y;
    }

    internal abstract void LocalRect(out Vector2 center, out Vector2 size);

    internal override void EngineEnable() => Physics2D.Register(this);

    internal override void EngineDisable() => Physics2D.Unregister(this);

    internal override void EngineDestroy() => Physics2D.Unregister(this);

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        registered = false;
    }
}
