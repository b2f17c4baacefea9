using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The tuning of the daily reward, the welcome-back reward and the prize wheel, as the game's scenes give it to
/// the settings object and the ledger (the classes keep their own defaults). A level pays about 10 coins a star,
/// so a day's reward is worth a level or two, a spin a few levels, and the week ends with an hour of endless lives.
/// </summary>
public static class RewardValues
{
    /// <summary>The next daily reward is due 20 hours after a claim, so it fits a daily habit that drifts.</summary>
    public const int DailyRewardTime = 20 * 3600;

    /// <summary>The streak is lost 48 hours after a claim: one missed day ends it.</summary>
    public const int DailyRewardResetTime = 48 * 3600;

    /// <summary>Four hours from a used free spin to the next one.</summary>
    public const int FreeWheelTime = 4 * 3600;

    /// <summary>Two newly won levels unlock a granted free spin.</summary>
    public const int DisableLevelCount = 2;

    public const int WheelSpinPrice = 150;

    /// <summary>The seven days of the daily cycle: (kind, count, day index).</summary>
    public static readonly (string bonus, int count, int level)[] DayItems =
    {
        ("Coins", 25, 0),
        ("Coins", 50, 1),
        ("Wand", 1, 2),
        ("Coins", 75, 3),
        ("Wand", 2, 4),
        ("Coins", 100, 5),
        ("Coins", 150, 6),
        ("InfinityLife", 3600, 6),
    };

    /// <summary>The welcome-back groups, each coins and endless lives: (kind, count, group).</summary>
    public static readonly (string bonus, int count, int level)[] BackItems =
    {
        ("Coins", 200, 0),
        ("InfinityLife", 3600, 0),
        ("Coins", 300, 1),
        ("InfinityLife", 5400, 1),
        ("Coins", 500, 2),
        ("InfinityLife", 7200, 2),
    };

    /// <summary>The wheel's prizes by id: (id, kind, count). The disc holds them in this order, id 0 on sector 0.</summary>
    public static readonly (int id, InventoryItems item, int count)[] Prizes =
    {
        (0, InventoryItems.Coins, 50),
        (1, InventoryItems.Wand, 1),
        (2, InventoryItems.Life, 1),
        (3, InventoryItems.ExtraMovies, 3),
        (4, InventoryItems.Coins, 150),
        (5, InventoryItems.SuperWand, 1),
        (6, InventoryItems.Life, 2),
        (7, InventoryItems.Coins, 300),
    };

    /// <summary>The first spins of an installation: a wand, then 150 coins.</summary>
    public static readonly int[] StaticPrize = { 1, 4 };

    /// <summary>Then this cycle, shuffled, over and over: small prizes often, 300 coins and the superwand once.</summary>
    public static readonly int[] ShufflePrize = { 0, 1, 2, 3, 0, 2, 4, 5, 6, 3, 0, 7 };

    /// <summary>Two or three full turns a spin, a quarter second per sector passed: spins of about 4 to 8 seconds.</summary>
    public const bool UseRandomRollCount = true;
    public const int MinRollCount = 2;
    public const int MaxRollCount = 4;
    public const float SectorLerpTime = 0.25f;

    public static void ApplyTo(GlobalVariable settings)
    {
        settings.dailyRewardTime = DailyRewardTime;
        settings.dailyRewardResetTime = DailyRewardResetTime;
        settings.wheelSettings = new WheelSettings
        {
            FreeWheelTime = FreeWheelTime,
            DisableLevelCount = DisableLevelCount,
            WheelSpinPrice = WheelSpinPrice,
        };
    }

    public static BonusItem[] Catalogue((string bonus, int count, int level)[] rows) =>
        rows.Select(r => new BonusItem { bonus = r.bonus, count = r.count, level = r.level }).ToArray();

    public static WheelItem Prize(int id)
    {
        var row = Array.Find(Prizes, p => p.id == id);
        return new WheelItem { id = row.id, item = row.item, count = row.count };
    }

    /// <summary>The wheel's scene values: its disc, its two prize lists and its roll settings.</summary>
    public static void ApplyTo(Wheel wheel)
    {
        wheel.prizeArray = Prizes.Select(p => new Sectors { element = Prize(p.id) }).ToList();
        wheel.staticPrize = StaticPrize.Select(Prize).ToList();
        wheel.shufflePrize = ShufflePrize.Select(Prize).ToList();
        wheel.useRundomRollCount = UseRandomRollCount;
        wheel.minRollCount = MinRollCount;
        wheel.maxRollCount = MaxRollCount;
        wheel.sectorLerpTime = SectorLerpTime;
    }
}
