using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The level records: index = level number; every change rewrites "levels.dat".</summary>
public partial class Storage
{
    public SaveBinaryGameLevels? GetSaveLevelStats(int lv) =>
        lv >= 0 && lv < saveBinaryGameLevels.Count ? saveBinaryGameLevels[lv] : null;

    /// <summary>Saves the map's result of one won level; the record keeps its number and start count.</summary>
    public void SaveLevelStats(GameLevels gl)
    {
        var record = GetSaveLevelStats(gl.level);
        if (record is null)
        {
            Log.Error($"Storage::SaveLevelStats level {gl.level} is outside the {saveBinaryGameLevels.Count} level records; nothing saved");
            return;
        }
        record.score = gl.score;
        record.unlocked = gl.unlocked;
        for (int k = 0; k < record.stars.Length && k < gl.stars.Length; k++) record.stars[k] = gl.stars[k];
        record.completed = gl.completed;
        SaveLoadManager.SaveFile(saveBinaryGameLevels);
        if (GameTracker.current != null) GameTracker.current.LevelCompleted(GameManager.currentTurn);
        SaveLevelStatsEventMethod?.Invoke();
    }

    /// <summary>Counts a start of the level being played; a scene beyond the records adds nothing.</summary>
    public void IncrementLevelStartCount()
    {
        if (Loader.current == null) return;
        var record = GetSaveLevelStats(Loader.current.GetCurrentLevelIndex());
        if (record is null) return;
        record.levelStartCount++;
        SaveLoadManager.SaveFile(saveBinaryGameLevels);
    }

    public int GetLevelStartCount(int lv) => GetSaveLevelStats(lv)?.levelStartCount ?? 0;
}
