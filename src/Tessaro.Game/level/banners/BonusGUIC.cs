using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The bonus banner of the level-complete sequence; the level-complete banner follows it.</summary>
public class BonusGUIC : BannerGUI
{
    protected override Sprite? FirstImage(LanguageManager lm) => lm.bonusImage;

    public void End()
    {
        if (GuiManager.current != null) GuiManager.current.ActivateLevelCompleteLable();
        Hide();
    }
}
