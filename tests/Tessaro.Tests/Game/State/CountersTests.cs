/*
 * Checks the progress counters in Storage: royal and star chests, free wheel, rating and highest
 * level reached. Each test launches a fixture, sets static counters directly, calls one operation
 * and compares the counter with its Prefs key, since the two may differ on purpose.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.State;

public sealed class CountersTests : IDisposable
{
    private readonly StateFixture f = new();

    public CountersTests() => f.Launch();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_full_royal_chest_stays_full_and_answers_true_again()
    {
        Storage.chestCompleteCount = 10;

        Assert.True(Storage.current!.AddChestProgress());
        Assert.Equal(10, Storage.chestCompleteCount);
    }

    /// <summary>
    /// The cap is 20: 18 + 3 stores 20 and reports full, while 5 + 2 stores 7 and does not.
    /// </summary>
    [Theory]
    [InlineData(18, 3, 20, true)]
    [InlineData(20, 0, 20, true)]
    [InlineData(5, 2, 7, false)]
    public void Star_chest_progress_is_capped(int before, int add, int after, bool full)
    {
        Storage.chestStarCompleteCount = before;

        Assert.Equal(full, Storage.current!.AddStarChestProgress(add));
        Assert.Equal(after, Prefs.GetInt("chestStarCompleteCount"));
    }

    /// <summary>
    /// Only a counter of exactly zero steps back a level, 12 to 11, and never below level 1; a
    /// negative counter leaves the level as it is.
    /// </summary>
    [Theory]
    [InlineData(12, 1, 12)]
    [InlineData(12, 0, 11)]
    [InlineData(1, 0, 1)]
    [InlineData(3, -5, 3)]
    public void Free_wheel_level(int level, int left, int expected)
    {
        Storage.currentLevel = level;
        Storage.wheelCompleteCount = left;

        Assert.Equal(expected, Storage.GetFreeWheelLevel());
    }

    [Fact]
    public void The_wheel_counter_has_no_lower_bound()
    {
        Storage.wheelCompleteCount = 0;

        Storage.SetWheelCompleteCount();

        Assert.Equal(-1, Prefs.GetInt("wheelCompleteCount"));
        Assert.True(Storage.FreeWheelFiredLevel());
    }

    /// <summary>
    /// With 30 levels won, 2 is stored as 32, but 0 is stored as plain 0 without the won levels.
    /// </summary>
    [Theory]
    [InlineData(2, 32)]
    [InlineData(0, 0)]
    public void Rated_count_adds_the_won_levels(int num, int stored)
    {
        Storage.totalLevelCompleteCount = 30;

        Storage.SaveRatedCount(num);

        Assert.Equal(stored, Prefs.GetInt("rated", -1));
    }

    [Fact]
    public void The_frontier_only_grows_but_its_key_takes_the_number()
    {
        Storage.SaveCurrentLevel(4);
        Storage.SaveCurrentLevel(2);

        Assert.Equal(4, Storage.GetCurrentLevel());
        // The key holds the last number passed, 2, while the value in memory keeps the maximum, 4.
        Assert.Equal(2, Prefs.GetInt("currentLevel"));
    }

    [Fact]
    public void Free_spins_reset_the_level_counter_and_stop_at_zero()
    {
        Storage.wheelCompleteCount = -3;

        Storage.GiveFreeWheel(1);
        Storage.TakeFreeWheel();
        // The second take finds no spin left, and the balance must stay at 0 rather than go to -1.
        Storage.TakeFreeWheel();

        Assert.Equal(0, Storage.GetFreeWheelBalance());
        Assert.Equal(1, Storage.wheelCompleteCount);
        Assert.Equal(0, Storage.GetFreeWheelLeftCount());
    }

    [Fact]
    public void Resetting_the_star_chest_can_start_a_new_period()
    {
        Storage.chestStarCompleteCount = 7;
        // Moves the clock away from the launch time, so the new period's start can't match by
        // chance.
        f.Clock.Advance(TimeSpan.FromHours(1));

        Storage.current!.ResetStarChestProgress(true);

        Assert.Equal(0, Storage.chestStarCompleteCount);
        Assert.Equal(f.Clock.Now, Storage.GetStarEventTimePoint());
        Assert.Equal(StoredTime.ToText(f.Clock.Now), Prefs.GetString("starEventTimePoint"));
    }
}
