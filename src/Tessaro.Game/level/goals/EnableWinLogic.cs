using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// A scene hook that fires its bound actions after every few saved level results, or when a saved result
/// finds the player just past one of its listed levels. Its count and list survive runs in the store,
/// under keys made from the object's name.
/// </summary>
public class EnableWinLogic : Behaviour
{
    /// <summary>Levels at which to fire; empty means repeat mode.</summary>
    public List<int> staticCountList = new();

    /// <summary>In repeat mode, fire on every repeatCount-th saved result.</summary>
    public int repeatCount = 2;

    public EventList eventList = new();
    public int currentCount = 1;
    public string saveStaticName = "";
    public string saveCurrentCountName = "";

    /// <summary>The current level when last looked at.</summary>
    public int compareValue = 1;

    /// <summary>The hook started with levels to wait for; once they are used up it stays quiet instead of repeating.</summary>
    public bool listMode;

    protected override void OnEnable() => Storage.SaveLevelStatsEventMethod += GameManager_LevelCompleteEventMethod;

    protected override void OnDisable() => Storage.SaveLevelStatsEventMethod -= GameManager_LevelCompleteEventMethod;

    protected override void Start()
    {
        compareValue = Storage.GetCurrentLevel();
        saveStaticName = name + "saveStatic";
        saveCurrentCountName = name + "currentCount";
        currentCount = Prefs.HasKey(saveCurrentCountName) ? Prefs.GetInt(saveCurrentCountName) : 1;
        if (Prefs.HasKey(saveStaticName)) staticCountList = Helper.GetIntArray(saveStaticName);
        else Helper.SetIntArray(staticCountList, saveStaticName);
        listMode = staticCountList.Count > 0;
        // Levels already behind the player can never be reached again.
        int before = staticCountList.Count;
        staticCountList.RemoveAll(level => level < compareValue);
        if (staticCountList.Count > 0 && staticCountList.Count != before) Helper.SetIntArray(staticCountList, saveStaticName);
    }

    /// <summary>A level's result was saved.</summary>
    public void GameManager_LevelCompleteEventMethod()
    {
        compareValue = Storage.GetCurrentLevel();
        if (!listMode)
        {
            if (currentCount < repeatCount)
            {
                currentCount++;
                Prefs.SetInt(saveCurrentCountName, currentCount);
                return;
            }
            currentCount = 1;
            Prefs.SetInt(saveCurrentCountName, currentCount);
            EnableEvent();
            return;
        }
        if (staticCountList.Count == 0 || compareValue != staticCountList[0] + 1) return;
        staticCountList.RemoveAt(0);
        Helper.SetIntArray(staticCountList, saveStaticName);
        EnableEvent();
    }

    public void EnableEvent() => eventList.Invoke();
}
