using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The no-moves banner: its end offers a continue or ends the level.</summary>
public class GUIMovesOver : BannerGUI
{
    /// <summary>The level may still be continued; once false it stays so for the level.</summary>
    public static bool continueGame = true;

    protected override void Start()
    {
        continueGame = true;
        base.Start();
    }

    protected override Sprite? FirstImage(LanguageManager lm) => lm.noTurns1Image;

    protected override Sprite? SecondImage(LanguageManager lm) => lm.noTurns2Image;

    public void ActivateLevelMenuGUIMain()
    {
        // The fourth time the moves ran out there is no offer; past it (both losses at once) there is again.
        if (GameManager.GetExtraMovesUsedCount() == 4) continueGame = false;
        GUIGameOver.ContinueOrEnd(continueGame);
    }

    internal static void ResetStatics() => continueGame = true;
}
