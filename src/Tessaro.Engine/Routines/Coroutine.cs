/*
 * Holds the state of one routine, which Routines writes at each yield and reads to decide when to
 * step it again.
 */
using System.Collections;

namespace Tessaro.Engine;

/// <summary>A running routine; the handle that StopCoroutine takes and that another routine can wait on.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum WaitKind : byte { None, NextFrame, Seconds, RealSeconds, EndOfFrame, Until, While, Routine }

    internal readonly Behaviour? owner;
    internal readonly IEnumerator root;
    internal List<IEnumerator>? nested;
    internal WaitKind wait;
    internal int waitFrame;
    /// <summary>
    /// In scaled time for Seconds but real time for RealSeconds, so compare it only with the clock
    /// that wait names.
    /// </summary>
    internal double resumeAt;
    internal Func<bool>? predicate;
    internal Coroutine? other;

    public bool IsDone { get; internal set; }

    internal Coroutine(Behaviour? owner, IEnumerator root)
    {
        this.owner = owner;
        this.root = root;
    }

    internal IEnumerator Top => nested is { Count: > 0 } ? nested[^1] : root;
}
