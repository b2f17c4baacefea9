/*
 * Draws star-chest content through a LedgerWorld and compares it with the lists and with the text
 * saved under StarContent. The content handler gives the current element until it is removed, then
 * moves on and keeps its place in the store, so a restart goes on from there. The last test needs
 * no run and checks the shipped catalogues directly.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>The star-chest content rotation and what it keeps in the store.</summary>
public sealed class StarContentTests
{
    /// <summary>
    /// Takes the element before removing it, as a grant does. The empty text between the two values
    /// matters: an enum plus an int would be a number added to the enum, not joined text.
    /// </summary>
    private static string Next(BonusHandler h)
    {
        var e = h.GetBonusElement();
        h.RemoveBonusElement();
        return e.item + "" + e.count;
    }

    [Fact]
    public void The_lists_are_handed_out_in_order_once_then_the_last_list_repeats_shuffled()
    {
        using var w = new LedgerWorld();
        // Each saved list is its index, a slash and the indexes of the elements still to come:
        // list 0 has 0, 1 and 2 left, list 1 has 0 and 1.
        Assert.Equal("0/0|1|2| 1/0|1| ", Prefs.GetString("StarContent"));

        // Nine draws are the 3 coins and 2 wands of the first pass, then two more rounds of the
        // two-wand list.
        var got = Enumerable.Range(0, 9).Select(_ => Next(w.Content)).ToList();

        Assert.Equal(new[] { "Coins100", "Coins200", "Coins300", "Wand1", "Wand2", "Wand2", "Wand1", "Wand2", "Wand1" }, got);
    }

    [Fact]
    public void Asking_twice_without_a_grant_gives_the_same_content_and_a_restart_keeps_the_place()
    {
        using var w = new LedgerWorld();
        Next(w.Content);
        Assert.Same(w.Content.GetBonusElement(), w.Content.GetBonusElement());

        w.Restart();

        Assert.Equal("Coins200", Next(w.Content));
    }

    /// <summary>
    /// In the fourth row list x is dropped and element 9 is out of range, so element 2 of list 0 is
    /// next, which is 300 coins. In the third row the saved order 1, 0 is kept, so the second wand
    /// entry comes first. The fifth row names no existing list, so the rotation starts over.
    /// </summary>
    [Theory]
    [InlineData("0/1|2|", "Coins200")]
    [InlineData("  0/1|2|   1/0| ", "Coins200")]
    [InlineData("1/1|0|", "Wand2")]
    [InlineData("x/1| 0/9|2| 1/", "Coins300")]
    [InlineData("7/0| junk", "Coins100")]
    [InlineData("", "Coins100")]
    public void An_edited_saved_text_keeps_what_names_content_and_with_nothing_left_starts_as_a_first_run(string saved, string next)
    {
        using var w = new LedgerWorld();
        Prefs.SetString("StarContent", saved);

        // The edited text is read when the content starts, so it takes a new launch to see it.
        w.Restart();

        Assert.Equal(next, Next(w.Content));
        if (saved.Contains('x') || saved.Contains("junk", StringComparison.Ordinal))
            Assert.Contains(w.LogLines, l => l.Contains("BonusHandler", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_editor_list_is_skipped()
    {
        using var w = new LedgerWorld(configure: m =>
            m.GetComponentInChildren<BonusHandler>()!.bonusElementsList = new() { LedgerWorld.List(false, (InventoryItems.Coins, 5)), LedgerWorld.List(true) });

        // The empty list comes last, so the repeating falls to the last list that has elements.
        Assert.Equal(new[] { "Coins5", "Coins5", "Coins5" }, Enumerable.Range(0, 3).Select(_ => Next(w.Content)));
    }

    [Fact]
    public void The_shipped_star_chests_hold_only_coins_and_wands_and_every_catalogue_grants()
    {
        Assert.NotEmpty(ChestValues.StarChests);
        // The last list is the one that repeats, so it must have something to give.
        Assert.NotEmpty(ChestValues.StarChests[^1].elements);
        Assert.All(ChestValues.StarChests.SelectMany(l => l.elements), e =>
        {
            Assert.Contains(e.item, new[] { InventoryItems.Coins, InventoryItems.Wand });
            Assert.True(e.count > 0);
        });
        var map = ChestValues.MapBonuses();
        Assert.Equal(MapBonusLevels.Levels, map.Select(b => b.level));
        // The free start is the single entry at level 0 that does not wait for a completed level.
        Assert.Single(map, b => b.level == 0 && !b.onComplete);
        Assert.NotEmpty(ChestValues.RoyalRewards());
        Assert.All(map.Concat(ChestValues.RoyalRewards()), b =>
        {
            Assert.True(BonusManager.IsGrantingKind(b.bonus), b.bonus);
            Assert.True(b.count > 0);
        });
    }
}
