/*
 * Checks how the openers choose a window and where it lands: in the queue, in the delayed list or
 * nowhere. ContinueWindowFor and ChestWindowFor are static choices tested with plain values. The
 * other tests first set static state or start fake ads, since the openers read both when called,
 * and then compare w.Queue() and w.Delayed(), which give window names in order, separated by
 * spaces.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;
using Tessaro.Tests.Game.Services;

namespace Tessaro.Tests.Game.Windows;

/// <summary>Which window each opener picks and how it enters the queues.</summary>
public sealed class WindowOpenerTests : IDisposable
{
    private readonly WindowWorld w = new();

    public void Dispose()
    {
        // Reachable is static and one test turns it off, so it is put back for the tests that
        // follow.
        Network.Reachable = true;
        w.Dispose();
    }

    /// <summary>
    /// State 1 gets the rewarded window with a video and firstUsed false; state 2 gets it with a
    /// video and no superwands left. States 3 and 0 give the combined window in each row here,
    /// whatever the other values.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, 0, CommonWindows.ContinueExtraMoviesRewarded)]
    [InlineData(1, true, true, 0, CommonWindows.ContinueExtraMovies)]
    [InlineData(1, false, false, 0, CommonWindows.ContinueExtraMovies)]
    [InlineData(2, true, false, 0, CommonWindows.ContinueSuperWandRewarded)]
    [InlineData(2, true, false, 1, CommonWindows.ContinueSuperwand)]
    [InlineData(2, false, false, 0, CommonWindows.ContinueSuperwand)]
    [InlineData(3, true, false, 0, CommonWindows.ContinueExtraMoviesSuperwand)]
    [InlineData(3, false, true, 2, CommonWindows.ContinueExtraMoviesSuperwand)]
    [InlineData(0, true, false, 0, CommonWindows.ContinueExtraMoviesSuperwand)]
    public void The_continue_offer_follows_how_the_turn_was_lost(int state, bool video, bool firstUsed, int superwands, CommonWindows expected)
    {
        Assert.Equal(expected, CommonCanvasGUI.ContinueWindowFor(state, video, firstUsed, superwands));
    }

    [Fact]
    public void The_continue_offer_runs_and_resets_the_game_over_state()
    {
        GameManager.gameOverState = 1;
        AdsRun.Start(w.Host, new FakeAds { Available = true });

        w.Manager.OpenContinueWindow();

        Assert.Equal("ContinueExtraMoviesRewarded", w.Queue());
        // Opening the offer uses up the state: it was 1 for the choice of window and is 0
        // afterwards.
        Assert.Equal(0, GameManager.GetGamoverState());
    }

    /// <summary>
    /// The limit is 400 coins, inclusive. Infinite life is priced by whole hours: 5400 seconds
    /// count as 1 hour, 1 x 400 = 400, allowed; 7200 give 2 x 400 = 800, refused; 3599 give 0
    /// hours, allowed at any price. The huge Wand count has to be refused too, where a 32-bit
    /// product could wrap round to a small or negative number.
    /// </summary>
    [Theory]
    [InlineData("Wand", 1, 0, false)]
    [InlineData("Coins", 400, 0, true)]
    [InlineData("Coins", 401, 0, false)]
    [InlineData("InfinityLife", 5400, 400, true)]
    [InlineData("InfinityLife", 7200, 400, false)]
    [InlineData("InfinityLife", 3599, 1000, true)]
    [InlineData("Wand", 2_000_000_000, 0, false)]
    [InlineData("Life", 1, 0, false)]
    public void The_doubling_cap_compares_the_reward_in_coins(string kind, int count, int hourPrice, bool allowed)
    {
        var settings = new GameObject("Settings").AddComponent<GlobalVariable>();
        // Sets the infinite-life price alone; the Wand and Life rows use the prices a new
        // component starts with.
        settings.itemToCoinsPrice.infinityLife = hourPrice;

        Assert.Equal(allowed, w.Manager.CheckX2RewardedVideoCap(new BonusItem { bonus = kind, count = count }));
    }

    /// <summary>
    /// Doubling changes the window for star, royal and map chests; the wheel chest and None get the
    /// plain one even when doubling is true.
    /// </summary>
    [Theory]
    [InlineData(ChestId.StarChest, true, CommonWindows.ChestStarX2)]
    [InlineData(ChestId.StarChest, false, CommonWindows.ChestStar)]
    [InlineData(ChestId.RoyalChest, true, CommonWindows.ChestRoyalX2)]
    [InlineData(ChestId.MapChest, true, CommonWindows.ChestX2)]
    [InlineData(ChestId.MapChest, false, CommonWindows.Chest)]
    [InlineData(ChestId.WheelChest, true, CommonWindows.Chest)]
    [InlineData(ChestId.None, true, CommonWindows.Chest)]
    public void The_chest_window_follows_the_chest_kind(ChestId chest, bool doubling, CommonWindows expected)
    {
        Assert.Equal(expected, CommonCanvasGUI.ChestWindowFor((int)chest, doubling));
    }

    [Theory]
    [InlineData(true, true, "ChestX2")]
    [InlineData(false, true, "Chest")]
    [InlineData(true, false, "Chest")]
    public void A_chest_is_doubled_only_with_a_video_when_asked(bool video, bool rewarded, string expected)
    {
        AdsRun.Start(w.Host, new FakeAds { Available = video });

        // Doubling needs both an available video and the last argument; either one missing gives
        // the plain chest. Here -1 stands where the next test passes an insert position.
        w.Manager.OpenChest(new BonusItem { chestType = ChestId.MapChest, bonus = "Coins", count = 100 }, false, -1, rewarded);

        Assert.Equal(expected, w.Queue());
    }

    [Fact]
    public void An_insert_position_puts_the_chest_behind_the_front_even_when_delayed()
    {
        w.Manager.AddWindowToQueue(CommonWindows.Wheel, false);
        w.Manager.AddWindowToQueue(CommonWindows.Quit, false);

        w.Manager.OpenChest(new BonusItem { chestType = ChestId.RoyalChest }, true, 1, false);

        // Quit stands before Wheel although it was added later, so position 1 falls between them.
        // The position also overrides the delay flag, which is why the delayed list stays empty.
        Assert.Equal("Quit ChestRoyal Wheel", w.Queue());
        Assert.Equal("", w.Delayed());
    }

    /// <summary>
    /// Value 0 goes to the delayed list and not to the queue, so both are checked; 3 matches no
    /// prompt.
    /// </summary>
    [Theory]
    [InlineData(0, "", "LikeGameAsk")]
    [InlineData(1, "FeedBackAsk", "")]
    [InlineData(2, "RateUs", "")]
    [InlineData(3, "", "")]
    public void Rating_prompts_by_value(int value, string queued, string delayed)
    {
        Network.Reachable = true;
        w.Manager.OpenRateUs(value);

        Assert.Equal(queued, w.Queue());
        Assert.Equal(delayed, w.Delayed());
    }

    /// <summary>
    /// Value 3 is left out because it opens nothing even with a network.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Without_a_network_no_rating_prompt_appears(int value)
    {
        Network.Reachable = false;
        w.Manager.OpenRateUs(value);

        Assert.Equal("", w.Queue());
        Assert.Equal("", w.Delayed());
    }

    [Theory]
    [InlineData(1, false, "")]
    [InlineData(0, false, "LifeShop")]
    [InlineData(0, true, "LifeShopRewarded")]
    public void The_life_shop_opens_only_without_lives(int lives, bool video, string expected)
    {
        // Outside an infinite-life period (0 marks one running).
        Storage.infinityLife = 1;
        Storage.life = lives;
        AdsRun.Start(w.Host, new FakeAds { Available = video });

        // The number of lives decides whether a shop opens at all; the video only picks which of
        // the two.
        w.Manager.OpenLifeShop();

        Assert.Equal(expected, w.Queue());
    }

    [Fact]
    public void The_start_level_window_after_a_waiting_window_runs_the_queue_sorted()
    {
        w.Manager.OpenDaily(false);

        w.Manager.OpenStartLevel();
        w.Settle();

        // The daily window was waiting without being run; opening the start window runs the queue,
        // and the daily window, first in order, is the one shown.
        Assert.Equal("DailyReward MapStartLevel", w.Queue());
        Assert.True(w.IsOpen(CommonWindows.DailyReward));
    }

    [Fact]
    public void The_infinite_life_window_runs_on_an_empty_queue_and_waits_otherwise()
    {
        w.Manager.OpenInfinityLife();
        Assert.True(w.Manager.queueExecuted);
        w.Settle();

        w.Manager.OpenDaily(false);
        // The daily window was queued behind the open one, so this close brings it up and the next
        // call finds the queue occupied.
        w.Close(CommonWindows.InfinityLife);
        w.Manager.OpenInfinityLife();

        // The infinite-life window sorts to the front of the queue, but the daily window already
        // on screen is not replaced.
        Assert.Equal("InfinityLife DailyReward", w.Queue());
        Assert.True(w.IsOpen(CommonWindows.DailyReward));
    }

    [Fact]
    public void The_level_won_window_waits_for_the_bonus_sequence_and_the_effect_then_0_2_seconds()
    {
        var game = new GameObject("Game").AddComponent<GameManager>();
        var score = new GameObject("Score").AddComponent<MapScoreManager>();
        game.LevelComplete("test");
        w.Run(5);
        // Winning the level queues nothing by itself, and neither does the end of the bonus
        // sequence below; the opener still has to be called.
        Assert.Equal("", w.Queue());

        score.DestroyActionEnd();
        w.Run(5);
        Assert.Equal("", w.Queue());

        w.Manager.OpenLevelCompleteWindow();
        // The two runs bracket the 0.2 second wait: nothing is queued after 11 steps, and the
        // window is there after 14.
        w.Run(11);
        Assert.Equal("", w.Queue());
        w.Run(3);
        Assert.Equal("LevelComplete", w.Queue());
    }
}
