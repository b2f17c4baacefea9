/*
 * Holds two tables of plain data, one row per window and one per top bar, each row keyed by its
 * CommonWindows id. Window rows carry wording alone, while bar rows add a sprite name and a
 * position. The arrays are built once and shared by every reader, so replacing an element would
 * change it for all of them. Opening priorities and canvas orders are kept in WindowSettings, not
 * here.
 */
namespace Tessaro.Game;

/// <summary>What a window or bar shows before its owner fills it in.</summary>
public sealed record WindowSpec(CommonWindows Id, string Title, string Body, params string[] Buttons);

/// <summary>How a top bar looks and where it sits: an icon counter, a round button or a message plate.</summary>
public sealed record BarSpec(CommonWindows Id, BarKind Kind, string Sprite, string Text, float AnchorX, float X, float Y);

/// <summary>
/// Decides how the Sprite and Text of a BarSpec are to be read.
/// </summary>
public enum BarKind
{
    /// <summary>
    /// Sprite is the icon and Text the number beside it, such as "heart" with "5".
    /// </summary>
    Counter,
    /// <summary>
    /// Sprite alone gives the look; rows of this kind leave Text empty.
    /// </summary>
    RoundButton,
    /// <summary>
    /// Sprite is the plate behind the words, and Text is a whole sentence.
    /// </summary>
    Message,
}

/// <summary>Every window and top bar the game has, with its skeleton contents.</summary>
public static class WindowCatalog
{
    /// <summary>
    /// The strings after Body are gathered into Buttons, so Quit gets two labels, "Yes" then "No",
    /// and Chest gets one. Titles repeat, as "Out of moves" does on three rows, so a row can be
    /// told apart only by its Id.
    /// </summary>
    public static readonly WindowSpec[] Windows =
    {
        new(CommonWindows.GameStartLevel, "Level", "Try the level again?", "Play"),
        new(CommonWindows.LevelComplete, "Level complete", "Well done!", "Next"),
        new(CommonWindows.MapStartLevel, "Level", "Reach the goal in the moves you have.", "Play"),
        new(CommonWindows.Additional, "About", "Questions or ideas? Write to us.", "OK"),
        new(CommonWindows.Quit, "Quit", "Leave the game?", "Yes", "No"),
        new(CommonWindows.LostLife, "Life lost", "You lost a life.", "OK"),
        new(CommonWindows.LifeShop, "Lives", "Refill your lives.", "Refill"),
        new(CommonWindows.WandShop, "Magic wands", "Clear any tile with a wand.", "Buy"),
        new(CommonWindows.ContinueSuperwand, "No room left", "Continue with a superwand?", "Continue"),
        new(CommonWindows.ContinueExtraMovies, "Out of moves", "Continue with extra moves?", "Continue"),
        new(CommonWindows.ContinueExtraMoviesSuperwand, "Out of moves", "Continue with extra moves and a superwand?", "Continue"),
        new(CommonWindows.Chest, "Map chest", "Your reward is waiting.", "Claim"),
        new(CommonWindows.DailyReward, "Daily reward", "Come back every day for more.", "Claim"),
        new(CommonWindows.LocalNotification, "Notifications", "Tell you when your lives are full?", "Yes", "No"),
        new(CommonWindows.WelcomeBack, "Welcome back", "A gift for your return.", "Claim"),
        new(CommonWindows.InfinityLife, "Endless lives", "Play as much as you like for a while.", "OK"),
        new(CommonWindows.CharChoose, "Your character", "Choose who walks the map.", "OK"),
        new(CommonWindows.RateUs, "Rate the game", "Would you rate the game?", "Yes", "No"),
        new(CommonWindows.LikeGameAsk, "Enjoying it?", "Do you like the game?", "Yes", "No"),
        new(CommonWindows.FeedBackAsk, "Feedback", "Tell us what to make better?", "Yes", "No"),
        new(CommonWindows.ChestRoyal, "Royal chest", "Your reward is waiting.", "Claim"),
        new(CommonWindows.ChestStar, "Star chest", "Your reward is waiting.", "Claim"),
        new(CommonWindows.Inventory, "Inventory", "Your items.", "OK"),
        new(CommonWindows.Wheel, "Prize wheel", "Spin for a prize.", "Spin"),
        new(CommonWindows.ContinueSuperWandRewarded, "No room left", "Watch a video for a superwand?", "Watch"),
        new(CommonWindows.ContinueExtraMoviesRewarded, "Out of moves", "Watch a video for extra moves?", "Watch"),
        new(CommonWindows.ChestX2, "Map chest", "Watch a video to double it?", "Double", "Claim"),
        new(CommonWindows.ChestRoyalX2, "Royal chest", "Watch a video to double it?", "Double", "Claim"),
        new(CommonWindows.ChestStarX2, "Star chest", "Watch a video to double it?", "Double", "Claim"),
        new(CommonWindows.LifeShopRewarded, "Lives", "Watch a video for lives?", "Watch", "Refill"),
        new(CommonWindows.StarChestTimerReset, "Star event", "Watch a video to start the event again?", "Watch"),
    };

    /// <summary>
    /// X runs inward from the side AnchorX names: positive from the left at 0, negative from the
    /// right at 1. On the 1080-wide reference layout, CoinTop at -330 is centred on 750, mirroring
    /// LifeTop at 330. WindowSettings.NoWindow tests CommonCanvasGUI.TopBars rather than this
    /// table, so a bar added only here would still count as a queued window.
    /// </summary>
    public static readonly BarSpec[] Bars =
    {
        new(CommonWindows.WheelTop, BarKind.RoundButton, "wheel_sign", "", 0f, 90f, -90f),
        new(CommonWindows.Menu, BarKind.RoundButton, "icon_settings", "", 1f, -90f, -90f),
        new(CommonWindows.LifeTop, BarKind.Counter, "heart", "5", 0f, 330f, -90f),
        new(CommonWindows.StarChestTop, BarKind.Counter, "star_full", "0", 0f, 150f, -220f),
        new(CommonWindows.CoinTop, BarKind.Counter, "coin", "0", 1f, -330f, -90f),
        new(CommonWindows.RoyalChestTop, BarKind.Counter, "chest_royal_closed", "0", 0f, 150f, -340f),
        new(CommonWindows.InventoryTop, BarKind.RoundButton, "icon_inventory", "", 1f, -90f, -220f),
        new(CommonWindows.PopMessage, BarKind.Message, "bar_frame", "Levels to the next chest: 3", 0.5f, 0f, -1790f),
    };
}
