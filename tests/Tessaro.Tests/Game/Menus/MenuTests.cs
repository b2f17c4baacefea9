/*
 * Plays through the title menu, the settings panel and the windows they open, on the shipped title
 * map run without a display. Most steps are mouse clicks at a button's place on the screen,
 * followed by RunUntil with a frame limit, because menus and windows open and close over several
 * frames. Playing gets past the title menu and Opened goes on to an open settings panel; tests
 * start from the stage they need. Much of the state is static, such as the current menu, map input
 * and game state, so Dispose releases the input and then ends the world.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;
using Tessaro.Tests.Game.LevelMap;
using MapInput = Tessaro.Game.InputMap;

namespace Tessaro.Tests.Game.Menus;

/// <summary>The title menu and the settings menu on the shipped title map, pressed with the mouse where a player would.</summary>
public sealed class MenuTests : IDisposable
{
    private readonly ShippedMapWorld w;

    public MenuTests()
    {
        // No launch window unless a test asks for one: the daily reward is not due.
        w = new ShippedMapWorld(SceneLayout.TitleMapName, beforeStart: () => EventManager.launchRewards = false);
    }

    public void Dispose()
    {
        InputFeed.ReleaseAll();
        w.Dispose();
    }

    /// <summary>
    /// Gives null once the title menu's object is gone, which is what the tests wait for after
    /// Play.
    /// </summary>
    private static MainMenu? Title() => GameObject.Find(SetSelectedButton.TitleMenuName) is { } go && go != null ? go.GetComponent<MainMenu>() : null;

    /// <summary>
    /// Button down and button up get two frames each, so the game sees a press and a release and
    /// not one merged state.
    /// </summary>
    private void Click(Vector2 at)
    {
        w.Pointer(true, at.x, at.y, 2);
        w.Pointer(false, at.x, at.y, 2);
    }

    private void Click(Component c) => Click(PointerHand.Screen(c.GetComponent<RectTransform>()!));

    /// <summary>Past the title menu, the avatar arrived, the settings bar in place.</summary>
    private MenuGUI Playing()
    {
        w.PlayTitle();
        // Both conditions are needed: the map input is freed only after the avatar's arrival, and
        // firstStart falls only after the bar's first close. A click on the gear before that would
        // meet a blocked menu.
        Assert.True(w.Host.RunUntil(() => MapInput.current is { blockControl: false } && MenuGUI.current is { firstStart: false }, 1200), "the map did not start taking touches");
        return MenuGUI.current!;
    }

    private MenuGUI Opened()
    {
        var menu = Playing();
        Click(menu.openButton!);
        // The menu blocks itself while the panel moves, so the end of that block marks the panel
        // as fully open. The map's input stays blocked for as long as the panel is.
        Assert.True(w.Host.RunUntil(() => !menu.blockControl, 120), "the panel did not open");
        Assert.True(menu.opened);
        Assert.True(MapInput.current!.blockControl);
        return menu;
    }

    [Fact]
    public void Play_hands_over_when_the_closing_animation_ends_and_only_once()
    {
        var title = Title();
        Assert.True(w.Host.RunUntil(() => title!.mainMenuGUI!.activeInHierarchy, 300), "the title menu did not show");
        var camera = MapCamera.current!;
        var back = AndroidBackButton.current!;
        var windows = CommonCanvasGUI.current!;
        int inits = 0;
        // Counts the presses taken, which happens at once, while the hand-over to the game waits
        // for the closing to end.
        MainMenu.MainMenuInitMethod += () => inits++;
        w.Run(30);

        Click(ShippedMapWorld.TitlePlayButton()!);

        // Pressed, still closing: nothing of the game has started yet.
        Assert.Equal(1, inits);
        Assert.NotNull(Title());
        // The camera still draws with the title menu's mask; the normal one comes back with the
        // hand-over, together with the avatar's skin and the back button.
        Assert.Equal(camera.uvCMask, camera.cam!.cullingMask);
        Assert.Null(PlayerController.current!.playerSkin);
        Assert.True(back.blockControl);
        Assert.Null(windows.GetCreated(CommonWindows.Menu));

        Assert.True(w.Host.RunUntil(() => Title() == null, 120), "the title menu did not go");
        Assert.Equal(camera.normalCMask, camera.cam.cullingMask);
        Assert.NotNull(PlayerController.current.playerSkin);
        Assert.Same(PlayerController.current.transform, MapInput.current!.playerTarget);
        Assert.False(back.blockControl);
        Assert.True(w.Host.RunUntil(() => windows.GetCreated(CommonWindows.Menu) != null, 120), "the top bars were not made");

        // A second end (a stray animation event) changes nothing.
        var skin = PlayerController.current.playerSkin;
        w.Run(10);
        Assert.Single(EngineObject.FindObjectsOfType<MenuGUI>());
        Assert.Same(skin, PlayerController.current.playerSkin);
    }

    [Fact]
    public void The_title_menu_waits_for_the_launch_windows_and_shows_when_the_last_closes()
    {
        var title = Title()!;
        int shown = 0;
        MainMenu.MainMenuAppearMethod += () => shown++;
        var windows = CommonCanvasGUI.current!;
        windows.OpenInventory();
        Assert.True(w.Host.RunUntil(() => windows.GetCreated(CommonWindows.Inventory) is { } cc && cc.CanvasEnabled(), 300), "the window did not open");
        // Hidden by hand, so that finding it active at the end can only be the work of the closing
        // window.
        title.mainMenuGUI!.SetActive(false);

        windows.CloseWindow(CommonWindows.Inventory);
        Assert.True(w.Host.RunUntil(() => windows.IfAllWindowsIsClosed(), 300), "the window did not close");

        Assert.Equal(1, shown);
        Assert.True(title.mainMenuGUI.activeSelf);
    }

    /// <summary>
    /// A stored number counts only from 0 up to one less than the number of pictures. With two
    /// pictures 1 stays 1, while 2, 7 and the negative ones fall back to 0; with no pictures at all
    /// the result is -1.
    /// </summary>
    [Theory]
    [InlineData(-1, 2, 0)]
    [InlineData(0, 2, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(7, 2, 0)]
    [InlineData(-3, 2, 0)]
    [InlineData(0, 0, -1)]
    public void The_character_picture_is_the_stored_one_or_the_first(int stored, int pictures, int shown)
    {
        Assert.Equal(shown, MainMenuGUI.PlayerIndex(stored, pictures));
    }

    [Fact]
    public void An_edited_character_number_shows_the_first_picture_with_a_log_line()
    {
        // As an edited save has it when the title menu starts.
        Storage.currentPlayer = 5;
        var title = BootScene.Spawn("EditedTitle", MenuTemplates.TitleMenuTemplate)!.GetComponent<MainMenu>()!;
        title.ShowMainMenu();
        w.Run(2);
        var players = title.mainMenuGUI!.GetComponent<MainMenuGUI>()!.players;
        Assert.Equal(new[] { true, false }, players.Select(p => p.activeSelf));
        Assert.Contains(w.LogLines, l => l.Contains("MainMenuGUI::Start character 5 has no picture", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tap_outside_the_open_panel_closes_it_and_gives_the_map_back()
    {
        var menu = Opened();

        // A point on the screen outside the panel.
        Click(new Vector2(200f, 900f));

        Assert.True(w.Host.RunUntil(() => !menu.opened, 120), "the panel stayed open");
        Assert.False(MapInput.current!.blockControl);
    }

    [Fact]
    public void A_window_opening_closes_the_panel_and_blocks_the_menu_until_every_window_has_closed()
    {
        var menu = Opened();
        var windows = CommonCanvasGUI.current!;

        windows.OpenInventory();
        Assert.True(w.Host.RunUntil(() => !menu.opened, 120), "the panel stayed open under the window");
        Assert.False(menu.openButton!.interactable);
        Assert.All(menu.blockBusttons, b => Assert.False(b.interactable));
        // The shut bar is drawn under the dark panel, so no window's close button ever has the gear over it.
        Assert.True(menu.GetComponentInParent<Canvas>()!.rootCanvas.sortingOrder < WindowSettings.DarkPanelOrder);
        // Asking for the release while a window is still open must change nothing; it is the
        // closing of the last window that frees the menu.
        menu.UnBlockControl();
        Assert.False(menu.openButton.interactable);

        windows.CloseWindow(CommonWindows.Inventory);
        Assert.True(w.Host.RunUntil(() => windows.IfAllWindowsIsClosed(), 300), "the window did not close");
        Assert.True(menu.openButton.interactable);
        Assert.False(menu.blockControl);
    }

    /// <summary>
    /// A finished level, won or lost, keeps the menu blocked even when asked to release it; the
    /// other two states let it go.
    /// </summary>
    [Theory]
    [InlineData(GameState.LevelComplete, false)]
    [InlineData(GameState.GameOver, false)]
    [InlineData(GameState.GameStart, true)]
    [InlineData(GameState.None, true)]
    public void After_a_level_ends_the_menu_stays_blocked_when_the_windows_have_closed(GameState state, bool unblocks)
    {
        var menu = Playing();
        menu.BlockControl();
        GameManager.gameState = state;

        menu.UnBlockControl();

        Assert.Equal(unblocks, menu.openButton!.interactable);
        Assert.Equal(!unblocks, menu.blockControl);
        // The state is static and would otherwise carry over into later tests.
        GameManager.gameState = GameState.None;
    }

    [Fact]
    public void Quit_pressed_twice_in_one_opening_opens_the_quit_window_once()
    {
        var menu = Opened();
        int opened = 0;
        // Subscribed after the panel is open, so only windows enabled from here on are counted.
        CanvasControl.CanvasEnableEventMethod += () => opened++;
        var quit = menu.disableButtons.Single(b => b.name == "QuitButton");

        Click(quit);
        Click(quit);
        // Calls the handler directly as well, so the single opening does not depend on the second
        // click reaching the button.
        menu.RestButtonPress();

        Assert.True(w.Host.RunUntil(() => CommonCanvasGUI.current!.GetCreated(CommonWindows.Quit) is { } cc && cc.CanvasEnabled(), 300), "the quit window did not open");
        // Gives a second quit window, had one been queued, time to show up in the count.
        w.Run(30);
        Assert.Equal(1, opened);
        Assert.Single(CommonCanvasGUI.current!.canvasQueue);
    }

    [Fact]
    public void At_volume_zero_the_sound_switch_shows_off_and_switching_restores_full_volume_and_saves_it()
    {
        var menu = Opened();
        var audio = AudioManager.current!;
        audio.sfxVolume = 0f;
        // The volume was changed behind the menu's back, so the icons have to be refreshed by
        // hand. Sprite 1 is the picture for off and sprite 0 the one for on.
        menu.SetIcons();
        Sprite? Icon() => menu.soundButton!.transform.Find("Icon")!.GetComponent<Image>()!.sprite;
        Assert.Same(menu.sfxSprite[1], Icon());

        Click(menu.soundButton!);

        Assert.Equal(GlobalVariable._MaxSfxVolume, audio.sfxVolume);
        Assert.Same(menu.sfxSprite[0], Icon());
        // The default of -1 tells a value that was not saved from a saved 0, which matters for the
        // music below.
        Assert.Equal(GlobalVariable._MaxSfxVolume, Prefs.GetFloat(AudioManager.SfxVolumeKey, -1f));

        var music = audio.musicVolume;
        Click(menu.musicButton!);
        Assert.Equal(0f, audio.musicVolume);
        Assert.Equal(0f, Prefs.GetFloat(AudioManager.MusicVolumeKey, -1f));
        Assert.Same(menu.musicSprite[1], menu.musicButton!.transform.Find("Icon")!.GetComponent<Image>()!.sprite);
        // Shows that the music was on before the click, so the 0 above is the result of switching.
        Assert.NotEqual(0f, music);
    }

    /// <summary>
    /// A new menu has firstStart set, and its first MenuClosed only clears that flag, leaving the
    /// map blocked. The next close does the real work: it frees the map and marks the panel as
    /// shut.
    /// </summary>
    [Fact]
    public void The_first_close_at_creation_is_swallowed_and_later_ones_give_the_map_back()
    {
        Playing();
        var menu = new GameObject("SecondMenu").AddComponent<MenuGUI>();
        MapInput.current!.BlockControl();

        menu.MenuClosed();
        Assert.True(MapInput.current.blockControl);
        Assert.False(menu.firstStart);

        menu.opened = true;
        menu.MenuClosed();
        Assert.False(MapInput.current.blockControl);
        Assert.False(menu.opened);
    }

    [Fact]
    public void The_about_window_opens_the_support_mail_once_it_has_closed()
    {
        var links = new RecordingLinks();
        // Replaces the platform's opener, so links are recorded instead of opened.
        PlatformServices.Links = links;
        var menu = Opened();
        Click(menu.disableButtons.Single(b => b.name == "AboutButton"));
        var windows = CommonCanvasGUI.current!;
        Assert.True(w.Host.RunUntil(() => windows.GetCreated(CommonWindows.Additional) is { } cc && cc.CanvasEnabled(), 300), "the about window did not open");
        var about = windows.GetCreated(CommonWindows.Additional)!.GetComponentInChildren<AdditionalWindow>()!;
        Assert.Equal("Version: " + GlobalVariable._gameVersion, about.gameVersion!.text);
        w.Run(30);

        var mail = about.GetComponentsInChildren<GUIButton>().Single(b => b.name == "ButtonSupport");
        Click(mail);
        Click(mail);
        // Both clicks are done but the window is still closing, so nothing may have been opened
        // yet. After the close there is exactly one link, although the button was clicked twice.
        Assert.Empty(links.Opened);

        Assert.True(w.Host.RunUntil(() => windows.IfAllWindowsIsClosed(), 300), "the about window did not close");
        Assert.Equal(new[] { MailLink.Build(GlobalVariable.mailRecipient, GlobalVariable.mailSubject) }, links.Opened);
    }

    [Fact]
    public void A_character_chosen_in_its_window_is_saved_once_and_the_window_goes_when_it_has_closed()
    {
        var windows = CommonCanvasGUI.current!;
        int chosen = 0;
        CharChoose.CharChooseInitMethod += () => chosen++;
        windows.OpenCharChoose();
        // Sets the queue going, so that the requested window is opened.
        windows.ExequteQueue(true);
        Assert.True(w.Host.RunUntil(() => windows.GetCreated(CommonWindows.CharChoose) is { } cc && cc.CanvasEnabled(), 300), "the window did not open");
        var window = windows.GetCreated(CommonWindows.CharChoose)!;
        w.Run(30);
        var second = window.GetComponentsInChildren<GUIButton>().Single(b => b.name == "Player1");
        var first = window.GetComponentsInChildren<GUIButton>().Single(b => b.name == "Player0");

        Click(second);
        // Comes while the first choice is already closing the window, so it must not count: the
        // saved character stays 1 and the event fires once.
        Click(first);

        Assert.Equal(1, chosen);
        Assert.Equal(1, Storage.currentPlayer);
        Assert.Equal(1, Prefs.GetInt("currentPlayer", -1));
        // The variable is not reassigned; the engine's comparison makes a destroyed object equal
        // to null, so this waits for the window's destruction and not just for its being hidden.
        Assert.True(w.Host.RunUntil(() => window == null, 300), "the window's object stayed after the choice");
    }
}
