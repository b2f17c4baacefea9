/*
 * Joins a transform and a list of components into one object, which its constructor registers with
 * World. Lookups scan the component list in order, skip destroyed entries, and climb or descend
 * through the transform links. Active state is one flag per object, combined with the ancestors'
 * flags when asked. Attaching components and reacting to activation are left to World, searches to
 * Finder and named calls to Messages.
 */
namespace Tessaro.Engine;

/// <summary>An object of a scene: a name, a tag, a layer, an active flag, a transform and its components.</summary>
public sealed partial class GameObject : EngineObject
{
    /// <summary>
    /// The constructor puts the transform in first. Single lookups return the first match, so this
    /// order decides which of two components of a type is found.
    /// </summary>
    internal readonly List<Component> components = new();
    internal bool activeSelfFlag = true;
    /// <summary>
    /// The scene property reads this from the root, so the value on a child does not count.
    /// SetParent writes it when an object becomes a root.
    /// </summary>
    internal Scene sceneRef = null!;

    /// <summary>True for template prototypes: they never get lifecycle calls and are not in any scene.</summary>
    internal bool isAsset;

    /// <summary>The template this object was built from, when it is a template prototype.</summary>
    internal Template? template;

    public Transform transform { get; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }

    public GameObject() : this("New Game Object") { }

    public GameObject(string name)
    {
        this.name = name;
        transform = new Transform();
        // The transform is linked and listed by hand, since AddComponent(Type) refuses one. Both
        // steps come before Register, so World receives an object that already has its transform.
        transform.Attach(this);
        components.Add(transform);
        World.Register(this);
    }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        // Types are attached in the order given. A refused type throws with the object already
        // registered and the earlier components in place.
        foreach (var t in componentTypes) AddComponent(t);
    }

    public GameObject gameObject => this;
    public bool activeSelf => activeSelfFlag;

    public bool activeInHierarchy
    {
        get
        {
            // A prototype reads as inactive whatever its flags, so SetActive on one stores the
            // flag and raises no activation.
            if (destroyed || isAsset) return false;
            for (var t = transform; t is not null; t = t.parentTransform)
                if (!t.gameObjectRef.activeSelfFlag) return false;
            return true;
        }
    }

    public Scene scene => transform.root.gameObject.sceneRef;

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (destroyed || activeSelfFlag == value) return;
        // Activity is measured on both sides of the flag change, so World hears only of real
        // transitions. Switching on a child under an inactive parent goes from false to false: the
        // flag is kept for later and nothing is called.
        bool wasActive = activeInHierarchy;
        activeSelfFlag = value;
        bool nowActive = activeInHierarchy;
        if (wasActive == nowActive) return;
        if (nowActive) World.OnHierarchyActivated(this);
        else World.OnHierarchyDeactivated(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)World.AddComponent(this, new T());

    public Component AddComponent(Type type)
    {
        // Transform is refused because the constructor has already made one. The type also needs a
        // public parameterless constructor, or Activator throws.
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} is not a component that can be added", nameof(type));
        return World.AddComponent(this, (Component)Activator.CreateInstance(type)!);
    }

    public T? GetComponent<T>() where T : class
    {
        // T may be an interface or a base class, since the match is a type test. The destroyed
        // flag is tested explicitly because a T limited only to class doesn't use EngineObject's
        // own equality.
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The null-forgiving mark hides that component is null whenever this returns false.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends this branch, since nothing below it can be active. Otherwise its
        // own components come first, then each child's subtree in order, depth first.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObjectRef.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>
    /// Fills one shared list through the recursion, so a parent's components precede those of its
    /// children and no list is built per level.
    /// </summary>
    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (destroyed || (!includeInactive && !activeInHierarchy)) return;
        foreach (var c in components)
            if (c is T t && !c.destroyed) into.Add(t);
        foreach (var child in transform.children)
            child.gameObjectRef.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.parentTransform)
        {
            var go = t.gameObjectRef;
            // The climb goes on past an inactive object, because its parent may still be active:
            // with the child off and the parent on, the parent is searched.
            if (!includeInactive && !go.activeInHierarchy) continue;
            var found = go.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        // Collects from this object upward, so the nearest matches come first.
        for (var t = transform; t is not null; t = t.parentTransform)
        {
            var go = t.gameObjectRef;
            if (!includeInactive && !go.activeInHierarchy) continue;
            foreach (var c in go.components)
                if (c is T x && !c.destroyed) list.Add(x);
        }
        return list.ToArray();
    }

    /// <summary>Calls the named method on every component of this object; nothing happens on a destroyed or inactive object.</summary>
    public void SendMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
        => Messages.Send(this, methodName, value, options, broadcast: false);

    public void SendMessage(string methodName, SendMessageOptions options) => SendMessage(methodName, null, options);

    /// <summary>Calls the named method on this object and every active child.</summary>
    public void BroadcastMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
        => Messages.Send(this, methodName, value, options, broadcast: true);

    /// <summary>First active object with this name (or path "a/b/c"), in scene order.</summary>
    public static GameObject? Find(string name) => Finder.ByName(name);

    public static GameObject? FindWithTag(string tag) => Finder.ByTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag) => Finder.ByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Finder.AllByTag(tag);
}

/// <summary>
/// Decides whether Messages.Send logs an error when no component has the method; it does not affect
/// which methods are called.
/// </summary>
public enum SendMessageOptions
{
    RequireReceiver = 0,
    DontRequireReceiver = 1,
}
