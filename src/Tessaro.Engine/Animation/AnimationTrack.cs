namespace Tessaro.Engine;

/// <summary>
/// One animated property of one object under the animator, found by a child path ("" is the animator's
/// own object, "a/b" a descendant). The target is found once when a state starts and then set every step,
/// through delegates, so the animation code knows nothing of the types it drives.
/// </summary>
public abstract class AnimationTrack
{
    protected AnimationTrack(string path) => this.path = path ?? "";

    public string path { get; }

    /// <summary>What the track sets on that object, or null when it has none.</summary>
    internal abstract object? Find(GameObject go);

    internal abstract void Apply(object target, float time);

    /// <summary>Time of the track's last key: a clip is at least this long.</summary>
    public abstract float lastKeyTime { get; }

    internal object? Bind(GameObject root)
    {
        var go = path.Length == 0 ? root : root.transform.Find(path)?.gameObjectRef;
        return go is null ? null : Find(go);
    }

    internal static T? Default<T>(GameObject go) where T : class
        => go as T ?? go.GetComponent<T>();

    protected static float LastKey(AnimationCurve curve) => curve.length == 0 ? 0f : curve[curve.length - 1].time;
}

/// <summary>A float curve applied to a target found on the object (by default its first component of type T).</summary>
public sealed class FloatTrack<T>(string path, AnimationCurve curve, Action<T, float> apply, Func<GameObject, T?>? find = null)
    : AnimationTrack(path) where T : class
{
    public AnimationCurve curve { get; } = curve;

    public override float lastKeyTime => LastKey(curve);

    internal override object? Find(GameObject go) => find is null ? Default<T>(go) : find(go);

    internal override void Apply(object target, float time) => apply((T)target, curve.Evaluate(time));
}

/// <summary>Three curves applied together as a vector (position, scale).</summary>
public sealed class Vector3Track<T>(string path, AnimationCurve x, AnimationCurve y, AnimationCurve z, Action<T, Vector3> apply)
    : AnimationTrack(path) where T : class
{
    public override float lastKeyTime => MathF.Max(LastKey(x), MathF.Max(LastKey(y), LastKey(z)));

    internal override object? Find(GameObject go) => Default<T>(go);

    internal override void Apply(object target, float time)
        => apply((T)target, new Vector3(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time)));
}

/// <summary>Four curves applied together as a colour.</summary>
public sealed class ColorTrack<T>(string path, AnimationCurve r, AnimationCurve g, AnimationCurve b, AnimationCurve a, Action<T, Color> apply)
    : AnimationTrack(path) where T : class
{
    public override float lastKeyTime => MathF.Max(MathF.Max(LastKey(r), LastKey(g)), MathF.Max(LastKey(b), LastKey(a)));

    internal override object? Find(GameObject go) => Default<T>(go);

    internal override void Apply(object target, float time)
        => apply((T)target, new Color(r.Evaluate(time), g.Evaluate(time), b.Evaluate(time), a.Evaluate(time)));
}
