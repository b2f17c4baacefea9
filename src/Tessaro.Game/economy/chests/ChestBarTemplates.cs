/*
 * Registers three builders, each under the template folder plus its window id; a builder receives
 * an empty-handed root object and fills it with pictures, texts and components. Both top bars
 * start from Plate, which lays out the icon, count and fill, and then add their own widgets and
 * hand them references to those parts. The reset window is built on a panel instead. Behaviour is
 * attached through persistent listeners, which tie map steps, canvas enabling and button presses
 * to methods of the added components.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The star-chest and royal-chest top bars, and the window that offers the star event's video restart.</summary>
public static class ChestBarTemplates
{
    private static readonly Vector2 Centre = LevelWindowPieces.Centre;
    private static readonly Vector2 PlateSize = new(300f, 110f);
    private static readonly Color FillColour = new(0.98f, 0.8f, 0.2f, 1f);

    public static void Register()
    {
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.StarChestTop, StarChestTop);
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.RoyalChestTop, RoyalChestTop);
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.StarChestTimerReset, TimerReset);
    }

    /// <summary>
    /// The id must have an entry in WindowCatalog.Bars: Array.Find gives only a default value for a
    /// missing one, and the ! checks nothing at run time.
    /// </summary>
    private static BarSpec Spec(CommonWindows id) => Array.Find(WindowCatalog.Bars, b => b.Id == id)!;

    /// <summary>The bar's plate with an icon, a count over a fill bar; the bar scales from its left end.</summary>
    private static (RectTransform plate, RectTransform icon, RectTransform fill, Text count) Plate(GameObject root, CommonWindows id, string icon)
    {
        // This call has to come first, because it creates the Bar object and its Icon and Count
        // children that are looked up by name below.
        var cc = WindowTemplates.Bar(root, Spec(id));
        var plate = (RectTransform)root.transform.Find("Bar")!.GetComponent<RectTransform>()!;
        plate.sizeDelta = PlateSize;
        // Added to the position the bar already has from its spec, so a change there still moves
        // the plate.
        plate.anchoredPosition += new Vector2(30f, 0f);
        var iconRt = plate.transform.Find("Icon")!.GetComponent<RectTransform>()!;
        iconRt.GetComponent<Image>()!.sprite = WindowLook.Sprite(icon);
        var count = plate.transform.Find("Count")!.GetComponent<Text>()!;
        var countRt = count.GetComponent<RectTransform>()!;
        countRt.anchoredPosition = new Vector2(30f, 18f);
        count.fontSize = 40;
        var frame = WindowPieces.Element(plate.transform, "Frame", Centre, new Vector2(30f, -26f), new Vector2(180f, 30f));
        WindowPieces.Picture(frame, "bar_frame", WindowPieces.BarColour).raycastTarget = false;
        // Anchored at the frame's left edge with a 4 unit margin: 4 + 172 leaves 4 of the frame's
        // 180 on the right, and 22 of 30 in height leaves 4 above and below.
        var fill = WindowPieces.Element(frame.transform, "Fill", new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(172f, 22f));
        // Growth is done by scaling x, so the pivot sits on the left edge; with a centred pivot
        // the fill would spread both ways.
        fill.pivot = new Vector2(0f, 0.5f);
        WindowPieces.Picture(fill, "bar_fill", FillColour).raycastTarget = false;
        // Starts empty. An x scale of 1 is full, the cap that BarLerp.Target keeps, and 0.5 would
        // show 86 units.
        fill.localScale = new Vector3(0f, 1f, 1f);
        _ = cc;
        return (plate, iconRt, fill, count);
    }

    private static void StarChestTop(GameObject root)
    {
        var (plate, icon, fill, count) = Plate(root, CommonWindows.StarChestTop, "chest_star_closed");
        // Added before the chest, whose Awake looks for a handler on the same object when none has
        // been assigned.
        var handler = root.AddComponent<MapManagerHandler>();
        var chest = root.AddComponent<GUIStartChest>();
        chest.mapManagerHandler = handler;
        chest.target = icon.transform;
        // The map's sequence waits on these two steps: each chest method must report back through
        // the handler, or, for the star flight, pass a batch to MapEffects.
        handler.startEvent.AddPersistentListener(chest.FireStarsToTop);
        handler.endEvent.AddPersistentListener(chest.SetProgressBar);
        var bar = root.AddComponent<ChestStarProgressBar>();
        bar.mapManagerHandler = handler;
        bar.bar = fill;
        bar._text = count;

        var plus = WindowPieces.Button(plate.transform, "ButtonPlus", "", new Vector2(1f, 0.5f), new Vector2(0f, 0f), new Vector2(80f, 80f),
            "button_plus", WindowPieces.ActionColour);
        plus.closeAfterClick = false;
        plus.buttonTrigger.AddPersistentListener(chest.PlusButtonPress);
        chest.openButton = plus;

        // Beside the plate, past the plus button: the event's name over the rest of its period.
        var eventMode = WindowPieces.Element(plate.transform, "EventMode", new Vector2(1f, 0.5f), new Vector2(150f, 0f), new Vector2(200f, 100f));
        // The event and full displays take the same place on the plate, 150 units past its right
        // edge, so they would overlap if both were active.
        chest.eventMode = eventMode.gameObject;
        chest.eventImage = LevelWindowPieces.LabelImage(eventMode.transform, "Label", Centre, new Vector2(0f, 24f), new Vector2(200f, 44f));
        var timer = eventMode.gameObject.AddComponent<CountdownTimer>();
        timer.timerId = TimerId.StarChest;
        // The label above covers heights 2 to 46 and this text -46 to 2, so the two meet without
        // overlapping inside the 100 unit box.
        timer.timer = WindowPieces.Label(eventMode.transform, "Timer", "", 36, Centre, new Vector2(0f, -22f), new Vector2(200f, 48f), WindowPieces.LightText);
        var fullMode = WindowPieces.Element(plate.transform, "FullMode", new Vector2(1f, 0.5f), new Vector2(150f, 0f), new Vector2(200f, 100f));
        chest.fullMode = fullMode.gameObject;
        chest.fullImage = LevelWindowPieces.LabelImage(fullMode.transform, "Label", Centre, Vector2.zero, new Vector2(200f, 44f));
    }

    private static void RoyalChestTop(GameObject root)
    {
        var (plate, icon, fill, count) = Plate(root, CommonWindows.RoyalChestTop, "chest_royal_closed");
        // Plate has to run before this, since the canvas control is expected on the root by now.
        var cc = root.GetComponent<CanvasControl>()!;
        var bar = root.AddComponent<ChestProgressBar>();
        bar.bar = fill;
        bar._text = count;
        // Runs the bar's start each time the canvas raises its enable event, not just once at
        // building.
        cc.onEnableEvent.AddPersistentListener(bar.StartEvent);

        var widget = root.AddComponent<GUIMapChest>();
        widget.royalChest = icon.gameObject;
        // Laid over the left end of the plate as a second icon; the widget holds both icons as
        // separate objects, so either can be switched alone.
        var mapIcon = WindowPieces.Element(plate.transform, "MapChest", new Vector2(0f, 0.5f), new Vector2(48f, 0f), new Vector2(84f, 84f));
        WindowPieces.Picture(mapIcon, "chest_map_closed", WindowPieces.ActionColour).raycastTarget = false;
        widget.mapChest = mapIcon.gameObject;
        // The royal display is the bar; the map display names the level of the next map chest instead.
        var chestMode = new GameObject("ChestMode") { layer = WindowPieces.UiLayer };
        // The RectTransform is there before parenting, so the group joins the plate as a layout
        // element.
        chestMode.AddComponent<RectTransform>();
        chestMode.transform.SetParent(plate.transform, false);
        // Keeping the world position holds the count and the frame where Plate put them, although
        // their parent changes. The fill moves along as the frame's child, so the bar's reference
        // to it stays valid.
        count.transform.SetParent(chestMode.transform, true);
        plate.transform.Find("Frame")!.SetParent(chestMode.transform, true);
        widget.chestMode = chestMode;
        // Parented to the plate and not to ChestMode, so hiding that group leaves this label
        // visible; it also shares its place with MapLabel below.
        widget.chestImage = LevelWindowPieces.LabelImage(plate.transform, "RoyalLabel", new Vector2(1f, 0.5f), new Vector2(120f, 0f), new Vector2(200f, 44f));
        var mapMode = WindowPieces.Element(plate.transform, "MapMode", Centre, new Vector2(30f, 0f), new Vector2(220f, 100f));
        widget.mapMode = mapMode.gameObject;
        widget.levelImage = LevelWindowPieces.LabelImage(mapMode.transform, "Label", Centre, new Vector2(0f, 22f), new Vector2(200f, 44f));
        widget.levelText = WindowPieces.Label(mapMode.transform, "Level", "", 44, Centre, new Vector2(0f, -24f), new Vector2(200f, 50f), WindowPieces.LightText);
        widget.mapImage = LevelWindowPieces.LabelImage(plate.transform, "MapLabel", new Vector2(1f, 0.5f), new Vector2(120f, 0f), new Vector2(200f, 44f));
    }

    private static void TimerReset(GameObject root)
    {
        var panel = LevelWindowPieces.Window(root, CommonWindows.StarChestTimerReset, new Vector2(900f, 900f), out var cc);
        var gui = panel.gameObject.AddComponent<StarChestTimerReset>();
        var header = WindowPieces.Element(panel.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(780f, 110f));
        WindowPieces.Picture(header, "panel_header", WindowPieces.HeaderColour).raycastTarget = false;
        gui.titleImage = LevelWindowPieces.LabelImage(header.transform, "Label", Centre, Vector2.zero, new Vector2(560f, 90f));
        var star = WindowPieces.Element(panel.transform, "Chest", Centre, new Vector2(0f, 150f), new Vector2(300f, 300f));
        WindowPieces.Picture(star, "chest_star_closed", WindowPieces.HeaderColour).raycastTarget = false;
        gui.mainText = WindowPieces.Label(panel.transform, "Body", "", 44, Centre, new Vector2(0f, -100f), new Vector2(760f, 200f), WindowPieces.TextColour);
        var video = WindowPieces.Button(panel.transform, "ButtonVideo", "", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(300f, 140f),
            "button_blue", WindowPieces.HeaderColour);
        // The press must not close the window, because the video's outcome comes back to the
        // component on this panel.
        video.closeAfterClick = false;
        var icon = WindowPieces.Element(video.transform, "Icon", Centre, Vector2.zero, new Vector2(90f, 90f));
        WindowPieces.Picture(icon, "icon_video", WindowPieces.LightText).raycastTarget = false;
        var ads = gui.gameObject.AddComponent<AdsHandler>();
        video.buttonTrigger.AddPersistentListener(ads.ActivateRewardedVideo);
        // The video ends in one of two ways, and each event leads to its own method: endEvent to
        // the success path, filedEvent to the failure path.
        ads.endEvent.AddPersistentListener(gui.RewardedSucsess);
        ads.filedEvent.AddPersistentListener(gui.RewardedFiled);
        WindowPieces.CloseButton(panel);
        // The enable and disable events pair StartEvent with EndEvent, so whatever one sets up per
        // showing can be undone by the other.
        cc.onEnableEvent.AddPersistentListener(gui.StartEvent);
        cc.onDisableEvent.AddPersistentListener(gui.EndEvent);
    }
}
