using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>The economy's templates and statics: lives, coins, chests, the wheel, the events.</summary>
public static class EconomyModule
{
    /// <summary>The economy's windows and bars over the core's skeletons, and its values on the settings and saved state.</summary>
    public static void RegisterTemplates()
    {
        EconomyTemplates.RegisterWindows();
        EconomyValues.RegisterSceneValues();
        Templates.Register(LevelMapTemplates.BonusManagerTemplate, ChestValues.Ledger);
        RewardTemplates.Register();
        WheelTemplates.Register();
        PopMessageTemplates.Register();
        ChestTemplates.Register();
        ChestBarTemplates.Register();
    }

    public static void ResetStatics()
    {
        Wheel.ResetStatics();
        WheelTop.ResetStatics();
        PopMessage.ResetStatics();
        EventManager.ResetStatics();
        DailyRewardManager.ResetStatics();
        ChestProgressBar.ResetStatics();
        ChestStarProgressBar.ResetStatics();
        GUICoins.ResetStatics();
        GUILife.ResetStatics();
        Inventory.ResetStatics();
        InventoryTop.ResetStatics();
        GUIStartChest.ResetStatics();
        BonusManager.ResetStatics();
        ChestReward.ResetStatics();
    }
}
