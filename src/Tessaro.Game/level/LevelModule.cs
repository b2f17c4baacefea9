/*
 * Runs the level's template registrations in a fixed order, and clears the static state that its
 * classes would otherwise carry over.
 */
namespace Tessaro.Game;

/// <summary>The level's templates and statics: turn flow, goals, display, boosters, hint, continue offers, the level's end.</summary>
public static partial class LevelModule
{
    public static void RegisterTemplates()
    {
        ContinueTemplates.Register();
        RegisterLevel();
        BoosterTemplates.Register();
        HintTemplates.Register();
        // Registers GuiManager.HudTemplate again after RegisterLevel did; HudLevelEnd.Hud first
        // runs LevelDisplayTemplates.Hud, then adds the star bar and banner animations.
        RegisterLevelEnd();
    }

    public static void ResetStatics()
    {
        GameManager.ResetStatics();
        MovesCaption.ResetStatics();
        GameManager.ResetBoardStatics();
        GameManager.ResetWindowStatics();
        GameManager.pauseCoroutine = false;
        GameManager.extraMovesUsedCount = 0;
        MapScoreManager.ResetStatics();
        Victory.ResetStatics();
        TutorialLv1.ResetStatics();
        TutorialText.ResetStatics();
        HintManager.ResetStatics();
        GuiManager.ResetStatics();
        MagicWand1.ResetStatics();
        MagicWand5.ResetStatics();
        BonusScript.ResetStatics();
        DragSystem.ResetStatics();
        // Also sets continueOffersReady to false, so both loss banners go straight to
        // GameManager.GameOver until it is set again.
        GUIGameOver.ResetStatics();
        GUIMovesOver.ResetStatics();
        StarsProgressBar.ResetStatics();
        AddMovesSuperwand.ResetStatics();
        ContinueTexts.ResetStatics();
        LevelEndTexts.ResetStatics();
    }
}
