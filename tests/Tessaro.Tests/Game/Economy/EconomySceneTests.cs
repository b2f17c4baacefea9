/*
 * Starts the game in each look scene listed by EconomyScene and waits until the scene's window is
 * on screen, then compares the counters with the balances that the look declares. Registration and
 * the current instances are static, so the test undoes them itself afterwards.
 */
using System.Globalization;
using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Level;
using Tessaro.Tests.Game.LevelEnd;
using Tessaro.Tests.Game.State;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Economy;

/// <summary>The look scenes the screenshots are taken of: each opens its window over the counters, which show the balances.</summary>
public sealed class EconomySceneTests : GameTestBase
{
    public static TheoryData<string> Scenes
    {
        // Only names are passed as test data; the test looks the full record up again by name.
        get
        {
            var data = new TheoryData<string>();
            foreach (var look in EconomyScene.Scenes) data.Add(look.Name);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_look_scene_opens_its_window_over_counters_that_show_the_balances(string scene)
    {
        var look = EconomyScene.Scenes.First(s => s.Name == scene);
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, StartScene = scene, Setup = GameSetup.Register });
        try
        {
            Host.Start(useDataFolder: false);
            // The manager may not exist during the first frames, hence the null check. The window
            // must be both current and visible within 600 frames.
            Assert.True(Host.RunUntil(() => CommonCanvasGUI.current != null && CommonCanvasGUI.current.GetCurrentOpenWindow().win == look.Window
                && CommonCanvasGUI.current.GetCurrentOpenWindow().cc!.CanvasEnabled(), 600), scene + " did not open " + look.Window);
            Host.Run(60);

            Assert.Equal(look.Coins.ToString(CultureInfo.InvariantCulture), GUICoins.current!._text!.text);
            Assert.True(GUILife.current!.main!.activeSelf);
            if (look.Window == CommonWindows.Inventory)
                Assert.Equal(4, Inventory.current!.inventoryItem.Count);
        }
        finally
        {
            // Runs after a failed assertion too, because leftover templates or a live engine would
            // leak into later tests.
            Host.Engine.Quit();
            HeadlessHost.Reset();
            foreach (var (_, template) in BootScene.Services) Templates.Unregister(template);
            LevelWorld.UnregisterDisplay();
        }
    }
}
