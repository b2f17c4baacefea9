/*
 * Drives the chest windows through the window queue as a player would: a reward is made pending,
 * its window opens, one press opens the chest and a second claims it. Payment comes only when the
 * window has finished closing, so the tests look at balances and pending rewards before and after
 * that point. Further cases cover early closing, reopening without a matching reward,
 * interstitials, the blocked counters, and the doubling window that passes its reward on to the
 * plain star window.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;
using Tessaro.Tests.Game.Services;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>The chest windows: two presses open and claim, the grant comes with the closing.</summary>
public sealed class ChestWindowTests
{
    /// <summary>
    /// No id is set, so it stays 0 and the reward appears as PayCS:0 in the pending text.
    /// </summary>
    private static BonusItem Star(string kind, int count) => new() { key = BonusManager.NewStarKey, chestType = ChestId.StarChest, bonus = kind, count = count };

    private static BonusItem Royal(string kind, int count) => new() { key = "Chest", id = 0, chestType = ChestId.RoyalChest, bonus = kind, count = count };

    /// <summary>
    /// Waits for the window to exist, be opening and have its canvas enabled, then runs 20 more
    /// frames so that it can settle before a press.
    /// </summary>
    private static CanvasControl Open(LedgerWorld w, CommonWindows window)
    {
        w.Manager.AddWindowToQueue(window, true);
        Assert.True(w.Host.RunUntil(() => w.Manager.GetCreated(window) is { } c && c.openInProgress && c.CanvasEnabled(), 300), window + " did not open");
        w.Run(20);
        return w.Manager.GetCreated(window)!;
    }

    /// <summary>
    /// Returns false on a timeout instead of failing. A window that was never created does not
    /// count as closed.
    /// </summary>
    private static bool Closed(LedgerWorld w, CommonWindows window) =>
        w.Host.RunUntil(() => w.Manager.GetCreated(window) is { } c && !c.CanvasEnabled(), 300);

    /// <summary>
    /// Makes both presses, waiting between them until the chest has left its open state, plus five
    /// frames. It returns right after the claim, so the caller must still wait for the closing
    /// before expecting payment.
    /// </summary>
    private static void OpenAndClaim(LedgerWorld w, ChestReward gui)
    {
        gui.GetComponentInChildren<ChestButton>()!.Press();
        Assert.True(w.Host.RunUntil(() => !gui.stateOpen, 200), "the chest did not open");
        w.Run(5);
        gui.GetComponentInChildren<ChestButton>()!.Press();
    }

    /// <summary>
    /// Endless life is stored in seconds but shown in whole hours, rounded down: 7200 reads 2, and
    /// 5400, an hour and a half, reads 1.
    /// </summary>
    [Theory]
    [InlineData(CommonWindows.Chest, "Coins", 30, "30")]
    [InlineData(CommonWindows.ChestRoyal, "InfinityLife", 7200, "2")]
    [InlineData(CommonWindows.ChestRoyal, "InfinityLife", 5400, "1")]
    [InlineData(CommonWindows.ChestStar, "Wand", 2, "2")]
    public void A_chest_shows_its_reward_opens_on_the_first_press_and_pays_when_its_closing_ends(CommonWindows window, string kind, int count, string shown)
    {
        using var w = new LedgerWorld(windows: true);
        var events = new List<string>();
        ChestReward.ChestOpenWindowEventMethod += () => events.Add("open");
        ChestReward.ChestClaimStateWindowEventMethod += () => events.Add("claim");
        ChestReward.ChestCloseWindowEventMethod += () => events.Add("close");
        var reward = window switch
        {
            CommonWindows.Chest => new BonusItem { key = "Bonus", id = 1, chestType = ChestId.MapChest, bonus = kind, count = count },
            CommonWindows.ChestRoyal => Royal(kind, count),
            _ => Star(kind, count),
        };
        w.Ledger.SetCurrentItem(reward);

        var gui = Open(w, window).GetComponentInChildren<ChestReward>()!;
        Assert.Equal(shown, gui._text!.text);
        OpenAndClaim(w, gui);
        // The claim has been pressed but the window is still closing, so nothing may have been
        // paid yet.
        Assert.Equal(0, Storage.coins + Storage.wand);
        Assert.True(Closed(w, window), window + " stayed open");

        Assert.Equal("", w.Pending());
        Assert.Equal(kind == "Coins" ? count : 0, Storage.coins);
        Assert.Equal(kind == "Wand" ? count : 0, Storage.wand);
        // Paying endless life turns this stored value to 0; after the other kinds it is still 1.
        Assert.Equal(kind == "InfinityLife" ? 0 : 1, Storage.infinityLife);
        // Distinct drops repeated events, so what is checked is the order in which each first
        // occurred.
        Assert.Equal(new[] { "open", "claim", "close" }, events.Distinct());
    }

    [Fact]
    public void The_coin_and_life_counters_take_no_press_while_a_chest_window_is_open()
    {
        using var w = new LedgerWorld(windows: true);
        // The two counters are created by hand from their window templates, and 40 frames let them
        // start and register as current.
        foreach (var bar in new[] { CommonWindows.CoinTop, CommonWindows.LifeTop })
            EngineObject.Instantiate(Resources.Load<GameObject>(CommonCanvasGUI.TemplateFolder + bar)!);
        w.Run(40);
        var buttons = GUICoins.current!.disableButtonList.Concat(GUILife.current!.disableButtonList).Where(b => b != null).ToList();
        // Guards the checks below, because Assert.All passes on an empty list.
        Assert.NotEmpty(buttons);
        w.Ledger.SetCurrentItem(Star("Coins", 100));

        var cc = Open(w, CommonWindows.ChestStar);
        Assert.All(buttons, b => Assert.False(b!.interactable));
        cc.CloseWindow();
        Assert.True(Closed(w, CommonWindows.ChestStar));

        // Closing without a claim must also release the buttons, not only a completed claim.
        Assert.All(buttons, b => Assert.True(b!.interactable));
    }

    [Theory]
    [InlineData(CommonWindows.ChestRoyal, 1)]
    [InlineData(CommonWindows.Chest, 0)]
    public void An_interstitial_follows_the_opening_only_in_the_windows_that_ask_for_one(CommonWindows window, int shown)
    {
        using var w = new LedgerWorld(windows: true);
        var remote = new FakeRemoteConfig();
        remote.Values["interstential_fired_level"] = 1;
        var ads = new FakeAds();
        AdsRun.Start(w.Host, ads, remote);
        w.Ledger.SetCurrentItem(window == CommonWindows.Chest
            ? new BonusItem { key = "Bonus", id = 1, chestType = ChestId.MapChest, bonus = "Coins", count = 30 }
            : Royal("Coins", 300));
        // Royal and map windows get the same presses and ad setup, so the window kind alone
        // decides whether an ad is shown.
        var gui = Open(w, window).GetComponentInChildren<ChestReward>()!;

        gui.GetComponentInChildren<ChestButton>()!.Press();
        Assert.True(w.Host.RunUntil(() => !gui.stateOpen, 200), "the chest did not open");
        w.Run(5);

        // Adds up the shows over all interstitials the fake handed out, so it does not matter
        // which of them was used.
        Assert.Equal(shown, ads.Interstitials.Sum(a => a.Shows));
    }

    [Fact]
    public void A_window_closed_before_the_claim_pays_nothing_and_the_reward_stays_pending()
    {
        using var w = new LedgerWorld(windows: true);
        w.Ledger.SetCurrentItem(Star("Coins", 100));
        var cc = Open(w, CommonWindows.ChestStar);
        // Only the first press is made, so the chest is opened but never claimed when the window
        // closes.
        cc.GetComponentInChildren<ChestButton>()!.Press();

        cc.CloseWindow();

        Assert.True(Closed(w, CommonWindows.ChestStar));
        Assert.Equal(0, Storage.coins);
        // The reward keeps its kind and count in the pending list, so it can still be claimed
        // later.
        Assert.Equal("PayCS:0:Coins:100", w.Pending());
    }

    [Fact]
    public void A_window_reopened_with_no_reward_of_its_kind_closes_at_once_and_pays_nothing_of_another_kind()
    {
        using var w = new LedgerWorld(windows: true);
        w.Ledger.SetCurrentItem(new BonusItem { key = "Bonus", id = 1, chestType = ChestId.MapChest, bonus = "Coins", count = 30 });
        var gui = Open(w, CommonWindows.Chest).GetComponentInChildren<ChestReward>()!;
        OpenAndClaim(w, gui);
        Assert.True(Closed(w, CommonWindows.Chest));
        Assert.Equal(30, Storage.coins);
        // A star reward is now the only one pending, and the map chest window reopened next must
        // not take it.
        w.Ledger.SetCurrentItem(Star("Coins", 500));

        w.Manager.AddWindowToQueue(CommonWindows.Chest, true);
        w.Run(3);
        // Presses the reward component directly, bypassing the button, so that even a press
        // arriving while the window closes itself is shown to pay nothing.
        gui.Press();
        gui.Press();
        w.Run(60);

        Assert.False(w.Manager.GetCreated(CommonWindows.Chest)!.CanvasEnabled());
        // Having found no reward of its kind, the window holds none, and the balance stays at the
        // 30 paid earlier.
        Assert.Null(gui.currentChest);
        Assert.Equal(30, Storage.coins);
        Assert.Equal("PayCS:0:Coins:500", w.Pending());
        Assert.Equal("", w.Queue());
    }

    [Theory]
    [InlineData(true, 200)]
    [InlineData(false, 100)]
    public void The_doubling_window_doubles_its_own_kind_and_hands_over_to_the_plain_window(bool watched, int paid)
    {
        using var w = new LedgerWorld(windows: true);
        // The map reward is made pending first, so a window that simply took the first pending
        // reward would show 30 instead of 100.
        w.Ledger.SetCurrentItem(new BonusItem { key = "Bonus", id = 1, chestType = ChestId.MapChest, bonus = "Coins", count = 30 });
        w.Ledger.SetCurrentItem(Star("Coins", 100));
        var x2 = Open(w, CommonWindows.ChestStarX2).GetComponentInChildren<ChestReward>()!;
        Assert.Equal("100", x2._text!.text);

        // The two ways out of the doubling window: CloseAndAddBonus doubles the 100 to 200,
        // FiledEvent leaves it at 100. Both must lead to the plain star window, which does the
        // paying.
        if (watched) x2.CloseAndAddBonus();
        else x2.FiledEvent();
        Assert.True(w.Host.RunUntil(() => w.Manager.GetCreated(CommonWindows.ChestStar) is { } c && c.openInProgress && c.CanvasEnabled(), 300));
        w.Run(20);
        var plain = w.Manager.GetCreated(CommonWindows.ChestStar)!.GetComponentInChildren<ChestReward>()!;
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), plain._text!.text);
        OpenAndClaim(w, plain);
        Assert.True(Closed(w, CommonWindows.ChestStar));

        Assert.Equal(paid, Storage.coins);
        // The map reward has been neither doubled nor paid.
        Assert.Equal("PayB:1:Coins:30", w.Pending());
    }
}
