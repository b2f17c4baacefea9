namespace Tessaro.Game;

/// <summary>
/// Which button the bot presses in each window it meets, by the object name the window's template gives the
/// button: the choice that keeps the run going (play on, claim, close an offer the bot does not need).
/// A window missing here gets <see cref="Default"/>; null means the window is left to the game.
/// </summary>
public static class AutoPlayButtons
{
    public const string Default = "ButtonPlay";

    /// <summary>A continue offer's buy button, and its close that declines it.</summary>
    public const string Buy = "ButtonBuy", Decline = "Close";

    /// <summary>The chest window's claim state, the wheel's claim and its prize state.</summary>
    public const string ChestClaim = "ButtonChest", WheelClaim = "Close", WheelPrize = "ButtonClaim";

    private static readonly Dictionary<CommonWindows, string?> buttons = new()
    {
        [CommonWindows.None] = null,
        // Nothing else closes the lost-life window: its OK takes the life and leads back to the map, from
        // where the bot enters the level again.
        [CommonWindows.LostLife] = "ButtonOk",
        [CommonWindows.MainMenu] = "PlayButton",
        [CommonWindows.GameStartLevel] = "ButtonRetry",
        [CommonWindows.MapStartLevel] = "ButtonPlay",
        [CommonWindows.LevelComplete] = "ButtonNext",
        [CommonWindows.Quit] = "ButtonResume",
        [CommonWindows.Additional] = "Close",
        [CommonWindows.LifeShop] = "ButtonRefill",
        [CommonWindows.LifeShopRewarded] = "ButtonRefill",
        [CommonWindows.InfinityLife] = "ButtonClaim",
        [CommonWindows.WandShop] = "Close",
        [CommonWindows.Inventory] = "Close",
        // Continues are bought with the bot's coins; an offer of both at once, and every video, is declined.
        [CommonWindows.ContinueExtraMovies] = Buy,
        [CommonWindows.ContinueSuperwand] = Buy,
        [CommonWindows.ContinueExtraMoviesSuperwand] = "Close",
        [CommonWindows.ContinueSuperWandRewarded] = "Close",
        [CommonWindows.ContinueExtraMoviesRewarded] = "Close",
        [CommonWindows.DailyReward] = "ButtonClaim",
        [CommonWindows.WelcomeBack] = "ButtonClaim",
        [CommonWindows.Chest] = "ButtonChest",
        [CommonWindows.ChestRoyal] = "ButtonChest",
        [CommonWindows.ChestStar] = "ButtonChest",
        [CommonWindows.ChestX2] = "ButtonChest",
        [CommonWindows.ChestRoyalX2] = "ButtonChest",
        [CommonWindows.ChestStarX2] = "ButtonChest",
        [CommonWindows.StarChestTimerReset] = "Close",
        // The wheel is closed unspun: a spin's prize states only lengthen the run.
        [CommonWindows.Wheel] = "Close",
        [CommonWindows.CharChoose] = "Player0",
        [CommonWindows.LocalNotification] = "ButtonNo",
        [CommonWindows.LikeGameAsk] = "Close",
        [CommonWindows.RateUs] = "ButtonNo",
        [CommonWindows.FeedBackAsk] = "ButtonNo",
        // Top bars are no windows.
        [CommonWindows.LifeTop] = null,
        [CommonWindows.CoinTop] = null,
        [CommonWindows.InventoryTop] = null,
        [CommonWindows.StarChestTop] = null,
        [CommonWindows.RoyalChestTop] = null,
        [CommonWindows.WheelTop] = null,
        [CommonWindows.Menu] = null,
        [CommonWindows.PopMessage] = null,
    };

    /// <summary>The button to press in <paramref name="window"/>, or null when the bot leaves it alone.</summary>
    public static string? For(CommonWindows window) => buttons.TryGetValue(window, out var name) ? name : Default;

    /// <summary>Every window with a button of its own in the table.</summary>
    public static IEnumerable<KeyValuePair<CommonWindows, string?>> Table => buttons;
}
