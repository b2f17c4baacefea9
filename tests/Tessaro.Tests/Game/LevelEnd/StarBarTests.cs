/*
 * Drives a StarsProgressBar through score changes and checks its horizontal fill, the count in
 * target and the flags in the active level's currentStars. The constructor starts a host and runs
 * one frame; Bar then creates the Victory with the thresholds and the bar itself, and Levels adds
 * the controller that receives the stars. Both helpers have to run before the first score, because
 * the bar answers the change itself: no frame passes between Score and the asserts.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Board;

namespace Tessaro.Tests.Game.LevelEnd;

/// <summary>The star bar: its fill, its stars at their thresholds, and the catch-up before a record is saved.</summary>
public sealed class StarBarTests : GameTestBase
{
    public StarBarTests()
    {
        NewHost();
        Host.Start();
        Host.Run(1);
    }

    public override void Dispose()
    {
        Host.Engine.Quit();
        base.Dispose();
    }

    /// <summary>
    /// The thresholds go onto Victory before the bar is built, and the two frames let both settle
    /// before a score arrives. Called without arguments it gives an empty array, a level without
    /// thresholds.
    /// </summary>
    private StarsProgressBar Bar(params int[] thresholds)
    {
        new GameObject("Victory").AddComponent<Victory>().starsScore = thresholds;
        var parent = new GameObject("Top");
        parent.AddComponent<RectTransform>().sizeDelta = new Vector2(1000f, 300f);
        var bar = StarBarTemplate.Build(parent.transform, new Vector2(0.5f, 0f), Vector2.zero);
        Host.Run(2);
        return bar;
    }

    private static LevelController Levels()
    {
        var levels = new GameObject("LevelController").AddComponent<LevelController>();
        // The asserts compare the whole list, so it must hold exactly one unlit flag per star.
        levels.activeLevelData.currentStars.AddRange(new[] { false, false, false });
        return levels;
    }

    private static void Score(int value) => PlayerVariable.SetScore(value);

    /// <summary>
    /// The fill is score / 3000, held at 1: 1500 gives 0.5 and 9000 still gives 1. At 3000 all
    /// three thresholds are met, yet one change lights one star.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0)]
    [InlineData(999, 0.333f, 0)]
    [InlineData(1000, 0.3333f, 1)]
    [InlineData(1500, 0.5f, 1)]
    [InlineData(3000, 1f, 1)]
    [InlineData(9000, 1f, 1)]
    public void One_score_change_fills_the_bar_and_lights_at_most_one_star(int score, float fill, int lit)
    {
        var bar = Bar(1000, 2000, 3000);

        Score(score);

        Assert.Equal(fill, bar.bar!.transform.localScale.x, 3);
        Assert.Equal(lit, bar.target);
    }

    [Fact]
    public void A_jump_over_two_thresholds_lights_the_second_star_at_the_next_change()
    {
        var bar = Bar(1000, 2000, 3000);
        var levels = Levels();
        Score(900);
        Score(2500);
        Assert.Equal(new[] { true, false, false }, levels.activeLevelData.currentStars);

        // 2501 crosses no new threshold; any change is enough for the bar to light the star still
        // owed.
        PlayerVariable.AddScore(1);

        Assert.Equal(new[] { true, true, false }, levels.activeLevelData.currentStars);
        Assert.Equal(2, bar.target);
    }

    [Fact]
    public void The_catch_up_lights_every_star_the_last_change_reached_so_the_record_holds_them()
    {
        var bar = Bar(1000, 2000, 3000);
        var levels = Levels();
        Score(900);
        // The last change of the level: its move bonus crosses two thresholds at once.
        Score(3100);
        Assert.Equal(1, bar.target);

        bar.CatchUp();

        Assert.Equal(3, bar.target);
        Assert.Equal(new[] { true, true, true }, levels.activeLevelData.currentStars);
        // Calling it again must change nothing, as target already equals the number of thresholds.
        bar.CatchUp();
        Assert.Equal(3, bar.target);
    }

    [Fact]
    public void A_level_without_thresholds_never_moves_the_bar_nor_records_a_star()
    {
        var bar = Bar();
        var levels = Levels();

        Score(5000);
        bar.CatchUp();

        Assert.False(bar.calculate);
        Assert.Equal(0f, bar.bar!.transform.localScale.x);
        Assert.DoesNotContain(true, levels.activeLevelData.currentStars);
    }

    [Fact]
    public void The_star_marks_sit_along_the_bar_at_their_thresholds()
    {
        var bar = Bar(1000, 2000, 3000);
        // Marks are measured from the bar's centre, so a threshold t sits at left + width * t /
        // 3000 and the last one lands on the right end.
        float left = -StarBarTemplate.BarSize.x / 2f;

        var xs = bar.stars.Select(s => s.anchoredPosition.x).ToArray();

        Assert.Equal(left + StarBarTemplate.BarSize.x / 3f, xs[0], 2);
        Assert.Equal(left + StarBarTemplate.BarSize.x * 2f / 3f, xs[1], 2);
        Assert.Equal(left + StarBarTemplate.BarSize.x, xs[2], 2);
    }
}
