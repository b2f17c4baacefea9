using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Progress counters: frontier level, chests, free spins, daily-reward day, rating and character.</summary>
public partial class Storage
{
    public static int GetCurrentLevel() => currentLevel;

    /// <summary>The frontier only grows; the key takes the given number as it is.</summary>
    public static void SaveCurrentLevel(int num)
    {
        if (num > currentLevel) currentLevel = num;
        Prefs.SetInt("currentLevel", num);
    }

    public static void SaveTotalLevelCompleteCount()
    {
        totalLevelCompleteCount++;
        Prefs.SetInt("totalLevelCompleteCount", totalLevelCompleteCount);
    }

    /// <summary>0 never shows the rating prompt again; otherwise it may show after <paramref name="num"/> more wins.</summary>
    public static void SaveRatedCount(int num)
    {
        rated = num == 0 ? 0 : num + totalLevelCompleteCount;
        Prefs.SetInt("rated", rated);
    }

    public void SaveCharacter(int character)
    {
        currentPlayer = character;
        Prefs.SetInt("currentPlayer", currentPlayer);
    }

    /// <summary>One more chest level won; true once the royal chest is full.</summary>
    public bool AddChestProgress()
    {
        int total = GlobalVariable.Chests.RoyalChestTotalCount;
        if (chestCompleteCount < total)
        {
            chestCompleteCount++;
            Prefs.SetInt("chestCompleteCount", chestCompleteCount);
        }
        return chestCompleteCount >= total;
    }

    public void ResetChestProgress()
    {
        chestCompleteCount = 0;
        Prefs.SetInt("chestCompleteCount", 0);
        if (ChestProgressBar.current != null) ChestProgressBar.current.ResetChestProgressBar();
    }

    /// <summary>Stars gained in the star-chest period; true once the star chest is full.</summary>
    public bool AddStarChestProgress(int count)
    {
        int total = GlobalVariable.Chests.StarChestTotalCount;
        chestStarCompleteCount = Math.Min(chestStarCompleteCount + count, total);
        Prefs.SetInt("chestStarCompleteCount", chestStarCompleteCount);
        return chestStarCompleteCount >= total;
    }

    public void ResetStarChestProgress(bool saveDate)
    {
        chestStarCompleteCount = 0;
        Prefs.SetInt("chestStarCompleteCount", 0);
        if (saveDate) SaveStarChestTime();
        if (ChestStarProgressBar.current != null) ChestStarProgressBar.current.ResetChestProgressBar();
    }

    public static void SaveStarChestTime()
    {
        starEventTimePoint = Clock.Now;
        StoredTime.Write("starEventTimePoint", starEventTimePoint);
    }

    public static DateTime GetStarEventTimePoint() => starEventTimePoint;

    public static int GetFreeWheelBalance() => freeWheel;

    public static void GiveFreeWheel(int count)
    {
        freeWheel += count;
        wheelCompleteCount = GlobalVariable.Wheel.DisableLevelCount;
        Prefs.SetInt("freeWheel", freeWheel);
        SaveIntValues("wheelCompleteCount", wheelCompleteCount);
    }

    public static void TakeFreeWheel()
    {
        freeWheel = Math.Max(0, freeWheel - 1);
        SaveIntValues("freeWheel", freeWheel);
    }

    /// <summary>One frontier level won while a spin is held; no lower bound.</summary>
    public static void SetWheelCompleteCount()
    {
        wheelCompleteCount--;
        SaveIntValues("wheelCompleteCount", wheelCompleteCount);
    }

    public static bool FreeWheelFiredLevel() => wheelCompleteCount <= 0;

    /// <summary>The level whose win makes the held spin usable.</summary>
    public static int GetFreeWheelLevel()
    {
        int level = currentLevel + wheelCompleteCount - 1;
        return level > 0 ? level : currentLevel;
    }

    public static int GetFreeWheelLeftCount() => freeWheel > 0 ? wheelCompleteCount : 0;

    public static void SaveDayInGame(int num, DateTime dt)
    {
        Prefs.SetInt("dayInGame", num);
        lastDayInGameTime = dt;
        StoredTime.Write("lastDayInGameTime", dt);
    }

    public static DateTime GetLastDayInGameTime() => lastDayInGameTime;

    public static void SaveStringData(string key, string data) => Prefs.SetString(key, data);

    public static string LoadStringData(string key) => Prefs.GetString(key, "");
}
