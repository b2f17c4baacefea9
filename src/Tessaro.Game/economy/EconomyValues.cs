using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The economy's tuning as the game's scenes give it to the settings and saved-state objects (the classes
/// keep their own defaults). A level won earns 10 coins a new star, so two or three won levels pay for a
/// refill of the lives, and a few more for the small wand pack.
/// </summary>
public static class EconomyValues
{
    public const int RefillLifePrice = 60;
    public const int MaxLife = 5;
    public const int RewardedLifeCount = 2;

    public const int WandPackSize = 3;
    public const int WandPackPrice = 150;
    public const int Wand14PackSize = 9;
    public const int Wand14PackPrice = 400;
    public const int Wand23PackSize = 18;
    public const int Wand23PackPrice = 720;

    /// <summary>A wand at the small pack's price; an hour of endless lives a little more than a refill.</summary>
    public const int WandCoins = 50;
    public const int InfinityLifeHourCoins = 80;
    public const int CoinsRewardedCap = 200;

    /// <summary>
    /// The inventory records, each with the template that shows its kind. The first four take their counts
    /// from the balances in this order; the coins record keeps its count of 0, so it is never listed.
    /// </summary>
    public static readonly (InventoryItems type, int count)[] InventoryRecords =
    {
        (InventoryItems.Life, 0),
        (InventoryItems.Wand, 0),
        (InventoryItems.SuperWand, 0),
        (InventoryItems.ExtraMovies, 0),
        (InventoryItems.Coins, 0),
    };

    /// <summary>Cells of the inventory window: one for each kind that can be held.</summary>
    public const int InventoryCells = 4;

    /// <summary>The settings and saved-state objects of the game's scenes carry these values.</summary>
    public static void RegisterSceneValues()
    {
        Templates.Register(CoreModule.SettingsTemplate, go => SceneSettings(go));
        Templates.Register(CoreModule.StorageTemplate, go => ApplyTo(CoreModule.SavedState(go)));
    }

    /// <summary>The settings object of the game's scenes: the class defaults with these values.</summary>
    public static GlobalVariable SceneSettings(GameObject go)
    {
        var settings = CoreModule.Settings(go);
        ApplyTo(settings);
        ChestValues.ApplyTo(settings);
        return settings;
    }

    public static void ApplyTo(GlobalVariable settings)
    {
        settings.refillLifePrice = RefillLifePrice;
        settings.lifeSettings.maxLife = MaxLife;
        settings.lifeSettings.rewardedLifeCount = RewardedLifeCount;
        settings.wandPackSize = WandPackSize;
        settings.wandPackPrice = WandPackPrice;
        settings.wand14PackSize = Wand14PackSize;
        settings.wand14PackPrice = Wand14PackPrice;
        settings.wand23PackSize = Wand23PackSize;
        settings.wand23PackPrice = Wand23PackPrice;
        settings.itemToCoinsPrice.wand = WandCoins;
        settings.itemToCoinsPrice.infinityLife = InfinityLifeHourCoins;
        settings.itemToCoinsPrice.coinsRewardedCap = CoinsRewardedCap;
        RewardValues.ApplyTo(settings);
    }

    public static void ApplyTo(Storage storage) => storage.inventoryStorage = Records();

    public static InventoryStorage[] Records() =>
        InventoryRecords.Select(r => new InventoryStorage
        {
            type = r.type,
            count = r.count,
            item = Resources.Load<GameObject>(InventoryTemplates.ItemPath(r.type)),
        }).ToArray();
}
