/*
 * Checks a window button on the quit window: which pointer sequences count as a press, whether a
 * press closes the window, and what blocks it. OpenQuit stores the window and its Yes button, so
 * it has to run before Pointer or any direct call on the button. The actions count tells whether
 * the button's action ran, separately from whether the window closed. The last three tests build
 * bare objects instead, to check selection at start and the highlight colours.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Windows;

/// <summary>Window buttons: what counts as a press, closing the window, the first-press exemption and blocks.</summary>
public sealed class ButtonTests : IDisposable
{
    private readonly WindowWorld w = new();
    private CanvasControl window = null!;
    private GUIButton button = null!;
    private int actions;

    public ButtonTests()
    {
        // A C# event without subscribers is null; the empty handler gives code that raises it
        // something to call.
        CommonCanvasGUI.CloseAllWindowEventMethod += () => { };
    }

    public void Dispose() => w.Dispose();

    private void OpenQuit()
    {
        w.Manager.OpenQuit();
        w.Settle();
        window = w.Window(CommonWindows.Quit);
        button = window.transform.Find("Panel/ButtonYes")!.GetComponent<GUIButton>()!;
        // A second listener would count each press twice. In the double-use test actions is 2 at
        // the reopening, so none is added and the next press makes it 3.
        if (actions == 0 && button.buttonTrigger.GetPersistentEventCount() == 0) button.buttonTrigger.AddListener(() => actions++);
    }

    /// <summary>
    /// Runs the space-separated steps in order on one shared event object, then settles so that a
    /// closing window has finished. An unknown word is passed over without an error, so spelling
    /// matters.
    /// </summary>
    private void Pointer(string steps)
    {
        var trigger = button.GetComponent<EventTrigger>()!;
        var data = new PointerEventData(EventSystem.current);
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "down": trigger.OnPointerDown(data); break;
                case "exit": trigger.OnPointerExit(data); break;
                case "enter": trigger.OnPointerEnter(data); break;
                case "up": trigger.OnPointerUp(data); break;
            }
        }
        w.Settle();
    }

    /// <summary>
    /// Leaving cancels the press and coming back does not restore it, so "down exit enter up" gives
    /// 0, while a new down after the exit starts afresh and gives 1.
    /// </summary>
    [Theory]
    [InlineData("down up", 1)]
    [InlineData("down exit up", 0)]
    [InlineData("down exit enter up", 0)]
    [InlineData("up", 0)]
    [InlineData("down exit down up", 1)]
    public void A_press_needs_down_and_up_without_leaving(string steps, int presses)
    {
        OpenQuit();

        Pointer(steps);

        Assert.Equal(presses, actions);
        Assert.Equal(presses == 0, w.IsOpen(CommonWindows.Quit));
    }

    [Fact]
    public void With_double_use_the_first_press_of_each_opening_keeps_the_window()
    {
        OpenQuit();
        button.doubleUse = true;
        // doubleUse is set after the window has opened, so StartEvent is run by hand to apply it;
        // the reopening below needs no such call.
        button.StartEvent();

        Pointer("down up");
        Assert.Equal(1, actions);
        Assert.True(w.IsOpen(CommonWindows.Quit));

        Pointer("down up");
        Assert.Equal(2, actions);
        Assert.False(w.IsOpen(CommonWindows.Quit));

        OpenQuit();
        Pointer("down up");
        Assert.Equal(3, actions);
        Assert.True(w.IsOpen(CommonWindows.Quit));
    }

    /// <summary>
    /// Either setting is enough to keep the window: the first row turns closing off, and in the
    /// second notCheckCtrl wins over closeAfterClick being true. The action still runs in both.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_button_that_is_told_not_to_close_never_closes_its_window(bool closeAfterClick, bool notCheckCtrl)
    {
        OpenQuit();
        button.closeAfterClick = closeAfterClick;
        button.notCheckCtrl = notCheckCtrl;

        button.PressUp();
        w.Settle();

        Assert.Equal(1, actions);
        Assert.True(w.IsOpen(CommonWindows.Quit));
    }

    [Fact]
    public void A_blocked_button_ignores_the_pointer_and_the_bot_press_clears_the_block()
    {
        OpenQuit();
        button.BlockControl(true);
        Assert.False(button.Active());

        Pointer("down up");
        Assert.Equal(0, actions);

        // The bot press needs no unblocking beforehand: it lifts the block and runs the action in
        // the same call.
        button.AutoPlayPress();
        w.Settle();
        Assert.Equal(1, actions);
        Assert.False(button.block);
    }

    [Fact]
    public void The_wheel_spin_blocks_every_enabled_button_and_the_claim_unblocks_them_all()
    {
        OpenQuit();
        var buttons = window.GetComponentsInChildren<GUIButton>();
        // One button is blocked beforehand to show that the claim clears every block and does not
        // restore the earlier state.
        buttons[0].BlockControl(true);

        Wheel.RaiseWheelRoll();
        Assert.All(buttons, b => Assert.True(b.block));

        Wheel.RaiseWheelClaim();
        Assert.All(buttons, b => Assert.False(b.block));
    }

    [Fact]
    public void A_press_during_a_press_is_ignored()
    {
        OpenQuit();
        button.closeAfterClick = false;
        // The action presses its own button again, which would recurse without end if the inner
        // press were accepted; a count of 1 shows that it returns early.
        button.buttonTrigger.AddListener(() => button.PressUp());

        button.PressUp();

        Assert.Equal(1, actions);
        Assert.False(button.endInProgress);
    }

    [Fact]
    public void A_button_blocked_by_its_owner_stays_blocked_over_a_reopening()
    {
        OpenQuit();
        button.BlockControl(true);
        w.Close(CommonWindows.Quit);

        OpenQuit();
        // Active() is true again after the reopening, yet the press is still ignored, so Active()
        // alone does not tell whether a press will run.
        Assert.True(button.Active());
        Pointer("down up");

        Assert.Equal(0, actions);
    }

    [Fact]
    public void A_selected_button_outside_the_title_menu_is_not_selected_at_start()
    {
        GlobalVariable._ForceJoysticInEditor = true;
        var parent = new GameObject("Settings");
        var go = new GameObject("Play");
        go.transform.SetParent(parent.transform, false);
        go.AddComponent<Button>();
        go.AddComponent<SetSelectedButton>();

        // Longer than the 90 steps in which the title menu's button gets selected, so null here
        // means not chosen, rather than not yet.
        w.Run(120);

        Assert.Null(EventSystem.current!.currentSelectedGameObject);
    }

    [Fact]
    public void The_title_menu_button_is_selected_a_second_after_start()
    {
        GlobalVariable._ForceJoysticInEditor = true;
        // The parent's name is the one difference from the setup above, and it decides whether the
        // button is selected.
        var parent = new GameObject(SetSelectedButton.TitleMenuName);
        var go = new GameObject("Play");
        go.transform.SetParent(parent.transform, false);
        go.AddComponent<Button>();
        go.AddComponent<SetSelectedButton>();

        w.Run(90);

        Assert.Same(go, EventSystem.current!.currentSelectedGameObject);
    }

    [Fact]
    public void The_highlight_is_visible_even_when_the_settings_colour_is_transparent()
    {
        var go = new GameObject("B");
        var b = go.AddComponent<Button>();
        var properties = go.AddComponent<ButtonProperties>();
        // Gives the added components a step to start before Set is called directly.
        w.Run(1);

        properties.Set();

        Assert.Equal(WindowSettings.HighlightColour, b.colors.highlightedColor);
        Assert.Equal(Navigation.Mode.Automatic, b.navigation.mode);
    }
}
