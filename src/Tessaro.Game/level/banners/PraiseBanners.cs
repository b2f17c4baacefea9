using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>Praise for a turn that cleared more than eight tiles.</summary>
public class AmazingGUI : BannerGUI
{
    protected override Sprite? FirstImage(LanguageManager lm) => lm.amazingImage;

    public void End() => Hide();
}

/// <summary>Praise for a turn that cleared more than six tiles.</summary>
public class WonderfulGUI : BannerGUI
{
    protected override Sprite? FirstImage(LanguageManager lm) => lm.wonderfulImage;

    public void End() => Hide();
}

/// <summary>Only one goal item is left.</summary>
public class Only1LeftGUI : BannerGUI
{
    protected override Sprite? FirstImage(LanguageManager lm) => lm.onlyOneLeftImage;

    public void End() => Hide();
}
