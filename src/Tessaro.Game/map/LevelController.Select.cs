using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Selecting a level: from a button's press, the avatar's arrival or the cheat that opens every level.</summary>
public partial class LevelController
{
    protected override void OnEnable() => PlayerController.PlayerEndMovingEventMethod += PlayerController_PlayerEndMovingEventMethod;

    protected override void OnDisable() => PlayerController.PlayerEndMovingEventMethod -= PlayerController_PlayerEndMovingEventMethod;

    /// <summary>The avatar's first arrival of a run unlocks the frontier; later ones select the level chosen last.</summary>
    private void PlayerController_PlayerEndMovingEventMethod()
    {
        if (firstPlayerMoved)
        {
            UnlockLevel(Storage.GetCurrentLevel());
            return;
        }
        SetActiveLevel(currentLevel);
    }

    public void SetActiveLevel(int val)
    {
        currentLevelComplete = false;
        currentLevel = Math.Min(val, chestLevel);
        SelectAndStart(val);
    }

    /// <summary>The level selected last, as it stands (the auto-play bot).</summary>
    public void SetActiveLevel()
    {
        currentLevelComplete = false;
        SelectAndStart(currentLevel);
    }

    private void SelectAndStart(int val)
    {
        if (val == chestLevel) val = GetChestLevel();
        SetActiveLevelData(val);
        if (MapGUI.current != null) MapGUI.current.StartLevel();
    }

    /// <summary>The cheat: every map level opens; no level counts as the frontier any more.</summary>
    public void UnlockAll()
    {
        for (int i = 1; i < mapLevelsSize && i < levels.Count; i++)
        {
            levels[i].unlocked = true;
            if (levels[i].levelButton != null) levels[i].levelButton!.UnlockButton();
        }
        UnlockedByCheats = true;
        unlockedMaxLevel = mapLevelsSize;
    }
}
