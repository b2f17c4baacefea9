/*
 * Registers the builders for two service objects and two reward windows, and holds the code that
 * lays those windows out. Register ties each template name to a builder, so it must run before a
 * template is requested by name. Daily and WelcomeBack follow the same path: they create the
 * window panel, add the component that drives it, place the parts and store them in its fields,
 * then connect the claim button and the show and hide events. Header and IconOf supply the pieces
 * they share or look up.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The launch's service objects and the daily and welcome-back windows.</summary>
public static class RewardTemplates
{
    public const string EventManagerTemplate = "game/EventManager";
    public const string DailyRewardManagerTemplate = "game/DailyRewardManager";

    private static readonly Vector2 Centre = LevelWindowPieces.Centre;
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 ClaimSize = new(520f, 150f);
    public static readonly Vector2 DailySize = new(960f, 1180f);
    public static readonly Vector2 WelcomeSize = new(900f, 1050f);

    public static void Register()
    {
        Templates.Register(EventManagerTemplate, go => go.AddComponent<EventManager>());
        Templates.Register(DailyRewardManagerTemplate, go => go.AddComponent<DailyRewardManager>());
        // The key is the template folder plus the window's id, so a window registered under
        // another key would not be found by that name.
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.DailyReward, Daily);
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.WelcomeBack, WelcomeBack);
    }

    /// <summary>Seven day cells (four above, three below), the message and the claim button.</summary>
    public static void Daily(GameObject root)
    {
        // The layout is built once, while the day to claim changes; cell colours are therefore
        // only a starting state, which DailyReward.ShowDays repaints at each opening.
        var panel = LevelWindowPieces.Window(root, CommonWindows.DailyReward, DailySize, out var cc);
        var gui = panel.gameObject.AddComponent<DailyReward>();
        gui.anim = panel.gameObject.GetComponent<Animator>() ?? panel.gameObject.AddComponent<Animator>();
        Header(panel, out gui.imageText);
        gui.messageText = WindowPieces.Label(panel.transform, "Message", "", 42, Centre, new Vector2(0f, 395f), new Vector2(860f, 120f), WindowPieces.TextColour);

        var days = RewardValues.Catalogue(RewardValues.DayItems);
        gui.dayText = new Text?[7];
        gui.dayCell = new Image?[7];
        gui.dayValue = new Text?[7];
        for (int i = 0; i < 7; i++)
        {
            // Days 0 to 3 go in the upper row and 4 to 6 in the lower one, where the position
            // counts from 0 again: day 5 becomes place 1 of 3.
            bool top = i < 4;
            int inRow = top ? i : i - 4;
            int rowCount = top ? 4 : 3;
            // Centres the row on the panel: four cells land at -322.5, -107.5, 107.5 and 322.5,
            // three at -215, 0 and 215. A step of 215 with cells 195 wide leaves a gap of 20.
            float x = (inRow - (rowCount - 1) / 2f) * 215f;
            float y = top ? 170f : -135f;
            var cell = WindowPieces.Element(panel.transform, "Day" + i, Centre, new Vector2(x, y), new Vector2(195f, 280f));
            var image = WindowPieces.Picture(cell, "panel_inner", DailyReward.DayColour);
            image.raycastTarget = false;
            // With the sprite cleared, the cell is a plain area of colour, which ShowDays tints
            // for past, present and coming days.
            image.sprite = null;
            image.color = DailyReward.DayColour;
            gui.dayCell[i] = image;
            gui.dayText[i] = WindowPieces.Label(cell.transform, "Day", "", 34, new Vector2(0.5f, 1f), new Vector2(0f, -35f), new Vector2(190f, 60f), WindowPieces.TextColour);
            // The level of a catalogue item is matched with the day index, counted from 0 like
            // DailyRewardManager.dayInGame. A day may have no items: it then gets the gift icon
            // and an empty amount.
            var rewards = days.Where(d => d.level == i).ToArray();
            // The day's first reward large; a second one small beside it, and every amount below.
            var icon = WindowPieces.Element(cell.transform, "Icon", Centre, new Vector2(rewards.Length > 1 ? -20f : 0f, 5f), new Vector2(110f, 110f));
            WindowPieces.Picture(icon, rewards.Length == 0 ? "icon_gift" : IconOf(rewards[0].bonus), WindowPieces.ActionColour).raycastTarget = false;
            if (rewards.Length > 1)
            {
                var second = WindowPieces.Element(cell.transform, "Icon2", Centre, new Vector2(50f, 30f), new Vector2(70f, 70f));
                WindowPieces.Picture(second, IconOf(rewards[1].bonus), WindowPieces.CancelColour).raycastTarget = false;
            }
            // Joins the amounts of all the day's rewards, though at most two get an icon. For
            // example, 50 coins and 7200 seconds of endless lives read "50+2h"; the smaller font
            // makes room for the longer text.
            gui.dayValue[i] = WindowPieces.Label(cell.transform, "Value", string.Join("+", rewards.Select(DailyReward.ValueText)), rewards.Length > 1 ? 32 : 40,
                new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(190f, 60f), WindowPieces.TextColour);
        }

        var claim = WindowPieces.Button(panel.transform, "ButtonClaim", "", Bottom, new Vector2(0f, 140f), ClaimSize, "button_green", WindowPieces.ActionColour);
        // ClaimButtonPress grants the reward only once until StartEvent clears its flag, so both
        // listeners are needed for a claim at the next opening.
        claim.buttonTrigger.AddPersistentListener(gui.ClaimButtonPress);
        gui.claimImage = LevelWindowPieces.LabelImage(claim.transform, "Label", Centre, Vector2.zero, new Vector2(ClaimSize.x - 80f, 100f));
        WindowPieces.CloseButton(panel);
        cc.onEnableEvent.AddPersistentListener(gui.StartEvent);
        // EndEvent undoes the blocking that StartEvent does, so the two are connected together.
        cc.onDisableEvent.AddPersistentListener(gui.EndEvent);
    }

    /// <summary>The message, the coins and the hours of endless lives of the group, and the claim button.</summary>
    public static void WelcomeBack(GameObject root)
    {
        // The two reward boxes mirror each other at x -190 and 190; at a width of 300 they leave a
        // gap of 80 between them.
        var panel = LevelWindowPieces.Window(root, CommonWindows.WelcomeBack, WelcomeSize, out var cc);
        var gui = panel.gameObject.AddComponent<WelcomBackEvent>();
        Header(panel, out gui.imageText);
        gui.messageText = WindowPieces.Label(panel.transform, "Message", "", 44, Centre, new Vector2(0f, 280f), new Vector2(800f, 150f), WindowPieces.TextColour);

        var coins = WindowPieces.Element(panel.transform, "Coins", Centre, new Vector2(-190f, 20f), new Vector2(300f, 300f));
        WindowPieces.Picture(coins, "panel_inner", WindowPieces.BarColour).raycastTarget = false;
        var coinIcon = WindowPieces.Element(coins.transform, "Icon", Centre, new Vector2(0f, 40f), new Vector2(150f, 150f));
        WindowPieces.Picture(coinIcon, "coin_stack", new Color(0.98f, 0.8f, 0.2f, 1f)).raycastTarget = false;
        gui.coinsValueText = WindowPieces.Label(coins.transform, "Value", "", 56, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(280f, 80f), WindowPieces.TextColour);

        var hours = WindowPieces.Element(panel.transform, "Infinity", Centre, new Vector2(190f, 20f), new Vector2(300f, 300f));
        WindowPieces.Picture(hours, "panel_inner", WindowPieces.BarColour).raycastTarget = false;
        var heart = WindowPieces.Element(hours.transform, "Icon", Centre, new Vector2(0f, 40f), new Vector2(150f, 150f));
        WindowPieces.Picture(heart, "heart_infinite", WindowPieces.CancelColour).raycastTarget = false;
        // The number of hours stands left of the middle because its unit is a separate picture,
        // placed to its right by the next statement.
        gui.infinityValueText = WindowPieces.Label(hours.transform, "Value", "", 56, new Vector2(0.5f, 0f), new Vector2(-50f, 50f), new Vector2(140f, 80f), WindowPieces.TextColour);
        gui.hourText = LevelWindowPieces.LabelImage(hours.transform, "Hour", new Vector2(0.5f, 0f), new Vector2(60f, 50f), new Vector2(120f, 60f));

        var claim = WindowPieces.Button(panel.transform, "ButtonClaim", "", Bottom, new Vector2(0f, 140f), ClaimSize, "button_green", WindowPieces.ActionColour);
        claim.buttonTrigger.AddPersistentListener(gui.PressButton);
        gui.claimImage = LevelWindowPieces.LabelImage(claim.transform, "Label", Centre, Vector2.zero, new Vector2(ClaimSize.x - 80f, 100f));
        WindowPieces.CloseButton(panel);
        cc.onEnableEvent.AddPersistentListener(gui.StartEvent);
        cc.onDisableEvent.AddPersistentListener(gui.EndEvent);
    }

    private static void Header(RectTransform panel, out Image? label)
    {
        // The header is 120 narrower than the panel, so a panel 960 wide gets one of 840. It reads
        // sizeDelta, so the panel must have its size before this is called.
        var header = WindowPieces.Element(panel.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(panel.sizeDelta.x - 120f, 110f));
        WindowPieces.Picture(header, "panel_header", WindowPieces.HeaderColour).raycastTarget = false;
        label = LevelWindowPieces.LabelImage(header.transform, "Label", Centre, Vector2.zero, new Vector2(500f, 90f));
    }

    /// <summary>
    /// Maps a reward's name to its sprite. The match is exact and respects case; a name not listed
    /// gets the gift icon instead of failing, so a new kind of reward needs its own entry here to
    /// be recognisable.
    /// </summary>
    public static string IconOf(string bonus) => bonus switch
    {
        "Coins" => "coin",
        "Wand" => "wand_1",
        "InfinityLife" => "heart_infinite",
        _ => "icon_gift",
    };
}
