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
        Banner<GUIGameOver>(d.gameOverBanner, nameof(GUIGameOver.ActivateLevelMenuGUIMain), fade: false, twoLines: true);
        Banner<GUIMovesOver>(d.movesOverBanner, nameof(GUIMovesOver.ActivateLevelMenuGUIMain), fade: false, twoLines: true);
        LevelComplete(d.levelCompleteBanner);
        if (d.hard != null) Hard(d.hard);
    }

    private static void Banner<T>(GameObject? banner, string endMethod, bool fade, bool twoLines = false) where T : BannerGUI, new()
    {
        if (banner == null) return;
        RemoveTimer(banner);
        banner.AddComponent<Animator>().runtimeAnimatorController = LevelEndAnimations.Banner(endMethod, fade);
        var gui = banner.AddComponent<T>();
        gui.image1 = banner.GetComponent<Image>();
        if (twoLines) gui.image2 = SecondLine(banner);
        gui.obj = banner;
    }

    /// <summary>
    /// The lower line of a banner whose words come as two label sprites ("Level" / "complete!"), under the
    /// banner's own picture; clear until its sprite is set.
    /// </summary>
    private static Image SecondLine(GameObject banner)
    {
        var line = WindowPieces.Element(banner.transform, "Line2", new Vector2(0.5f, 0.5f), new Vector2(0f, -SecondLineDrop), new Vector2(900f, 200f));
        var image = WindowPieces.Picture(line, "", new Color(0f, 0f, 0f, 0f));
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>How far below the banner's centre its second line stands, in canvas units.</summary>
    public const float SecondLineDrop = 210f;

    private static void LevelComplete(GameObject? banner)
    {
        if (banner == null) return;
        RemoveTimer(banner);
        banner.AddComponent<Animator>().runtimeAnimatorController =
            LevelEndAnimations.Banner(nameof(GUILevelComplete.ActivateLevelMenuGUIMain), fadeOut: false);
        var gui = banner.AddComponent<GUILevelComplete>();
        gui.image1 = banner.GetComponent<Image>();
        gui.image2 = SecondLine(banner);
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
