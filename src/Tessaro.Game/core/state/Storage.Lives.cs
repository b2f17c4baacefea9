using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// Lives: one refills every <see cref="LifeSettings.lifeWaitTimer"/> seconds up to the maximum, or an
/// infinite-life period runs. One countdown (<see cref="TimerId.Life"/>) ends the refill or the period.
/// </summary>
public partial class Storage
{
    private static bool InfinityPeriod => infinityLife == 0;

    public static int GetLifeBalance() => InfinityPeriod ? MaxLife : life;

    public bool InfinityLifeExist() => InfinityPeriod;

    public static void GiveLife(int count)
    {
        life = Math.Min(life + count, MaxLife);
        SaveIntValues("life", life);
        LifeChange();
    }

    public static void GiveLife()
    {
        if (life >= MaxLife) return;
        life++;
        SaveIntValues("life", life);
        Log.Info("GiveLife " + life);
        LifeChange();
    }

    public static void TakeLife(string st)
    {
        if (InfinityPeriod) return;
        life = Math.Max(0, life - 1);
        Log.Info("TakeLife, life remains: " + life + " from " + st);
        LifeLostEventMethod?.Invoke();
        SaveIntValues("life", life);
        LifeChange();
        // The first loss from full starts the refill period: saved with the count, or a start-up that finds
        // the count without the period's start fills the lives again.
        Flush();
    }

    /// <summary>Fills the lives for coins; refused with too few coins, and at full lives, where it would buy nothing.</summary>
    public static bool RefillLife()
    {
        int price = GlobalVariable._refillLifePrice;
        if (coins < price || GetLifeBalance() >= MaxLife) return false;
        TakeMoney(price);
        life = MaxLife;
        SaveIntValues("life", life);
        ReportMonetisation(price);
        LifeChange();
        return true;
    }

    public static void LifeZero() => LifeZeroEventMethod?.Invoke();

    public static DateTime GetInfinityLifeTime() => infinityLifeTime;

    public static DateTime GetLastLifeLostTime() => lastLostLifeTime;

    public static void SetLastLifeLostTime(DateTime dt)
    {
        lastLostLifeTime = dt;
        StoredTime.Write("lastLostLifeTime", dt);
    }

    /// <summary>When the lives will be full; never when they are.</summary>
    public static DateTime GetRefillLifeFiredTime()
    {
        int missing = MaxLife - GetLifeBalance();
        if (missing <= 0) return StoredTime.Never;
        return lastLostLifeTime + Span.FromSeconds((double)missing * LifeWaitTimer);
    }

    /// <summary>The pause flag: a level paused while running; a start-up that finds it takes a life.</summary>
    public static void SetLifeFlag()
    {
        if (InfinityPeriod) return;
        StoredTime.Write("closeGameTime", Clock.Now);
    }

    public static void DeleteLifeFlag()
    {
        if (Prefs.HasKey("closeGameTime")) Prefs.DeleteKey("closeGameTime");
    }

    /// <summary>After every change of the lives: a refill period runs exactly while lives are missing.</summary>
    private static void LifeChange()
    {
        if (life < MaxLife) SetTimePoint();
        else ResetTimePoint();
        LifeChangeEventMethod?.Invoke();
    }

    private static void SetTimePoint()
    {
        if (!Prefs.HasKey("lastLostLifeTime")) SetLastLifeLostTime(Clock.Now);
        StartTimer(lastLostLifeTime, LifeWaitTimer);
    }

    private static void ResetTimePoint()
    {
        if (InfinityPeriod) return;
        if (TimeManager.current != null) TimeManager.current.StopTimer(timerId);
        lastLostLifeTime = StoredTime.Never;
        if (Prefs.HasKey("lastLostLifeTime")) Prefs.DeleteKey("lastLostLifeTime");
        if (LocalPush.current != null) LocalPush.current.CancelLifeNotification();
    }

    private static void StartTimer(DateTime dt, int count)
    {
        if (TimeManager.current != null)
            TimeManager.current.StartTimer(TimeLeftFromSeconds(dt, count), "Storage::StartTimer()", timerId);
    }
}
