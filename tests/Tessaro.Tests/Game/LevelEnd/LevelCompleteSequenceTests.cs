/*
 * Drives a won level from GameManager.LevelComplete to the level-won window and out of it. Win
 * starts the sequence, which clears the remaining tiles, turns the remaining moves into points and
 * then saves the record, so score, moves and event handlers have to be set before it is called.
 * EmptyBoard is used where tile points would blur the sums. The tests then read the outcome from
 * PlayerVariable, the level list, Storage and the window itself, and press its buttons to see
 * where they lead.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelEnd;

/// <summary>A won level of the game's own build: the sequence, the record it saves and the level-won window.</summary>
public sealed class LevelCompleteSequenceTests : IDisposable
{
    private readonly PlayWorld w = new();

    public void Dispose() => w.Dispose();

    private void Win() => GameManager.current!.LevelComplete("test");

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Every_move_left_becomes_fifty_points_before_the_record_is_saved(int moves)
    {
        // Tiles left on the board would add their own points and time to both measurements.
        w.EmptyBoard();
        Victory.current!.GamoverTurnCount = moves;
        PlayerVariable.score = 40;
        // The -1 means that the sequence has not ended; any real time is 0 or more, so the wait
        // below can test for that.
        float started = 0f, ended = -1f;
        MapScoreManager.DestroyActionEndEventMethod += () => ended = Time.time;

        started = Time.time;
        Win();
        Assert.True(w.Host.RunUntil(() => ended >= 0f, 2000), "the sequence did not end");

        // With 3 moves: 40 + 150 = 190. With none the score stays at 40.
        Assert.Equal(40 + 50 * moves, PlayerVariable.score);
        Assert.Equal(40 + 50 * moves, w.Levels.levels[1].score);
        // The counter counts down from the moves left to 0 at 0.2 s steps, then the pause before the saving.
        float least = (moves + 1) * 0.2f + MapScoreManager.current!.delayBeforeLevelComplete;
        // With 3 moves the counter shows 3, 2, 1, 0, so four steps of 0.2 s make 0.8 s before the
        // pause is added; with none a single step remains.
        Assert.InRange(ended - started, least - 0.05f, least + 0.2f);
    }

    [Fact]
    public void The_tiles_left_are_cleared_one_by_one_for_their_points()
    {
        // TileObjects under any other parent, or without one, are not part of the board and must
        // not be counted.
        int onBoard = EngineObject.FindObjectsOfType<TileObject>().Count(t => t.transform.parent != null && t.transform.parent.name == "BlockLayer");
        Assert.True(onBoard > 0);
        // No moves left means no move bonus, so the points gained in the sequence come from the
        // tiles.
        Victory.current!.GamoverTurnCount = 0;
        bool ended = false;
        MapScoreManager.DestroyActionEndEventMethod += () => ended = true;

        Win();
        // Read straight after Win with no frame run between, so the list has to be filled in the
        // call itself, before the first tile goes.
        var tiles = MapScoreManager.current!.fieldBricks;
        Assert.Equal(onBoard, tiles.Count);
        // The first tile goes after 0.2 s, the next 0.2 s later.
        Assert.True(w.Host.RunUntil(() => tiles[0] == null, 60));
        // The second tile still standing when the first has gone is what proves that they go one
        // at a time.
        Assert.True(tiles[1] != null);
        Assert.True(w.Host.RunUntil(() => ended, 2000));

        // Destroyed tiles stay in the list as entries that compare equal to null, so the count
        // does not shrink and the list can still be checked.
        Assert.All(tiles, t => Assert.True(t == null));
        Assert.True(PlayerVariable.score > 0);
    }

    [Fact]
    public void A_won_level_saves_its_record_and_stars_once_and_pays_for_new_stars_then_the_level_won_window_opens()
    {
        w.EmptyBoard();
        Victory.current!.GamoverTurnCount = 2;
        PlayerVariable.score = 100;
        int coins = Storage.GetMoneyBalance();
        int saves = 0;
        // Counts the save events; a sequence that saved again when the window opens would bring
        // this to 2.
        Storage.SaveLevelStatsEventMethod += () => saves++;

        Win();
        w.RunUntilShown(CommonWindows.LevelComplete);

        // 100 + 2 x 50 = 200: the first threshold (120) is reached, the second (220) not.
        var record = Storage.current!.GetSaveLevelStats(1)!;
        Assert.True(record.completed);
        Assert.Equal(200, record.score);
        Assert.Equal(new[] { true, false, false }, record.stars);
        Assert.Equal(1, saves);
        Assert.True(File.Exists(w.LevelsFile));
        // One star was new, so one reward is paid.
        Assert.Equal(coins + GlobalVariable._starRewardValue, Storage.GetMoneyBalance());

        // The component is picked by its parent's name because other windows can carry the same
        // one; Single throws unless exactly one matches.
        var gui = EngineObject.FindObjectsOfType<MapStartLevelGUI>().Single(g => g.transform.parent!.name == "LevelComplete");
        Assert.Equal("1", gui.leveltext!.text);
        Assert.Equal("200", gui.scoretext!.text);
        Assert.Equal(new[] { true, false, false }, gui.stars.Select(s => s.activeSelf).ToArray());
    }

    [Fact]
    public void A_last_score_change_over_two_thresholds_still_saves_and_pays_both_stars()
    {
        w.EmptyBoard();
        Victory.current!.GamoverTurnCount = 0;
        // Reached without the bar seeing it: the level's only score change is the one at its end.
        // Past all three of level 1's thresholds (50, 300, 600) at once.
        PlayerVariable.score = 650;
        int coins = Storage.GetMoneyBalance();

        Win();
        w.RunUntilShown(CommonWindows.LevelComplete);

        Assert.Equal(new[] { true, true, true }, Storage.current!.GetSaveLevelStats(1)!.stars);
        // None of the three stars was held before, so the single jump in score has to pay three
        // rewards.
        Assert.Equal(coins + 3 * GlobalVariable._starRewardValue, Storage.GetMoneyBalance());
    }

    [Fact]
    public void Next_on_the_level_won_window_loads_the_next_level()
    {
        w.EmptyBoard();
        Victory.current!.GamoverTurnCount = 0;
        Win();
        w.RunUntilShown(CommonWindows.LevelComplete);

        w.Press("ButtonNext");

        Assert.True(w.Host.RunUntil(() => SceneManager.GetActiveScene().name == "2", 600), "level 2 did not load");
        Assert.Equal(2, w.Levels.GetActiveLevel().level);
        // Level 1 was the frontier, so winning it also moves the saved current level to 2.
        Assert.Equal(2, Storage.GetCurrentLevel());
    }

    [Fact]
    public void The_map_button_leaves_for_the_map_with_the_next_level_to_start()
    {
        w.EmptyBoard();
        Victory.current!.GamoverTurnCount = 0;
        Win();
        w.RunUntilShown(CommonWindows.LevelComplete);

        w.Press("Close");

        Assert.True(w.Host.RunUntil(() => SceneManager.GetActiveScene().name == "map", 600), "the map did not load");
        // This flag makes the difference to leaving through the quit window before the first turn,
        // where it has to be false.
        Assert.True(MapGUI.current!.startlevel);
        Assert.True(w.Levels.levels[2].unlocked);
    }

    [Fact]
    public void Each_move_bonus_pops_up_a_fifty_above_the_moves_counter()
    {
        w.EmptyBoard();
        Victory.current!.GamoverTurnCount = 2;
        var counter = SpawnPoint.current!.GetTurnObjectPosition();

        Win();
        // Long enough for both moves to be counted, yet short enough that the first label is still
        // there to be found with the second.
        w.Host.Run(40);

        var labels = EngineObject.FindObjectsOfType<Tessaro.Engine.Text>().Where(t => FromPool(t.transform, "CountdownScoreLabel")).ToList();
        Assert.Equal(2, labels.Count);
        Assert.All(labels, l => Assert.Equal("50", l.text));
        // The labels' spot is the counter's position raised by 0.5, compared to three decimals.
        Assert.Equal(counter.y + 0.5f, MapScoreManager.current!.turnCountPos.y, 3);
    }

    [Fact]
    public void A_replay_pops_in_a_star_held_before_without_coins_and_a_new_one_with_them()
    {
        w.Levels.levels[1].stars[0] = true;
        // The level was made active before the star was set. It has to be selected again, because
        // that is when the stars held beforehand are copied for the later comparison.
        w.Levels.SetActiveLevelData(1);
        w.EmptyBoard();
        Victory.current!.GamoverTurnCount = 2;
        // With the two moves' 50 points each: between level 1's second and third thresholds.
        PlayerVariable.score = 350;

        Win();
        w.RunUntilShown(CommonWindows.LevelComplete);
        w.Host.Run(2);

        var gui = EngineObject.FindObjectsOfType<MapStartLevelGUI>().Single(g => g.transform.parent!.name == "LevelComplete");
        // The first star was held already, so its animation shows no coin; the second is new and
        // does.
        Assert.True(gui.starsAnim[0].GetCurrentAnimatorStateInfo(0).IsName("no_coin"));
        Assert.True(gui.starsAnim[1].GetCurrentAnimatorStateInfo(0).IsName("coin"));
        Assert.False(gui.stars[2].activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_level_won_window_without_a_choice_leaves_for_the_map_instead_of_stranding_the_player(bool backKey)
    {
        w.EmptyBoard();
        Victory.current!.GamoverTurnCount = 0;
        Win();
        w.RunUntilShown(CommonWindows.LevelComplete);
        var window = w.Windows.GetCurrentOpenWindow().cc!;

        // Two ways out that press neither Next nor the map button: the back key's handler and a
        // direct close. Both have to end on the map.
        if (backKey) window.GetComponent<AndroidBackButtonHandler>()!.EscapeClose();
        else window.CloseWindow();

        Assert.True(w.Host.RunUntil(() => SceneManager.GetActiveScene().name == "map", 600), "the map did not load");
    }

    private static bool FromPool(Transform t, string template)
    {
        // The text may sit on a child of the pooled object, so the walk starts at the transform
        // itself and goes up to the root. Only the start of the name is compared, which allows for
        // a suffix on the instances.
        for (var p = t; p != null; p = p.parent)
            if (p.name.StartsWith(template, StringComparison.Ordinal)) return true;
        return false;
    }
}
