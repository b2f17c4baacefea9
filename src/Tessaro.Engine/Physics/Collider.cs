namespace Tessaro.Engine;

/// <summary>
/// Base of the colliders the casts of <see cref="Physics"/> see: a rectangle in the world's XY plane at
/// the object's depth. Only enabled colliders on active objects are hit.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>Whether <see cref="Physics"/> holds this collider.</summary>
    internal bool registered;

    /// <summary>World-space bounds.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Local rectangle (centre and size in the XY plane) that the casts test.</summary>
    internal abstract void LocalRect(out Vector2 center, out Vector2 size);

    internal override void EngineEnable() => Physics.Register(this);

    internal override void EngineDisable() => Physics.Unregister(this);

    internal override void EngineDestroy() => Physics.Unregister(this);

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        registered = false;
    }
}
