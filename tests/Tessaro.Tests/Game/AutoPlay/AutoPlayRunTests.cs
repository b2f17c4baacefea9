/*
 * Runs the auto-play bot in real scenes on a headless host. Two tests let AutoPlaySession.Run play
 * a whole range from the title; the others start one scene, put the bot into it and set its fields
 * to the situation under test, such as a spent game-over budget or a stuck drag. Progress is made
 * only by running frames, so the tests wait with RunUntil, whose frame limit turns a hang into a
 * failure. The Bot alias is needed because AutoPlay on its own names the enclosing namespace here.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;
using Bot = Tessaro.Game.AutoPlay;

namespace Tessaro.Tests.Game.AutoPlay;

/// <summary>The bot over the game's own scenes: the road from the title through a range, the continues, the wand mode, the watchdog.</summary>
public sealed class AutoPlayRunTests : GameTestBase
{
    private readonly string dataDir;

    public AutoPlayRunTests() => dataDir = NewDataFolder("autoplay");

    private string ReportPath => Path.Combine(dataDir, "Vorbax", "Report", "AutoPlay.csv");

    [Fact]
    public void From_the_title_the_bot_plays_a_range_of_levels_writing_one_row_each()
    {
        // Both ends of the range are played, so 2 to 4 gives three rows. The fixed seed keeps the
        // run repeatable.
        var result = AutoPlaySession.Run(RepoResources.Path, dataDir, new PlayRange(2, 4), seed: 1);

        // This comes first because its message names the frame count and the levels the watchdog
        // left, which explains the failures that would follow.
        Assert.True(result.Finished, $"the run stopped after {result.Frames} frames; watchdog: {string.Join(",", result.WatchdogLevels)}");
        Assert.Empty(result.Errors);
        Assert.Empty(result.WatchdogLevels);
        Assert.True(result.Clean);
        Assert.Equal(new[] { "2", "3", "4" }, result.Rows.Select(r => r.SceneNum));
        Assert.All(result.Rows, r => Assert.True(r.XMLCompare, $"level {r.SceneNum}: the scene's goals differ from its goals file"));
        var lines = File.ReadAllLines(ReportPath);
        // One first line and three rows. The file is compared as well as result.Rows, since the
        // rows are also kept in memory and would not show a failed write.
        Assert.Equal(4, lines.Length);
        Assert.Equal(new[] { "2", "3", "4" }, lines.Skip(1).Select(l => l.Split(',')[0]));
    }

    [Fact]
    public void A_report_that_cannot_be_written_is_logged_and_the_level_s_completion_goes_on()
    {
        // A file where the report folder should be: the folder cannot be made.
        Directory.CreateDirectory(Path.Combine(dataDir, "Vorbax"));
        File.WriteAllText(Path.Combine(dataDir, "Vorbax", "Report"), "in the way");

        var result = AutoPlaySession.Run(RepoResources.Path, dataDir, new PlayRange(1, 2), seed: 1);

        // The second level was reached: the first level's completion went on to its window and the map.
        Assert.Equal(new[] { "1", "2" }, result.Rows.Select(r => r.SceneNum));
        // One error for each of the two levels: the failure is reported again at the second level
        // and does not end the run.
        Assert.Equal(2, result.Errors.Count(e => e.Contains("AutoPlay::LevelComplete the report row of level", StringComparison.Ordinal)));
        using var stream = File.OpenRead(Path.Combine(dataDir, SaveLoadManager.FileName));
        // The save file is read back from disk, and index 1 is level 1.
        Assert.True(LevelFileReader.Read(stream)[1].completed, "level 1's record was not saved as completed");
    }

    /// <summary>
    /// Starts the host directly in a scene, with no data folder, and then adds the bot. The caller
    /// still has to wait for the level to be ready and set the bot's fields before it calls
    /// NewLevel.
    /// </summary>
    private Bot StartScene(string scene, float timeScale = 1f)
    {
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, StartScene = scene, Setup = GameSetup.Register });
        Host.Start(useDataFolder: false);
        var bot = AutoPlaySession.Start(1, timeScale)!;
        Assert.NotNull(bot);
        return bot;
    }

    /// <summary>
    /// The scene's offer once it is open, answered by a bot that comes in only then (no move of its own is
    /// waiting), as its window answer would: the button of its table.
    /// </summary>
    private Bot AnswerOffer(string scene, CommonWindows window, bool addMoney = true)
    {
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, StartScene = scene, Setup = GameSetup.Register });
        Host.Start(useDataFolder: false);
        // The window becomes the current one before its canvas is necessarily enabled, so both are
        // awaited before the bot looks for a button.
        Assert.True(Host.RunUntil(() => CommonCanvasGUI.current != null && CommonCanvasGUI.current.GetCurrentOpenWindow().win == window
            && CommonCanvasGUI.current.GetCurrentOpenWindow().cc!.CanvasEnabled(), 1200), scene + " did not open " + window);
        var bot = AutoPlaySession.Start(1, 1f)!;
        // Set ahead of the bot's first frame, so that this frame already runs with the wanted
        // choice about money.
        bot.addMoney = addMoney;
        Host.Run(1);
        // The bot has not travelled through the map to this level, so the level numbers, the map
        // flag and the open window are given to it by hand before it is told to search.
        bot.currentLevel = bot.lastLevel = 2;
        bot.mapCreated = true;
        bot.activeWindow = CommonCanvasGUI.current!.GetCurrentOpenWindow();
        bot.FindActiveObjects(1f, AutoPlayButtons.For(window)!);
        return bot;
    }

    [Fact]
    public void After_bought_extra_moves_the_bot_moves_again()
    {
        AnswerOffer("continue-moves", CommonWindows.ContinueExtraMovies);
        int bought = 0;
        // The count is stored by the condition itself, in the same frame in which the windows are
        // found closed. The next wait can then compare with the number as it was before the bot's
        // move.
        Assert.True(Host.RunUntil(() => (bought = Victory.current!.GamoverTurnCount) > 0 && CommonCanvasGUI.current!.IfAllWindowsIsClosed(), 1200),
            "the extra moves were not bought");
        Assert.True(Host.RunUntil(() => Victory.current!.GamoverTurnCount < bought, 1200), $"no move was made after the {bought} bought moves");
    }

    [Fact]
    public void A_bought_superwand_is_dragged_onto_the_board_and_used()
    {
        AnswerOffer("continue-superwand", CommonWindows.ContinueSuperwand);
        Assert.True(Host.RunUntil(() => Bot.FindObjectsOfType<DragSystem>().Any(d => d.bonusType != Wands.Wand_1), 1200), "no superwand was placed");
        // This wait means something only after the one above: with no superwand placed yet, its
        // condition would be true at once.
        Assert.True(Host.RunUntil(() => !Bot.FindObjectsOfType<DragSystem>().Any(d => d.bonusType != Wands.Wand_1), 1200), "the superwand was not used");
        // A balance of 0 shows that the bought superwand was spent, not merely removed from the
        // scene.
        Assert.Equal(0, Storage.GetSuperWandBalance());
    }

    [Fact]
    public void After_ten_game_overs_the_level_is_finished_with_the_wand_and_its_row_says_so()
    {
        var bot = StartScene("2", timeScale: 10f);
        // NewLevel is called only once the map is set and the hint and bonus objects exist, as the
        // wand mode works with them.
        Assert.True(Host.RunUntil(() => Map.mapIsSet && HintManager.current != null && BonusScript.current != null, 600), "the level did not start");
        bot.mapCreated = true;
        bot.lastLevel = bot.currentLevel = 2;
        // The game-over count is put straight at the threshold, which spares the test from losing
        // the level that many times.
        bot.currentGameOverCount = bot.cheatsCompleteThreshold;
        // The report item is supplied before NewLevel because the bot skipped the step of a normal
        // run that leads up to the level; it becomes the row checked below.
        bot.autoPlayLevelItem = new AutoPlayReport { SceneNum = "2" };
        bot.NewLevel(2);

        Assert.True(Host.RunUntil(() => bot.levelComplete, 6000), $"the level was not completed ({bot.hintPosition.Count} targets left, skips {bot.skipLevelCount})");
        var row = Assert.Single(bot.autoPlayReports);
        Assert.True(row.CheatComplete);
        // The count set by hand must arrive in the row unchanged.
        Assert.Equal(bot.cheatsCompleteThreshold, row.GameOverCount);
    }

    [Fact]
    public void A_level_without_progress_is_logged_and_left_for_the_next_one_without_a_row()
    {
        var bot = StartScene("2");
        Assert.True(Host.RunUntil(() => Map.mapIsSet, 600), "the level did not start");
        // A short limit of 120 frames lets the watchdog act well inside the 400 frames allowed
        // below.
        bot.watchdogFrames = 120;
        // Null means that the watchdog has not acted. The handler stores the level it left, so the
        // wait needs no other signal.
        int? left = null;
        Bot.WatchdogTripped += level => left = level;
        // A drag that never ends: the bot's moves wait for ever.
        bot.dragginComplete = false;
        bot.NewLevel(2);

        Assert.True(Host.RunUntil(() => left != null, 400), "the watchdog did not leave the level");
        Assert.Equal(2, left);
        Assert.Equal(new[] { 2 }, bot.watchdogLevels);
        Assert.Contains(LogLines, l => l.Contains("AutoPlay::Watchdog level 2 made no progress for 120 frames", StringComparison.Ordinal));
        // Leaving level 2 means going on to build index 3, not back to the map. The event comes
        // before the scene change, hence a wait of its own.
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().buildIndex == 3, 300), "the next level was not loaded");
        Assert.Empty(bot.autoPlayReports);
    }

    [Fact]
    public void A_window_left_unanswered_is_answered_again_by_the_watchdog()
    {
        var bot = StartScene("2");
        Assert.True(Host.RunUntil(() => Map.mapIsSet && CommonCanvasGUI.current != null, 600), "the level did not start");
        bot.watchdogFrames = 120;
        bot.dragginComplete = false;
        bot.NewLevel(2);
        // A search that never ends: the window's own answer request is dropped.
        bot.findProcessStarted = true;
        // The window is queued only after both flags are set, so the bot's first answer is already
        // blocked when it opens and only the watchdog can close it.
        CommonCanvasGUI.current!.AddWindowToQueue(CommonWindows.Quit, true);
        Assert.True(Host.RunUntil(() => CommonCanvasGUI.current.GetCurrentOpenWindow().win == CommonWindows.Quit, 300), "the quit window did not open");

        Assert.True(Host.RunUntil(() => CommonCanvasGUI.current.IfAllWindowsIsClosed(), 600), "the quit window was not answered");
        Assert.Contains(LogLines, l => l.Contains("AutoPlay::Watchdog no progress for 120 frames; answering Quit again", StringComparison.Ordinal));
        // With a window open the watchdog repeats the answer and stays in the level; it moves on
        // to the next level when no window explains the standstill.
        Assert.Equal(2, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void The_lost_life_window_is_answered_and_the_lost_level_left_for_the_map()
    {
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, StartScene = "levellost", Setup = GameSetup.Register });
        Host.Start(useDataFolder: false);
        var bot = AutoPlaySession.Start(1, 1f)!;
        // Without added money the bot cannot buy its way out of the loss, so the scene runs on to
        // the lost-life window.
        bot.addMoney = false;
        Assert.True(Host.RunUntil(() => CommonCanvasGUI.current != null && CommonCanvasGUI.current.GetCurrentOpenWindow().win == CommonWindows.LostLife, 2400),
            "the lost-life window did not open");

        // Both conditions are needed: the window must be gone and the game must have come to
        // GameOver, which rules out a return to play.
        Assert.True(Host.RunUntil(() => GameManager.gameState == GameState.GameOver && CommonCanvasGUI.current!.GetCurrentOpenWindow().win != CommonWindows.LostLife, 1200),
            "the lost-life window was not answered");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_four_times_the_speed_a_window_waits_a_second_of_game_time_or_in_the_window_a_real_second(bool realTime)
    {
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, StartScene = "levellost", Setup = GameSetup.Register });
        Host.Start(useDataFolder: false);
        var bot = AutoPlaySession.Start(1, 4f)!;
        bot.addMoney = false;
        bot.answerInRealTime = realTime;
        // The count of frames may start only when the canvas is enabled; otherwise the time the
        // window takes to open would be added to the wait.
        Assert.True(Host.RunUntil(() => CommonCanvasGUI.current != null && CommonCanvasGUI.current.GetCurrentOpenWindow().win == CommonWindows.LostLife
            && CommonCanvasGUI.current.GetCurrentOpenWindow().cc!.CanvasEnabled(), 2400), "the lost-life window did not open");

        // The host steps a real 1/60 s a frame: a game second at four times the speed is 15 frames, a real one 60.
        int frames = 0;
        // The limit of 600 frames ends the loop if the window is not answered, and the assertion
        // after it tells that case from a slow answer.
        while (CommonCanvasGUI.current!.GetCurrentOpenWindow().win == CommonWindows.LostLife && frames < 600)
        {
            Host.Run(1);
            frames++;
        }
        Assert.True(frames < 600, "the lost-life window was not answered");
        // The two ranges do not overlap. An answer after 15 to 59 frames can only have waited in
        // game time, since a real second takes 60.
        if (realTime) Assert.InRange(frames, 60, 120);
        else Assert.InRange(frames, 15, 59);
    }

    [Fact]
    public void An_offer_the_bot_cannot_pay_for_is_declined_and_the_level_ends_lost()
    {
        // Declining is seen through its result: the offer gives way to the lost-life window, which
        // the bot then has to answer as well before the level counts as lost.
        AnswerOffer("continue-no-coins", CommonWindows.ContinueExtraMovies, addMoney: false);
        Assert.True(Host.RunUntil(() => CommonCanvasGUI.current!.GetCurrentOpenWindow().win == CommonWindows.LostLife, 1200), "the offer was not declined");
        Assert.True(Host.RunUntil(() => GameManager.gameState == GameState.GameOver && CommonCanvasGUI.current!.GetCurrentOpenWindow().win != CommonWindows.LostLife, 1200),
            "the lost-life window was not answered");
    }
}
