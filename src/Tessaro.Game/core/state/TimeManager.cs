using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Runs at most one countdown per <see cref="TimerId"/> while the application runs and raises that id's
/// event when it reaches zero. Countdowns are never stored: their owners start them again from stored moments.
/// </summary>
[ExecutionOrder(-950)]
public class TimeManager : Behaviour
{
    public delegate void CountdownOverEvent();
    public delegate void CountdownOverStarChestEvent();
    public delegate void CountdownOverFreeWheelEvent();

    public static event CountdownOverEvent? CountdownOverEventMethod;
    public static event CountdownOverStarChestEvent? CountdownOverStarChestEventMethod;
    public static event CountdownOverFreeWheelEvent? CountdownOverFreeWheelEventMethod;

    public static TimeManager? current;

    /// <summary>Running countdowns, in the order they were first started.</summary>
    public readonly List<TimerStorage> timers = new();

    private readonly HashSet<TimerStorage> tickedThisPass = new();

    protected override void Awake()
    {
        if (!Singleton.ClaimLasting(ref current, this)) return;
    }

    protected override void OnDestroy()
    {
        Singleton.Release(ref current, this);
    }

    /// <summary>Starts countdown <paramref name="id"/> with <paramref name="difference"/> to run, or restarts it in place.</summary>
    public void StartTimer(TimeSpan difference, string st, TimerId id)
    {
        var storage = GetTimerStorage(id);
        if (storage is null)
        {
            storage = new TimerStorage { id = id };
            timers.Add(storage);
        }
        storage.timer = (float)difference.TotalSeconds;
        storage.SetParts(difference);
        storage.miliseconds = 100f;
    }

    public void StopTimer(TimerId id) => timers.RemoveAll(t => t.id == id);

    public bool IfTimerExist(TimerId id) => GetTimerStorage(id) is not null;

    public TimerStorage? GetTimerStorage(TimerId id) => timers.Find(t => t.id == id);

    /// <summary>"04:07" under an hour, else the total hours: "3:00:00", "27:04:07"; "" when not running.</summary>
    public string GetTimerString(TimerId id)
    {
        var t = GetTimerStorage(id);
        if (t is null) return "";
        if (t.days <= 0 && t.hours <= 0)
            return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", t.minutes, t.seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}:{2:00}", t.hours + 24 * t.days, t.minutes, t.seconds);
    }

    protected override void Update() => Tick(Time.deltaTime);

    /// <summary>
    /// One pass over the list. End handlers may start or stop countdowns: each countdown present at the start
    /// of the pass is ticked once, and one started during the pass is ticked too.
    /// </summary>
    internal void Tick(float deltaTime)
    {
        tickedThisPass.Clear();
        while (NextUnticked() is { } t)
        {
            tickedThisPass.Add(t);
            t.timer = Math.Max(0f, t.timer - deltaTime);
            var span = Span.FromSeconds(t.timer);
            t.SetParts(span);
            t.miliseconds = span.Milliseconds / 100;
            if (t.timer <= 0f)
            {
                StopTimer(t.id);
                RaiseEnd(t.id);
            }
        }
        tickedThisPass.Clear();
    }

    private TimerStorage? NextUnticked()
    {
        foreach (var t in timers)
            if (!tickedThisPass.Contains(t)) return t;
        return null;
    }

    private static void RaiseEnd(TimerId id)
    {
        switch (id)
        {
            case TimerId.Life:
                CountdownOverEventMethod?.Invoke();
                break;
            case TimerId.StarChest:
                CountdownOverStarChestEventMethod?.Invoke();
                break;
            case TimerId.Wheel:
                CountdownOverFreeWheelEventMethod?.Invoke();
                break;
        }
    }

    /// <summary>Back to the state of a fresh run (tests).</summary>
    internal static void ResetStatics()
    {
        current = null;
        CountdownOverEventMethod = null;
        CountdownOverStarChestEventMethod = null;
        CountdownOverFreeWheelEventMethod = null;
    }
}
