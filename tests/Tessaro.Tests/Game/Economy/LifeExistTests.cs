using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Windows;

namespace Tessaro.Tests.Game.Economy;

/// <summary>The map's question before a level starts: is there a life, and if not, the shop.</summary>
public sealed class LifeExistTests
{
    [Theory]
    [InlineData(0, 1, false, "LifeShop")]
    [InlineData(2, 1, true, "")]
    // An endless period reads as full lives, whatever is stored.
    [InlineData(0, 0, true, "")]
    public void A_level_starts_with_a_life_and_otherwise_the_shop_opens(int lives, int infinityLife, bool expected, string queue)
    {
        using var w = new WindowWorld();
        Storage.life = lives;
        Storage.infinityLife = infinityLife;
        var counter = new GameObject("LifeCounter").AddComponent<GUILife>();

        Assert.Equal(expected, counter.LifeExist());
        Assert.Equal(queue, w.Queue());
        Assert.Equal(expected, counter.LifeExistNotStartShop());
    }
}
