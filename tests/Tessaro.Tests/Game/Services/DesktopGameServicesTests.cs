/*
 * Tests the local store of scores and achievement progress at three points: its callbacks, its
 * file and the screen it opens. Requests are made first and a frame is run afterwards, since an
 * answer or a screen may not appear within the call. Stores share nothing but the file path they
 * are given, so a second store on the same path stands for a restarted game.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Services;

/// <summary>The local game-services store: answers in the next frame, kept in its file, and its screens over the game.</summary>
public sealed class DesktopGameServicesTests : GameTestBase
{
    /// <summary>
    /// The fresh GUID gives a test instance its own folder, so no store file is left over from
    /// another test.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tessaro-gs-" + Guid.NewGuid().ToString("N"));

    private string StoreFile => Path.Combine(dir, "gameservices.json");

    public DesktopGameServicesTests()
    {
        // The folder has to exist before the broken-file test writes into it directly.
        Directory.CreateDirectory(dir);
        NewHost();
        SceneManager.SetBuildList(new[] { new SceneDefinition("s", "scenes/s.scene", _ => { }) });
        Host.Start();
        Host.Run(1);
    }

    public override void Dispose()
    {
        base.Dispose();
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp cleaner.
        }
    }

    [Fact]
    public void Answers_come_in_the_next_frame_and_the_best_score_and_progress_survive_a_restart()
    {
        var store = new LocalGameServices(StoreFile, "Ada");
        store.Activate();
        // A nullable flag tells "not answered yet" (null) apart from a refused sign-in (false).
        bool? signedIn = null;
        store.Authenticate(ok => signedIn = ok);
        Assert.Null(signedIn);
        Host.Run(1);
        Assert.True(signedIn);
        Assert.Equal(("local", "Ada"), (store.UserId, store.UserName));
        Assert.NotEqual(Environment.UserName, store.UserName);

        var answers = new List<bool>();
        store.ReportScore(12, GameServicesValues.LeaderboardId, answers.Add);
        // The lower score is still answered with true, but it must not replace the 12, which the
        // reloaded store is expected to return.
        store.ReportScore(9, GameServicesValues.LeaderboardId, answers.Add);
        store.ReportProgress(GameServicesValues.AchievementIds[2], 100, answers.Add);
        Host.Run(1);
        Assert.Equal(new[] { true, true, true }, answers);

        var again = new LocalGameServices(StoreFile, "Ada");
        again.Activate();
        again.Authenticate(_ => { });
        LeaderboardEntry? entry = null;
        // A failed load leaves the entry null, so the check of its value below fails instead of
        // passing on a default score.
        again.LoadScores(GameServicesValues.LeaderboardId, (ok, e) => entry = ok ? e : null);
        // Sign-in and score request are both made before any frame has run, so two frames are
        // allowed for the answers.
        Host.Run(2);
        Assert.Equal(12, entry!.Value.Value);
        Assert.Equal(100, again.AchievementProgress[GameServicesValues.AchievementIds[2]]);
    }

    [Fact]
    public void A_broken_store_file_is_logged_and_the_store_starts_empty()
    {
        File.WriteAllText(StoreFile, "{ not json");
        var store = new LocalGameServices(StoreFile, "Ada");
        store.Activate();
        Assert.Empty(store.Scores);
        Assert.Contains(LogLines, l => l.Contains("LocalGameServices: the store"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_achievements_screen_takes_all_input_lists_the_eight_and_closes_on_the_back_key_or_its_button(bool backKey)
    {
        // With a null path the store has no file, and the screen has to work without one.
        var store = new LocalGameServices(null, "Ada");
        store.ShowAchievementsUI();
        Assert.True(GameServicesScreen.current == null, "the screen opened before the next frame");
        Host.Run(1);
        var screen = GameServicesScreen.current!;
        Assert.NotNull(screen);
        Assert.True(Input.IsCaptured);
        Assert.Equal(8, screen.lines.Count);

        if (backKey)
        {
            InputFeed.SetKey(KeyCode.Escape, true);
            Host.Run(1);
            InputFeed.SetKey(KeyCode.Escape, false);
        }
        else
        {
            var at = RectTransformUtility.WorldToScreenPoint(null, screen.closeButton!.position);
            InputFeed.SetPointer(true, at);
            Host.Run(1);
            InputFeed.SetPointer(false, at);
        }
        // The release of the key or pointer was only fed in above; these frames deliver it and let
        // the screen go away.
        Host.Run(2);
        Assert.True(GameServicesScreen.current == null, "the screen stayed");
        Assert.False(Input.IsCaptured);
    }
}
