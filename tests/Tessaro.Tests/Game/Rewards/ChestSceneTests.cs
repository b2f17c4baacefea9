/*
 * Starts the engine headless on one of the two chest look scenes and waits until the scene has
 * settled, then checks the texts and values a screenshot would show. Each test pairs Run with End
 * in a finally block, because the host, templates and display registration are static and would
 * otherwise reach the next test.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Level;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>The chest look scenes the screenshots are taken of, with the game's own templates and values.</summary>
public sealed class ChestSceneTests : GameTestBase
{
    /// <summary>
    /// The condition is polled for at most 900 frames, and a timeout fails with the scene name and
    /// the given description.
    /// </summary>
    private void Run(string scene, Func<bool> until, string what)
    {
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, StartScene = scene, Setup = GameSetup.Register });
        Host.Start(useDataFolder: false);
        Assert.True(Host.RunUntil(until, 900), scene + ": " + what);
    }

    /// <summary>
    /// Quits the engine before resetting the host, then withdraws the service templates and the
    /// display registration, which outlive a single host.
    /// </summary>
    private void End()
    {
        Host.Engine.Quit();
        HeadlessHost.Reset();
        foreach (var (_, template) in BootScene.Services) Templates.Unregister(template);
        LevelWorld.UnregisterDisplay();
    }

    [Fact]
    public void The_chest_window_scene_opens_the_royal_chest_on_its_reward()
    {
        try
        {
            Run(ChestScene.WindowScene, () => CommonCanvasGUI.current?.GetCreated(CommonWindows.ChestRoyal)?.GetComponentInChildren<ChestReward>() is { stateOpen: false },
                "the royal chest did not open");
            var gui = CommonCanvasGUI.current!.GetCreated(CommonWindows.ChestRoyal)!.GetComponentInChildren<ChestReward>()!;
            Assert.Equal("300", gui._text!.text);
            // The reward is shown but not yet paid: opening the chest alone must leave the balance
            // at zero.
            Assert.Equal(0, Storage.coins);
        }
        finally
        {
            End();
        }
    }

    [Fact]
    public void The_star_bar_scene_shows_its_stars_out_of_the_shipped_total()
    {
        try
        {
            Run(ChestScene.BarScene, () => ChestStarProgressBar.current is { learping: false, _text: { } t } && t.text.StartsWith("12/", StringComparison.Ordinal),
                "the star bar did not fill");
            Assert.Equal("12/" + ChestValues.StarChestTotalCount, ChestStarProgressBar.current!._text!.text);
            // The fill's horizontal scale is the share of stars collected, compared to three
            // decimals.
            Assert.Equal(12f / ChestValues.StarChestTotalCount, ChestStarProgressBar.current.bar!.localScale.x, 3);
            Assert.Equal(ChestValues.StarChestResetTime, GlobalVariable.Chests.StarChestResetTime);
        }
        finally
        {
            End();
        }
    }
}
