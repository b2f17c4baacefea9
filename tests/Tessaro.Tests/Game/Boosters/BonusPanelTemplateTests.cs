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

        panel.dragButton.onClick.Invoke();

        Assert.True(panel.activated && panel.wandInUse);
        Assert.False(panel.main!.activeSelf);
    }
}
