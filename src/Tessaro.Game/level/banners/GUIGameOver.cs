using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The board-full banner: its end offers a continue or ends the level.</summary>
public class GUIGameOver : BannerGUI
{
    /// <summary>The level may still be continued; once false it stays so for the level.</summary>
    public static bool continueGame = true;

    /// <summary>
    /// Whether the continue windows make offers yet. While they do not, a loss banner ends the level at
    /// once, so the level always reaches its game over.
    /// </summary>
    public static bool continueOffersReady;

    protected override void Start()
    {
        continueGame = true;
        base.Start();
    }

    protected override Sprite? FirstImage(LanguageManager lm) => lm.noMoves1Image;

    protected override Sprite? SecondImage(LanguageManager lm) => lm.noMoves2Image;

    public void ActivateLevelMenuGUIMain()
    {
        // A superwand was already bought in this level.
        if (GameManager.GetSuperwndUsedCount() > 1) continueGame = false;
        ContinueOrEnd(continueGame);
    }

    /// <summary>The continue window for the loss, or the game over.</summary>
    internal static void ContinueOrEnd(bool canContinue)
    {
        if (canContinue && continueOffersReady && GuiManager.current != null) GuiManager.current.ShowGamoverOffer();
        else GameManager.GameOver();
    }

    /// <summary>The level-scoped flag; whether offers exist belongs to the continue windows' registration.</summary>
    internal static void ResetStatics()
    {
        continueGame = true;
        continueOffersReady = false;
    }
}
