/*
 * Builds the prize wheel's objects in code and files each builder under a template key through
 * Register. Window lays out the panel and hands its parts to a Wheel component, which runs the
 * spin from there; Bar does the same for WheelTop and its button on the map. SignFlight and Sign
 * form a chain: the flying picture carries the sign's template, and the sign it leaves reports
 * itself to WheelTop through WheelSign. Both countdown labels use TimerId.Wheel, the timer
 * WheelTop starts.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The prize wheel's window, the wheel's top-bar button, and the map sign of a locked free spin.</summary>
public static class WheelTemplates
{
    /// <summary>
    /// Used both to register the sign and to load it in SignFlight, so the two must stay the same
    /// key.
    /// </summary>
    public const string SignTemplate = "economy/WheelSign";
    public const string SignFlightTemplate = "fx/WheelSign";

    /// <summary>In front of the level buttons on the map.</summary>
    public const int SignOrder = 45;

    private static readonly Vector2 Centre = LevelWindowPieces.Centre;
    public static readonly Vector2 WindowSize = new(960f, 1260f);
    public static readonly Vector2 DiscSize = new(700f, 700f);
    /// <summary>
    /// The hub, pointer and prize target are placed from this point too, so moving it moves the
    /// whole wheel together.
    /// </summary>
    public static readonly Vector2 DiscCentre = new(0f, 90f);
    private static readonly Vector2 PressSize = new(520f, 150f);

    /// <summary>Distance of the prizes from the disc's centre, in canvas units.</summary>
    public const float PrizeRadius = 230f;

    /// <summary>
    /// Hands over the builders only, so no object is made here. The window and the bar are keyed by
    /// folder plus window name, the two signs by their full key.
    /// </summary>
    public static void Register()
    {
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.Wheel, Window);
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.WheelTop, Bar);
        Templates.Register(SignTemplate, Sign);
        Templates.Register(SignFlightTemplate, SignFlight);
    }

    /// <summary>Where the prize of sector <paramref name="i"/> sits on the disc: at the pointer (the top) when the disc turns to 45 × i degrees.</summary>
    public static Vector2 SectorPosition(int i)
    {
        // Counts clockwise from the top: sector 0 gives 90 degrees and (0, 230), sector 2 gives 0
        // degrees and (230, 0), sector 4 gives (0, -230). Steps of 45 degrees make eight places,
        // so index 8 would land on sector 0 again.
        float a = (90f - 45f * i) * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a) * PrizeRadius, MathF.Sin(a) * PrizeRadius);
    }

    public static void Window(GameObject root)
    {
        var panel = LevelWindowPieces.Window(root, CommonWindows.Wheel, WindowSize, out var cc);
        var wheel = panel.gameObject.AddComponent<Wheel>();
        // Comes before the sector loop, which reads prizeArray once; the wheel gets no reference
        // to the icons and counts, so a later change to the array would not reach them.
        RewardValues.ApplyTo(wheel);

        var header = WindowPieces.Element(panel.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(WindowSize.x - 120f, 110f));
        WindowPieces.Picture(header, "panel_header", WindowPieces.HeaderColour).raycastTarget = false;
        wheel.headerText = LevelWindowPieces.LabelImage(header.transform, "Label", Centre, Vector2.zero, new Vector2(500f, 90f));

        var disc = WindowPieces.Element(panel.transform, "Disc", Centre, DiscCentre, DiscSize);
        WindowPieces.Picture(disc, "wheel_disc", WindowPieces.HeaderColour).raycastTarget = false;
        wheel.diceObject = disc.transform;
        for (int i = 0; i < wheel.prizeArray.Count; i++)
        {
            var prize = wheel.prizeArray[i].element;
            var slot = WindowPieces.Element(disc.transform, "Sector" + i, Centre, SectorPosition(i), new Vector2(150f, 170f));
            // Turns the slot so that its top faces outward. Sector 2 sits on the right at -90
            // degrees; when the disc turns by 90 it reaches the pointer and the two angles cancel,
            // leaving the prize upright.
            slot.transform.localRotation = Quaternion.Euler(0f, 0f, -45f * i);
            var icon = WindowPieces.Element(slot.transform, "Icon", Centre, new Vector2(0f, 25f), new Vector2(110f, 110f));
            WindowPieces.Picture(icon, PrizeSprite(prize.item), WindowPieces.ActionColour).raycastTarget = false;
            WindowPieces.Label(slot.transform, "Count", prize.count.ToString(System.Globalization.CultureInfo.InvariantCulture), 40,
                Centre, new Vector2(0f, -55f), new Vector2(150f, 56f), WindowPieces.TextColour);
        }
        // The hub, pointer and prize target hang on the panel, not on the disc, so they stay still
        // while the disc turns.
        var hub = WindowPieces.Element(panel.transform, "Hub", Centre, DiscCentre, new Vector2(170f, 170f));
        WindowPieces.Picture(hub, "wheel_hub", WindowPieces.PanelColour).raycastTarget = false;
        // Half the disc's height plus 10 puts the pointer 360 above the disc's centre, just past
        // the rim at the top, where SectorPosition expects it.
        var pointer = WindowPieces.Element(panel.transform, "Pointer", Centre, DiscCentre + new Vector2(0f, DiscSize.y / 2f + 10f), new Vector2(110f, 130f));
        WindowPieces.Picture(pointer, "wheel_pointer", WindowPieces.CancelColour).raycastTarget = false;
        wheel.prizeTarget = WindowPieces.Element(panel.transform, "PrizeTarget", Centre, DiscCentre, new Vector2(220f, 220f)).transform;

        var timer = WindowPieces.Element(panel.transform, "Timer", new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(700f, 80f));
        wheel.timerImage = LevelWindowPieces.LabelImage(timer.transform, "Label", Centre, new Vector2(-110f, 0f), new Vector2(420f, 70f));
        var countdown = WindowPieces.Label(timer.transform, "Countdown", "", 48, Centre, new Vector2(220f, 0f), new Vector2(220f, 70f), WindowPieces.HeaderColour);
        var ticker = countdown.gameObject.AddComponent<CountdownTimer>();
        ticker.timer = countdown;
        ticker.timerId = TimerId.Wheel;
        // The caption and the countdown are both children of this object, so the wheel can switch
        // them as one.
        wheel.timerObj = timer.gameObject;

        var press = WindowPieces.Button(panel.transform, "ButtonSpin", "", new Vector2(0.5f, 0f), new Vector2(0f, 150f), PressSize, "button_green", WindowPieces.ActionColour);
        // The spin plays on the disc in this same window, so a press must not close it.
        press.closeAfterClick = false;
        press.buttonTrigger.AddPersistentListener(wheel.Spin);
        wheel.pressButton = press;
        // Free and Claim fill the same spot, and the coin with its price lies across it too; shown
        // together they would overlap, so the wheel holds a reference to each.
        wheel.freeImage = LevelWindowPieces.LabelImage(press.transform, "Free", Centre, Vector2.zero, new Vector2(PressSize.x - 80f, 100f));
        wheel.claimImage = LevelWindowPieces.LabelImage(press.transform, "Claim", Centre, Vector2.zero, new Vector2(PressSize.x - 80f, 100f));
        var coin = WindowPieces.Element(press.transform, "Coin", Centre, new Vector2(-70f, 0f), new Vector2(80f, 80f));
        wheel.coinImage = WindowPieces.Picture(coin, "coin", new Color(0.98f, 0.8f, 0.2f, 1f));
        wheel.coinImage.raycastTarget = false;
        wheel.priceText = WindowPieces.Label(press.transform, "Price", "", 56, Centre, new Vector2(50f, 0f), new Vector2(200f, 90f), WindowPieces.LightText);

        WindowPieces.CloseButton(panel);
        cc.onEnableEvent.AddPersistentListener(wheel.StartEvent);
        cc.onDisableEvent.AddPersistentListener(wheel.EndEvent);
    }

    /// <summary>
    /// An item without a case of its own gets the coin picture, so a new kind of prize needs a line
    /// here.
    /// </summary>
    public static string PrizeSprite(InventoryItems item) => item switch
    {
        InventoryItems.Life => "heart",
        InventoryItems.ExtraMovies => "extra_moves",
        InventoryItems.Wand => "wand_1",
        InventoryItems.SuperWand => "superwand_2",
        _ => "coin",
    };

    /// <summary>The round wheel button with the countdown to the next free spin under it; its action runs in the map's sequence.</summary>
    public static void Bar(GameObject root)
    {
        // The catalogue must hold an entry with this id, as the result is used without a null
        // check.
        var spec = Array.Find(WindowCatalog.Bars, b => b.Id == CommonWindows.WheelTop)!;
        WindowTemplates.Bar(root, spec);
        // Added before WheelTop, whose Awake looks for a handler on the same object when its field
        // is empty. MapStartEvent also reports its end to this handler, which lets the map's
        // sequence go on.
        var handler = root.AddComponent<MapManagerHandler>();
        var top = root.AddComponent<WheelTop>();
        top.mapManagerHandler = handler;
        handler.startEvent.AddPersistentListener(top.MapStartEvent);
        // Needs the bar built above: a direct child named "Bar" that carries a GUIButton.
        var button = root.transform.Find("Bar")!.GetComponent<GUIButton>()!;
        button.buttonTrigger.AddPersistentListener(top.ButtonPress);
        // WheelTop's Start takes the sign's starting point from this button, so it has to be set
        // by then.
        top._button = button;
        var countdown = WindowPieces.Label(button.transform, "Countdown", "", 30, new Vector2(0.5f, 0f), new Vector2(0f, -24f), new Vector2(200f, 44f), WindowPieces.LightText);
        var ticker = countdown.gameObject.AddComponent<CountdownTimer>();
        ticker.timer = countdown;
        ticker.timerId = TimerId.Wheel;
    }

    /// <summary>The sign on the map: the wheel's picture beside the level whose win unlocks the free spin.</summary>
    public static void Sign(GameObject go)
    {
        go.layer = MapLayers.MapLayer;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingLayerName = LevelButtonTemplate.SortingLayer;
        sr.sortingOrder = SignOrder;
        go.AddComponent<AtlasSprite>().spriteName = "wheel_sign";
        go.transform.localScale = new Vector3(0.7f, 0.7f, 1f);
        // On Start this keeps the sign across scene loads and sets it as WheelTop's currentSign,
        // which stops MapStartEvent from sending a second one and lets DestroyMapSign remove it
        // once the free spin is used.
        go.AddComponent<WheelSign>();
    }

    /// <summary>The sign's flight from the button; on arrival it leaves the sign where it landed.</summary>
    private static void SignFlight(GameObject go)
    {
        FxTemplates.Walker(go, 1.2f, 0f, useMapEffects: true);
        FxTemplates.Sprite(go, "wheel_sign");
        var create = go.AddComponent<CreateObject>();
        var sign = Resources.Load<GameObject>(SignTemplate);
        // If the template does not load, the flight is still built but has no sign to leave
        // behind.
        if (sign != null) create.obj.Add(sign);
    }
}
