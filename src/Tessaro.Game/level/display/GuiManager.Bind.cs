using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>A display added to a level scene without its objects makes them from the display templates.</summary>
public partial class GuiManager
{
    public const string HudTemplate = "level/GameGUI";
    public const string GoalTemplate = "level/GoalBlock";
    public const string ScoreGoalTemplate = "level/GoalScore";

    private void BindDisplay()
    {
        BindBoosterPanel();
        if (blocks == null && Templates.Exists(GoalTemplate)) blocks = Resources.Load<GameObject>(GoalTemplate);
        if (blocksScore == null && Templates.Exists(ScoreGoalTemplate)) blocksScore = Resources.Load<GameObject>(ScoreGoalTemplate);
        if (gameGUI.main != null || !Templates.Exists(HudTemplate)) return;
        var hud = Instantiate(Resources.Load<GameObject>(HudTemplate)!, transform);
        hud.name = "GameGUI";
        var d = hud.GetComponent<LevelDisplay>();
        if (d == null) return;
        // The board is drawn by the level's camera; the display stands in front of it.
        if (d.canvas != null) d.canvas.worldCamera = Camera.main;
        canvasScaler = d.scaler;
        gameGUI = new GameGUI { main = d.main, mainAnim = d.mainAnim, hard = d.hard, turnText = d.turnText, scoreText = d.scoreText, goalsImage = d.goalsImage };
        blocksSpawnPoints = d.slots;
        blocksSpawnPointsAnimator = d.slotAnimators;
        levelMenuGUI = new LevelMenuGUI { gameOverEvent = d.gameOverBanner, movesOverEvent = d.movesOverBanner, levelCompleteEvent = d.levelCompleteBanner };
        amazingGUI = d.amazing;
        wonderfulGUI = d.wonderful;
        oneLeftGUI = d.oneLeft;
        bonusGUIC = d.bonus;
        iphone10Panel = d.notchPanel;
    }

    /// <summary>The wand panel, from its template, when the level scene brought none of its own.</summary>
    private void BindBoosterPanel()
    {
        if (bonusGUI.main != null || BonusScript.current != null || !Templates.Exists(BonusPanelTemplate.Path)) return;
        var panel = Instantiate(Resources.Load<GameObject>(BonusPanelTemplate.Path)!, transform);
        panel.name = "BonusPanel";
        var canvas = panel.GetComponent<Canvas>();
        if (canvas != null) canvas.worldCamera = Camera.main;
        bonusGUI.main = panel;
    }
}
