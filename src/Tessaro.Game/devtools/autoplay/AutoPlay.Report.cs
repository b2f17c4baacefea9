using System.Collections;
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The bot's report rows: started with each new level, finished and appended at its completion.</summary>
public partial class AutoPlay
{
    /// <summary>Raised after a row was finished (written or not), for a runner that stops after a range.</summary>
    public static event Action<AutoPlayReport>? RowFinished;

    public IEnumerator CheckVictoryConditions()
    {
        while (Victory.current == null) yield return null;
        while (Victory.current != null && !Victory.current.GetVictoryLoaded()) yield return null;
        if (Victory.current == null) yield break;
        autoPlayLevelItem = new AutoPlayReport();
        currentGameOverCount = 0;
        useCheatComplete = false;
        autoPlayLevelItem.SceneNum = currentLevel.ToString(CultureInfo.InvariantCulture);
        autoPlayLevelItem.SceneName = Loader.current != null ? Loader.current.GetCurrentLevelName() : SceneManager.GetActiveScene().name;
        conditions = Victory.conditions;
        victoryStorage = Victory.current.GetVictoryStorageList().Select(v => new VictoryStorage { block = v.block, count = v.count }).ToList();
        try
        {
            string name = Loader.current != null ? Loader.current.GetLevelIntNameByBuildIndex(currentLevel) : currentLevel.ToString(CultureInfo.InvariantCulture);
            var list = XMLSaveLoad.Load("levels/data/Victory" + name);
            conditionsXML = XMLSaveLoad.GetVictoryConditions(list);
            victoryStorageXML = XMLSaveLoad.GetVictoryStorageList(list);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or OverflowException or InvalidOperationException)
        {
            // The row stays with its level and scene name and compares False.
            Log.Warning("AutoPlay::CheckVictoryConditions the goals file of level " + currentLevel + " cannot be read: " + e.Message);
            yield break;
        }
        autoPlayLevelItem.XMLCompare = CompareLevelSetup();
    }

    /// <summary>The scene's goals equal the goals file's: the same kind, and the same goals in the same order.</summary>
    public bool CompareLevelSetup()
    {
        if (conditions != conditionsXML || victoryStorage.Count != victoryStorageXML.Count) return false;
        for (int i = 0; i < victoryStorage.Count; i++)
            if (!string.Equals(victoryStorage[i].block, victoryStorageXML[i].block, StringComparison.Ordinal) || victoryStorage[i].count != victoryStorageXML[i].count)
                return false;
        return true;
    }

    /// <summary>
    /// Finishes the level's row and appends it to the report. A report that cannot be written loses the row
    /// and is logged: the level's completion, and every other handler of it, goes on.
    /// </summary>
    private void GameManager_LevelCompleteEventMethod()
    {
        levelComplete = true;
        Progressed();
        var row = autoPlayLevelItem;
        if (row == null) return;
        autoPlayLevelItem = null;
        row.GameOverCount = currentGameOverCount;
        row.CompleteTurnCount = Victory.current != null ? Victory.current.GamoverTurnCount : 0;
        autoPlayReports.Add(row);
        try
        {
            CSVManager.AppendToReport(row.GetReportData());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException or NotSupportedException or ArgumentException)
        {
            Log.Error("AutoPlay::LevelComplete the report row of level " + row.SceneNum + " was not written to " + CSVManager.GetFilePath() + ": " + e.Message);
        }
        RowFinished?.Invoke(row);
    }

    public static void ResetStatics()
    {
        current = null;
        RowFinished = null;
        WatchdogTripped = null;
    }
}
