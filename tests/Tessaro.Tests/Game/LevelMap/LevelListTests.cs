/*
 * Checks how LevelController keeps the level list: unlocking on arrival, selecting a level, the
 * cycle behind the chest button, UnlockAll and the game-pad steps. The tests call the controller
 * directly or raise the arrival event themselves, so no avatar has to walk. Results are read from
 * the entries' unlocked flags, from currentLevel and from the active level, which can differ from
 * currentLevel.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelMap;

/// <summary>The level list on the map: unlocks, selection, the chest button's cycle and the cheat.</summary>
public sealed class LevelListTests : IDisposable
{
    private readonly MapRunWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void The_first_arrival_of_a_run_unlocks_the_frontier_and_starts_nothing_later_ones_select()
    {
        var button = w.Button(1, new Vector3(0f, 2f, 0f));
        Assert.False(button.unlocked);
        int ready = 0, starts = 0;
        LevelController.NextLevelReadyEventMethod += () => ready++;
        MapGUI.StartLevelEventMethod += () => starts++;

        // The first arrival unlocks level 1 and leaves firstPlayerMoved false, without raising
        // ready or start. The second one, further down, selects the level and marks it as the
        // progress level.
        PlayerController.RaisePlayerEndMoving();

        Assert.True(w.Levels.levels[1].unlocked);
        Assert.True(button.unlocked);
        Assert.Equal(1, w.Levels.unlockedMaxLevel);
        Assert.Equal((0, 0), (ready, starts));
        Assert.False(w.Levels.firstPlayerMoved);

        PlayerController.RaisePlayerEndMoving();

        Assert.Equal(1, starts);
        Assert.Equal(1, w.Levels.GetActiveLevel().level);
        Assert.True(w.Levels.GetActiveLevel().progressLevel);
    }

    [Fact]
    public void A_button_above_the_chest_level_stays_locked_and_warns()
    {
        // Map levels have the indices 1 to mapLevelsSize - 1, so this is the first number without
        // a level behind it.
        int number = w.Levels.mapLevelsSize;
        var button = w.Button(number, Vector3.zero);

        Assert.False(button.unlocked);
        Assert.Contains(w.LogLines, l => l.Contains("Buttons on map " + number + ". Add level scenes in the build settings window"));
    }

    [Fact]
    public void The_chest_button_plays_the_cycles_current_scene_and_stays_the_selected_map_level()
    {
        var cycle = w.Levels.rotationLevelsForShuffle;
        Assert.True(cycle.Count >= 2, "the test build needs two chest levels");
        // Position 1 rather than 0, so a controller that ignored the position and played the first
        // scene would be caught.
        w.Levels.currentChestLevel = 1;
        MapGUI.current!.startlevel = false;

        w.Levels.SetActiveLevel(w.Levels.chestLevel);

        Assert.Equal(cycle[1], w.Levels.GetActiveLevel().level);
        Assert.Equal(w.Levels.chestLevel, w.Levels.currentLevel);
    }

    [Fact]
    public void After_unlocking_everything_a_win_pays_its_stars_but_no_hard_coins_and_saves_no_frontier()
    {
        // Created before UnlockAll and above the frontier of 3, so it has to learn of the unlock
        // while it is already shown.
        var button = w.Button(7, Vector3.zero);
        w.StandAt(3);
        w.Levels.hard = new[] { 7 };
        w.Levels.UnlockAll();
        Assert.True(button.unlocked);
        Assert.All(w.Levels.levels.Take(w.Levels.mapLevelsSize).Skip(1), l => Assert.True(l.unlocked));
        int coins = Storage.GetMoneyBalance();

        w.Levels.currentLevel = 7;
        w.Win(7, 100, 0);

        // Only the star reward is added; level 7 is marked hard, but that pays nothing here.
        Assert.Equal(coins + GlobalVariable._starRewardValue, Storage.GetMoneyBalance());
        Assert.False(Prefs.HasKey("currentLevel"));
        // No level counts as the frontier: nothing is unlocked on leaving.
        Assert.True(w.Levels.GetIfAlreadyCompleted());
    }

    [Theory]
    // the game-pad's step from the selected level, with level 4 the highest unlocked
    [InlineData(4, true, 4)]
    [InlineData(3, true, 4)]
    [InlineData(1, false, 1)]
    [InlineData(2, false, 1)]
    public void Game_pad_steps_stop_at_the_highest_unlocked_level_and_at_level_one(int from, bool up, int selected)
    {
        var places = new FakePlaces();
        // Level 5 has a place too, so the stop at 4 comes from the highest unlocked level and not
        // from a missing position.
        for (int i = 1; i <= 5; i++) places.Places[i] = new Vector3(0f, i * 2f, 0f);
        LevelPlaces.source = places;
        w.StandAt(4);
        w.Levels.currentLevel = from;

        var pos = up ? w.Levels.GetNextPlayerPosition() : w.Levels.GetPreviosPlayerPosition();

        Assert.Equal(selected, w.Levels.currentLevel);
        // A refused step returns Vector3.zero and leaves the selection alone. From 3 upwards the
        // result is the place of level 4, (0, 8, 0).
        Assert.Equal(selected == from ? Vector3.zero : places.Places[selected], pos);
    }
}
