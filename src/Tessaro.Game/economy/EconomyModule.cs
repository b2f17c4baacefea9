namespace Tessaro.Game;

/// <summary>The economy's templates and statics: lives, coins, chests, the wheel, the events.</summary>
public static class EconomyModule
{
    public static void RegisterTemplates()
    {
    }

    public static void ResetStatics()
    {
        Wheel.ResetStatics();
        EventManager.ResetStatics();
        ChestProgressBar.ResetStatics();
        ChestStarProgressBar.ResetStatics();
        GUICoins.ResetStatics();
        GUILife.ResetStatics();
        GUIStartChest.ResetStatics();
        BonusManager.ResetStatics();
    }
}
