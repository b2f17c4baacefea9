/*
 * Checks how lives are lost, refilled over time and made infinite, by running the whole game under
 * a clock that the test moves by hand. Most tests write a save, launch, advance the clock and then
 * read the result from Storage, TimeManager and the stored Prefs keys. A save has to be written
 * before Launch, because start-up is where the time away is turned into lives. Several tests quit
 * and launch again on the same fixture, so its stored data carries over from one session to the
 * next. The worked times rest on a refill period of 30 minutes and a maximum of 5 lives.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.State;

public sealed class LivesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no clock, store or session
    /// is shared between cases.
    /// </summary>
    private readonly StateFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>A save with <paramref name="lives"/> lives whose refill period began <paramref name="ago"/> before now.</summary>
    private void SavedLives(int lives, TimeSpan ago)
    {
        Prefs.SetInt("currentSaveVersion", 2);
        // 1 is also what the tests below find in this key once an infinite period has ended, so
        // the save starts with none running.
        Prefs.SetInt("infinityLife", 1);
        Prefs.SetInt("life", lives);
        StoredTime.Write("lastLostLifeTime", f.Clock.Now - ago);
        Prefs.Save();
    }

    private static string Countdown() => TimeManager.current!.GetTimerString(TimerId.Life);

    /// <summary>The lives countdown's remaining time; the frames run since it started take a little off.</summary>
    private static void AssertCountdown(double expectedSeconds, double frameSlack = 1.0)
    {
        // The range is one-sided: frames can only take time off, so a countdown above the expected
        // value fails at once, while one up to the slack below it passes.
        var running = TimeManager.current!.GetTimerStorage(TimerId.Life);
        Assert.NotNull(running);
        Assert.InRange(running.timer, expectedSeconds - frameSlack, expectedSeconds);
    }

    [Fact]
    public void After_95_minutes_three_lives_refill_and_the_running_period_keeps_its_start()
    {
        // 95 minutes hold three whole periods of 30 and 5 minutes more: 1 + 3 = 4 lives. The
        // stored start moves on by 90 minutes, not to the present, so the 5 minutes already waited
        // still count and 25 remain.
        SavedLives(1, TimeSpan.FromMinutes(95));
        var lost = f.Clock.Now - TimeSpan.FromMinutes(95);

        f.Launch(frames: 1);

        Assert.Equal(4, Storage.life);
        Assert.Equal(lost + TimeSpan.FromMinutes(90), Storage.GetLastLifeLostTime());
        AssertCountdown(25 * 60);
        Assert.Equal(4, Prefs.GetInt("life"));
    }

    [Fact]
    public void After_5_hours_the_lives_are_full_and_the_period_ends()
    {
        // Five hours would be ten periods, but four lives fill the count from 1 to 5. At full
        // there is nothing to wait for, so the timer and the stored start must both go.
        SavedLives(1, TimeSpan.FromHours(5));

        f.Launch();

        Assert.Equal(5, Storage.life);
        Assert.False(TimeManager.current!.IfTimerExist(TimerId.Life));
        Assert.False(Prefs.HasKey("lastLostLifeTime"));
        Assert.Equal(StoredTime.Never, Storage.GetLastLifeLostTime());
    }

    [Fact]
    public void At_29_59_no_life_comes_and_the_countdown_shows_the_last_second()
    {
        // One second short of the period. Only one frame runs and the slack is cut to 0.05,
        // because the usual slack of a second would also accept a countdown that had already
        // reached 0.
        SavedLives(3, TimeSpan.FromMinutes(29) + TimeSpan.FromSeconds(59));

        f.Launch(frames: 1);

        Assert.Equal(3, Storage.life);
        AssertCountdown(1, 0.05);
    }

    [Theory]
    // In the last second of a period the whole-second test says it has passed while the exact count is 0.
    [InlineData(1799.9)]
    [InlineData(1799.5)]
    public void In_the_last_second_of_a_period_the_countdown_runs_and_brings_the_life(double secondsAgo)
    {
        SavedLives(3, TimeSpan.FromSeconds(secondsAgo));
        f.Launch(frames: 1);

        Assert.Equal(3, Storage.life);
        Assert.True(TimeManager.current!.IfTimerExist(TimerId.Life), "no lives countdown runs");
        // The clock and the frames move separately: the clock passes the 1800 seconds of the
        // period, and the 70 frames let the running countdown reach its end and hand out the life.
        f.Clock.Advance(TimeSpan.FromSeconds(1));
        f.Host.Run(70);
        Assert.Equal(4, Storage.life);
    }

    [Fact]
    public void The_countdown_end_gives_a_life_and_starts_the_next_period()
    {
        SavedLives(3, TimeSpan.FromMinutes(29) + TimeSpan.FromSeconds(59));
        f.Launch(frames: 1);

        f.Clock.Advance(TimeSpan.FromSeconds(1));
        f.Host.Run(70);

        Assert.Equal(4, Storage.life);
        // The new period starts at the moment the life came. The exact match relies on the clock
        // standing still while the 70 frames run.
        Assert.Equal(StoredTime.ToText(f.Clock.Now), Prefs.GetString("lastLostLifeTime"));
        Assert.StartsWith("29:", Countdown());
    }

    [Fact]
    public void A_life_lost_from_full_stays_lost_when_the_process_ends_without_another_save()
    {
        SavedLives(5, TimeSpan.Zero);
        // SavedLives writes a period start, which a save with full lives should not have here, so
        // the key is removed before the launch. The key found at the end can then only come from
        // TakeLife.
        Prefs.DeleteKey("lastLostLifeTime");
        Prefs.Save();
        f.Launch();

        Storage.TakeLife("GameManager:: FullGameOver");
        // The process is killed: nothing else writes the store before the next start reads the file.
        f.Launch();

        Assert.Equal(4, Storage.life);
        Assert.True(Prefs.HasKey("lastLostLifeTime"), "the refill period's start was not kept");
    }

    [Fact]
    public void Take_life_at_zero_stores_zero_and_still_reports_the_loss()
    {
        SavedLives(0, TimeSpan.FromMinutes(1));
        f.Launch();
        int lost = 0;
        // The handler is added after the launch, so it counts only the loss below. The count of
        // lives stays at 0 and does not become -1, but listeners still hear of the loss once.
        Storage.LifeLostEventMethod += () => lost++;

        Storage.TakeLife("GameManager:: FullGameOver");

        Assert.Equal(0, Storage.life);
        Assert.Equal(0, Prefs.GetInt("life"));
        Assert.Equal(1, lost);
        Assert.Contains(f.LogLines, l => l.Contains("TakeLife, life remains: 0 from GameManager:: FullGameOver"));
    }

    [Fact]
    public void During_an_infinite_period_lives_cannot_be_lost_and_read_as_full()
    {
        f.Launch();
        // The window manager that opens the infinite-life window, with the window skeletons.
        CoreModule.RegisterWindows();
        WindowTemplates.Manager(new GameObject("GUIcanvas"));
        f.Host.Run(1);
        // One life is taken first so that the count is below full when the infinite period starts;
        // the 5 read later then shows that the grant filled it.
        Storage.TakeLife("test");
        Storage.current!.AddInfinityLife(3600);
        // The counters are attached after the grant, so they see only the two calls that the
        // infinite period must turn into nothing: no event fires and no pause time is stored.
        int lost = 0, changed = 0;
        Storage.LifeLostEventMethod += () => lost++;
        Storage.LifeChangeEventMethod += () => changed++;

        Storage.TakeLife("test");
        Storage.SetLifeFlag();

        Assert.Equal(5, Storage.life);
        Assert.Equal(5, Storage.GetLifeBalance());
        Assert.Equal((0, 0), (lost, changed));
        Assert.False(Prefs.HasKey("closeGameTime"));
        var windows = CommonCanvasGUI.current;
        Assert.True(windows != null, "no window manager heard the infinite-life request");
        f.Host.Run(2);
        Assert.True(windows.GetCreated(CommonWindows.InfinityLife) != null, "the infinite-life window was not opened");
    }

    [Fact]
    public void Two_grants_ten_minutes_apart_end_two_hours_after_the_first()
    {
        f.Launch();
        var first = f.Clock.Now;
        // The second hour is added to the first one and the start stays put: 3600 + 3600 = 7200
        // seconds from the first grant. Ten minutes in, 6600 seconds are left, shown as 1:50:00.
        Storage.current!.AddInfinityLife(3600);
        f.Clock.Advance(TimeSpan.FromMinutes(10));
        Storage.current.AddInfinityLife(3600);

        Assert.Equal(first, Storage.GetInfinityLifeTime());
        Assert.Equal(7200, Storage.infinityLifeCount);
        Assert.Equal("1:50:00", Countdown());

        // 10 + 110 minutes is exactly the two hours, so this also fixes the boundary: a period
        // with no time left counts as over.
        f.Clock.Advance(TimeSpan.FromMinutes(110));
        f.Quit();
        f.Launch();

        Assert.Equal(1, Storage.infinityLife);
        Assert.Equal(1, Prefs.GetInt("infinityLife"));
        Assert.Equal(5, Storage.GetLifeBalance());
    }

    [Fact]
    public void An_infinite_period_that_ran_out_while_closed_ends_right_after_start_up()
    {
        f.Launch();
        Storage.current!.AddInfinityLife(600);
        f.Quit();
        f.Clock.Advance(TimeSpan.FromHours(2));

        f.Launch();

        Assert.False(Storage.current!.InfinityLifeExist());
        Assert.False(TimeManager.current!.IfTimerExist(TimerId.Life));
    }

    [Fact]
    public void Refill_fired_time_is_when_the_missing_lives_are_back()
    {
        f.Launch();
        var noon = f.Clock.Now;
        // Two lives are missing, so the last one is due 2 x 30 minutes after the start of the
        // period. With full lives nothing is due and the answer is StoredTime.Never.
        Storage.life = 3;
        Storage.SetLastLifeLostTime(noon);

        Assert.Equal(noon + TimeSpan.FromHours(1), Storage.GetRefillLifeFiredTime());
        Storage.life = 5;
        Assert.Equal(StoredTime.Never, Storage.GetRefillLifeFiredTime());
    }

    [Theory]
    [InlineData(8, false, 8, 2)]
    [InlineData(9, true, 0, 5)]
    public void Refill_for_coins_needs_the_price(int coins, bool result, int coinsAfter, int livesAfter)
    {
        SavedLives(2, TimeSpan.FromMinutes(5));
        f.Launch();
        // Granting the difference to the present balance gives the wanted amount whatever number
        // of coins the session starts with.
        Storage.GiveMoney(coins - Storage.coins);

        Assert.Equal(result, Storage.RefillLife());

        Assert.Equal(coinsAfter, Storage.coins);
        Assert.Equal(livesAfter, Storage.life);
        Assert.Equal(livesAfter == 5, !TimeManager.current!.IfTimerExist(TimerId.Life));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(40, false)]
    public void The_pause_flag_costs_a_life_only_within_one_refill_period(int minutesLater, bool penalty)
    {
        f.Launch();
        var paused = f.Clock.Now;
        // SetLifeFlag stores the time of the pause, and the next launch compares it with the
        // clock. After 10 minutes a life is charged and the key removed; after 40 there is no
        // charge and the key is present.
        Storage.SetLifeFlag();
        f.Quit();
        f.Clock.Advance(TimeSpan.FromMinutes(minutesLater));

        f.Launch();

        Assert.Equal(penalty ? 4 : 5, Storage.life);
        Assert.Equal(!penalty, Prefs.HasKey("closeGameTime"));
        // The refill period of the charged life runs from the pause, not from the restart.
        if (penalty) Assert.Equal(paused, Storage.GetLastLifeLostTime());
    }

    [Fact]
    public void The_pause_penalty_is_stored_so_a_second_restart_keeps_it()
    {
        f.Launch();
        Storage.SetLifeFlag();
        f.Quit();
        f.Clock.Advance(TimeSpan.FromMinutes(10));
        f.Launch();
        // Within the period the running period goes on from the pause.
        AssertCountdown(20 * 60);
        f.Quit();
        // 15 minutes have now passed since the pause, so 15 of the 30 remain. Four lives, not
        // three, show that the same pause is not charged twice.
        f.Clock.Advance(TimeSpan.FromMinutes(5));

        f.Launch(frames: 1);

        Assert.Equal(4, Storage.life);
        AssertCountdown(15 * 60);
    }

    [Fact]
    public void After_the_penalty_period_has_passed_the_next_lost_life_waits_a_full_period()
    {
        f.Launch();
        Storage.SetLifeFlag();
        f.Quit();
        f.Clock.Advance(TimeSpan.FromMinutes(10));
        f.Launch();
        f.Quit();
        // 40 minutes after the pause the charged life has come back. The loss that follows must
        // begin a period of its own; counted from the old start, it would be refilled at once.
        f.Clock.Advance(TimeSpan.FromMinutes(30));
        f.Launch();
        Assert.Equal(5, Storage.life);

        Storage.TakeLife("GameManager:: FullGameOver");
        f.Host.Run(30);

        Assert.Equal(4, Storage.life);
        AssertCountdown(30 * 60);
    }

    [Fact]
    public void Full_lives_drop_a_stale_refill_start_so_a_later_loss_waits_a_full_period()
    {
        // What an earlier build left behind: full lives with the start of a period long gone.
        SavedLives(5, TimeSpan.FromMinutes(40));

        f.Launch();
        Assert.False(Prefs.HasKey("lastLostLifeTime"));
        Storage.TakeLife("GameManager:: FullGameOver");
        f.Host.Run(30);

        Assert.Equal(4, Storage.life);
        AssertCountdown(30 * 60);
    }

    [Fact]
    public void Resume_refills_for_the_time_spent_paused()
    {
        SavedLives(2, TimeSpan.FromMinutes(20));
        f.Launch();
        // The session stays alive, so the refill has to come from resuming. 20 + 45 = 65 minutes
        // give two lives and leave 5 minutes used, hence 25 to go; no frame is run before the
        // check.
        f.Host.Engine.SetPaused(true);
        f.Clock.Advance(TimeSpan.FromMinutes(45));

        f.Host.Engine.SetPaused(false);

        Assert.Equal(4, Storage.life);
        AssertCountdown(25 * 60);
    }
}
