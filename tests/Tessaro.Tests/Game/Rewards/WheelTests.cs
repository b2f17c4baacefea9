/*
 * Plays the prize wheel through WheelDriver: Open shows the window, SpinToPrize presses and runs
 * frames until the state is Claim, and Claim presses again and runs until Idle. Both presses call
 * Wheel.Spin, whose effect depends on wheelState. The tests follow the disc's angles and times,
 * the prize queues and the paid-spin mark kept in Prefs, and the payment by coins or a free spin.
 * After a Relaunch the wheel must be opened again, and coins are either set again or granted
 * beforehand through Storage.GiveMoney.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>The prize wheel: its saved prize queue, the disc's turn to the prize, payment, presses and the claim.</summary>
public sealed class WheelTests : IDisposable
{
    /// <summary>
    /// Launch rewards are off, so no launch window stands in the queue before the wheel.
    /// </summary>
    private readonly RewardWorld w = new(launchRewards: false);

    [Fact]
    public void A_fresh_installation_serves_the_fixed_prizes_then_shuffled_cycles_each_turning_the_disc_to_the_prize()
    {
        var wheel = WheelDriver.Open(w);
        Storage.coins = 100000;
        var won = new List<int>();
        for (int i = 0; i < 2 + RewardValues.ShufflePrize.Length; i++)
        {
            // The start angle and the current sector are read before the spin, because the spin
            // replaces both.
            float start = wheel.startPos;
            int a = wheel.FindItemSectorInList(wheel.currentPrize.element.id);
            int id = WheelDriver.SpinToPrize(w, wheel);
            int b = wheel.FindItemSectorInList(id);
            // Sectors passed on the way from a to b, counted downwards and from 1 to 8: 3 to 1
            // gives 2, 0 to 1 gives 8 + 0 - 1 = 7, and the same sector gives a full 8.
            int d = a > b ? a - b : 8 + a - b;
            // The disc turns towards negative angles, 45 degrees a sector, so taking away d
            // sectors must leave whole turns. From 0 to sector 1 with two rolls, endPos is -1035;
            // 1035 - 315 = 720, which is two rolls and 7 + 16 = 23 sector times.
            float turned = start - wheel.endPos - 45f * d;
            int rolls = (int)MathF.Round(turned / 360f);

            Assert.Equal(rolls * 360f, turned, 3);
            // The upper roll count is exclusive, hence the - 1.
            Assert.InRange(rolls, RewardValues.MinRollCount, RewardValues.MaxRollCount - 1);
            Assert.Equal(RewardValues.SectorLerpTime * (d + 8 * rolls), wheel.lerpTime, 3);
            Assert.Equal(45f * b, WheelDriver.Turn(wheel.endPos), 3);
            Assert.Equal(WheelDriver.Turn(wheel.endPos), WheelDriver.Turn(wheel.diceObject!.localEulerAngles.z), 1);
            // After the stop startPos is the sector's own angle, not the accumulated endPos, so
            // the next turn is measured from there.
            Assert.Equal(wheel.prizeArray[b].degres, wheel.startPos);
            Assert.Equal(id, wheel.prizeArray[b].element.id);
            won.Add(id);
            WheelDriver.Claim(w, wheel);
        }

        // The fixed prizes are compared in order. The shuffled ones are sorted first, since only
        // the content of a cycle is known, not its order.
        Assert.Equal(RewardValues.StaticPrize, won.Take(2));
        Assert.Equal(RewardValues.ShufflePrize.OrderBy(x => x), won.Skip(2).OrderBy(x => x));
        Assert.Equal("", Prefs.GetString(Wheel.StaticPrizeKey));
        // The cycle's last claim stored the next cycle at once.
        Assert.Equal(RewardValues.ShufflePrize.Length, Helper.GetIntArray(Wheel.ShufflePrizeKey).Count);
    }

    [Fact]
    public void A_restart_between_the_two_fixed_prizes_serves_the_second_next()
    {
        var wheel = WheelDriver.Open(w);
        Storage.coins = 1000;
        Assert.Equal(RewardValues.StaticPrize[0], WheelDriver.SpinToPrize(w, wheel));
        WheelDriver.Claim(w, wheel);

        w.Relaunch(launchRewards: false);
        Storage.coins = 1000;
        wheel = WheelDriver.Open(w);

        Assert.Equal(RewardValues.StaticPrize[1], WheelDriver.SpinToPrize(w, wheel));
    }

    /// <summary>With the class's roll settings (one roll, 0.5 s a sector) from sector 0: the extra turn for the same sector.</summary>
    [Theory]
    [InlineData(0, 8, 8.0)]
    [InlineData(1, 7, 7.5)]
    [InlineData(4, 4, 6.0)]
    [InlineData(7, 1, 4.5)]
    [InlineData(99, 8, 8.0)]
    public void The_disc_passes_the_sectors_to_the_prize_in_one_roll(int id, int d, double seconds)
    {
        var wheel = WheelDriver.Open(w);
        // Without the random count, minRollCount is the exact number of rolls. Id 1 passes 7
        // sectors, so it takes 0.5 * (7 + 8) = 7.5 s and ends at -360 - 315 = -675.
        wheel.useRundomRollCount = false;
        wheel.minRollCount = 1;
        wheel.sectorLerpTime = 0.5f;
        // A queue of one id decides the next prize.
        wheel.staticPrizeCount = new List<int> { id };
        Storage.coins = 500;

        WheelDriver.SpinToPrize(w, wheel);

        Assert.Equal(seconds, wheel.lerpTime, 3);
        Assert.Equal(-360f - 45f * d, wheel.endPos, 3);
        // A prize no sector carries stops on sector 0 and that sector's prize is shown.
        Assert.Equal(id == 99 ? 0 : id, wheel.currentPrize.element.id);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void The_shuffle_leaves_no_prize_in_its_place_so_two_prizes_come_reversed_and_one_repeats(int count)
    {
        var wheel = WheelDriver.Open(w);
        // Two prizes 5, 6 have a single order that leaves neither in place: 6, 5. A lone prize has
        // no other place to go, so it stays.
        wheel.shufflePrize = Enumerable.Range(5, count).Select(RewardValues.Prize).ToList();
        for (int i = 0; i < 5; i++)
        {
            // Repeated because a shuffle that allowed other orders could still give the right one
            // by chance.
            wheel.SetShuffleArray();
            Assert.Equal(Enumerable.Range(5, count).Reverse(), wheel.shufflePrizeCount);
            Assert.Equal(string.Join("|", Enumerable.Range(5, count).Reverse()), Prefs.GetString(Wheel.ShufflePrizeKey));
        }
    }

    [Fact]
    public void A_free_spin_is_used_before_coins()
    {
        var wheel = WheelDriver.Open(w);
        Storage.GiveFreeWheel(1);
        Storage.coins = 1000;
        int freeRolls = 0;
        Wheel.WheelFreeRollEventMethod += () => freeRolls++;
        // The wheel was opened before the grant, so it is set idle again to show the free spin.
        wheel.SetIdleState();
        Assert.True(wheel.freeImage!.gameObject.activeSelf);

        WheelDriver.SpinToPrize(w, wheel);

        Assert.Equal(1000, Storage.GetMoneyBalance());
        Assert.Equal(0, Storage.GetFreeWheelBalance());
        Assert.Equal(1, freeRolls);
    }

    [Fact]
    public void Presses_while_the_disc_turns_and_while_the_claim_settles_do_nothing()
    {
        var wheel = WheelDriver.Open(w);
        Storage.coins = 1000;
        int claims = 0;
        Wheel.WheelClaimEventMethod += () => claims++;

        wheel.Spin();
        w.Run(10);
        wheel.Spin();
        // One price of 500 is gone from 1000, so the second press during the turn was not charged.
        Assert.Equal(500, Storage.GetMoneyBalance());
        Assert.True(wheel.pressButton!.block);
        Assert.True(w.Host.RunUntil(() => wheel.wheelState == WheelState.Claim, 1200));
        Assert.False(wheel.pressButton.block);
        var prize = wheel.currentPrize.element;
        // Taken before the claim adds the prize. If the prize is another item, the wand balance
        // must stay as it is.
        int wands = Storage.GetWandBalance();

        wheel.Spin();
        w.Run(10);
        wheel.Spin();
        Assert.True(wheel.pressButton.block);
        Assert.True(w.Host.RunUntil(() => wheel.wheelState == WheelState.Idle, 200));

        Assert.Equal(1, claims);
        Assert.Equal(prize.item == InventoryItems.Wand ? wands + prize.count : wands, Storage.GetWandBalance());
        Assert.False(wheel.pressButton.block);
    }

    [Fact]
    public void Coins_short_of_the_price_start_nothing_and_the_button_waits_for_the_next_showing()
    {
        var wheel = WheelDriver.Open(w);
        Storage.coins = 499;

        wheel.Spin();

        Assert.Equal(WheelState.Idle, wheel.wheelState);
        Assert.Equal(499, Storage.GetMoneyBalance());
        // A refused press leaves the button blocked, and StartEvent, the next showing, releases
        // it.
        Assert.True(wheel.pressButton!.block);
        Assert.Equal(0, Prefs.GetInt(Wheel.PaidSpinKey));
        wheel.StartEvent();
        Assert.False(wheel.pressButton.block);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_paid_spin_left_unclaimed_at_quit_is_not_paid_again_and_wins_the_same_prize(bool free)
    {
        var wheel = WheelDriver.Open(w);
        // Through the saved state, so the next run has them too.
        Storage.GiveMoney(500);
        if (free) Storage.GiveFreeWheel(1);
        wheel.SetIdleState();
        int id = WheelDriver.SpinToPrize(w, wheel);
        int coinsLeft = Storage.GetMoneyBalance();
        // The free spin goes first and leaves the 500 coins; without one the spin uses them up.
        Assert.Equal(free ? 500 : 0, coinsLeft);
        // The mark stands from payment until the claim, which is how a relaunch knows that the
        // spin is already paid.
        Assert.Equal(1, Prefs.GetInt(Wheel.PaidSpinKey));

        w.Relaunch(launchRewards: false);
        int freeRolls = 0;
        Wheel.WheelFreeRollEventMethod += () => freeRolls++;
        wheel = WheelDriver.Open(w);
        Assert.True(wheel.freeImage!.gameObject.activeSelf);
        Assert.False(wheel.priceText!.gameObject.activeSelf);

        Assert.Equal(id, WheelDriver.SpinToPrize(w, wheel));
        Assert.Equal(coinsLeft, Storage.GetMoneyBalance());
        // The pending spin looks free on the button but consumes no free spin, so the event stays
        // silent.
        Assert.Equal(0, freeRolls);
        WheelDriver.Claim(w, wheel);
        Assert.Equal(0, Prefs.GetInt(Wheel.PaidSpinKey));
        Assert.False(wheel.paidSpinPending);

        // The next spin is paid as usual.
        int before = Storage.GetMoneyBalance();
        wheel.Spin();
        // The balance now depends on the prize just claimed, so both outcomes are accepted: too
        // few coins start nothing, otherwise 500 are taken.
        if (before < 500) Assert.Equal(WheelState.Idle, wheel.wheelState);
        else Assert.Equal(before - 500, Storage.GetMoneyBalance());
    }

    [Fact]
    public void A_free_spin_granted_during_the_claim_closes_the_window_when_it_is_idle_again()
    {
        var wheel = WheelDriver.Open(w);
        Storage.coins = 500;
        WheelDriver.SpinToPrize(w, wheel);

        Storage.GiveFreeWheel(1);
        wheel.FreeWheelEnable();
        w.Run(30);
        // A grant during the claim must not close the window while the prize is still unclaimed;
        // it closes only once the wheel is idle again.
        Assert.True(w.IsOpen(CommonWindows.Wheel));
        Assert.False(wheel.timerObj!.activeSelf);

        WheelDriver.Claim(w, wheel);
        w.WaitClosed(CommonWindows.Wheel);
        Assert.True(wheel.free);
    }

    public void Dispose() => w.Dispose();
}
