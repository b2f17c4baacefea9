namespace Tessaro.Engine;

/// <summary>
/// Base of everything the engine owns (objects, components, assets). Once destroyed (at the end of the
/// frame), an engine object compares equal to null, which is how game code tests "is it gone".
/// </summary>
public abstract partial class EngineObject
{
    private static int nextId;
    private string objectName = "";

    /// <summary>Set when Destroy took effect (end of frame); from then on the object reads as absent.</summary>
    internal bool destroyed;

    /// <summary>Set by Destroy until the end of the frame; OnDisable can read it.</summary>
    internal bool destroyPending;

    /// <summary>Unique and increasing in creation order; the engine sorts by it.</summary>
    public int InstanceId { get; internal set; } = Interlocked.Increment(ref nextId);

    internal static int NewId() => Interlocked.Increment(ref nextId);

    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>True between Destroy and the end of the frame.</summary>
    public bool IsBeingDestroyed => destroyPending && !destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.destroyed;
        bool bNull = b is null || b.destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => !(o is null || o.destroyed);

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && destroyed;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{objectName} ({GetType().Name})";
}
