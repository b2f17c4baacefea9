/*
 * Feeds simulated input to the back key and checks who receives it: the last registered handler,
 * the quit question, or nobody while the key is blocked. xUnit builds a new instance for each
 * test, so every test starts with its own WindowWorld and an activated AndroidBackButton. Press
 * and PressButton send one input down and up, after which the tests read the window queue, the
 * receivers' counts and the pressed count. The last three tests force game-pad input, where named
 * buttons act in place of the key.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Windows;

/// <summary>The back key: the newest window's handler, the quit question, and when it is ignored.</summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly WindowWorld w = new();
    /// <summary>
    /// Assigned in the constructor body because w, a field initialiser, has to exist first.
    /// </summary>
    private readonly AndroidBackButton back;
    /// <summary>
    /// Counts the static event, not handler calls: a receiver keeps its own count in presses.
    /// </summary>
    private int pressed;

    public BackKeyTests()
    {
        back = AndroidBackButton.current!;
        // The key starts blocked, so without this call the presses below would be ignored.
        back.ActivateEscapeButton();
        AndroidBackButton.EscapePressedEventMethod += () => pressed++;
    }

    public void Dispose()
    {
        // A test that fails between key down and key up would otherwise leave the key held in the
        // static feed.
        InputFeed.ReleaseAll();
        w.Dispose();
    }

    /// <summary>Counts the back-key presses that reach its object.</summary>
    private sealed class Receiver : Behaviour
    {
        public int presses;

        /// <summary>
        /// Receiver implements no interface, so the press reaches this method by its name; renaming
        /// it would leave presses at 0.
        /// </summary>
        public void EscapeClose() => presses++;
    }

    /// <summary>
    /// Runs one step with the key down and one with it up, so a second call counts as a new press
    /// and not as a held key.
    /// </summary>
    private void Press(KeyCode key = KeyCode.Escape)
    {
        InputFeed.SetKey(key, true);
        w.Run(1);
        InputFeed.SetKey(key, false);
        w.Run(1);
    }

    private void PressButton(string name)
    {
        InputFeed.SetButton(name, true);
        w.Run(1);
        InputFeed.SetButton(name, false);
        w.Run(1);
    }

    [Fact]
    public void Starts_blocked_until_activated()
    {
        // The constructor has already activated the key, so the blocked start is read from the
        // setting and blockControl shows the state afterwards.
        Assert.True(WindowSettings.BackKeyStartsBlocked);
        Assert.False(back.blockControl);
    }

    [Fact]
    public void Only_the_newest_handler_gets_the_press()
    {
        var older = new GameObject("Older").AddComponent<Receiver>();
        var newer = new GameObject("Newer").AddComponent<Receiver>();
        back.AddWindow(older);
        back.AddWindow(newer);
        // Adding older again neither makes a second entry nor moves it to the end: the list stays
        // at 2 and newer still gets the press.
        back.AddWindow(older);
        Assert.Equal(2, back.objList.Count);

        Press();

        Assert.Equal((0, 1), (older.presses, newer.presses));
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void A_press_closes_the_open_window_through_its_handler()
    {
        w.Manager.OpenInventory();
        w.Settle();
        // Opening the window registered one handler; the press must remove that handler as well as
        // the queue entry.
        Assert.Single(back.objList);

        Press();
        w.Settle();

        Assert.False(w.IsOpen(CommonWindows.Inventory));
        Assert.Empty(back.objList);
        Assert.Equal("", w.Queue());
    }

    [Theory]
    [InlineData(GameState.None, true)]
    [InlineData(GameState.GameStart, true)]
    [InlineData(GameState.Continue, false)]
    [InlineData(GameState.GameOver, false)]
    [InlineData(GameState.LevelComplete, false)]
    public void With_no_window_the_press_offers_to_quit_except_at_a_level_end(GameState state, bool quit)
    {
        GameManager.gameState = state;

        Press();

        Assert.Equal(quit ? "Quit" : "", w.Queue());
        // The event is raised in all five states, even in the three where no quit question
        // follows.
        Assert.Equal(1, pressed);
    }

    [Theory]
    [InlineData("drag")]
    [InlineData("wheel")]
    [InlineData("ad")]
    public void Ignored_while_a_piece_is_dragged_the_wheel_spins_or_an_ad_shows(string cause)
    {
        Action start = cause switch { "drag" => BlockDrag.RaiseStartDraggin, "wheel" => Wheel.RaiseWheelRoll, _ => AdsManager.RaiseAdsStarted };
        Action end = cause switch { "drag" => BlockDrag.RaiseEndDraggin, "wheel" => Wheel.RaiseWheelClaim, _ => AdsManager.RaiseAdsEnded };

        start();
        Press();
        Assert.Equal(("", 0), (w.Queue(), pressed));

        end();
        Press();
        // The blocked press is dropped, not stored: after the unblocking event, one new press
        // gives one Quit and a count of 1.
        Assert.Equal(("Quit", 1), (w.Queue(), pressed));
    }

    [Fact]
    public void A_piece_sent_back_and_the_avatar_arriving_unblock_too()
    {
        back.Block();
        BlockDrag.RaiseReturnDrag();
        Assert.False(back.blockControl);

        // Blocked a second time because the first event has already cleared the block, and each
        // event has to be seen working alone.
        back.Block();
        PlayerController.RaisePlayerEndMoving();
        Assert.False(back.blockControl);
    }

    [Fact]
    public void With_the_game_pad_forced_the_back_key_is_not_read_and_Cancel_takes_its_place()
    {
        GlobalVariable._ForceJoysticInEditor = true;

        Press();
        Assert.Equal(0, pressed);

        new GameObject("Menu").AddComponent<MenuGUI>();
        PressButton(GlobalVariable.cancelB);
        // The menu's quit button offers to quit: the quit window is queued once.
        Assert.Equal("Quit", w.Queue());
    }

    [Fact]
    public void In_button_mode_Pause_closes_the_window_and_leaves_the_mode()
    {
        GlobalVariable._ForceJoysticInEditor = true;
        var menuObject = new GameObject("Menu");
        var animator = menuObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = MenuAnimations.Panel("Panel", "Open");
        new GameObject("Panel").transform.SetParent(menuObject.transform, false);
        var menu = menuObject.AddComponent<MenuGUI>();
        // The panel and animator exist before MenuGUI is added; these steps let the menu start,
        // and the next 30 let it finish opening.
        w.Run(30);
        menu.OpenButtonPress();
        w.Run(30);
        Assert.True(menu.opened);
        var window = new GameObject("Window").AddComponent<Receiver>();
        back.AddWindow(window);
        back.SetButtonMode(back.CC_MenuGUI, true);
        Assert.Equal(NavigateMode.Button, back.navigateMode);
        Assert.True(PlayerController.blockControl);

        PressButton(GlobalVariable.pauseB);

        // One Pause press reaches the window's handler once, closes the menu and returns to map
        // mode with the player unblocked; the last effects are checked after 30 more steps.
        Assert.Equal(1, window.presses);
        w.Run(30);
        Assert.False(menu.opened);
        Assert.Equal(NavigateMode.Map, back.navigateMode);
        Assert.False(PlayerController.blockControl);
    }

    [Fact]
    public void On_the_map_Pause_selects_the_menu_button()
    {
        GlobalVariable._ForceJoysticInEditor = true;
        var target = new GameObject("MenuButton");
        back.CC_MenuGUI = target;

        // From map mode the same button works the other way: it enters button mode, selects the
        // object held in CC_MenuGUI and shows the dark panel.
        PressButton(GlobalVariable.pauseB);

        Assert.Equal(NavigateMode.Button, back.navigateMode);
        Assert.Same(target, EventSystem.current!.currentSelectedGameObject);
        Assert.True(w.Manager.darkPanel!.activeSelf);
    }
}
