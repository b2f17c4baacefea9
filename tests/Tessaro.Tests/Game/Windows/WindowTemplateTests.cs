/*
 * Checks that the registered templates agree with the CommonWindows enum and that what they build
 * works in the manager. Windows from WindowCatalog go through the queue, opening and closing once
 * each, while the top bars are created by InstantiateGameGUI and show without any queue entry. The
 * goals panel takes a third way, through ShowGoals, and is neither queued nor closed.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Windows;

/// <summary>Every window and bar template builds, and behaves as a window or a bar.</summary>
public sealed class WindowTemplateTests : IDisposable
{
    private readonly WindowWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Feeds the theory below from the catalog, so a window added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<CommonWindows> Windows()
    {
        var data = new TheoryData<CommonWindows>();
        foreach (var spec in WindowCatalog.Windows) data.Add(spec.Id);
        return data;
    }

    [Fact]
    public void Every_window_value_has_a_template_and_the_markers_have_none()
    {
        // The loop compares existence with membership in this list, so it fails both for a window
        // without a template and for a marker that has one. A new enum value needs either a
        // template or a place here.
        var markers = new[] { CommonWindows.None, CommonWindows.TotalCount, CommonWindows.MainMenu, CommonWindows.ChestProgress };
        foreach (var cw in Enum.GetValues<CommonWindows>())
            Assert.Equal(!markers.Contains(cw), Templates.Exists(CommonCanvasGUI.TemplateFolder + cw));
        Assert.True(Templates.Exists(CommonCanvasGUI.GoalsTemplate));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_window_opens_plays_its_end_and_the_queue_moves_on(CommonWindows cw)
    {
        int closedAll = 0;
        CommonCanvasGUI.CloseAllWindowEventMethod += () => closedAll++;
        w.Manager.AddWindowToQueue(cw, true);
        w.Settle();

        var cc = w.Window(cw);
        Assert.Equal(cw.ToString(), cc.gameObject.name);
        Assert.Equal(cw, cc.commonWindows);
        Assert.True(w.IsOpen(cw));
        // Both animations must exist, since the queue is expected to move on after the closing one
        // has played out.
        Assert.True(cc.hasStart && cc.hasEnd);
        Assert.NotNull(cc.GetComponentInChildren<AndroidBackButtonHandler>());

        w.Close(cw);

        Assert.False(cc.CanvasEnabled());
        Assert.False(cc.openInProgress);
        Assert.Equal("", w.Queue());
        Assert.False(w.Manager.queueExecuted);
        // Exactly one: the window was alone in the queue, so its close is the last, and the event
        // must not be raised twice.
        Assert.Equal(1, closedAll);
    }

    [Fact]
    public void The_top_bars_show_without_the_queue_start_and_block()
    {
        w.Manager.InstantiateGameGUI();
        w.Settle();

        Assert.Equal("", w.Queue());
        foreach (var bar in CommonCanvasGUI.TopBars)
        {
            var cc = w.Window(bar);
            Assert.True(cc.noWindow, bar + " is a bar");
            Assert.True(cc.started, bar + " started");
            Assert.True(cc.CanvasEnabled(), bar + " shows");
            // Tells a bar from a window: its canvas is enabled but openInProgress stays false, so
            // IsOpen would return false for it.
            Assert.False(cc.openInProgress, bar + " was not opened as a window");
            cc.BlockCanvas(true);
            Assert.False(cc.CanvasEnabled(), bar + " blocked");
            Assert.True(cc.block);
        }
        Assert.Equal(CommonCanvasGUI.TopBars.Length, w.Manager.instantiatedCanvasList.Count);
    }

    [Fact]
    public void The_goals_panel_is_made_once_and_shown_or_hidden()
    {
        w.Manager.ShowGoals(true);
        var goals = w.Manager.goals!;
        Assert.True(goals.activeSelf);

        w.Manager.ShowGoals(false);

        // Hiding only deactivates the object; the same instance is kept for the next time it is
        // shown.
        Assert.Same(goals, w.Manager.goals);
        Assert.False(goals.activeSelf);
    }
}
