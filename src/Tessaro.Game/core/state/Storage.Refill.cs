using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Lives refilled for elapsed time, the end of the lives countdown and infinite-life periods.</summary>
public partial class Storage
{
    /// <summary>Refills the lives for the time that passed while the game was closed or paused.</summary>
    public void AddLives()
    {
        if (InfinityPeriod)
        {
            StartTimer(infinityLifeTime, infinityLifeCount);
            return;
        }
        if (GetLifeBalance() >= MaxLife)
        {
            // Full lives end the refill period: a stale start kept here would make the next lost life
            // come back at once.
            ResetTimePoint();
            return;
        }
        if (!Prefs.HasKey("lastLostLifeTime")) return;
        if (!TimeLeft(lastLostLifeTime, LifeWaitTimer, "Storage check time left"))
        {
            LifeChange();
            return;
        }
        float elapsed = (float)(Clock.Now - lastLostLifeTime).TotalSeconds;
        int periods = (int)Math.Floor(elapsed / (float)LifeWaitTimer);
        if (periods < 1)
        {
            // The whole-second test says a period has passed in its last second, while the exact count is
            // still 0: the countdown takes the rest, else no life would come back until something else changed.
            LifeChange();
            return;
        }
        // Keep the part of the running period that has already passed.
        SetLastLifeLostTime(lastLostLifeTime + Span.FromSeconds((double)periods * LifeWaitTimer));
        GiveLife(Math.Min(periods, MaxLife));
    }

    /// <summary>The lives countdown ended: a life refilled, or the infinite-life period is over.</summary>
    public void CountDownOver()
    {
        if (InfinityPeriod)
        {
            infinityLife = 1;
            Prefs.SetInt("infinityLife", 1);
            if (GUILife.current != null) GUILife.current.SetTimerStandartPosition();
            LifeChange();
            return;
        }
        SetLastLifeLostTime(Clock.Now);
        GiveLife(1);
    }

    /// <summary>Grants <paramref name="count"/> seconds of infinite lives, or lengthens the running period.</summary>
    public void AddInfinityLife(int count)
    {
        if (!InfinityPeriod)
        {
            infinityLife = 0;
            infinityLifeCount = count;
            infinityLifeTime = Clock.Now;
            Prefs.SetInt("infinityLife", 0);
            Prefs.SetInt("infinityLifeCount", infinityLifeCount);
            StoredTime.Write("infinityLifeTime", infinityLifeTime);
            if (GUILife.current != null) GUILife.current.SetTimerInfinityPosition();
            LifeChange();
        }
        else
        {
            if (Prefs.HasKey("infinityLifeTime")) infinityLifeTime = StoredTime.Read("infinityLifeTime", infinityLifeTime);
            if (Prefs.HasKey("infinityLifeCount")) infinityLifeCount = Prefs.GetInt("infinityLifeCount");
            infinityLifeCount += count;
            Prefs.SetInt("infinityLifeCount", infinityLifeCount);
        }
        GiveLife(MaxLife);
        StartTimer(infinityLifeTime, infinityLifeCount);
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenInfinityLife();
    }
}
