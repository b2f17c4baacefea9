using Tessaro.Engine;
using Tessaro.Game;
using Tessaro.Tests.Game.Level;
using Tessaro.Tests.Game.LevelEnd;
using Tessaro.Tests.Game.State;
using Tessaro.Tests.Game.Text;

namespace Tessaro.Tests.Game.Continue;

/// <summary>The look scenes the screenshots are taken of: each opens its offer with its texts.</summary>
public sealed class ContinueSceneTests : GameTestBase
{
    public static TheoryData<string, CommonWindows, int> Scenes
    {
        get
        {
            var data = new TheoryData<string, CommonWindows, int>();
            foreach (var (name, window, coins) in ContinueScene.Scenes) data.Add(name, window, coins);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_look_scene_opens_its_offer_over_the_top_bars(string scene, CommonWindows window, int coins)
    {
        NewHost(new EngineOptions { ResourcesRoot = RepoResources.Path, StartScene = scene, Setup = GameSetup.Register });
        try
        {
            Host.Start(useDataFolder: false);
            Assert.True(Host.RunUntil(() => CommonCanvasGUI.current != null && CommonCanvasGUI.current.GetCurrentOpenWindow().win == window
                && CommonCanvasGUI.current.GetCurrentOpenWindow().cc!.CanvasEnabled(), 1200), scene + " did not open " + window);
            Host.Run(30);

            var offer = CommonCanvasGUI.current!.GetCurrentOpenWindow().cc!.GetComponentInChildren<ContinueWindow>(true)!;
            Assert.Equal(coins > 0, offer.available);
            Assert.NotEqual("", offer.SuperWandText!.text);
            Assert.True(CommonCanvasGUI.current.GetCreated(CommonWindows.CoinTop)!.CanvasEnabled());
            Assert.Equal(coins, Storage.GetMoneyBalance());
            // The coin counter over the offer shows the balance the offer is priced against.
            Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), GUICoins.current!._text!.text);
            // Over a real level that ran out of moves: its two goals are listed as left to collect.
            Assert.Equal(0, Victory.current!.GamoverTurnCount);
            var left = CommonCanvasGUI.current.GetCurrentOpenWindow().cc!.GetComponentInChildren<SuperwandGoals>(true)!;
            Assert.Equal(2, left.instatiatedBlocks.Count(b => b != null && b.activeInHierarchy));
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
