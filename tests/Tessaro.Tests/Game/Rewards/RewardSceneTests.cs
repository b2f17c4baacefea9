/*
 * Starts the engine on a look scene with the repository's resources, waits until the scene's own
 * window is the current one, and then checks a few visible parts of it. The scene table supplies
 * both the expected window and the day to highlight. Since services and templates are registered
 * outside the test object, the finally block undoes them even when a check fails.
 */
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Level;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Rewards;

/// <summary>The look scenes of the daily reward and the wheel: each opens its window over the bars, as the screenshot shows it.</summary>
public sealed class RewardSceneTests : GameTestBase
{
    [Theory]
    [InlineData("dailyreward")]
    [InlineData("wheel")]
    public void Each_look_scene_opens_its_window_in_its_look(string scene)
    {
        var look = RewardScene.Scenes.First(s => s.Name == scene);
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, StartScene = scene, Setup = GameSetup.Register });
        try
        {
            Host.Start(useDataFolder: false);
            // The window must be current and its canvas enabled; being queued is not enough. The
            // wait ends after 600 frames.
            Assert.True(Host.RunUntil(() => CommonCanvasGUI.current != null && CommonCanvasGUI.current.GetCurrentOpenWindow().win == look.Window
                && CommonCanvasGUI.current.GetCurrentOpenWindow().cc!.CanvasEnabled(), 600), scene + " did not open " + look.Window);
            Host.Run(60);

            if (look.Window == CommonWindows.Wheel)
            {
                Assert.True(Wheel.current!.free);
                Assert.True(Wheel.current.freeImage!.gameObject.activeSelf);
                Assert.Equal(8, Wheel.current.prizeArray.Count);
            }
            else
            {
                var window = EngineObject.FindObjectOfType<DailyReward>()!;
                Assert.Equal(DailyReward.TodayColour, window.dayCell[look.Day]!.color);
                // The cells count from 0, so index 6 is day 7.
                Assert.Equal("Day 7", window.dayText[6]!.text);
            }
        }
        finally
        {
            Host.Engine.Quit();
            HeadlessHost.Reset();
            foreach (var (_, template) in BootScene.Services) Templates.Unregister(template);
            LevelWorld.UnregisterDisplay();
        }
    }
}
