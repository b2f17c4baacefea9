/*
 * Steps routines by hand from one shared list. Start runs a routine at once through Advance, which
 * records what it yielded as a wait; the two passes later find the waits that are over and call
 * Advance again. Stop only marks a routine done, and Compact removes the marked ones once a pass's
 * loop has ended, so routines may start or stop others while the list is walked.
 */
using System.Collections;

namespace Tessaro.Engine;

/// <summary>Runs every routine: after Update (frame waits, timed and conditional waits) and after drawing (end-of-frame waits).</summary>
internal static class Routines
{
    private static readonly List<Coroutine> running = new();
    private static bool inEndOfFrame;
    private static bool anyDone;

    internal static int Count => running.Count;

    internal static void Reset()
    {
        running.Clear();
        inEndOfFrame = false;
        anyDone = false;
    }

    internal static Coroutine Start(Behaviour? owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        // Added before its first step, so that StopAll or a stop by enumerator can find it even
        // from inside that step.
        running.Add(co);
        Advance(co);
        return co;
    }

    internal static void Stop(Coroutine? co)
    {
        if (co is null || co.IsDone) return;
        co.IsDone = true;
        anyDone = true;
    }

    internal static void Stop(Behaviour owner, IEnumerator routine)
    {
        foreach (var co in running)
            if (ReferenceEquals(co.owner, owner) && ReferenceEquals(co.root, routine)) Stop(co);
    }

    internal static void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (ReferenceEquals(running[i].owner, owner)) Stop(running[i]);
    }

    /// <summary>The pass after Update. Routines started during it already ran to their first yield and wait at least a frame.</summary>
    internal static void RunFramePass()
    {
        int frame = Time.frameCount;
        for (int i = 0; i < running.Count; i++)
        {
            var co = running[i];
            // A routine that yielded in frame 10 is skipped by this pass in frame 10, even after a
            // WaitForSeconds of zero; frame 11 is the earliest.
            if (co.IsDone || co.waitFrame >= frame) continue;
            if (Ready(co)) Advance(co);
        }
        Compact();
    }

    internal static void RunEndOfFramePass()
    {
        inEndOfFrame = true;
        try
        {
            int frame = Time.frameCount;
            for (int i = 0; i < running.Count; i++)
            {
                var co = running[i];
                // A wait set earlier in frame 10 has waitFrame 10 and runs now; one set inside
                // this pass has 11 and is left for the next frame, which keeps a loop over
                // WaitForEndOfFrame to one turn a frame.
                if (co.IsDone || co.wait != Coroutine.WaitKind.EndOfFrame || co.waitFrame > frame) continue;
                Advance(co);
            }
        }
        finally
        {
            inEndOfFrame = false;
        }
        Compact();
    }

    /// <summary>
    /// EndOfFrame falls to the default and stays unready here, as only RunEndOfFramePass resumes
    /// it. A routine waiting on one that sits later in the list and ends in this pass sees it done
    /// only on the next frame's pass.
    /// </summary>
    private static bool Ready(Coroutine co) => co.wait switch
    {
        Coroutine.WaitKind.NextFrame => true,
        Coroutine.WaitKind.Seconds => Time.timeAsDouble >= co.resumeAt,
        Coroutine.WaitKind.RealSeconds => Time.realtimeSinceStartupAsDouble >= co.resumeAt,
        Coroutine.WaitKind.Until => Check(co, true),
        Coroutine.WaitKind.While => Check(co, false),
        Coroutine.WaitKind.Routine => co.other is null || co.other.IsDone,
        _ => false,
    };

    private static bool Check(Coroutine co, bool until)
    {
        try { return co.predicate!() == until; }
        catch (Exception e)
        {
            Log.Error($"Routine condition of {co.owner?.GetType().Name}: {e}");
            Stop(co);
            return false;
        }
    }

    /// <summary>Steps the routine until it yields a wait or ends; yielded enumerators run inline as nested routines.</summary>
    private static void Advance(Coroutine co)
    {
        while (!co.IsDone)
        {
            // This runs only when a step is due, not while the routine waits. Ownerless routines
            // skip it, and an inactive owner is tolerated when its object is an asset.
            if (co.owner is not null && (co.owner.destroyed || !co.owner.gameObjectRef.activeInHierarchy && !co.owner.gameObjectRef.isAsset))
            {
                Stop(co);
                return;
            }
            var top = co.Top;
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Routine of {co.owner?.GetType().Name} ({co.owner?.name}): {e}");
                // The whole routine ends, enclosing enumerators included, even when a nested one
                // threw.
                Stop(co);
                return;
            }
            // The step may have stopped its own routine; whatever it yielded is then dropped.
            if (co.IsDone) return;
            if (!moved)
            {
                // A finished nested enumerator hands back to the one that yielded it within the
                // same call, so returning from it costs no frame.
                if (co.nested is { Count: > 0 }) { co.nested.RemoveAt(co.nested.Count - 1); continue; }
                Stop(co);
                return;
            }
            int frame = Time.frameCount;
            co.waitFrame = frame;
            co.predicate = null;
            co.other = null;
            switch (top.Current)
            {
                case null:
                    co.wait = Coroutine.WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    co.wait = Coroutine.WaitKind.Seconds;
                    co.resumeAt = Time.timeAsDouble + w.seconds;
                    return;
                case WaitForSecondsRealtime r:
                    co.wait = Coroutine.WaitKind.RealSeconds;
                    co.resumeAt = Time.realtimeSinceStartupAsDouble + r.waitTime;
                    return;
                case WaitForEndOfFrame:
                    co.wait = Coroutine.WaitKind.EndOfFrame;
                    // Yielded during the end-of-frame pass: that pass is over for this frame.
                    co.waitFrame = inEndOfFrame ? frame + 1 : frame;
                    return;
                case WaitUntil u:
                    co.wait = Coroutine.WaitKind.Until;
                    co.predicate = u.predicate;
                    return;
                case WaitWhile ww:
                    co.wait = Coroutine.WaitKind.While;
                    co.predicate = ww.predicate;
                    return;
                case Coroutine other:
                    co.wait = Coroutine.WaitKind.Routine;
                    co.other = other;
                    return;
                case IEnumerator inner:
                    (co.nested ??= new List<IEnumerator>(2)).Add(inner);
                    continue;
                default:
                    // Any other yielded value, such as a number, waits a frame just as null does.
                    co.wait = Coroutine.WaitKind.NextFrame;
                    return;
            }
        }
    }

    private static void Compact()
    {
        if (!anyDone) return;
        anyDone = false;
        running.RemoveAll(static c => c.IsDone);
    }
}
