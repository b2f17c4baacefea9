/*
 * Checks what the window manager does when scenes change, using a world with a loader and a
 * five-scene build list where 1 and 2 are levels and 3 is the map. Tests set up windows, bars or
 * delayed requests, call w.EnterScene, and then look at the queues and canvases. The manager
 * treats its first scene change specially, so tests that need normal handling enter a level
 * beforehand. A GuiManager or LevelController is added by hand where the manager has to work with
 * them.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Windows;

/// <summary>Windows across scene changes: the delayed queue on map entry, bars in levels, the level display's bar.</summary>
public sealed class WindowSceneTests : IDisposable
{
    /// <summary>
    /// The loader option also sets the build list and starts the host, so that the indexes given to
    /// EnterScene refer to real scenes.
    /// </summary>
    private readonly WindowWorld w = new(withLoader: true);

    public void Dispose() => w.Dispose();

    [Fact]
    public void Delayed_windows_join_an_idle_queue_on_the_next_map_entry_sorted_newest_first_among_equals()
    {
        w.Manager.priorityList = new List<PriorityList> { new(CommonWindows.Wheel, 40), new(CommonWindows.Chest, 30), new(CommonWindows.ChestStar, 30) };
        w.EnterScene(WindowWorld.Level1); // the manager's first change: nothing moves
        // The true argument puts these requests in the delayed queue. Each one goes to the front,
        // so after Wheel, Chest and ChestStar the list reads "ChestStar Chest Wheel", and entering
        // another level leaves it alone.
        w.Manager.OpenWheel(true);
        w.Manager.OpenChest(new BonusItem { chestType = ChestId.MapChest }, true, -1, false);
        w.Manager.OpenChest(new BonusItem { chestType = ChestId.StarChest }, true, -1, false);
        w.EnterScene(2);
        Assert.Equal("ChestStar Chest Wheel", w.Delayed());
        Assert.Equal("", w.Queue());

        w.EnterScene(WindowWorld.Map);
        w.Settle();

        Assert.Equal("", w.Delayed());
        // Sorted by rising priority: the two chests with 30 come before Wheel with 40, and
        // ChestStar, requested last, stays ahead of Chest.
        Assert.Equal("ChestStar Chest Wheel", w.Queue());
        Assert.True(w.IsOpen(CommonWindows.ChestStar));
    }

    [Fact]
    public void The_first_scene_change_moves_no_delayed_window()
    {
        w.Manager.OpenWheel(true);

        // Even though this is the map, the first change only turns firstStart off; the delayed
        // entry stays for a later map entry.
        w.EnterScene(WindowWorld.Map);

        Assert.Equal("Wheel", w.Delayed());
        Assert.False(w.Manager.firstStart);
    }

    [Fact]
    public void Closing_the_last_window_in_a_level_hides_the_counters_and_brings_back_the_level_bar()
    {
        CommonCanvasGUI.CloseAllWindowEventMethod += () => { };
        w.Manager.InstantiateGameGUI();
        w.Settle();
        w.EnterScene(WindowWorld.Level1);
        // A second level entry, so that the change under test is not the first one the manager
        // sees.
        w.EnterScene(WindowWorld.Level1 + 1);
        var display = new GameObject("GUI").AddComponent<GuiManager>();

        w.Manager.OpenWandShop();
        w.Settle();
        // While the shop is open the coin counter is on and the level's own bar is off. Closing
        // the shop must swap the two back.
        Assert.True(w.Window(CommonWindows.CoinTop).CanvasEnabled());
        Assert.False(display.topShown);

        w.Close(CommonWindows.WandShop);

        Assert.False(w.Window(CommonWindows.CoinTop).CanvasEnabled());
        Assert.False(w.Window(CommonWindows.LifeTop).CanvasEnabled());
        Assert.True(display.topShown);
    }

    [Fact]
    public void Map_bars_go_away_in_levels_and_come_back_on_the_map_unless_blocked()
    {
        w.Manager.InstantiateGameGUI();
        w.Settle();
        var wheel = w.Window(CommonWindows.WheelTop);
        var inventory = w.Window(CommonWindows.InventoryTop);
        inventory.BlockCanvas(true);

        w.EnterScene(WindowWorld.Level1);
        Assert.False(wheel.CanvasEnabled());

        // The flag is written directly, not through BlockCanvas, so that only the flag changes
        // around the DisableCanvas call. The bar enters the map both hidden and blocked, while the
        // wheel bar is merely hidden.
        inventory.block = false;
        inventory.DisableCanvas(false);
        inventory.block = true;
        w.EnterScene(WindowWorld.Map);

        Assert.True(wheel.CanvasEnabled());
        Assert.False(inventory.CanvasEnabled());
    }

    [Fact]
    public void The_lost_level_shows_the_lost_life_window_first_and_tells_the_display_when_it_closes()
    {
        w.EnterScene(WindowWorld.Level1);
        w.EnterScene(WindowWorld.Level1 + 1);
        new GameObject("GUI").AddComponent<GuiManager>();
        var levels = new GameObject("LevelController").AddComponent<LevelController>();
        // Gives the two new components frames to start before the manager relies on them.
        w.Run(2);
        // Set to true first, so that the false at the end can only come from closing the lost-life
        // window.
        levels.currentLevelComplete = true;

        w.Manager.LostLifeActive();
        w.Settle();
        // One call queues two windows, with LostLife in front; GameStartLevel opens only once that
        // one has closed.
        Assert.Equal("LostLife GameStartLevel", w.Queue());
        Assert.True(w.IsOpen(CommonWindows.LostLife));

        w.Close(CommonWindows.LostLife);

        Assert.True(w.IsOpen(CommonWindows.GameStartLevel));
        // The display told the level list that the level being left was not won.
        Assert.False(levels.currentLevelComplete);
    }
}
