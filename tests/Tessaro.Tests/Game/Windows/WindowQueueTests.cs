/*
 * Drives the window manager's queue through a WindowWorld and checks two things side by side: the
 * order of the entries and which window is on screen. A test makes requests on w.Manager, lets
 * frames pass with w.Settle, then compares w.Queue(), a string with the front entry first, and
 * w.IsOpen. Entries change as soon as a request is made, while creating and opening a window takes
 * frames, so checks of the screen come after Settle. The events list records the manager's static
 * open and close-all events, which shows when the last window has gone.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Windows;

/// <summary>The window queue as a stack: opening over, hiding, coming back, waiting, replacing.</summary>
public sealed class WindowQueueTests : IDisposable
{
    /// <summary>
    /// Built before the constructor body runs, so the new host and manager exist by the time the
    /// static events get their handlers. xUnit creates a new instance of this class for each test
    /// case, which gives each case its own world.
    /// </summary>
    private readonly WindowWorld w = new();
    private readonly List<string> events = new();

    public WindowQueueTests()
    {
        // This handler matters even to tests that never read events: with nobody subscribed to the
        // open event the dark panel stays off, so the Dark checks depend on it.
        CommonCanvasGUI.OpenWindowEventMethod += () => events.Add("open");
        CommonCanvasGUI.CloseAllWindowEventMethod += () => events.Add("closeAll");
    }

    public void Dispose() => w.Dispose();

    private bool Dark => w.Manager.darkPanel!.activeSelf;

    [Fact]
    public void A_window_opened_over_another_hides_it_and_shows_it_again_on_close()
    {
        w.Manager.AddWindowToQueue(CommonWindows.Inventory, true);
        w.Settle();
        Assert.True(w.IsOpen(CommonWindows.Inventory));
        Assert.True(Dark);

        w.Manager.AddWindowToQueue(CommonWindows.WandShop, true);
        // Read before Settle on purpose: the new entry is at the front at once, although the
        // window itself still has to be created and opened.
        Assert.Equal("WandShop Inventory", w.Queue());
        w.Settle();
        Assert.True(w.IsOpen(CommonWindows.WandShop));
        Assert.False(w.IsOpen(CommonWindows.Inventory));

        w.Close(CommonWindows.WandShop);
        Assert.Equal("Inventory", w.Queue());
        Assert.True(w.IsOpen(CommonWindows.Inventory));
        // Inventory is still queued, so closing the window above it must not count as closing
        // everything. The event is expected only after the second close below.
        Assert.DoesNotContain("closeAll", events);

        w.Close(CommonWindows.Inventory);
        Assert.Equal("", w.Queue());
        Assert.False(Dark);
        Assert.Equal("closeAll", events[^1]);
        Assert.False(w.Manager.queueExecuted);
    }

    [Fact]
    public void A_request_without_the_run_flag_waits_behind_the_window_on_screen()
    {
        w.Manager.OpenInventory();
        w.Settle();

        w.Manager.OpenDaily(false);
        w.Settle();
        // The waiting request stands at the front of the list while Inventory stays on screen, so
        // the front entry is not necessarily the open window. DailyReward is not even created
        // until its turn comes.
        Assert.Equal("DailyReward Inventory", w.Queue());
        Assert.True(w.IsOpen(CommonWindows.Inventory));
        Assert.Null(w.Manager.GetCreated(CommonWindows.DailyReward));

        // Closing removes Inventory's own entry, which is the second one here, and then the
        // waiting DailyReward is created and opened.
        w.Close(CommonWindows.Inventory);
        Assert.True(w.IsOpen(CommonWindows.DailyReward));
        Assert.Equal("DailyReward", w.Queue());
    }

    /// <summary>
    /// In these rows LikeGameAsk and RateUs give way to a later rating request, but FeedBackAsk
    /// does not, so the order of the pair matters and not just its members.
    /// </summary>
    [Theory]
    [InlineData(CommonWindows.LikeGameAsk, CommonWindows.RateUs, true)]
    [InlineData(CommonWindows.RateUs, CommonWindows.FeedBackAsk, true)]
    [InlineData(CommonWindows.LikeGameAsk, CommonWindows.FeedBackAsk, true)]
    [InlineData(CommonWindows.Inventory, CommonWindows.RateUs, false)]
    [InlineData(CommonWindows.FeedBackAsk, CommonWindows.RateUs, false)]
    public void Rating_requests_replace_an_open_rating_question_and_wait_behind_anything_else(CommonWindows front, CommonWindows request, bool replaces)
    {
        w.Manager.AddWindowToQueue(front, true);
        w.Settle();

        w.Manager.AddWindowToQueue(request, true);
        w.Settle();

        Assert.Equal(replaces, w.IsOpen(request));
        Assert.Equal(!replaces, w.IsOpen(front));
        // With LikeGameAsk open, a RateUs request leaves "RateUs". With Inventory open, the same
        // request leaves "RateUs Inventory" and Inventory stays on screen, even though the run
        // flag is true.
        Assert.Equal(replaces ? request.ToString() : request + " " + front, w.Queue());
        // Replaced, not hidden: the old question does not come back.
        if (replaces)
        {
            w.Close(request);
            Assert.False(w.IsOpen(front));
            Assert.Equal("", w.Queue());
        }
    }

    [Fact]
    public void A_second_request_moves_the_window_to_the_front_without_a_second_entry()
    {
        // The queue grows as "Quit", then "Wheel Quit", and the repeated request lifts the old
        // entry out to give "Quit Wheel". The run flag is false throughout, so no window opens and
        // no frames are needed. The delayed queue below follows the same rule.
        w.Manager.AddWindowToQueue(CommonWindows.Quit, false);
        w.Manager.AddWindowToQueue(CommonWindows.Wheel, false);
        w.Manager.AddWindowToQueue(CommonWindows.Quit, false);
        Assert.Equal("Quit Wheel", w.Queue());

        w.Manager.AddWindowToDelayedQueue(CommonWindows.Chest);
        w.Manager.AddWindowToDelayedQueue(CommonWindows.Wheel);
        w.Manager.AddWindowToDelayedQueue(CommonWindows.Chest);
        Assert.Equal("Chest Wheel", w.Delayed());
    }

    [Fact]
    public void Sorting_is_stable_by_priority()
    {
        w.Manager.priorityList = new List<PriorityList>
        {
            new(CommonWindows.Quit, 5), new(CommonWindows.Wheel, 0), new(CommonWindows.Inventory, 5),
        };
        // Each request goes to the front: the queue reads Quit, Wheel, Inventory.
        w.Manager.AddWindowToQueue(CommonWindows.Inventory, false);
        w.Manager.AddWindowToQueue(CommonWindows.Wheel, false);
        w.Manager.AddWindowToQueue(CommonWindows.Quit, false);

        // Lower numbers come first, so Wheel with 0 passes the two entries with 5. Quit stood
        // before Inventory and must stay there; a sort that isn't stable could swap them.
        w.Manager.ExequteQueue(true);

        Assert.Equal("Wheel Quit Inventory", w.Queue());
    }

    [Fact]
    public void The_last_matching_priority_row_counts_and_a_missing_one_is_0()
    {
        w.Manager.priorityList = new List<PriorityList> { new(CommonWindows.Quit, 5), new(CommonWindows.Quit, 7) };

        // Both rows name Quit, and the later 7 wins over the earlier 5, so the order of rows in
        // priorityList has meaning.
        Assert.Equal(7, w.Manager.PriorityOf(CommonWindows.Quit));
        Assert.Equal(0, w.Manager.PriorityOf(CommonWindows.Wheel));
    }

    [Fact]
    public void A_follow_up_of_the_window_on_screen_opens_the_same_window_again()
    {
        w.Manager.AddWindowToQueue(CommonWindows.Chest, true);
        w.Settle();

        // Position 1 is just behind the front. Unlike AddWindowToQueue, an insert keeps the entry
        // that is already there, so the same window can stand in the queue twice.
        w.Manager.InsertWindowInQueue(CommonWindows.Chest, 1);
        Assert.Equal("Chest Chest", w.Queue());

        w.Close(CommonWindows.Chest);
        // Closing takes away one of the two entries, and the one left over opens the same window
        // again.
        Assert.Equal("Chest", w.Queue());
        Assert.True(w.IsOpen(CommonWindows.Chest));
    }

    [Fact]
    public void An_insert_past_the_end_goes_last_with_one_log_line()
    {
        // The difference is checked rather than the total, so lines logged while the world was
        // being built do not count.
        int before = w.LogLines.Count;
        w.Manager.InsertWindowInQueue(CommonWindows.Chest, 4);

        Assert.Equal("Chest", w.Queue());
        Assert.Equal(1, w.LogLines.Count - before);
    }

    [Theory]
    [InlineData(CommonWindows.LevelComplete, false)]
    [InlineData(CommonWindows.Quit, true)]
    public void The_level_won_window_opens_without_the_dark_panel(CommonWindows cw, bool dark)
    {
        // The same request runs for both rows, so the window's identity alone decides whether the
        // dark panel shows.
        w.Manager.AddWindowToQueue(cw, true);
        w.Settle();

        Assert.True(w.IsOpen(cw));
        Assert.Equal(dark, Dark);
    }

    [Fact]
    public void Nobody_listening_leaves_the_dark_panel_off()
    {
        // Clears the handlers added by the constructor. It clears the static reference to the
        // manager too, hence the assignment right after it, which has to come before the next
        // request.
        CommonCanvasGUI.ResetStatics();
        CommonCanvasGUI.current = w.Manager;

        w.Manager.OpenQuit();
        w.Settle();

        Assert.True(w.IsOpen(CommonWindows.Quit));
        Assert.False(Dark);
    }

    [Fact]
    public void Two_overlapping_creations_make_one_window()
    {
        // No frame runs between the two calls, so the second one arrives while the first creation
        // is still pending.
        w.Manager.CreateWindow(CommonWindows.Quit);
        w.Manager.CreateWindow(CommonWindows.Quit);
        Assert.True(w.Manager.instantiateInprogress);
        w.Settle();

        // The search over live objects would find a stray second window that was never registered,
        // while the list check below would find a double registration.
        Assert.Single(EngineObject.FindObjectsOfType<CanvasControl>(), c => c.commonWindows == CommonWindows.Quit);
        Assert.Single(w.Manager.instantiatedCanvasList);
        Assert.False(w.Manager.instantiateInprogress);
    }

    [Fact]
    public void A_queued_window_waits_for_its_own_creation_while_the_bars_are_made()
    {
        // The bars are still being created when Inventory is requested, so the queue must wait for
        // Inventory's own creation and not for whichever creation finishes first. The final count
        // is the bars plus this one window.
        w.Manager.InstantiateGameGUI();
        w.Manager.OpenInventory();
        w.Settle();

        Assert.True(w.IsOpen(CommonWindows.Inventory));
        Assert.Equal(CommonCanvasGUI.TopBars.Length + 1, w.Manager.instantiatedCanvasList.Count);
    }

    [Fact]
    public void A_window_without_a_template_is_dropped_from_the_queue_with_a_log_line()
    {
        // ChestProgress has no template, so creation cannot succeed. The entry has to leave the
        // queue and queueExecuted has to fall back to false, with the log line as the only trace.
        w.Manager.AddWindowToQueue(CommonWindows.ChestProgress, true);
        w.Settle();

        Assert.Equal("", w.Queue());
        Assert.False(w.Manager.queueExecuted);
        Assert.Contains(w.LogLines, l => l.Contains("CommonCanvasGUI::CreateWindow no template for ChestProgress"));
    }

    [Fact]
    public void The_current_open_window_is_the_created_front_or_an_empty_record()
    {
        // An empty queue yields a record whose win is None, not null, so its fields can be read
        // without a check.
        Assert.Equal(CommonWindows.None, w.Manager.GetCurrentOpenWindow().win);
        w.Manager.OpenQuit();
        // The request is already queued but no frame has run, so the window does not exist yet and
        // cc is null.
        Assert.Null(w.Manager.GetCurrentOpenWindow().cc);
        w.Settle();

        var current = w.Manager.GetCurrentOpenWindow();
        Assert.Equal(CommonWindows.Quit, current.win);
        Assert.Same(w.Window(CommonWindows.Quit), current.cc);
    }

    [Fact]
    public void RemoveWindowIfNotOpenButInQueue_spares_the_front()
    {
        w.Manager.AddWindowToQueue(CommonWindows.Wheel, false);
        w.Manager.AddWindowToQueue(CommonWindows.Quit, false);

        // The queue reads "Quit Wheel" and neither window is open, yet Quit is refused: standing
        // at the front is enough to be spared. Wheel can be removed once, and the second try
        // returns false because its entry is gone.
        Assert.False(w.Manager.RemoveWindowIfNotOpenButInQueue(CommonWindows.Quit));
        Assert.True(w.Manager.RemoveWindowIfNotOpenButInQueue(CommonWindows.Wheel));
        Assert.False(w.Manager.RemoveWindowIfNotOpenButInQueue(CommonWindows.Wheel));
        Assert.Equal("Quit", w.Queue());
    }
}
