using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Continue;

/// <summary>The coin counter's buttons while an offer's choice is carried out.</summary>
public sealed class CounterButtonsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_counter_is_inert_until_the_choice_is_carried_out_and_a_lost_level_keeps_it_so(bool buy)
    {
        using var w = new ContinueWorld(coins: 5000);
        var counter = new GameObject("CoinCounter").AddComponent<GUICoins>();
        var shopButton = new GameObject("CoinButton").AddComponent<Button>();
        counter.disableButtonList = new Button?[] { shopButton };
        w.LoseAndOffer(1, CommonWindows.ContinueExtraMovies);

        w.Press(buy ? "ButtonBuy" : "Close");
        Assert.False(shopButton.interactable);

        if (buy)
        {
            w.WaitClosed();
            Assert.True(shopButton.interactable);
        }
        else
        {
            // The lost-life window holds it until the level has ended.
            w.WaitShown(CommonWindows.LostLife);
            Assert.False(shopButton.interactable);
        }
    }
}
