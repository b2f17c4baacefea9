/*
 * Checks the wand panel as it is loaded from its resource template, with the buttons, texts and
 * images that the template wires up. BoosterWorld supplies the level, the stock and a bare panel
 * of its own; a test then instantiates the template, runs two frames so that it starts up, and
 * reads which parts are shown or usable. Settings read at startup must therefore be in place
 * before the template is instantiated.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Boosters;

public class BonusPanelTemplateTests
{
    [Fact]
    public void The_panel_picks_a_wand_up_from_its_button_and_offers_the_shop_through_its_buy_button()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        var panel = EngineObject.Instantiate(Resources.Load<GameObject>(BonusPanelTemplate.Path)!).GetComponent<BonusScript>()!;
        w.Run(2);

        // BoosterWorld has already made a BonusScript, so this shows that the later panel has
        // taken over as the current one. The count of 3 below is the default stock of that world.
        Assert.Same(panel, BonusScript.current);
        Assert.Equal("3", panel.wand1CountText!.text);
        // The pick-up button waits for the level's first unlock: the start window closing.
        Assert.False(panel.dragButton!.interactable);
        panel.WindowsClosed();
        Assert.True(panel.dragButton.interactable);
        Assert.True(panel.buyButton!.gameObject.activeSelf);
        Assert.False(panel.buy1Button!.gameObject.activeSelf);
        // Wands in stock: no add-wand button yet.
        Assert.False(panel.add1wandButton!.gameObject.activeSelf || panel.add1wandButton1!.gameObject.activeSelf);

        // Goes through the click event instead of calling the panel directly, so a template whose
        // button is not connected fails here.
        panel.dragButton.onClick.Invoke();

        Assert.True(panel.activated && panel.wandInUse);
        Assert.False(panel.main!.activeSelf);
    }

    [Fact]
    public void Once_the_wands_run_out_the_panel_still_shows_one_shop_button()
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        var panel = EngineObject.Instantiate(Resources.Load<GameObject>(BonusPanelTemplate.Path)!).GetComponent<BonusScript>()!;
        w.Run(2);
        panel.WindowsClosed();

        // Sets the count to zero on the panel, then puts it into its resting state, where the
        // choice of shop button shows.
        panel.UpdateWandText(0);
        panel.DeActivate();

        Assert.True(panel.add1wandButton!.gameObject.activeInHierarchy, "no add-wand button once the wands ran out");
        // Collects the places of the visible shop buttons rather than the buttons themselves: two
        // that lie exactly on top of each other look like one to the player and count once.
        var shown = new[] { panel.buyButton, panel.buy1Button, panel.add1wandButton, panel.add1wandButton1 }
            .Where(b => b != null && b.gameObject.activeInHierarchy)
            .Select(b => b!.GetComponent<RectTransform>()!.anchoredPosition)
            .Distinct().ToList();
        Assert.True(shown.Count == 1, "the panel shows a \"+\" in " + shown.Count + " places");
    }

    // The test level has build index 0: a wand tutorial level of 1 puts it below the wands, -1 above them.
    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void Before_wands_are_offered_the_slot_shows_a_padlock_instead_of_a_wand_and_count(int wandLevel, bool locked)
    {
        using var w = new BoosterWorld(BoosterGeometryTests.Board);
        // Must stand between the two constructions: BoosterWorld sets this level to -1 itself, and
        // the new panel needs the value when it starts. With 1 the level index 0 is below it and
        // the slot is locked; with -1 it is above and the wand shows.
        GlobalVariable._freeWandTutorialLevel = wandLevel;
        var panel = EngineObject.Instantiate(Resources.Load<GameObject>(BonusPanelTemplate.Path)!).GetComponent<BonusScript>()!;
        w.Run(2);

        Assert.Equal(locked, panel.emptyImage!.activeInHierarchy);
        // Holds in both cases: the padlock sprite belongs to the image even while the image is
        // hidden.
        Assert.StartsWith("icon_lock", panel.emptyImage.GetComponent<Image>()!.sprite?.name);
        Assert.Equal(!locked, panel.fullImage!.activeInHierarchy);
        Assert.Equal(!locked, panel.wand1CountText!.gameObject.activeInHierarchy);
    }
}
