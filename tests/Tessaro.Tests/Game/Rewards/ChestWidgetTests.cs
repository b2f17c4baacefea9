/*
 * Checks that the three chest displays on the map follow the reward ledger and the stored
 * progress. A claim goes through SetCurrentItem, which makes a reward pending, and AddBonus, which
 * pays it and lets the displays react. The bonus items used here belong to map levels: item 1 to
 * level 3, item 2 to level 5 and item 3 to level 7.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>The map chest, the next-chest widget and the royal bar.</summary>
public sealed class ChestWidgetTests
{
    /// <summary>
    /// Builds a chest whose sprite sits on a child object, as the chest's own object has no
    /// renderer. Frames run before SetVariables so the component is up by then, and the level is
    /// handed over as text; one more frame lets it take its look.
    /// </summary>
    private static Chest MapChest(LedgerWorld w, int level)
    {
        var go = new GameObject("Chest");
        var look = new GameObject("Look");
        look.transform.SetParent(go.transform, false);
        look.AddComponent<SpriteRenderer>().sprite = Named("closed");
        var chest = go.AddComponent<Chest>();
        chest.openedSprite = Named("opened");
        w.Run(2);
        chest.SetVariables(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        w.Run(1);
        return chest;
    }

    /// <summary>
    /// Gives each sprite a name, since the tests tell the open look from the closed one by name
    /// alone.
    /// </summary>
    private static Sprite Named(string name)
    {
        var s = Sprite.Create(Texture2D.whiteTexture, new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f, 0.5f));
        s.name = name;
        return s;
    }

    [Fact]
    public void A_map_chest_opens_when_its_bonus_is_claimed_and_a_chest_claimed_earlier_spawns_open()
    {
        using var w = new LedgerWorld();
        var chest = MapChest(w, 5);
        var other = MapChest(w, 7);
        Assert.Equal("closed", chest.spr!.sprite!.name);

        w.Ledger.SetCurrentItem(w.Ledger.bonusItem[2]);
        w.Ledger.AddBonus(ChestId.MapChest);

        // No frame has run since the claim, so the sprite must change during AddBonus itself. The
        // level 7 chest shows that only the matching one reacts.
        Assert.Equal("opened", chest.spr.sprite!.name);
        Assert.Equal("closed", other.spr!.sprite!.name);
        // After the restart a newly built level 5 chest can only know it was claimed from the
        // saved state.
        w.Restart();
        Assert.Equal("opened", MapChest(w, 5).spr!.sprite!.name);
    }

    [Fact]
    public void A_map_bonus_restored_from_an_earlier_run_opens_its_chest_when_claimed()
    {
        using var w = new LedgerWorld();
        // Writes item 1 straight into the saved pending list, as if a run had ended between
        // earning and claiming it.
        Prefs.SetString("PayB", "1");
        w.Restart();
        var chest = MapChest(w, 3);
        // A restored reward reports level 0, so the level 3 chest has to be found by something
        // other than the current item's level.
        Assert.Equal(0, w.Ledger.GetCurrentItemLevel());

        w.Ledger.AddBonus(ChestId.MapChest);

        Assert.True(chest.lastStateOpened);
        Assert.Equal("opened", chest.spr!.sprite!.name);
    }

    [Fact]
    public void The_next_chest_widget_names_the_next_untaken_map_chest_then_shows_the_royal_chest()
    {
        using var w = new LedgerWorld();
        // This is the level the widget falls back to once items 1 to 3 are taken, hence the 20
        // expected at the end.
        Loader.rotationScenesStart = 20;
        Storage.currentLevel = 2;
        var go = new GameObject("RoyalChestTop");
        var widget = go.AddComponent<GUIMapChest>();
        widget.levelText = new GameObject("Level").AddComponent<Tessaro.Engine.Text>();
        widget.mapChest = new GameObject("MapChest");
        widget.royalChest = new GameObject("RoyalChest");
        w.Run(2);
        Assert.Equal("3", widget.levelText.text);

        // Claims the map rewards one at a time, so the widget moves past levels 3, 5 and 7. No
        // frame runs afterwards, which means it must have updated during the claims.
        foreach (int i in new[] { 1, 2, 3 })
        {
            w.Ledger.SetCurrentItem(w.Ledger.bonusItem[i]);
            w.Ledger.AddBonus(ChestId.MapChest);
        }

        Assert.Equal("20", widget.levelText.text);
        Assert.False(widget.mapChest.activeSelf);
        Assert.True(widget.royalChest.activeSelf);
    }

    [Theory]
    [InlineData(0, 0f, "0/10")]
    [InlineData(3, 0.3f, "3/10")]
    [InlineData(10, 1f, "10/10")]
    [InlineData(12, 1f, "12/10")]
    public void The_royal_bar_shows_the_chest_levels_won_out_of_its_total(int won, float width, string text)
    {
        using var w = new LedgerWorld();
        var go = new GameObject("RoyalChestTop");
        var bar = go.AddComponent<ChestProgressBar>();
        var fill = new GameObject("Fill");
        fill.transform.SetParent(go.transform, false);
        bar.bar = fill.AddComponent<RectTransform>();
        bar._text = go.AddComponent<Tessaro.Engine.Text>();
        Storage.chestCompleteCount = won;

        bar.Calculate();
        // Gives the bar 60 frames to reach its width after Calculate.
        w.Run(60);

        // Width is capped at full while the text is not: 12 won of 10 gives a scale of 1 but still
        // reads 12/10.
        Assert.Equal(width, bar.bar.localScale.x, 3);
        Assert.Equal(text, bar._text.text);
    }
}
