/*
 * Turns lists of timed keys into curves and appends each as a track to the clip, returning the
 * clip so that calls chain. Vectors and colours are split into one curve per component, since a
 * curve holds a single float; the track puts them together again when it is applied. Keys must
 * come in time order, because slopes are taken between neighbours as given, before the curve sorts
 * them. Adding a track leaves the clip's length alone, so keys past its end are not reached.
 */
namespace Tessaro.Engine;

/// <summary>The usual tracks, as straight segments between the given keys.</summary>
public sealed partial class AnimationClip
{
    public AnimationClip Position(string path, params (float time, Vector3 value)[] keys)
        => AddTrack(Vector(path, keys, static (t, v) => t.localPosition = v));

    public AnimationClip Scale(string path, params (float time, Vector3 value)[] keys)
        => AddTrack(Vector(path, keys, static (t, v) => t.localScale = v));

    /// <summary>The local rotation about z, in degrees.</summary>
    public AnimationClip RotationZ(string path, params (float time, float degrees)[] keys)
        => AddTrack(new FloatTrack<Transform>(path, AnimationCurve.Polyline(keys), static (t, z) =>
        {
            // Only z is animated, so x and y are read back and kept. Degrees run straight between
            // keys without wrapping: 350 to 10 passes 180 halfway.
            var e = t.localEulerAngles;
            t.localEulerAngles = new Vector3(e.x, e.y, z);
        }));

    /// <summary>Opacity of the first component that implements <see cref="IAlphaTarget"/>.</summary>
    public AnimationClip Alpha(string path, params (float time, float alpha)[] keys)
        => AddTrack(new FloatTrack<IAlphaTarget>(path, AnimationCurve.Polyline(keys), static (t, a) => t.alpha = a));

    /// <summary>Tint of the first component that implements <see cref="IColorTarget"/>.</summary>
    public AnimationClip Tint(string path, params (float time, Color color)[] keys)
    {
        // Alpha is driven too, so a tint track overwrites any opacity set through the colour.
        var r = new (float, float)[keys.Length];
        var g = new (float, float)[keys.Length];
        var b = new (float, float)[keys.Length];
        var a = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var (t, c) = keys[i];
            r[i] = (t, c.r);
            g[i] = (t, c.g);
            b[i] = (t, c.b);
            a[i] = (t, c.a);
        }
        return AddTrack(new ColorTrack<IColorTarget>(path, AnimationCurve.Polyline(r), AnimationCurve.Polyline(g),
            AnimationCurve.Polyline(b), AnimationCurve.Polyline(a), static (t, c) => t.color = c));
    }

    /// <summary>Whether the object at the path is active, switching at each key.</summary>
    public AnimationClip Active(string path, params (float time, bool active)[] keys)
    {
        // Stepped, so a value holds until the next key: with (0, true) and (0.5, false) the object
        // is on at 0.49 and off at 0.5. Before the first key, that key's state already applies.
        var points = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++) points[i] = (keys[i].time, keys[i].active ? 1f : 0f);
        return AddTrack(new FloatTrack<GameObject>(path, AnimationCurve.Steps(points), static (go, v) =>
        {
            bool on = v > 0.5f;
            // Applied at every step, so SetActive is called only on a change.
            if (go.activeSelf != on) go.SetActive(on);
        }));
    }

    /// <summary>Any float on a component of type T (fill amounts, volumes, ...).</summary>
    public AnimationClip Float<T>(string path, AnimationCurve curve, Action<T, float> apply) where T : class
        => AddTrack(new FloatTrack<T>(path, curve, apply));

    /// <summary>
    /// With no keys the curves evaluate to 0, so the track sets a zero vector.
    /// </summary>
    private static Vector3Track<Transform> Vector(string path, (float time, Vector3 value)[] keys, Action<Transform, Vector3> apply)
    {
        var x = new (float, float)[keys.Length];
        var y = new (float, float)[keys.Length];
        var z = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var (t, v) = keys[i];
            x[i] = (t, v.x);
            y[i] = (t, v.y);
            z[i] = (t, v.z);
        }
        return new Vector3Track<Transform>(path, AnimationCurve.Polyline(x), AnimationCurve.Polyline(y), AnimationCurve.Polyline(z), apply);
    }
}
