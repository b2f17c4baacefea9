using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The top bar's texts and animation, the level's banners and the hand-over to the windows.</summary>
public partial class GuiManager
{
    /// <summary>The banner the last big clear showed: "WonderfulGUI", "AmazingGUI" or null.</summary>
    public string? lastBanner;

    /// <summary>Whether the top bar is shown.</summary>
    public bool topShown = true;

    public void ShowTop(bool show)
    {
        topShown = show;
        LevelAnim.Trigger(gameGUI.mainAnim, show ? "appear" : "disappear");
    }

    public void HideTop() => ShowTop(false);

    public void ScoreChanged()
    {
        if (gameGUI.scoreText != null) gameGUI.scoreText.text = PlayerVariable.score.ToString(CultureInfo.InvariantCulture);
    }

    public void EndTurn()
    {
        if (gameGUI.turnText != null) gameGUI.turnText.text = GameManager.currentTurn.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The continue state began: a later <see cref="Play"/> restarts the level; the banner of the loss shows.</summary>
    public void PreGameOver()
    {
        levelMenuGUI.nextScene = 1;
        ShowGamoverText();
    }

    /// <summary>The no-moves banner when only the moves ran out, else the board-full banner.</summary>
    public void ShowGamoverText()
    {
        var banner = GameManager.GetGamoverState() == 1 ? levelMenuGUI.movesOverEvent : levelMenuGUI.gameOverEvent;
        if (banner != null) banner.SetActive(true);
    }

    public void HideGamoverText()
    {
        HideBanner(levelMenuGUI.gameOverEvent);
        HideBanner(levelMenuGUI.movesOverEvent);
    }

    /// <summary>The loss banner has ended: the continue window for the way the turn was lost opens.</summary>
    public void ShowGamoverOffer()
    {
        SetActiveBonusGUI(false);
        HideGamoverText();
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenContinueWindow();
    }

    /// <summary>The continue offer was declined: the level is lost.</summary>
    public void CloseGamoverOffer()
    {
        SetActiveBonusGUI(false);
        GameManager.GameOver();
    }

    public void GameOver()
    {
        SetActiveBonusGUI(false);
        if (CommonCanvasGUI.current != null) CommonCanvasGUI.current.LostLifeActive();
    }

    public void ShowWandGUI() => SetActiveBonusGUI(true);

    public void SetActiveBonusGUI(bool show)
    {
        if (bonusGUI.main != null) bonusGUI.main.SetActive(show);
    }

    public void ActivateLevelCompleteLable()
    {
        SetActiveBonusGUI(false);
        levelMenuGUI.nextScene = 2;
        if (levelMenuGUI.levelCompleteEvent != null) levelMenuGUI.levelCompleteEvent.SetActive(true);
    }

    /// <summary>A level window closed; the level list stores whether the level being left was won.</summary>
    public void ActivateLevelMenuGUIMain(bool complete)
    {
        if (complete && CommonCanvasGUI.current != null) CommonCanvasGUI.current.OpenLevelCompleteWindow();
        if (LevelController.current != null) LevelController.current.SetLevelConditions(complete);
    }

    /// <summary>Above 8 cleared tiles the amazing banner, above 6 the wonderful one.</summary>
    public void ShowMatchGUIEffects(int count)
    {
        lastBanner = count > 8 ? "AmazingGUI" : count > 6 ? "WonderfulGUI" : null;
        var banner = count > 8 ? amazingGUI : count > 6 ? wonderfulGUI : null;
        if (banner != null) banner.SetActive(true);
    }

    /// <summary>The only-one-left banner, once per level.</summary>
    public void ShowOneLeftGUIEffects()
    {
        if (oneLeftShowed) return;
        oneLeftShowed = true;
        if (oneLeftGUI != null) oneLeftGUI.SetActive(true);
    }

    public void ShowBonusGUIC()
    {
        if (bonusGUIC != null) bonusGUIC.SetActive(true);
    }

    /// <summary>The menu button leaves the level through the level list.</summary>
    public void CloseGOMenuButton()
    {
        if (LevelController.current != null) LevelController.current.LevelClosed();
    }
}
