/*
 * Gives components their routine and timed-call methods, as thin front ends that pass this
 * component as owner to two static schedulers: Routines for enumerators and DelayedCalls for
 * actions. Stopping and cancelling go by that owner, so one component does not end another's work
 * through them. Method names are bound to a delegate when the call is scheduled, not when it
 * fires.
 */
using System.Collections;

namespace Tessaro.Engine;

public abstract partial class Behaviour
{
    /// <summary>Starts a routine: it runs up to its first yield before this returns.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (destroyed || !gameObjectRef.activeInHierarchy)
        {
            Log.Warning($"Coroutine couldn't be started because {name} is inactive or destroyed");
            // The handle is born done, so a routine that yields it resumes on a later frame pass
            // instead of waiting for ever.
            return new Coroutine(this, routine) { IsDone = true };
        }
        return Routines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        // A null handle, or one started by another component, is ignored.
        if (routine is not null && ReferenceEquals(routine.owner, this)) Routines.Stop(routine);
    }

    public void StopCoroutine(IEnumerator routine) => Routines.Stop(this, routine);

    public void StopAllCoroutines() => Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/> of scaled time, unless this component is destroyed first.</summary>
    public void Invoke(Action action, float seconds) => DelayedCalls.Add(this, action, null, seconds, -1f);

    /// <summary>Calls a method of this component by name after a delay.</summary>
    public void Invoke(string methodName, float seconds)
    {
        var action = Messages.BindMethod(this, methodName);
        if (action is null)
        {
            Log.Warning($"{GetType().Name}.Invoke: no method {methodName}");
            return;
        }
        DelayedCalls.Add(this, action, methodName, seconds, -1f);
    }

    public void InvokeRepeating(string methodName, float seconds, float repeatRate)
    {
        var action = Messages.BindMethod(this, methodName);
        if (action is null) return;
        // A repeatRate of zero or less makes this fire only once, since DelayedCalls.Run
        // reschedules only positive repeats.
        DelayedCalls.Add(this, action, methodName, seconds, repeatRate);
    }

    public void InvokeRepeating(Action action, float seconds, float repeatRate) => DelayedCalls.Add(this, action, null, seconds, repeatRate);

    public void CancelInvoke() => DelayedCalls.CancelAll(this);

    public void CancelInvoke(string methodName) => DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking() => DelayedCalls.Any(this, null);

    public bool IsInvoking(string methodName) => DelayedCalls.Any(this, methodName);
}
