/*
 * Follows the free wheel spin around its cycle: granted but locked, unlocked by winning the newest
 * level, used on the wheel, then counted down until the next is granted. WheelTop, the button in
 * the top bar, holds this state and also looks after the sign on the map. Bar must run first in a
 * test, because it creates the WheelTop the rest relies on; UseFreeSpin then brings the world to
 * the start of the countdown. The spin balance, the levels left to unlock and the time of last use
 * are read from storage.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>The wheel's top-bar button and the free-spin cycle, with the class defaults: 20 s countdown, one level to unlock.</summary>
public sealed class FreeSpinTests : IDisposable
{
    private readonly RewardWorld w = new(launchRewards: false);

    /// <summary>
    /// Creates the bar from its template and keeps it through scene loads, then waits until its
    /// control has started, as checks before that would read an unfinished state.
    /// </summary>
    private WheelTop Bar()
    {
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(CommonCanvasGUI.TemplateFolder + CommonWindows.WheelTop)!);
        EngineObject.DontDestroyOnLoad(go);
        Assert.True(w.Host.RunUntil(() => WheelTop.current != null && WheelTop.current.ctrl != null && WheelTop.current.ctrl.started, 200), "the bar did not start");
        w.Run(2);
        return WheelTop.current!;
    }

    /// <summary>The free spin is used on the wheel (its window opened and closed again).</summary>
    private void UseFreeSpin()
    {
        var wheel = WheelDriver.Open(w);
        // Guards the precondition: a spin that is not free would not start the countdown the
        // callers depend on.
        Assert.True(wheel.free);
        WheelDriver.SpinToPrize(w, wheel);
        WheelDriver.Claim(w, wheel);
        w.Manager.CloseWindow(CommonWindows.Wheel);
        w.WaitClosed(CommonWindows.Wheel);
    }

    [Fact]
    public void A_fresh_installation_grants_the_first_free_spin_locked_for_one_level_with_the_button_hidden()
    {
        var bar = Bar();

        // One spin is in the balance and one level is left to win, so the spin exists but cannot
        // be used yet.
        Assert.Equal(1, Storage.GetFreeWheelBalance());
        Assert.Equal(1, Storage.GetFreeWheelLeftCount());
        Assert.Equal("0", Prefs.GetString(WheelTop.FreeWheelSetTimeKey));
        Assert.Equal(StoredTime.Never, bar.GetFiredTime());
        Assert.True(bar.flyEventExist);
        Assert.True(bar._button!.block);
        Assert.True(bar.ctrl!.block);
        // No window open and the spin still locked: the button stays hidden.
        bar.UnBlockControl();
        Assert.True(bar.ctrl.block);
    }

    [Fact]
    public void Winning_the_newest_level_unlocks_the_spin_and_queues_the_wheel_while_a_replay_does_not_count()
    {
        var bar = Bar();
        var levels = new GameObject("LevelController").AddComponent<LevelController>();
        Storage.currentLevel = 5;

        // Level 3 is below the current level 5 and so a replay: it neither lowers the count nor
        // queues the wheel.
        levels.GetActiveLevel().level = 3;
        bar.LevelComplete();
        Assert.Equal(1, Storage.GetFreeWheelLeftCount());
        Assert.DoesNotContain("Wheel", w.Delayed());

        // Winning level 5, the current one, takes the count from 1 to 0, which unlocks the spin
        // and queues the wheel for later.
        levels.GetActiveLevel().level = 5;
        bar.LevelComplete();
        Assert.Equal(0, Storage.GetFreeWheelLeftCount());
        Assert.Equal("Wheel", w.Delayed());

        // Unlocked and unused: every won level queues it again, replays too.
        w.Manager.canvasDelayedQueue.Clear();
        levels.GetActiveLevel().level = 2;
        bar.LevelComplete();
        Assert.Equal("Wheel", w.Delayed());

        // The same call that left the button hidden while the spin was locked now releases both
        // blocks.
        bar.UnBlockControl();
        Assert.False(bar._button!.block);
        Assert.False(bar.ctrl!.block);
    }

    [Fact]
    public void Using_the_free_spin_stores_now_starts_the_countdown_and_its_end_grants_the_next()
    {
        var bar = Bar();
        // Set to 0 so that the 1 seen after the countdown must come from granting the next spin,
        // which is locked for one level again.
        Storage.wheelCompleteCount = 0;
        var sign = new GameObject("sign");
        bar.AddCurrentSign(sign);

        UseFreeSpin();

        // The local still holds its reference, so this is true only through the engine's own
        // equality, which treats a destroyed object as null.
        Assert.True(sign == null);
        Assert.Equal(0, Storage.GetFreeWheelBalance());
        Assert.Equal(StoredTime.ToText(bar.freeWheelSetTime), Prefs.GetString(WheelTop.FreeWheelSetTimeKey));
        Assert.True(bar.timerSetted);
        Assert.True(TimeManager.current!.IfTimerExist(TimerId.Wheel));
        // The countdown is measured from the stored time of use, so the due time is exactly 20
        // seconds after it.
        Assert.Equal(bar.freeWheelSetTime.AddSeconds(20), bar.GetFiredTime());
        Assert.False(bar._button!.block);

        Assert.True(w.Host.RunUntil(() => Storage.GetFreeWheelBalance() == 1, 1500), "no free spin after the countdown");
        Assert.Equal(1, Storage.wheelCompleteCount);
        // With the next spin granted nothing is due any more, and the time reads as never again.
        Assert.Equal(StoredTime.Never, bar.GetFiredTime());
    }

    [Fact]
    public void A_resume_after_the_countdown_time_grants_the_spin_at_once()
    {
        var bar = Bar();
        UseFreeSpin();
        Assert.Equal(0, Storage.GetFreeWheelBalance());

        // 25 seconds is past the 20 of the countdown. The clock jump alone is not enough; the
        // pause and resume make the bar compare times again.
        w.Advance(25);
        w.Host.Engine.SetPaused(true);
        w.Host.Engine.SetPaused(false);
        w.Run(3);

        Assert.Equal(1, Storage.GetFreeWheelBalance());
        // The running timer has to go as well, or its end could grant a second spin.
        Assert.False(TimeManager.current!.IfTimerExist(TimerId.Wheel));
    }

    [Fact]
    public void The_countdown_ending_while_the_wheel_is_open_closes_it_and_the_sign_flies_afterwards()
    {
        var bar = Bar();
        UseFreeSpin();
        var wheel = WheelDriver.Open(w);
        // Reopened during the countdown, the wheel offers no free spin and shows the timer in its
        // place.
        Assert.False(wheel.free);
        Assert.True(wheel.timerObj!.activeSelf);

        Assert.True(w.Host.RunUntil(() => Storage.GetFreeWheelBalance() == 1, 1500));
        w.WaitClosed(CommonWindows.Wheel);
        w.Run(5);

        // The new spin is locked again, so the button is blocked and the sign's flight is still
        // marked as to come.
        Assert.True(bar.flyEventExist);
        Assert.True(bar.ctrl!.block);
    }

    [Fact]
    public void Closing_the_wheel_in_its_free_look_removes_the_map_sign()
    {
        var bar = Bar();
        var sign = new GameObject("sign");
        bar.AddCurrentSign(sign);
        var wheel = WheelDriver.Open(w);
        Assert.True(wheel.free);

        // The spin is not used here: closing the wheel while it offers the free spin is enough to
        // remove the sign.
        w.Manager.CloseWindow(CommonWindows.Wheel);
        w.WaitClosed(CommonWindows.Wheel);
        w.Run();

        Assert.True(sign == null);
        Assert.Null(bar.currentSign);
    }

    /// <summary>
    /// Only long vertical flights change spline: 11 units up takes WheelTop and 11 down WheelBot,
    /// while 10 up or 8 down keeps the snapped default.
    /// </summary>
    [Theory]
    [InlineData(0f, 11f, SplinePrefab.WheelTop, false)]
    [InlineData(0f, -11f, SplinePrefab.WheelBot, false)]
    [InlineData(0f, 10f, SplinePrefab.Wheel, true)]
    [InlineData(3f, -5f, SplinePrefab.Wheel, true)]
    public void A_long_sign_flight_up_or_down_the_map_takes_the_unsnapped_long_spline(float startY, float endY, SplinePrefab kind, bool snap)
    {
        Assert.Equal((kind, snap), WheelTop.SignSpline(new Vector3(0f, startY, 0f), new Vector3(1f, endY, 0f)));
    }

    public void Dispose() => w.Dispose();
}
