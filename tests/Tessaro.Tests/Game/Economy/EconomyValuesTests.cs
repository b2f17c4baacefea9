/*
 * Checks that the numbers chosen in EconomyValues fit together, not how the game uses them. The
 * first test relates the inventory records to their templates and to the window's cells; the
 * second measures prices in won levels and confirms that applying the values leaves the class
 * defaults alone.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Windows;

namespace Tessaro.Tests.Game.Economy;

/// <summary>The economy's chosen values hold together: the inventory's records and cells, and affordable prices.</summary>
public sealed class EconomyValuesTests
{
    /// <summary>The kinds the saved state counts, in the order it copies them into the first records.</summary>
    private static readonly InventoryItems[] Counted = { InventoryItems.Life, InventoryItems.Wand, InventoryItems.SuperWand, InventoryItems.ExtraMovies };

    [Fact]
    public void The_inventory_has_a_cell_for_every_kind_that_can_be_positive_and_each_record_its_template()
    {
        using var w = new WindowWorld();
        EconomyTemplates.RegisterWindows();
        var records = EconomyValues.Records();

        // Order is part of the contract: the saved counts are copied into the first records by
        // position, so a swapped pair would show one kind's count under another.
        Assert.Equal(Counted, records.Take(Counted.Length).Select(r => r.type));
        // The four counted kinds can always become positive; a later record needs a cell only if
        // its own count starts above 0.
        int canBePositive = Counted.Length + records.Skip(Counted.Length).Count(r => r.count > 0);
        Assert.True(EconomyValues.InventoryCells >= canBePositive, "cells " + EconomyValues.InventoryCells + " for " + canBePositive + " kinds");
        Assert.Equal(records.Length, records.Select(r => r.type).Distinct().Count());
        foreach (var record in records)
            Assert.Equal(record.type, record.item!.GetComponent<InventoryItem>()!.type);

        var window = EngineObject.Instantiate(Resources.Load<GameObject>(CommonCanvasGUI.TemplateFolder + CommonWindows.Inventory)!);
        // The constant and the cells built into the window template must agree, or the check above
        // would prove nothing about the real window.
        Assert.Equal(EconomyValues.InventoryCells, window.GetComponentInChildren<Inventory>(true)!.cell.Length);
    }

    [Fact]
    public void The_game_pays_for_a_refill_within_a_few_won_levels_and_for_the_small_wand_pack_within_some_more()
    {
        using var w = new WindowWorld();
        var settings = new GameObject("Settings").AddComponent<GlobalVariable>();
        EconomyValues.ApplyTo(settings);
        // Two stars a won level, as a typical player gets them.
        int perLevel = 2 * settings.starRewardValue;

        // The cast keeps the fraction: with whole-number division a price worth 4.9 levels would
        // pass as 4.
        Assert.InRange(settings.refillLifePrice / (double)perLevel, 2, 4);
        Assert.InRange(settings.wandPackPrice / (double)perLevel, 5, 10);
        Assert.True(settings.wandPackPrice / settings.wandPackSize > settings.wand23PackPrice / settings.wand23PackSize, "larger packs are cheaper a wand");
        // The classes keep their own defaults.
        var defaults = new GameObject("Defaults").AddComponent<GlobalVariable>();
        // A component created after ApplyTo still has the old numbers, so the values are written
        // to the given instance only.
        Assert.Equal((9, 5, 3, 190), (defaults.refillLifePrice, defaults.lifeSettings.maxLife, defaults.lifeSettings.rewardedLifeCount, defaults.wandPackPrice));
    }
}
