using Tessaro.Engine;
using Tessaro.Game.Kestranes;

namespace Tessaro.Game;

/// <summary>On every pooled object: hiding it sends it back to its pool, at the world origin.</summary>
public class PooledObject : Behaviour
{
    public Kestrane? ParentPool;

    /// <summary>Hides the object, which returns it.</summary>
    public virtual void Disable() => gameObject.SetActive(false);

    protected override void OnDisable()
    {
        // An object going away with its scene (a user moved it there) must not come back as a dead free entry.
        if (IsBeingDestroyed) return;
        transform.position = Vector3.zero;
        if (ParentPool != null) ParentPool.AddToAvailableObjects(gameObject);
    }

    /// <summary>The self-returning kinds go back under their pool before they hide.</summary>
    protected void ReturnToPool()
    {
        if (ParentPool != null) transform.SetParent(ParentPool.transform, true);
        gameObject.SetActive(false);
    }
}
