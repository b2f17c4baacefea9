/*
 * Stores the local position, rotation and scale and derives world values through the chain of
 * parents. World setters convert their value into the parent's space and then use the local
 * setters, which clear stale results through WorldChanged. SetParent keeps both sides of a parent
 * link in step and moves the object in or out of World's list of roots. The remaining methods
 * build on these: movement, turning, aiming, and conversion of points and directions.
 */
namespace Tessaro.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, with ordered children. The world
/// values (<see cref="position"/>, <see cref="rotation"/>, <see cref="lossyScale"/>,
/// <see cref="localToWorldMatrix"/>) are kept once worked out, until a local value of this transform or of
/// one above it changes or it moves to another parent (see Transform.WorldCache.cs).
/// </summary>
public partial class Transform : Component
{
    /// <summary>
    /// Null for a transform without a parent. This link and the parent's children list describe the
    /// same relation and must change together, as upward walks read one and downward walks the
    /// other.
    /// </summary>
    internal Transform? parentTransform;
    internal readonly List<Transform> children = new();

    /// <summary>
    /// Change these three through their properties: a direct write skips WorldChanged and leaves
    /// old world values here and below.
    /// </summary>
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.identity;
    private Vector3 localScl = Vector3.one;

    internal void Attach(GameObject owner) => gameObjectRef = owner;

    public Transform? parent
    {
        get => parentTransform;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentTransform is not null) t = t.parentTransform;
            return t;
        }
    }

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => parentTransform?.children.IndexOf(this) ?? World.RootIndex(gameObjectRef);

    public void SetSiblingIndex(int index)
    {
        if (parentTransform is null) return;
        var list = parentTransform.children;
        // Removing first means the index counts the list without this item, and that list.Count is
        // a valid place to insert. In [a, b, c], moving a to 1 gives [b, a, c]; int.MaxValue is
        // clamped to 2 and gives [b, c, a].
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// A transform counts as its own child here, which is also how SetParent refuses a transform as
    /// its own parent. Null gives false.
    /// </summary>
    public bool IsChildOf(Transform? other)
    {
        for (var t = this; t is not null; t = t.parentTransform)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Finds a descendant by name or by a path of names ("a/b").</summary>
    public Transform? Find(string path)
    {
        // Each part moves one level down to the first live child of that name, without backing up:
        // for "a/b" with two children called "a", only the first is searched for "b". Inactive
        // children match too.
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            if (current is null) return null;
            Transform? next = null;
            foreach (var c in current.children)
                if (!c.destroyed && c.gameObjectRef.name == part) { next = c; break; }
            current = next;
        }
        return current;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parentTransform)) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException("A transform can't become the child of its own descendant.");

        // These must be read while the old parent is still linked; afterwards the same properties
        // answer for the new place.
        Vector3 worldPos = position;
        Quaternion worldRot = rotation;
        Vector3 worldScale = lossyScale;
        bool wasActive = gameObjectRef.activeInHierarchy;
        var oldScene = gameObjectRef.scene;

        if (parentTransform is not null) parentTransform.children.Remove(this);
        else World.RemoveRoot(gameObjectRef);

        parentTransform = newParent;
        // Has to follow the link change and precede the world reads below, or values kept under
        // the old parent would be returned.
        WorldChanged();
        if (newParent is not null)
        {
            newParent.children.Add(this);
            if (newParent.gameObjectRef.isAsset) World.MarkAssetTree(gameObjectRef);
        }
        else
        {
            // A root's scene is its own sceneRef, so the new root takes over the scene of the tree
            // it left.
            gameObjectRef.sceneRef = oldScene;
            World.AddRoot(gameObjectRef);
        }

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            // World scale has no setter, so the local one is found by dividing per axis: a world
            // scale of 6 under a parent scaled 3 gives 2, and 3 * 2 reads as 6 again. A parent
            // axis of 0 gives 0.
            var ps = newParent?.lossyScale ?? Vector3.one;
            localScale = new Vector3(SafeDiv(worldScale.x, ps.x), SafeDiv(worldScale.y, ps.y), SafeDiv(worldScale.z, ps.z));
        }

        // Comes last, so that World finds the links and placement final; wasActive carries the
        // activity from before the move.
        World.OnReparented(gameObjectRef, wasActive);
    }

    public void DetachChildren()
    {
        // Runs backwards because each SetParent removes the child from this list, and a forward
        // loop would skip entries.
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null);
    }

    public Vector3 localPosition
    {
        get => localPos;
        set
        {
            // Writing identical bits leaves the subtree's kept values alone. Comparing bits treats
            // 0 and -0 as different and a repeated NaN as unchanged.
            if (SameBits(localPos, value)) return;
            localPos = value;
            WorldChanged();
        }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set
        {
            if (SameBits(localRot, value)) return;
            localRot = value;
            WorldChanged();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            if (SameBits(localScl, value)) return;
            localScl = value;
            WorldChanged();
        }
    }

    public Vector3 localEulerAngles
    {
        get => localRot.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get
        {
            // Without a parent the local value is the world value, so nothing is kept.
            if (parentTransform is null) return localPos;
            if ((cached & CachedPosition) == 0) CacheWorld(CachedPosition, ref keptPosition, parentTransform.TransformPoint(localPos));
            return keptPosition;
        }
        set => localPosition = parentTransform is null ? value : parentTransform.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            if (parentTransform is null) return localRot;
            if ((cached & CachedRotation) == 0) CacheWorld(CachedRotation, ref keptRotation, parentTransform.rotation * localRot);
            return keptRotation;
        }
        // Solves parent rotation * local = value for the local rotation.
        set => localRotation = parentTransform is null ? value : Quaternion.Inverse(parentTransform.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    public Vector3 lossyScale
    {
        get
        {
            if (parentTransform is null) return localScl;
            // A product taken axis by axis up the chain, which leaves rotation out;
            // localToWorldMatrix includes it.
            if ((cached & CachedScale) == 0) CacheWorld(CachedScale, ref keptScale, Vector3.Scale(parentTransform.lossyScale, localScl));
            return keptScale;
        }
    }

    public Vector3 right => rotation * Vector3.right;
    public Vector3 up => rotation * Vector3.up;
    public Vector3 forward => rotation * Vector3.forward;

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            // A root keeps its matrix too, unlike the other world values. CacheWorld thereby links
            // it, which worldVersion needs in order to count later changes.
            if ((cached & CachedMatrix) == 0)
            {
                var local = Matrix4x4.TRS(localPos, localRot, localScl);
                CacheWorld(CachedMatrix, ref keptMatrix, parentTransform is null ? local : parentTransform.localToWorldMatrix * local);
            }
            return keptMatrix;
        }
    }

    /// <summary>
    /// Inverted anew at each read, so keep the result in a local when converting many points.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => localToWorldMatrix.inverse;

    /// <summary>Local point to world point.</summary>
    public Vector3 TransformPoint(Vector3 p)
    {
        // Scale, then rotation, then offset, repeated by each ancestor. With scale 2, no rotation
        // and position 10 on x, a point at 3 becomes 2 * 3 + 10 = 16.
        var q = localRot * Vector3.Scale(localScl, p) + localPos;
        return parentTransform is null ? q : parentTransform.TransformPoint(q);
    }

    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    /// <summary>World point to local point.</summary>
    public Vector3 InverseTransformPoint(Vector3 p)
    {
        // Undoes the ancestors first, from the root down, then the offset, rotation and scale of
        // this transform: 16 becomes 6, then 3. An axis with scale 0 gives 0.
        var q = parentTransform is null ? p : parentTransform.InverseTransformPoint(p);
        var r = Quaternion.Inverse(localRot) * (q - localPos);
        return new Vector3(SafeDiv(r.x, localScl.x), SafeDiv(r.y, localScl.y), SafeDiv(r.z, localScl.z));
    }

    /// <summary>
    /// Applies rotation only, so scale and position have no effect; TransformVector adds the scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => rotation * d;
    public Vector3 InverseTransformDirection(Vector3 d) => Quaternion.Inverse(rotation) * d;

    public Vector3 TransformVector(Vector3 v)
    {
        var q = localRot * Vector3.Scale(localScl, v);
        return parentTransform is null ? q : parentTransform.TransformVector(q);
    }

    /// <summary>
    /// In Self space the delta is turned by the rotation but not scaled, so its length is in world
    /// units along this transform's axes.
    /// </summary>
    public void Translate(Vector3 delta, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.World) position += delta;
        else position += TransformDirection(delta);
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Quaternion.Euler(eulers);
        // Multiplying on the right turns about the transform's own axes, on the left about the
        // world's.
        if (relativeTo == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var dir = worldPosition - position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation stays
        // as it is.
        if (dir.sqrMagnitude < 1e-12f) return;
        rotation = Quaternion.LookRotation(dir, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        position = pos;
        rotation = rot;
    }

    /// <summary>
    /// Lets foreach run over the children directly. The list's enumerator throws if the list
    /// changes, so copy it before reparenting children in such a loop.
    /// </summary>
    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    /// <summary>
    /// Gives 0 for a zero divisor, which keeps infinity and NaN from a flattened axis out of local
    /// values.
    /// </summary>
    private static float SafeDiv(float a, float b) => b == 0f ? 0f : a / b;
}

public enum Space
{
    World = 0,
    Self = 1,
}
