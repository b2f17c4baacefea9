using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Economy;

/// <summary>The inventory window: one entry per kind held, in the order the kinds first appeared, each in its cell.</summary>
public sealed class InventoryTests
{
    /// <summary>The shown entries as "Kind count@cell" in slot order.</summary>
    private static string Entries(Inventory inventory) => string.Join(" ", inventory.inventoryItem.Select(e =>
        e.type + " " + e._text!.text + "@" + Array.FindIndex(inventory.cell, c => c != null && c.localPosition == e.transform.localPosition)));

    private static Inventory Show(EconomyWorld w)
    {
        w.Manager.OpenInventory();
        Assert.True(w.Windows.Host.RunUntil(() => w.Windows.IsOpen(CommonWindows.Inventory), 300), "the inventory did not open");
        w.Run(30);
        return Inventory.current!;
    }

    private static void Hide(EconomyWorld w) => w.Windows.Close(CommonWindows.Inventory);

    [Theory]
    // inventory lives, wands, superwands, extra moves → the entries shown
    [InlineData(0, 2, 0, 0, "Wand 2@0")]
    [InlineData(0, 0, 0, 0, "")]
    [InlineData(1, 2, 3, 4, "Life 1@0 Wand 2@1 SuperWand 3@2 ExtraMovies 4@3")]
    [InlineData(0, 0, 1, 5, "SuperWand 1@0 ExtraMovies 5@1")]
    public void Each_kind_held_is_shown_with_its_count_in_the_next_cell(int lives, int wands, int superwands, int moves, string shown)
    {
        using var w = new EconomyWorld(inventoryLives: lives, wands: wands, superwands: superwands, extraMoves: moves);

        Assert.Equal(shown, Entries(Show(w)));
    }

    [Fact]
    public void A_kind_that_reaches_0_is_removed_at_the_next_showing_and_the_later_entries_move_up()
    {
        using var w = new EconomyWorld(wands: 2);
        Assert.Equal("Wand 2@0", Entries(Show(w)));
        Hide(w);

        // A superwand won on the wheel, then both wands used in levels.
        Storage.GiveSuperWand(1);
        Assert.Equal("Wand 2@0 SuperWand 1@1", Entries(Show(w)));
        Hide(w);
        Assert.True(Storage.TakeWand() && Storage.TakeWand());

        Assert.Equal("SuperWand 1@0", Entries(Show(w)));
        Hide(w);
        // A kind that comes back is added after the others.
        Storage.GiveWand(1);
        Assert.Equal("SuperWand 1@0 Wand 1@1", Entries(Show(w)));
    }

    [Fact]
    public void Showing_twice_without_changes_keeps_the_entries_and_a_use_elsewhere_shows_at_the_next_showing()
    {
        using var w = new EconomyWorld(inventoryLives: 2, extraMoves: 1);
        var inventory = Show(w);
        var first = inventory.inventoryItem.ToList();
        Hide(w);

        Show(w);
        Assert.Equal(first, inventory.inventoryItem);
        Assert.Equal("Life 2@0 ExtraMovies 1@1", Entries(inventory));

        // Used while the window stays open: counts are read at each showing only.
        Storage.TakeInventoryLife();
        Assert.Equal("Life 2@0 ExtraMovies 1@1", Entries(inventory));
        Hide(w);
        Assert.Equal("Life 1@0 ExtraMovies 1@1", Entries(Show(w)));
    }

    [Fact]
    public void Entries_beyond_the_cells_are_skipped_with_a_log_line()
    {
        using var w = new EconomyWorld(inventoryLives: 1, wands: 1, superwands: 1, extraMoves: 1);
        // A designer's coins record with a count of its own also asks for a cell.
        w.Storage.inventoryStorage[4].count = 50;

        var inventory = Show(w);

        Assert.Equal(EconomyValues.InventoryCells, inventory.inventoryItem.Count);
        Assert.DoesNotContain(inventory.inventoryItem, e => e.type == InventoryItems.Coins);
        Assert.Contains(w.LogLines, l => l.Contains("Inventory::RefreshInventory no free cell for Coins"));
    }

    [Fact]
    public void The_button_opens_the_inventory_is_inert_while_windows_are_open_and_lifts_its_canvas_for_a_prize_flight()
    {
        using var w = new EconomyWorld(wands: 1);
        var top = w.Bar<InventoryTop>(CommonWindows.InventoryTop);
        var canvas = top.ctrl!.GetComponent<Canvas>()!;
        string layer = canvas.sortingLayerName;

        top.MoveInventoryToTopLayer();
        Assert.Equal(InventoryTop.FlyingLayer, canvas.sortingLayerName);
        new GameObject("Prize").AddComponent<MoveInventoryTop>().StartAction();
        Assert.Equal(layer, canvas.sortingLayerName);

        top._button!.PressUp();
        w.Run(30);
        Assert.True(w.Windows.IsOpen(CommonWindows.Inventory));
        Assert.True(top._button.block);
        Hide(w);
        Assert.False(top._button.block);
    }
}
