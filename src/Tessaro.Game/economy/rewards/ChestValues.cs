namespace Tessaro.Game;

/// <summary>
/// What the chests hold and how fast they fill, as the game's scenes give it to the ledger, the star-chest
/// content and the settings object (the classes keep their own defaults). A won level pays about 10 coins a
/// star, so a map chest is worth a few levels and a royal or star chest a good deal more.
/// </summary>
public static class ChestValues
{
    /// <summary>The first play start grants this at once (level 0 has no chest on the map).</summary>
    public static readonly (string bonus, int count) FreeStartBonus = ("Coins", 100);

    /// <summary>What the map chest beside each of <see cref="MapBonusLevels.Levels"/> (after 0) holds, in that order.</summary>
    public static readonly (string bonus, int count)[] MapChests =
    {
        ("Coins", 50),
        ("Wand", 1),
        ("Coins", 75),
        ("InfinityLife", 1800),
        ("Coins", 100),
        ("Wand", 2),
        ("Coins", 150),
        ("InfinityLife", 3600),
        ("Coins", 200),
        ("Wand", 3),
        ("Coins", 300),
    };

    /// <summary>The royal chests, one per full royal bar, in this order and then again from the first.</summary>
    public static readonly (string bonus, int count)[] RoyalChests =
    {
        ("Coins", 300),
        ("Wand", 3),
        ("InfinityLife", 7200),
        ("Coins", 500),
    };

    /// <summary>The star chests: the first list once, then the last one shuffled over and over. Only kinds that grant.</summary>
    public static readonly (bool shuffle, (InventoryItems item, int count)[] elements)[] StarChests =
    {
        (false, new[] { (InventoryItems.Coins, 100), (InventoryItems.Wand, 1), (InventoryItems.Coins, 150) }),
        (true, new[] { (InventoryItems.Coins, 150), (InventoryItems.Wand, 2), (InventoryItems.Coins, 200), (InventoryItems.Wand, 1) }),
    };

    /// <summary>The star-chest content object's name, which is also its key in the store.</summary>
    public const string StarContentName = "StarChestContent";

    public const int RewardedVideoMultiplier = 2;

    /// <summary>Only the plain royal chest shows an interstitial as it opens: it is rare, and the doubling windows already offer a video.</summary>
    public static bool ShowInterstitial(CommonWindows window) => window == CommonWindows.ChestRoyal;

    /// <summary>A day of play (a dozen levels at two or three stars) fills the star chest in its day-long period.</summary>
    public const int StarChestTotalCount = 30;
    public const int StarChestResetTime = 24 * 3600;

    /// <summary>Three chest levels won fill the royal chest.</summary>
    public const int RoyalChestTotalCount = 3;

    public static void ApplyTo(GlobalVariable settings) => settings.chestSettings = new ChestSettings
    {
        StarChestTotalCount = StarChestTotalCount,
        StarChestResetTime = StarChestResetTime,
        RoyalChestTotalCount = RoyalChestTotalCount,
    };

    /// <summary>The map bonuses: the free start bonus at level 0, then one per map chest level.</summary>
    public static BonusItem[] MapBonuses()
    {
        var list = new List<BonusItem>();
        int chest = 0;
        foreach (int level in MapBonusLevels.Levels)
        {
            var (bonus, count) = level == 0 ? FreeStartBonus : MapChests[chest++];
            list.Add(new BonusItem { bonus = bonus, count = count, level = level, onComplete = level > 0 });
        }
        return list.ToArray();
    }

    public static BonusItem[] RoyalRewards() => RoyalChests.Select(r => new BonusItem { bonus = r.bonus, count = r.count }).ToArray();

    public static List<BonusElementsStorage> StarContent() => StarChests.Select(l => new BonusElementsStorage
    {
        shuffle = l.shuffle,
        elementsList = l.elements.Select(e => new BonusElements { element = new BonusElement { item = e.item, count = e.count } }).ToList(),
    }).ToList();

    /// <summary>The ledger of the map scenes with its catalogues and the star-chest content beneath it.</summary>
    public static void Ledger(Tessaro.Engine.GameObject go)
    {
        var ledger = go.AddComponent<BonusManager>();
        ledger.rewardedVideoMultiplier = RewardedVideoMultiplier;
        ledger.bonusItem = MapBonuses();
        ledger.chestItem = RoyalRewards();
        ledger.dayItem = RewardValues.Catalogue(RewardValues.DayItems);
        ledger.backItem = RewardValues.Catalogue(RewardValues.BackItems);
        var content = new Tessaro.Engine.GameObject(StarContentName);
        content.transform.SetParent(go.transform, false);
        content.AddComponent<BonusHandler>().bonusElementsList = StarContent();
    }
}
