using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The five continue windows: a headline, what the offer gives, the goals still to reach, the buy button
/// with its price (and in two of them a rewarded-video button), and the close button that declines.
/// </summary>
public static class ContinueTemplates
{
    public static readonly Vector2 PanelSize = new(900f, 1150f);
    private static readonly Vector2 Centre = LevelWindowPieces.Centre;
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 WideButton = new(460f, 150f);
    private static readonly Vector2 HalfButton = new(390f, 150f);

    public static readonly CommonWindows[] Windows =
    {
        CommonWindows.ContinueExtraMovies, CommonWindows.ContinueExtraMoviesRewarded, CommonWindows.ContinueSuperwand,
        CommonWindows.ContinueSuperWandRewarded, CommonWindows.ContinueExtraMoviesSuperwand,
    };

    /// <summary>Registers the windows over their skeletons; from then on a lost turn's banner offers a continue.</summary>
    public static void Register()
    {
        foreach (var id in Windows) Templates.Register(CommonCanvasGUI.TemplateFolder + id, go => Build(go, id));
        GUIGameOver.continueOffersReady = true;
    }

    public static void Build(GameObject root, CommonWindows id)
    {
        var panel = LevelWindowPieces.Window(root, id, PanelSize, out var cc);
        ContinueWindow gui;
        string[] items;
        bool rewarded = false;
        switch (id)
        {
            case CommonWindows.ContinueExtraMovies:
            case CommonWindows.ContinueExtraMoviesRewarded:
                var moves = panel.gameObject.AddComponent<AddMoves>();
                moves.rewardedWndow = rewarded = id == CommonWindows.ContinueExtraMoviesRewarded;
                gui = moves;
                items = new[] { "extra_moves" };
                break;
            case CommonWindows.ContinueSuperwand:
            case CommonWindows.ContinueSuperWandRewarded:
                var wand = panel.gameObject.AddComponent<ContinueGUIManager>();
                wand.rewardedWndow = rewarded = id == CommonWindows.ContinueSuperWandRewarded;
                gui = wand;
                items = new[] { rewarded ? "superwand_2" : "superwand_3" };
                break;
            default:
                gui = panel.gameObject.AddComponent<AddMovesSuperwand>();
                items = new[] { "extra_moves", "superwand_3" };
                break;
        }
        cc.onEnableEvent.AddPersistentListener(gui.StartEvent);

        var header = WindowPieces.Element(panel.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(780f, 110f));
        WindowPieces.Picture(header, "panel_header", WindowPieces.HeaderColour).raycastTarget = false;
        gui.socloseImage = LevelWindowPieces.LabelImage(header.transform, "Label", Centre, Vector2.zero, new Vector2(500f, 90f));

        for (int i = 0; i < items.Length; i++)
        {
            float x = (i - (items.Length - 1) / 2f) * 240f;
            var icon = WindowPieces.Element(panel.transform, "Item" + i, Centre, new Vector2(x, 330f), new Vector2(200f, 200f));
            WindowPieces.Picture(icon, items[i], WindowPieces.ActionColour).raycastTarget = false;
        }
        gui.SuperWandText = WindowPieces.Label(panel.transform, "Body", "", 44, Centre, new Vector2(0f, 140f), new Vector2(780f, 170f), WindowPieces.TextColour);

        Goals(panel, cc, gui);
        BuyButton(panel, gui, rewarded);
        if (rewarded) VideoButton(panel, gui);
        gui.noCoinsText = WindowPieces.Label(panel.transform, "NoCoins", "", 38, Bottom, new Vector2(rewarded ? -215f : 0f, 100f),
            new Vector2(420f, 60f), WindowPieces.CancelColour);
        gui.noCoinsText.gameObject.SetActive(false);

        var close = WindowPieces.CloseButton(panel);
        close.buttonTrigger.AddPersistentListener(gui.ExitPress);
        gui.close = close.GetComponent<Button>();
        var back = root.GetComponent<AndroidBackButtonHandler>();
        if (back != null) back.buttonTrigger.AddPersistentListener(gui.ExitPress);
    }

    /// <summary>"Left to collect" over copies of the level's goal widgets, made when the window opens.</summary>
    private static void Goals(RectTransform panel, CanvasControl cc, ContinueWindow gui)
    {
        gui.leftToCollectImage = LevelWindowPieces.LabelImage(panel.transform, "LeftToCollect", Centre, new Vector2(0f, 10f), new Vector2(460f, 70f));
        var area = WindowPieces.Element(panel.transform, "Goals", Centre, new Vector2(0f, -140f), new Vector2(780f, 200f));
        // The goal widgets are the top bar's, with light counts: they sit on the dark plate, as on the start window.
        WindowPieces.Picture(area, "panel_dark", WindowPieces.BarColour).raycastTarget = false;
        var goals = area.gameObject.AddComponent<SuperwandGoals>();
        goals.content = area.transform;
        // Slots 0 to 2 for three goals, 1 for one, 3 and 4 for two.
        float[] x = { -240f, 0f, 240f, -120f, 120f };
        var slots = new Transform[x.Length];
        for (int i = 0; i < x.Length; i++)
            slots[i] = WindowPieces.Element(area.transform, "Slot" + i, Centre, new Vector2(x[i], 0f), new Vector2(180f, 180f)).transform;
        goals.blocksSpawnPoints = slots;
        cc.onEnableEvent.AddPersistentListener(goals.StartEvent);
        cc.onDisableEvent.AddPersistentListener(goals.EndEvent);
    }

    /// <summary>The buy button: the "play on" or "use item" label, and the coin price when nothing is owned.</summary>
    private static void BuyButton(RectTransform panel, ContinueWindow gui, bool rewarded)
    {
        var size = rewarded ? HalfButton : WideButton;
        var button = WindowPieces.Button(panel.transform, "ButtonBuy", "", Bottom, new Vector2(rewarded ? -215f : 0f, 210f), size,
            "button_green", WindowPieces.ActionColour);
        // The offer decides whether the window closes: one the player cannot pay for stays open.
        button.closeAfterClick = false;
        button.buttonTrigger.AddPersistentListener(gui.BuyButtonPress);
        gui.buy = button.GetComponent<Button>();
        gui.mainbuyImage = LevelWindowPieces.LabelImage(button.transform, "Label", Centre, new Vector2(-85f, 0f), new Vector2(size.x - 230f, 90f));
        // The rewarded variant shows the price alone when paying, so there it sits in the middle.
        float coinX = rewarded ? -40f : size.x / 2f - 150f;
        var coin = WindowPieces.Element(button.transform, "Coin", Centre, new Vector2(coinX, 0f), new Vector2(64f, 64f));
        gui.coinImage = WindowPieces.Picture(coin, "coin", new Color(0.98f, 0.8f, 0.2f, 1f));
        gui.coinImage.raycastTarget = false;
        gui.price = WindowPieces.Label(button.transform, "Price", "0", 46, Centre, new Vector2(coinX + 85f, 0f), new Vector2(110f, 80f), WindowPieces.LightText);
    }

    /// <summary>The rewarded video's button: its handler asks for the video and runs the grant or the failure path.</summary>
    private static void VideoButton(RectTransform panel, ContinueWindow gui)
    {
        var button = WindowPieces.Button(panel.transform, "ButtonVideo", "", Bottom, new Vector2(215f, 210f), HalfButton,
            "button_orange", WindowPieces.HeaderColour);
        button.closeAfterClick = false;
        var ads = gui.gameObject.AddComponent<AdsHandler>();
        button.buttonTrigger.AddPersistentListener(ads.ActivateRewardedVideo);
        if (gui is RewardedContinueWindow offer)
        {
            ads.endEvent.AddPersistentListener(offer.CloseAndAddBonus);
            ads.filedEvent.AddPersistentListener(offer.FiledEvent);
        }
        var icon = WindowPieces.Element(button.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(80f, 80f));
        WindowPieces.Picture(icon, "icon_video", WindowPieces.LightText).raycastTarget = false;
        gui.videoText = WindowPieces.Label(button.transform, "Text", ContinueTexts.WatchVideo, 46, Centre, new Vector2(40f, 0f),
            new Vector2(HalfButton.x - 150f, 100f), WindowPieces.LightText);
    }
}
