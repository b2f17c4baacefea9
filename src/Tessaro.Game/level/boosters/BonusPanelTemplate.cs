using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The wand panel of the level display: a wand picture with its count at the bottom right, which picks a
/// wand up when pressed, and the add and buy buttons that lead to the wand shop.
/// </summary>
public static class BonusPanelTemplate
{
    public const string Path = "game/BonusPanel";

    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(GameObject root)
    {
        WindowPieces.Canvas(root, LevelDisplayTemplates.HudOrder + 1);
        // The panel is drawn with the level's camera, as the rest of the level display.
        var assign = root.GetComponent<AssignCamera>();
        if (assign != null) EngineObject.DestroyImmediate(assign);
        var panel = root.AddComponent<BonusScript>();

        var gui = WindowPieces.Element(root.transform, "Bonus", BottomRight, new Vector2(-130f, 300f), new Vector2(240f, 240f));
        panel.bonusGUI = gui.gameObject;
        panel.mainAnimator = gui.gameObject.AddComponent<Animator>();

        var main = WindowPieces.Stretch(gui.transform, "Main");
        panel.main = main.gameObject;
        var plate = WindowPieces.Picture(main, "bar_frame", WindowPieces.BarColour);
        var pick = main.gameObject.AddComponent<Button>();
        pick.targetGraphic = plate;
        // The press itself picks the wand up, so the same press goes on to drag it out of the slot onto the
        // board, as a piece is dragged out of the tray; a click (key or pad submit) still picks it up.
        pick.onClick.AddPersistentListener(panel.Activate);
        main.gameObject.AddComponent<EventTrigger>().Get(EventTriggerType.PointerDown).AddPersistentListener(panel.Activate);
        panel.dragButton = pick;

        // Before wands are offered the slot shows a padlock, so the empty plate reads as locked, not unfinished.
        var empty = WindowPieces.Element(main.transform, "Locked", Centre, Vector2.zero, new Vector2(150f, 150f));
        var padlock = WindowPieces.Picture(empty, "icon_lock", WindowPieces.LightText);
        padlock.preserveAspect = true;
        padlock.raycastTarget = false;
        panel.emptyImage = empty.gameObject;
        empty.gameObject.SetActive(false);

        var full = WindowPieces.Element(main.transform, "Full", Centre, new Vector2(0f, 10f), new Vector2(190f, 190f));
        WindowPieces.Picture(full, "wand_1", WindowPieces.LightText).raycastTarget = false;
        panel.fullImage = full.gameObject;
        var wand = WindowPieces.Element(main.transform, "Wand", Centre, new Vector2(0f, 10f), new Vector2(10f, 10f));
        panel.wandImage = wand.gameObject;
        panel.wand1CountText = WindowPieces.Label(main.transform, "Count", "0", 56, new Vector2(1f, 0f), new Vector2(-40f, 40f),
            new Vector2(90f, 70f), WindowPieces.LightText);

        // The add-wand button comes up beside the buy button once the wands run out; both lead to the shop, so it
        // takes the buy button's place instead of showing a second "+" on the slot's corner.
        panel.add1wandButton = ShopButton(gui, "AddWand", new Vector2(0f, -150f), panel);
        panel.add1wandButton1 = ShopButton(gui, "AddWand1", new Vector2(90f, 90f), panel);
        panel.buyButton = ShopButton(gui, "Buy", new Vector2(0f, -150f), panel);
        // The one buy button the panel shows; the add-wand button comes when the wands run out.
        panel.buyButton.gameObject.SetActive(true);
        panel.buy1Button = ShopButton(gui, "Buy1", new Vector2(0f, -150f), panel);
        panel.buyAnimator = panel.buyButton.gameObject.AddComponent<Animator>();
    }

    private static Button ShopButton(RectTransform gui, string name, Vector2 at, BonusScript panel)
    {
        var rt = WindowPieces.Element(gui.transform, name, Centre, at, new Vector2(90f, 90f));
        var image = WindowPieces.Picture(rt, "button_green", WindowPieces.ActionColour);
        WindowPieces.Label(rt.transform, "Plus", "+", 64, Centre, Vector2.zero, new Vector2(90f, 90f), WindowPieces.LightText);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddPersistentListener(panel.BuyWand);
        rt.gameObject.SetActive(false);
        return button;
    }
}
