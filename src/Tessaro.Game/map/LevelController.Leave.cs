namespace Tessaro.Game;

/// <summary>Leaving a level: back to the map, or on to the next level after a win.</summary>
public partial class LevelController
{
    /// <summary>Unlocks level <paramref name="val"/> in memory; the unlock is saved only when that level is won.</summary>
    public void UnlockLevel(int val)
    {
        if (val >= chestLevel) ChestLevelReadyEventMethod?.Invoke();
        var entry = GetLevel(val);
        if (entry != null)
        {
            entry.unlocked = true;
            if (entry.levelButton != null) entry.levelButton.UnlockButton();
        }
        PlayUnlockEffect(val);
        if (!UnlockedByCheats) unlockedMaxLevel = val;
        if (firstPlayerMoved)
        {
            firstPlayerMoved = false;
            return;
        }
        NextLevelReadyEventMethod?.Invoke();
    }

    /// <summary>The sparkle at a newly unlocked button, where the button's place is known.</summary>
    private void PlayUnlockEffect(int val)
    {
        if (currentPart == null || !TryGetLevelPosition(val, out var pos)) return;
        currentPart.transform.position = pos + currentPartOffset;
        currentPart.Play();
    }

    /// <summary>After a won frontier level the next one is unlocked; then the map is loaded.</summary>
    public void LevelClosed()
    {
        lastPlayedLevel = activeLevelData.level;
        // A frontier won once in this run moves on also when a retry of it was then lost.
        bool won = currentLevelComplete || (GetLevel(currentLevel)?.completed ?? false);
        if (won && currentLevel < chestLevel && currentLevel == unlockedMaxLevel)
        {
            if (GameCenter.current != null) GameCenter.current.ReportHighLevel(currentLevel);
            currentLevel++;
            UnlockLevel(currentLevel);
        }
        if (Loader.current != null) Loader.current.LoadMap();
    }

    /// <summary>The level the next-level choice plays: the next chest-level scene, the next level, or the same one.</summary>
    public ActiveLevelData UnlockNextAndGetActiveLevel()
    {
        lastPlayedLevel = activeLevelData.level;
        int v = currentLevel;
        if (currentLevelComplete)
        {
            if (v >= chestLevel) v = GetChestLevel();
            else if (v == unlockedMaxLevel)
            {
                if (GameCenter.current != null) GameCenter.current.ReportHighLevel(currentLevel);
                currentLevel++;
                UnlockLevel(currentLevel);
                v = currentLevel;
            }
        }
        SetActiveLevelData(v);
        return activeLevelData;
    }
}
