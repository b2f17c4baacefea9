namespace Tessaro.Game;

/// <summary>Saving a won level: its record, the coins for new stars and a hard level, the frontier and the chests.</summary>
public partial class LevelController
{
    /// <summary>Once per won level, at the end of the level-complete sequence.</summary>
    public void SaveLevelStats()
    {
        var data = activeLevelData;
        int level = data.level;
        var entry = GetLevel(level);
        if (entry == null)
        {
            Engine.Log.Warning("LevelController::SaveLevelStats level " + level + " has no entry; nothing saved");
            return;
        }
        data.score = Math.Max(data.score, PlayerVariable.score);
        // The coin balance before this win's coins.
        if (data.progressLevel && GameTracker.current != null) GameTracker.current.PlayerLevelCoins();
        // Stars are only ever added.
        for (int i = 0; i < data.currentStars.Count && i < data.stars.Length; i++)
            if (data.currentStars[i]) data.stars[i] = true;
        entry.stars = data.stars;
        ShowStarsOnButton(entry);
        entry.score = data.score;
        entry.completed = true;

        bool atFrontier = currentLevel == unlockedMaxLevel;
        // A win counts at the frontier only while the level has not already moved it on (a retry after a win).
        if (GetIfHardLevel(level) && atFrontier && level >= Storage.GetCurrentLevel()) Storage.GiveMoney(GlobalVariable._hardRewardValue);
        int newStars = CountNewStars();
        for (int i = 0; i < newStars; i++) Storage.GiveMoney(GlobalVariable._starRewardValue);

        if (atFrontier && unlockedMaxLevel < Loader.rotationScenesStart) Storage.SaveCurrentLevel(currentLevel + 1);
        if (Storage.current != null) Storage.current.SaveLevelStats(entry);

        if (GUIStartChest.current != null && GUIStartChest.current.StarEventEnable(level))
        {
            int gained = 0;
            for (int i = 0; i < data.currentStars.Count && i < data.gainedStars.Count; i++)
            {
                if (!data.currentStars[i] || (i < data.tempStars.Count && data.tempStars[i])) continue;
                data.gainedStars[i] = true;
                gained++;
            }
            if (Storage.current != null) Storage.current.AddStarChestProgress(gained);
        }

        if (currentLevel >= chestLevel)
        {
            if (Storage.current != null && Storage.current.AddChestProgress() && BonusManager.current != null)
                BonusManager.current.ChestProgressReward(ChestId.RoyalChest, 0);
            currentChestLevel = currentChestLevel < rotationLevelsForShuffle.Count - 1 ? currentChestLevel + 1 : 0;
            Engine.Prefs.SetInt(ChestLevelKey, currentChestLevel);
        }
        LevelStatsSavedEventMethod?.Invoke();
    }

    /// <summary>The won level's button shows its stars; a chest-level scene's stars go on the one chest button.</summary>
    private void ShowStarsOnButton(GameLevels entry)
    {
        if (currentLevel < chestLevel)
        {
            if (entry.levelButton != null) entry.levelButton.SetStars(entry.stars);
        }
        else if (GetLevel(chestLevel)?.levelButton is { } chestButton) chestButton.SetStarsChestLevel(entry.stars);
    }

    /// <summary>Stars reached in this play that the level did not hold before it.</summary>
    public int CountNewStars()
    {
        var data = activeLevelData;
        int count = 0;
        for (int i = 0; i < data.currentStars.Count; i++)
            if (data.currentStars[i] && !(i < data.tempStars.Count && data.tempStars[i])) count++;
        return count;
    }
}
