/*
 * Builds four screens in code: the title menu, the settings bar, the about window and the
 * character choice. Register files each builder method under a template name, and a builder is
 * handed a root object which it fills with a canvas, elements and behaviours. Each builder adds
 * its behaviour before its buttons, because the buttons' listeners and the behaviour's fields
 * refer to each other. Texts and label pictures that depend on language start empty and are filled
 * by the behaviours' Start. The title menu and the character choice both number characters by
 * their index in PlayerSprites.
 */
using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The title menu, the settings menu's top bar, the about window and the character-choice window.</summary>
public static class MenuTemplates
{
    public const string TitleMenuTemplate = "game/MainMenu";

    /// <summary>Under the dark panel: a launch window opened over the title menu dims it.</summary>
    public const int TitleOrder = WindowSettings.DarkPanelOrder - 1;

    /// <summary>The characters' pictures, by character number.</summary>
    public static readonly string[] PlayerSprites = { "avatar_0", "avatar_1" };

    private static readonly Vector2 Centre = LevelWindowPieces.Centre;
    private static readonly Vector2 RoundButton = new(130f, 130f);
    /// <summary>
    /// Distance between the centres of two rows in the settings panel; with buttons 120 high it
    /// leaves a gap of 25. The panel and the tap area both multiply it by 6, so a seventh row means
    /// changing both.
    /// </summary>
    private const float PanelStep = 145f;

    public static void Register()
    {
        Templates.Register(TitleMenuTemplate, TitleMenu);
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.Menu, SettingsBar);
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.Additional, About);
        Templates.Register(CommonCanvasGUI.TemplateFolder + CommonWindows.CharChoose, CharacterChoice);
    }

    /// <summary>The logo, the chosen character and the play button over the map; hidden until shown.</summary>
    public static void TitleMenu(GameObject root)
    {
        WindowPieces.Canvas(root, TitleOrder);
        var cc = root.AddComponent<CanvasControl>();
        cc.noWindow = true;
        cc.dontDestroy = false;
        // MainMenu sits on the root, not on the panel, because the panel is switched off below: on
        // an inactive object it would lose its CloseAllWindowEventMethod subscription and could
        // not show the menu.
        var menu = root.AddComponent<MainMenu>();

        var panel = WindowPieces.Stretch(root.transform, "Panel");
        // The title clips fade a CanvasGroup at the empty path and call MainMenuGUI.End by name,
        // so the group, the animator and MainMenuGUI all belong on this one object.
        panel.gameObject.AddComponent<CanvasGroup>();
        var animator = panel.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = MenuAnimations.Title();
        var gui = panel.gameObject.AddComponent<MainMenuGUI>();
        gui.mainMenu = root;
        menu.mainMenuGUI = panel.gameObject;
        menu.anim = animator;

        var logo = WindowPieces.Element(panel.transform, "Logo", new Vector2(0.5f, 1f), new Vector2(0f, -430f), new Vector2(760f, 380f));
        var logoImage = WindowPieces.Picture(logo, "logo", WindowPieces.HeaderColour);
        logoImage.preserveAspect = true;
        logoImage.raycastTarget = false;

        var stage = WindowPieces.Element(panel.transform, "Character", Centre, new Vector2(0f, -60f), new Vector2(460f, 460f));
        WindowPieces.Picture(stage, "panel_inner", WindowPieces.BarColour).raycastTarget = false;
        // The pictures lie on the same spot; MainMenuGUI.Start switches them all off and then one
        // on, using the stored character's number as the index.
        gui.players = new GameObject[PlayerSprites.Length];
        for (int i = 0; i < PlayerSprites.Length; i++)
        {
            var picture = WindowPieces.Element(stage.transform, "Player" + i, Centre, Vector2.zero, new Vector2(360f, 360f));
            var image = WindowPieces.Picture(picture, PlayerSprites[i], WindowPieces.ActionColour);
            image.preserveAspect = true;
            image.raycastTarget = false;
            gui.players[i] = picture.gameObject;
        }

        var (play, label) = LevelWindowPieces.Action(panel.transform, "PlayButton", "button_green", "icon_play", new Vector2(0f, 420f), new Vector2(520f, 170f));
        // The press must not close the menu by itself: ActivateGame sets the "end" trigger, and
        // the event at the end of that clip starts the game and destroys the root.
        play.closeAfterClick = false;
        play.buttonTrigger.AddPersistentListener(menu.ActivateGame);
        gui.play = label;

        panel.gameObject.SetActive(false);
    }

    /// <summary>
    /// The settings menu's bar: the round open button in the top-right corner and, below it, the panel of
    /// switches and buttons that slides open.
    /// </summary>
    public static void SettingsBar(GameObject root)
    {
        // Under the dark panel while shut; the menu raises itself over the other bars while its panel is out.
        WindowPieces.Canvas(root, MenuGUI.ShutOrder);
        // This is the map position; MenuGUI.Place moves the bar between it and the level position
        // when the active scene changes.
        var bar = WindowPieces.Element(root.transform, "Bar", new Vector2(1f, 1f), new Vector2(-90f, -90f), RoundButton);
        var gui = bar.gameObject.AddComponent<MenuGUI>();
        var panelAnimator = bar.gameObject.AddComponent<Animator>();
        // "Panel" is the path the clips scale, so it must match the name of the child created
        // next. Passing openState keeps the controller's bool the same as the one MenuGUI.SetOpen
        // sets.
        panelAnimator.runtimeAnimatorController = MenuAnimations.Panel("Panel", gui.openState);
        gui.anim = panelAnimator;

        var panel = WindowPieces.Element(bar.transform, "Panel", new Vector2(0.5f, 0f), new Vector2(0f, -15f), new Vector2(160f, PanelStep * 6 + 30f));
        // With the pivot on the top edge, scaling the height from 0 to 1 unrolls the panel
        // downwards from 15 below the button.
        panel.pivot = new Vector2(0.5f, 1f);
        WindowPieces.Picture(panel, "panel_dark", WindowPieces.BarColour);
        panel.localScale = new Vector3(1f, 0f, 1f);

        gui.openButton = Round(bar.transform, "OpenButton", Vector2.zero, "button_round_blue", "icon_settings", gui.OpenButtonPress);
        gui.sfxSprite = new[] { WindowLook.Sprite("icon_sound_on"), WindowLook.Sprite("icon_sound_off") };
        gui.musicSprite = new[] { WindowLook.Sprite("icon_music_on"), WindowLook.Sprite("icon_music_off") };
        // Counts the rows as Next is called, so the order of the calls is the order on screen. The
        // first button's centre is at -30 - 145 * 0.5 = -102.5 and the sixth at -827.5, inside the
        // panel's height of 900.
        int row = 0;
        Button Next(string name, string sprite, string icon, Action press) =>
            Round(panel.transform, name, new Vector2(0f, -30f - PanelStep * (row++ + 0.5f)), sprite, icon, press, top: true);
        gui.soundButton = Next("SoundButton", "button_round_green", "icon_sound_on", gui.SoundButtonPress);
        gui.musicButton = Next("MusicButton", "button_round_green", "icon_music_on", gui.MusicButtonPress);
        var about = Next("AboutButton", "button_round_blue", "icon_info", gui.AdditionalButtonPress);
        var achievements = Next("AchievementsButton", "button_round_purple", "icon_achievements", gui.AchivementsButtonPress);
        var leaderboard = Next("LeaderboardButton", "button_round_purple", "icon_leaderboard", gui.LeaderboardButtonPress);
        var quit = Next("QuitButton", "button_round_red", "icon_quit", gui.RestButtonPress);
        gui.disableButtons = new[] { gui.soundButton, gui.musicButton, about, achievements, leaderboard, quit };
        // Both fields hold the same array: the buttons follow the panel's opening and closing, and
        // also the blocking of the whole menu. The open button is left out because MenuGUI handles
        // it separately.
        gui.blockBusttons = gui.disableButtons;
        MenuGUI.SetClickable(gui.disableButtons, false);

        // The open button and the open panel: a tap anywhere else closes the panel.
        var area = WindowPieces.Element(bar.transform, "MenuRect", new Vector2(0.5f, 1f), new Vector2(0f, 0f), new Vector2(200f, RoundButton.y + PanelStep * 6 + 60f));
        // Measured from the bar's top edge, the area is 130 + 870 + 60 = 1060 high; button, gap
        // and panel take 130 + 15 + 900 = 1045. It hangs on the bar rather than the panel, so the
        // panel's scaling does not shrink it.
        area.pivot = new Vector2(0.5f, 1f);
        gui.menuRect = area;

        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = WindowAnimations.Bar(bar.gameObject.name);
        var cc = root.AddComponent<CanvasControl>();
        cc.dontDestroy = WindowSettings.DontDestroy(CommonWindows.Menu);
        cc.noWindow = WindowSettings.NoWindow(CommonWindows.Menu);
        cc.disableInGame = WindowSettings.DisableInGame(CommonWindows.Menu);
        cc.executeNext = WindowSettings.ExecuteNext(CommonWindows.Menu);
        cc.anim = animator;
        cc.onEnableEvent.AddPersistentListener(gui.StartEvent);
    }

    /// <summary>A round button with an icon whose click runs <paramref name="press"/>.</summary>
    private static Button Round(Transform parent, string name, Vector2 position, string sprite, string icon, Action press, bool top = false)
    {
        var rt = WindowPieces.Element(parent, name, top ? new Vector2(0.5f, 1f) : Centre, position, new Vector2(120f, 120f));
        if (!top) rt.sizeDelta = RoundButton;
        var image = WindowPieces.Picture(rt, sprite, WindowPieces.HeaderColour);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddPersistentListener(press);
        // MenuGUI.SetIcon finds this child by the name "Icon"; under another name the on and off
        // icons would replace the round background instead. The size is read after the open
        // button's enlargement above.
        var iconRt = WindowPieces.Element(rt.transform, "Icon", Centre, Vector2.zero, rt.sizeDelta * 0.62f);
        WindowPieces.Picture(iconRt, icon, WindowPieces.LightText).raycastTarget = false;
        return button;
    }

    /// <summary>The about window: the logo, the support text, the mail button and the version.</summary>
    public static void About(GameObject root)
    {
        var panel = LevelWindowPieces.Window(root, CommonWindows.Additional, new Vector2(900f, 1000f), out var cc);
        // AdditionalWindow looks for its CanvasControl on its parent in Awake, so it has to sit
        // directly below the object that carries it.
        var gui = panel.gameObject.AddComponent<AdditionalWindow>();
        cc.onEnableEvent.AddPersistentListener(gui.StartEvent);
        var logo = WindowPieces.Element(panel.transform, "Logo", new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(600f, 260f));
        var logoImage = WindowPieces.Picture(logo, "logo", WindowPieces.HeaderColour);
        logoImage.preserveAspect = true;
        logoImage.raycastTarget = false;
        gui.support = WindowPieces.Label(panel.transform, "Support", "", 48, Centre, new Vector2(0f, 20f), new Vector2(760f, 220f), WindowPieces.TextColour);
        var mail = WindowPieces.Button(panel.transform, "ButtonSupport", "", new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(380f, 140f), "button_green", WindowPieces.ActionColour);
        var icon = WindowPieces.Element(mail.transform, "Icon", Centre, Vector2.zero, new Vector2(90f, 90f));
        WindowPieces.Picture(icon, "icon_feedback", WindowPieces.LightText).raycastTarget = false;
        // PressButton only records the choice; AdditionalWindow.End opens the mail link after the
        // window has closed.
        mail.buttonTrigger.AddPersistentListener(() => gui.PressButton(AdditionalWindow.SupportLink));
        gui.gameVersion = WindowPieces.Label(panel.transform, "Version", "", 36, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(760f, 60f), WindowPieces.TextColour);
        var close = WindowPieces.CloseButton(panel);
        // CloseButton closes the window through the CanvasControl itself, so the button's own
        // closing is turned off. The back button runs the same method, and the pressed flag lets
        // only the first of them act.
        close.closeAfterClick = false;
        close.buttonTrigger.AddPersistentListener(gui.CloseButton);
        root.GetComponent<AndroidBackButtonHandler>()!.buttonTrigger.AddPersistentListener(gui.CloseButton);
    }

    /// <summary>The character-choice window: its heading and one button per character.</summary>
    public static void CharacterChoice(GameObject root)
    {
        var panel = LevelWindowPieces.Window(root, CommonWindows.CharChoose, new Vector2(900f, 900f), out _);
        var gui = panel.gameObject.AddComponent<CharChoose>();
        // CharChoose.End destroys this root only after a choice; closing without one leaves it in
        // place.
        gui.rootGO = root;
        var header = WindowPieces.Element(panel.transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(780f, 110f));
        WindowPieces.Picture(header, "panel_header", WindowPieces.HeaderColour).raycastTarget = false;
        gui.chooseText = LevelWindowPieces.LabelImage(header.transform, "Label", Centre, Vector2.zero, new Vector2(560f, 80f));
        for (int i = 0; i < PlayerSprites.Length; i++)
        {
            // A copy for each pass: the listener runs after the loop, when a captured i would
            // already equal PlayerSprites.Length for every button.
            int num = i;
            // Centres the row: two characters stand at -180 and 180. The 2f matters, since
            // whole-number division would give 0 and 360. Three buttons would span 1040, wider
            // than the 900 panel.
            float x = (i - (PlayerSprites.Length - 1) / 2f) * 360f;
            var button = WindowPieces.Button(panel.transform, "Player" + i, "", Centre, new Vector2(x, -30f), new Vector2(320f, 420f), "panel_inner", WindowPieces.BarColour);
            var picture = WindowPieces.Element(button.transform, "Picture", Centre, Vector2.zero, new Vector2(280f, 280f));
            var image = WindowPieces.Picture(picture, PlayerSprites[i], WindowPieces.ActionColour);
            image.preserveAspect = true;
            image.raycastTarget = false;
            button.buttonTrigger.AddPersistentListener(() => gui.SelectPlayer(num));
        }
        WindowPieces.CloseButton(panel);
    }
}
