using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// What the level's end adds to the level display: the star bar, the hard sign's coins, and banners whose
/// animations end in the operation that carries the level on.
/// </summary>
public static class HudLevelEnd
{
    public static void Hud(GameObject root)
    {
        LevelDisplayTemplates.Hud(root);
        var d = root.GetComponent<LevelDisplay>();
        if (d == null) return;
        if (d.main != null) StarBarTemplate.Build(d.main.transform, new Vector2(0.5f, 0f), new Vector2(0f, -40f));
        Banner<AmazingGUI>(d.amazing, nameof(AmazingGUI.End), fade: true);
        Banner<WonderfulGUI>(d.wonderful, nameof(WonderfulGUI.End), fade: true);
        Banner<Only1LeftGUI>(d.oneLeft, nameof(Only1LeftGUI.End), fade: true);
        Banner<BonusGUIC>(d.bonus, nameof(BonusGUIC.End), fade: true);
        Banner<GUIGameOver>(d.gameOverBanner, nameof(GUIGameOver.ActivateLevelMenuGUIMain), fade: false);
        Banner<GUIMovesOver>(d.movesOverBanner, nameof(GUIMovesOver.ActivateLevelMenuGUIMain), fade: false);
        LevelComplete(d.levelCompleteBanner);
        if (d.hard != null) Hard(d.hard);
    }

    private static void Banner<T>(GameObject? banner, string endMethod, bool fade) where T : BannerGUI, new()
    {
        if (banner == null) return;
        RemoveTimer(banner);
        banner.AddComponent<Animator>().runtimeAnimatorController = LevelEndAnimations.Banner(endMethod, fade);
        var gui = banner.AddComponent<T>();
        gui.image1 = banner.GetComponent<Image>();
        gui.obj = banner;
    }

    private static void LevelComplete(GameObject? banner)
    {
        if (banner == null) return;
        RemoveTimer(banner);
        banner.AddComponent<Animator>().runtimeAnimatorController =
            LevelEndAnimations.Banner(nameof(GUILevelComplete.ActivateLevelMenuGUIMain), fadeOut: false);
        banner.AddComponent<GUILevelComplete>().image1 = banner.GetComponent<Image>();
    }

    /// <summary>The display's own timer would end the banner a second time.</summary>
    private static void RemoveTimer(GameObject banner)
    {
        var timer = banner.GetComponent<LevelBanner>();
        if (timer != null) EngineObject.DestroyImmediate(timer);
    }

    private static void Hard(GameObject sign)
    {
        var coins = WindowPieces.Element(sign.transform, "Coins", new Vector2(1f, 0.5f), new Vector2(70f, 0f), new Vector2(130f, 60f));
        var coin = WindowPieces.Element(coins.transform, "Coin", new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(50f, 50f));
        WindowPieces.Picture(coin, "coin", WindowPieces.ActionColour).raycastTarget = false;
        var gui = sign.AddComponent<HardSign>();
        gui._text = WindowPieces.Label(coins.transform, "Value", "20", 40, new Vector2(0.5f, 0.5f), new Vector2(20f, 0f), new Vector2(80f, 56f), WindowPieces.LightText);
        sign.AddComponent<Animator>().runtimeAnimatorController = LevelEndAnimations.HardSign();
    }
}
