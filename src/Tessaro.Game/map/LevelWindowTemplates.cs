/*
 * Builds three windows as object trees in code and ties each one to its own MapStartLevelGUI,
 * which receives button presses as state numbers. A public builder first calls Common, because
 * that creates the panel and the gui component which the later helpers fill. Stars, Goals and
 * HardSign then add optional blocks at a height the builder picks, and Close comes last. A window
 * fills in only the gui fields of pieces it has: nextImage, for instance, is set by LevelComplete
 * alone. Nothing is refreshed here; the window's CanvasControl events start and end the gui's work
 * each time.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The level windows that carry <see cref="MapStartLevelGUI"/>: the window after a won level, the one under
/// the lost-life window and the map's start window of a replay.
/// </summary>
public static class LevelWindowTemplates
{
    private static readonly Vector2 Centre = LevelWindowPieces.Centre;
    /// <summary>
    /// Two of these fit side by side: with centres at x -200 and 200 they stand 400 apart, which
    /// leaves a gap of 20 between buttons 380 wide. A wider button needs new offsets in
    /// LevelComplete.
    /// </summary>
    private static readonly Vector2 WideButton = new(380f, 140f);

    /// <summary>After a win: the level, three stars with the coins of new ones, the scores, next, retry and the map.</summary>
    public static void LevelComplete(GameObject root)
    {
        var gui = Common(root, CommonWindows.LevelComplete, new Vector2(900f, 1200f), out var panel);
        // Pop-ins are asked for only here, since this window alone follows a win that may have
        // earned new stars.
        Stars(gui, panel, 300f, withPopIns: true);
        // Score gives back the number's text and hands out its label picture separately; the gui
        // needs both.
        gui.scoretext = LevelWindowPieces.Score(panel.transform, "Score", new Vector2(-190f, 20f), out var scoreLabel);
        gui.scoreImage = scoreLabel;
        gui.bestscoretext = LevelWindowPieces.Score(panel.transform, "BestScore", new Vector2(190f, 20f), out var bestLabel);
        gui.bestscoreImage = bestLabel;
        HardSign(gui, panel, -130f);
        var (retry, retryLabel) = LevelWindowPieces.Action(panel.transform, "ButtonRetry", "button_orange", "icon_back", new Vector2(-200f, 150f), WideButton);
        // The listener captures this window's gui, so a press reaches the component on the same
        // panel. The state constant is all that tells retry, next and map apart.
        retry.buttonTrigger.AddPersistentListener(() => gui.ButtonPress(MapStartLevelGUI.StateRetry));
        gui.retryImage = retryLabel;
        var (next, nextLabel) = LevelWindowPieces.Action(panel.transform, "ButtonNext", "button_green", "icon_play", new Vector2(200f, 150f), WideButton);
        next.buttonTrigger.AddPersistentListener(() => gui.ButtonPress(MapStartLevelGUI.StateNext));
        gui.nextImage = nextLabel;
        Close(panel, gui, MapStartLevelGUI.StateMap, "icon_home");
    }

    /// <summary>After a loss, once the lost-life window has closed: try again or go back to the map.</summary>
    public static void GameStartLevel(GameObject root)
    {
        var gui = Common(root, CommonWindows.GameStartLevel, new Vector2(900f, 1000f), out var panel);
        // The raised middle star keeps clear of the words above it and the side stars of the score below.
        gui.tryAgainImage = LevelWindowPieces.LabelImage(panel.transform, "TryAgain", Centre, new Vector2(0f, 320f), new Vector2(600f, 110f));
        // With y at 90 the side stars stand at 90 and the middle one at 130, which is 190 below
        // the centre of the words at 320. Raising y eats into that distance.
        Stars(gui, panel, 90f, withPopIns: false);
        gui.bestscoretext = LevelWindowPieces.Score(panel.transform, "BestScore", new Vector2(0f, -80f), out var bestLabel);
        gui.bestscoreImage = bestLabel;
        var (retry, retryLabel) = LevelWindowPieces.Action(panel.transform, "ButtonRetry", "button_green", "icon_back", new Vector2(0f, 150f), WideButton);
        retry.buttonTrigger.AddPersistentListener(() => gui.ButtonPress(MapStartLevelGUI.StateRetry));
        gui.retryImage = retryLabel;
        Close(panel, gui, MapStartLevelGUI.StateMap, "icon_home");
    }

    /// <summary>The map's window for a replay: the level's stars, its goals and best score, play or close.</summary>
    public static void MapStartLevel(GameObject root)
    {
        var gui = Common(root, CommonWindows.MapStartLevel, new Vector2(900f, 1200f), out var panel);
        Stars(gui, panel, 310f, withPopIns: false);
        Goals(gui, panel, 80f);
        gui.bestscoretext = LevelWindowPieces.Score(panel.transform, "BestScore", new Vector2(0f, -150f), out var bestLabel);
        gui.bestscoreImage = bestLabel;
        HardSign(gui, panel, -290f);
        var (play, playLabel) = LevelWindowPieces.Action(panel.transform, "ButtonPlay", "button_green", "icon_play", new Vector2(0f, 150f), WideButton);
        play.buttonTrigger.AddPersistentListener(() => gui.ButtonPress(MapStartLevelGUI.StatePlay));
        gui.playImage = playLabel;
        // Closing here sends StateClose, not the StateMap of the other two windows, because this
        // window already lies over the map.
        Close(panel, gui, MapStartLevelGUI.StateClose, "icon_close");
    }

    private static MapStartLevelGUI Common(GameObject root, CommonWindows id, Vector2 size, out RectTransform panel)
    {
        // Goals and Close later search the panel's parent for the window's components, so the
        // panel must stay a direct child of the object that carries them.
        panel = LevelWindowPieces.Window(root, id, size, out var cc);
        var gui = panel.gameObject.AddComponent<MapStartLevelGUI>();
        // The gui's start and end hang on the window's enable and disable events, so they run on
        // each opening and closing, not once at building.
        cc.onEnableEvent.AddPersistentListener(gui.StartEvent);
        cc.onDisableEvent.AddPersistentListener(gui.EndEvent);
        // The header follows the window's width, less 120: a 900 wide window gets one of 780.
        var header = WindowPieces.Element(panel.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(size.x - 120f, 110f));
        WindowPieces.Picture(header, "panel_header", WindowPieces.HeaderColour).raycastTarget = false;
        gui.levelImage = LevelWindowPieces.LabelImage(header.transform, "Level", Centre, new Vector2(-80f, 0f), new Vector2(280f, 80f));
        gui.leveltext = WindowPieces.Label(header.transform, "Number", "1", 64, Centre, new Vector2(150f, 0f), new Vector2(200f, 100f), WindowPieces.LightText);
        gui.starFull = WindowLook.Sprite("star_full");
        gui.starEmpty = WindowLook.Sprite("star_empty");
        gui.starMidFull = WindowLook.Sprite("star_mid_full");
        return gui;
    }

    /// <summary>Three star slots, the middle one larger and raised; with pop-ins, a star with its coins over each.</summary>
    private static void Stars(MapStartLevelGUI gui, RectTransform panel, float y, bool withPopIns)
    {
        gui.starsImage = new Image[3];
        // Without pop-ins the array is empty rather than null, so a loop over gui.stars simply
        // does nothing.
        gui.stars = withPopIns ? new GameObject[3] : Array.Empty<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            float size = i == 1 ? 230f : 180f;
            // The factor (i - 1) gives x of -230, 0 and 230. For y = 300 the slots stand at (-230,
            // 300), (0, 340) and (230, 300).
            var slot = WindowPieces.Element(panel.transform, "StarSlot" + i, Centre, new Vector2((i - 1) * 230f, y + (i == 1 ? 40f : 0f)), new Vector2(size, size));
            gui.starsImage[i] = WindowPieces.Picture(slot, "star_empty", WindowPieces.CancelColour);
            gui.starsImage[i].raycastTarget = false;
            if (!withPopIns) continue;
            // The pop-in star is a child of its slot with the same size and no offset, so it
            // covers the slot's picture exactly.
            var star = WindowPieces.Element(slot.transform, "Star", Centre, Vector2.zero, new Vector2(size, size));
            WindowPieces.Picture(star, i == 1 ? "star_mid_full" : "star_full", WindowPieces.ActionColour).raycastTarget = false;
            star.gameObject.AddComponent<Animator>().runtimeAnimatorController = LevelEndAnimations.Star(i);
            var sfx = star.gameObject.AddComponent<StarsSfx>();
            // The coin plate hangs 20 below the star's lower edge: 135 under the middle star's
            // centre, 110 under a side star's. As a child of the star it moves and scales with it.
            var coins = WindowPieces.Element(star.transform, "Coins", Centre, new Vector2(0f, -size * 0.5f - 20f), new Vector2(170f, 60f));
            WindowPieces.Picture(coins, "panel_dark", WindowPieces.BarColour).raycastTarget = false;
            var coin = WindowPieces.Element(coins.transform, "Coin", new Vector2(0f, 0.5f), new Vector2(32f, 0f), new Vector2(48f, 48f));
            WindowPieces.Picture(coin, "coin", WindowPieces.ActionColour).raycastTarget = false;
            sfx._text = WindowPieces.Label(coins.transform, "Text", "+10", 40, Centre, new Vector2(25f, 0f), new Vector2(110f, 56f), WindowPieces.LightText);
            gui.stars[i] = star.gameObject;
        }
    }

    /// <summary>
    /// The goals preview: a plate with the word for goals and five slots, filled with the level display's goal
    /// widgets when the window opens.
    /// </summary>
    private static void Goals(MapStartLevelGUI gui, RectTransform panel, float y)
    {
        var plate = WindowPieces.Element(panel.transform, "Goals", Centre, new Vector2(0f, y), new Vector2(760f, 250f));
        WindowPieces.Picture(plate, "panel_dark", WindowPieces.BarColour).raycastTarget = false;
        var preview = plate.gameObject.AddComponent<MapGoals>();
        preview.goalsImage = LevelWindowPieces.LabelImage(plate.transform, "Label", Centre, new Vector2(0f, 95f), new Vector2(260f, 50f));
        // The slot count follows SlotX, so a change in the level display's layout carries over.
        // Positions are spread by 1.2: an x of 100 there becomes 120 here.
        preview.blocksSpawnPoints = new Transform[LevelDisplayTemplates.SlotX.Length];
        for (int i = 0; i < preview.blocksSpawnPoints.Length; i++)
            preview.blocksSpawnPoints[i] = WindowPieces.Element(plate.transform, "Slot" + i, Centre, new Vector2(LevelDisplayTemplates.SlotX[i] * 1.2f, -25f), new Vector2(150f, 170f)).transform;
        // Existence is tested while the window is being built, so the goal templates must be
        // registered by then; otherwise the field is left as it was.
        if (Templates.Exists(GuiManager.GoalTemplate)) preview.blocks = Resources.Load<GameObject>(GuiManager.GoalTemplate);
        if (Templates.Exists(GuiManager.ScoreGoalTemplate)) preview.scoreImage = Resources.Load<GameObject>(GuiManager.ScoreGoalTemplate);
        var cc = panel.transform.parent != null ? panel.transform.parent.GetComponent<CanvasControl>() : null;
        // This is a second listener on the enable event that Common already gave to the gui, so
        // the preview fills itself on each opening.
        if (cc != null) cc.onEnableEvent.AddPersistentListener(preview.StartEvent);
    }

    /// <summary>The hard-level sign: its label and the coins a first win pays.</summary>
    private static void HardSign(MapStartLevelGUI gui, RectTransform panel, float y)
    {
        var sign = WindowPieces.Element(panel.transform, "Hard", Centre, new Vector2(0f, y), new Vector2(420f, 90f));
        WindowPieces.Picture(sign, "panel_dark", WindowPieces.CancelColour).raycastTarget = false;
        gui.hardImage = LevelWindowPieces.LabelImage(sign.transform, "Label", Centre, new Vector2(-60f, 0f), new Vector2(240f, 70f));
        var coin = WindowPieces.Element(sign.transform, "Coin", Centre, new Vector2(110f, 0f), new Vector2(56f, 56f));
        WindowPieces.Picture(coin, "coin", WindowPieces.ActionColour).raycastTarget = false;
        // The amount is read once, at building; a later change of _hardRewardValue would not reach
        // this label. SaveLevelStats pays the same variable.
        WindowPieces.Label(sign.transform, "Value", "+" + GlobalVariable._hardRewardValue, 40, Centre, new Vector2(170f, 0f), new Vector2(80f, 60f), WindowPieces.LightText);
        // The sign starts hidden and is handed to the gui, so a level that is not hard needs no
        // extra step.
        sign.gameObject.SetActive(false);
        gui.hard = sign.gameObject;
    }

    /// <summary>The round button in the top-right corner, which the back key presses too.</summary>
    private static void Close(RectTransform panel, MapStartLevelGUI gui, int state, string icon)
    {
        var close = WindowPieces.Button(panel.transform, "Close", "", new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(110f, 110f), "button_close", WindowPieces.CancelColour);
        var iconRt = WindowPieces.Element(close.transform, "Icon", Centre, Vector2.zero, new Vector2(60f, 60f));
        // The icon ignores the pointer, so a press on it lands on the button beneath.
        WindowPieces.Picture(iconRt, icon, WindowPieces.LightText).raycastTarget = false;
        close.buttonTrigger.AddPersistentListener(() => gui.ButtonPress(state));
        var handler = panel.transform.parent != null ? panel.transform.parent.GetComponent<AndroidBackButtonHandler>() : null;
        // The back key sends the same state as the button, so both leave by one path. Without a
        // handler on the parent only the button works.
        if (handler != null) handler.buttonTrigger.AddPersistentListener(() => gui.ButtonPress(state));
    }
}
