/*
 * Builds the chest windows in code and registers a builder for each row of the Windows table.
 * Window lays out the title, chest and reward that the two variants share, then adds either one
 * ChestButton with an Animator or a video button beside a plain one. A ChestReward on the panel
 * holds the references it later updates and receives the window's enable and disable events. The
 * doubling variant has no Animator: its buttons lead to the plain window, where the chest is
 * opened and claimed.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The six chest windows: a plain and a doubling one for the map, royal and star chests.</summary>
public static class ChestTemplates
{
    private static readonly Vector2 Centre = LevelWindowPieces.Centre;
    public static readonly Vector2 PanelSize = new(900f, 1150f);
    private static readonly Vector2 ActionSize = new(440f, 150f);

    /// <summary>
    /// Each row drives one registration: window names the template, chest selects the reward kind,
    /// doubling picks the button layout, and art completes picture names, so "royal" gives
    /// "chest_royal_closed" and "chest_royal_opened". A new window needs a row here and both
    /// pictures.
    /// </summary>
    public static readonly (CommonWindows window, ChestId chest, bool doubling, string art)[] Windows =
    {
        (CommonWindows.Chest, ChestId.MapChest, false, "map"),
        (CommonWindows.ChestX2, ChestId.MapChest, true, "map"),
        (CommonWindows.ChestRoyal, ChestId.RoyalChest, false, "royal"),
        (CommonWindows.ChestRoyalX2, ChestId.RoyalChest, true, "royal"),
        (CommonWindows.ChestStar, ChestId.StarChest, false, "star"),
        (CommonWindows.ChestStarX2, ChestId.StarChest, true, "star"),
    };

    public static void Register()
    {
        foreach (var w in Windows)
        {
            var spec = w;
            // The key is the folder followed by the enum name, such as "ChestRoyalX2", so renaming
            // an enum member changes the template's path. The lambda keeps its own row for when
            // the template is built.
            Templates.Register(CommonCanvasGUI.TemplateFolder + spec.window, go => Window(go, spec.window, spec.chest, spec.doubling, spec.art));
        }
    }

    private static void Window(GameObject root, CommonWindows window, ChestId chest, bool doubling, string art)
    {
        var panel = LevelWindowPieces.Window(root, window, PanelSize, out var cc);
        var gui = panel.gameObject.AddComponent<ChestReward>();
        gui.id = chest;
        gui.showInterstential = ChestValues.ShowInterstitial(window);

        var header = WindowPieces.Element(panel.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(780f, 110f));
        WindowPieces.Picture(header, "panel_header", WindowPieces.HeaderColour).raycastTarget = false;
        gui.titleImage = LevelWindowPieces.LabelImage(header.transform, "Label", Centre, Vector2.zero, new Vector2(560f, 90f));

        // The doubling window's two buttons take more room below the chest.
        float chestY = doubling ? 200f : 110f, rewardY = doubling ? -90f : -200f, chestSize = doubling ? 400f : 460f;
        // The glow sits 40 above the chest's centre: at 150 in the plain window, at 240 in the
        // doubling one. It is created before the chest so that the chest is drawn over it.
        var glow = WindowPieces.Element(panel.transform, "Glow", Centre, new Vector2(0f, chestY + 40f), new Vector2(640f, 640f));
        WindowPieces.Picture(glow, "light_rays", LevelWindowPieces.Clear).raycastTarget = false;
        var body = WindowPieces.Element(panel.transform, "Chest", Centre, new Vector2(0f, chestY), new Vector2(chestSize, chestSize));
        WindowPieces.Picture(WindowPieces.Stretch(body.transform, "Closed"), "chest_" + art + "_closed", WindowPieces.HeaderColour).raycastTarget = false;
        var opened = WindowPieces.Stretch(body.transform, "Opened");
        WindowPieces.Picture(opened, "chest_" + art + "_opened", WindowPieces.ActionColour).raycastTarget = false;
        // Closed and Opened fill the same area, so only the closed picture may be active at first.
        opened.gameObject.SetActive(false);

        // Taking positions as centres, the plain chest ends at 110 - 230 = -120 and this panel
        // starts at -200 + 75 = -125; in the doubling window the edges are 0 and -15. Changing a
        // size or offset can make them overlap.
        var reward = WindowPieces.Element(panel.transform, "Reward", Centre, new Vector2(0f, rewardY), new Vector2(520f, 150f));
        WindowPieces.Picture(reward, "panel_inner", WindowPieces.BarColour).raycastTarget = false;
        var icon = WindowPieces.Element(reward.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(130f, 130f));
        // The coin picture is only the starting one; ChestReward replaces it on each opening
        // according to the pending reward.
        gui.rewardIcon = WindowPieces.Picture(icon, "coin_stack", WindowPieces.LightText);
        gui.rewardIcon.raycastTarget = false;
        // ChestReward reads this position at the claim press, as the point a coin reward flies
        // from.
        gui.coinImage = icon.transform;
        gui._text = WindowPieces.Label(reward.transform, "Amount", "", 72, Centre, new Vector2(60f, 0f), new Vector2(300f, 120f), WindowPieces.TextColour);
        if (doubling)
        {
            // Closed, the doubling window shows what the video doubles.
            reward.gameObject.SetActive(true);
            DoublingButtons(panel, gui);
        }
        else
        {
            reward.gameObject.SetActive(false);
            gui.anim = panel.gameObject.AddComponent<Animator>();
            gui.anim.runtimeAnimatorController = ChestAnimations.Chest();
            PressButton(panel, gui);
        }
        // Ties the reward lookup to each enabling of the window rather than to its creation, so a
        // window that is shown again displays the reward pending then.
        cc.onEnableEvent.AddPersistentListener(gui.StartEvent);
        cc.onDisableEvent.AddPersistentListener(gui.EndEvent);
    }

    /// <summary>One button for both presses: the open label, then the claim label.</summary>
    private static void PressButton(RectTransform panel, ChestReward gui)
    {
        var rt = WindowPieces.Element(panel.transform, "ButtonChest", new Vector2(0.5f, 0f), new Vector2(0f, 130f), ActionSize);
        var image = WindowPieces.Picture(rt, "button_green", WindowPieces.ActionColour);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        var press = rt.gameObject.AddComponent<ChestButton>();
        press.chestReward = gui;
        button.onClick.AddPersistentListener(press.Press);
        gui.mainImage = LevelWindowPieces.LabelImage(rt.transform, "Label", Centre, Vector2.zero, new Vector2(ActionSize.x - 60f, ActionSize.y - 40f));
        // ChestReward hides this object on the opening press, and SetImage shows it again with the
        // claim label, so no click lands between the two.
        gui.but = rt.gameObject;
    }

    /// <summary>The video that doubles the reward, and the plain claim without it.</summary>
    private static void DoublingButtons(RectTransform panel, ChestReward gui)
    {
        var video = WindowPieces.Button(panel.transform, "ButtonVideo", "x2", new Vector2(0.5f, 0f), new Vector2(0f, 300f), ActionSize,
            "button_blue", WindowPieces.HeaderColour);
        // The window must stay open while the video runs; ChestReward closes it from either
        // outcome below, after queuing the plain window.
        video.closeAfterClick = false;
        var videoIcon = WindowPieces.Element(video.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(80f, 80f));
        WindowPieces.Picture(videoIcon, "icon_video", WindowPieces.LightText).raycastTarget = false;
        var ads = gui.gameObject.AddComponent<AdsHandler>();
        video.buttonTrigger.AddPersistentListener(ads.ActivateRewardedVideo);
        ads.endEvent.AddPersistentListener(gui.CloseAndAddBonus);
        ads.filedEvent.AddPersistentListener(gui.FiledEvent);

        var plain = WindowPieces.Button(panel.transform, "ButtonChest", "", new Vector2(0.5f, 0f), new Vector2(0f, 120f), ActionSize,
            "button_green", WindowPieces.ActionColour);
        plain.closeAfterClick = false;
        // Declining takes the same path as a failed video: the plain window follows with the
        // reward undoubled.
        plain.buttonTrigger.AddPersistentListener(gui.FiledEvent);
        // gui.but stays unset here, so SetImage changes the label without touching the button's
        // visibility.
        gui.mainImage = LevelWindowPieces.LabelImage(plain.transform, "Label", Centre, Vector2.zero, new Vector2(ActionSize.x - 60f, ActionSize.y - 40f));
    }
}
