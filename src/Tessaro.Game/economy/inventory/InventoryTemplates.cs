/*
 * Builds the inventory objects in code and connects them to their behaviours. Register stores a
 * builder under a template path for the window, the top-bar button and each kind in Items, and
 * each builder fills the root it is given. Window hands its cells to Inventory and ties the
 * canvas's enable and disable events to StartEvent and EndEvent. Item sets the type by which
 * Inventory later matches an entry to its storage record.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The inventory window with its cells, the inventory button of the top bar, and one item template per kind.</summary>
public static class InventoryTemplates
{
    public const string ItemFolder = "economy/items/";
    private static readonly Vector2 Centre = LevelWindowPieces.Centre;
    public static readonly Vector2 WindowSize = new(900f, 1000f);
    /// <summary>
    /// Used for a cell and for the entry laid over it. CellPosition sets centres 360 apart across
    /// and 340 down, leaving gaps of 60 and 40; cell 3, for example, is centred at (180, -190).
    /// </summary>
    public static readonly Vector2 CellSize = new(300f, 300f);

    /// <summary>The item kinds and the sprite each is drawn with.</summary>
    public static readonly (InventoryItems type, string sprite)[] Items =
    {
        (InventoryItems.Life, "heart"),
        (InventoryItems.ExtraMovies, "extra_moves"),
        (InventoryItems.Wand, "wand_1"),
        (InventoryItems.SuperWand, "superwand_3"),
        (InventoryItems.Coins, "coin_stack"),
    };

    /// <summary>
    /// The enum name is part of the path, so Life gives "economy/items/Life" and renaming a kind
    /// changes its path.
    /// </summary>
    public static string ItemPath(InventoryItems type) => ItemFolder + type;

    public static void Register()
    {
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.Inventory, Window);
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.InventoryTop, Button);
        // Each pass has its own type and sprite variables, so each stored builder keeps the pair
        // it was registered with.
        foreach (var (type, sprite) in Items) Templates.Register(ItemPath(type), go => Item(go, type, sprite));
    }

    /// <summary>The cells in reading order, two to a row.</summary>
    public static Vector2 CellPosition(int i) => new((i % 2 == 0 ? -1f : 1f) * 180f, 150f - (i / 2) * 340f);

    public static void Window(GameObject root)
    {
        var panel = LevelWindowPieces.Window(root, CommonWindows.Inventory, WindowSize, out var cc);
        var header = WindowPieces.Element(panel.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(780f, 110f));
        WindowPieces.Picture(header, "panel_header", WindowPieces.HeaderColour).raycastTarget = false;
        var headerText = LevelWindowPieces.LabelImage(header.transform, "Label", Centre, Vector2.zero, new Vector2(500f, 90f));

        // The array length caps how many kinds the window can show; Inventory skips a kind for
        // which no cell is left.
        var cells = new Transform?[EconomyValues.InventoryCells];
        for (int i = 0; i < cells.Length; i++)
        {
            var cell = WindowPieces.Element(panel.transform, "Cell" + i, Centre, CellPosition(i), CellSize);
            WindowPieces.Picture(cell, "panel_inner", WindowPieces.BarColour).raycastTarget = false;
            cells[i] = cell.transform;
        }
        WindowPieces.CloseButton(panel);

        // Created after the cells, so the entries it adds to the panel are drawn over them.
        var gui = panel.gameObject.AddComponent<Inventory>();
        gui.cell = cells;
        gui.headerText = headerText;
        cc.onEnableEvent.AddPersistentListener(gui.StartEvent);
        cc.onDisableEvent.AddPersistentListener(gui.EndEvent);
    }

    public static void Button(GameObject root)
    {
        // The catalogue must hold a bar with this id, since Array.Find returns null otherwise and
        // the exclamation mark only silences the compiler.
        WindowTemplates.Bar(root, Array.Find(WindowCatalog.Bars, b => b.Id == CommonWindows.InventoryTop)!);
        var bar = root.transform.Find("Bar")!;
        var top = bar.gameObject.AddComponent<InventoryTop>();
        top._button = bar.GetComponent<GUIButton>();
        // The icon may be missing; GetIconPosition then falls back to the position of the bar
        // itself.
        top.icon = bar.Find("Icon");
        if (top._button != null) top._button.buttonTrigger.AddPersistentListener(top.ButtonPress);
    }

    /// <summary>An entry: the kind's picture and its count in a corner badge.</summary>
    public static void Item(GameObject root, InventoryItems type, string sprite)
    {
        root.layer = WindowPieces.UiLayer;
        root.AddComponent<RectTransform>().sizeDelta = CellSize;
        var picture = WindowPieces.Element(root.transform, "Icon", Centre, new Vector2(0f, 10f), new Vector2(220f, 220f));
        WindowPieces.Picture(picture, sprite, WindowPieces.ActionColour).raycastTarget = false;
        var badge = WindowPieces.Element(root.transform, "Badge", new Vector2(1f, 0f), new Vector2(-70f, 50f), new Vector2(130f, 80f));
        WindowPieces.Picture(badge, "topbar_pill", WindowPieces.HeaderColour).raycastTarget = false;
        var item = root.AddComponent<InventoryItem>();
        item.type = type;
        // The "0" stands only until AddToList writes the stored count.
        item._text = WindowPieces.Label(badge.transform, "Count", "0", 48, Centre, Vector2.zero, new Vector2(130f, 80f), WindowPieces.LightText);
    }
}
