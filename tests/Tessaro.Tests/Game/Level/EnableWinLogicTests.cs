/*
 * Checks when EnableWinLogic fires its event list as level results are saved. Hook makes the
 * component and a counter, and Saved plays one result by calling the handler directly. An empty
 * list means repeat mode, whose count lives in the prefs, so these are cleared around each test.
 */
using Tessaro.Engine;
using Tessaro.Game;

namespace Tessaro.Tests.Game.Level;

public sealed class EnableWinLogicTests : GameTestBase
{
    public EnableWinLogicTests()
    {
        NewHost();
        Prefs.DeleteAll();
        Storage.currentLevel = 1;
    }

    public override void Dispose()
    {
        Prefs.DeleteAll();
        Storage.currentLevel = 1;
        base.Dispose();
    }

    /// <summary>
    /// Level and list are set before the one frame runs, so the component starts with both. The
    /// counter comes back as a function because a plain int would stay at 0.
    /// </summary>
    private (EnableWinLogic hook, Func<int> fired) Hook(int startLevel, params int[] list)
    {
        Storage.currentLevel = startLevel;
        var hook = new GameObject("Hook").AddComponent<EnableWinLogic>();
        hook.staticCountList = list.ToList();
        int fired = 0;
        hook.eventList.AddListener(() => fired++);
        Host.Run(1);
        return (hook, () => fired);
    }

    private static void Saved(int currentLevel)
    {
        Storage.currentLevel = currentLevel;
        foreach (var h in EngineObject.FindObjectsOfType<EnableWinLogic>()) h.GameManager_LevelCompleteEventMethod();
    }

    [Fact]
    public void In_repeat_mode_every_second_saved_result_fires_counted_across_runs()
    {
        var (_, fired) = Hook(1);
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            Saved(1);
            seen.Add(fired());
        }
        Assert.Equal(new[] { 0, 1, 1 }, seen);

        // A new run picks the count up from the store: the 4th result fires.
        HeadlessHost.Reset();
        var (_, again) = Hook(1);
        Saved(1);
        Assert.Equal(1, again());
    }

    [Fact]
    public void A_list_fires_just_past_each_level_and_forgets_what_lies_behind()
    {
        var (hook, fired) = Hook(5, 5, 10);
        Saved(5);
        Assert.Equal(0, fired());
        Saved(6);
        Assert.Equal(1, fired());
        Saved(11);
        Assert.Equal(2, fired());
        Assert.Empty(hook.staticCountList);
    }

    [Fact]
    public void A_list_wholly_behind_the_player_never_fires()
    {
        var (_, fired) = Hook(20, 5, 10);
        // Two results are saved on purpose: in repeat mode the second would fire, so the used-up
        // list must not fall back to it.
        Saved(21);
        Saved(6);
        Assert.Equal(0, fired());
    }
}
