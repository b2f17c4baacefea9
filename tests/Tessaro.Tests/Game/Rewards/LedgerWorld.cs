/*
 * Builds a small run by hand for the ledger and star-event tests. The constructor clears the saved
 * values, installs a hand-moved clock and calls Launch, which makes a new host with its
 * components. Restart moves the clock and calls Launch again without clearing, so the next run
 * reads what the last one saved. Ledger, Content, Manager, StarEvent and StarBar look up the
 * current object at each use, so they follow a restart. Launch does not build the star bar, so a
 * test calls AddStarBar again after Restart.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>
/// A run with the saved state, the countdowns, a moved clock, on request the window manager, and the ledger
/// with small catalogues and a star-chest content of its own. <see cref="Restart"/> ends the run and starts a
/// new one on the same store, as quitting and starting the game again does.
/// </summary>
public sealed class LedgerWorld : GameTestBase
{
    /// <summary>
    /// Local time in the clock's own +3 zone, so 12:00 here is 09:00 UTC.
    /// </summary>
    public static readonly DateTime StartLocal = new(2025, 3, 10, 12, 0, 0);

    /// <summary>Map bonuses: 0 the free start (50 coins), then levels 3, 5 and 7.</summary>
    public static BonusItem[] MapBonuses() => new[]
    {
        new BonusItem { bonus = "Coins", count = 50, level = 0 },
        new BonusItem { bonus = "Coins", count = 30, level = 3, onComplete = true },
        new BonusItem { bonus = "Wand", count = 2, level = 5, onComplete = true },
        new BonusItem { bonus = "InfinityLife", count = 3600, level = 7, onComplete = true },
    };

    public static BonusItem[] RoyalRewards() => new[]
    {
        new BonusItem { bonus = "Coins", count = 300 },
        new BonusItem { bonus = "Wand", count = 3 },
    };

    /// <summary>List A: 100, 200, 300 coins; list B (shuffled): 1 wand, 2 wands.</summary>
    public static List<BonusElementsStorage> StarLists() => new()
    {
        List(false, (InventoryItems.Coins, 100), (InventoryItems.Coins, 200), (InventoryItems.Coins, 300)),
        List(true, (InventoryItems.Wand, 1), (InventoryItems.Wand, 2)),
    };

    /// <summary>
    /// Called with no elements it gives an empty list, which the content tests use to check that
    /// such a list is skipped.
    /// </summary>
    public static BonusElementsStorage List(bool shuffle, params (InventoryItems item, int count)[] elements) => new()
    {
        shuffle = shuffle,
        elementsList = elements.Select(e => new BonusElements { element = new BonusElement { item = e.item, count = e.count } }).ToList(),
    };

    private readonly bool windows;
    /// <summary>
    /// Kept in a field because Launch applies it to the new ledger at each restart, not just at the
    /// first start.
    /// </summary>
    private readonly Action<BonusManager>? configure;

    /// <summary>
    /// The store is cleared and the clock installed before Launch, so the components start from
    /// nothing saved and a known time.
    /// </summary>
    public LedgerWorld(bool windows = false, Action<BonusManager>? configure = null)
    {
        this.windows = windows;
        this.configure = configure;
        Prefs.Reset();
        // A custom zone with a fixed offset and no daylight-saving rules keeps local times the
        // same on whatever machine runs the tests.
        Clock = new ManualClock(zone: TimeZoneInfo.CreateCustomTimeZone("Test+3", TimeSpan.FromHours(3), "Test+3", "Test+3"));
        Clock.SetLocalTime(StartLocal);
        Tessaro.Engine.Clock.Current = Clock;
        Launch();
    }

    public ManualClock Clock { get; }
    public BonusManager Ledger => BonusManager.current!;
    public BonusHandler Content => Ledger.starChestBonusHandler!;
    public CommonCanvasGUI Manager => CommonCanvasGUI.current!;

    /// <summary>Quits and starts again on the same store, after <paramref name="away"/>.</summary>
    public void Restart(TimeSpan away = default)
    {
        // The clock moves before the launch, so the new run already starts at the later time; with
        // the default of zero it starts at the same instant.
        Clock.Advance(away);
        Launch();
    }

    private void Launch()
    {
        NewHost();
        CoreModule.RegisterWindows();
        EconomyModule.RegisterTemplates();
        // Tests that read Manager, Queue or Delayed must ask for windows, since this is where the
        // window manager is made.
        if (windows) EngineObject.Instantiate(Resources.Load<GameObject>(CoreModule.WindowManagerTemplate)!);
        new GameObject("CheckTimer").AddComponent<CheckTimer>();
        new GameObject("Timer").AddComponent<TimeManager>();
        new GameObject("Storage").AddComponent<Storage>();
        LanguageManager.current = new GameObject("Language").AddComponent<LanguageManager>();
        LanguageManager.loaded = true;
        var go = new GameObject("BonusManager");
        var ledger = go.AddComponent<BonusManager>();
        // The catalogues and the star content are set before the frames at the end of Launch run,
        // so the ledger works from them in those frames.
        ledger.bonusItem = MapBonuses();
        ledger.chestItem = RoyalRewards();
        ledger.backItem = new[]
        {
            new BonusItem { bonus = "Coins", count = 200, level = 0 },
            new BonusItem { bonus = "Coins", count = 300, level = 1 },
            new BonusItem { bonus = "Wand", count = 1, level = 1 },
        };
        ledger.dayItem = new[] { new BonusItem { bonus = "Coins", count = 25, level = 0 }, new BonusItem { bonus = "Wand", count = 1, level = 0 } };
        var content = new GameObject("StarContent");
        // As a child of the ledger's object the content can be reached from the ledger, as a
        // configure callback does with GetComponentInChildren.
        content.transform.SetParent(go.transform, false);
        content.AddComponent<BonusHandler>().bonusElementsList = StarLists();
        // Runs after the default catalogues are assigned, so a test's own values replace them.
        configure?.Invoke(ledger);
        Host.Run(3);
    }

    public void Run(int frames = 1) => Host.Run(frames);

    public GUIStartChest StarEvent => GUIStartChest.current!;
    public ChestStarProgressBar StarBar => ChestStarProgressBar.current!;

    /// <summary>The star-chest top bar's parts, as its template puts them together, started.</summary>
    public GUIStartChest AddStarBar()
    {
        var go = new GameObject("StarChestTop");
        var handler = go.AddComponent<MapManagerHandler>();
        var chest = go.AddComponent<GUIStartChest>();
        // The chest and the progress bar share one handler on the same object.
        chest.mapManagerHandler = handler;
        var bar = go.AddComponent<ChestStarProgressBar>();
        bar.mapManagerHandler = handler;
        var fill = new GameObject("Fill");
        fill.transform.SetParent(go.transform, false);
        bar.bar = fill.AddComponent<RectTransform>();
        var count = new GameObject("Count");
        count.transform.SetParent(go.transform, false);
        bar._text = count.AddComponent<Tessaro.Engine.Text>();
        var plus = new GameObject("Plus");
        plus.transform.SetParent(go.transform, false);
        plus.AddComponent<Button>();
        chest.openButton = plus.AddComponent<GUIButton>();
        // Gives the new components two frames to start before the test reads them.
        Run(2);
        return chest;
    }

    /// <summary>Seconds left on the star-event countdown; -1 when none runs.</summary>
    public double StarSecondsLeft() => TimeManager.current!.GetTimerStorage(TimerId.StarChest) is { } t ? Math.Round(t.timer) : -1;

    /// <summary>
    /// One key:id:bonus:count entry for each waiting reward, such as PayCS:0:Coins:100, and an
    /// empty text when nothing waits.
    /// </summary>
    public string Pending() => string.Join(" ", Ledger.currentItem.Select(b => b.key + ":" + b.id + ":" + b.bonus + ":" + b.count));

    public string Queue() => string.Join(" ", Manager.canvasQueue.Select(e => e.win));

    public string Delayed() => string.Join(" ", Manager.canvasDelayedQueue.Select(e => e.win));

    public override void Dispose()
    {
        // The store and the clock are static, so they are put back here, or the next test would
        // start with this one's values.
        base.Dispose();
        Prefs.Reset();
        Tessaro.Engine.Clock.Reset();
    }
}
