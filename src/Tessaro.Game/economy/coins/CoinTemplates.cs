/*
 * Builds the object trees of the coin counter and the wand shop in code and hands their parts to
 * the components that drive them. Counter looks up the bar's children by name and gives them to
 * GUICoins; WandShop calls Pack for each of its three rows and stores the returned label and price
 * in ShopWand. The shop's caption and prices start as empty strings, which ShopWand fills once the
 * language data is loaded. Both tie onEnableEvent to the component's StartEvent, so that its state
 * is renewed when the window is shown.
 */
using System.Globalization;
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The coin counter of the top bar and the wand shop.</summary>
public static class CoinTemplates
{
    private static readonly Vector2 Centre = LevelWindowPieces.Centre;
    public static readonly Vector2 ShopSize = new(900f, 1250f);
    private static readonly Vector2 PackSize = new(780f, 220f);
    private static readonly Color CoinColour = new(0.98f, 0.8f, 0.2f, 1f);

    public static void Counter(GameObject root)
    {
        // The lookups below go by name, so the bar built here must contain a child Bar with Icon
        // and Count directly under it; renaming one of them breaks the counter.
        var cc = WindowTemplates.Bar(root, Array.Find(WindowCatalog.Bars, b => b.Id == CommonWindows.CoinTop)!);
        if (cc.anim != null) cc.anim.runtimeAnimatorController = EconomyAnimations.CounterBar("Bar");
        var gui = root.AddComponent<GUICoins>();
        gui.ctrl = cc;
        var plate = root.transform.Find("Bar")!;
        gui.main = plate.gameObject;
        var icon = plate.Find("Icon")!;
        gui.coinImage = icon;
        // The icon gets an Animator of its own, apart from the bar's, so that GUICoins can fire
        // "got" on a balance change without touching the bar's animation.
        gui.anim = icon.gameObject.AddComponent<Animator>();
        gui.anim.runtimeAnimatorController = EconomyAnimations.Got();
        gui._text = plate.Find("Count")!.GetComponent<Text>();
        cc.onEnableEvent.AddPersistentListener(gui.StartEvent);
    }

    /// <summary>Three rows, small to large: the wands with the pack's size, and the buy button with its price.</summary>
    public static void WandShop(GameObject root)
    {
        var panel = LevelWindowPieces.Window(root, CommonWindows.WandShop, ShopSize, out var cc);
        var gui = panel.gameObject.AddComponent<ShopWand>();

        var header = WindowPieces.Element(panel.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(780f, 110f));
        WindowPieces.Picture(header, "panel_header", WindowPieces.HeaderColour).raycastTarget = false;
        gui.Label = LevelWindowPieces.LabelImage(header.transform, "Label", Centre, Vector2.zero, new Vector2(500f, 90f));
        gui.WandText = WindowPieces.Label(panel.transform, "Caption", "", 42, Centre, new Vector2(0f, 390f), new Vector2(780f, 130f), WindowPieces.TextColour);

        (gui.Buy, gui.price) = Pack(panel, "Pack", GlobalVariable._wandPackSize, "wand_1", 170f, gui.PurchaseButtonPress);
        (gui.Buy14, gui.price14) = Pack(panel, "Pack14", GlobalVariable._wand14PackSize, "wand_1", -80f, gui.Purchase14ButtonPress);
        (gui.Buy23, gui.price23) = Pack(panel, "Pack23", GlobalVariable._wand23PackSize, "wand_1", -330f, gui.Purchase23ButtonPress);

        WindowPieces.CloseButton(panel);
        // StartEvent clears the pressed latch; without this listener a shop shown again would
        // ignore the buy buttons after one press.
        cc.onEnableEvent.AddPersistentListener(gui.StartEvent);
    }

    /// <summary>
    /// Builds one row centred at height y and returns the two parts that only ShopWand can fill.
    /// The rows are 220 high and the caller places them 250 apart, which leaves a gap of 30.
    /// </summary>
    private static (Image label, Text price) Pack(RectTransform panel, string name, int size, string sprite, float y, Action press)
    {
        var row = WindowPieces.Element(panel.transform, name, Centre, new Vector2(0f, y), PackSize);
        WindowPieces.Picture(row, "panel_inner", WindowPieces.BarColour).raycastTarget = false;
        // More wands, a fuller fan of them.
        int shown = Math.Clamp(size / 4 + 1, 1, 4);
        // The division drops the remainder: a size of 3 shows 0 + 1 = 1 wand, 5 shows 2, and 12 or
        // more stays at 4. Each wand sits 34 further right than the last, so they overlap at a
        // width of 150.
        for (int i = 0; i < shown; i++)
        {
            var wand = WindowPieces.Element(row.transform, "Wand" + i, new Vector2(0f, 0.5f), new Vector2(110f + i * 34f, 0f), new Vector2(150f, 150f));
            WindowPieces.Picture(wand, sprite, WindowPieces.LightText).raycastTarget = false;
        }
        WindowPieces.Label(row.transform, "Size", "x" + size.ToString(CultureInfo.InvariantCulture), 64, new Vector2(0f, 0.5f),
            new Vector2(330f, 0f), new Vector2(160f, 100f), WindowPieces.LightText);

        var buy = WindowPieces.Button(row.transform, "ButtonBuy", "", new Vector2(1f, 0.5f), new Vector2(-190f, 0f), new Vector2(340f, 150f),
            "button_green", WindowPieces.ActionColour);
        // A pack the coins do not cover leaves the shop open; a bought one closes it.
        buy.closeAfterClick = false;
        buy.buttonTrigger.AddPersistentListener(press);
        var label = LevelWindowPieces.LabelImage(buy.transform, "Label", Centre, new Vector2(0f, 32f), new Vector2(260f, 60f));
        var coin = WindowPieces.Element(buy.transform, "Coin", Centre, new Vector2(-60f, -30f), new Vector2(56f, 56f));
        WindowPieces.Picture(coin, "coin", CoinColour).raycastTarget = false;
        var price = WindowPieces.Label(buy.transform, "Price", "", 46, Centre, new Vector2(30f, -30f), new Vector2(140f, 64f), WindowPieces.LightText);
        return (label, price);
    }
}
