/*
 * Binds a component to its owning object and forwards tag, lookup and message calls to it, so that
 * code holding one component can reach the whole object. The owner reference must be set before
 * those members are used. Beyond that it resets bookkeeping on copies and offers empty hooks for
 * derived engine components to override.
 */
namespace Tessaro.Engine;

/// <summary>Something attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// The owning object: null before attachment, and null again after ResetForCopy.
    /// </summary>
    internal GameObject gameObjectRef = null!;

    public GameObject gameObject => gameObjectRef;
    public Transform transform => gameObjectRef.transform;

    /// <summary>
    /// The name is the owner's, so components on one object share it. Without an owner the getter
    /// gives "" and the setter does nothing.
    /// </summary>
    public override string name
    {
        get => gameObjectRef?.name ?? "";
        set { if (gameObjectRef is not null) gameObjectRef.name = value; }
    }

    public string tag
    {
        get => gameObjectRef.tag;
        set => gameObjectRef.tag = value;
    }

    public bool CompareTag(string t) => gameObjectRef.tag == t;

    public T? GetComponent<T>() where T : class => gameObjectRef.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObjectRef.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => gameObjectRef.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObjectRef.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObjectRef.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObjectRef.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObjectRef.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => gameObjectRef.GetComponentsInParent<T>(includeInactive);

    public void SendMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
        => gameObjectRef.SendMessage(methodName, value, options);

    /// <summary>
    /// Without this overload, a call passing only options would bind them to the object value
    /// parameter and send them to the method.
    /// </summary>
    public void SendMessage(string methodName, SendMessageOptions options) => gameObjectRef.SendMessage(methodName, null, options);

    public void BroadcastMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
        => gameObjectRef.BroadcastMessage(methodName, value, options);

    /// <summary>Clears engine bookkeeping on a field-by-field copy, before it is attached to the copied object.</summary>
    internal virtual void ResetForCopy()
    {
        // The copied fields include the source's id, which serves as hash code and sort key, so
        // the copy needs its own.
        InstanceId = NewId();
        destroyed = false;
        destroyPending = false;
        // Drops the link to the source's object, which the copy must not act on.
        gameObjectRef = null!;
    }

    /// <summary>Called once the component is attached, before any lifecycle call.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Engine components that keep state in the engine (renderers, colliders) hook these.</summary>
    internal virtual void EngineEnable() { }
    internal virtual void EngineDisable() { }
    internal virtual void EngineDestroy() { }
}
