namespace Tessaro.Game;

/// <summary>The level being played: which one it is, what it held and what this play earned.</summary>
public partial class LevelController
{
    /// <summary>Fills the active level's record for scene <paramref name="val"/>; its stars are the level's own array.</summary>
    public void SetActiveLevelData(int val)
    {
        var data = activeLevelData;
        data.level = val;
        data.progressLevel = val >= Storage.GetCurrentLevel();
        var entry = GetLevel(val);
        data.stars = entry != null ? entry.stars : new bool[3];
        data.score = entry != null ? entry.score : 0;
        data.tempStars.Clear();
        data.tempStars.AddRange(data.stars);
        data.currentStars.Clear();
        data.gainedStars.Clear();
        for (int i = 0; i < data.stars.Length; i++)
        {
            data.currentStars.Add(false);
            data.gainedStars.Add(false);
        }
    }

    /// <summary>
    /// A retry plays the level again: only this play's part starts afresh (what the level holds now, nothing
    /// earned yet); the level and whether it counts as progress stay, so "next" and the map's auto-start work.
    /// </summary>
    public void ResetActivePlay()
    {
        var data = activeLevelData;
        if (GetLevel(data.level) is { } entry)
        {
            data.stars = entry.stars;
            data.score = entry.score;
        }
        data.tempStars.Clear();
        data.tempStars.AddRange(data.stars);
        for (int i = 0; i < data.currentStars.Count; i++) data.currentStars[i] = false;
        for (int i = 0; i < data.gainedStars.Count; i++) data.gainedStars[i] = false;
    }

    public ActiveLevelData GetActiveLevel() => activeLevelData;

    public int GetCurrentPlayedLevel() => activeLevelData.level;

    /// <summary>Star <paramref name="i"/> was reached in this play; outside the level's stars it is ignored.</summary>
    public void AddStar(int i)
    {
        if (i >= 0 && i < activeLevelData.currentStars.Count) activeLevelData.currentStars[i] = true;
    }

    public void SetLevelConditions(bool complete) => currentLevelComplete = complete;

    public int GetChestLevel() => rotationLevelsForShuffle.Count == 0 ? chestLevel : rotationLevelsForShuffle[currentChestLevel];

    public bool GetIfChestLevel(int num) => num >= chestLevel;

    public bool GetIfHardLevel(int num) => Array.IndexOf(hard, num) >= 0;

    public bool GetIfCurrentLevelIsHard() => GetIfHardLevel(activeLevelData.level);

    /// <summary>True when the level selected last is not the frontier, so a hard level pays nothing more.</summary>
    public bool GetIfAlreadyCompleted() => currentLevel != unlockedMaxLevel || activeLevelData.level < Storage.GetCurrentLevel();

    public bool[]? GetStar(int target) => target >= 0 && target < mapLevelsSize && target < levels.Count ? levels[target].stars : null;

    public List<bool> GetLevelActiveStars(int lv) => lv > 0 ? activeLevelData.gainedStars : new List<bool>();

    private GameLevels? GetLevel(int val) => val >= 0 && val < levels.Count ? levels[val] : null;
}
