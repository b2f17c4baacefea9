namespace Tessaro.Engine;

/// <summary>
/// Steps every enabled animator once a frame, after Update and the routines, before LateUpdate, in the
/// order they were enabled. Animators enabled during the pass start next frame.
/// </summary>
internal static class AnimatorSystem
{
    private static readonly List<Animator> active = new();
    private static Animator[] work = new Animator[32];

    internal static void Add(Animator a)
    {
        if (a.listed) return;
        a.listed = true;
        active.Add(a);
    }

    internal static void Remove(Animator a)
    {
        if (!a.listed) return;
        a.listed = false;
        active.Remove(a);
    }

    internal static void Step()
    {
        int n = active.Count;
        if (n == 0) return;
        if (work.Length < n) work = new Animator[Math.Max(n, work.Length * 2)];
        active.CopyTo(work);
        float scaled = Time.deltaTime, unscaled = Time.unscaledDeltaTime;
        for (int i = 0; i < n; i++)
        {
            var a = work[i];
            work[i] = null!;
            if (!a.listed) continue;
            try { a.Advance(a.updateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled); }
            catch (Exception e) { Log.Error($"Animator ({a.name}): {e}"); }
        }
    }

    internal static void Reset()
    {
        foreach (var a in active) a.listed = false;
        active.Clear();
        Array.Clear(work);
    }
}
