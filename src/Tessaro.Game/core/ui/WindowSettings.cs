using Tessaro.Engine;

namespace Tessaro.Game;

/// <summary>
/// The window values a designer would set on each window and on the window manager, kept in one place:
/// the opening priorities, the dark panel, each window's controller flags, the back key's starting block,
/// the button defaults and the game-pad highlight.
/// </summary>
public static class WindowSettings
{
    /// <summary>
    /// Opening order when the queue is sorted, smaller first; windows not listed open at 0, ahead of all of
    /// these. The launch rewards come first, then what a won level earned, then the questions, and the
    /// start-level window last, so a reward is never buried under a level that is about to load.
    /// </summary>
    public static List<PriorityList> PriorityTable() => new()
    {
        new(CommonWindows.WelcomeBack, 10),
        new(CommonWindows.DailyReward, 20),
        new(CommonWindows.ChestX2, 30),
        new(CommonWindows.Chest, 31),
        new(CommonWindows.ChestRoyalX2, 32),
        new(CommonWindows.ChestRoyal, 33),
        new(CommonWindows.ChestStarX2, 34),
        new(CommonWindows.ChestStar, 35),
        new(CommonWindows.Wheel, 40),
        new(CommonWindows.LocalNotification, 50),
        new(CommonWindows.LikeGameAsk, 60),
        new(CommonWindows.MapStartLevel, 100),
    };

    /// <summary>The dimming behind open windows: black at 60 %.</summary>
    public static readonly Color DarkPanelColour = new(0f, 0f, 0f, 0.6f);

    /// <summary>Canvas orders on the screen-canvas layer: bars over windows (the shops show the counters above them), windows over the dark panel.</summary>
    public const int DarkPanelOrder = 10;
    public const int WindowOrder = 20;
    public const int BarOrder = 30;

    /// <summary>Windows are created once and kept for the whole run, so every one survives scene changes.</summary>
    public static bool DontDestroy(CommonWindows cw) => true;

    /// <summary>The eight top bars are permanent canvases, not queued windows.</summary>
    public static bool NoWindow(CommonWindows cw) => Array.IndexOf(CommonCanvasGUI.TopBars, cw) >= 0;

    /// <summary>
    /// The bars that belong to the map and go away in levels. The coins and lives bars are not among them:
    /// the manager shows and hides those itself (over the shops and continue offers in a level too); nor is
    /// the settings menu, which serves in levels as on the map.
    /// </summary>
    public static bool DisableInGame(CommonWindows cw) =>
        NoWindow(cw) && cw != CommonWindows.CoinTop && cw != CommonWindows.LifeTop && cw != CommonWindows.Menu;

    /// <summary>No window queues a follow-up window of its own.</summary>
    public static CommonWindows ExecuteNext(CommonWindows cw) => CommonWindows.None;

    /// <summary>The back key stays off until the title menu gives way to the game.</summary>
    public const bool BackKeyStartsBlocked = true;

    /// <summary>A press closes the button's window; no first-press exemption; the button belongs to a window.</summary>
    public const bool ButtonCloseAfterClick = true;
    public const bool ButtonDoubleUse = false;
    public const bool ButtonNotCheckCtrl = false;

    /// <summary>The game-pad highlight of a selected button, used while the settings colour is fully transparent.</summary>
    public static readonly Color HighlightColour = new(1f, 0.82f, 0.25f, 1f);
}
