namespace Tessaro.Game;

/// <summary>One running countdown: the remaining <see cref="timer"/> in seconds and its parts for display.</summary>
public sealed class TimerStorage
{
    public TimerId id;
    public float days;
    public float hours;
    public float minutes;
    public float seconds;
    /// <summary>Tenths of the current second after a tick; 100 right after a start.</summary>
    public float miliseconds;
    public float timer;

    internal void SetParts(TimeSpan span)
    {
        days = span.Days;
        hours = span.Hours;
        minutes = span.Minutes;
        seconds = span.Seconds;
    }
}
