/*
 * Drives the Cheats object with simulated pointer input: a run of quick taps unlocks levels, and a
 * long hold deletes the saves and restarts the game. StartMap brings up the map with the flag on
 * or off, then the tests tap or hold for a number of frames and read LevelController, Storage, the
 * save file and the log. Waiting times are worked out from CheatValues at 60 frames a second.
 * Further tests show where the gestures must have no effect: with the flag off, inside a level,
 * and after a drag.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Devtools;

/// <summary>The cheat's two gestures on the map, driven through the mouse as a player's finger.</summary>
public sealed class CheatsTests : GameTestBase
{
    // A corner of the map away from the buttons and the title menu's play.
    private static readonly Vector2 Corner = new(60f, 1700f);

    /// <summary>
    /// The log line that marks a deletion; Deletes counts it, so a test can tell one deletion from
    /// two.
    /// </summary>
    private const string DeleteLine = "Settings::Delete data";

    /// <summary>
    /// The hold time in frames plus 120 frames, or two seconds, to spare. A hold time of 5 seconds
    /// would give 5 * 60 + 120 = 420. The cast drops a fraction of a frame, which the margin
    /// covers.
    /// </summary>
    private const int HoldFrames = (int)(CheatValues.TimeHoldToEnableResetGame * 60) + 120;

    /// <summary>The game started on the map with its shipped resources, a data folder and the cheats flag as given.</summary>
    private void StartMap(bool cheatsOn, int currentLevel = 5)
    {
        NewHost(new EngineOptions
        {
            ResourcesRoot = RepoResources.Path,
            StartScene = SceneLayout.MapName,
            DataDir = NewDataFolder("cheats"),
            Setup = () =>
            {
                // Has to come first: the registration after it replaces the settings template with
                // one that builds the same settings and then turns the flag on.
                GameSetup.Register();
                if (cheatsOn) Templates.Register(CoreModule.SettingsTemplate, go => CoreModule.Settings(go).CheatsOn = true);
            },
        });
        EventManager.launchRewards = false;
        Host.Start(useDataFolder: true);
        // Storage.currentLevel reads this value back, so 5 later means the save was kept and 1
        // means it was wiped.
        Prefs.SetInt("currentLevel", currentLevel);
        Host.Run(5);
    }

    /// <summary>
    /// One frame down and one frame up make a tap, so a run of n taps takes 2n frames with a single
    /// frame between touches.
    /// </summary>
    private void Tap(int count, Vector2 at)
    {
        for (int i = 0; i < count; i++)
        {
            InputFeed.SetPointer(true, at);
            Host.Run(1);
            InputFeed.SetPointer(false, at);
            Host.Run(1);
        }
    }

    private int Deletes() => LogLines.Count(l => l.Contains(DeleteLine, StringComparison.Ordinal));

    [Fact]
    public void Shipped_settings_keep_cheats_off_and_neither_gesture_does_anything()
    {
        StartMap(cheatsOn: false);
        Assert.False(GlobalVariable.current!.CheatsOn);
        Assert.False(GlobalVariable._CheatsOn);
        Assert.Null(GameObject.Find("Cheats"));

        // Five taps more than the cheat needs, then a full hold, so neither gesture can fail
        // merely for being too short.
        Tap(CheatValues.TapToEnable + 5, Corner);
        InputFeed.SetPointer(true, Corner);
        Host.Run(HoldFrames);
        InputFeed.SetPointer(false, Corner);
        Host.Run(2);

        Assert.False(LevelController.UnlockedByCheats);
        Assert.Equal(0, Deletes());
        Assert.Equal(5, Storage.currentLevel);
    }

    [Fact]
    public void A_run_of_quick_taps_unlocks_every_level_and_a_pause_in_the_run_starts_the_count_again()
    {
        StartMap(cheatsOn: true);
        var cheats = GameObject.Find("Cheats")?.GetComponent<Cheats>();
        Assert.NotNull(cheats);

        // Stops one tap short of the threshold, so a single further tap would unlock if the count
        // survived the pause.
        Tap(CheatValues.TapToEnable - 1, Corner);
        Assert.Equal(CheatValues.TapToEnable - 1, cheats!.currentTap);
        // Five frames longer than the gap allowed between taps, which is enough to drop the count
        // to 0.
        Host.Run((int)(CheatValues.TimeBetweenTap * 60) + 5);
        Assert.Equal(0, cheats.currentTap);
        Tap(1, Corner);
        Assert.False(LevelController.UnlockedByCheats);

        // The single tap above already counts as the first of the new run, so one fewer than the
        // threshold completes it.
        Tap(CheatValues.TapToEnable - 1, Corner);
        Assert.True(LevelController.UnlockedByCheats);
        Assert.Equal("Done", cheats._text!.text);
        // Index 10 lies well past the current level of 5, so normal progress does not explain the
        // unlock.
        Assert.True(LevelController.current!.levels[10].unlocked);
        Assert.Equal(0, Deletes());
    }

    [Fact]
    public void In_a_level_the_gestures_do_nothing()
    {
        StartMap(cheatsOn: true);
        SceneManager.LoadScene(1);
        Assert.True(Host.RunUntil(() => SceneManager.GetActiveScene().buildIndex == 1 && GameManager.current != null, 300), "level 1 did not load");
        // The object is present in the level too, so the count of 0 below means that it ignores
        // the taps, not that it is absent.
        Assert.NotNull(GameObject.Find("Cheats"));

        Tap(CheatValues.TapToEnable + 5, Corner);

        Assert.False(LevelController.UnlockedByCheats);
        Assert.Equal(0, GameObject.Find("Cheats")!.GetComponent<Cheats>()!.currentTap);
    }

    [Fact]
    public void A_long_hold_deletes_the_saves_once_and_the_game_starts_again_from_its_boot_scene_with_fresh_state()
    {
        StartMap(cheatsOn: true);
        // Kept for a comparison by reference: the restart has to build a new Storage, not go on
        // with this one.
        var oldStorage = Storage.current;
        Storage.current!.SaveLevelStats(new GameLevels { level = 1, score = 900, completed = true, unlocked = true });
        // Confirms that the completed record reached the file, otherwise its absence after the
        // delete would prove nothing.
        Assert.True(SaveLoadManager.LoadFile()![1].completed);

        // The finger stays down through the delete, the restart and as long again afterwards.
        InputFeed.SetPointer(true, Corner);
        // The second half is long enough for another deletion, so a count of 1 shows that a finger
        // still down does not start a new hold.
        Host.Run(2 * HoldFrames);
        InputFeed.SetPointer(false, Corner);
        Host.Run(2);

        Assert.Equal(1, Deletes());
        Assert.Contains(LogLines, l => l.Contains("GameRestart:: the game starts again from its boot scene", StringComparison.Ordinal));
        Assert.True(Host.RunUntil(() => Storage.current != null && Loader.current != null && Loader.current.IfMapScene() && SceneManager.GetActiveScene().buildIndex > 0, 900),
            "the game did not come back to the map after the restart");
        Assert.NotSame(oldStorage, Storage.current);
        Assert.Equal(1, Storage.currentLevel);
        Assert.False(Storage.current!.GetSaveLevelStats(1)!.completed);

        // What the game writes from here on comes from the fresh records, not from the deleted ones.
        Storage.current.SaveLevelStats(new GameLevels { level = 2, score = 10, completed = true, unlocked = true });
        // Saving level 2 writes the records out again. Had the old ones survived in memory, level
        // 1 would come back here as completed with a score of 900.
        var records = SaveLoadManager.LoadFile()!;
        Assert.False(records[1].completed);
        Assert.Equal(0, records[1].score);
        Assert.True(records[2].completed);
    }

    [Fact]
    public void The_cheats_start_option_switches_the_flag_on_over_the_shipped_values_and_keeps_it_through_the_restart()
    {
        NewHost(new EngineOptions
        {
            ResourcesRoot = RepoResources.Path,
            StartScene = CheatsLook.Option,
            DataDir = NewDataFolder("cheats-look"),
            Setup = GameSetup.Register,
        });
        Host.Start(useDataFolder: true);
        // Checked repeatedly while the game boots and restarts, when Loader.current may be null,
        // hence the null test first. A build index above 0 rules out the boot scene.
        bool CheatOnTheMap() => Loader.current != null && Loader.current.IfMapScene() && SceneManager.GetActiveScene().buildIndex > 0
            && GameObject.Find("Cheats")?.GetComponent<Cheats>() is { CheatsOn: true };
        Assert.True(Host.RunUntil(CheatOnTheMap, 900), "the cheats option did not bring the map up with the cheat on");
        // The option may change the cheats flag only: the chest reset time still has to equal the
        // shipped value, here and again after the restart.
        Assert.Equal(ChestValues.StarChestResetTime, GlobalVariable.Chests.StarChestResetTime);

        InputFeed.SetPointer(true, Corner);
        Host.Run(HoldFrames);
        InputFeed.SetPointer(false, Corner);
        Host.Run(2);

        // The deletion is confirmed before waiting for the map, since the map was already up with
        // the cheat on before the hold.
        Assert.Equal(1, Deletes());
        Assert.True(Host.RunUntil(CheatOnTheMap, 900), "after the restart the map came back without the cheat");
        Assert.Equal(ChestValues.StarChestResetTime, GlobalVariable.Chests.StarChestResetTime);
    }

    [Fact]
    public void A_map_drag_held_still_afterwards_is_not_a_hold()
    {
        StartMap(cheatsOn: true);
        var from = new Vector2(540f, 900f);
        InputFeed.SetPointer(true, from);
        Host.Run(1);
        // Twenty steps of 15 move the finger 300 upwards, from y 900 to 1200, one step per frame,
        // so the touch is a drag before it comes to rest.
        for (int i = 1; i <= 20; i++)
        {
            InputFeed.SetPointer(true, from + new Vector2(0f, 15f * i));
            Host.Run(1);
        }
        // Rests as long as a hold that would delete the saves; the movement before it is what must
        // rule the deletion out.
        Host.Run(HoldFrames);
        InputFeed.SetPointer(false, from + new Vector2(0f, 300f));
        Host.Run(2);

        Assert.Equal(0, Deletes());
        Assert.Equal(5, Storage.currentLevel);
    }
}
