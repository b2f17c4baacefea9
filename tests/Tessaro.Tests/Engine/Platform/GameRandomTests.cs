/*
 * Checks the game's random source for repeatable sequences, range ends and the spread of points.
 * GameRandom is static and draws from one replaceable Random, so each test seeds or swaps it first
 * where the outcome depends on it, and Dispose installs a fresh one afterwards.
 */
using Tessaro.Engine;

namespace Tessaro.Tests.Engine.Platform;

public sealed class GameRandomTests : IDisposable
{
    public void Dispose() => GameRandom.Use(new Random());

    /// <summary>
    /// Mixes four kinds of draw, so one that bypassed the seeded source would break the comparison.
    /// </summary>
    private static List<float> Draw()
    {
        var list = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            list.Add(GameRandom.Range(0, 100));
            list.Add(GameRandom.Range(-1f, 1f));
            list.Add(GameRandom.value);
            list.Add(GameRandom.insideUnitCircle.x);
        }
        return list;
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        GameRandom.Seed(1234);
        var first = Draw();
        GameRandom.Seed(1234);
        var second = Draw();
        GameRandom.Seed(1235);
        var other = Draw();

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void Int_ranges_exclude_the_top_and_reach_every_value(int min, int max)
    {
        GameRandom.Seed(7);
        var seen = new HashSet<int>();
        // The fixed seed makes the outcome repeatable, and 500 draws are ample for at most four
        // values.
        for (int i = 0; i < 500; i++) seen.Add(GameRandom.Range(min, max));

        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void An_empty_int_range_answers_its_minimum(int min, int max)
    {
        // Random.Next would throw for (4, 1); here the minimum comes back instead.
        Assert.Equal(min, GameRandom.Range(min, max));
    }

    [Fact]
    public void Float_ranges_include_both_ends()
    {
        // A scripted source that answers the lowest and then the highest draw.
        GameRandom.Use(new EndsRandom());

        // The order matters: each reading takes one draw, and the script alternates between low
        // and high.
        Assert.Equal(0f, GameRandom.value);
        Assert.Equal(1f, GameRandom.value);
        Assert.Equal(2f, GameRandom.Range(2f, 5f));
        Assert.Equal(5f, GameRandom.Range(2f, 5f));
    }

    [Fact]
    public void Points_fall_inside_the_unit_circle_on_every_side()
    {
        GameRandom.Seed(99);
        var quadrants = new HashSet<(bool, bool)>();
        for (int i = 0; i < 200; i++)
        {
            var p = GameRandom.insideUnitCircle;
            Assert.True(p.x * p.x + p.y * p.y <= 1f);
            quadrants.Add((p.x >= 0, p.y >= 0));
        }
        Assert.Equal(4, quadrants.Count);
    }

    private sealed class EndsRandom : Random
    {
        private bool high;

        /// <summary>
        /// The upper bound is exclusive, so the highest legal answer is maxValue - 1. Only this
        /// overload is scripted, so the float readings must draw through it.
        /// </summary>
        public override int Next(int minValue, int maxValue)
        {
            high = !high;
            return high ? minValue : maxValue - 1;
        }
    }
}
