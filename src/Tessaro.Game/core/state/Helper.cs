using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Small helpers shared across the game.</summary>
public static class Helper
{
    public static List<int> GetIntArray(string key) =>
        PipeList.Parse(key, Prefs.GetString(key, ""), int.MinValue, int.MaxValue).Select(v => (int)v).ToList();

    public static void SetIntArray(List<int> arr, string key) => Prefs.SetString(key, PipeList.Join(arr));

    public static void AddToIntArray(int val, string key)
    {
        var list = GetIntArray(key);
        list.Add(val);
        SetIntArray(list, key);
    }

    public static void RemoveFromIntArray(int val, string key)
    {
        var list = GetIntArray(key);
        list.RemoveAll(v => v == val);
        SetIntArray(list, key);
    }

    /// <summary>Stores the empty list; the key stays.</summary>
    public static void RemoveAllinArray(string key) => Prefs.SetString(key, "");

    /// <summary>
    /// Sattolo's shuffle: every element leaves its place (a random cyclic permutation, not a uniform
    /// shuffle), which the prize queue and the walking tiles rely on.
    /// </summary>
    public static void ShuffleList<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i >= 1; i--)
        {
            int j = GameRandom.Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The same shuffle drawing from <paramref name="source"/>, for choices that must leave the game's draws alone.</summary>
    public static void ShuffleList<T>(IList<T> list, Random source)
    {
        for (int i = list.Count - 1; i >= 1; i--)
        {
            int j = source.Next(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static void ShuffleArray<T>(T[] arr) => ShuffleList(arr);

    /// <summary>One of the declared values of <typeparamref name="T"/>, each equally likely.</summary>
    public static T GetRandomEnum<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[GameRandom.Range(0, values.Length)];
    }

    /// <summary>
    /// Resets every trigger of the animator, then sets <paramref name="triggerName"/>, so only the new trigger is
    /// pending; no animator, nothing happens.
    /// </summary>
    public static void AnimTrigger(Animator? anim, string triggerName)
    {
        if (anim == null) return;
        foreach (var p in anim.parameters)
            if (p.type == AnimatorControllerParameterType.Trigger) anim.ResetTrigger(p.name);
        anim.SetTrigger(triggerName);
    }

    /// <summary>True when the animator has a parameter of that name, of any kind.</summary>
    public static bool AnimatorHasParameter(string paramName, Animator? animator)
    {
        if (animator == null) return false;
        foreach (var p in animator.parameters)
            if (p.name == paramName) return true;
        return false;
    }

    /// <summary>The mean of the points; zero for none.</summary>
    public static Vector3 CenterOfVectors(Vector3[]? vectors)
    {
        if (vectors is null || vectors.Length == 0) return Vector3.zero;
        var sum = Vector3.zero;
        foreach (var v in vectors) sum += v;
        return sum / vectors.Length;
    }

    /// <summary>True when the device reports any network.</summary>
    public static bool InernetExist() => Application.internetReachability != NetworkReachability.NotReachable;
}
