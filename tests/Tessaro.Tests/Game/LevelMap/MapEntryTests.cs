/*
 * Plays the way from the title map into a level on a ShippedMapWorld. PlayTitle leads to the map,
 * the avatar's arrival is read from the end event, and the tests act on a button only after it.
 * What follows depends on the level: the frontier level loads from its press, a won level opens
 * its start window first, and after a win the next level starts without a press. Each wait is a
 * RunUntil with a frame limit, so a step that never happens fails the test instead of hanging it.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.LevelMap;

/// <summary>The game's own title map: after the title menu's play the avatar walks to the frontier, and a press of a button starts its level.</summary>
public sealed class MapEntryTests
{
    private static bool Arrived(List<string> events) => events.Contains("end");

    /// <summary>
    /// Inactive buttons are passed over, since they may still carry a number. Single throws when
    /// the level has no visible button or more than one.
    /// </summary>
    private static LevelButton ButtonOf(int level) =>
        EngineObject.FindObjectsOfType<LevelButton>().Single(b => b.gameObject.activeInHierarchy && b.buttonNumber == level);

    /// <summary>
    /// The handlers keep filling the returned list after this method ends, so a test can read it at
    /// any later time.
    /// </summary>
    private static List<string> Watch()
    {
        var events = new List<string>();
        PlayerController.PlayerStartMovingEventMethod += () => events.Add("start");
        PlayerController.PlayerEndMovingEventMethod += () => events.Add("end");
        return events;
    }

    [Fact]
    public void A_new_player_sees_the_avatar_walk_to_level_one_which_unlocks_and_its_press_loads_it()
    {
        List<string> events = new();
        // Watch runs in beforeStart, so its handlers are in place before the map can raise
        // anything. It also replaces the empty list, and the lambdas below read the variable and
        // so see the new one.
        using var w = new ShippedMapWorld(SceneLayout.TitleMapName, beforeStart: () => events = Watch());
        w.PlayTitle();
        Assert.True(w.Host.RunUntil(() => Arrived(events), 600), "the avatar did not arrive; log: " + string.Join(" | ", w.LogLines.TakeLast(5)));

        var avatar = PlayerController.current!;
        Assert.True(LevelController.current!.TryGetLevelPosition(1, out var button1));
        Assert.Equal(button1 + avatar.playerButtonOffset, avatar.transform.position);
        Assert.NotNull(avatar.playerSkin);
        Assert.True(LevelController.current.levels[1].unlocked);
        Assert.False(ShippedMapWorld.Input.blockControl);
        var button = ButtonOf(1);
        Assert.True(button.unlocked);

        // The finger is lifted at once, so the level is selected when the press animation ends;
        // the wait below covers both that and the loading.
        button.ButtonStartPress();
        button.ButtonPress();

        Assert.True(w.Host.RunUntil(() => SceneManager.GetActiveScene().name == "1", 300), "level 1 did not load");
    }

    [Fact]
    public void Pressing_a_won_level_opens_its_start_window_over_the_map()
    {
        List<string> events = new();
        using var w = new ShippedMapWorld(SceneLayout.TitleMapName, currentLevel: 3, beforeStart: () => events = Watch());
        w.PlayTitle();
        Assert.True(w.Host.RunUntil(() => Arrived(events), 600), "the avatar did not arrive");
        Assert.True(LevelController.current!.TryGetLevelPosition(3, out var button3));
        Assert.Equal(button3 + PlayerController.current!.playerButtonOffset, PlayerController.current.transform.position);
        int filled = 0;
        MapStartLevelGUI.WindowEnableEventMethod += () => filled++;

        // Level 2 was won on an earlier day: its record opens it (set here as the record would).
        var button = ButtonOf(2);
        LevelController.current.levels[2].unlocked = true;
        // The flag was set on the entry and not through UnlockLevel, so the button has to read its
        // level again to show it.
        button.SetVariables("2");
        Assert.True(button.unlocked);
        button.ButtonStartPress();
        button.ButtonPress();

        Assert.True(w.Host.RunUntil(() => filled > 0, 300), "the start window did not open");
        // The scene is still the map: the press selected level 2 but did not load it.
        Assert.Equal(SceneLayout.TitleMapName, SceneManager.GetActiveScene().name);
        Assert.Equal(2, LevelController.current.GetActiveLevel().level);
    }

    [Fact]
    public void After_winning_level_one_and_going_back_the_avatar_walks_on_and_level_two_starts_by_itself()
    {
        List<string> events = new();
        using var w = new ShippedMapWorld(SceneLayout.TitleMapName, beforeStart: () => events = Watch());
        w.PlayTitle();
        Assert.True(w.Host.RunUntil(() => Arrived(events), 600), "the avatar did not arrive");
        var first = ButtonOf(1);
        first.ButtonStartPress();
        first.ButtonPress();
        // The scene's name alone is not enough: the board must be set and a block in play before
        // the level can be won.
        Assert.True(w.Host.RunUntil(() => SceneManager.GetActiveScene().name == "1" && Map.mapIsSet && BlockSpawn.currentBlockSetted, 3000), "level 1 did not get ready");

        // Clears the board, and the frame after it lets the removal take effect before the win is
        // declared.
        foreach (var tile in EngineObject.FindObjectsOfType<TileObject>()) EngineObject.Destroy(tile.gameObject);
        w.Host.Run(1);
        Victory.current!.GamoverTurnCount = 0;
        PlayerVariable.score = 60;
        GameManager.current!.LevelComplete("test");
        var windows = CommonCanvasGUI.current!;
        // The window can be the current one before its canvas is enabled, so both are awaited
        // before its button is looked up.
        Assert.True(w.Host.RunUntil(() => windows.GetCurrentOpenWindow().win == CommonWindows.LevelComplete && windows.GetCurrentOpenWindow().cc!.CanvasEnabled(), 2000), "the level-won window did not open");
        var close = windows.GetCurrentOpenWindow().cc!.GetComponentsInChildren<GUIButton>(true).First(b => b.name == "Close");
        // Gives the button up to ten frames to get its ctrl before it is pressed.
        w.Host.RunUntil(() => close.ctrl != null, 10);
        // Drops the end event of the first walk; with it still in the list, the wait for the
        // second arrival would succeed at once and prove nothing.
        events.Clear();
        close.PressUp();

        Assert.True(w.Host.RunUntil(() => SceneManager.GetActiveScene().name == SceneLayout.MapName, 600), "the map did not load");
        Assert.True(w.Host.RunUntil(() => Arrived(events), 600), "the avatar did not walk on");
        Assert.True(LevelController.current!.TryGetLevelPosition(2, out var button2));
        Assert.Equal(button2 + PlayerController.current!.playerButtonOffset, PlayerController.current.transform.position);
        // No button is pressed after the return: the arrival at level 2 is what starts it.
        Assert.True(w.Host.RunUntil(() => SceneManager.GetActiveScene().name == "2", 300), "level 2 did not start by itself");
    }
}
