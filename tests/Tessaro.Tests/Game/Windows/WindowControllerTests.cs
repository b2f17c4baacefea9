/*
 * Checks the controller that sits on each window, CanvasControl, through its name parsing and its
 * open, close and hide calls. Several tests open the inventory through the manager, let it settle,
 * then call its controller directly and compare the canvas state with the queue. TriggerEnd may
 * leave a close in progress, whereas End takes effect within the call, so where a test settles
 * matters.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Windows;

/// <summary>The controller on each window: its name, opening, closing and hiding.</summary>
public sealed class WindowControllerTests : IDisposable
{
    private readonly WindowWorld w = new();

    public void Dispose()
    {
        // The offset is static and would widen the windows of later tests.
        ScreenManager.canvasOffset = 0f;
        w.Dispose();
    }

    /// <summary>
    /// One suffix is cut, so "Quit(Clone)(Clone)" leaves a name that matches no window. "6" is
    /// refused although Quit has that value, and "quit" fails on case; Enum.Parse alone would
    /// accept the number. Each refusal logs one line.
    /// </summary>
    [Theory]
    [InlineData("Quit(Clone)", "Quit", CommonWindows.Quit, false)]
    [InlineData("Quit", "Quit", CommonWindows.Quit, false)]
    [InlineData("PopMessage(Clone)", "PopMessage", CommonWindows.PopMessage, false)]
    [InlineData("Quit(Clone)(Clone)", "Quit(Clone)", CommonWindows.None, true)]
    [InlineData("Nothing(Clone)", "Nothing", CommonWindows.None, true)]
    [InlineData("6(Clone)", "6", CommonWindows.None, true)]
    [InlineData("quit", "quit", CommonWindows.None, true)]
    public void The_name_loses_only_a_trailing_copy_suffix_and_names_the_window(string objectName, string cut, CommonWindows id, bool logged)
    {
        Assert.Equal(cut, CanvasControl.CutCloneSuffix(objectName));
        int before = w.LogLines.Count;
        Assert.Equal(id, CanvasControl.ParseWindowName(cut));
        Assert.Equal(logged ? 1 : 0, w.LogLines.Count - before);
    }

    [Fact]
    public void The_quit_window_is_named_Quit_with_identifier_6()
    {
        w.Manager.OpenQuit();
        w.Settle();

        var cc = w.Window(CommonWindows.Quit);
        Assert.Equal("Quit", cc.gameObject.name);
        // Pins the number as well as the name, so reordering the enum's members fails here.
        Assert.Equal(6, (int)cc.commonWindows);
    }

    [Fact]
    public void The_canvas_reference_widens_by_the_screen_offset_once()
    {
        ScreenManager.canvasOffset = 120f;
        for (int i = 0; i < 3; i++)
        {
            w.Manager.OpenInventory();
            w.Settle();
            w.Close(CommonWindows.Inventory);
        }

        var scaler = w.Window(CommonWindows.Inventory).GetComponent<CanvasScaler>()!;
        // Opened three times because an offset added on each opening would give 360 here and not
        // 120.
        Assert.Equal(WindowPieces.ReferenceResolution.x + 120f, scaler.referenceResolution.x);
        Assert.Equal(WindowPieces.ReferenceResolution.y, scaler.referenceResolution.y);
    }

    [Fact]
    public void Opening_an_open_window_changes_nothing_until_it_has_ended()
    {
        w.Manager.OpenInventory();
        w.Settle();
        var cc = w.Window(CommonWindows.Inventory);
        int opened = 0;
        // Subscribed after the first opening, so that one is not counted. The event is raised
        // inside EnableCanvas, which is why no settling follows.
        CanvasControl.CanvasEnableEventMethod += () => opened++;

        cc.EnableCanvas();
        Assert.Equal(0, opened);

        cc.End();
        cc.EnableCanvas();
        Assert.Equal(1, opened);
    }

    [Fact]
    public void TriggerEnd_twice_closes_at_once_the_second_time()
    {
        w.Manager.OpenInventory();
        w.Settle();
        var cc = w.Window(CommonWindows.Inventory);

        cc.TriggerEnd();
        Assert.True(cc.disableInProgress);
        Assert.True(cc.CanvasEnabled());

        // No settling between the two calls: the first close would finish by itself and the second
        // would prove nothing.
        cc.TriggerEnd();
        Assert.False(cc.CanvasEnabled());
        Assert.Equal("", w.Queue());
    }

    [Fact]
    public void A_hidden_window_stays_queued_a_closed_one_leaves()
    {
        w.Manager.OpenInventory();
        w.Settle();
        var cc = w.Window(CommonWindows.Inventory);

        cc.hide = true;
        cc.End();
        Assert.Equal("Inventory", w.Queue());

        w.Settle();
        // hide has to be cleared before End for the entry to leave the queue; while it is set, End
        // keeps the window's place.
        cc.hide = false;
        cc.End();
        Assert.Equal("", w.Queue());
    }

    [Fact]
    public void A_window_without_an_end_animation_is_not_closed_by_a_request()
    {
        w.Manager.OpenInventory();
        w.Settle();
        var cc = w.Window(CommonWindows.Inventory);
        cc.hasEnd = false;

        cc.CloseWindow();
        w.Settle();

        Assert.True(w.IsOpen(CommonWindows.Inventory));
        // With no end animation to wait for, TriggerEnd switches the canvas off within the call,
        // although CloseWindow left the window open.
        cc.TriggerEnd();
        Assert.False(cc.CanvasEnabled());
    }
}
