/*
 * Builds the life counter, the life shops and the endless-life window, and connects them to
 * GUILife, ShopLife and InfinityCanvas. Each public builder gets its frame from
 * WindowTemplates.Bar or LevelWindowPieces.Window, adds the parts, stores them in the fields of
 * the behaviour and attaches its handlers to the buttons. The counter and the shops also tie the
 * canvas events to StartEvent and EndEvent. One method makes both shop variants, so a layout
 * change there reaches both unless it depends on rewarded. The countdowns share TimerId.Life.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The life counter of the top bar, the two life shops and the endless-life window.</summary>
public static class LifeTemplates
{
    private static readonly Vector2 Centre = LevelWindowPieces.Centre;
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    /// <summary>
    /// For the two buttons side by side in the rewarded shop; WideButton is for a button that
    /// stands alone.
    /// </summary>
    private static readonly Vector2 HalfButton = new(390f, 150f);
    private static readonly Vector2 WideButton = new(520f, 150f);
    public static readonly Vector2 ShopSize = new(900f, 1100f);
    public static readonly Vector2 InfinitySize = new(900f, 950f);

    /// <summary>Heart with the count (or the endless heart), the countdown or the full label, and the shop button at 0 lives.</summary>
    public static void Counter(GameObject root)
    {
        // The catalogue must hold a bar with this id; the canvas control returned here supplies
        // the events connected at the end.
        var cc = WindowTemplates.Bar(root, Array.Find(WindowCatalog.Bars, b => b.Id == CommonWindows.LifeTop)!);
        if (cc.anim != null) cc.anim.runtimeAnimatorController = EconomyAnimations.CounterBar("Bar");
        var gui = root.AddComponent<GUILife>();
        gui.ctrl = cc;
        var plate = root.transform.Find("Bar")!.GetComponent<RectTransform>()!;
        plate.sizeDelta = new Vector2(300f, 96f);
        // The body is the plate and not the root. GUILife sits on the root, so hiding the body
        // leaves it enabled, with its event handlers and coroutine still running.
        gui.main = plate.gameObject;

        var icon = plate.transform.Find("Icon")!;
        // A separate animator on the heart, so the "got" trigger set by GUILife acts apart from
        // the animator of the canvas.
        gui.anim = icon.gameObject.AddComponent<Animator>();
        gui.anim.runtimeAnimatorController = EconomyAnimations.Got();
        gui.life_text = WindowPieces.Label(icon, "Lives", "", 44, Centre, new Vector2(0f, -2f), new Vector2(84f, 84f), WindowPieces.LightText);
        // GUILife swaps this picture with the count text inside the icon; the icon itself is not
        // switched off.
        var endless = WindowPieces.Element(plate.transform, "Endless", new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(84f, 84f));
        WindowPieces.Picture(endless, "heart_infinite", WindowPieces.CancelColour).raycastTarget = false;
        gui.endlessImage = endless.gameObject;

        // The bar's ready-made "Count" text becomes the countdown here, as the number of lives is
        // written inside the heart.
        var timer = plate.transform.Find("Count")!.GetComponent<Text>()!;
        var timerRt = timer.GetComponent<RectTransform>()!;
        timerRt.anchoredPosition = new Vector2(45f, 0f);
        timerRt.sizeDelta = new Vector2(190f, 90f);
        timer.fontSize = 40;
        timer.text = "";
        var countdown = timer.gameObject.AddComponent<CountdownTimer>();
        countdown.timer = timer;
        countdown.timerId = TimerId.Life;
        gui.timer_text = timer;
        // Has the same offset of 45 as the countdown, which works because UpdateLifeText shows
        // only one of the two.
        gui.fullImage = LevelWindowPieces.LabelImage(plate.transform, "Full", Centre, new Vector2(45f, 0f), new Vector2(180f, 64f));

        var shop = WindowPieces.Button(plate.transform, "Shop", "", new Vector2(1f, 0.5f), new Vector2(-6f, 0f), new Vector2(76f, 76f),
            "button_plus", WindowPieces.ActionColour);
        shop.closeAfterClick = false;
        shop.buttonTrigger.AddPersistentListener(gui.ButtonPress);
        gui._button = shop.GetComponent<Button>();
        // The same button is held in two fields: through _button it is shown or hidden by the
        // balance, through the list it is made inert while a chest window is open. The two states
        // are independent.
        gui.disableButtonList = new Button?[] { gui._button };

        cc.onEnableEvent.AddPersistentListener(gui.StartEvent);
        cc.onDisableEvent.AddPersistentListener(gui.EndEvent);
    }

    /// <summary>
    /// The life shop: the heart with the lives held and the countdown, and the refill button (coins, or an
    /// inventory life); the rewarded variant has the video button beside it.
    /// </summary>
    public static void Shop(GameObject root, bool rewarded)
    {
        var id = rewarded ? CommonWindows.LifeShopRewarded : CommonWindows.LifeShop;
        var panel = LevelWindowPieces.Window(root, id, ShopSize, out var cc);
        var gui = panel.gameObject.AddComponent<ShopLife>();
        // Both variants use ShopLife, and this flag tells it which one it serves.
        gui.rewardedWndow = rewarded;

        var header = WindowPieces.Element(panel.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(780f, 110f));
        WindowPieces.Picture(header, "panel_header", WindowPieces.HeaderColour).raycastTarget = false;
        gui.Label = LevelWindowPieces.LabelImage(header.transform, "Label", Centre, Vector2.zero, new Vector2(500f, 90f));

        var heart = WindowPieces.Element(panel.transform, "Heart", Centre, new Vector2(0f, 250f), new Vector2(260f, 260f));
        WindowPieces.Picture(heart, "heart", WindowPieces.CancelColour).raycastTarget = false;
        gui.HeartCountText = WindowPieces.Label(heart.transform, "Count", "0", 96, Centre, new Vector2(0f, -6f), new Vector2(240f, 200f), WindowPieces.LightText);
        // The number follows maxLife, whatever the 5 in the name says. Both badges are built on
        // the same spot, so with both active the second covers the first.
        gui.plusLifeCount5 = Badge(panel, "Plus5", "+" + GlobalVariable.Lives.maxLife);
        gui.plusLifeCount1 = Badge(panel, "Plus1", "+1");

        gui.LifeTimerText = WindowPieces.Label(panel.transform, "TimerCaption", "", 44, Centre, new Vector2(0f, 50f), new Vector2(780f, 70f), WindowPieces.TextColour);
        var timer = WindowPieces.Label(panel.transform, "Timer", "", 56, Centre, new Vector2(0f, -30f), new Vector2(400f, 80f), WindowPieces.HeaderColour);
        var countdown = timer.gameObject.AddComponent<CountdownTimer>();
        countdown.timer = timer;
        countdown.timerId = TimerId.Life;

        var size = rewarded ? HalfButton : WideButton;
        // In the rewarded shop the centres lie at -215 and 215. With a width of 390 the buttons
        // span -410 to -20 and 20 to 410, which leaves a gap of 40 and stays inside the 900 wide
        // window.
        var refill = WindowPieces.Button(panel.transform, "ButtonRefill", "", Bottom, new Vector2(rewarded ? -215f : 0f, 200f), size,
            "button_green", WindowPieces.ActionColour);
        // The window closes when the lives change, not on the press: a refill the coins do not cover leaves it open.
        refill.closeAfterClick = false;
        refill.buttonTrigger.AddPersistentListener(gui.RefillButtonPress);
        // On the wide button the coin is centred at 520 / 2 - 150 = 110 and the price 85 further
        // right at 195, so the price ends at 250, within the half width of 260. On the half button
        // the price is centred at 40 and ends at 95 of 195.
        float coinX = rewarded ? -45f : size.x / 2f - 150f;
        gui.Buy = LevelWindowPieces.LabelImage(refill.transform, "Label", Centre, new Vector2(-80f, 0f), new Vector2(size.x - 240f, 90f));
        // Centred and 60 narrower than the button, so 460 or 330 wide; it therefore lies over the
        // places of the Buy label, the coin and the price.
        gui.freeImage = LevelWindowPieces.LabelImage(refill.transform, "UseItem", Centre, Vector2.zero, new Vector2(size.x - 60f, 100f));
        var coin = WindowPieces.Element(refill.transform, "Coin", Centre, new Vector2(coinX, 0f), new Vector2(64f, 64f));
        WindowPieces.Picture(coin, "coin", new Color(0.98f, 0.8f, 0.2f, 1f)).raycastTarget = false;
        gui.coinImage = coin.gameObject;
        gui.PriceText = WindowPieces.Label(refill.transform, "Price", "", 46, Centre, new Vector2(coinX + 85f, 0f), new Vector2(110f, 80f), WindowPieces.LightText);
        // Takes the gui as well as the panel, because the end of the video has to call back into
        // this ShopLife.
        if (rewarded) VideoButton(panel, gui);

        WindowPieces.CloseButton(panel);
        cc.onEnableEvent.AddPersistentListener(gui.StartEvent);
        cc.onDisableEvent.AddPersistentListener(gui.EndEvent);
    }

    /// <summary>A heart badge with what the refill button gives, beside the big heart.</summary>
    private static GameObject Badge(RectTransform panel, string name, string text)
    {
        // The heart reaches 130 to the right of the centre, and this badge spans 105 to 235, so it
        // overlaps the heart's upper right edge by 25. Moving the heart means moving the badge
        // too.
        var badge = WindowPieces.Element(panel.transform, name, Centre, new Vector2(170f, 330f), new Vector2(130f, 90f));
        WindowPieces.Picture(badge, "topbar_pill", WindowPieces.ActionColour).raycastTarget = false;
        WindowPieces.Label(badge.transform, "Text", text, 50, Centre, Vector2.zero, new Vector2(130f, 90f), WindowPieces.LightText);
        return badge.gameObject;
    }

    private static void VideoButton(RectTransform panel, ShopLife gui)
    {
        var button = WindowPieces.Button(panel.transform, "ButtonVideo", "", Bottom, new Vector2(215f, 200f), HalfButton,
            "button_orange", WindowPieces.HeaderColour);
        button.closeAfterClick = false;
        // A video that was not watched leaves the shop open with its other offers.
        var ads = gui.gameObject.AddComponent<AdsHandler>();
        // The press only starts the video. The bonus hangs on endEvent, so connecting
        // CloseAndAddBonus to the button instead would grant lives without a video.
        button.buttonTrigger.AddPersistentListener(ads.ActivateRewardedVideo);
        ads.endEvent.AddPersistentListener(gui.CloseAndAddBonus);
        var icon = WindowPieces.Element(button.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(80f, 80f));
        WindowPieces.Picture(icon, "icon_video", WindowPieces.LightText).raycastTarget = false;
        // The number is read while the window is being built, so the text does not follow a later
        // change of the value.
        var plus = "+" + GlobalVariable.Lives.rewardedLifeCount;
        WindowPieces.Label(button.transform, "Text", plus, 50, Centre, new Vector2(20f, 0f), new Vector2(120f, 100f), WindowPieces.LightText);
        var heart = WindowPieces.Element(button.transform, "Heart", Centre, new Vector2(110f, 0f), new Vector2(70f, 70f));
        WindowPieces.Picture(heart, "heart", WindowPieces.CancelColour).raycastTarget = false;
    }

    /// <summary>The endless heart, the message, the rest of the period, and the claim button that closes it.</summary>
    public static void Infinity(GameObject root)
    {
        var panel = LevelWindowPieces.Window(root, CommonWindows.InfinityLife, InfinitySize, out var cc);
        // No enable or disable handler is attached: the labels are set once in Start, and the
        // countdown has its own component.
        var gui = panel.gameObject.AddComponent<InfinityCanvas>();

        var heart = WindowPieces.Element(panel.transform, "Heart", Centre, new Vector2(0f, 220f), new Vector2(320f, 320f));
        WindowPieces.Picture(heart, "heart_infinite", WindowPieces.CancelColour).raycastTarget = false;
        gui.messageText = WindowPieces.Label(panel.transform, "Message", "", 46, Centre, new Vector2(0f, -40f), new Vector2(780f, 150f), WindowPieces.TextColour);
        var timer = WindowPieces.Label(panel.transform, "Timer", "", 56, Centre, new Vector2(0f, -150f), new Vector2(400f, 80f), WindowPieces.HeaderColour);
        var countdown = timer.gameObject.AddComponent<CountdownTimer>();
        countdown.timer = timer;
        // The life timer also serves the endless period; there is no separate id for it here.
        countdown.timerId = TimerId.Life;

        // Its closeAfterClick is left as WindowPieces.Button sets it, unlike the shop's buttons,
        // and no handler is attached, so a press here calls nothing in InfinityCanvas directly.
        var claim = WindowPieces.Button(panel.transform, "ButtonClaim", "", Bottom, new Vector2(0f, 150f), WideButton,
            "button_green", WindowPieces.ActionColour);
        gui.buttonImage = LevelWindowPieces.LabelImage(claim.transform, "Label", Centre, Vector2.zero, new Vector2(WideButton.x - 80f, 100f));
        WindowPieces.CloseButton(panel);
    }
}
