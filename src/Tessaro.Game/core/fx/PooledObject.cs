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
        // Hidden with its parent, the object is still its user's and keeps its place; it is listed all the
        // same, since hiding it later under the hidden parent raises no disable, and the pool hands it out
        // only once it is hidden itself.
        if (!gameObject.activeSelf) transform.position = Vector3.zero;
        if (ParentPool != null) ParentPool.AddToAvailableObjects(gameObject);
    }

    /// <summary>The self-returning kinds go back under their pool before they hide.</summary>
    protected void ReturnToPool()
    {
        if (ParentPool != null) transform.SetParent(ParentPool.transform, true);
        gameObject.SetActive(false);
    }
}
