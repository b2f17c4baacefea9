/*
 * Runs the game-services client and the achievements against a fake that holds back its answers
 * until the test calls Answer, so the state before and after an answer can both be checked. Launch
 * starts a run from a one-scene build list and steps two frames; Complete then plays levels
 * through GameManager. The fake and the saved-state store belong to the test and not to a run, so
 * a second run after ResetGame finds what the first one saved.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Fakes;

namespace Tessaro.Tests.Game.Services;

/// <summary>Sign-in, the leaderboard of the highest level and the achievements, against game services the test answers for.</summary>
public sealed class GameServicesTests : GameTestBase
{
    private readonly FakeGameServices services = new();

    /// <summary>The saved state, kept across the runs of a test as a restart keeps it.</summary>
    private readonly KeyValueStore store = KeyValueStore.InMemory();

    /// <summary>A run whose scene holds the game-services client, the achievements and a level list at <paramref name="level"/>.</summary>
    private void Launch(int level = 1)
    {
        NewHost();
        // Installed after the new host and before its start, so the components work on the test's
        // store and fake from their first frame.
        Prefs.Use(store);
        PlatformServices.GameServices = services;
        SceneManager.SetBuildList(new[]
        {
            new SceneDefinition("s", "scenes/s.scene", _ =>
            {
                new GameObject("GameCenter").AddComponent<GameCenter>();
                new GameObject("AchievementManager").AddComponent<AchievementManager>();
            }),
        });
        Host.Start();
        Host.Run(2);
        Level = level;
    }

    /// <summary>
    /// The scene has no level controller, so the first write creates one and later writes reuse it.
    /// </summary>
    private static int Level
    {
        set
        {
            if (LevelController.current == null) new GameObject("LevelController").AddComponent<LevelController>();
            LevelController.current!.currentLevel = value;
        }
    }

    private static void Complete(int level)
    {
        // ProceedLevelComplete takes no level, so the current level has to be set before the call.
        Level = level;
        GameManager.ProceedLevelComplete();
    }

    [Fact]
    public void The_leaderboard_hears_only_levels_above_the_highest_known_and_nothing_while_signed_out()
    {
        Launch();
        var gc = GameCenter.current!;
        // The sign-in has not answered yet: the level is remembered, nothing is sent.
        gc.ReportHighLevel(5);
        gc.ReportHighLevel(5);
        Assert.Equal(5, GameCenter.highLevelInt);
        Assert.Empty(services.Scores);

        // The service's own best of 7 replaces the remembered 5 once the sign-in is answered. The
        // 5 is never sent, as the list of scores at the end shows.
        services.LeaderboardValue = 7;
        services.Answer();
        Assert.Equal(7, GameCenter.highLevelInt);
        Assert.True(gc.localUserDataLoaded);
        // A successful sign-in stores 0; the default of -1 tells that apart from a key that was
        // never written.
        Assert.Equal(0, Prefs.GetInt(GameCenter.IfAllowLoginKey, -1));

        // Starting from 7: 6 and 7 are dropped, 8 is sent and becomes the highest, the second 8 is
        // dropped, 10 is sent, and 9 is dropped.
        foreach (long level in new long[] { 6, 7, 8, 8, 10, 9 }) gc.ReportHighLevel(level);
        Assert.Equal(new long[] { 8, 10 }, services.Scores);
    }

    [Fact]
    public void A_failed_sign_in_is_kept_so_the_next_run_waits_for_a_screen_button()
    {
        services.SignInSucceeds = false;
        Launch();
        services.Answer();
        Assert.Equal(1, Prefs.GetInt(GameCenter.IfAllowLoginKey));
        Assert.True(GameCenter.current!.GameCenterFiled);

        int notAllowed = 0;
        services.SignInSucceeds = true;
        // The second run is built step by step, because the handler has to be attached after the
        // new host is made and before it starts.
        ResetGame();
        NewHost();
        Prefs.Use(store);
        PlatformServices.GameServices = services;
        GameCenter.GameCenterNotAllowMethod += () => notAllowed++;
        SceneManager.SetBuildList(new[] { new SceneDefinition("s", "scenes/s.scene", _ => new GameObject("GameCenter").AddComponent<GameCenter>()) });
        Host.Start();
        Host.Run(2);
        Assert.Equal(1, notAllowed);
        // Still only the first run's attempt: the stored 1 made this start raise the event instead
        // of signing in.
        Assert.Equal(1, services.Authentications);

        // A press while signed out starts a sign-in and shows nothing. That press is not replayed
        // after the answer: the single screen at the end comes from the second press.
        GameCenter.current!.ShowLeaderBoard();
        Assert.Equal(2, services.Authentications);
        Assert.Empty(services.ScreensShown);
        services.Answer();
        Assert.Equal(0, Prefs.GetInt(GameCenter.IfAllowLoginKey));
        GameCenter.current.ShowLeaderBoard();
        Assert.Equal(new[] { "leaderboard " + GameServicesValues.LeaderboardId }, services.ScreensShown);
    }

    [Fact]
    public void An_achievement_is_earned_at_its_target_level_reported_once_and_not_again_once_confirmed()
    {
        Launch();
        services.Answer();
        var first = AchievementValues.List[0];

        // One level short of the target, neither a report nor a saved progress entry may exist.
        Complete(first.target - 1);
        Assert.Empty(services.AchievementReports);
        Assert.False(Prefs.HasKey(first.name));

        Complete(first.target);
        Assert.Equal(new[] { GameServicesValues.AchievementIds[0] + " 100" }, services.AchievementReports);
        Assert.Equal(first.target, Prefs.GetFloat(first.name));
        services.Answer();
        Assert.Equal(1, Prefs.GetInt(first.name + Achievement.ReportedSuffix));

        // The level is past the target too, yet the confirmed report is not repeated and the
        // points count once. This needs the second achievement's target to lie above first.target
        // + 1.
        Complete(first.target + 1);
        Assert.Single(services.AchievementReports);
        Assert.Equal(first.points, AchievementManager.current!.currentRewardPoints);
    }

    [Fact]
    public void An_earned_achievement_whose_report_was_lost_is_reported_again_at_the_next_start()
    {
        var first = AchievementValues.List[0];
        Launch();
        // Signed out: the report is dropped, the achievement stays earned.
        Complete(first.target);
        Assert.Empty(services.AchievementReports);
        Assert.True(AchievementManager.current!.GetAchievementByName(first.name)!.Earned);

        // The next start signs in and reports it while signed in.
        services.Authenticated = true;
        ResetGame();
        Launch();
        Assert.Equal(new[] { GameServicesValues.AchievementIds[0] + " 100" }, services.AchievementReports);
        services.Answer();
        Assert.True(AchievementManager.current!.GetAchievementByName(first.name)!.Reported);
    }

    [Fact]
    public void The_shipped_list_has_eight_distinct_achievements_earned_by_level_ids_set_in_order()
    {
        Launch();
        var list = AchievementManager.current!.Achievements;
        Assert.Equal(8, list.Length);
        Assert.Equal(8, list.Select(a => a.Name).Distinct().Count());
        Assert.All(list, a => Assert.Equal(0, a.GroupId));
        // Ids and achievements are matched by position, so both lists must keep the same order.
        Assert.Equal(GameServicesValues.AchievementIds, list.Select(a => a.AndroidId));
        Assert.Equal(list.Select(a => a.TargetProgress).OrderBy(t => t), list.Select(a => a.TargetProgress));
        // Staying below either one of the two level bounds is enough to pass.
        Assert.True(list[^1].TargetProgress < Loader.GetChestLevel() || list[^1].TargetProgress < GlobalVariable._rotationLevelCap);
    }
}
